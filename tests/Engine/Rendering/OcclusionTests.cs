namespace Chimetown.Tests;

public class OcclusionTests : RenderingTest
{
    /// <summary>A wall ten metres ahead, ten metres square, facing the camera; with a crack, two halves with a gap down the middle.</summary>
    static Vector3[] Wall(float crack = 0, bool turnedAway = false)
    {
        List<Vector3> corners = [];
        foreach (var (from, to) in crack > 0 ? [(-5f, -crack / 2), (crack / 2, 5f)] : new[] { (-5f, 5f) })
        {
            Vector3[] face = [new(from, -5, 10), new(from, 5, 10), new(to, 5, 10), new(to, -5, 10)];
            corners.AddRange(turnedAway ? [face[0], face[3], face[2], face[1]] : face);
        }

        return [.. corners];
    }

    [Theory]
    [InlineData(0f, 0f, 20f, 1f, false, false, true)] // wholly behind
    [InlineData(0f, 0f, 5f, 1f, false, false, false)] // in front
    [InlineData(10f, 0f, 20f, 2f, false, false, false)] // behind, but reaching past the edge
    [InlineData(0f, 0f, 9f, 30f, false, false, false)] // reaching behind the camera
    [InlineData(0f, 0f, 60f, 1f, true, false, false)] // behind a crack narrower than a cell
    [InlineData(0f, 0f, 20f, 1f, false, true, false)] // behind a face that is turned away
    public void OnlyWhatIsWhollyBehindAFaceIsHidden(float x, float y, float z, float size, bool cracked, bool turnedAway, bool hidden)
    {
        OcclusionBuffer buffer = new();
        buffer.Clear(Eye.Viewpoint.ViewProjection, Eye.Viewpoint.Position);
        var wall = Wall(cracked ? .05f : 0, turnedAway);
        for (var i = 0; i < wall.Length; i += 4) buffer.AddQuad(wall[i], wall[i + 1], wall[i + 2], wall[i + 3]);

        Assert.Equal(hidden, buffer.Hides(Bounds.Around(new(x, y, z), new(size))));
    }

    [Theory]
    [InlineData(0f, 0f, 20f, 1f, Cover.Whole)] // wholly behind
    [InlineData(0f, 0f, 5f, 1f, Cover.None)] // in front of the wall, over its image
    [InlineData(15f, 0f, 20f, 1f, Cover.None)] // beyond the wall, beside its image
    [InlineData(10f, 0f, 20f, 2f, Cover.Part)] // behind, but reaching past the edge
    [InlineData(0f, 0f, 10f, 4f, Cover.Part)] // through the wall
    [InlineData(0f, 0f, 9f, 30f, Cover.Part)] // reaching behind the camera
    public void HowMuchOfABoxTheFacesCover(float x, float y, float z, float size, Cover cover)
    {
        var buffer = WithWalls();

        Assert.Equal(cover, buffer.Covering(Bounds.Around(new(x, y, z), new(size))));
        Assert.Equal(Cover.None, new OcclusionBuffer().Covering(Bounds.Around(new(x, y, z), new(size))));
    }

    /// <summary>
    /// Boxes all over the picture, among a wall and a nearer post: of every one said to be covered nowhere, no box within it is
    /// hidden, for those are then not asked about.
    /// </summary>
    [Fact]
    public void NothingWithinABoxCoveredNowhereIsHidden()
    {
        var buffer = WithWalls(post: true);
        Random random = new(7);
        var uncovered = 0;
        for (var i = 0; i < 3000; i++)
        {
            var box = Bounds.Around(new(random.NextSingle() * 30 - 15, random.NextSingle() * 16 - 8, random.NextSingle() * 40 + 2), new(random.NextSingle() * 6, random.NextSingle() * 6, random.NextSingle() * 6));
            if (buffer.Covering(box) != Cover.None) continue;
            uncovered++;
            for (var j = 0; j < 8; j++)
            {
                var (from, to) = (Vector3.Lerp(box.Min, box.Max, random.NextSingle()), Vector3.Lerp(box.Min, box.Max, random.NextSingle()));
                Assert.False(buffer.Hides(new(Vector3.Min(from, to), Vector3.Max(from, to))));
            }
        }

        Assert.InRange(uncovered, 300, 2700);
    }

    /// <summary>The wall ten metres ahead, and where asked for, a post two metres wide three metres ahead of it.</summary>
    OcclusionBuffer WithWalls(bool post = false)
    {
        OcclusionBuffer buffer = new();
        buffer.Clear(Eye.Viewpoint.ViewProjection, Eye.Viewpoint.Position);
        var wall = Wall();
        buffer.AddQuad(wall[0], wall[1], wall[2], wall[3]);
        if (post) buffer.AddQuad(new(2, -5, 7), new(2, 5, 7), new(4, 5, 7), new(4, -5, 7));
        return buffer;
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
}
