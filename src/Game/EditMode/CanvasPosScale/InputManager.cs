using System.Globalization;

namespace Chimetown.Game.EditMode;

/// <summary>
/// Sits on one of the edit overlay's text fields and applies what the player typed once they finish: the edited character's
/// name, its line, or one number of the transform window (<see cref="typenum"/>: 0 to 2 position, 3 to 5 angles, 6 to 8 size).
/// </summary>
public sealed class InputManager : Component
{
    public const string BlockedWordNotice = "文字包含敏感词，请重新输入";
    public const float BlockedWordSeconds = 5;

    public TextField? inputField;
    public byte typenum;

    protected override void OnCreate() => inputField ??= Get<TextField>();

    static SystemManager? World => SystemManager.Instance.OrNull();

    static bool Blocked(string text) => DestroyManager.Instance?.IsSensitiveWord(text) == true;

    /// <summary>The maker's notice of a blocked name is a short popup: the player is still looking at the name.</summary>
    public const float MakerBlockedWordSeconds = 2;

    /// <summary>
    /// Renames the maker's character while the maker is open, and then the edited character in the world. A blocked word is refused,
    /// with a notice, and the old name comes back.
    /// </summary>
    public void InputName(string text)
    {
        if (CharaMakeManager.Instance is { } maker) NameInMaker(maker, text);
        if (World is not { } world || CanvasCharaEditManager.Instance?.EditCharaStatus.OrNull() is not { } status) return;
        if (Blocked(text) || string.IsNullOrWhiteSpace(text))
        {
            if (Blocked(text))
            {
                SoundManager.Instance.PlaySe("buis");
                world.AddSystemMessage(BlockedWordNotice, BlockedWordSeconds);
            }

            inputField?.SetSilently(StatusManager.GetName(status));
            return;
        }

        status.Owner.Get<ChatEvent>()?.Chat("", -1, .01f, 0, false);
        (status.NameChange, status.Name) = (true, text);
        CanvasCharaEditManager.Instance.EditCharaName?.Text = text;
        if (status.Owner.Tag == SystemManager.PlayerTag && SaveGameManager.Instance is { } saves && (uint)world.m_CharaNum < (uint)saves.ChangedNameSaveFlag.Count)
            saves.ChangedNameSaveFlag[world.m_CharaNum] = true;
    }

    // A blank name is put back too, without a notice, as in the world.
    void NameInMaker(CharaMakeManager maker, string text)
    {
        if (Blocked(text) || string.IsNullOrWhiteSpace(text))
        {
            if (Blocked(text)) CanvasSystemMassageManager.Instance?.Show(BlockedWordNotice, MakerBlockedWordSeconds);
            inputField?.SetSilently(maker.GetName());
            return;
        }

        maker.SetName(text);
    }

    /// <summary>The line that the overlay's speak button says. A blocked word is refused, with a notice, and the field emptied.</summary>
    public void InputChatText(string text)
    {
        if (World is not { } world) return;
        if (Blocked(text))
        {
            SoundManager.Instance.PlaySe("buis");
            world.AddSystemMessage(BlockedWordNotice, BlockedWordSeconds);
            inputField?.SetSilently("");
            return;
        }

        SystemSettingManager.CharaEditChatStr = text;
    }

    /// <summary>The title typed in the save window becomes the current slot's. The window tests it for blocked words first.</summary>
    public void InputPropsSaveTitleName(string text)
    {
        if (CanvasCharaEditManager.Instance is not { } overlay) return;
        overlay.PropsTitles[overlay.SaveSlotNum] = text;
        overlay.NowPropsTitleText?.Text = text;
    }

    /// <summary>One number of the transform window. Anything but a finite number is refused with the buzzer and the field shows the value again.</summary>
    public void InputTransform(string text)
    {
        if (CanvasPosScale.Instance is not { } window) return;
        if (!TryReadNumber(text, out var value))
        {
            SoundManager.Instance.PlaySe("buis");
            window.UpdateNumText();
            return;
        }

        // The step rows above show the new value at once, so that they never disagree with what was typed.
        if (!window.SetTransform(value, typenum)) return;
        window.UpdatePosNum();
        window.UpdateRotateNum();
        window.UpdateScaleNum();
    }

    /// <summary>A finite number, with a point for decimals; "NaN" and "Infinity" are not numbers here.</summary>
    public static bool TryReadNumber(string text, out float value) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
