namespace Chimetown.Game.Save;

/// <summary>On the save window: each time it opens, tells under every slot which day its game has reached, or that it is empty.</summary>
public sealed class SlotDayLabels : Component
{
    public required Label[] Days { get; set; }

    protected override void OnEnable()
    {
        for (var slot = 0; slot < Days.Length; slot++) Days[slot].Text = SettingManager.Instance.SlotDayText(slot);
    }
}
