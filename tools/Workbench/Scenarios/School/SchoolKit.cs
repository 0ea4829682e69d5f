using Chimetown.Content.Timetables;
using Chimetown.Content.Town;
using Cloth = Chimetown.Game.Character.CharacterBaseManager.Cloth;

namespace Chimetown.Workbench;

/// <summary>What the pupils wear: kit for PE and their clubs, uniform for lessons and on the way home.</summary>
static class SchoolKit
{
    const float InKitShare = .9f;

    [Scenario("school-kit")]
    static void Kit(Player player)
    {
        player.EnterWorld();
        player.PlaceAt(Landmarks.AtSchool(SchoolArea.Gym)["Speaker"]);

        // Class 3-1 has basketball in the gym second, and mathematics at its desks third.
        player.SetTime(9, 20);
        Until(player, SystemManager.At(10));
        Expect(player, Class(31), Cloth.Gym, "class 3-1 in the gym for PE");
        In(player, Class(31), SchoolArea.Gym, "class 3-1 in the gym");
        SchoolDay.Look(player, new((44, .1, 146), 0), "pe-gym");
        SchoolDay.Look(player, new((44, .1, 157), 0), "pe-dribble");
        Until(player, SystemManager.At(11));
        Expect(player, Class(31), null, "class 3-1 back at its desks");

        // Class 1-1 runs laps of the ground third, and dances in the dance room fourth.
        Expect(player, Class(11), Cloth.Gym, "class 1-1 on the running track");
        SchoolDay.Look(player, new((76, .1, 212), 320), "pe-track");
        Until(player, SystemManager.At(12));
        Expect(player, Class(11), Cloth.Ballet, "class 1-1 in the dance room");
        Until(player, SystemManager.At(12, 50));
        Expect(player, Class(11), null, "class 1-1 at lunch");

        // After the clubs, everyone changes back before the way home.
        player.SetTime(17, 25);
        Until(player, SystemManager.At(17, 50));
        List<SceneObject> members = [.. SchoolWeek.ClassCodes.SelectMany(code => StudentManager.Instance!.GetStudentsObj(code / 10, code % 10)!
            .Where((body, place) => body.Exists() && body!.Active && SchoolWeek.ClubArea(SchoolWeek.Clubs[place]) is not null)).Select(body => body!)];
        Expect(player, members, null, "club members on the way home");
        SchoolDay.Look(player, Landmarks.SchoolGate.Beside((0, 0, -4), 180), "walk-home");
    }

    static void In(Player player, List<SceneObject> group, SchoolArea area, string what)
    {
        var astray = group.Where(pupil => !SchoolWeek.IsIn(area, pupil.Transform.Position)).ToList();
        foreach (var pupil in astray.Take(4))
        {
            var (at, brain) = (pupil.Transform.Position, pupil.Require<CharacterAI>());
            Console.WriteLine($"  {what}: {pupil.Name} at ({at.X:0.0}, {at.Y:0.0}, {at.Z:0.0}) \"{brain.AItitle}\" {brain.isMoveMode}");
        }
        Console.WriteLine($"{what}: {group.Count - astray.Count}/{group.Count}");
        player.Expect(group.Count - astray.Count >= InKitShare * group.Count, $"{what}: {group.Count - astray.Count} of {group.Count}");
    }

    static void Until(Player player, int gameSecond)
    {
        while (player.World.GameTime < gameSecond) player.Frames(30);
    }

    /// <summary>Expects most of a group in the kit (none for the uniform), and names a few who are not.</summary>
    static void Expect(Player player, List<SceneObject> group, Cloth? kit, string what)
    {
        var wrong = group.Where(pupil => pupil.Require<CharacterAI>() is var brain && (kit is { } cloth
            ? !brain.isClothChanged || brain.isClothType != cloth : brain.isClothChanged)).ToList();
        foreach (var pupil in wrong.Take(4))
        {
            var brain = pupil.Require<CharacterAI>();
            Console.WriteLine($"  {what}: {pupil.Name} wears {brain.isClothType} (changed {brain.isClothChanged}) \"{brain.AItitle}\" {brain.isMoveMode}");
        }
        Console.WriteLine($"{what}: {group.Count - wrong.Count}/{group.Count}");
        player.Expect(group.Count - wrong.Count >= InKitShare * group.Count, $"{what}: {group.Count - wrong.Count} of {group.Count} dressed right");
    }

    /// <summary>The pupils of a class who are in town, by their current bodies.</summary>
    static List<SceneObject> Class(int code) => [.. StudentManager.Instance!.GetStudentsObj(code / 10, code % 10)!
        .Where(body => body.Exists() && body!.Active).Select(body => body!)];
}
