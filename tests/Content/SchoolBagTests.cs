/*
 * Checks that a school bag's mesh gives way to a much coarser one of nearly the same size between
 * two and eight metres.
 */
namespace Chimetown.Tests;

public sealed class SchoolBagTests : WorldTest
{
    [Theory]
    [InlineData(DeskObjManager.Type.KabanBoy)]
    [InlineData(DeskObjManager.Type.KabanGirl)]
    public void ASchoolBagAFewMetresOffIsDrawnWithAFractionOfItsTriangles(DeskObjManager.Type kind)
    {
        var bag = Assets.Require<Template>(DeskObjManager.Folder + kind).CopyDetached();
        var mesh = bag.Require<MeshRenderer>().Mesh!;
        var far = mesh.At(8);

        Assert.NotSame(mesh, far);
        // At two metres the very same mesh object must come back, so the full bag is kept close
        // up.
        Assert.Same(mesh, mesh.At(2));
        Assert.True(far.TriangleCount * 2 < mesh.TriangleCount, $"{far.TriangleCount} of {mesh.TriangleCount}");
        Assert.Equal(mesh.SectionCount, far.SectionCount);
        Assert.True(Vector3.Distance(mesh.Bounds.Size, far.Bounds.Size) < .02f);
    }
}
