namespace Chimetown.Game.Events;

/// <summary>
/// The segway obstacle course on the sports ground. While the player is on the field its barriers and prank mines stand ready;
/// starting it lines class 2-2 and the player up at the start, and the player rides through its checkpoints, only the next of which
/// shows. From the first checkpoint on, soft toy bombs pop up every few seconds from the points along the course, further along the
/// more checkpoints are behind. Leaving the field takes it all down.
/// </summary>
public sealed class SyogaibutuManager : Component
{
    const float VolleySeconds = 3;

    /// <summary>Metres: each segway stands this far ahead of its rider's start point.</summary>
    const float SegwayAhead = .9f;

    /// <summary>How many volleys' bombs are left lying before the oldest are put back in the pool.</summary>
    const int VolleysKept = 2;

    public static SyogaibutuManager? Instance { get => field.OrNull(); set; }

    public SceneObject? StartTrigger;

    /// <summary>Entry 0 is the player's; entry k from 1 is student k's.</summary>
    public SceneObject?[] StartPoint = [];

    /// <summary>Barrier 0 is the start gate, which drops once the course is started.</summary>
    public SceneObject?[] Baria = [], Jirai = [];

    public SceneObject? Bomb;
    public SceneObject?[] CheckPoint = [];
    public Transform?[] BombPoint = [];

    /// <summary>The segway waiting at each start point, by the same index; the class gets on theirs.</summary>
    public SceneObject?[] Segways = [];

    /// <summary>-1 while the course is not set up; otherwise the number of checkpoints passed, which is the one showing.</summary>
    public int Checked = -1;

    public bool Goaled;
    public float bTimer;

    readonly Queue<List<SceneObject>> volleys = [];

    /// <summary>The pupils the course put on its segways, who get off again when it is taken down.</summary>
    readonly List<SceneObject> riders = [];

    static SystemManager? World => SystemManager.Instance.OrNull();

