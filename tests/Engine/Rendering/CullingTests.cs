namespace Chimetown.Tests;

public class CullingTests : RenderingTest
{
    [Theory]
    [InlineData(0, 10, Layers.Default, true)]
    [InlineData(0, -10, Layers.Default, false)]
    [InlineData(30, 10, Layers.Default, false)]
    [InlineData(0, 14, Layers.FarClipShort, true)]
    [InlineData(0, 16, Layers.FarClipShort, false)]
    [InlineData(0, 10, Layers.Gizmo, false)]
    public void TheFlagAndTheListAgreeOnWhatIsInView(float x, float z, int layer, bool seen)
    {
        Eye.LayerDistances[Layers.FarClipShort] = 15;
        Eye.Mask = ~(1 << Layers.Gizmo);
        var thing = Put(new(x, 0, z));
        Drawn(30);
        // Set only after thirty frames at rest, so both the flag and the list must notice a layer
        // change on something already settled. The flag is read before another frame is drawn.
        thing.Owner.Layer = layer;

        Assert.Equal(seen, thing.OnScreen);
        Assert.Equal(seen ? 1 : 0, Drawn().Count);
        Assert.Equal(seen ? 1 : 0, Drawn(30).Count);
    }

    [Theory]
    [InlineData(.2f, true, false)]
    [InlineData(.2f, false, true)]
    [InlineData(.6f, true, true)]
    public void OnlyFiguresRightAtTheLensAreLeftOutOfThePicture(float ahead, bool inFigure, bool drawn)
    {
        Eye.FigureClearance = .3f;
        var part = Put(new(0, 0, ahead));
        if (inFigure)
        {
            var figure = new SceneObject("Figure").Spawn();
            figure.Add<Rig>();
            // Being below an object with a Rig is what makes the part belong to a figure; the same
            // part at .2 without one is drawn.
            figure.Adopt(part.Owner);
        }

        Assert.Equal(drawn ? 1 : 0, Drawn().Count);
        // What is left out of the picture still casts its shadow.
        Assert.Single(Drawn(purpose: DrawPurpose.MovingShadows));
    }

    [Theory]
    [InlineData(.5f, false)]
    [InlineData(1.2f, true)]
    public void AFigureWhoseHeadIsAtTheLensGoesWholeEvenItsFarParts(float headAhead, bool drawn)
    {
        Eye.FigureClearance = .7f;
        var figure = new SceneObject("Figure").Spawn();
        // The near side of the skull decides: .5 - .1 = .4 lies within the clearance of .7, while
        // 1.2 - .1 = 1.1 lies beyond it. The part itself is 1.5 further on, at 2 in the first
        // case, so judged by its own distance it would be drawn.
        var rig = figure.Add(new Rig { SkullCentre = Vector3.Zero, SkullRadius = .1f });
        (rig[HumanBone.Head], rig[HumanBone.Hips]) = (Bone(figure, headAhead), Bone(figure, headAhead + 1.5f));
        figure.Adopt(Put(new(0, 0, headAhead + 1.5f)).Owner);

        Assert.Equal(drawn ? 1 : 0, Drawn().Count);
        Assert.Single(Drawn(purpose: DrawPurpose.MovingShadows));

        static Transform Bone(SceneObject figure, float ahead) => figure.Adopt(new SceneObject { Transform = { Position = new(0, 0, ahead) } }).Transform;
    }

    [Fact]
    public void SomethingLongAtRestIsFoundAgainWhenItsParentMoves()
    {
        var parent = new SceneObject().Spawn();
        parent.Adopt(Put(new(0, 0, -100)).Owner);
        Assert.Empty(Drawn(30));

        // Only the parent is touched. The child's place becomes -100 + 110 = 10, so a position
        // remembered from its rest would keep it out of view.
        parent.Transform.Position = new(0, 0, 110);
        Assert.Equal(10, Assert.Single(Drawn()).Matrix.Translation.Z);
    }

    [Fact]
    public void SolidsGoNearToFarAndThenGlassFarToNear()
    {
        foreach (var z in (float[])[6, 4, 8]) Put(new(0, 0, z));
        foreach (var z in (float[])[5, 7, 3]) Put(new(0, 0, z)).Material = new(Shaders.SeeThrough);
        // Solids come first, then glass from far to near so that each pane blends over what is
        // behind it. Glass at 3 and 5 therefore follows the solid at 8.
        Assert.Equal([4, 6, 8, 7, 5, 3], Drawn().Select(item => item.Matrix.Translation.Z));
    }

