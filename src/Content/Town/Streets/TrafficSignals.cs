using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// The town's traffic lights: each signalled junction is a light group whose north-south signals are its first group and east-west
/// ones its second. Each signal's lamps, its walkers' lamps and the stop line across the lane that comes in under it are one light.
/// </summary>
public sealed class TrafficSignals
{
    /// <summary>Where the lit lenses sit on a signal, in its own frame: go, amber, stop.</summary>
    static readonly Xyz[] LensPlaces = [(-2.2, 5.2, .26), (-2.6, 5.2, .26), (-3, 5.2, .26)];

    static readonly Xyz WalkersStop = (0, 2.88, .28), WalkersGo = (0, 2.58, .28);

    /// <summary>
    /// Metres of lane before the stop line that the line's zone covers: a car at full speed that meets its near end stops within it,
    /// short of the line, and one that stops in it stays seen by it. On a short street it covers most of the lane.
    /// </summary>
    const float StopLineDepth = 20, StopLineHeight = 3, LeastOpenLane = .6f;

    readonly SceneObject holder;
    readonly Dictionary<Junction, USR_TrafficLightGroup> junctions = [];

    public TrafficSignals(SceneObject parent) => holder = parent.Child("TrafficSignals");

    /// <summary>Puts the lamps of the signal for the traffic that comes in by <paramref name="exit"/>, which stands at a pose.</summary>
    public USR_TrafficLight AddHead(Street exit, Vector3 at, float yaw)
    {
        var junction = exit.From;
        if (!junctions.TryGetValue(junction, out var group))
        {
            junctions[junction] = group = holder.Child("TrafficLightGroup", junction.Position).Add(new USR_TrafficLightGroup());
        }

        var head = group.Owner.Child("Signal", at - junction.Position);
        head.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        Color[] colours = [Palette.Aqua, Palette.Amber, Palette.Red];
        var lamps = new SceneObject[3];
        for (var i = 0; i < 3; i++) lamps[i] = Lens(head, colours[i], LensPlaces[i], .15f);
        StopLine(head, exit.Reverse);
        var light = head.Add(new USR_TrafficLight
        {
            greenLights = [lamps[0]], orangeLights = [lamps[1]], redLights = [lamps[2]],
            redLightsWalk = [Panel(head, Palette.Red, WalkersStop)], greenLightsWalk = [Panel(head, Palette.Aqua, WalkersGo)],
        });
        (exit.Reverse.SignalGroup == 0 ? group.trafficLightsGroup1 : group.trafficLightsGroup2).Add(light);
        return light;
    }

    /// <summary>A zone over the lane that comes in, ending at the junction's edge, which only town cars' sensors see.</summary>
    static void StopLine(SceneObject head, Street incoming)
    {
        var (start, end) = incoming.Open;
        var depth = MathF.Min(StopLineDepth, (end - start) * LeastOpenLane);
        var (near, far) = (incoming.At(end - depth, incoming.Kind.HalfWidth / 2), incoming.At(end, incoming.Kind.HalfWidth / 2));
        var line = head.Child("StopLine");
        line.Transform.Position = (near + far) / 2;
        line.Transform.Rotation = Quaternion.Euler(0, (far - near).Flat.Yaw, 0);
        (line.Tag, line.Layer) = (USR_AICarObstacleSensor.TrafficTag, TrafficLayers.StopLine);
        line.Add(new BoxCollider
        {
            Center = Vector3.Up * (StopLineHeight / 2), Size = new(incoming.Kind.HalfWidth, StopLineHeight, (far - near).Length()), IsZone = true,
        });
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

    // Lit lenses are seen only from the street, throw no shadow, and start dark until their light shows them.
    static void Settle(SceneObject lamp)
    {
        foreach (var renderer in lamp.GetAllInChildren<MeshRenderer>()) (renderer.MaxDistance, renderer.CastsShadows) = (140, false);
        lamp.Active = false;
    }
}
