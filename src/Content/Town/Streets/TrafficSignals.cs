using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>What a signal shows to the traffic of its street.</summary>
public enum SignalAspect { Go, Amber, Stop }

/// <summary>
/// Turns the town's traffic lights. At each signalled junction the north-south streets go while the east-west ones wait, then
/// the other way round, with amber and a moment of red all round between; the walkers' lights beside a street show the opposite.
/// </summary>
public sealed class TrafficSignals : Component
{
    const float GoSeconds = 16, AmberSeconds = 3, AllRedSeconds = 1;

    /// <summary>Seconds of game time for both groups to have had their turn.</summary>
    public const float CycleSeconds = 2 * (GoSeconds + AmberSeconds + AllRedSeconds);

    /// <summary>Where the lit lenses sit on a signal, in its own frame: go, amber, stop.</summary>
    static readonly Xyz[] LensPlaces = [(-2.2, 5.2, .26), (-2.6, 5.2, .26), (-3, 5.2, .26)];

    static readonly Xyz WalkersStop = (0, 2.88, .28), WalkersGo = (0, 2.58, .28);

    readonly List<(int Group, SceneObject[] Lamps)> heads = [];
    readonly SignalAspect[] shown = [SignalAspect.Stop, SignalAspect.Stop];
    bool hasShown;

    /// <summary>What the streets of a group see at a moment of game time. Group 0 is north and south, 1 east and west.</summary>
    public static SignalAspect AspectAt(float seconds, int group)
    {
        var phase = Maths.Wrap(seconds - group * CycleSeconds / 2, CycleSeconds);
        return phase < GoSeconds ? SignalAspect.Go : phase < GoSeconds + AmberSeconds ? SignalAspect.Amber : SignalAspect.Stop;
    }

    /// <summary>Puts the lit lenses of one signal, which stands at a pose, under this component's object.</summary>
    public void AddHead(int group, Vector3 at, float yaw)
    {
        var head = Owner.Child("Signal", at);
        head.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        Color[] colours = [Palette.Aqua, Palette.Amber, Palette.Red];
        var lamps = new SceneObject[5];
        for (var i = 0; i < 3; i++) lamps[i] = Lens(head, colours[i], LensPlaces[i], .15f);
        lamps[3] = Panel(head, Palette.Red, WalkersStop);
        lamps[4] = Panel(head, Palette.Aqua, WalkersGo);
        heads.Add((group, lamps));
    }

    protected override void OnUpdate()
    {
        var changed = !hasShown;
        for (var group = 0; group < shown.Length; group++)
        {
            var aspect = AspectAt(Clock.Time, group);
            changed |= aspect != shown[group];
            shown[group] = aspect;
        }

        if (!changed) return;
        hasShown = true;
        foreach (var (group, lamps) in heads)
        {
            var aspect = shown[group];
            for (var i = 0; i < 3; i++) lamps[i].Active = (int)aspect == i;

            // Walkers beside a street cross it only while its traffic is held, and the other way is not yet going.
            var mayWalk = aspect == SignalAspect.Stop && shown[1 - group] == SignalAspect.Go;
            (lamps[3].Active, lamps[4].Active) = (!mayWalk, mayWalk);
        }
    }

    static SceneObject Lens(SceneObject head, Color colour, Xyz at, float radius)
    {
        var lamp = head.Child("Lens");
        new Model().Face(colour.Glowing, [.. Outline.Circle(radius, 8).Select(p => (Xyz)(p.X + at.X, p.Y + at.Y, at.Z))]).AddTo(lamp);
        Settle(lamp);
        return lamp;
    }

    static SceneObject Panel(SceneObject head, Color colour, Xyz at)
    {
        var lamp = head.Child("Walkers");
        new Model().Panel(colour.Glowing, at, (.24, .24)).AddTo(lamp);
        Settle(lamp);
        return lamp;
    }

    // Lit lenses are seen only from the street, throw no shadow, and start dark until the first update lights them.
    static void Settle(SceneObject lamp)
    {
        foreach (var renderer in lamp.GetAllInChildren<MeshRenderer>()) (renderer.MaxDistance, renderer.CastsShadows) = (140, false);
        lamp.Active = false;
    }
}
