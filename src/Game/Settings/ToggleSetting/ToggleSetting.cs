/*
 * Carries a setting into its switch; the handlers in the other parts of the class carry the switch
 * back into the setting. On start, and whenever Refresh is called, ttype is looked up in two
 * tables. A value from NotifyingState is set through IsOn and so runs the bound handler when the
 * switch moves, while one from SilentState is set without telling it. Null from both leaves the
 * switch as it stands.
 */
namespace Chimetown.Game.Settings;

/// <summary>Sits beside a switch of a settings screen: it says which setting the switch mirrors, and has the handlers to bind it to.</summary>
public sealed partial class ToggleSetting : Component
{
    /// <summary>
    /// None, SharePropsTeleportForce, SharePropsShowTeleportPoint and SyncPoseNPC are in neither
    /// table, so Refresh does not move their switches.
    /// </summary>
    public enum tType
    {
        None, JetpackVisible, HelpButton, CameraButton, SaveButton, RadarButton, MissionButton, UITransparent, LifeBar, HatVisible,
        MaskVisible, KyukyusyaTankaKotei, ActionHoldHandsEnd, LoverFollowMe, RoomLight, SmoothCamera, LookAtNeabyCharacter,
        ReleaseMemoryCostume, SpeechBubble, BagVisible, FunnyMode, HairPhysics, ComeonYoko, ComeonGyoretu, WingsVisible, TailVisible,
        FaceShadeSmooth, PropsSelectEffectShow, PropsSelectEffectLoop, TransitionEffect, StopTheClock, SharePropsTeleportForce,
        SharePropsShowTeleportPoint, SyncPoseNPC,
    }

    public tType ttype;

    /// <summary>For the handlers that serve several switches: a slot, a vehicle or a category.</summary>
    public int num;

    /// <summary>Shows the amount that goes with the switch, where it has one.</summary>
    public Label? ValueText;

    public Toggle Toggle => Require<Toggle>();

    /// <summary>
    /// Used without a null check, so the manager must exist before a handler or a refresh reads it.
    /// The three below may be null, and callers have to allow for that.
    /// </summary>
    static SettingManager Settings => SettingManager.Instance;
    static SystemManager? World => SystemManager.Instance.OrNull();
    static SystemSettingManager? Panel => SystemSettingManager.Instance;
    static SceneObject? Edited => CanvasCharaEditManager.Instance?.EditChara.OrNull();

    /// <summary>The settings whose handler runs when a refresh moves their switch.</summary>
    bool? NotifyingState => ttype switch
    {
        tType.HelpButton => Settings.HelpButton,
        tType.CameraButton => Settings.CameraButton,
        tType.SaveButton => Settings.SaveButton,
        tType.RadarButton => Settings.RadarButton,
        tType.MissionButton => Settings.MissionButton,
        tType.UITransparent => Settings.UITransparent,
        tType.LifeBar => Settings.LifeBar,
        tType.ActionHoldHandsEnd => Settings.ActionHoldHandsEnd,
        tType.LoverFollowMe => Settings.LoverFollowMe,
        tType.RoomLight => Settings.RoomLight,
        tType.HairPhysics => Settings.HairPhysics,
        tType.KyukyusyaTankaKotei => Settings.KyukyusyaTankaFreeze,
        tType.LookAtNeabyCharacter => Settings.LookAtNearCharacter,
        tType.ReleaseMemoryCostume => Settings.ReleaseMaterialCostume,
        tType.SmoothCamera => Settings.SmoothCamera,
        tType.JetpackVisible => Edited?.GetInChildren<JetPackOpenClose>()?.Visible,
        tType.HatVisible => Edited?.GetAllInChildren<BoushiScript>().TrueForAll(IsShown) ?? true,
        tType.BagVisible => Edited?.GetAllInChildren<Kaban>().TrueForAll(IsShown),
        tType.MaskVisible => IsWornShown<MaskScript>(),
        tType.WingsVisible => IsWornShown<WingsScript>(),
        tType.TailVisible => IsWornShown<TailScript>(),
        tType.SpeechBubble => Edited?.Get<CharacterStatus>()?.FukidashiON,
        _ => null,
    };

    /// <summary>
    /// Settings whose handler must stay quiet on a refresh: SetFunnyMode, for one, could sound a
    /// click. The two follow switches read the same followType, so at most one is on: Yoko gives
    /// true and false, any third value gives false twice. A type belongs in one table only, or
    /// Refresh would set its switch twice.
    /// </summary>
    bool? SilentState => ttype switch
    {
        tType.FunnyMode => Settings.FunnyMode,
        tType.ComeonYoko => Settings.followType == SettingManager.FollowType.Yoko,
        tType.ComeonGyoretu => Settings.followType == SettingManager.FollowType.Gyoretu,
        tType.FaceShadeSmooth => Settings.FaceShadeTypeNum == 1,
        tType.PropsSelectEffectShow => CanvasCharaEditManager.PropsSelectEffectShow,
        tType.PropsSelectEffectLoop => CanvasCharaEditManager.PropsSelectEffectLoop,
        tType.TransitionEffect => Settings.TransitionEffect,
        tType.StopTheClock => Settings.StopTheClock,
        _ => null,
    };

    public static void PlayButtonSound() => ButtonSetting.PlayButtonSound();

    /// <summary>Sets the switch from the setting that it mirrors.</summary>
    public void Refresh()
    {
        // False is a value too and switches off; only null is passed over.
        if (NotifyingState is { } notifying) Toggle.IsOn = notifying;
        if (SilentState is { } silent) Toggle.SetSilently(silent);
        // Only the smooth camera has an amount to show, and a switch without a label skips this.
        if (ttype == tType.SmoothCamera) ValueText?.Text = $"{Settings.SmoothCameraMove}";
    }

    protected override void OnStart() => Refresh();

    /// <summary>
    /// One disabled renderer is enough to make the part count as hidden: two enabled out of three
    /// gives false. A part with no renderers counts as shown, since TrueForAll is true on an empty
    /// list.
    /// </summary>
    static bool IsShown(Component part) => part.Owner.GetAllInChildren<Renderer>().TrueForAll(renderer => renderer.Enabled);

    /// <summary>
    /// Looks at a single part, where hats and bags are tested all together. With no edited
    /// character, or none of that part on it, the result is null and the switch stays put; the hat
    /// switch instead goes on in both cases.
    /// </summary>
    static bool? IsWornShown<T>() where T : Component => Edited?.GetInChildren<T>() is { } part ? IsShown(part) : null;

    static void SaveSystem() => SettingManager.Guarded(() => Settings.SaveSystem(true));
}
