/*
 * Drives a player through the school and checks what the world shows on the way. The first two
 * scenarios begin with one placement and then cover the ground on foot, nearly all of it through
 * Go, which walks to a landmark, checks the height reached and may take a picture. The checks
 * depend on where the player stands at that moment, so the order of the stops matters. The chair
 * scenario places the player straight at a seat and leaves it through ObjectScenarios.GetUp.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class SchoolScenarios
{
    /// <summary>
    /// The desk check in Walk expects the Set3_1 desks to be shown, so this number must belong to a
    /// pupil who sits in that room.
    /// </summary>
    const int ThirdYearPupil = 70;

    [Scenario("school-walk")]
    static void Walk(Player player)
    {
        player.EnterWorld();
        var world = player.World;
        player.PlaceAt(Landmarks.SchoolGate);
        player.Expect(!world.Mesh_SchlTukueIsuSet3_1!.Active && !world.Mesh_SchlTukueIsuSetLOD1!.Active,
            "no desks are shown from the gate");
        player.Shot("gate");

        Go(player, Landmarks.AtSchool(SchoolArea.Forecourt)["Forecourt"], "forecourt");
        Go(player, Landmarks.AtSchool(SchoolArea.EntranceHall)["Hall"], "hall");
        // Five steps are numbered 0 to 4. Steps 1 and 4 give the pictures stairs-1 and stairs-4,
        // and the others pass null, so they are only walked and checked for height.
        foreach (var (index, step) in Landmarks.AtSchool(SchoolArea.WestStairs).All("Up").Take(5)
            .Index()) Go(player, step, index is 1 or 4 ? $"stairs-{index}" : null);

        var desk = Landmarks.DeskOfPupil(ThirdYearPupil);
        Go(player, desk.Beside((.85, 0, 0)), null);
        player.LookAt(Landmarks.AtSchool(SchoolArea.Class3_1)["Board"]);
        player.Frames(30);
        player.Expect(world.Mesh_SchlTukueIsuSet3_1.Active && !world.Mesh_SchlTukueIsuSet2_1!.Active,
            "only this room's desks are shown in full");
        player.Shot("desk");

        Go(player, Landmarks.AtSchool(SchoolArea.Roof)["Lookout"], "roof");
        Go(player, Landmarks.AtSchool(SchoolArea.Roof)["RampHead"], null);
        Go(player, Landmarks.AtSchool(SchoolArea.CarPark)["RampFoot"], "ramp");
    }

    [Scenario("school-fields")]
    static void Fields(Player player)
    {
        player.EnterWorld();
        player.PlaceAt(Landmarks.AtSchool(SchoolArea.EntranceHall)["Hall"]);
        Go(player, Landmarks.AtSchool(SchoolArea.Gym)["Speaker"], "stage");
        player.Expect(player.World.Mesh_GymDoor!.Active, "the gym's door is shown");
        Go(player, Landmarks.AtSchool(SchoolArea.Pool)["Teacher"], "pool");
        player.Expect(player.World.SchlPoolCaustic!.Active, "light plays on the pool's bed");

        var pool = Landmarks.AtSchool(SchoolArea.Pool);
        // WalkTo is called without Go's height check, because the player is expected to be
        // swimming here, not standing at the mark.
        player.WalkTo(pool.All("LaneEnd")[^1]);
        player.WaitUntil(player.World.m_CharacterController.IsDoing<Swim>, "the pool is deep enough to swim in");
        player.Shot("swimming");
        Go(player, pool["Entrance"], null);
    }

    /// <summary>The broadcast room's chairs turn with the stick while one sits in them, and carry the sitter round.</summary>
    [Scenario("swivel-chair")]
    static void Swivel(Player player)
    {
        player.EnterWorld();
        var seat = Landmarks.AtSchool(SchoolArea.Broadcast).All("Announcer")[0];
        player.PlaceAt(seat.Beside((0, 0, -1)));
        player.Wait(.5f);
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Sit is { isSat: true }, "the player sits in the announcer's chair", 4);
        var facing = player.World.m_Charactertransform.Forward;
        player.Hold(1, Key.D);
        // The angle is unsigned and at most 180, so a turn of 200 degrees reads as 160 and a full
        // turn as 0. Holding the key much longer could bring it back under 30.
        var turned = Vector3.Angle(facing, player.World.m_Charactertransform.Forward);
        player.Expect(player.World.m_Sit is { isSat: true } && turned > 30, $"the chair turns the sitter round, by {turned:0} degrees");
        player.Expect(Vector3.Distance(player.Position, seat.Position) < .3f, "the sitter stays over the chair's stem");
        player.Shot("turned");
        ObjectScenarios.GetUp(player);
    }

    static void Go(Player player, Landmark goal, string? shot)
    {
        // Reaching the goal is not enough: with a goal at height 3.5, a walker at 3.2 passes and
        // one at 3.0 fails, which catches a walk that ends on the wrong floor.
        player.WalkTo(goal);
        player.Expect(MathF.Abs(player.Position.Y - goal.Position.Y) < .4f, $"the walker stands at the height of {goal.Position}");
        if (shot is not null) player.Shot(shot);
    }
}
