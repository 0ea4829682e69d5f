using Chimetown.Content.Town;

namespace Chimetown.Content.Events;

/// <summary>The waterway's four checkpoints, from the south stairs northward, and the two skeletons that wait by its towpath.</summary>
public static class WaterwayEvents
{
    /// <summary>Where the checkpoints stand along the channel, north of its south end, in metres.</summary>
    static readonly float[] CheckpointZ = [50, 62, 74, 86];

    const float ChannelX = 292, ChannelWidth = 32, CheckpointDepth = 1.2f;

    public static void Add(Scene scene, SystemManager world)
    {
        var root = new SceneObject(nameof(SuiroManager));
        root.Add<SuiroManager>();
        foreach (var (i, z) in CheckpointZ.Index())
        {
            var gate = root.Child($"SuiroTuka{i + 1}", new(ChannelX, 0, z));
            gate.Layer = Layers.IgnoreRaycast;
            Zones.Box(gate, new(ChannelWidth, 4, CheckpointDepth), new(0, -1, 0)).Add(new SuiroTukaTrigger { num = i + 1 });
        }

        var walk = Landmarks.WaterwayWalk;
        var skeletons = root.Child("SuiroGaikotu");
        skeletons.Add(new SuiroGaikotuManager
        {
            HoneoPoints = [walk[1].Beside((0, 0, 0), 90).Place(skeletons, "Silver").Transform, walk[2].Beside((0, 0, 0), 90).Place(skeletons, "Gold").Transform],
            // With the town's troublemakers switched off, these go with them.
            ParentTrm = world.CharacterEnemy.Transform,
        });
        scene.Add(root);
    }
}
