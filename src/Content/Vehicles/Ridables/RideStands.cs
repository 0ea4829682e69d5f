using Chimetown.Content.Modelling;
using Chimetown.Content.Vehicles;

namespace Chimetown.Content.Town;

/// <summary>
/// Where the town's small vehicles stand ready: the recipes mark their places with <see cref="Mark"/>, and the world puts the
/// vehicle there once the town is built. Three segways wait on the promenade beside the fountain square.
/// </summary>
static class RideStands
{
    const string Prefix = "Ridable ";

    /// <summary>The bicycles of the school's shed that can be ridden, by stall and row.</summary>
    public static bool IsRidableStall(int stall, int row) => row == 0 && stall is 1 or 2 or 4 or 5;

    static readonly (Vector3 At, float Yaw)[] Segways = [(new(387.6f, 4.02f, 186.4f), 300), (new(388.6f, 4.02f, 186), 300), (new(389.6f, 4.02f, 185.6f), 300)];

    /// <summary>A mark for one of the vehicles; what follows the prefix is its kind.</summary>
    public static Model Mark(Model model, string kind, Xyz at, float yaw) => model.Mark(Prefix + kind, at, yaw);

    /// <summary>Two swim rings afloat in the school's pool.</summary>
    static readonly Vector3[] Rings = [Plots.SchoolPool.Centre + new Vector3(3, 2.1f, 6), Plots.SchoolPool.Centre + new Vector3(-4, 2.1f, -3)];

    /// <summary>At the playground, by its benches: a baby car, a tricycle, a pedal car and a cardboard box to play with.</summary>
    static readonly (Xyz At, float Yaw, string Kind)[] Playground = [((-7, .02, -14.6), 80, "BabyCar"), ((-3.4, .02, -14), 30, "Sanrinsya"),
        ((3.6, .02, -14.2), 10, "Danboru"), ((1.6, .02, -11.6), 250, "PedalCar")];

    [Site]
    static void Build(TownBuilder town)
    {
        foreach (var (at, yaw) in Segways) town.Outside(at, yaw, m => Mark(m, "Segway", default, 0));
        foreach (var at in Rings) town.Outside(at, 0, m => Mark(m, "Ukiwa", default, 0));
        foreach (var (at, yaw, kind) in Playground)
        {
            var place = Plots.Playground.Mark(at, yaw);
            town.Outside(place.Position, place.Yaw, m => Mark(m, kind, default, 0));
        }
        town.Outside((391, 4.02, 185), 300, m => m.Near(_ => m.Post(Palette.Steel, default, .04f, 1.3f, sides: 6)
            .Sign("平衡车", Palette.White, Palette.Sky, (0, 1.45, 0), (.7, .3), bothSides: true)));
    }

    /// <summary>Puts the vehicle that a mark asks for on it.</summary>
    public static void Fit(SceneObject mark)
    {
        if (!mark.Name.StartsWith(Prefix, StringComparison.Ordinal)) return;
        var path = Ridables.Folder + mark.Name[Prefix.Length..];
        if (!Assets.Has<Template>(path)) return;
        var vehicle = Assets.Require<Template>(path).Copy(mark.Transform);
        vehicle.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }
}
