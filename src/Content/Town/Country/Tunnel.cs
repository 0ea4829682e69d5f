/*
 * Builds a closed road tunnel in two parts: a hill with a stone portal, and the tube inside. Build
 * registers the hill in a far and a near version, both made by Hill, and the tube as an indoor
 * model. Bore is the one cross-section from which Portal cuts its opening and Tube raises its
 * walls, so the two meet. Hill works in world coordinates, with the road along x, while Portal and
 * Tube are drawn in local frames turned 270, whose +z points out of the mouth.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The road tunnel to the next town, closed for works at its far end, and the hill that covers its cutting.</summary>
static class Tunnel
{
    // Across the road, and in world x along it.
    const float Middle = 6, HalfWidth = 6, WallHeight = 3, Mouth = 624, End = 692;
    /// <summary>
    /// The cover runs to x 736.5, well past the tube's end at 692.
    /// </summary>
    const float PortalHeight = 10, PortalHalfWidth = 26, CoverHalfWidth = 36, CoverLength = 112;
    const int VaultSteps = 8;

    /// <summary>Beyond this the hill's trees are drawn as the woods' are from afar, in a few triangles each.</summary>
    const float TreesSeenMetres = 150;

    /// <summary>From the foot of the right wall over the vault to the foot of the left.</summary>
    static readonly Xy[] Bore =
    [
        (HalfWidth, -.1), .. Outline.Arc(default, HalfWidth, 0, 180, VaultSteps).Select(p => (Xy)(p.X, WallHeight + p.Y * .65)), (-HalfWidth, -.1),
    ];

    [Site]
    static void Build(TownBuilder town)
    {
        // Both versions come from the same method, so ground, portal and tree positions agree when
        // one replaces the other.
        town.StandIn("DistantHill", Plots.Tunnel.Area, TreesSeenMetres, m => Hill(m, afar: true),
            () => town.Skyline("Hill", Plots.Tunnel.Area, m => Hill(m, afar: false)).Tag = "Grass");
        town.Outside(Plots.Tunnel.Area, model => model.At((End, 0, Middle), 270, m => m.Indoors(Tube)));
    }

    /// <summary>
    /// Takes the lower of the land, less .3 m, and a ramp climbing from the portal. At x 624.5 the
    /// ramp allows 9.85 m, so the cover starts hidden behind the 10 m wall.
    /// </summary>
    static float CoverAt(float x, float z) => MathF.Min(Landform.Height(x, z) - .3f, PortalHeight - .5f + (x - Mouth) * .7f);

    internal static void Hill(Model model, bool afar)
    {
        // The 22 by 14 cells come out about 5.1 m square.
        model.SolidMesh(m => m.Drape(Color.Lerp(Palette.Grass, Palette.Leaf, .15f).With(Pattern.Lawn), 22, 14, (u, v) =>
        {
            var (x, z) = (Mouth + .5f + u * CoverLength, Middle + (v * 2 - 1) * CoverHalfWidth);
            return new(x, CoverAt(x, z), z);
        }, bothSides: false));
        // Started from the same number on each call, and drawn from before the near and far
        // branches part. A draw made in one branch only would shift the trees after it.
        Variety variety = new(3);
        for (var i = 0; i < 22; i++)
        {
            var (x, z) = (Mouth + variety.Range(4, 80), Middle + variety.Range(-24, 24));
            var (kind, scale) = (i % 3 == 0 ? TreeKind.Cedar : TreeKind.Broadleaf, variety.Range(1.2f, 1.8f));
            // Sunk .4 m so that the trunk's foot does not show on a slope.
            if (afar) model.DistantTree(kind, (x, CoverAt(x, z) - .4, z), scale);
            else model.Tree(kind, (x, CoverAt(x, z) - .4, z), scale);
        }

        model.At((Mouth, 0, Middle), 270, Portal);
    }

    /// <summary>
    /// Bore runs from the right foot to the left, so it is reversed to carry the wall's outline on
    /// from its left foot and close the loop. The brick ring is the same curve at two scales, its
    /// inner edge slightly inside the opening to cover the cut.
    /// </summary>
    static void Portal(Model model) => model
        .SolidMesh(m => m.Extrude(Palette.Stone.With(Pattern.Stonework),
            [(PortalHalfWidth, -.1), (PortalHalfWidth, PortalHeight), (-PortalHalfWidth, PortalHeight), (-PortalHalfWidth, -.1), .. Bore.Reverse()], 1.4f))
        .Slab(Palette.Concrete, (-PortalHalfWidth, PortalHeight, -.9), (PortalHalfWidth, PortalHeight + .5, 1))
        .Extrude(Palette.Brick, [.. Bore.Select(p => (Xy)(p.X * 1.13, p.Y * 1.11)), .. Bore.Reverse().Select(p => (Xy)(p.X * .99, p.Y * .99))], 1.8f)
        .Sign(Plots.Tunnel.Title, Palette.White, Palette.Navy, (0, 8.8, .72), (5.6, 1.4))
        .Mirror(m => m.Bush((9.5, 0, 2), 2.2f).Rocks((12, 0, 3), 1.8f));

    /// <summary>Drawn from the far end toward the mouth.</summary>
    static void Tube(Model model)
    {
        const float Length = End - Mouth, LampSpacing = 8;
        foreach (var (a, b) in Bore.Zip(Bore.Skip(1)))
        {
            // Only the two upright pieces start below 1 m, at -.1; the vault begins at 3 m and
            // gets the dark paint.
            var paint = MathF.Min(a.Y, b.Y) < 1 ? Palette.Grey.With(Pattern.Tiles) : Palette.Slate.Darker(.3f);
            model.SolidMesh(m => m.Sheet(paint, new(a.X, a.Y, 0), new(b.X, b.Y, 0), new(b.X, b.Y, Length), new(a.X, a.Y, Length)));
        }

        // The walkways leave 7 m of road, which four solid barriers 1.8 m apart block from side to
        // side.
        model.Mirror(side => side.Slab(Palette.Grey, (3.5, -.2, 0), (HalfWidth, .12, Length)).Solid()
                .Along((5.3, 4.1, 4), (5.3, 4.1, Length - 4), LampSpacing, (m, _) => m.Box(Palette.Amber.Glowing, default, (.3, .25, 1.6), 0)))
            .Slab(Palette.Black, (-HalfWidth, -.2, -.5), (HalfWidth, 8, 0)).Solid().Patch(Palette.Asphalt, (0, .01, 2), (7, 4))
            .Extrude(Palette.Cream.Glowing, Outline.Arch(2.6f, 2), .04f, (0, .9, .03))
            .Sign("前方施工  暂停通行", Palette.Black, Palette.Yellow.Glowing, (0, 4.2, .1), (5, .9))
            .Row(4, (1.8, 0, 0), (m, i) => m.Block(i % 2 == 0 ? Palette.Red : Palette.White, (0, 0, 2), (1.7, .85, .45)).Solid());
    }
}

public static partial class Landmarks
{
    /// <summary>
    /// Four metres outside the mouth, facing in. Both marks are plain numbers and must follow
    /// Mouth, End and Middle.
    /// </summary>
    public static Landmark TunnelMouth => new((620, 0, 6), 90);
    public static Landmark TunnelEnd => new((684, 0, 6), 90);
}
