namespace Chimetown.Game.Save;

// The trophies that are earned by sitting down in the right place.
public sealed partial class TrophyManager
{
    static readonly Bounds cookingRoom = new(new(19.6f, 4, 88), new(35.23f, 7.174f, 97.73f));

    static readonly (Trophy.ID Trophy, float West, float East, float South, float North)[] rides =
    [
        (Trophy.ID.Yuenchi_CoffeeCup, -120, -102, -161, -145),
        (Trophy.ID.Yuenchi_Kanransya, -148, -137, -152, -85),
        (Trophy.ID.Yuenchi_SwanBoat, -227, -179, -141, -85),
        (Trophy.ID.Yuenchi_FreeFall, -240, -108, -191, -179),
        (Trophy.ID.Yuenchi_Teddy, -120, -87, -88, -46),
    ];

    /// <summary>The joke seats are named after their trophies.</summary>
    static readonly Trophy.ID[] jokeSeats = [Trophy.ID.GoumonDenkiIsu, Trophy.ID.GoumonHarituke, Trophy.ID.GoumonKousoku,
        Trophy.ID.GoumonSankakuMokuba];

    /// <param name="seat">The seat that the player has just reached, or null to look again at a player who is already sitting.</param>
    public void SitAreaCheckAll(SitObject? seat)
    {
        if (seat is null && !World.isCharacterSitting) return;
        if (World.m_CharaPlace == SystemManager.PlaceID.SchoolIn && StudentManager.Instance is { } school) CheckLessons(school);

        foreach (var (trophy, west, east, south, north) in rides)
        {
            if (World.Mx > west && World.Mx < east && World.Mz > south && World.Mz < north) MissionClear(trophy);
        }

        if ((seat ?? World.m_Sit?.m_SitObject)?.Owner.Name.Contains("coaster") == true) MissionClear(Trophy.ID.Yuenchi_JetCoaster);
        foreach (var trophy in jokeSeats)
        {
            if (seat?.Owner.Name == $"{trophy}") MissionClear(trophy);
        }
    }

    static bool IsTeaching(SceneObject? teacher) => teacher.OrNull()?.Get<CharacterAI>()?.AItitle.Contains("Teach") ?? false;

    static bool IsSeen(SceneObject teacher) => teacher.GetInChildren<Renderer>() is { OnScreen: true };

    /// <summary>
    /// Squared metres: the length of a classroom. A teacher this near counts as seen, for a pupil at her desk may be looking at the
    /// windows and still sits through the lesson.
    /// </summary>
    const float ClassroomSquared = 10 * 10;

    static bool TeachesHere(SceneObject? teacher) =>
        IsTeaching(teacher) && (IsSeen(teacher!) || World.GetDistancePlayer(teacher!.Transform.Position) <= ClassroomSquared)
        && MathF.Abs(teacher!.Transform.Position.Y - World.My) < 2;

    void CheckLessons(StudentManager school)
    {
        if (TeachesHere(school.Teacher_Kokugo)) MissionClear(Trophy.ID.Jugyou_Kokugo);
        if (TeachesHere(school.Teacher_Eigo)) MissionClear(Trophy.ID.Jugyou_Eigo);

        if (!cookingRoom.Contains(World.cPos) || school.Teacher_Kateika is not { } cook || !IsTeaching(cook)) return;
        var at = cook.Transform.Position;
        if (IsSeen(cook) || (World.GetDistancePlayer(at) <= 40 && at.Y is > 3 and < 6)) MissionClear(Trophy.ID.Jugyou_Kateika_Ankou);
    }
}
