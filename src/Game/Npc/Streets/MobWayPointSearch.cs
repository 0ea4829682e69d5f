namespace Chimetown.Game.Npc;

/// <summary>Sends a passer-by who walks on a path onto the path to the school.</summary>
public sealed class MobWayPointSearch : Component
{
    /// <summary>The scene object that holds the way to the school's entrance.</summary>
    public const string SchoolPathName = "SchoolIN1";

    const float WalkingSpeed = 3;

    public PathMover? m_PathMover;

    protected override void OnStart() => m_PathMover = Get<PathMover>();

    public void NextWayPoint()
    {
        if (m_PathMover is null) return;
        m_PathMover.Path = Scenes.Find(SchoolPathName)?.Get<WaypointPath>();
        m_PathMover.Repeats = PathMover.Repeat.Never;
        m_PathMover.MoveToPath = true;
        m_PathMover.Speed = WalkingSpeed;
        m_PathMover.StartMoving();
    }
}
