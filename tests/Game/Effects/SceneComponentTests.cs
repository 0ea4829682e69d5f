/*
 * Steps small scene components and checks their visible result: signs that swing, spin or face the
 * camera, the choice between meshes and plain ground, and sliding texture offsets. Spin is called
 * by hand with a fixed step where exact angles matter; the others run on frames.
 */
namespace Chimetown.Tests;

public sealed class SceneComponentTests : EngineTest
{
    [Fact]
    public void ASwingingSignGoesBackAndForthWhereALoopingOneWrapsRound()
    {
        var swinging = new SceneObject("Swing").Spawn().Add(new BillBoardRotate { reverse = true, loop = false, RotateV = 30, speed = 1 });
        var spinning = new SceneObject("Spin").Spawn().Add(new BillBoardRotate { RotateV = 359.9f, speed = 1 });
        var (low, high) = (0f, 0f);
        for (var step = 0; step < 200; step++)
        {
            swinging.Spin(.02f);
            spinning.Spin(.02f);
            (low, high) = (MathF.Min(low, swinging.Kaiten), MathF.Max(high, swinging.Kaiten));
            Assert.InRange(spinning.Kaiten, -359.9f, 359.9f);
        }
        // Exact equality shows that the swing stops on its limits and turns, without overshooting.
        Assert.Equal((-30f, 30f), (low, high));
        Assert.Equal(swinging.Kaiten, swinging.rotatey);
    }

    [Fact]
    public void ASignFacesTheCameraUprightWhateverTheCamerasHeight()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Spawn();
        camera.Add<Camera>();
        // The camera's height of 9 must drop out, leaving a level direction along X. A speed of 0
        // keeps the sign's own turning out of the result.
        camera.Transform.Position = new Vector3(6, 9, 0);
        var sign = new SceneObject("Sign").Spawn().Add(new BillBoardRotate { speed = 0 });
        Frames(3);
        AssertNear(Vector3.UnitX, sign.Transform.Forward);
    }

    /// <summary>
    /// Both OpenGL rows are refused despite a top colour, while the Vulkan row has none and is
    /// refused for that.
    /// </summary>
    [Theory]
    [InlineData("OpenGLCore", "OpenGL 3.3", true, false)]
    [InlineData("OpenGLES3", "OpenGL ES 3.0", true, false)]
    [InlineData("Metal", "Metal", true, true)]
    [InlineData("Vulkan", "Vulkan 1.1", false, false)]
    [InlineData("Direct3D11", "Direct3D 11.0", true, true)]
    public void OnlyAbleInterfacesWithATopColourKeepTheMeshes(string type, string version, bool topColour, bool kept)
    {
        var look = new Material();
        look.SetColor("_TopColor", topColour ? Color.White : default);
        Assert.Equal(kept, OpenGLCheck.KeepsMeshes(type, version, look));
    }

    [Fact]
    public void HereTheMeshesGiveWayToTheirGroundAndTheUvsSlide()
    {
        var place = new SceneObject("Place").Spawn();
        var mesh = place.Child("Mesh").Add(new MeshRenderer());
        // Starts disabled, so the switch shows on both renderers.
        var ground = place.Child("Ground").Add(new MeshRenderer { Enabled = false });
        place.Add(new OpenGLCheck { renderers = [mesh], terrains = [ground] });
        var water = place.Child("Water");
        water.Add(new MeshRenderer { Material = new Material() });
        var flow = water.Add(new AnimatedUVs { speedY = .5f, speedx = -1 });
        // After one second the offset equals the speeds themselves, -1 and .5, within the
        // tolerance.
        Seconds(1);
        Assert.Equal((false, true), (mesh.Enabled, ground.Enabled));
        AssertNear(new Vector3(-1, .5f, 0), new Vector3(water.Get<Renderer>()!.Material!.TextureOffset, 0), .05f);
    }
}
