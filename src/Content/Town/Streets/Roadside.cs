using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>What lines the roads: poles and wires on one side, lamps and trees on the other, and signals at the crossings.</summary>
static class Roadside
{
    const float PoleSpacing = 30, TreeSpacing = 13, ClearOfEntrances = 6.5f;

    /// <summary>Metres round the shopping street's meeting place, where people gather and wait, that no parked bicycle takes.</summary>
    const float ClearOfMeetingPlace = 4;

    /// <summary>
    /// A lane has no pavement with lamps of its own, so its poles light it from over its middle, and more brightly, or their light
    /// would show only on the grass behind them and leave the dark asphalt unlit. The pools nearly meet, with a little dark between.
    /// </summary>
    const float LaneLampBrightness = 2, LaneLampReach = 12;

    /// <summary>Metres that a lantern on a post lights round its foot: short of the next pair, so that a street shows its pools.</summary>
    const float LanternReach = 9;

    static readonly Color[] MachineColours = [Palette.Red, Palette.Blue, Palette.Teal, Palette.Orange];

    static readonly Vector3[] Entrances =
    [
        Landmarks.SchoolGate, Landmarks.RevivalSpot, Districts.FireDrive.Foot, new(-148, 0, 0), new(-164, 0, 0), new(-11.6f, 0, -171),
        .. Districts.PromenadeFlights.Select(flight => flight.Foot.V),
        .. Districts.KeptClear.Select(way => new Vector3(way.Center.X, 0, way.Max.Y)),
        .. Plots.All.Select(entry => entry.Plot.Entrance.Position),
    ];

    static readonly Landmark[] BusStops =
    [
        new((56, Plots.Street, 11.8), 180), new((150, Plots.Street, .2), 0), new((60, Plots.Street, -232.3), 0),
            new((245.8, Plots.Street, 170), 270),
        new((-186, 7.8 + Plots.Street, .2), 0), new((120, Plots.Street, 347.8), 180),
    ];

    [Site]
    internal static void Build(TownBuilder town)
    {
        foreach (var street in RoadGraph.Streets)
        {
            if (street.Kind == RoadKind.Shopping)
            {
                Decorate(town, street);
                continue;
            }

            StringWires(town, street);
            if (street.Kind.HasPavement) Plant(town, street);
            if (street.Kind == RoadKind.Avenue) Plant(town, street.Reverse);
        }

        var signals = new TrafficSignals(town.Site);
        foreach (var exit in RoadGraph.Junctions.Where(junction => junction.Exits.Count > 2).SelectMany(junction => junction.Exits))
        {
            Guard(town, signals, exit);
        }

        foreach (var stop in BusStops) Stand(town, StreetFurniture.BusStop, stop.At, stop.Yaw);
    }

    public static void AddLamp(TownBuilder town, Vector3 at)
    {
        Stand(town, StreetFurniture.Lamp, at, 0);
        town.NightLight(at + StreetFurniture.LampLight, LanternReach);
    }

    static void Stand(TownBuilder town, Model thing, Vector3 at, float yaw) => town.Outside(at, yaw, m => m.Add(thing));

    static Vector3 OnKerb(Street street, float distance, float side, float inset = .45f) =>
        street.At(distance, side * (street.Kind.HalfWidth + MathF.Min(inset, street.Kind.Walk * .8f))) + Vector3.Up * street.Kind.Kerb;

    static bool IsClear(Vector3 at) => !Array.Exists(Entrances, entrance => Vector2.Distance(entrance.XZ, at.XZ) < ClearOfEntrances)
        && !Array.Exists(BusStops, stop => Vector3.Distance(stop, at) < 4) && at.Y - Ground.TerrainAt(at.X, at.Z) < 1
        && !Plots.Tunnel.Area.Contains(at.XZ);

    /// <param name="atMost">No gap is longer than the spacing, as lamps need, whose pools would otherwise leave dark between them.</param>
    static IEnumerable<float> Spaced(Street street, float spacing, float margin, bool atMost = false)
    {
        var (start, end) = (street.Open.Start + margin, street.Open.End - margin);
        var steps = (end - start) / spacing;
        var gaps = Math.Max(1, (int)(atMost ? MathF.Ceiling(steps - .05f) : MathF.Round(steps)));
        return end <= start ? [] : Enumerable.Range(0, gaps + 1).Select(i => float.Lerp(start, end, (float)i / gaps));
    }

