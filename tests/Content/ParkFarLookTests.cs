using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Tests;

public sealed class ParkFarLookTests : EngineTest
{
    public static TheoryData<string> Sights => ["FairyCastle", "BigWheel", "FreeFall", "RollerCoaster"];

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
        var far = new Model { Sights = [Sight.Always] }.With(afar).ToMesh().Mesh;
        Assert.True(far.TriangleCount * 4 <= near.TriangleCount * 3, $"{far.TriangleCount} of {near.TriangleCount}");
        var (wanted, got) = (near.Bounds, far.Bounds);
        Assert.True(MathF.Abs(wanted.Min.Y - got.Min.Y) < .3f && MathF.Abs(wanted.Max.Y - got.Max.Y) < .3f, $"{wanted} against {got}");
        Assert.True(Vector2.Distance(wanted.Center.XZ, got.Center.XZ) < .6f, $"{wanted} against {got}");
    }

    /// <summary>Down the park's avenue each is drawn in full, as far as the drop tower at the south end; from home, plainer.</summary>
    [Fact]
    public void TheParkSeesThemInFullAndTheTownPlainer()
    {
        Rect[] areas = [Plots.ParkCastle.Area, Plots.BigWheel.Area, Plots.FreeFall.Area, Plots.RollerCoaster.Area];
        Assert.All(areas, area => Assert.InRange(Distance(area, new(-156, -30)), 0, AmusementPark.PlainerBeyond));
        Assert.All(areas, area => Assert.True(Distance(area, Landmarks.GirlStart.Position.XZ) > AmusementPark.PlainerBeyond));

        static float Distance(Rect area, Vector2 from) => Vector2.Distance(Vector2.Clamp(from, area.Min, area.Max), from);
    }

    static (Action<Model> Draw, Action<Model> Afar) Drawings(string sight) => sight switch
    {
        "FairyCastle" => (ParkBuildings.Castle, ParkBuildings.CastleAfar),
        "BigWheel" => (BigWheel.Draw, BigWheel.DrawAfar),
        "FreeFall" => (Rides.FreeFall, Rides.FreeFallAfar),
        _ => (RollerCoaster.Draw, RollerCoaster.DrawAfar),
    };
}
