using SushiType = Chimetown.Game.Events.SusiEatTrigger.SushiType;

namespace Chimetown.Game.Character;

// Called by name from the motions: the ends of gestures and greetings, sounds, and the reactions at the sushi counter.
public sealed partial class CharacterStatus
{
    const int NodsBeforeBanging = 3, HitsInAll = 6;

    /// <param name="Move">1 when the gesture has carried the body somewhere else.</param>
    public void OnGenericAnimeEnd(int Move)
    {
        if (Move == 1) ComeDownAt(Transform.Position);
        m_RigidbodyCC?.TryStopGenericAnime();
    }

    public void OnGenericActionEnd(int Move)
    {
        if (Move == 1) ComeDownAt((GetLowerBodyTrm() ?? Transform).Position);
        Owner.StopDoing<GenericAction>();
    }

    public void RagdollReset()
    {
        if (IsKnockedOut) return;
        Owner.SetEnabled<Animator>(true);
        Get<Die>()?.EnableRagdoll(false);
    }

    public void SoundPlaySE(string str) => SoundManager.Current?.PlaySe(str);

    public void SoundPlaySEplace(string str) => SoundManager.Current?.PlaySeAtPoint(str, Transform.Position);

    public void SkillStart() => GetInChildren<SkillScript>(includeInactive: true)?.Owner.Active = true;

    public void TriggerONInvoke()
    {
        if (Get<SphereCollider>() is { IsZone: true } presence) presence.Enabled = true;
    }

    public void KissEnd() => EndGreeting(mood: 3, stopsPlayer: false);

    public void HugEnd() => EndGreeting(mood: 1, stopsPlayer: true);

    public void ByebyeEndInvokeStart(float f) => After(f, ByebyeEnd);

    /// <summary>After a goodbye, a follower goes back to its own day.</summary>
    public void ByebyeEnd()
    {
        if (!ByebyeEndON) return;
        m_CapsuleCollider?.IsZone = false;
        if (!ReleaseFromGreeting() || Owner.IsPlayer || m_CharacterAI is not { } brain) return;
        brain.isPurposeMode = CharacterAI.PurposeMode.None;
        brain.ChangeMoveMode(CharacterAI.MoveMode.Idle, true, true);
        (brain.DefendCharacter, brain.DefendHuman) = (null, false);
        if (Get<CharacterAI_Time>() is { nextMove.Length: > 0 } timetable)
        {
            brain.StopMove(true);
            brain.NavMeshOFF();
            timetable.ResetStateNow();
            timetable.NowState--;
            timetable.Next(false, true);
        }
        else if ((Surviving(DefaultPoint) ?? Surviving(HomePoint)) is { } place)
        {
            brain.isPatrolMode = CharacterAI.PatrolMode.NavMesh;
            brain.NavMeshStart(place);
        }
    }

    /// <summary>The bite of sushi has gone down, for better or worse.</summary>
    public void OnAnimeEat()
    {
        switch (Event_EatType)
        {
            case SushiType.WasabiYamamori or SushiType.WasabiGunkan: Gesture("Fist.HeadButt"); break;
            case SushiType.SakanaHone: Gesture("Agony"); break;
            case SushiType.Tokujou: FinishSushi(health: 100, mood: 10, Localize.FindChat("Delicious!")); break;
            case SushiType.Jou: FinishSushi(health: 80, mood: 6, Localize.FindChat("Delicious!")); break;
            default: FinishSushi(health: 60, mood: 3, Localize.FindChat("Delicious!")); break;
        }
    }

    public void OnAnimeAttackEffect_HeadButt()
    {
        if (CountHit() >= NodsBeforeBanging) Gesture("TukueBanban");
    }

    /// <summary>A fist comes down on the counter (tukue).</summary>
    public void OnAnimeAttackEffect_TukueBanban()
    {
        if (CountHit() < HitsInAll) return;
        var (health, mood) = Event_EatType switch { SushiType.WasabiYamamori => (10, -3), SushiType.WasabiGunkan => (7, -2), _ => (0, 0) };
        FinishSushi(health, mood, Localize.FindChat("Wow!"));
    }

    public void OnAnimeAgonyEnd() => FinishSushi(health: 10, mood: -4, Localize.FindChat("Whew!"));

    /// <summary>Says a line in the character's speech bubble.</summary>
    public void Say(string line) => Get<ChatEvent>()?.Chat(line, 4, -1, 0, true);

    /// <summary>Plays a state on the upper body, or on all of it, standing still.</summary>
    internal void Gesture(string state, bool wholeBody = false, bool stopsItself = false) =>
        m_RigidbodyCC?.TryStartGenericAnime(wholeBody ? state : "", state, CanHaveItem: false, CanMove: false, stopsItself);

    int CountHit()
    {
        SoundPlaySE("hit1");
        var at = (BoneOf(HumanBone.Head) ?? Transform).Position;
        ParticleManager.Instance?.MakeParticle(at, Quaternion.Identity, ParticleManager.Ptype.AttackSpark);
        return ++Event_SusiyaZutuki;
    }

    void FinishSushi(int health, int mood, string remark)
    {
        m_RigidbodyCC?.TryStopGenericAnime();
        Owner.StopDoing<GenericAction>();
        Event_SusiyaZutuki = 0;
        m_Health?.Heal(health);
        if (mood != 0) AddMood(mood);
        Say(remark);
    }

    // The agent is switched off meanwhile, so that it finds its footing afresh.
    void ComeDownAt(Vector3 position)
    {
        var navigates = m_NavMeshAgent is { Enabled: true };
        m_NavMeshAgent?.Enabled = false;
        Transform.Position = position;
        m_Rigidbody?.HasGravity = true;
        m_NavMeshAgent?.Enabled = navigates;
    }

    void EndGreeting(int mood, bool stopsPlayer)
    {
        AddMood(mood);
        if (!ReleaseFromGreeting()) return;
        if (stopsPlayer && Owner.IsPlayer) m_CharacterAI?.StopMove(true);
        Layers.SetMeet(Layers.Player, Layers.Player, !Settings.IgnoreCollision);
    }

    /// <summary>Ends the gesture and frees the body. False when a seat goes on holding it.</summary>
    bool ReleaseFromGreeting()
    {
        m_RigidbodyCC?.TryStopGenericAnime();
        if (Get<Sit>() is { IsActive: true, m_SitObject: { Freeze: true } seat })
        {
            if (!seat.IsKinematicON) m_Rigidbody?.Kinematic = false;
            return false;
        }

        if (m_CharacterAI is not { isRiding: true } && m_Rigidbody is { } body) (body.Kinematic, body.Frozen) = (false, Freeze.Rotation);
        m_CharacterAI?.StopTalkWait = 0;
        if (!Owner.IsPlayer) m_CharacterAI?.ResetAim();
        return true;
    }
}
