namespace Chimetown.Game.Settings;

/// <summary>Brings the switches of a panel up to date each time it opens.</summary>
public sealed class ToggleRefresh : Component
{
    /// <summary>The switches below this object that mirror a setting, hidden ones too.</summary>
    public IEnumerable<ToggleSetting> toggles =>
        Owner.GetAllInChildren<ToggleSetting>(includeInactive: true).Where(setting => setting.ttype != ToggleSetting.tType.None);

    public void Refresh()
    {
        foreach (var setting in toggles) setting.Refresh();
    }

    public Toggle? getToggleByName(string name) => toggles.FirstOrDefault(setting => setting.Owner.Name == name)?.Toggle;

    protected override void OnEnable() => Refresh();
}
