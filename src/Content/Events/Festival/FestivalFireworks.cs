using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Events;

/// <summary>Where the three kinds of fireworks go up: over the packet set down, over the festival's shrine, and over the park's castle.</summary>
public static class FestivalFireworks
{
    /// <summary>A packet's shells go up over it, spread a little, fired from about its own level.</summary>
    static readonly Xyz[] PacketPoints = [(0, FireworkShells.Rise - 3, 0), (-6, FireworkShells.Rise, 3), (6, FireworkShells.Rise - 1, -3)];

    /// <summary>Over the castle's towers; the castle's shells are the bigger, by the size of their points.</summary>
    static readonly Xyz[] CastlePoints = [(0, 34, -4), (-14, 30, 2), (14, 31, 2), (-6, 38, -10), (7, 37, -9)];

    const float CastleShellScale = 1.35f;

    /// <summary>The packet from the item list carries its show with it.</summary>
    public static void FitLauncher(SceneObject packet)
    {
        var points = new List<Transform>();
        foreach (var (i, at) in PacketPoints.Index()) points.Add(packet.Child($"FirePoint{i}", at.V).Transform);
        packet.Add(new FireWorksManager { FirePoints = points });
    }

    public static void Add(SceneObject root)
    {
        var festival = root.Child(nameof(MatsuriManager));
        festival.Add(new MatsuriManager
        {
            FireworksPoint = [.. Landmarks.FestivalFireworks.Select((at, i) => at.Place(festival, $"FireworksPoint{i}").Transform)],
        });

        var castle = root.Child(nameof(YuenchiCastleFireworksManager));
        castle.Add(new YuenchiCastleFireworksManager
        {
            ScaleByTransform = true,
            FireworksPoint = [.. CastlePoints.Select((at, i) =>
            {
                var point = Plots.ParkCastle.Mark(at).Place(castle, $"FireworksPoint{i}").Transform;
                point.LocalScale = new(CastleShellScale);
                return point;
            })],
        });

        // The castle's gift shop sells its show over the counter.
        var counter = Landmarks.ParkCastleCustomer.Place(root, "ParkCastle counter");
        Zones.Ball(counter, .9f, Vector3.Up * .8f).Add(new ShoppingTrigger { objtype = DeskObjManager.Type.YuenchiCastle_Fireworks });
    }
}
