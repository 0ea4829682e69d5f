namespace Chimetown.Game.Character;

/// <summary>Seats a character on a <see cref="SitObject"/>: walks it there, holds it in the seat's pose, and gets it up at a push of the stick.</summary>
public sealed partial class Sit : Resting
{
    /// <summary>The size of body, which picks the point on a seat, a bed or a mount.</summary>
    public enum CharacterHeightTypeID { Big1, Big2, Middle1, Middle2, Middle3, Small1, Small2, CatButler, None }

    public enum RideID { None, Mount, Ride, Dismount }

    const float ProbeHeight = .1f;
    const float PlayerSettleSeconds = .6f, NpcSettleSeconds = 1, UnseenAnimatorSeconds = 5;
    const float StickDeadZone = .1f, SwivelDeadZone = .2f, SwivelDegreesPerStep = 8;

    /// <summary>Metres from the feet within which a seat's zone is in reach, searched for at about the height of a chair.</summary>
    const float SeatReach = .9f, SeatSearchHeight = .4f;

    /// <summary>Metres over a seat's point at which its mark floats.</summary>
    const float SeatMarkHeight = 1.1f;

    static readonly Collider[] nearby = new Collider[32];

    public int m_SitLayer { get; set; } = 1 << Layers.Sit;
    public float m_MountDistance { get; set; } = 2;
    public float m_MinMoveToTargetSpeed { get; set; } = .5f;
    public CharacterHeightTypeID CharacterHeightType { get; set; } = CharacterHeightTypeID.Middle1;

    /// <summary>The size to return to when no longer shrunk.</summary>
    public CharacterHeightTypeID CharacterHeightOriginal { get; set; } = CharacterHeightTypeID.Middle1;

    /// <summary>The size that the character was made with.</summary>
    public CharacterHeightTypeID HeightOriginal { get; set; } = CharacterHeightTypeID.None;

    [NotCopied] public RideID m_RideID { get; private set; }
    [NotCopied] public SitObject? m_SitObject { get; set; }

    /// <summary>A seat handed over by a zone or the AI, which is taken without looking for one.</summary>
    [NotCopied] public SitObject? m_SitEventObject { get; set; }

    /// <summary>It has reached the seat.</summary>
    [NotCopied] public bool SatOnFlag { get; private set; }

    /// <summary>It has settled, a moment after reaching the seat.</summary>
    [NotCopied] public bool isSat { get; private set; }

    /// <summary>The place it has on the seat, or -1.</summary>
    [NotCopied] public int Sitting { get; private set; } = -1;

    /// <summary>The parent to return to on getting up.</summary>
    public Transform? ParentBU { get; set; }

    /// <summary>Something handed to the sitter, destroyed when it gets up.</summary>
    public SceneObject? DisableObject { get; set; }

    /// <summary>The colliders of an animal on all fours.</summary>
    public Collider[] AnimalCols { get; set; } = [];

    /// <summary>Characters carried onto the seat with the sitter.</summary>
    public List<SceneObject> SitCharas { get; set; } = [];

    // The seat it is on. Zones go on offering and withdrawing seats meanwhile, which must not change what is undone at the end.
    SitObject seat = null!;
    Vector3 seatOffset;
    Vector3 scaleBefore;
    Vector3 cameFrom;
    bool marking;

    Transform SeatPoint => seat.GetSitPosition(CharacterHeightType, false, Sitting);

    public void SetSitObject(SitObject? sitObj) => m_SitEventObject = m_SitObject = sitObj;

    public CharacterHeightTypeID GetHeight() => CharacterHeightType;

    public void SetHeight(CharacterHeightTypeID tID, bool ChangeOriginal)
    {
        CharacterHeightType = tID;
        if (ChangeOriginal)
        {
            HeightOriginal = tID;
        }
    }