    static void StringWires(TownBuilder town, Street street)
    {
        Landmark? last = null;
        foreach (var (_, pole) in Poles(street))
        {
            Stand(town, StreetFurniture.Pole, pole, pole.Yaw);
            if (street.Kind.HasPavement) town.NightLight(pole.Beside((0, 5, 1.3)).At, 12);
            else town.NightLight(pole.Beside((0, 4.6, street.Kind.HalfWidth)).At, LaneLampReach, LaneLampBrightness);
            if (last is { } before && Vector3.Distance(before, pole) < PoleSpacing * 2.4f)
            {
                // Drawn as if indoors, wires cast no shadow; theirs would be thinner than the shadow map can show.
                town.Outside(new Rect(pole.At.X, pole.At.Z, 0, 0), m => m.Indoors(_ =>
                {
                    foreach (var hook in StreetFurniture.WireHooks) Wire(m, before.Beside(hook), pole.Beside(hook), .7f);
                }));
            }

            last = pole;
        }
    }

    /// <summary>
    /// The poles along the right of a street, each with its distance along it. One that would stand in front of a gate or a stop
    /// moves a few metres along, rather than leave a gap in the lamps, which is where people come and go.
    /// </summary>
    static IEnumerable<(float Distance, Landmark Pole)> Poles(Street street)
    {
        var isCountry = street.Kind == RoadKind.Country;
        var (start, end) = street.Open;
        foreach (var spaced in Spaced(street, isCountry ? PoleSpacing * 1.5f : PoleSpacing, 4, atMost: !isCountry))
        {
            foreach (var shift in (float[])[0, 4, -4, 7, -7])
            {
                var distance = spaced + shift;
                Landmark pole = new(OnKerb(street, distance, -1), street.Direction(distance).Yaw - 90);
                if (distance < start || distance > end || !IsClear(pole)) continue;
                yield return (distance, pole);
                break;
            }
        }
    }

    static Vector3 Hanging(Vector3 from, Vector3 to, float sag, float t) => Vector3.Lerp(from, to, t) + Vector3.Down * sag * 4 * t * (1 - t);

    static void Wire(Model model, Vector3 from, Vector3 to, float sag)
    {
        if (!model.Unseen)
        {
            model.Sweep(Palette.Slate, [.. Enumerable.Range(0, 5).Select(i => Hanging(from, to, sag, i / 4f))], _ => .022f, sides: 3);
        }
    }

    /// <summary>Trees along the left pavement, with a lamp for every third and now and then somewhere to sit or buy a drink.</summary>
    static void Plant(TownBuilder town, Street street)
    {
        var isCoast = street.Line[0].Z < -220 && street.Line[^1].Z < -220;
        var kind = isCoast ? TreeKind.Palm : street.Kind == RoadKind.Avenue ? TreeKind.Blossom : TreeKind.Ginkgo;
        var hasPoles = !RoadGraph.Streets.Contains(street);
        float[] poles = hasPoles ? [.. Poles(street.Reverse).Select(pole => street.Length - pole.Distance)] : [];
        foreach (var (i, distance) in Spaced(street, TreeSpacing, 9).Index())
        {
            var (at, yaw) = (OnKerb(street, distance, 1, .6f), street.Direction(distance).Yaw + 90);
            var frontsAShop = Plots.All.Any(entry => entry.Plot.Cover == Cover.Paved && entry.Plot.Area.Grown(3).Contains(at.XZ))
                || Lots.HasGateNear(at);
            if (!IsClear(at) || poles.Any(pole => MathF.Abs(pole - distance) < 3.5f)) continue;
            if (!hasPoles && i % 3 == 1) AddLamp(town, at);
            else if (!frontsAShop) PlantInPavement(town, kind, at);
            if (frontsAShop || i % 5 != 2 || street.Kind != RoadKind.Avenue) continue;
            var back = OnKerb(street, distance + TreeSpacing / 2, 1, 9);
            if (IsClear(back) && !Lots.HasGateNear(back))
            {
                Stand(town, i % 10 == 2 ? Refreshments(i + (int)street.Length) : StreetFurniture.Bench, back, yaw);
            }
        }
    }

    static void PlantInPavement(TownBuilder town, TreeKind kind, Vector3 at)
    {
        town.Outside(at, 0, m => m.Near(_ => m.Patch(Palette.Soil, (0, .012, 0), (.9, .9))));
        town.Plant(kind, at);
    }

