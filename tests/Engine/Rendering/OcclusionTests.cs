namespace Chimetown.Tests;

public class OcclusionTests : RenderingTest
{
    /// <summary>
    /// A wall ten metres ahead, ten metres square, facing the camera; with a crack, two halves with a gap between them, half a
    /// cell to the right of the middle, not along a cell's side.
    /// </summary>
    const float Split = .04f;

    static Vector3[] Wall(float crack = 0, bool turnedAway = false)
    {
        List<Vector3> corners = [];
        foreach (var (from, to) in crack != 0 ? [(-5f, Split - crack / 2), (Split + crack / 2, 5f)] : new[] { (-5f, 5f) })
        {
            Vector3[] face = [new(from, -5, 10), new(from, 5, 10), new(to, 5, 10), new(to, -5, 10)];
            corners.AddRange(turnedAway ? [face[0], face[3], face[2], face[1]] : face);
        }

        return [.. corners];
    }

    [Theory]
    [InlineData(0f, 0f, 20f, 1f, 0f, false, true)] // wholly behind
    [InlineData(0f, 0f, 5f, 1f, 0f, false, false)] // in front
    [InlineData(10f, 0f, 20f, 2f, 0f, false, false)] // behind, but reaching past the edge
    [InlineData(0f, 0f, 9f, 30f, 0f, false, false)] // reaching behind the camera
    [InlineData(0f, 0f, 60f, 1f, .05f, false, false)] // behind a crack narrower than a cell
    [InlineData(0f, 0f, 20f, 1f, 0f, true, false)] // behind a face that is turned away
    public void OnlyWhatIsWhollyBehindAFaceIsHidden(float x, float y, float z, float size, float crack, bool turnedAway, bool hidden)
    {
        OcclusionBuffer buffer = new();
        buffer.Clear(Eye.Viewpoint.ViewProjection, Eye.Viewpoint.Position);
        var wall = Wall(crack, turnedAway);
        for (var i = 0; i < wall.Length; i += 4) buffer.AddQuad(wall[i], wall[i + 1], wall[i + 2], wall[i + 3]);

        Assert.Equal(hidden, buffer.Hides(Bounds.Around(new(x, y, z), new(size))));
    }

    /// <summary>
    /// A triangle is given as four corners with one of them in the middle of a side; wherever that corner falls, the face hides
    /// from its front only.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void ATriangleGivenAsFourCornersHidesFromItsFront(int middleAt, bool turnedAway)
    {
        List<Vector3> corners = [new(-8, -8, 10), new(0, 8, 10), new(8, -8, 10)];
        corners.Insert(middleAt, (corners[middleAt - 1] + corners[middleAt % 3]) / 2);
        if (turnedAway) corners.Reverse();
        OcclusionBuffer buffer = new();
        buffer.Clear(Eye.Viewpoint.ViewProjection, Eye.Viewpoint.Position);
        buffer.AddQuad(corners[0], corners[1], corners[2], corners[3]);

        Assert.Equal(!turnedAway, buffer.Hides(Bounds.Around(new(0, -2, 20), new(1))));
    }

    /// <summary>Asking between faces must not leave the second face's cells measured as they were before it.</summary>
    [Fact]
    public void AFaceDrawnAfterAQuestionStillHides()
    {
        OcclusionBuffer buffer = new();
        buffer.Clear(Eye.Viewpoint.ViewProjection, Eye.Viewpoint.Position);
        var (left, right) = (Wall(crack: 4)[..4], Wall(crack: 4)[4..]);
        var behindRight = Bounds.Around(new(7, 0, 20), new(1));
        buffer.AddQuad(left[0], left[1], left[2], left[3]);
        Assert.False(buffer.Hides(behindRight));

        buffer.AddQuad(right[0], right[1], right[2], right[3]);

        Assert.True(buffer.Hides(behindRight));
        Assert.False(buffer.Hides(Bounds.Around(new(0, 0, 20), new(1))));
    }

    [Fact]
    public void AWallLeavesWhatIsBehindItOutOfThePictureButNotOffTheScreen()
    {
        var wall = Put(new(0, 0, 0), isStatic: true, new Mesh { Positions = Wall(), Indices = [0, 1, 2, 0, 2, 3] });
        wall.Occluders = Wall();
        var behind = Put(new(0, 0, 30));
        Assert.Single(Drawn(30));
        Assert.True(behind.OnScreen);

        Quality.Occlusion = false;
        try
        {
            Assert.Equal(2, Drawn().Count);
        }
        finally
        {
            Quality.Occlusion = true;
        }

        // A hidden wall hides nothing.
        wall.Enabled = false;
        Assert.Contains(Drawn(), item => item.Matrix.Translation.Z == 30);
    }

    /// <summary>A picture taken again from where the eye rests keeps its buffer only while its occluders stay as they were.</summary>
    [Fact]
    public void AKeptBufferFollowsTheOccluders()
    {
        var wall = Put(new(0, 0, 0), mesh: new Mesh { Positions = Wall(), Indices = [0, 1, 2, 0, 2, 3] });
        wall.Occluders = Wall();
        Put(new(0, 0, 30));
        DrawList list = new();
        bool ShowsWhatIsBehind()
        {
            DrawList.BeginFrame();
            list.Collect(Eye.Viewpoint);
            return Enumerable.Range(0, list.Count).Any(index => list[index].Matrix.Translation.Z == 30);
        }

        Assert.Equal([false, false], new[] { ShowsWhatIsBehind(), ShowsWhatIsBehind() });

        wall.Transform.Position = new(0, 0, 35);
        Assert.True(ShowsWhatIsBehind());

        wall.Transform.Position = Vector3.Zero;
        Assert.False(ShowsWhatIsBehind());

        wall.Occluders = Wall(turnedAway: true);
        Assert.True(ShowsWhatIsBehind());

        wall.Occluders = Wall();
        Assert.False(ShowsWhatIsBehind());
        Eye.Transform.Position = new(0, 0, 20);
        Assert.True(ShowsWhatIsBehind());
    }
}
