namespace Chimetown.Game.Settings;

// The items panel: the picker, its categories, friends given the same, the beam light's kind, and clearing every prop.
public sealed partial class ButtonSetting
{
    const string ClearAllQuestion = "置いた小道具を全部消しますか？", ClearAll = "全部消す", No = "いいえ";

    /// <summary>An item of the picker: <see cref="num"/> is its number. A locked one offers the card that unlocks it instead.</summary>
    public void ItemObjSet()
    {
        PlayButtonSound();
        if (GetInChildren<VisibleObjUnlock>() is { Owner.Active: true } mark)
        {
            PlayButtonSound();
            if (CanvasAdsUnlockManager.Instance is { } offer)
            {
                offer.Owner.Active = true;
                offer.SetUnlockItem(CanvasAdsUnlockManager.Type.None, mark.num, mark.Owner, null, false, mark.unlockType);
            }

            return;
        }

        if (Overlay is not { } overlay) return;
        if (Get<ItemParentTypeScript>() is { } target) overlay.itemParentType = overlay.itemParentTypeBU = target.itemParentType;
        overlay.SetItemObj(num, false);
        if (num == 0) ResetPose();
    }

    /// <summary>The picker shows the category <paramref name="cnum"/>.</summary>
    public void RefreshPropItemsButtons(int cnum)
    {
        PlayButtonSound();
        DestroyManager.Instance?.JavaSendZarnLog(nameof(DestroyManager.SendZarnLogKind.vo_role_prop_edit_page_show), "小道具分类点击", "type=" + cnum);
        if (Overlay is not { } overlay) return;
        overlay.itemPropsType = (CanvasCharaEditManager.PropsType)cnum;
        overlay.RefreshPropItemsButtons();
    }

    /// <summary>The friends round the edited character get its item, or lose theirs.</summary>
    public void SetSameItemPosemode(bool bl)
    {
        PlayButtonSound();
        if (bl) Overlay?.SetSameItemPosemodeInvokeStart();
        else Overlay?.SetSameItemPosemode(false);
    }

    public void ChangeItemPropsObjType()
    {
        PlayButtonSound();
        Overlay?.ChangeItemPropsObjType(1, -1);
    }

    /// <summary>Asks before taking every placed prop away; with none placed there is nothing to ask.</summary>
    public void ItemPropsAllReset()
    {
        if (Overlay is not { } overlay) return;
        if (overlay.PropslistObjs.Count > 0)
        {
            PlayButtonSound();
            World.ShowSentakusi(Localize.FindKey(ClearAllQuestion), [Localize.FindKey(ClearAll), Localize.FindKey(No)], null, null,
                SentakuManager.Sentaku.CharaEditPropsAllReset);
            return;
        }

        PlayButtonSoundEnter();
        overlay.DestroyItemProps(true, true, false);

        // With nothing of one's own placed, the button takes away a shared layout that may not be edited.
        if (overlay.PropslistObjs.Count > 0 || !overlay.HasLockedLayout) return;
        PlayButtonSoundEnter();
        overlay.SharePropsLockReset();
    }

    /// <summary>The HUD's props button: the overlay opens on the player with free props chosen.</summary>
    public void OnClickProps()
    {
        PlayButtonSound();
        DestroyManager.Instance?.JavaSendZarnLog(nameof(DestroyManager.SendZarnLogKind.vo_role_prop_edit_page_show), "小道具按钮点击", "source=小道具");
        World.HideGameSetting();
        World.SousaCanvasActive(true);
        if (Overlay is not { } overlay) return;
        overlay.CharaEditChangePanel(CanvasCharaEditManager.PanelItem);
        overlay.Show(true);
        overlay.CharaEditChangePanel(CanvasCharaEditManager.PanelItem);
        overlay.RefreshSharePropsUIs();
    }

    /// <summary>The next layout slot, or the one before; they run from 0 to 100 and round again.</summary>
    public void ItemPropsSaveSlotChange(bool bl)
    {
        PlayButtonSound();
        Overlay?.ItemPropsSaveSlotChange(bl, true);
    }

    const string BlockedWords = "您输入的文字包含敏感词汇，请修改后重新提交！";

    /// <summary>The typed text goes on the selected text prop, unless it holds a blocked word.</summary>
    public void SetItemEditText()
    {
        if (Overlay is not { } overlay || overlay.PropslistObjs.Count == 0) return;
        var text = overlay.PropsTextInput?.Text ?? "";
        if (DestroyManager.Instance?.IsSensitiveWord(text) == true)
        {
            CanvasSerihuLongManager.Instance?.Show("", BlockedWords);
            return;
        }

        if (overlay.SelectedTextProp() is { } prop)
        {
            foreach (var label in prop.GetAllInChildren<Label>(true)) label.Text = text;
        }
    }

    /// <summary>The selected text prop's letters get a dark edge, or lose it.</summary>
    public void SetItemEditTextOutline()
    {
        if (Overlay?.SelectedTextProp() is not { } prop) return;
        if (prop.Get<TextOutline>() is { } outline) outline.DestroyNow();
        else prop.Add<TextOutline>();
    }

    const float SlowMove = .01f, FastMove = .1f, UsualScale = .1f;

    /// <summary>The first or the second colour of the item being edited: 1 and 2; anything else does nothing.</summary>
    public void SetItemColor(int num)
    {
        if (num == 1) Overlay?.ShowColorPanel(CharaMakeManager.Type.EquipItem);
        else if (num == 2) Overlay?.ShowColorPanel(CharaMakeManager.Type.EquipItem2);
    }

    /// <summary>A move step of 0.1 m while the toggle under this button is on, else 0.01 m.</summary>
    public void ItemSetPosSpd()
    {
        PlayButtonSound();
        Overlay?.ItemPosSpd = IsOn() ? FastMove : SlowMove;
    }

    public void ItemSetScaleSpd(float snum)
    {
        PlayButtonSound();
        Overlay?.ItemScaleSpd = IsOn() ? snum : UsualScale;
    }

    public void ChangeMaterialUVspd()
    {
        PlayButtonSound();
        if (Overlay is { } overlay) overlay.UVscaleSpd10 = !overlay.UVscaleSpd10;
    }

    public void ChangeMaterialUVoffsetSpd()
    {
        PlayButtonSound();
        if (Overlay is { } overlay) overlay.UVoffsetSpd10 = !overlay.UVoffsetSpd10;
    }

    bool IsOn() => Get<Toggle>() is { IsOn: true };
}
