namespace Chimetown.Game.Save;

/// <summary>The list of trophies.</summary>
public sealed class CanvasTrophyManager : Component
{
    public const string CheckedVersionKey = "TrophyCheckedVer";

    /// <summary>A row of the list, in the order of the trophies.</summary>
    public sealed record Row(SceneObject Root, SceneObject ClearMark, Label Name);

    public required Row[] Rows;
    public required Label Count;
    public required Button buttonUFOmission2, buttonUFOmission3;
    public TrophyCheckMark? NewMark;

    public static CanvasTrophyManager? Instance { get => field.OrNull(); private set; }

    public void Show()
    {
        SystemManager.Instance.SetDragThreshold_ScrollView();
        Owner.Active = true;
        SettingManager.Guarded(() => SaveStore.Save(CheckedVersionKey, TrophyManager.TrophyNewVer));
        NewMark.OrNull()?.Seen();
    }

    protected override void OnCreate() => (Instance, Owner.Active) = (this, false);

    protected override void OnEnable()
    {
        if (TrophyManager.Instance is not { } manager) return;
        buttonUFOmission2.Interactable = buttonUFOmission3.Interactable = !manager.UFOmission2Running;
        foreach (var (index, row) in Rows.Index())
        {
            var trophy = manager.trophys.ElementAtOrDefault(index);
            row.Root.Active = trophy is { Skip: false };
            if (trophy is { Skip: false }) (row.ClearMark.Active, row.Name.Text) = (trophy.Clear,
                trophy is { Secret: true, Clear: false } ? " ? ? ? " : trophy.Title);
        }

        Count.Text = $"{manager.trophys.Count(trophy => trophy is { Skip: false, Clear: true })} / {manager.trophys.Count(trophy => !trophy.Skip)}";
    }

    protected override void OnDisable() => NewMark.OrNull()?.Check();
}

/// <summary>
/// Shows while the list has something the player has not seen: a trophy earned since it was last opened, or, in a game that was
/// continued, earned trophies in a list never opened with the present set of trophies.
/// </summary>
public sealed class TrophyCheckMark : Component
{
    bool earnedSinceOpened;

    /// <summary>Called as a trophy is cleared.</summary>
    public void Earned() => Owner.Active = earnedSinceOpened = true;

    public void Seen() => earnedSinceOpened = false;

    public void Check() => Owner.Active = earnedSinceOpened
        || (SaveStore.Load(CanvasTrophyManager.CheckedVersionKey, "") != TrophyManager.TrophyNewVer && HasListedClears);

    static bool HasListedClears => TrophyManager.Instance?.trophys.Any(trophy => trophy is { Skip: false, Clear: true }) ?? false;

    protected override void OnStart() => Check();
}

/// <summary>The banner that announces a trophy.</summary>
public sealed class CanvasTrophyMessageManager : Component
{
    public static CanvasTrophyMessageManager? Instance { get => field.OrNull(); private set; }

    public void Show(string mes, float time)
    {
        (GetInChildren<Label>(includeInactive: true)!.Text, Owner.Active) = (mes, true);
        Cancel(Hide);
        After(time, Hide);
    }

    public void Hide() => Owner.Active = false;

    protected override void OnCreate() => (Instance, Owner.Active) = (this, false);
}
