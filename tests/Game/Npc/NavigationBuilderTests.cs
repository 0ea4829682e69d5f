/*
 * Checks that marked props cut the navigation mesh and that the mesh follows their changes, with
 * automatic refresh or by hand. Each test lays a floor, puts a crate across the straight way
 * between From and To, and judges the mesh by the length of the path found.
 */
namespace Chimetown.Tests;

public sealed class NavigationBuilderTests : PhysicsTest
{
    readonly List<Vector3> corners = [];

    static readonly Vector3 From = new(0, 0, -6), To = new(0, 0, 6);

    /// <summary>A crate the player might have put down across the way: it has a body, so the mesh ignores it unless it is marked.</summary>
    static SceneObject Crate(bool marked)
    {
        var crate = Loose(new BoxCollider { Size = new(8, 1, 1), Center = new(0, .5f, 0) }, default).Owner;
        // Frozen, so that the crate stays exactly across the way while frames run.
        crate.Require<Body>().Frozen = Freeze.All;
        if (marked) crate.Add<NavigationArea>();
        return crate;
    }

    /// <summary>
    /// The free way is 12 metres. Round a crate 8 wide and 1 deep it is about 6.8 + 1 + 6.8 = 14.6,
    /// so 13 separates the two cases.
    /// </summary>
    float WayLength()
    {
        Assert.Equal(PathStatus.Complete, Navigation.FindPath(From, To, corners));
        return corners.Zip(corners.Skip(1), Vector3.Distance).Sum();
    }

    [Fact]
    public void AMarkedPropIsWalkedRoundUntilItIsSwitchedOffOrRemoved()
    {
        Floor(60);
        Crate(marked: false);
        Frames(2);
        Assert.Equal(12, WayLength(), .1f);

        var crate = Crate(marked: true);
        Frames(2);
        Assert.NotNull(NavigationBuilder.instance);
        Assert.True(WayLength() > 13, "the way goes round the crate");

        crate.Require<NavigationArea>().Enabled = false;
        Frames(2);
        Assert.Equal(12, WayLength(), .1f);

        crate.Require<NavigationArea>().Enabled = true;
        Frames(2);
        Assert.True(WayLength() > 13);
        crate.DestroyNow();
        Frames(2);
        Assert.Equal(12, WayLength(), .1f);
    }

    /// <summary>
    /// With autoRefresh off the marked crate has no effect until AddArea and Refresh are called,
    /// and a move counts only after another Refresh.
    /// </summary>
    [Fact]
    public void WithoutAutoRefreshTheMeshFollowsEachEditWhenAskedAndOnlyOneBuilderIsMade()
    {
        Floor(60);
        var builder = new SceneObject(NavigationBuilder.ObjectName).Spawn().Add<NavigationBuilder>();
        builder.autoRefresh = false;
        var crate = Crate(marked: true);
        Frames(2);
        Assert.Equal(12, WayLength(), .1f);
        Assert.Same(builder, NavigationBuilder.instance);
        Assert.Single(Scenes.Active.GetAll<NavigationBuilder>());

        builder.AddArea(crate.Require<NavigationArea>());
        builder.Refresh();
        Assert.Single(builder.areas);
        Assert.Single(builder.data);
        Assert.True(WayLength() > 13);

        // The crate now spans x from 16 to 24, clear of the way along x = 0.
        crate.Transform.Position = new(20, 0, 0);
        builder.Refresh();
        Assert.Equal(12, WayLength(), .1f);
    }

    /// <summary>
    /// The crate still has its box collider, yet the mesh collider without a mesh leaves the
    /// builder with no source at all.
    /// </summary>
    [Fact]
    public void AMeshColliderThatHasLostItsMeshGivesNoSource()
    {
        Floor(60);
        var builder = new SceneObject(NavigationBuilder.ObjectName).Spawn().Add<NavigationBuilder>();
        builder.autoRefresh = false;
        var prop = Crate(marked: true);
        prop.Add(new MeshCollider());
        Frames(2);
        builder.Refresh();
        Assert.Empty(builder.data);
    }
}
