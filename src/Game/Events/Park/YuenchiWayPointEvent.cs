namespace Chimetown.Game.Events;

/// <summary>
/// The roller coaster's train, whose cars each ride a path mover round the track. When the round is over the cars are held on their
/// places at the station for a moment and sent off again five seconds later, with or without riders.
/// </summary>
public sealed class YuenchiWayPointEvent : Component
{
    const int Slots = 6, PlacementsToHold = 100;
    const float DepartSeconds = 5;

    public SceneObject?[] JetBoat = new SceneObject?[Slots];
    public Vector3[] m_JetPos = new Vector3[Slots];
    public Quaternion[] m_JetRotate = new Quaternion[Slots];

    /// <summary>The cars are being held on their places at the station.</summary>
    public bool JetBoatPositionResetMove;

    /// <summary>How many car placements the hold has made.</summary>
    public int JetBoatPositionReadyCnt;

    /// <summary>The cars that have a place to go back to, from the first slot up to the first gap.</summary>
    int cars;

    protected override void OnCreate()
    {
        for (cars = 0; cars < JetBoat.Length && JetBoat[cars] is { } car; cars++)
            (m_JetPos[cars], m_JetRotate[cars]) = (car.Transform.LocalPosition, car.Transform.LocalRotation);
    }

    // The first round starts as the park opens; each later one when the train has been held at the station.
    protected override void OnStart() => JetCoasterPlay();

    /// <summary>The end of the cars' path: the train is held at the station from the next frame.</summary>
    public void OnJetCoasterStop()
    {
        JetBoatPositionReadyCnt = 0;
        After(0, JetCoasterReset);
    }

    public void JetCoasterReset()
    {
        JetBoatPositionResetMove = true;
        for (var i = 0; i < cars; i++)
        {
            if (JetBoat[i]!.Get<PathMover>() is not { } mover) continue;
            mover.Stop();
            mover.Enabled = false;
        }
    }

    protected override void OnUpdate()
    {
        if (!JetBoatPositionResetMove) return;
        for (var i = 0; i < cars; i++)
        {
            JetBoat[i]!.Transform.SetLocalPose(m_JetPos[i], m_JetRotate[i]);
            JetBoatPositionReadyCnt++;
        }
        if (JetBoatPositionReadyCnt < PlacementsToHold) return;
        JetBoatPositionResetMove = false;
        After(DepartSeconds, JetCoasterPlay);
    }

    public void JetCoasterPlay()
    {
        for (var i = 0; i < cars; i++)
        {
            if (JetBoat[i]!.Get<PathMover>() is not { } mover) continue;
            mover.Enabled = true;
            mover.MoveToPath = true;
            mover.StartMoving();
        }
    }
}

/// <summary>A hook for the coaster's own events: sends the train back to the station as if its round were over.</summary>
public sealed class JetCoasterReset : Component
{
    public YuenchiWayPointEvent? m_YuenchiWayPointEvent;

    public void JReset(int value) => m_YuenchiWayPointEvent?.JetCoasterReset();
}
