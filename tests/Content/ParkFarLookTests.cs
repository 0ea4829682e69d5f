using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Tests;

/// <summary>The amusement park's rides and tall things, drawn plainer from afar than near by.</summary>
public sealed class ParkFarLookTests : WorldTest
{
    public static TheoryData<string> Sights => ["FairyCastle", "BigWheel", "FreeFall", "RollerCoaster"];

    public static TheoryData<string> Rides => ["BigWheel", "CoffeeCups", "FreeFall", "SwanJetty", "Fountain"];

    /// <summary>
    /// Each moving part of the rides, and the fountain's jets, keeps its full look within walking reach, and from afar is drawn with at most a third of its
    /// triangles, in the same space and sections.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rides))]
    public void MovingPartsAreDrawnPlainerFromAfarOnly(string ride)
    {
        var site = new Model().With(Drawings(ride).Draw).ToObject(ride);
        var parts = site.GetAllInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.Owner != site).ToList();
        Assert.NotEmpty(parts);
        Assert.All(parts.Where(renderer => renderer.Owner.Name != "Gate"), renderer =>
        {
            var (mesh, name) = (renderer.Mesh!, renderer.Owner.Name);
            Assert.Same(mesh, mesh.At(30));
            var far = mesh.At(1000);
            Assert.True(far.TriangleCount * 3 <= mesh.TriangleCount, $"{name}: {far.TriangleCount} of {mesh.TriangleCount}");
            Assert.Equal(mesh.SectionCount, far.SectionCount);
            Assert.True(Vector3.Distance(mesh.Bounds.Size, far.Bounds.Size) < .25f, $"{name}: {mesh.Bounds.Size} against {far.Bounds.Size}");
        });
    }

    /// <summary>
    /// Seen down the avenue from the park's gate, a teacup gives way to a third look, plainer than its far one and in the same space:
    /// one drawn in a paint that the near cup lacks would be dropped without a word, and the far look drawn there instead.
    /// </summary>
    [Fact]
    public void TeacupsHaveAPlainerLookStillFromTheGate()
    {
        var cups = new Model().With(Content.Town.Rides.CoffeeCups).ToObject("Ride").GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer.Owner.Name.StartsWith("Cup", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, cups.Count);
        Assert.All(cups, renderer =>
        {
            var (far, farthest) = (renderer.Mesh!.At(80), renderer.Mesh!.At(Distance(Plots.CoffeeCups.Area, new(-156, -30))));
            Assert.NotSame(far, farthest);
            Assert.True(farthest.TriangleCount * 3 <= far.TriangleCount * 2, $"{farthest.TriangleCount} of {far.TriangleCount}");
            Assert.Equal(far.SectionCount, farthest.SectionCount);
            Assert.True(Vector3.Distance(far.Bounds.Size, farthest.Bounds.Size) < .15f, $"{far.Bounds.Size} against {farthest.Bounds.Size}");
        });
    }

    /// <summary>
    /// What the town sees of each of the park's tall things in place of the thing itself stands in the same place as high, with fewer
    /// triangles than the thing shows from as far. Low trim such as a fence may be left out, so the footprint is judged by its middle.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sights))]
    public void TheDrawingSeenFromTheTownFillsTheSameSpaceWithFewerTriangles(string sight)
    {
        var (draw, afar) = Drawings(sight);
        var near = new Model { Sights = [Sight.Always] }.With(draw).ToMesh(wanted: seen => seen == Sight.Always).Mesh;
        var far = new Model { Sights = [Sight.Always] }.With(afar!).ToMesh().Mesh;
        Assert.True(far.TriangleCount * 4 <= near.TriangleCount * 3, $"{far.TriangleCount} of {near.TriangleCount}");
        var (wanted, got) = (near.Bounds, far.Bounds);
        Assert.True(MathF.Abs(wanted.Min.Y - got.Min.Y) < .3f && MathF.Abs(wanted.Max.Y - got.Max.Y) < .3f, $"{wanted} against {got}");
        Assert.True(Vector2.Distance(wanted.Center.XZ, got.Center.XZ) < .6f, $"{wanted} against {got}");
    }

    /// <summary>
    /// Seen across the town a big wheel's cabin and a button post are a few pixels, and each is one draw there: a second paint kept
    /// that far off would be a draw of its own for a glint. Close by each keeps every paint it has, gloss and lettering too.
    /// </summary>
    [Fact]
    public void CabinsAndButtonPostsAreOneDrawAcrossTheTown()
    {
        var cabins = new Model().With(BigWheel.Draw).ToObject("BigWheel").GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer.Owner.Name.StartsWith("Cabin", StringComparison.Ordinal)).Select(renderer => renderer.Mesh!).ToList();
        Assert.Equal(BigWheel.Cabins, cabins.Count);
        var post = SchoolSwitches.ButtonPost("彩灯").ToObject("Post").Require<MeshRenderer>().Mesh!;
        Assert.All([.. cabins, post], mesh =>
        {
            Assert.True(Drawn(mesh.At(0)) >= 2, $"{Drawn(mesh.At(0))} paints close by");
            Assert.Equal(1, Drawn(mesh.At(Distance(Plots.BigWheel.Area, Landmarks.GirlStart.Position.XZ))));
        });

        static int Drawn(Mesh mesh) => Enumerable.Range(0, mesh.SectionCount).Count(i => mesh.Section(i).IndexCount > 0);
    }

    /// <summary>Down the park's avenue each is drawn in full, as far as the drop tower at the south end; from home, plainer.</summary>
    [Fact]
    public void TheParkSeesThemInFullAndTheTownPlainer()
    {
        Rect[] areas = [Plots.ParkCastle.Area, Plots.BigWheel.Area, Plots.FreeFall.Area, Plots.RollerCoaster.Area];
        Assert.All(areas, area => Assert.InRange(Distance(area, new(-156, -30)), 0, AmusementPark.PlainerBeyond));
        Assert.All(areas, area => Assert.True(Distance(area, Landmarks.GirlStart.Position.XZ) > AmusementPark.PlainerBeyond));
    }

    static float Distance(Rect area, Vector2 from) => Vector2.Distance(Vector2.Clamp(from, area.Min, area.Max), from);

    /// <summary>A thing's drawing, and what the town sees in its place where it has one.</summary>
    static (Action<Model> Draw, Action<Model>? Afar) Drawings(string name) => name switch
    {
        "FairyCastle" => (ParkBuildings.Castle, ParkBuildings.CastleAfar),
        "BigWheel" => (BigWheel.Draw, BigWheel.DrawAfar),
        "FreeFall" => (Content.Town.Rides.FreeFall, Content.Town.Rides.FreeFallAfar),
        "CoffeeCups" => (Content.Town.Rides.CoffeeCups, null),
        "SwanJetty" => (Content.Town.Rides.SwanJetty, null),
        "Fountain" => (AmusementPark.Fountain, null),
        _ => (RollerCoaster.Draw, RollerCoaster.DrawAfar),
    };
}
