using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Tests;

public sealed class RideFarLookTests : WorldTest
{
    public static TheoryData<string> Rides => ["BigWheel", "CoffeeCups", "FreeFall", "SwanJetty"];

    /// <summary>
    /// Each moving part of the rides keeps its full look within walking reach, and from afar is drawn with at most a third of its
    /// triangles, in the same space and sections.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rides))]
    public void MovingPartsAreDrawnPlainerFromAfarOnly(string ride)
    {
        var site = new Model().With(Draw(ride)).ToObject(ride);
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

    static Action<Model> Draw(string ride) => ride switch
    {
        "BigWheel" => BigWheel.Draw,
        "CoffeeCups" => Content.Town.Rides.CoffeeCups,
        "FreeFall" => Content.Town.Rides.FreeFall,
        _ => Content.Town.Rides.SwanJetty,
    };
}
