using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Tests;

/// <summary>The castle, the palace's dome, the hideout and the tunnel's hill: what the town draws of them near by and from afar.</summary>
public sealed class LandmarkFarLookTests
{
    static readonly Sight[] NearBy = [Sight.Always, Sight.Near, Sight.Indoors], Afar = [Sight.Always, Sight.Far];

    /// <summary>The hill's trees from afar are the woods' own, a little smaller than the grown ones, so its box may shrink in height.</summary>
    public static TheoryData<string, float> Recipes => new()
    {
        { "Castle", .25f }, { "PalaceRounds", .25f }, { "HideoutOrnaments", .25f }, { "FireEscape", .25f }, { "TunnelHill", 2 },
    };

    /// <summary>From afar each is drawn with at most half the triangles it has near by, in the same space, and none twice.</summary>
    [Theory]
    [MemberData(nameof(Recipes))]
    public void FromAfarEachIsPlainerInTheSameSpace(string recipe, float slack)
    {
        var (near, far) = (Draw(recipe, NearBy, afar: false), Draw(recipe, Afar, afar: true));
        Assert.True(far.TriangleCount * 2 <= near.TriangleCount, $"{far.TriangleCount} of {near.TriangleCount}");
        var (a, b) = (near.Bounds, far.Bounds);
        Assert.True(Vector3.Distance(a.Min, b.Min) < slack && Vector3.Distance(a.Max, b.Max) < slack, $"{a} against {b}");
        Assert.Equal(0, Repeated(far));
    }

    /// <summary>
    /// Near by, the castle draws each wall, window and room once: a far look made of the near one's walls would bring their
    /// trimmings and rooms along, and draw them a second time over the first.
    /// </summary>
    [Fact]
    public void NearByTheCastleDrawsNoTriangleTwice() => Assert.Equal(0, Repeated(Draw("Castle", NearBy, afar: false)));

    /// <summary>The plain roof keeps the full one's eaves, corners and ridge, with a third of its triangles.</summary>
    [Fact]
    public void APlainTempleRoofHasTheFullOnesOutline()
    {
        Model Roof(bool plain) => new Model().TempleRoof(Palette.Verdigris, default, (16, 14), 2.2f, 2, (13, 11), plain);
        var (full, plain) = (Roof(false), Roof(true));
        Assert.True(plain.TriangleCount * 3 <= full.TriangleCount, $"{plain.TriangleCount} of {full.TriangleCount}");
        Assert.True(Vector3.Distance(full.Bounds.Min, plain.Bounds.Min) < .25f, $"{full.Bounds} against {plain.Bounds}");
        Assert.True(Vector3.Distance(full.Bounds.Max, plain.Bounds.Max) < .25f, $"{full.Bounds} against {plain.Bounds}");
    }

    static Model Draw(string recipe, Sight[] sights, bool afar)
    {
        Model model = new() { Sights = sights };
        Action<Model> draw = recipe switch
        {
            "Castle" => Castle.Draw,
            "PalaceRounds" => Palace.Rounds,
            "HideoutOrnaments" => Hideout.Ornaments,
            "FireEscape" => Hideout.FireEscape,
            // The hill is drawn whole from afar, in its stand-in's place.
            _ => m => Tunnel.Hill(m, afar),
        };
        draw(model);
        return model;
    }

    /// <summary>Triangles with the same corners in the same turn as another, whatever their paint.</summary>
    static int Repeated(Model model)
    {
        HashSet<(Vector3, Vector3, Vector3)> seen = [];
        var repeated = 0;
        foreach (var surface in model.Surfaces)
        {
            for (var i = 0; i < surface.Indices.Count; i += 3)
            {
                Vector3 a = Round(surface, i), b = Round(surface, i + 1), c = Round(surface, i + 2);
                var first = Least(a, b, c);
                var key = first == a ? (a, b, c) : first == b ? (b, c, a) : (c, a, b);
                if (!seen.Add(key)) repeated++;
            }
        }

        return repeated;

        static Vector3 Round(Surface surface, int index) => Vector3.Round(surface.Corners[surface.Indices[index]].Position * 1000);

        static Vector3 Least(Vector3 a, Vector3 b, Vector3 c) =>
            new[] { a, b, c }.MinBy(p => (p.X, p.Y, p.Z)) is var least ? least : a;
    }
}
