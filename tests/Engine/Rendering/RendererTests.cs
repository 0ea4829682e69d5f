/*
 * Exercises how rendered objects reach the draw list, along with picture caching, framing and
 * daylight. RenderingTest supplies the camera at the origin, the shared Paint material and the
 * one-metre triangle; Put spawns a renderer, and Drawn runs frames and returns what the last one
 * collected. The posing tests compare drawn mesh corners with positions worked out by hand. The
 * daylight tests set the static Atmosphere first and then read Daylight.Now, which derives the
 * light from it.
 */
namespace Chimetown.Tests;

public class RendererTests : RenderingTest
{
    [Fact]
    public void AnOwnMaterialIsCopiedOnceAndIsNotEditedThroughACopyOfTheObject()
    {
        // Both renderers start from the shared Paint. Painting the copy's own material red must
        // leave the original's own material and Paint white, since an edit that reached either
        // would recolour other objects.
        var original = Put(default);
        var own = original.OwnMaterial();
        original.Owner.Copy().Require<MeshRenderer>().OwnMaterial().Color = Color.Red;

        Assert.Same(own, original.OwnMaterial());
        Assert.Equal("Paint (Instance)", own.Name);
        Assert.Equal((Color.White, Color.White), (own.Color, Paint.Color));
    }

    [Fact]
    public void ACopyIsPosedByItsOwnBonesWithShapesAppliedFirst()
    {
        // Corner 0 follows the body, corner 1 the arm, and corner 2 is split evenly between them.
        var mesh = Triangle();
        mesh.Weights = [BoneWeights.Rigid(0), BoneWeights.Rigid(1), BoneWeights.Blend(0, 1, .5f)];
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        mesh.Shapes.Add(new("Tall", [default, Vector3.Up, default]));
        SceneObject body = new();
        var skin = body.Add(new SkinnedRenderer { Mesh = mesh, Material = Paint, Bones = [body.Transform, body.Child("Arm").Transform] });
        // Shape weights are percentages and may pass 100: 150 lifts corner 1 from height 1 to 2.5.
        skin.SetShapeWeight(0, 150);

        // The original body is never spawned, so the one item drawn below is the copy.
        var copy = body.Copy(new(0, 0, 10), Quaternion.Identity);
        copy.Find("Arm")!.Transform.LocalEulerAngles = new(0, 0, -90);

        var posed = Assert.Single(Drawn()).Mesh.Positions;
        // The arm's quarter turn takes the raised corner (0, 2.5, 0) to (2.5, 0, 0). Corner 2
        // averages (1, 0, 0) from the body with (0, -1, 0) from the arm, giving (.5, -.5, 0). The
        // copy's place adds 10 to z. Turning before the shape was applied would send the lift up
        // instead of sideways.
        AssertNear(new(0, 0, 10), posed[0]);
        AssertNear(new(2.5f, 0, 10), posed[1]);
        AssertNear(new(.5f, -.5f, 10), posed[2]);
        // Posing writes to a separate mesh; the source is shared and keeps its rest shape.
        Assert.Equal(Vector3.Up, mesh.Positions[1]);
    }

    /// <summary>A figure holding its pose keeps its posed copy from frame to frame; a bone or a shape that moves poses it anew.</summary>
    [Fact]
    public void AFigureThatHoldsItsPoseIsNotPosedAgain()
    {
        var mesh = Triangle();
        mesh.Weights = [BoneWeights.Rigid(0), BoneWeights.Rigid(1), BoneWeights.Rigid(1)];
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        SceneObject body = new();
        var arm = body.Child("Arm");
        var skin = body.Spawn().Add(new SkinnedRenderer { Mesh = mesh, Material = Paint, Bones = [body.Transform, arm.Transform] });

        var posed = Assert.Single(Drawn()).Mesh;
        // The same posed mesh is rewritten in place when the pose changes, so its version, not its
        // identity, tells whether it was posed again.
        var version = posed.Version;
        Assert.Same(posed, Assert.Single(Drawn(frames: 3)).Mesh);
        Assert.Equal(version, posed.Version);

        arm.Transform.LocalPosition = new(0, 1, 0);
        Assert.Single(Drawn());
        Assert.NotEqual(version, posed.Version);
        AssertNear(new(0, 2, 0), posed.Positions[1]);

        version = posed.Version;
        // The weight is set before the shape exists and takes effect once it is added: half of one
        // metre on top of the arm's height of 2 gives 2.5.
        skin.SetShapeWeight(0, 50);
        mesh.Shapes.Add(new("Tall", [default, Vector3.Up, default]));
        Assert.Single(Drawn());
        Assert.NotEqual(version, posed.Version);
        AssertNear(new(0, 2.5f, 0), posed.Positions[1]);
    }

