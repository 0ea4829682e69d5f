using Chimetown.Content.Town;

namespace Chimetown.Content.World;

/// <summary>The scene that the game is played in, as a list of steps. Each gets the scene and its manager, and wires what it adds.</summary>
public static class WorldScene
{
    public const string Name = "wvelmo";

    static readonly Action<Scene, SystemManager>[] Steps =
    [
        WorldGroups.Add,
        WorldLights.Add,
        WorldCameras.Add,
        Hud.Add,
        (scene, _) => TownScene.AddTo(scene),
        MainCharacters.Add,
    ];

    public static void Register()
    {
        Scenes.RegisterInSteps(Name, Build);
        WorldLights.Register();
    }

    static IEnumerable<float> Build(Scene scene)
    {
        var world = scene.Add("SystemManager").Add<SystemManager>();
        world.Owner.Add<FrameRateCounter>();
        foreach (var (index, step) in Steps.Index())
        {
            step(scene, world);
            yield return (index + 1f) / Steps.Length;
        }
    }
}
