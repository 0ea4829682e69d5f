namespace Chimetown.Game.Character;

/// <summary>Lays a character on a <see cref="SleepObject"/>, a different way each time, and heals it until the stick gets it up.</summary>
public sealed class Sleep : Resting
{
    const float HealPerStep = .02f, StickDeadZone = .3f;
    const float DefenderDelay = 1, GazeFadeSeconds = .5f;

    // The player's sleeper is watched from a little above the bed, so that the room shows behind it; the height is of its
    // chest over the place it lies at.
    const float BedsidePitch = 22, SleeperHeight = .45f;

    // Metres from the sleeper's point: nearer than the least, where it lay down from is no bedside; the other two are steps
    // off the side and off the foot, beyond the edge of a wide bed.
    const float BedsideLeast = .45f, BedsideStep = 1.1f, FootStep = 1.4f;
    const string OnBack = "bed_05", OnSide = "bed_06", Curled = "f02_liedown_01";

    // Beds are made for a grown body: its crown lies so far toward the head from the point. A smaller body is laid further up the
    // bed by the difference, so that its head is on the pillow too, but no further than a child's.
    const float CrownFromPoint = .82f, MostRaised = .4f;

    static readonly string[] AnimeName = ["bed_01", "bed_02", "bed_03", Curled, "f02_liedown_02", "f02_liedown_03", "sleep_hospital"];

    [NotCopied] public SleepObject? m_SleepObject { get; private set; }

    /// <summary>The bed handed over by a zone or the AI; without one it cannot start.</summary>
    [NotCopied] public SleepObject? m_SleepEventObject { get; set; }

    /// <summary>The carried character, to be laid on a baby bed in the carrier's place.</summary>
    public SceneObject? SleepChara { get; set; }

    /// <summary>It joined a bed that had a sleeper already.</summary>
    [NotCopied] public bool Soine { get; private set; }

    public string isAnimeName { get; set; } = "";
    public int AnimeNum { get; set; }

    /// <summary>A shift along the world's x axis.</summary>
    public float Zure { get; set; }

    /// <summary>Where on the bed it lies.</summary>
    internal Vector3 Place => point.Position + (point.Right * aside) + (point.Forward * along);

    /// <summary>The bed's point that it lies at.</summary>
    internal Transform? LiesAt => IsActive ? point : null;

    // The bed it is on, which stays the same while zones offer and withdraw others.
    SleepObject bed = null!;
    Transform point = null!;
    float aside, along;
    bool partnerOnSide;
    bool pausedBrain;
    Vector3 bedside;

    public void SetSleepObject(SleepObject? sleepObj) => (m_SleepEventObject, m_SleepObject, SleepChara) = (sleepObj, sleepObj, null);

    public void CameraSet()
    {
        if (CharacterParts.TheWorld?.m_CameraController is not { } camera)
        {
            return;
        }
        camera.SetAnchorNeck(true);
        if (!point.Exists())
        {
            return;
        }
        var side = bedside with { Y = 0 };
        side = side.LengthSquared() < .01f ? point.Right with { Y = 0 } : side;
        var foot = point.Forward with { Y = 0 };
        if (side.LengthSquared() < .0001f || foot.LengthSquared() < .0001f)
        {
            return;
        }
        (side, foot) = (side.Normalized, foot.Normalized);

        // Looking on from the bedside toward the pillow, else from the foot or the far side: whichever leaves the camera
        // room in front of the walls.
        Vector3[] stands = [side + foot, side, foot, foot - side, -side];
        Span<float> yaws = stackalloc float[stands.Length];
        for (var i = 0; i < stands.Length; i++)
        {
            yaws[i] = (-stands[i]).Yaw;
        }
        (camera.Yaw, camera.Pitch) = (camera.RoomiestYaw(Place + (Vector3.Up * SleeperHeight), BedsidePitch, yaws), BedsidePitch);
    }

    public override bool CanStartAbility()
    {
        if (!m_SleepEventObject.Exists())
        {
            return false;
        }
        var offered = m_SleepObject = m_SleepEventObject;
        return offered.HasRoomFor(SleepChara.OrNull() ?? Owner) && (offered.SleepCnt == 0 || offered.CanSoine);
    }

    public override bool CanHaveItemEquipped() => false;

    public override void ChangeIndicator(bool show)
    {
        if (!show || CharacterParts.TheWorld?.AbilityIndicatorShare is not { Active: true })
        {
            m_TextIndicator?.Active = show;
        }
    }

