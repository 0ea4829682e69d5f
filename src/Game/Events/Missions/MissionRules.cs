namespace Chimetown.Game.Events;

/// <summary>
/// What every mission does the same way: the start's sound and line, the trophy a level wins, the line shown when a level is won again,
/// and the two-stage removal of what it made.
/// </summary>
public static class MissionRules
{
    /// <summary>Seconds that the start's line and a repeated clear's line stay up.</summary>
    public const float LineSeconds = 3;

    /// <summary>The gap between putting a mission's things out of sight and destroying them, so that the two fall in different frames.</summary>
    public const float DestroyDelay = .1f;

    /// <summary>The wait before asking the engine to release what nothing uses any more.</summary>
    public const float MemoryClearDelay = .01f;

    /// <summary>Levels that have trophies of their own: 2 to 5 win the level-1 trophy's neighbours; any other level wins the first.</summary>
    public static Trophy.ID LevelTrophy(Trophy.ID first, int level) => level is >= 2 and <= 5 ? first + (level - 1) : first;

    /// <summary>
    /// Wins the level's trophy. A level won before gets no popup from the trophies, so the HUD says it instead, by the trophy's own
    /// name; the trophy's id is returned either way.
    /// </summary>
    public static Trophy.ID ClearLevel(Trophy.ID first, int level)
    {
        var trophy = LevelTrophy(first, level);
        if (TrophyManager.Instance?.MissionClear(trophy) == false)
            SystemManager.Instance.OrNull()?.MessageAdd(Localize.FindKey(trophy.ToString()) + " Clear!", LineSeconds);
        return trophy;
    }

    /// <summary>The start's sound and line.</summary>
    public static void Announce(string line)
    {
        SoundManager.Instance?.PlaySe("heal (3)");
        SystemManager.Instance.OrNull()?.MessageAdd(line, LineSeconds);
    }

    /// <summary>Puts every one that still exists out of sight, and moves them to <paramref name="leaving"/>, which the second stage destroys.</summary>
    public static void PutAway(List<SceneObject?> made, List<SceneObject> leaving)
    {
        foreach (var one in made)
        {
            if (!one.Exists()) continue;
            one.Active = false;
            leaving.Add(one);
        }
        made.Clear();
    }

    /// <summary>The second stage: destroys what was put away.</summary>
    public static void DestroyAll(List<SceneObject> leaving)
    {
        foreach (var one in leaving)
        {
            if (one.Exists()) one.Destroy();
        }
        leaving.Clear();
    }

    /// <summary>Asks the world to release assets that nothing uses.</summary>
    public static void ReleaseMemory()
    {
        if (SystemManager.Instance.OrNull() is { } world) world.FreeMemoryFlag = true;
    }

    public static TrophyManager? Trophies => TrophyManager.Instance;

    public static SystemManager? World => SystemManager.Instance.OrNull();
}
