/*
 * Plays two scenes one after the other on the same patch of ground, driving the player with keys
 * and waiting on the state of the townsperson. Bump walks into someone and waits for a mood mark;
 * Follow has someone tag along, sit down beside the player and get up again. Both get their
 * character from Townsperson and destroy what they spawned, so the second scene starts on clear
 * ground.
 */
using Chimetown.Content.People;
using Chimetown.Content.Props;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>How townspeople take being bumped into, and followed about, on the open ground by the building site.</summary>
static class ReactionScenarios
{
    static Vector3 Spot => Landmarks.BuildingGround.Position;

    [Scenario("npc-reactions")]
    static void Reactions(Player player)
    {
        player.StartNewGame();
        Bump(player);
        Follow(player);
    }

    static void Bump(Player player)
    {
        player.PlaceAt(Spot);
        // Three units ahead and turned by 180 degrees, the townsperson stands in the path of the W
        // key and faces the player.
        var other = Townsperson("Bumped", FigureKind.Man, Spot + (Vector3.Forward * 3), yaw: 180);
        player.HoldUntil(() => Vector3.Distance(player.Position, other.Transform.Position) < 1.1f, "the player walks into a townsperson", 5, Key.W);
        var mind = other.Require<CharacterAI>();
        // Any one of the three marks will do; the scenario does not depend on which mood the bump
        // brings out.
        player.WaitUntil(() => Shown(mind.m_ParticleFun) || Shown(mind.m_ParticleAnger) || Shown(mind.m_ParticleHeart), "a mood mark shows", 2);
        player.ShotFromSide(player.World.m_CameraController, "bumped", 70);
        other.Destroy();
    }

    static void Follow(Player player)
    {
        var bench = StreetFurniture.Bench.ToObject("Bench");
        // The bench stands 7.6 units ahead, facing back. The two seconds of walking below must
        // bring the player close enough for E to sit down, so distance and time have to be changed
        // together.
        bench.Transform.SetPose(Spot + new Vector3(0, 0, 7.6f), Quaternion.Euler(0, 180, 0));
        bench.SetLayerWithChildren(Layers.Sit);
        bench.Spawn();
        // The seat goes on the object that owns the collider, which may be a child of the bench.
        // HowManyChair matches the two sit points, .4 to either side of the middle.
        bench.GetInChildren<Collider>()!.Owner.Add(new SitObject
        {
            SitPosition = bench.Child("SitPosition").Transform,
            HowManyChair = 2,
            SitPoints = [bench.Child("Left", new(-.4f, 0, 0)).Transform, bench.Child("Right", new(.4f, 0, 0)).Transform],
        });

        player.PlaceAt(Spot);
        var follower = Townsperson("Follower", FigureKind.Woman, Spot + new Vector3(1.5f, 0, -1.5f), yaw: 0).Require<CharacterAI>();
        player.Status.AddDefenderChara(follower.Owner);
        follower.DefendStart(player.World.m_Character, true, true);
        player.Hold(2, Key.W);
        player.WaitUntil(() => Vector3.Distance(follower.Transform.Position, player.Position) < 3, "the follower walks along", 5);
        player.ShotFromSide(player.World.m_CameraController, "walking-along", 90);

        player.Press(Key.E);
        player.WaitUntil(() => player.World.isCharacterSat, "the player sits on the bench");
        // The pattern also fails while the follower has no Sit component, so the wait covers both
        // its arrival and the sitting down.
        player.WaitUntil(() => follower.Get<Sit>() is { isSat: true }, "the follower sits beside", 10);
        player.Wait(1);
        player.Shot("sitting-together");

        player.Hold(.2f, Key.D);
        player.WaitUntil(() => !player.World.isCharacterSitting, "the player gets up", 3);
        // The distance is taken from the follower, who is still seated, so it grows only as the
        // player walks away.
        player.HoldUntil(() => Vector3.Distance(player.Position, follower.Transform.Position) > 7.5f, "the player walks off", 6, Key.S);
        player.WaitUntil(() => follower.Get<Sit>() is { IsActive: false }, "the follower gets up", 3);
        follower.Owner.Destroy();
        bench.Destroy();
    }

    /// <summary>
    /// Builds a character ready for the scene: the status, chat and AI components are added before
    /// Equip, and the pose is set before the NavAgent is enabled, all ahead of Spawn. Sex is 1 for
    /// Woman and 0 for any other kind.
    /// </summary>
    static SceneObject Townsperson(string name, FigureKind kind, Vector3 at, float yaw)
    {
        var figure = Figure.Build(Looks.Typical(kind));
        figure.Name = name;
        figure.Tag = "Character 1";
        figure.Add(new CharacterStatus { ID = -1, Age = 30, isMood = 10, Sex = kind == FigureKind.Woman ? 1 : 0, Name = name });
        figure.Add(new ChatEvent());
        figure.Add(new CharacterAI { isPurposeMode = CharacterAI.PurposeMode.People });
        CharacterKit.Equip(figure).Transform.SetPose(at, Quaternion.Euler(0, yaw, 0));
        figure.Require<NavAgent>().Enabled = true;
        return figure.Spawn();
    }

    /// <summary>
    /// A mark may be null or already destroyed, so its existence is tested before Active is read.
    /// </summary>
    static bool Shown(SceneObject? mark) => mark.Exists() && mark!.Active;
}
