/*
 * Walks the player from home to the school gate and checks the controls met on the way. The Talk
 * button must appear beside the boy and be gone at the gate, where the place is recorded as
 * SchoolOut. A photo is taken there, and four other characters are then played in turn from
 * wherever the last one stopped.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class MorningWalk
{
    /// <summary>From home to the school gate by the keys, with a photo and a change of character on the way.</summary>
    [Scenario("morning-walk")]
    static void Play(Player player)
    {
        player.StartNewGame();
        var world = player.World;
        player.Shot("home");

        player.WalkTo(Landmarks.BoyStart, within: 1.3f);
        player.WaitUntil(() => player.CanClick("Button-Talk"), "the boy can be talked to");
        player.LookAt(Landmarks.SchoolGate);
        player.Shot("meeting");

        player.WalkTo(Landmarks.SchoolGate.Beside((0, 0, 4)), sprint: true);
        player.ExpectEqual(SystemManager.PlaceID.SchoolOut, world.m_CharaPlace, "the place");
        player.Expect(!world.Tpad_ButtonTalk.Active, "the Talk button has gone");

        player.Click("Button-Camera");
        // Exactly one photo is expected, so the album has to be empty when the scenario starts.
        player.WaitUntil(() => DataFolder.List(PhotoAlbum.Folder).Count == 1 && player.CanClick("Button-Jump"), "a photo is kept and play goes on");
        player.Shot("gate");

        foreach (var kind in new[] { BodyKind.Boy, BodyKind.ChildBoy, BodyKind.ChildGirl, BodyKind.CatButler })
        {
            world.ChangeSelectCharacter(kind, true);
            // The position is read after the change of character, so only the walk itself counts
            // towards the distance.
            var from = player.Position;
            player.Hold(2, Key.S);
            player.Expect(Vector3.Distance(from, player.Position) > 1, $"character {kind} walks");
            player.Shot($"character{kind}");
        }
    }
}
