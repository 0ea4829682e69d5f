namespace Chimetown.Game.Events;

/// <summary>
/// The big-ball game on the sports ground. Starting it lines class 2-2 and the player up at the start points and shows the score
/// board; the first goal after a reset counts, and everybody is lined up again. Resetting opens the next game at "0 - 0".
/// </summary>
public sealed class OodamaManager : Component
{
    public static OodamaManager? Instance;

    /// <summary>The field the game is played on, as ground coordinates: the start zone shows while the player is inside it.</summary>
    public const float FieldMinX = 15, FieldMaxX = 232, FieldMinZ = 207, FieldMaxZ = 335;

    /// <summary>The class that plays.</summary>
    public const int Grade = 2, Room = 2;

    public SceneObject? StartTrigger;

    /// <summary>Entry 0 is the player's; entry k from 1 is student k's.</summary>
    public SceneObject[] StartPoint = [];

    public int scoreA, scoreB;

    /// <summary>A goal has been scored since the last reset.</summary>
    public bool Goaled;

    static SystemManager? World => SystemManager.Instance.OrNull();

    protected override void OnCreate()
    {
        Instance = this;
        scoreA = scoreB = 0;
        Goaled = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnUpdate()
    {
        if (World?.m_Character is { } player && OnField(player.Transform.Position)) Refresh();
    }

    public static bool OnField(Vector3 at) => at.X >= FieldMinX && at.X <= FieldMaxX && at.Z >= FieldMinZ && at.Z <= FieldMaxZ;

    public void GameStart()
    {
        StartTrigger?.Active = false;
        ResetObj();
        CharacterSet(Grade, Room);
        if (World is { } world)
        {
            world.m_CanvasScoreText?.Text = Score;
            world.m_CanvasScore?.Active = true;
        }
    }

    public string Score => $"{scoreA} - {scoreB}";

    public void Goal(int side)
    {
        if (Goaled) return;
        if (side == 1) scoreB++;
        else if (side == 0) scoreA++;
        World?.m_CanvasScoreText?.Text = Score;
        Goaled = true;
        RestartAfterGoal();
    }

    public void RestartAfterGoal() => CharacterSet(Grade, Room);

    public void ResetObj()
    {
        scoreA = scoreB = 0;
        Goaled = false;
    }

    public void Hide() => ResetObj();

    public void End()
    {
        ResetObj();
        Owner.Active = false;
    }

    public void Refresh() => StartTrigger?.Active = true;

    void CharacterSet(int grade, int room)
    {
        var students = StudentManager.Instance?.GetStudentsObj(grade, room);
        for (var k = 1; k < StartPoint.Length; k++)
        {
            if (students is null || k >= students.Length || students[k] is not { } student || StartPoint[k] is not { } point) continue;
            var at = point.Transform;
            if (student.Get<CharacterMotor>() is { } motor)
            {
                (motor as RigidbodyCharacterController)?.TryStopAllAbilities();
                motor.Place(at.Position, at.Rotation);
            }
            else (student.Transform.Position, student.Transform.Rotation) = (at.Position, at.Rotation);
            student.Get<CharacterAI>()?.NavMeshWarp();
            student.Active = true;
        }
        if (StartPoint is [{ } first, ..] && World is { m_Character: not null } world) world.Teleport(first.Transform.Position, first.Transform.Rotation);
    }
}

/// <summary>A goal mouth of the big-ball game: a player or a resting player reaching it scores for its side.</summary>
public sealed class SoccerGoalTrigger : Component
{
    /// <summary>0 scores for side A, 1 for side B.</summary>
    public int goal;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || other.Owner.Tag is not (SystemManager.PlayerTag or SystemManager.RestingPlayerTag)) return;
        OodamaManager.Instance?.Goal(goal);
    }
}

/// <summary>
/// The ball return behind the goals: a big ball rolling in is taken back a second later to the next return point in turn, where it
/// shows again, so that the game never runs out of balls.
/// </summary>
public sealed class OodamaLoop : Component
{
    public const string BallTag = "Oodama";

    public const float ReturnSeconds = 1;

    public Transform[] ReturnTrm = [];

    public int cnt;

    public List<SceneObject> Oodama = [];

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || other.Owner.Tag != BallTag || Oodama.Contains(other.Owner)) return;
        foreach (var shape in other.Owner.GetAll<Collider>()) shape.IsZone = true;
        Oodama.Add(other.Owner);
        After(ReturnSeconds, ReturnInvoke);
    }

    public void ReturnInvoke()
    {
        if (Oodama.Count == 0) return;
        var ball = Oodama[^1];
        Oodama.RemoveAt(Oodama.Count - 1);
        if (ReturnTrm.Length > 0)
        {
            var point = ReturnTrm[cnt % ReturnTrm.Length];
            ball.Transform.Position = point.Position;
            if (ball.Get<Body>() is { } body) body.Velocity = body.AngularVelocity = Vector3.Zero;
            cnt = (cnt + 1) % ReturnTrm.Length;
        }
        foreach (var shape in ball.GetAll<Collider>()) shape.IsZone = false;
        // It shows again at its return point, ready to be played.
        ball.Active = true;
    }
}

/// <summary>The ring by the halfway line: the player stepping into it starts a game.</summary>
public sealed class OodamaStartTrigger : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsZone && other.Owner.Tag == SystemManager.PlayerTag) OodamaManager.Instance?.GameStart();
    }
}
