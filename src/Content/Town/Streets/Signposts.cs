/*
 * Plants two kinds of roadside sign through the same town builder. Direction boards come from a
 * fixed table of foot, yaw and text, so they stay put if the roads are moved; speed limits are
 * worked out from RoadGraph and follow it. Build makes the boards first and then the limits, and
 * keeps no state.
 */
using System.Globalization;
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Blue boards that point the way to the places further off, and speed limits along the bigger streets.</summary>
static class Signposts
{
    /// <summary>Each board faces those it is meant for.</summary>
    static readonly (Xyz Foot, float Yaw, string Text)[] Boards =
    [
        ((3, .12, -20), 180, "↑ 宫殿  铃音城\n← 游乐园  学园 →"), ((235, .12, -18), 180, "↑ 湖畔  牧场\n← 学园  邻镇 →"),
        ((13, .12, 36), 0, "↑ 神社  海滩\n← 商店街  游乐园 →"), ((245, .12, 36), 0, "↑ 商店街  海滩\n← 邻镇  学园 →"),
        ((3, .12, 316), 180, "↑ 宫殿  火锅店\n← 铃音城  游步道 →"), ((235, .12, 316), 180, "↑ 湖畔  牧场\n← 铃音城  露营地 →"),
        ((470, .12, 11), 270, "↑ 邻镇隧道\n← 赛车场  露营地"), ((-280, 7.92, 1), 90, "铃音城 →"),
    ];

    [Site]
    static void Build(TownBuilder town)
    {
        foreach (var (foot, yaw, text) in Boards)
        {
            town.Outside(foot, yaw, m => m
                .Post(Palette.Silver, default, .18f, 6.4f, sides: 6).SolidPost(default, .11f, 6.4f)
                .Beam(Palette.Silver, (0, 5.7, 0), (-3.8, 5.7, 0), .1f)
                .Sign(text, Palette.White, Palette.Blue, (-2.2, 5.7, .06), (3.4, 1.3), rim: Palette.White));
        }

        // Adding a street's reverse gives it a second sign near its other end, for traffic going
        // the other way.
        foreach (var street in RoadGraph.Streets.Where(street => street.Kind != RoadKind.Lane && street.Length > 110)
            .SelectMany(s => new[] { s, s.Reverse }))
        {
            var at = street.Open.Start + 14.5f;
            var foot = street.At(at, street.Kind.HalfWidth + .3f) + Vector3.Up * street.Kind.Kerb;
            // The extra 180 degrees turn the sign's +z face back toward oncoming drivers. Disc,
            // cone and figure lie at z .05, .075 and .082, so that the number stays in front.
            town.Outside(foot, street.Direction(at).Yaw + 180, m => m.Near(_ => m
                .Post(Palette.White, default, .07f, 3.1f)
                .Cylinder(Palette.Red, (0, 2.8, .05), .33f, .02f, turn: (90, 0, 0), sides: 14)
                .Cone(Palette.White, (0, 2.8, .075), .255f, 0, (90, 0, 0), sides: 14)
                .Text(street.Kind.SpeedLimit.ToString(CultureInfo.InvariantCulture), Palette.Blue, (0, 2.8, .082), (.44, .4))));
        }
    }
}
