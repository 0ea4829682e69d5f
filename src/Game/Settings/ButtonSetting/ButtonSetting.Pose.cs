namespace Chimetown.Game.Settings;

// The pose panel of the edit overlay: poses, their speed, the group round the edited character and the kiss distance.
public sealed partial class ButtonSetting
{
    const float ResetSettleSeconds = .4f, KissStep = .01f;

    static void RecordPose(bool npc) => DestroyManager.Instance?.JavaSendZarnLog(nameof(DestroyManager.SendZarnLogKind.vo_swing_shot_success),
        "摆拍动作使用成功", npc ? "type=调整NPC" : "type=自我调整");

    public void ChangePoseCategory(int cate)
    {
        RecordPose(npc: false);
        Overlay?.PoseCateSet(cate);
    }

    public void SetPoseAnime(bool bl)
    {
        RecordPose(npc: false);
        Overlay?.PoseAnimeSet(bl);
    }

    public void SetAnimeSpeed(bool bl)
    {
        RecordPose(npc: false);
        Overlay?.PoseAnimeSpeedSet(bl);
    }

    public void ResetAnimeSpeed()
    {
        RecordPose(npc: false);
        Overlay?.ResetPoseAnimeSpeed(Overlay.EditChara);
    }

    /// <summary>Back to standing. A frozen world runs for a moment so that the standing pose settles, then freezes again.</summary>
    public void ResetPose()
    {
        RecordPose(npc: false);
        if (Overlay is not { EditChara: { } chara } overlay || !chara.Exists()) return;
        if (chara.Get<GenericAnime>() is not { IsActive: true }) chara.Get<DanceGeneric>()?.ResetAvatar();
        chara.Get<RigidbodyCharacterController>()?.TryStopGenericAnime();
        chara.Brain?.ResetRigidbody();
        overlay.ResumeBriefly(ResetSettleSeconds);
        overlay.EditCharaStatus?.PoseMode = false;
    }

    /// <summary>Freezes the world again, but only while the overlay is open and frozen.</summary>
    public void TimeScaleToZeroInvoke() => Overlay?.TimeScaleToZeroInvoke();

    public void PosemodeFollowMe(bool bl)
    {
        RecordPose(npc: true);
        Overlay?.PosemodeFollowMe(bl);
    }

    public void SamePoseLover()
    {
        RecordPose(npc: true);
        if (Overlay is not { } overlay) return;
        overlay.SamePoseLoverON = true;
        overlay.SamePoseLovers(true);
    }

    public void SamePoseReset()
    {
        RecordPose(npc: true);
        if (Overlay is not { } overlay) return;
        overlay.SamePoseLoverON = false;
        overlay.SamePoseLovers(false);
    }

    public void SetDistancePoseModeSamePoseLover(bool bl) => Overlay?.SetDistancePoseModeSamePoseLover(bl);

    public void SetSameDirectionFriends(int dType)
    {
        RecordPose(npc: true);
        Overlay?.SameDirectionFriends(dType);
    }

    public void SetSameFaceFriends(bool bl)
    {
        RecordCharacterEdit();
        Overlay?.SameFaceFriends(bl);
    }

    public void SetLookAtMe(bool bl)
    {
        RecordPose(npc: true);
        Overlay?.SetLookAt(bl, false);
    }

    public void SetLookAtMeSuper(bool bl)
    {
        RecordPose(npc: true);
        Overlay?.SetLookAt(bl, true);
    }

    public void SetLookAtCamera(bool bl)
    {
        RecordPose(npc: true);
        Overlay?.SetLookAtCamera(bl);
    }

    public void SetAI_ONOFF_Mob(bool bl)
    {
        RecordPose(npc: true);
        Overlay?.SetAI_ONOFF(bl);
    }

    public void SetSameWords(bool bl)
    {
        RecordCharacterEdit();
        Overlay?.SetSameWords(bl);
    }

    /// <summary>The line for the edited character and the group; a blocked word is refused and the old line stays.</summary>
    public void SetCharaEditChatText(string text)
    {
        if (DestroyManager.Instance?.IsSensitiveWord(text) == true)
        {
            PlayButtonSoundBu();
            World.AddSystemMessage(BlockedWordNotice, BlockedWordSeconds);
            Get<TextField>()?.Text = SystemSettingManager.CharaEditChatStr;
            return;
        }

        SystemSettingManager.CharaEditChatStr = text;
    }

    const string BlockedWordNotice = "文字包含敏感词，请重新输入";
    const float BlockedWordSeconds = 5;

    /// <summary>The room kept between two faces for a peck on the cheek, in hundredths of a metre; it never goes below 0.</summary>
    public void SetKissDistance(bool bl)
    {
        if (StepKissDistance(Settings.KissDistance, bl) is not { } next)
        {
            PlayButtonSoundBu();
            return;
        }

        PlayButtonSound();
        Settings.KissDistance = next;
        m_text?.Text = next.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>One step nearer or farther, rounded to hundredths with halves to even; none below 0.</summary>
    public static float? StepKissDistance(float distance, bool farther)
    {
        var next = MathF.Round((distance + (farther ? KissStep : -KissStep)) * 100, MidpointRounding.ToEven) / 100;
        return next < 0 ? null : next;
    }
}
