/*
 * Walks a player through the school and checks what is shown on the way. Walk goes from the gate
 * through the hall and up the stairs to a classroom, the roof and the ramp; Fields visits the gym
 * and swims in the pool. Both move mostly through Go, which checks the height reached and takes an
 * optional picture.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class SchoolScenarios
{
    /// <summary>
    /// This pupil's desk must be in Class3_1, because Walk looks at that room's board from beside
    /// it and expects that room's desks to be shown.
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
        // Visits the first five steps in order, with pictures only at the second and fifth.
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
        // WalkTo is used without Go's height check, since the goal here is to be swimming and not
        // standing.
        player.WalkTo(pool.All("LaneEnd")[^1]);
        player.WaitUntil(player.World.m_CharacterController.IsDoing<Swim>, "the pool is deep enough to swim in");
        player.Shot("swimming");
        Go(player, pool["Entrance"], null);
    }

    static void Go(Player player, Landmark goal, string? shot)
    {
        player.WalkTo(goal);
        // Catches an arrival on the wrong storey: for a goal at height 8, standing at 7.7 passes
        // and 7.5 fails.
        player.Expect(MathF.Abs(player.Position.Y - goal.Position.Y) < .4f, $"the walker stands at the height of {goal.Position}");
        if (shot is not null) player.Shot(shot);
    }
}
