namespace Chimetown.Content.World;

/// <summary>The third-person camera with its framings, and the camera that rides behind the player.</summary>
static class WorldCameras
{
    const float HorizonMetres = 3000;

    /// <summary>Metres from the lens to another figure's skull or trunk; nearer, its hair would fill the picture.</summary>
    const float FigureClearanceMetres = .7f;

    public static void Add(Scene scene, SystemManager world)
    {
        var main = scene.Add("Main Camera");
        main.Tag = Camera.MainTag;
        world.m_Camera = main.Add(new Camera { Far = SystemManager.DisplayDistance, Horizon = HorizonMetres, FigureClearance = FigureClearanceMetres });
        world.m_CameraController = main.Add(new CameraController { States = Framings() });
        main.Add(new CameraLookAtTargetFreeze { Enabled = false });

        // Music zones and the zones that load far places notice the camera by this.
        main.Layer = Layers.IgnoreRaycast;
        main.Add(new SphereCollider { Radius = .2f, IsZone = true });

        var behind = world.m_CameraBehind = scene.Add("CameraBehind");
        behind.Active = false;
        behind.Add(new Camera { FieldOfView = 65, Horizon = HorizonMetres });
        behind.Add<CameraRotate>();
    }

    static List<CameraState> Framings() =>
    [
        new() { Name = "Default" },
        new() { Name = "Default Horse", Offset = new(0, .8f, -4.8f), VerticalOffset = .5f },
        new() { Name = "Default_Heli", Offset = new(0, 1.6f, -11), FieldOfView = 62 },
        new() { Name = "Default_Child", Offset = new(0, .55f, -2.8f), VerticalOffset = .4f },
        new() { Name = "Default_Giant", Offset = new(0, 4.5f, -16), VerticalOffset = 2.5f, FieldOfView = 60 },
        new() { Name = "Default Small", Offset = new(0, .18f, -1), VerticalOffset = .12f },
        new() { Name = "FreeFall", Offset = new(0, .5f, -5.5f), FieldOfView = 70, MoveSmoothing = 0 },

        // From the floor, over the front rows' heads, up at the performer and the lines above the stage.
        new() { Name = "Stage", Offset = new(0, 1.4f, -6.5f), VerticalOffset = 1, FieldOfView = 60 },
    ];
}
