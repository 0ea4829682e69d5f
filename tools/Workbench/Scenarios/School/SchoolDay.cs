using Chimetown.Content.Timetables;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The school's day as its pupils live it, by the clock alone.</summary>
static class SchoolDay
{
    /// <summary>Every class has begun its day this long after the world has opened.</summary>
    const float SetUpSeconds = 8.5f;

    /// <summary>With every slot filled and the population at its most.</summary>
    const int FullSchool = 76;

    [Scenario("school-morning")]
    static void Morning(Player player)
    {
        player.StartNewGame();
        var school = StudentManager.Instance!;
        player.Wait(SetUpSeconds);
        var pupils = Pupils(school);
        var active = pupils.Count(pupil => pupil.Active);
        Console.WriteLine($"pupils_active {active}");
        player.ExpectEqual(FullSchool, active, "the pupils in town");
        player.Expect(pupils.Where(pupil => pupil.Active).All(pupil => pupil.Require<CharacterAI_Time>() is { nextMove.Length: > 0 }),
            "every pupil in town has its day");
        Console.WriteLine($"pupils_under_way {pupils.Count(pupil => pupil.Active && pupil.Require<CharacterAI_Time>().NowState >= 0)}");
        player.PlaceAt(Landmarks.SchoolGate.Beside((0, 0, -6), 0));
        player.Shot("gate");
    }

    static List<SceneObject> Pupils(StudentManager school) =>
        [.. new[] { school.Students1_1, school.Students1_2, school.Students2_1, school.Students2_2, school.Students3_1, school.Students3_2 }
            .SelectMany(pupils => pupils).OfType<SceneObject>()];
}