    public override string GetDestinationState(int layer) =>
        !Owner.IsOnAllFours ? WholeBody(layer, isAnimeName) : layer != AnimatorLayers.Base ? "" : Owner.Status!.isCat ? "Lie" : AnimalSitState;

    public override bool Move()
    {
        var stick = Motor.RelativeInput;

        // A knocked-out character naps until it is revived: it neither heals nor gets up by itself.
        var health = Get<Vitals>();
        var awake = health is not { IsAlive: false };
        if (!bed.Exists() || (awake && Math.Max(Math.Abs(stick.X), Math.Abs(stick.Z)) > StickDeadZone))
        {
            StopAbility();
        }
        else if (awake && health?.m_CurrentHealth < health?.m_MaxHealth)
        {
            health.Heal(HealPerStep);
        }
        return true;
    }

    public override bool Travel()
    {
        HoldAt(Place + (Vector3.Right * Zure));
        return false;
    }

    protected override void OnStart() => m_TextIndicator = this.AdoptPrompt(m_TextIndicator, CharacterParts.TheWorld?.SleepTextIndicator);

    protected override void AbilityStarted()
    {
        if ((m_SleepEventObject.OrNull() ?? m_SleepObject.OrNull()) is not { } offered)
        {
            return;
        }
        if (offered.mSleeptype == SleepObject.SleepType.BabyBed && SleepChara.Exists())
        {
            LayDown(SleepChara, offered);
        }
        else if (offered.HasRoomFor(Owner))
        {
            bed = m_SleepObject = offered;
            LieDown();
        }
    }

    void LayDown(SceneObject baby, SleepObject cot)
    {
        if (!cot.HasRoomFor(baby))
        {
            return;
        }
        Owner.StopDoing<Carry>();
        baby.Brain?.WaitMode = true;
        var sleep = Of(baby);
        sleep.SetSleepObject(cot);
        sleep.StartAbility();
        Transform.LookAt(baby.Transform.Position with { Y = Transform.Position.Y });
    }

    /// <summary>A character's sleep ability, which it is given if it has none.</summary>
    public static Sleep Of(SceneObject character) =>
        character.Get<Sleep>() ?? character.Require<CharacterMotor>().AddAbility(new Sleep { StartType = AbilityStartType.Manual });

    void LieDown()
    {
        CupDodaiColls.Reset(Motor.Capsule);
        Owner.Brain?.UnEquip();
        AnimeNum = (AnimeNum + 1) % AnimeName.Length;
        isAnimeName = bed.mSleeptype == SleepObject.SleepType.BabyBed ? "upset_insect" : AnimeName[AnimeNum];
        Owner.SetEnabled<Animator>(true);
        TakeHold(bed.Owner, bed.ActionType);
        var partner = bed.SleepHuman?.Get<Sleep>();
        (point, aside) = bed.FreePlace(Transform.Position, Get<Sit>()?.CharacterHeightType ?? Sit.CharacterHeightTypeID.Middle1, partner?.Place);
        along = TowardThePillow();
        if (partner is not null)
        {
            Join(partner);
        }
        base.AbilityStarted();
        bedside = Transform.Position - Place;
        Motor.Place(Place + (Vector3.Right * Zure), point.Rotation);
        Motor.Body.Frozen = Freeze.All;
        if (bed.IsKinematicON)
        {
            Pin();
        }
        if (bed.ParentSet)
        {
            Transform.SetParent(bed.Transform);
        }
        Motor.Capsule.Enabled &= bed.ColliderON;
        bed.Sleepers.Add(Owner);
        bed.Tuck();
        After(DefenderDelay, DefenderSleepInvoke);
        if (Owner.IsPlayer)
        {
            CameraSet();
            After(SystemManager.DozeSeconds, DozeOff);
        }
    }

    /// <summary>The player who lies in bed at bedtime, or stays there until it comes, sleeps till the morning.</summary>
    void DozeOff()
    {
        if (!IsActive || Owner.PlayersWorld is not { } world || Get<Vitals>() is { IsAlive: false }) return;
        if (world.IsSleepingHours) world.SleepTillMorning();
        After(SystemManager.DozeSeconds, DozeOff);
    }

    /// <summary>How far toward the foot of the bed to lie, from the point: less than nothing for a body shorter than a grown one.</summary>
    float TowardThePillow()
    {
        if (bed.mSleeptype == SleepObject.SleepType.BabyBed || Owner.IsOnAllFours || Get<Animator>()?.Rig is not { } rig) return 0;
        var rest = rig.Rest;
        var crown = (rest[HumanBone.Head].Y + rest.SkullCentre.Y + rest.SkullRadius - rest.Pelvis.Y) * rig.Transform.WorldScale.Y;
        return Math.Clamp(crown - CrownFromPoint, -MostRaised, 0);
    }

