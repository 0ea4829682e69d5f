/*
 * Takes worn or held things off a character, or toggles its mask. Whom a clothes button means is
 * worked out at each press, from the partner in GiveChara and from NowPlayer on the clothes
 * window. After a hat or mask change ShowWorn brings that window up to date.
 */
namespace Chimetown.Game.Settings;

// The buttons that take things off a character, or put a mask on.
public sealed partial class ButtonSetting
{
    static bool DressesPlayer => ChangeClothCanvasManager.Instance is { NowPlayer: true };

    static SceneObject? DressedPartner => World.m_CharacterStatus.GiveChara.OrNull();

    public void ChangeClothMobReset()
    {
        PlayButtonSound();
        DressedPartner?.Get<CharacterAI>()?.ResetCloth(false, true);
    }

    public void ChangeClothHatReset()
    {
        PlayButtonSound();
        // A partner goes before the player here, while ChangeMaskMob asks for the player first.
        // With neither, nothing comes off.
        if ((DressedPartner ?? (DressesPlayer ? World.m_Character : null)) is not { } wearer) return;
        CharaMakeManager.ChangeHairAcce(wearer, 0, true);
        CharaMakeManager.VisibleHairSentai(wearer, false);
        ChangeClothCanvasManager.Instance?.ShowWorn();
    }

    public void ChangeMaskMob()
    {
        if ((DressesPlayer ? World.m_Character : DressedPartner) is not { } wearer) return;
        // A toggle: no MaskScript among the children gives 1, one found gives 0.
        var mask = wearer.GetInChildren<MaskScript>() is null ? 1 : 0;
        CharaMakeManager.ChangeMask(wearer, mask, false);
        // Only the player's mask is remembered, under the current character number.
        if (DressesPlayer) (Settings.MaskSaveFlag, CharaMakeManager.MaskNum[World.m_CharaNum]) = (true, mask);
        ChangeClothCanvasManager.Instance?.ShowWorn();
    }

    /// <summary>Empties the hand or the head whose bone number is <see cref="num"/>.</summary>
    public void UnEquipButton()
    {
        var bone = (HumanBone)num;
        if (bone is not (HumanBone.RightHand or HumanBone.LeftHand or HumanBone.Head)) return;
        if (World.m_Character.Require<Animator>().Bone(bone)?.Owner.GetInChildren<ItemEquipGame>() is not { } held) return;
        var holdsUmbrella = World.m_Character.Get<GenericAnime>() is { IsActive: true } gesture
            && gesture.m_RightArmStateName.Contains("kasa Umbrella");
        // The umbrella gesture is stopped before its item is destroyed, and only when the right
        // hand is emptied.
        if (bone == HumanBone.RightHand && holdsUmbrella) World.m_CharacterController.TryStopGenericAnime();
        held.Owner.Destroy();
    }
}