    /// <summary>A shrunk character uses the smallest seat points.</summary>
    public void SetSmall(bool bl)
    {
        if (bl)
        {
            CharacterHeightOriginal = CharacterHeightType;
        }
        CharacterHeightType = bl ? CharacterHeightTypeID.CatButler : CharacterHeightOriginal;
    }

    /// <summary>Pushes the see-saw, from its first place.</summary>
    public void AddTorque(float trq)
    {
        if (Sitting == 0 && seat.Get<AddToruku>() is { Owner.Name: "sisoita" } board)
        {
            board.AddTorque(trq);
        }
    }

    public override bool CanStartAbility()
    {
        if (m_SitEventObject.Exists())
        {
            m_SitObject = m_SitEventObject;
            return true;
        }
        if (!Enabled || !Owner.IsPlayer || Owner.IsDoing<Fly>())
        {
            return false;
        }

        if (Motor.Probe(Transform.Position + (Transform.Up * ProbeHeight), Transform.Forward, m_MountDistance, out var hit, m_SitLayer)
            && hit.Owner.Get<SitObject>() is { } ahead && ahead.CanSit())
        {
            m_SitObject = ahead;
            return true;
        }

        // Where no seat's zone reaches her and none is straight ahead, as with a chair tucked under a desk beside her, the player
        // is offered the nearest seat in reach with a place free.
        m_SitObject = NearestFreeSeat();
        return m_SitObject is not null;
    }

    public override void ChangeIndicator(bool show)
    {
        m_TextIndicator?.Active = show && m_SitObject is not { ShowIndicator: false };
        marking = show && Owner.IsPlayer;
        if (!marking) CharacterParts.TheWorld?.SeatMark.OrNull()?.Active = false;
    }

    // The seat on offer is marked, so that in a row of chairs the player can see which one E sits on.
    protected override void OnLateUpdate()
    {
        if (!marking || CharacterParts.TheWorld?.SeatMark.OrNull() is not { } mark) return;
        var shown = m_SitObject.Exists() && m_SitObject is not { ShowIndicator: false } && !IsActive;
        mark.Active = shown;
        if (shown) mark.Transform.Position = m_SitObject!.Transform.Position + (Vector3.Up * SeatMarkHeight);
    }

    /// <summary>Of the seats whose zones reach the body, the nearest with a place free.</summary>
    SitObject? NearestFreeSeat()
    {
        var feet = Transform.Position;
        var count = Physics.FindInSphere(feet + (Vector3.Up * SeatSearchHeight), SeatReach * Motor.Scale, nearby, m_SitLayer, zones: true, except: Transform);
        var (best, bestDistance) = ((SitObject?)null, float.MaxValue);
        for (var i = 0; i < count; i++)
        {
            // Seats that townspeople are offered too, or that ride on something moving, keep to their zones, which time who gets in.
            var (place, trigger) = (nearby[i], nearby[i].Get<SitTrigger>());
            var seat = trigger?.Sitobj ?? place.Get<SitObject>();
            if (seat is not { Enabled: true } || !seat.CanSit() || trigger is { NPC_ON: true } or { Enemy_ON: true } or { SitObjCopy: true }
                || seat.GetInParents<Animator>(includeInactive: true) is not null) continue;
            var distance = (seat.Transform.Position - feet).Flat.LengthSquared();
            if (distance < bestDistance) (best, bestDistance) = (seat, distance);
        }
        Array.Clear(nearby, 0, count);
        return best;
    }

    public override bool Move()
    {
        var stick = Motor.RelativeInput;
        if (seat.RotateChair)
        {
            seat.ChairParent?.Rotate(0, SwivelDegreesPerStep * stick.X, 0);
        }
        var wantsUp = seat.RotateChair ? stick.Z < -SwivelDeadZone : stick.Z < -StickDeadZone || Math.Abs(stick.X) > StickDeadZone;
        if (!seat.Exists() || (wantsUp && isSat))
        {
            StopAbility();
        }
        return true;
    }

