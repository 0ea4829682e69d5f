/*
 * Applies changes to the likability row, indexed by the other character's id, and to the single
 * mood value. AddLike clamps the new value, then may start or call off an attack, queues a save
 * and shows an arrow; AddMood does the same with a face mark and no fighting. Marks appear only
 * while the body is rendered. ShowMark hangs one on the head and sets the timer that ends in
 * HideParticle.
 */
using MoveMode = Chimetown.Game.Npc.CharacterAI.MoveMode;

namespace Chimetown.Game.Character;

// Likability and mood, what follows from a change of them, and the marks that show it.
public sealed partial class CharacterStatus
{
    const int MostLikability = 999, MostMood = 9_999_999;
    const int RevengeLikability = -11, FunnyRevengeLikability = -301;
    const float MarkSeconds = 2, MarkHeight = .22f, MoodEffectDelay = 4;

    bool IsSeen => m_IsRendered is { _isRendered: true };

    /// <summary>Changes how much this character likes the one with that id.</summary>
    public void AddLike(int id, int like)
    {
        m_Health ??= Get<Health>();
        m_CharacterAI ??= Get<CharacterAI>();
        if (id < 0 || id >= Likability.Length || id == ID || m_CharacterAI is not { } brain || Owner.Tag == CharacterParts.EnemyTag) return;

        // Everything below sees the charmed amount. Integer division turns a loss of 1 into 0,
        // which cannot start an attack but still shows the down arrow.
        like = UnderCharm(like);
        int before = Likability[id];
        // Adding as long keeps a huge gain from wrapping, and the limits fit a short: 990 and 20
        // give 999. Where love is ruled out, a value already above the friendship cap drops to it
        // at the next change, even a loss.
        Likability[id] = (short)Math.Clamp((long)before + like, -MostLikability, MayLovePlayer() ? MostLikability : AllAges.FriendshipCap);
        int now = Likability[id];

        // Only the crossing counts: -3 to 2 is making up, 0 to 5 is not.
        var madeUp = before < 0 && now >= 0;
        if (madeUp || (before > SystemManager.LikeLover && now <= SystemManager.LikeLover)) m_ChatEvent?.ResetAisatu();
        if (like < 0 && FightsBackAt(now) && World?.GetCharacterObjFromID(id) is { } offender) TurnOn(brain, offender);
        QueueSave();
        if (World is { } world && id == world.m_CharacterStatus.ID)
        {
            world.PopCalcBegin();
            if (madeUp) CallOffAttack(brain, id);
        }

        if (IsSeen && !IsKnockedOut && Settings.ParticleChara && ParticleManager.Instance is { } effects)
        {
            if (like < 1) ShowMark(ref m_ParticleArrowDown, effects.ArrowDown);
            else ShowMark(ref m_ParticleArrowUp, effects.ArrowUp);
        }

        After(MoodEffectDelay, CheckMoodParticleInvoke);
    }

    /// <param name="UpperZero">The mood ends no lower than 0.</param>
    public void AddMood(int num, bool UpperZero = false)
    {
        if (IsKnockedOut) return;
        // With UpperZero a mood of -5 given 2 ends at 0, not -3.
        isMood = (int)Math.Clamp((long)isMood + num, UpperZero ? 0 : -MostMood, MostMood);
        QueueSave();
        if (!IsSeen) return;
        if (Settings.ParticleChara && ParticleManager.Instance is { } effects)
        {
            if (num < 1) ShowMark(ref m_ParticleMarkFaceAngry, effects.FaceAngry);
            else ShowMark(ref m_ParticleMarkFaceSmile, effects.FaceSmile);
        }

        if (isMood < 0) SetShapeAnger(0);
    }

    public void HideParticle()
    {
        // One mark's timer takes down all four kinds, not just the mark that set it.
        foreach (var mark in (ReadOnlySpan<SceneObject?>)[m_ParticleArrowUp, m_ParticleArrowDown, m_ParticleMarkFaceSmile, m_ParticleMarkFaceAngry])
        {
            if (mark.OrNull() is { Active: true }) mark!.Destroy();
        }
    }

    public void CheckMoodParticleInvoke() => m_CharacterAI?.CheckMoodParticle();

    /// <summary>The charm doubles a gain, but makes 100 of one above 64, and halves a loss.</summary>
    int UnderCharm(int like) => !HasCharm(CharmType.LikabilityUp) ? like : like switch
    {
        < 0 => like / 2,
        <= 64 => like * 2,
        _ => 100,
    };

    /// <summary>Love grows only in those who could be the played character's sweetheart. The row itself checks the actual pair.</summary>
    bool MayLovePlayer() => World?.m_CharacterStatus is not { } player || (Sex != player.Sex && AllAges.AllowsRomance(this, player));

    /// <summary>
    /// A liking of -11 or less is needed in any case. If the answer then hangs on friendly fire,
    /// with FunnyMode on and FunnyModeCheck off, -50 is let pass and -301 is not.
    /// </summary>
    bool FightsBackAt(int liking)
    {
        if (!Revenge || IsKnockedOut || liking > RevengeLikability) return false;
        return DamageOnFriendlyFireMode
            || (SaveGameManager.FriendlyFire && (Settings.FunnyModeCheck || !Settings.FunnyMode || liking <= FunnyRevengeLikability));
    }

    static void TurnOn(CharacterAI brain, SceneObject offender)
    {
        brain.Agent_Target = offender.Transform;
        brain.AttackerAdd(offender);
        brain.ChangeMoveMode(MoveMode.Attack, true, true);
    }

    void CallOffAttack(CharacterAI brain, int id)
    {
        // Making up with the player must not end a fight with somebody else, so the current
        // attacker's id has to match.
        if (brain.isMoveMode is not (MoveMode.Chase or MoveMode.Attack) || IsKnockedOut || brain.GetAttacker()?.Status?.ID != id) return;
        brain.ChangeMoveMode(MoveMode.Idle, true, true);
        brain.AttackerReset(true);
    }

    void ShowMark(ref SceneObject? mark, Template template)
    {
        if ((Headtrm ??= BoneOf(HumanBone.Head)) is not { } head) return;
        // A mark still showing is used again; one already destroyed is replaced by a new copy.
        mark = mark.OrNull() ?? template.Copy(head);

        // The head bone is at the chin, and the marks must clear the face.
        mark.Transform.LocalPosition = Vector3.Up * MarkHeight;
        After(MarkSeconds, HideParticle);
    }
}
