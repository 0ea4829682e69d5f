namespace Chimetown.Game.Foundation;

/// <summary>A short message that hides itself after some real seconds, so also while the game is paused.</summary>
public sealed class CanvasSystemMassageManager : Component
{
    float hideTime;

    /// <summary>Null unless the current scene has the popup.</summary>
    public static CanvasSystemMassageManager? Instance { get => field.OrNull(); private set; }

    public required Label textMes { get; set; }

    /// <summary>The explanation ("setumei") of saving, which shares this canvas.</summary>
    public required SceneObject SetumeiObj { get; set; }

    /// <summary>An empty message takes down whatever is showing.</summary>
    public void Show(string mes, float time)
    {
        if (SaveGameManager.Instance is { DisplayedSaveSetumei: true })
            SetumeiObj.Active = false;
        textMes.Text = mes;
        hideTime = Clock.RealTime + (mes is "" ? 0 : time);
        if (mes is not "")
            Owner.Active = true;
    }

    public void Hide() => Owner.Active = false;

    protected override void OnCreate()
    {
        Instance = this;
        Hide();
    }

    protected override void OnUpdate()
    {
        if (Clock.RealTime >= hideTime)
            Hide();
    }
}
