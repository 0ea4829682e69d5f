/*
 * Turns clock hands by the minutes passed rather than setting an angle, so the hands must be
 * modelled pointing at twelve. OnStart finds them once; OnUpdate moves them only when the minute
 * changes.
 */
namespace Chimetown.Content.Town;

/// <summary>Keeps the hands of every clock under its object at the game's time.</summary>
public sealed class SchoolClocks : Component
{
    /// <summary>Hands are seen from this many times their clock's radius.</summary>
    const float SeenRadii = 90;

    Transform[] hourHands = [], minuteHands = [];
    int shownMinute = -1;

    protected override void OnStart() => (hourHands, minuteHands) = (Hands("HourHand"), Hands("MinuteHand"));

    protected override void OnUpdate()
    {
        var minute = SystemManager.Instance.Exists() ? (int)(SystemManager.Instance.GameTime / 60) : 8 * 60 + 10;
        if (minute == shownMinute) return;
        // The first pass counts from midnight, as -1 becomes 0: at 8:10 that is 490 minutes, so
        // hour hands turn 245° and minute hands 2940°, or 60° after whole turns.
        var passed = minute - Math.Max(shownMinute, 0);
        shownMinute = minute;
        foreach (var hand in hourHands) Turn(hand, passed * .5f);
        foreach (var hand in minuteHands) Turn(hand, passed * 6);
    }

    static void Turn(Transform hand, float degrees) =>
        hand.LocalRotation = Quaternion.Normalize(hand.LocalRotation * Quaternion.Euler(0, 0, degrees % 360));

    Transform[] Hands(string name)
    {
        var hands = Owner.SelfAndDescendants().FindAll(part => part.Name == name);
        foreach (var renderer in hands.Select(hand => hand.Require<MeshRenderer>()))
        {
            (renderer.MaxDistance, renderer.CastsShadows) = (renderer.Transform.LocalScale.Y * SeenRadii, false);
        }

        return [.. hands.Select(hand => hand.Transform)];
    }
}