    /// <summary>The two take turns to lie on their back and on their side.</summary>
    void Join(Sleep partner)
    {
        Soine = true;
        pausedBrain = Owner.Brain is { Enabled: true };
        Owner.SetEnabled<CharacterAI>(false);
        if (Owner.Status is { Sex: >= 1 } && partner.Owner.Status is { Sex: not 1 })
        {
            (isAnimeName, partner.isAnimeName) = (OnSide, OnBack);
            Get<LookAtIK>()?.SwitchOffAfter(GazeFadeSeconds);
        }
        else
        {
            (isAnimeName, partner.isAnimeName) = (OnBack, partnerOnSide ? OnSide : Curled);
            partnerOnSide = !partnerOnSide;
            partner.Get<LookAtIK>()?.SwitchOffAfter(GazeFadeSeconds);
        }
        partner.Motions?.Refresh();
    }

    void DefenderSleepInvoke()
    {
        foreach (var defender in bed.Exists() ? Owner.Defenders : [])
        {
            defender.Brain?.isDefendCharaSleep = true;
            var near = Vector3.DistanceSquared(defender.Transform.Position, Transform.Position) < CharacterParts.JoiningDistanceSquared;
            if (bed.SleepNearDefender && near && bed.HasRoomFor(defender) && Of(defender) is { IsActive: false } sleep)
            {
                sleep.SetSleepObject(bed);
                sleep.StartAbility();
                defender.Brain?.NavMeshOFF();
            }
        }
    }

    protected override void AbilityStopped()
    {
        base.AbilityStopped();
        Cancel(DefenderSleepInvoke);
        Cancel(DozeOff);
        bed.Sleepers.Remove(Owner);
        bed.Tuck();
        if (pausedBrain)
        {
            Owner.SetEnabled<CharacterAI>(true);
        }
        (Soine, pausedBrain, m_SleepEventObject) = (false, false, null);
        if (!Owner.IsPlayer)
        {
            Owner.RestAnimatorIfUnseen();
        }
        Motor.Capsule.Enabled = true;
        Unpin();
        if (bed.ParentSet)
        {
            Transform.SetParent(null);
        }
        Motor.StandUpright();
        if (Owner.IsPlayer && !bed.ParentSet)
        {
            StandBesideBed();
        }
        LetGo(bed.ActionType);
        if (bed.mSleeptype != SleepObject.SleepType.BabyBed)
        {
            WakeDefenders();
        }
        Owner.PlayersWorld?.CameraStateReset();
    }

    /// <summary>
    /// Puts the sleeper back on the floor where it stood to lie down, or else beside the bed, at its foot, wherever the body has
    /// room, rather than leave it standing on the quilt.
    /// </summary>
    void StandBesideBed()
    {
        var (place, size) = (Place, Motor.Scale);
        var floor = place.Y + Math.Min(0, bedside.Y);
        var (right, foot) = (point.Right.Flat.Normalized, point.Forward.Flat.Normalized);
        Span<Vector3> spots =
        [
            bedside.Flat.Length() > BedsideLeast * size ? place + bedside.Flat : place,
            place + (right * (BedsideStep * size)),
            place - (right * (BedsideStep * size)),
            place + (foot * (FootStep * size)),
        ];
        foreach (var spot in spots)
        {
            var feet = spot with { Y = floor };
            if (spot != place && RoomToStand(feet, size))
            {
                Motor.Place(feet, Quaternion.Euler(0, (feet - place).Yaw, 0));
                return;
            }
        }
    }

    bool RoomToStand(Vector3 feet, float size)
    {
        var radius = Motor.Capsule.Radius * size;
        var (low, high) = (feet + (Vector3.Up * (Motor.MaxStepHeight + radius)), feet + (Vector3.Up * ((Motor.Height * size) - radius)));
        return !Physics.AnyInCapsule(low, high, radius, Layers.FloorMask | (1 << Layers.Sleep) | Layers.CharacterMask, zones: false, Transform)
            && Motor.Probe(feet + (Vector3.Up * Motor.MaxStepHeight), Vector3.Down, Motor.MaxStepHeight * 2, out _);
    }

    void WakeDefenders()
    {
        foreach (var defender in Owner.Defenders)
        {
            defender.Brain?.isDefendCharaSleep = false;
            if (defender.Get<Sleep>() is { } sleep && defender.Status is not { IsKnockedOut: true })
            {
                sleep.StopAbility();
                defender.Brain?.Enabled |= !defender.IsPlayer;
            }
        }
    }
}