    static Model Refreshments(int seed) => new Model()
        .Add(StreetFurniture.VendingMachine(MachineColours[seed % MachineColours.Length]), (-.6, 0, 0))
        .Add(StreetFurniture.VendingMachine(MachineColours[(seed + 1) % MachineColours.Length]), (.6, 0, 0))
        .Add(seed % 3 == 0 ? StreetFurniture.PostBox : StreetFurniture.Bin, (1.6, 0, 0));

    /// <summary>The shopping street has paired lamps with bunting between them, and an arch at each end.</summary>
    static void Decorate(TownBuilder town, Street street)
    {
        foreach (var (i, distance) in Spaced(street, 15, 6).Index())
        {
            var (left, right) = (OnKerb(street, distance, 1), OnKerb(street, distance, -1));
            AddLamp(town, left);
            AddLamp(town, right);
            Stand(town, StreetFurniture.Planter, OnKerb(street, distance + 1.4f, i % 2 * 2 - 1), 0);
            var bicycle = OnKerb(street, distance + 1.4f, 1 - i % 2 * 2);
            if (Vector2.Distance(bicycle.XZ, Landmarks.ShoppingStreet.Position.XZ) > ClearOfMeetingPlace)
            {
                Stand(town, StreetFurniture.Bicycle(Palette.Assorted[i % 6]), bicycle, 90);
            }

            town.Outside(new Rect(left.X, left.Z, 0, 0), m => m.Near(_ => Bunting(m, left + Vector3.Up * 4.4f, right + Vector3.Up * 4.4f)));
        }

        foreach (var end in (Street[])[street, street.Reverse])
        {
            if (end.From.Exits.Count(exit => exit.Kind == RoadKind.Shopping) == 1)
            {
                town.Outside(end.At(end.Open.Start + 3.6f), end.Heading.Yaw, Arch);
            }
        }
    }

    static void Bunting(Model model, Vector3 from, Vector3 to)
    {
        const int Flags = 14;
        Wire(model, from, to, .3f);
        model.Repeat(Flags, (m, i) => m.Sheet(Palette.Assorted[i % Palette.Assorted.Length], Hanging(from, to, .3f, (i + .1f) / Flags),
            Hanging(from, to, .3f, (i + .9f) / Flags), Hanging(from, to, .3f, (i + .5f) / Flags) + Vector3.Down * .42f));
    }

    static void Arch(Model model) => model
        .Mirror(m => m
            .Cylinder(Palette.Coral, (4.1, 0, 0), .2f, 5.6f, sides: 8).SolidPost((4.1, 0, 0), .3f, 5.6f)
            .Cylinder(Palette.Cream, (4.1, 0, 0), .3f, .9f, sides: 8).Ball(Palette.Cream.LitAtNight, (4.1, 5.85, 0), .32f, sides: 8))
        .Scaled((1, .36, 1), m => m.Near(n => n.Arc(Palette.Coral, 4.1f, (0, 14.6, 0), .36f))
            .Far(n => n.At((0, 14.6, 0), arc => arc.Sweep(Palette.Coral, [.. Outline.Arc(default, 4.1f, 0, 180, 8).Select(p => new Vector3(p.V, 0))],
                _ => .18f, sides: 5))))
        .Beam(Palette.Coral, (-4.1, 5.1, 0), (4.1, 5.1, 0), .14f)
        .Sign("铃音商店街", Palette.Crimson, Palette.Cream.Glowing, (0, 5.75, -.05), (4.6, 1), rim: Palette.Coral, bothSides: true)
        .Lathe(Palette.Gold, (0, 6.75, 0), [(0, 0), (.42, 0), (.3, .18), (.24, .5), (0, .66)], sides: 10);

    /// <summary>A signal or a mirror for the traffic that comes in by a street.</summary>
    static void Guard(TownBuilder town, TrafficSignals signals, Street exit)
    {
        var (at, yaw) = (OnKerb(exit, exit.Open.Start, -1), exit.Heading.Yaw);
        if (exit.From.IsSignalled && exit.Kind != RoadKind.Lane)
        {
            Stand(town, StreetFurniture.Signal, at, yaw);
            signals.AddHead(exit, at, yaw);
        }
        else if (exit.Kind == RoadKind.Lane && IsClear(at)) Stand(town, StreetFurniture.CornerMirror, at, yaw + 200);
    }
}
