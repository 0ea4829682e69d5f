namespace Chimetown.Game.Settings;

// The edit overlay's appearance switches.
public sealed partial class ToggleSetting
{
    /// <summary>Shows or hides the edited character's jet pack.</summary>
    public void JetpackVisibleONOFF(bool on)
    {
        ButtonSetting.RecordCharacterEdit();
        CanvasCharaEditManager.Instance?.JetpackVisibleONOFF(on);
    }

    /// <summary>Shows or hides the edited character's speech bubbles.</summary>
    public void VisibleSpeechBubble(bool on)
    {
        ButtonSetting.RecordCharacterEdit();
        CanvasCharaEditManager.Instance?.VisibleSpeechBubble(on);
    }
}