    public override bool Travel()
    {
        HoldAt(SeatPoint.Position + (Transform.Rotation * seatOffset));
        return false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        HeightOriginal = CharacterHeightType;
    }

    protected override void OnStart() => m_TextIndicator = this.AdoptPrompt(m_TextIndicator, CharacterParts.TheWorld?.SitTextIndicator);

    protected override void AbilityStarted()
    {
        // A seat with several places has nowhere to put one sitter too many.
        if (!m_SitObject.Exists() || (m_SitObject.HowManyChair > 1 && !m_SitObject.CanSit()))
        {
            return;
        }
        seat = m_SitObject;
        (m_RideID, FallON, seatOffset, scaleBefore, cameFrom) = (RideID.None, seat.FallON, Vector3.Zero, Transform.LocalScale, Transform.Position);
        Owner.StopDoing<Fly>();
        TakeHold(seat.Owner, seat.ActionType);
        if (!seat.ColliderON)
        {
            Owner.GetAllInChildren<Collider>().ForEach(collider => collider.Enabled = false);
        }
        if (seat.isKotatsu)
        {
            seat.KotatsuONOFF(true);
        }
        if (Owner.IsPlayer)
        {
            PreparePlayer();
        }
        else
        {
            PrepareNpc();
        }
        GoToFreePlace();
        if (seat.Freeze)
        {
            Motor.Body.Frozen = Freeze.All;
        }
        SeatDefenders();
        if (Get<GenericAnime>() is { IsActive: true } gesture && gesture.m_BaseStateName.Contains("getup_A2"))
        {
            gesture.StopAbility();
        }
        base.AbilityStarted();
    }

    void PreparePlayer()
    {
        if (seat.HairPhysicsOFF)
        {
            CharacterParts.TheWorld?.HairPhysicsONOFF(false, true);
        }
        if (seat.SitEventInstantON)
        {
            seat.SitEventStart();
        }
        if (seat.GetInChildren<EatTrigger>() is { } meal)
        {
            meal.Owner.SetEnabled<Collider>(true);
            Get<GenericAction>()?.DisableObject = meal.Owner;
        }
    }

    void PrepareNpc()
    {
        if (seat.AI_WaitMode && Owner.Brain is { } brain)
        {
            // One that was waiting already goes on waiting after it gets up.
            seat.AI_WaitMode = !brain.WaitMode;
            brain.WaitMode = brain.AttackWaitMode = true;
        }
        if (Owner.Status is { isAnimal: true })
        {
            Owner.ShowBlobShadow(false);
        }
        if (seat.SitEventInstantON && NpcStartsSeatEvent)
        {
            seat.SitEventStart();
        }
    }

    bool NpcStartsSeatEvent =>
        (seat.SitEventNPC && Owner.Tag == CharacterParts.TownTag) || (seat.SitEventEnemy && Owner.Tag == CharacterParts.EnemyTag);

    void GoToFreePlace()
    {
        var point = seat.GetSitPosition(CharacterHeightType, true, 0);
        Sitting = seat.GetSittingNum();
        Motor.MoveToTarget(point.Position, point.Rotation, m_MinMoveToTargetSpeed, InPosition, instant: seat.MoveInstant || Owner.IsUnseen);
    }

    void SeatDefenders()
    {
        foreach (var defender in Owner.Defenders)
        {
            if (defender.Brain is not { Enabled: true } brain)
            {
                continue;
            }
            brain.isDefendCharaSit = true;
            var near = Vector3.DistanceSquared(defender.Transform.Position, Transform.Position) < CharacterParts.JoiningDistanceSquared;
            if (seat.SitNearDefender && near && seat.CanSit() && defender.Get<Sit>() is { IsActive: false } sit)
            {
                sit.SetSitObject(seat);
                sit.StartAbility();
                brain.NavMeshOFF();
            }
        }
    }
}
