namespace Chimetown.Content.Town;

/// <summary>
/// Keeps the hands of the town's clocks at the game's time. Each minute it turns only the hands near the player, which are the only
/// ones drawn, so that a whole town of clocks costs a handful of rotations a game minute.
/// </summary>
public sealed class WallClocks : Component
{
    /// <summary>Hands are seen from this many times their clock's radius.</summary>
    const float SeenRadii = 90;

    /// <summary>Hands this far from the player are turned. A game minute takes seconds, so a clock is set long before it comes into sight.</summary>
    const float KeptMetres = 80;

    /// <summary>What the clocks read when there is no world to tell the time: ten past eight.</summary>
    const int RestingMinute = 8 * 60 + 10;

    const int MinutesOnTheDial = 12 * 60;

    readonly List<(Transform Hand, Quaternion AtTwelve, bool IsHour)> hands = [];
    int shownMinute = -1;

    /// <summary>How far the hour and minute hands have turned from twelve, clockwise in degrees, at a minute of the day.</summary>
    public static (float Hour, float Minute) Angles(int minuteOfDay)
    {
        var onDial = ((minuteOfDay % MinutesOnTheDial) + MinutesOnTheDial) % MinutesOnTheDial;
        return (onDial * .5f, onDial % 60 * 6f);
    }

    protected override void OnStart()
    {
        foreach (var part in Owner.SelfAndDescendants())
        {
            if (part.Name is not ("HourHand" or "MinuteHand")) continue;
            var renderer = part.Require<MeshRenderer>();
            (renderer.MaxDistance, renderer.CastsShadows) = (renderer.Transform.LocalScale.Y * SeenRadii, false);
            hands.Add((part.Transform, part.Transform.LocalRotation, part.Name == "HourHand"));
        }

        Show(Minute(), everywhere: true);
    }

    protected override void OnUpdate()
    {
        var minute = Minute();
        if (minute != shownMinute) Show(minute, everywhere: false);
    }

    static int Minute() => SystemManager.Instance.Exists() ? (int)(SystemManager.Instance.GameTime / 60) : RestingMinute;

    void Show(int minute, bool everywhere)
    {
        shownMinute = minute;
        var (hour, minutes) = Angles(minute);
        var near = SystemManager.Instance.Exists() ? SystemManager.Instance.cPos : Vector3.Zero;
        foreach (var (hand, atTwelve, isHour) in hands)
        {
            if (!everywhere && Vector3.DistanceSquared(hand.Position, near) > KeptMetres * KeptMetres) continue;

            // A positive turn about the face's axis is clockwise to someone looking at the face.
            hand.LocalRotation = atTwelve * Quaternion.Euler(0, 0, isHour ? hour : minutes);
        }
    }
}
