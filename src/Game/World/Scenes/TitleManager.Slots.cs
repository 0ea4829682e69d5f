namespace Chimetown.Game.World;

public sealed partial class TitleManager
{
    public void ViewSlotData() => Run(SummariseSlots());

    public void ViewSlotDataInvoke() => After(.5f, ViewSlotData);

    IEnumerator<Wait> SummariseSlots()
    {
        yield return Wait.Frame;

        // A slot that cannot be read must not keep the others from being shown.
        for (var slot = 0; slot < SlotStatusText.Length; slot++)
        {
            var saved = Settings.Saved[slot] = Settings.StatusSaveDataExists(slot);
            try
            {
                // Names from the maker, in a slot where no game was saved yet, are taken in but make no summary.
                var summary = Summarise(slot);
                SlotStatusText[slot].Text = saved ? summary : "";
                SlotDayText[slot].Text = Settings.SlotDayText(slot);
            }
            catch (Exception exception)
            {
                ErrorWindow.Show($" TitleM {slot}", exception);
            }
        }

        ShowChosenSlot();
    }

    /// <summary>The names and money of the slot's two main pupils. Their names are also taken into the names grid.</summary>
    static string Summarise(int slot)
    {
        CharacterStatus girl = SaveRecords.Blank(SettingManager.MainGirlId), boy = SaveRecords.Blank(SettingManager.MainBoyId);
        if (!Settings.LoadStatusAll([girl, boy], slot)) return "";

        (SettingManager.Cname[slot, BodyKind.Boy], SettingManager.CnameChange[slot, BodyKind.Boy]) = (boy.Name, boy.NameChange);
        (SettingManager.Cname[slot, BodyKind.Girl], SettingManager.CnameChange[slot, BodyKind.Girl]) = (girl.Name, girl.NameChange);
        return $"{StatusManager.GetName(girl)} ￥{girl.Money}\n{StatusManager.GetName(boy)} ￥{boy.Money}";
    }
}
