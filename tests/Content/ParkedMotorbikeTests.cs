using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Tests;

public sealed class ParkedMotorbikeTests : EngineTest
{
    const float BayWidth = 2.7f;

    /// <summary>
    /// A row of bays takes bikes in every bay but the one kept free, where the money lies in the motorbike lot, and from afar the
    /// row is drawn with a small part of its triangles.
    /// </summary>
    [Fact]
    public void EveryBayButTheFreeOneTakesBikesAndTheRowIsPlainFromAfar()
    {
        var row = new Model().ParkedMotorbikeRow(5, BayWidth, 5, 2);
        var near = row.Surfaces.Where(surface => surface.Sight == Sight.Near).ToList();
        var far = row.Surfaces.Where(surface => surface.Sight == Sight.Far).ToList();
        var xs = near.SelectMany(surface => surface.Corners).Select(corner => corner.Position.X).ToList();

        Assert.All(xs, x => Assert.True(MathF.Abs(x) > BayWidth / 2, $"a bike reaches into the free bay, at x {x}"));
        Assert.All([-2, -1, 1, 2], bay => Assert.Contains(xs, x => MathF.Abs(x - bay * BayWidth) < BayWidth / 2));
        var (nearTriangles, farTriangles) = (near.Sum(surface => surface.Indices.Count / 3), far.Sum(surface => surface.Indices.Count / 3));
        Assert.True(farTriangles * 5 <= nearTriangles, $"{farTriangles} triangles from afar against {nearTriangles} close by");
    }
}
