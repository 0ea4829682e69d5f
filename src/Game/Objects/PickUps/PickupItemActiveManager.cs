namespace Chimetown.Game.Objects;

/// <summary>Remembers, for each slot, which of the town's one-time items have been taken. A taken one is inactive or gone.</summary>
public sealed class PickupItemActiveManager : Component
{
    /// <summary>Saves go by position, so new pick-ups are only ever added at the end.</summary>
    public SceneObject[] Items = [];

    bool[] IGetFlag = [];

    public static PickupItemActiveManager? Instance { get => field.OrNull(); private set; }

    static string SaveKey => "IGetFlag" + SettingManager.Instance.SlotStr();

    /// <summary>False if the slot has no flags.</summary>
    public bool Load()
    {
        var saved = SaveStore.Load<bool[]>(SaveKey, []);
        Array.Copy(saved, IGetFlag, Math.Min(saved.Length, IGetFlag.Length));
        return saved.Length > 0;
    }

    public void CheckItemVisible()
    {
        foreach (var (item, taken) in Items.Zip(IGetFlag)) item.OrNull()?.Active = !taken;
    }

    public void Save()
    {
        IGetFlag = Array.ConvertAll(Items, item => !item.Exists() || !item.Active);
        SaveStore.Save(SaveKey, IGetFlag);
    }

    protected override void OnCreate() => (Instance, IGetFlag) = (this, new bool[Items.Length]);

    protected override void OnStart()
    {
        if (LoadGameManager.Instance.LoadFlag && Load()) CheckItemVisible();
    }
}
