namespace Chimetown.Game.Foundation;

/// <summary>Translates the label it sits on whenever it is shown.</summary>
public sealed class LocalizeDic : Component
{
    [Copied] string key = "";

    public Localize.LocalizeDataType Lctype { get; set; }

    /// <summary>The source text; unless set, what the label says.</summary>
    public string Key { get => key is "" ? Get<Label>()?.Text ?? "" : key; set => key = value; }

    public void SetType(Localize.LocalizeDataType settype) => Lctype = settype;

    public void ChangeText() => Get<Label>()?.Text = Localize.Find(Lctype, Key);

    public void Refresh()
    {
        if (key is "")
        {
            key = Key;
            Localize.ChangedLocalizeDics.Add(this);
        }

        ChangeText();
    }

    protected override void OnEnable() => Refresh();
}
