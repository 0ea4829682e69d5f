namespace Chimetown.Game.Platform;

/// <summary>An offer that goes with a video: to start a game on the title, and to get up again in the world.</summary>
public sealed class CanvasPlayVideoAd : Component
{
    /// <summary>What is on offer on the title: 0 a new game, 1 continuing, 2 the character maker.</summary>
    public int num;

    /// <summary>The button that starts without a video, which is only there the first two times.</summary>
    public SceneObject? WithoutStartButtonObj;

    /// <summary>The offer's title, which names the slot on the title screen.</summary>
    public Label? TitleText;

    public static CanvasPlayVideoAd? Instance { get => field.OrNull(); private set; }

    protected override void OnCreate() => (Instance, Owner.Active) = (this, false);

    protected override void OnEnable()
    {
        if (SettingManager.Instance.StartAdViewCount > 1) WithoutStartButtonObj?.Active = false;
    }
}
