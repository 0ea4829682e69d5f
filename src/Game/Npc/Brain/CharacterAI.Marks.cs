namespace Chimetown.Game.Npc;

// The marks over the head that show how an NPC feels about the player, a sweetheart's reaction, and the comic face marks.
public sealed partial class CharacterAI
{
    const float MoodMarkSeconds = 10, MoodMarkHeight = .22f, LoverLineDistance = 10;

    /// <summary>Likability toward the player from which a heart shows.</summary>
    public const int HeartLikability = SystemManager.LikeLover + 1;

    const int DearLikability = SystemManager.LikeSuperLover, DevotedLikability = 100;

    /// <summary>Shows a fun, anger or heart mark for the NPC's feeling toward the player; a sweetheart also blushes, says so and may follow.</summary>
    public void CheckMoodParticle()
    {
        if (!Enabled) return;
        if (isMoveMode == MoveMode.Runaway) HideMark(ref m_ParticleAnger);
        if (isMoveMode is MoveMode.Chase or MoveMode.Attack or MoveMode.Runaway)
        {
            HideMark(ref m_ParticleFun);
            HideMark(ref m_ParticleHeart);
            return;
        }
        if (SystemManager.Instance.OrNull() is not { } world) return;
        var status = Me;
        int like = status.Likability[world.m_CharacterStatus.ID];
        var settings = SettingManager.Instance;
        if (like < HeartLikability)
        {
            if (!status.PoseModeFaceEffect) RemoveLoveFaceHot();
            if (!settings.ParticleChara) return;
            if (like >= 0 && status.isMood > 0 && !m_ParticleFun.Exists()) ShowMoodMark(ref m_ParticleFun, ParticleManager.Instance?.Fun);
            if ((like < 0 || status.isMood < 0) && !m_ParticleAnger.Exists()) ShowMoodMark(ref m_ParticleAnger, ParticleManager.Instance?.Anger);
            return;
        }
        // The likability row already holds every pair that romance is not open to below the heart, so this is a sweetheart.
        if (m_ParticleHeart.Exists()) return;
        if (settings.ParticleChara && !status.PoseModeFaceEffect) ShowMoodMark(ref m_ParticleHeart, ParticleManager.Instance?.Heart);
        MakeLoveHotBlush(false);
        SayFondness(like, settings.ChatGreeting);
        if (like >= DevotedLikability && status.isAnimal && SitAbility is not null && Get<DanceGeneric>()?.CheckHumanoid() == false)
            Controller?.TryStartGenericAnime("Caress_idle", "", false, false, true);
        if (!status.PoseModeFace) status.SetShapeMouthSmile(0);
        if (StopTalkWait <= 0 && !status.PoseMode && settings.LoverFollowMe && !WaitMode) DefendStart(world.m_Character, true, true);
    }

    /// <summary>Removes the mood marks that are showing.</summary>
    public void HideParticle()
    {
        foreach (var mark in (ReadOnlySpan<SceneObject?>)[m_ParticleHeart, m_ParticleAnger, m_ParticleFun])
        {
            if (mark.OrNull() is { Active: true } shown) shown.Destroy();
        }
    }

    public void MakeSweat() => MakeFaceEffect<SweatScript>(ParticleManager.Ptype.Sweat);

    public void MakeTears() => MakeFaceEffect<TearsScript>(ParticleManager.Ptype.Tears);

    public void MakeTongue() => MakeFaceEffect<TongueScript>(ParticleManager.Ptype.Tongue);

    public void RemoveSweat() => RemoveFaceEffects<SweatScript>(all: true);

    public void RemoveTears() => RemoveFaceEffects<TearsScript>(all: true);

    public void RemoveTongue() => RemoveFaceEffects<TongueScript>(all: true);

    public void RemoveShadowFace() => RemoveFaceEffects<ShadowFaceScript>(all: false);

    public void RemoveLoveFaceHot() => RemoveFaceEffects<LoveFaceHot>(all: false);

    /// <summary>The lines of fondness, plain and friendly, by how much the player is liked; a follower says only the mildest.</summary>
    void SayFondness(int like, bool aloud)
    {
        var following = isMoveMode == MoveMode.Defend;
        string? line = null;
        if (like >= DevotedLikability && !following)
        {
            line = Localize.FindChat(Me.Sex != 0 ? "あなたが好きでたまらない" : "お前のすべてが欲しい");
            switch (Dice.Range(0, 3))
            {
                case 1 when Me.Sex == 1: line = Localize.FindChat("私は あなたのものです"); break;
                case 0: line = Localize.FindChat("好きすぎて狂いそう"); break;
            }
        }
        else if (like >= DearLikability && !following) line = Localize.FindChat("大好き♪");
        else if (like < DearLikability) line = Localize.FindChat("好き。");
        if (line is null || Voice is not { } chat) return;
        chat.str_Aisatu = line;
        if (aloud) chat.Chat(line, LoverLineDistance, -1, 0, true);
    }

    void ShowMoodMark(ref SceneObject? mark, Template? template)
    {
        if (template is null || (Get<Rig>()?[HeadBone] ?? Me.GetHeadBone()) is not { } head) return;
        mark = template.Copy(head);
        // The head bone is at the chin, and the mark must clear the hair.
        mark.Transform.LocalPosition = Vector3.Up * MoodMarkHeight;
        After(MoodMarkSeconds, HideParticle);
    }

    static void HideMark(ref SceneObject? mark)
    {
        if (mark.OrNull() is { Active: true } shown) shown.Destroy();
    }

    void MakeFaceEffect<TMark>(ParticleManager.Ptype type) where TMark : FaceEffect
    {
        if (Me.Headtrm is not { } head || head.Owner.GetInChildren<TMark>(true) is not null) return;
        ParticleManager.Instance?.MakeParticle(Owner, type, true, false);
    }

    void RemoveFaceEffects<TMark>(bool all) where TMark : FaceEffect
    {
        if (Me.Headtrm is not { } head) return;
        foreach (var mark in head.Owner.GetAllInChildren<TMark>(true))
        {
            mark.Owner.Destroy();
            if (!all) return;
        }
    }
}