    [Fact]
    public void OfThingsAsNearTheSmallerIsDrawnFirst()
    {
        // Put down first, so an order that merely kept the sequence of creation would fail.
        var large = Put(new(0, 0, 5));
        large.Transform.LocalScale = new(20, 20, 1);
        var small = Put(new(0, 0, 5));
        Assert.Equal([small.Transform.Matrix, large.Transform.Matrix], Drawn().Select(item => item.Matrix));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GroundAndRoomsSeenFromOutsideGoAfterWhatStandsBeforeThem(bool merged)
    {
        Put(new(0, 0, 9), merged);
        Put(new(0, 0, 2), merged).IsGround = true;
        // This room begins ahead of the origin, so it is seen from outside and goes late. The next
        // one reaches behind the origin, so the camera is inside it and it sorts by distance like
        // ordinary things.
        Put(new(0, 0, 3), merged).Interior = Bounds.Around(new(0, 0, 3), new(4, 4, 2));
        Put(new(0, 0, 4), merged).Interior = Bounds.Around(new(0, 0, 3), new(4, 4, 8));
        // Merged vertices are already in world space, so the mesh's own bounds give the place; a
        // single item needs the bounds of the item.
        var order = Drawn(merged ? 30 : 1).Select(item => (merged ? item.Mesh.Bounds : item.Bounds).Min.Z).ToList();
        Assert.Equal([4, 9], order[..2]);
        // Ground and outside room must both come last, but their order between themselves is left
        // open.
        Assert.Equal([2, 3], order[2..].Order());
    }

    [Fact]
    public void SceneryIsMergedAndStillObeysChanges()
    {
        var things = Enumerable.Range(0, 4).Select(i => Put(new(i, 0, 10), isStatic: true)).ToList();
        // A mirrored scale turns the triangle's winding round. The merge has to turn it back, or
        // the cross product below would point away from the camera.
        things[3].Transform.LocalScale = new(-1, 1, 1);
        var merged = Assert.Single(Drawn(30)).Mesh;
        foreach (var corners in merged.Indices.Chunk(3).Select(triangle => Array.ConvertAll(triangle, index => merged.Positions[index])))
        {
            AssertNear(Vector3.Back, Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        }

        Assert.All(merged.Normals, normal => AssertNear(Vector3.Back, normal));

        things[0].Owner.Active = false;
        things[1].OwnMaterial().Color = Color.Red;
        foreach (var frames in (int[])[1, 30])
        {
            // Red has no green, so the recoloured thing is (0, 1) and the two left in the first
            // material are (1, 2). The answer must be the same in the next frame and after the
            // scenery has been merged again.
            Assert.Equal([(0, 1), (1, 2)], Drawn(frames).Select(item => ((int)item.Tint.G, item.Mesh.TriangleCount)).Order());
        }
    }

    [Fact]
    public void ScenerySetDownLaterIsDrawnAloneUntilItsMergeIsReadyButWhatLeavesGoesAtOnce()
    {
        var things = Enumerable.Range(0, 3).Select(i => Put(new(i, 0, 10), isStatic: true)).ToList();
        Assert.Equal([3], Drawn(30).Select(item => item.Mesh.TriangleCount));

        // Put down one after another, as a layout loads: the square is not merged again in every frame, nor while it goes on
        // gaining props, but once it has stood still a moment.
        things.Add(Put(new(3, 0, 10), isStatic: true));
        // The batch of three stays as it was and the newcomer is drawn beside it.
        Assert.Equal([1, 3], Drawn().Select(item => item.Mesh.TriangleCount).Order());
        for (var x = 4; x < 7; x++)
        {
            things.Add(Put(new(x, 0, 10), isStatic: true));
            Drawn();
        }

        // Four props have come since the batch was made, and five quiet frames are not enough to
        // take them in.
        Assert.Equal([1, 1, 1, 1, 3], Drawn(5).Select(item => item.Mesh.TriangleCount).Order());
        Drawn(20);
        Assert.Equal([7], Drawn(complete: true).Select(item => item.Mesh.TriangleCount));

        // The batch would still hold what was taken away.
        things[0].Owner.Active = false;
        // Seven less one, in the very next frame, with no wait for a new merge.
        Assert.Equal([6], Drawn().Select(item => item.Mesh.TriangleCount));
    }

    [Fact]
    public void LastingSceneryIsMergedWhateverItsSizeAndStillObeysChanges()
    {
        var lasting = Enumerable.Range(0, 3).Select(i => Put(new(4 + i * 40, 0, 100), isStatic: true, Wall())).ToList();
        foreach (var renderer in lasting) renderer.Lasting = true;
        Put(new(0, 0, 90), isStatic: true, Wall());
        // The three lasting walls make one item of 3 * 2 = 6 triangles. The fourth wall is not
        // marked as lasting and stays an item of its own with 2.
        Assert.Equal([2, 6], Drawn(30).Select(item => item.Mesh.TriangleCount).Order());

        // The walls are merged again on a worker; until that is done, the frame draws the merge before, and what it lacks alone.
        lasting[0].Enabled = false;
        // Unlike ordinary scenery, a lasting wall that is switched off stays in the picture until
        // the new merge is ready. With complete set, the finished merge is what comes back.
        Assert.Equal([2, 6], Drawn().Select(item => item.Mesh.TriangleCount).Order());
        Assert.Equal([2, 4], Drawn(complete: true).Select(item => item.Mesh.TriangleCount).Order());
        lasting[0].Enabled = true;
        // The merge in use still lacks the wall, so it is drawn alone: 2 for it, 4 for the other
        // two and 2 for the unmarked one.
        Assert.Equal([2, 2, 4], Drawn().Select(item => item.Mesh.TriangleCount).Order());
        Assert.Equal([2, 6], Drawn(complete: true).Select(item => item.Mesh.TriangleCount).Order());

        // Forty metres wide and ten high, facing the camera.
        static Mesh Wall() => new()
        {
            Positions = [new(-20, 0, 0), new(-20, 10, 0), new(20, 10, 0), new(20, 0, 0)], Normals = [.. Enumerable.Repeat(Vector3.Back, 4)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
    }

    [Fact]
    public void SceneryThatMovesCastsAMovingShadowUntilItRests()
    {
        var thing = Put(new(0, 0, 10), isStatic: true);
        Assert.Equal((1, 0), Casters(1));
        thing.Transform.Position += Vector3.Right;
        Assert.Equal((0, 1), Casters(1));
        // The tuple runs left to right, so the static count is taken after the given frames and
        // the moving count one frame later. The thing must be in exactly one of the two lists, or
        // it would cast two shadows or none.
        Assert.Equal((1, 0), Casters(30));

        (int, int) Casters(int frames) => (Drawn(frames, DrawPurpose.StaticShadows).Count, Drawn(1, DrawPurpose.MovingShadows).Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStandInIsDrawnFromAfarUnlessTheCameraZoomsIn(bool isStatic)
    {
        var detailed = Triangle();
        (detailed.Indices, detailed.Far) = ([0, 1, 2, 0, 1, 2], Triangle());
        Put(new(0, 0, 20), isStatic, detailed);
        Assert.Equal(1, Assert.Single(Drawn()).Mesh.TriangleCount);
        // The distance stays at 20; only the narrower view makes the thing large enough in the
        // picture to need its detail.
        Eye.FieldOfView = 20;
        Assert.Equal(2, Assert.Single(Drawn()).Mesh.TriangleCount);
    }

    [Fact]
    public void ViewEventsNeedNoWindowAndReachADisabledListener()
    {
        var lookout = Put(new(0, 0, 10)).Owner.Add(new Lookout { Enabled = false });
        // Frames alone is called, never Drawn, so the events must come without a picture being
        // asked for.
        Frames(3);
        Eye.Transform.EulerAngles = new(0, 180, 0);
        Frames(3);
        Assert.Equal(["enter", "exit"], lookout.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenPointsMatchWhatIsDrawnAndLeadBackToTheWorld(bool flat)
    {
        (Eye.IsFlat, Eye.Area) = (flat, new(.5f, 0, .5f, 1));
        Eye.Transform.SetPose(new(3, 2, 1), Quaternion.Euler(20, 50, 0));
        var point = Eye.Transform.ToWorldPoint(new(1, 2, 9));

        var pixel = Eye.ToScreen(point);
        var clip = Vector4.Transform(point, Eye.Viewpoint.ViewProjection);
        Assert.True(pixel is { X: > 960, Y: > 360 });
        // The area is the right half of a screen 1280 by 720, so its centre is at 960, 360 and its
        // half sizes are 320 and 360. The third part is the depth before the camera, 9 as in the
        // local point.
        AssertNear(new(960 + 320 * clip.X / clip.W, 360 + 360 * clip.Y / clip.W, 9), pixel, .05f);
        var ray = Eye.RayThrough(pixel.XY);
        // The ray is followed for the point's distance from the ray's own origin, so the check
        // holds for both kinds of view wherever the ray begins.
        AssertNear(point, ray.At(Vector3.Distance(ray.Origin, point)));
    }

    sealed class Lookout : Component
    {
        public List<string> Events { get; } = [];

        protected override void OnViewEnter() => Events.Add("enter");

        protected override void OnViewExit() => Events.Add("exit");
    }
}
