using Chimetown.Game.Npc;
using ActionMode = Chimetown.Game.Npc.CharacterAI.ActionMode;
using MoveMode = Chimetown.Game.Npc.CharacterAI.MoveMode;
using NextMove = Chimetown.Game.Npc.CharacterAI_Time.NextMove;
using PurposeMode = Chimetown.Game.Npc.CharacterAI.PurposeMode;

namespace Chimetown.Content.Timetables;

/// <summary>The few shapes that every entry of the town's timetables takes.</summary>
static class Entries
{
    /// <summary>Everyone finds the way by the town's navigation mesh, round walls and up stairs.</summary>
    const CharacterAI.PatrolMode ByMesh = CharacterAI.PatrolMode.NavMesh;

    public static NextMove Go(string title, PurposeMode purpose, Transform target, ActionMode action = ActionMode.None, float speed = .5f) =>
        new() { title = title, Purpose = purpose, MoveMode = MoveMode.Goto, Agent_Target = target, actionMode = action, Speed = speed, patrolMode = ByMesh };

    /// <summary>
    /// A walk to one point that ends there, so that the next entry of its part follows on arrival: a way to a room before the
    /// search for a seat, or a teacher's way to a platform before the lesson.
    /// </summary>
    public static NextMove Walk(string title, PurposeMode purpose, Transform target, float speed = .5f) => new()
    {
        title = title, Purpose = purpose, MoveMode = MoveMode.Goto, Agent_Target = target, Patrol = true, patrolMode = ByMesh,
        PatrolPoint = [target], Speed = speed,
    };

    /// <summary>
    /// A walk to the pupil's own desk, where it sits down, and then what it does there. Sitting down is a move of its own, which
    /// ends in a plain sit, so the desk work has to follow as an entry of its own; a jump in time lands the pupil straight at its
    /// desk, by the seat word of the second title.
    /// </summary>
    public static NextMove[] Sit(string title, ActionMode action, params string[] lines) => Sit(title, action, .5f, lines);

    public static NextMove[] Sit(string title, ActionMode action, float speed, params string[] lines)
    {
        NextMove walk = new() { title = title, Purpose = PurposeMode.Student, MoveMode = MoveMode.SitMySeat, Chatstrs = [.. lines], patrolMode = ByMesh, Speed = speed };
        var desk = Act($"Desk{title[title.IndexOf('_', StringComparison.Ordinal)..]}_{CharacterAI.Room.Classroom}_SeatAuto", PurposeMode.Student, action);
        return [walk, desk];
    }

    /// <summary>
    /// A walk to the pupil's own seat in the room its title names, where it sits down, and then what it does there, as with
    /// <see cref="Sit(string, ActionMode, string[])"/>. The title is "Sit_" + room word + a name of its own.
    /// </summary>
    public static NextMove[] SeatAuto(string title, ActionMode action)
    {
        NextMove walk = new()
        {
            title = title, Purpose = PurposeMode.Student, MoveMode = MoveMode.GotoSeatAuto, nextActionMode = ActionMode.Sit, patrolMode = ByMesh,
        };
        return [walk, Act($"Desk{title[title.IndexOf('_', StringComparison.Ordinal)..]}_SeatAuto", PurposeMode.Student, action)];
    }

    /// <summary>Walks about a group of points, pausing at each: a lesson or a practice on a field or floor.</summary>
    public static NextMove Roam(string title, PurposeMode purpose, Transform[] points, ActionMode action = ActionMode.None, float pause = 6,
        float speed = .5f) => new()
        {
            title = title, Purpose = purpose, MoveMode = MoveMode.Goto, Agent_Target = points[0], Patrol = true, PatrolLoop = true,
            patrolMode = CharacterAI.PatrolMode.NavMeshRandom, PatrolPoint = [.. points], PatrolWait = pause, actionMode = action, Speed = speed,
        };

    /// <summary>Round a track, over and over.</summary>
    public static NextMove Laps(string title, PurposeMode purpose, Transform[] points, float speed = 1) => new()
    {
        title = title, Purpose = purpose, MoveMode = MoveMode.Goto, Agent_Target = points[0], Patrol = true, PatrolLoop = true,
        patrolMode = CharacterAI.PatrolMode.NavMesh, PatrolPoint = [.. points], Speed = speed,
    };

    /// <summary>Home, and out of the world until the morning.</summary>
    public static NextMove Home(string title, PurposeMode purpose) =>
        new() { title = title, Purpose = purpose, MoveMode = MoveMode.GotoHome, actionMode = ActionMode.SleepDiss, patrolMode = ByMesh };

    public static NextMove Act(string title, PurposeMode purpose, ActionMode action) =>
        new() { title = title, Purpose = purpose, MoveMode = MoveMode.Action, actionMode = action, patrolMode = ByMesh };

    public static CharacterAI_Time.Times Time(int seconds) => new(seconds / 3600, seconds / 60 % 60, seconds % 60);

    /// <summary>A part: a block of entries held by an object of the world, all in one window.</summary>
    public static CharacterAI_Set.CharacterAI_TimeExt Part(SceneObject parent, string name, int begin, int end, params NextMove[] entries) =>
        new() { AItime = parent.Child(name).Add(new CharacterAI_Time { nextMove = entries }), BeginTimeE = Time(begin), EndTimeE = Time(end) };
}