    [Fact]
    public void APictureBuildsItsModelOnlyWhenThereIsAWindowToDevelopIt()
    {
        var built = 0;
        var picture = Pictures.Of("test/lazy", () => Put(new(++built)).Owner);
        Pictures.Develop(picture);
        // The key alone finds the cached picture, so this second factory, which would return null,
        // is not called.
        Assert.Same(picture, Pictures.Of("test/lazy", () => null));
        Assert.Equal(0, built);
        Pictures.Forget("test/lazy");
    }

    [Fact]
    public void AFramingHoldsTheWholeSubject()
    {
        var thing = Put(new(5, 0, 0));
        thing.Transform.LocalScale = new(.1f, 3, 1);
        var view = new Framing { Width = 200, Height = 50 }.ViewOf(thing.Owner);
        var corners = thing.Mesh!.Positions.Select(corner => Vector4.Transform(thing.Transform.ToWorldPoint(corner), view.ViewProjection));
        // Dividing by W gives normalised coordinates, where anything past 1 on an axis is cut off.
        // The upper bound proves that the corners fit, the lower one that the view is not
        // needlessly wide.
        Assert.InRange(corners.Max(clip => MathF.Max(MathF.Abs(clip.X), MathF.Max(MathF.Abs(clip.Y), MathF.Abs(clip.Z))) / clip.W), .8f, 1);
    }

    [Theory]
    [InlineData(.498f, .514f, .529f, 0)]
    [InlineData(.498f, .392f, .431f, 0)]
    [InlineData(.259f, .157f, .235f, 1)]
    [InlineData(.11f, .11f, .192f, 1)]
    [InlineData(191, 191, 191, 0)]
    public void TheSkysTintDecidesWhetherWindowsGlowAndShadeIsNeverBlack(float r, float g, float b, float glow)
    {
        Atmosphere.Sky.SetColor(Atmosphere.SkyTint, new(r, g, b));
        var light = Daylight.Now;
        // Bright tints give no glow and dark ones full glow. The row of 191s, far above the usual
        // range of 0 to 1, checks that the horizon's luminance is still held to about 1.
        Assert.Equal(glow, light.NightGlow, .02f);
        Assert.InRange(light.Sky.Horizon.Luminance, .1f, 1.001f);
        Assert.True(light.Shade.Z > light.Shade.X && light.Shade.X > .15f && light.ToLight.Y > .3f);
    }

    /// <summary>A jump into the night lights the lamps before the sky has darkened or the fog has come down.</summary>
    [Theory]
    [InlineData(.498f, false, false, false)]
    [InlineData(.498f, true, false, false)]
    [InlineData(.498f, false, true, true)]
    [InlineData(.11f, true, false, true)]
    [InlineData(.11f, false, false, true)]
    public void TheLampsLightTheTownOnceNightHasBegunWhateverTheGlowHasReached(float tint, bool fog, bool lampsLit, bool lit)
    {
        Atmosphere.Sky.SetColor(Atmosphere.SkyTint, new(tint, tint, tint));
        (Atmosphere.Fog, Atmosphere.LampsLit) = (fog, lampsLit);
        try
        {
            var light = Daylight.Now;
            // Either a dark tint or LampsLit is enough: .498 with LampsLit is lit, .11 without it
            // is lit, and .498 with fog alone is not.
            Assert.Equal(lit, light.IsLampLit);
            Assert.False(Daylight.Studio(Quaternion.Identity).IsLampLit);
        }
        finally
        {
            (Atmosphere.Fog, Atmosphere.LampsLit) = (false, false);
        }
    }
}
