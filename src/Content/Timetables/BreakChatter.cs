namespace Chimetown.Content.Timetables;

/// <summary>
/// In the breaks between lessons, the pupils in sight of the player chat with the classmates at the next desks, now and then
/// and one pair at a time, as the talk on the way is paced.
/// </summary>
public sealed class BreakChatter : Component
{
    /// <summary>Seconds of play between tries; each is one pupil's, and the shared countdown lets few of them through.</summary>
    const float TrySeconds = 1.5f;

    /// <summary>Metres from the player within which a chat can be heard.</summary>
    const float HeardMetres = 10;

    /// <summary>Metres up or down within which a pupil is on the player's floor: talk in the classroom below is not heard.</summary>
    const float SameFloorMetres = 1.5f;

    float untilNext = TrySeconds;

    /// <summary>True between the end of one lesson and the beginning of the next on a school day; lunch is a meal, not a break.</summary>
    public static bool IsBreak(int weekday, float gameTime)
    {
        if (weekday is 0) return false;
        for (var i = 0; i + 1 < SchoolWeek.Periods.Length; i++)
        {
            if (i + 1 == SchoolWeek.LunchPeriod) continue;
            if (gameTime >= SchoolWeek.Periods[i].End && gameTime < SchoolWeek.Periods[i + 1].Begin) return true;
        }
        return false;
    }

    /// <summary>Near enough to the player, and on the same floor.</summary>
    public static bool IsHeard(Vector3 ear, Vector3 speaker) =>
        Vector3.DistanceSquared(ear, speaker) <= HeardMetres * HeardMetres && MathF.Abs(speaker.Y - ear.Y) <= SameFloorMetres;

    protected override void OnUpdate()
    {
        untilNext -= Clock.Delta;
        if (untilNext > 0) return;
        untilNext = TrySeconds;
        if (SystemManager.Instance.OrNull() is not { } world || StudentManager.Instance is not { } school || !IsBreak(world.week, world.GameTime)) return;

        SceneObject? chosen = null;
        var (seen, ear) = (0, world.m_Charactertransform.Position);
        foreach (var code in SchoolWeek.ClassCodes)
        {
            foreach (var pupil in school.GetStudentsObj(code / 10, code % 10) ?? [])
            {
                if (!pupil.Exists() || !pupil.Active || pupil.Get<CharacterStatus>()?.m_IsRendered is not { _isRendered: true }) continue;
                if (!IsHeard(ear, pupil.Transform.Position)) continue;
                if (Dice.Range(0, ++seen) == 0) chosen = pupil;
            }
        }
        chosen?.Get<CharacterAI>()?.BreakTalk();
    }
}
