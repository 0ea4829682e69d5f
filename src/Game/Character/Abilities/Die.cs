namespace Chimetown.Game.Character;

/// <summary>A knock-out: the character tumbles over, or in funny mode naps on a futon, until it is respawned.</summary>
public sealed partial class Die : Ability
{
    /// <summary>The character's place in a gang.</summary>
    public enum CharaType
    {
        None, a2, a3, a4, a5, a6, a7, a8, a9, YakuzaHima, YakuzaHimaSub, YakuzaHimaBoss, YakuzaMomo, YakuzaMomoSub, YakuzaMomoBoss,
    }

    const float SleepCheckSeconds = .1f;

    public bool m_RagdollDeath { get; set; } = true;
    /// <summary>
    /// Compared with the combined movement of the watched bones in one step, not with each bone's
    /// own.
    /// </summary>
    public float m_SettledThreshold { get; set; } = .01f;
    /// <summary>
    /// The count must be exceeded: with 5, the sixth settled step freezes the body.
    /// </summary>
    public int m_SettledFrameCount { get; set; } = 5;
    public bool m_RegisterDeathEvent { get; set; } = true;

    /// <summary>A limp stand-in that takes the character's place.</summary>
    public SceneObject? RagdollObj { get; set; }

    public List<AudioClip> m_DieSound { get; set; } = [];

    /// <summary>The bones that are watched to see the tumble come to rest. Without any, it is never frozen from here.</summary>
    public List<Transform> m_Transforms { get; set; } = [];

    public CharaType mCharaType { get; set; }

    /// <summary>The trophy for knocking this character out.</summary>
    public Trophy.ID TrophyID { get; set; }

    /// <summary>The futon of a funny-mode nap.</summary>
    [NotCopied] public SceneObject? Futon { get; private set; }

    RagdollGenerater? pairedRagdoll;
    /// <summary>
    /// Holds the same order as m_Transforms, a list that must not get shorter while the body
    /// tumbles, because HasJustStirred indexes both by this array's length.
    /// </summary>
    Vector3[] bonesBefore = [];
    bool canStop;
    /// <summary>
    /// A running total since the ability started; a larger movement in between does not set it
    /// back.
    /// </summary>
    int settledSteps;

    RagdollGenerater? Ragdoll => pairedRagdoll.OrNull() ?? Owner.Ragdoll;

    public void SetRagdollGenerater(RagdollGenerater rg) => pairedRagdoll = rg;

    public void SetCharaType(CharaType ctype) => mCharaType = ctype;

    public void EnableRagdoll(bool enable)
    {
        if (m_RagdollDeath && enable)
        {
            Ragdoll?.RagdollON(0, false, false);
            bonesBefore = [.. m_Transforms.Select(bone => bone.Position)];
        }
        else if (m_RagdollDeath)
        {
            Ragdoll?.RagdollOFF();
        }
    }

    public override bool CanStopAbility() => canStop;

    public override bool CanStartAbility(Ability other) => other is Sleep;

    public override bool CanHaveItemEquipped() => false;

    public override bool CanUseIK(int layer) => false;

    /// <summary>
    /// Die.Die is named only when neither a ragdoll nor sleep poses the body.
    /// </summary>
    public override string GetDestinationState(int layer) => !Tumbles && layer == AnimatorLayers.Base && !Owner.IsDoing<Sleep>() ? "Die.Die" : "";

    bool Tumbles => m_RagdollDeath && Ragdoll is not null;

    public override bool Move()
    {
        if (m_RagdollDeath && HasJustStirred() && ++settledSteps > m_SettledFrameCount)
        {
            Ragdoll?.RagdollFreeze();
            // Must come before StopAbility, since CanStopAbility answers with this flag.
            canStop = true;
            StopAbility();
        }
        return false;
    }

    protected override void OnStart() => AwaitKnockOut();

    protected override void AbilityStarted()
    {
        (canStop, settledSteps) = (false, 0);
        base.AbilityStarted();
        if (RagdollObj.Exists())
        {
            Owner.Active = false;
            RagdollObj.Transform.SetPose(Transform.Position, Transform.Rotation);
            RagdollObj.Active = true;
        }
        else if (SettingManager.Instance.FunnyMode && Owner.Tag != CharacterParts.EnemyTag && LayOutFuton() is { } bed)
        {
            var sleep = Sleep.Of(Owner);
            if (sleep.Index > Index)
            {
                Motor.SwapAbilities(sleep, this);
            }
            sleep.SetSleepObject(bed);
            DieSleepCheckLoop();
        }
        else if (Tumbles)
        {
            // Off before the ragdoll takes over, or the animator would go on posing the same
            // bones.
            Owner.SetEnabled<Animator>(false);
            EnableRagdoll(true);
        }
    }

    protected override void AbilityStopped()
    {
        base.AbilityStopped();
        // Otherwise a pending check could put the character back to sleep after its respawn.
        Cancel(DieSleepCheckLoop);

        // A body that has merely come to rest keeps its pose.
        if (m_RagdollDeath && Get<Vitals>() is not { IsAlive: false })
        {
            // A character without Vitals also comes here, so it gets its animator back even when
            // its ragdoll has only settled.
            Owner.SetEnabled<Animator>(true);
            EnableRagdoll(false);
        }
    }

    void AwaitKnockOut()
    {
        if (m_RegisterDeathEvent)
        {
            Owner.Listen<Blow>(CharacterEvents.DeathDetails, OnDeath);
        }
    }

    void OnRespawn()
    {
        AwaitKnockOut();
        Owner.Unlisten(CharacterEvents.Respawn, OnRespawn);
        canStop = true;
        StopAbility();
    }

    SleepObject? LayOutFuton()
    {
        Futon = DeskObjManager.Instance?.GetObj(null, DeskObjManager.Type.Obj_Futon1, false, 0, null, null, false, true);
        if (Futon is null)
        {
            return null;
        }
        Futon.Transform.Position = Transform.Position;
        if (DeskObjManager.Instance?.GetObj(null, DeskObjManager.Type.Obj_Kakebuton1, false, 0, null, null, false, true) is { } blanket)
        {
            blanket.Transform.Position = Transform.Position + (Vector3.Up * .02f);
            blanket.Transform.LocalScale *= 1.05f;
            blanket.Transform.SetParent(Futon.Transform);
        }
        // Null here, as with a missing futon, makes AbilityStarted fall back on the tumble.
        return Futon.GetInChildren<SleepObject>();
    }

    void DieSleepCheckLoop()
    {
        // Tries again every .1 second until Sleep is found active; that check schedules no other,
        // which ends the loop.
        if (Get<Sleep>() is { IsActive: false } sleep)
        {
            Motor.TryStopAllAbilities();
            sleep.StartAbility();
            After(SleepCheckSeconds, DieSleepCheckLoop);
        }
    }

    /// <summary>Whether the watched bones moved since the last step, but only barely.</summary>
    bool HasJustStirred()
    {
        var moved = 0f;
        for (var i = 0; i < bonesBefore.Length; i++)
        {
            moved += Vector3.DistanceSquared(bonesBefore[i], m_Transforms[i].Position);
            bonesBefore[i] = m_Transforms[i].Position;
        }
        // With a threshold of .01, two bones moving .003 and .004 give a root of .005 and count as
        // settled, while one bone moving .02 does not. A step without any movement does not count
        // either.
        return moved != 0 && MathF.Sqrt(moved) < m_SettledThreshold;
    }
}