    protected override void OnCreate()
    {
        Instance = this;
        ResetObj();
        Checked = -1;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnUpdate()
    {
        if (World?.m_Character.OrNull() is not { } player) return;
        if (!OodamaManager.OnField(player.Transform.Position))
        {
            if (Checked >= 0)
            {
                Log.Info("Hide " + player.Transform.Position);
                Hide();
            }
            bTimer -= Clock.Delta;
            return;
        }
        if (Checked < 0) Refresh();
        if (Checked >= 1 && bTimer <= 0)
        {
            BombON();
            bTimer = VolleySeconds;
        }
        else
        {
            bTimer -= Clock.Delta;
        }
    }

    public void GameStart()
    {
        StartTrigger.OrNull()?.Active = false;
        Checked = 0;
        Baria.ElementAtOrDefault(0).OrNull()?.Active = true;
        CharacterSet(OodamaManager.Grade, OodamaManager.Room);
        Baria.ElementAtOrDefault(0).OrNull()?.Active = false;
    }

    /// <summary>Getting on shows the checkpoint to make for, getting off hides it, until the last is passed.</summary>
    public void SegwayRide(bool riding)
    {
        if (Checked < 0 || Checked >= CheckPoint.Length) return;
        CheckPoint[Checked].OrNull()?.Active = riding;
    }

    public void CheckAdd()
    {
        Checked++;
        if (Checked < CheckPoint.Length) CheckPoint[Checked].OrNull()?.Active = true;
        else Goal();
    }

    public void Goal() => Goaled = true;

    public void Hide()
    {
        ResetObj();
        LetRidersGo();
        Checked = -1;
        Goaled = false;
    }

    public void End()
    {
        Hide();
        Owner.Active = false;
    }

    public void ResetObj()
    {
        foreach (var thing in (IEnumerable<SceneObject?>)[.. Baria, .. Jirai, .. CheckPoint]) thing.OrNull()?.Active = false;
        PutAwayBombs(0);
    }

    public void Refresh()
    {
        foreach (var checkpoint in CheckPoint) checkpoint.OrNull()?.Active = false;
        foreach (var thing in (IEnumerable<SceneObject?>)[.. Baria, .. Jirai]) thing.OrNull()?.Active = true;
        Checked = 0;
        Goaled = false;
    }

    /// <summary>The points of a volley with <paramref name="passed"/> checkpoints behind: from 2c - 2 to 6c, within the list.</summary>
    public static (int First, int Last) VolleyPoints(int passed, int points) => (Math.Max(0, 2 * passed - 2), Math.Min(points - 1, 6 * passed));

    public void BombON()
    {
        if (Bomb.OrNull() is not { } template) return;
        var volley = new List<SceneObject>();
        var (first, last) = VolleyPoints(Checked, BombPoint.Length);
        for (var i = first; i <= last; i++)
        {
            if (BombPoint[i] is not { } point) continue;
            var bomb = ObjectPool.Instantiate(template, point.Position, template.Transform.LocalRotation);
            bomb.Get<BombEnterTrigger>()?.SetOriginator(point.Owner);
            if (bomb.Get<Body>() is { } body) body.Velocity = Vector3.Up / MathF.Max(body.Mass, .01f);
            volley.Add(bomb);
        }
        volleys.Enqueue(volley);
        PutAwayBombs(VolleysKept);
    }

    /// <summary>Bombs lying about as duds go back to the pool, all but the last few volleys'.</summary>
    void PutAwayBombs(int kept)
    {
        while (volleys.Count > kept)
            foreach (var bomb in volleys.Dequeue())
                if (bomb.Exists() && bomb.Active) ObjectPool.Destroy(bomb);
    }

    /// <summary>The course is down: its riders get off and go back to their day.</summary>
    void LetRidersGo()
    {
        foreach (var pupil in riders)
        {
            if (!pupil.Exists()) continue;
            if (pupil.Get<SegwayRide>() is { IsActive: true } ride) ride.StopAbility();
            pupil.Get<CharacterAI>()?.ResetAI(false);
        }
        riders.Clear();
    }

    static void PutBack(VehicleBaseController segway, Vector3 at, Quaternion turn)
    {
        segway.Transform.SetPose(at, turn);
        if (segway.rb is not { } body) return;
        body.MoveTo(at);
        body.TurnTo(turn);
        body.Velocity = Vector3.Zero;
    }

    void CharacterSet(int grade, int room)
    {
        var students = StudentManager.Instance?.GetStudentsObj(grade, room);
        for (var k = 1; k < StartPoint.Length; k++)
        {
            if (students is null || k >= students.Length || students[k].OrNull() is not { } student || StartPoint[k].OrNull() is not { } point) continue;
            var at = point.Transform;
            var controller = student.Get<RigidbodyCharacterController>();
            controller?.TryStopAllAbilities();
            if (student.Get<CharacterMotor>() is { } motor) motor.Place(at.Position, at.Rotation);
            else student.Transform.SetPose(at.Position, at.Rotation);
            student.Get<CharacterAI>()?.NavMeshWarp();
            student.Active = true;
            if (controller is not null && Segways.ElementAtOrDefault(k).OrNull()?.GetInChildren<VehicleBaseController>() is { RidingCharacter: null } segway)
            {
                // A segway ridden off on an earlier run is fetched back to stand before its rider again.
                PutBack(segway, at.Position + at.Rotation * (Vector3.Forward * SegwayAhead), at.Rotation);
                // The class waits on the line: left to its timetable, a pupil would walk off in the riding pose and leave the
                // segway behind, sitting on the air.
                var brain = student.Get<CharacterAI>();
                if (brain is not null)
                {
                    brain.ChangeMoveMode(CharacterAI.MoveMode.None, false, true);
                    brain.Agent_Target = null;
                    brain.Wait();
                }
                var ride = student.Get<SegwayRide>() ?? controller.AddAbility(new SegwayRide());
                ride.m_VehicleBaseController = segway;
                controller.TryStartAbility(ride);
                if (ride.IsActive && !riders.Contains(student)) riders.Add(student);
            }
        }
        if (StartPoint.ElementAtOrDefault(0).OrNull() is { } first && World is { m_Character: not null } world)
            world.Teleport(first.Transform.Position, first.Transform.Rotation);
    }
}

/// <summary>
/// A checkpoint of the obstacle course: whatever body passes through counts it and it goes, the next one showing. Other zones, such
/// as the camera's, pass through without counting.
/// </summary>
public sealed class SyogaibutuCheckPoint : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || !Owner.Active) return;
        SyogaibutuManager.Instance?.CheckAdd();
        Owner.Active = false;
    }
}

/// <summary>
/// The start of the obstacle course: the player stepping in starts it. Only the player: a pupil wandering through must not start the
/// course and whisk the player off to the start line.
/// </summary>
public sealed class SegwayStartTrigger : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsZone && other.Owner.Tag == SystemManager.PlayerTag) SyogaibutuManager.Instance?.GameStart();
    }
}

/// <summary>
/// On the PE teacher: a player who talks to the teacher on the sports ground, while the course stands ready and has not been started,
/// is asked whether to ride it, and the teacher's choice hook takes the answer: the first starts the course. So the course can be
/// ridden again once its start ring has gone.
/// </summary>
public sealed class SegwaySentakuStart : Component
{
    public int isEventSentaku, EventFrame, frame;

    static SystemManager? World => SystemManager.Instance.OrNull();

    /// <summary>Asks the question in place of the talk menu, when the course can be started; true when it was asked.</summary>
    public bool Ask()
    {
        if (World is not { } world || SyogaibutuManager.Instance is not { Checked: 0 } || Get<ChatEvent>() is not { } talk) return false;
        SentakuManager.Instance?.sentaku = SentakuManager.Sentaku.None;
        world.ShowSentakusi(Localize.FindChat("セグウェイで障害物競走に出る？"), [Localize.FindButton("出る！"), Localize.FindButton("またこんど")], Owner, Owner,
            SentakuManager.Sentaku.None);
        talk.m_EventSentaku = EventSentakuSet;
        talk.isWaitSentaku = true;
        return true;
    }

    public void EventSentakuSet(int answer)
    {
        isEventSentaku = answer;
        if (answer == 0)
        {
            (isEventSentaku, EventFrame, frame) = (0, 0, 0);
            World?.SousaCanvasActive(true);
        }
        else if (answer == 1)
        {
            SyogaibutuManager.Instance?.GameStart();
        }
    }
}
