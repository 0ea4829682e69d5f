namespace Chimetown.Game.EditMode;

/// <summary>
/// The edit overlay: one character at a time, the player or the one being talked to, in four panels (0 appearance, 1 pose,
/// 2 items and props, 3 camera). It stands in the world from the start as a bare component; its panels are made the first time
/// it opens, from the template at <see cref="PanelsPath"/>.
/// </summary>
public sealed partial class CanvasCharaEditManager : Component
{
    /// <summary>The panels' template, which carries a <see cref="CharaEditPanels"/> on its root.</summary>
    public const string PanelsPath = "UI/CanvasCharaEdit";

    public const int PanelMain = 0, PanelPose = 1, PanelItem = 2, PanelCamera = 3;

    public static CanvasCharaEditManager? Instance { get => field.OrNull(); private set; }

    /// <summary>True while the overlay is showing.</summary>
    public static bool isActive;

    /// <summary>Tapping a placed prop in the world selects it.</summary>
    public static bool TouchSelectMode;

    public SceneObject? EditChara;
    public CharacterStatus? EditCharaStatus;
    public Transform? EditCharaTrm;
    public Label? EditCharaName;

    /// <summary>The player is the one being edited.</summary>
    public bool NowPlayer = true;

    /// <summary>The player's kind of body at the last opening.</summary>
    public int CharaNum;

    /// <summary>The panels, once made.</summary>
    public CharaEditPanels? Panels;

    public SceneObject? ScrollMain, ScrollPoseMode, ScrollItem, ScrollCamera, MainPanel, ColorPanel;
    public SceneObject? ButtonMain, ButtonPoseMode, ButtonCamera;

    /// <summary>Mouths move while the edited character's speech bubbles show.</summary>
    public bool LipSync;

    static SystemManager? World => SystemManager.Instance.OrNull();

    protected override void OnCreate() => Instance = this;

    /// <summary>A props layout is being loaded, and the overlay may not close until it is done.</summary>
    public bool isLoading, NowLoadingFlag;

    bool shown;

    // The overlay starts closed, unless something opened it before its first frame, and takes over the world's roots for props.
    protected override void OnStart()
    {
        if (FindObjManager.Instance is { } directory)
            (PropsParent, SharePropsParent, MultiParent) = (directory.PropsParent, directory.SharePropsParent, directory.MultiParent);
        if (!shown) Owner.Active = false;
        StartLaunchDownload();
    }

    /// <summary>A shared layout named at launch is fetched once the world is up.</summary>
    partial void StartLaunchDownload();

    protected override void OnEnable()
    {
        isActive = shown;
        if (World is null) return;
        if (IsShown(ScrollMain) && IsShown(ScrollPoseMode)) ScrollPoseMode!.Active = false;
        OnEnablePanels();
    }

    protected override void OnDisable()
    {
        isActive = false;
        isLoading = NowLoadingFlag = false;
        World?.HideSentakusi();
        OnDisablePanels();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) isActive = false;
    }

    /// <summary>Binds the player when no one is bound yet, so that operations find a character before the first opening.</summary>
    public void InitializeEditChara(bool Force)
    {
        if ((EditCharaTrm.Exists() && !Force) || World is not { } world || !world.m_Character.Exists()) return;
        Bind(world.m_Character);
    }

    /// <summary>Opens the overlay on the player, or on the character being talked to.</summary>
    public void Show(bool isPlayer)
    {
        if (World is not { } world) return;
        var chara = isPlayer ? world.m_Character : world.m_CharacterStatus.GiveChara.OrNull();
        if (!chara.Exists()) return;
        MakePanels();
        shown = true;
        NowPlayer = isPlayer;
        MainPanel?.Active = true;
        ColorPanel?.Active = false;
        Bind(chara);
        world.SetDragThreshold_ScrollView();
        if (!IsShown(ScrollMain) && !IsShown(ScrollPoseMode) && !IsShown(ScrollItem) && !IsShown(ScrollCamera)) ScrollMain?.Active = true;
        CharaNum = world.m_CharaNum;
        if (chara.Get<DanceGeneric>() is not null && IsShown(ScrollPoseMode)) AnimalHumanoid();
        if (chara.Get<Inventory>() is { CurrentItem: { } held } bag && held != bag.BareHands && !held.Owner.Name.Contains("Fist", StringComparison.Ordinal))
            bag.UnequipCurrentItem();
        Owner.Active = true;
        isActive = true;
        OnShown();
        Clock.Scale = 1;
    }

    /// <summary>Switches to panel <paramref name="i"/>: 0 appearance, 1 pose, 2 items and props, 3 camera.</summary>
    public void CharaEditChangePanel(int i)
    {
        if (Instance is not { } overlay) return;
        overlay.ChangePanel(i);
    }

    void ChangePanel(int i)
    {
        if (i is < PanelMain or > PanelCamera) return;
        ScrollMain?.Active = i == PanelMain;
        ScrollPoseMode?.Active = i == PanelPose;
        ScrollItem?.Active = i == PanelItem;
        ScrollCamera?.Active = i == PanelCamera;
        if (i == PanelMain) itemParentType = ItemParentType.None;
        if (i == PanelPose) AnimalHumanoid();
        if (i == PanelItem) OpenItemPanel();
        Panels?.ShowTab(i);
        var picking = IsShown(ScrollItem) && itemParentType != ItemParentType.None;
        PanelItemSelect?.Active = picking;
        PropsPanelVisible(picking && itemParentType == ItemParentType.Props);
    }

    void Bind(SceneObject chara)
    {
        EditChara = chara;
        EditCharaTrm = chara.Transform;
        EditCharaStatus = chara.Get<CharacterStatus>();
        if (EditCharaStatus is not null) EditCharaName?.Text = StatusManager.GetName(EditCharaStatus);
    }

    /// <summary>Makes the panels the first time the overlay opens.</summary>
    void MakePanels()
    {
        if (Panels.Exists() || Assets.Load<Template>(PanelsPath) is not { } template) return;
        Panels = template.Copy(Transform).Require<CharaEditPanels>();
        Panels.Adopt(this);
    }

    // Each panel's file adds what opening, showing and closing mean for it.
    void OnShown()
    {
        MoveHudAside(true);
        ShownPose();
        ShownAppearance();
        ShownItems();
        ShownCamera();
    }

    void OnEnablePanels() => EnabledCamera();

    void OnDisablePanels()
    {
        MoveHudAside(false);
        DisabledPose();
        DisabledItems();
        DisabledCamera();
        ClosedCarColours();
    }

    /// <summary>How far each part of the HUD that the window would cover stands moved, in its own canvas's units; none while the overlay is shut.</summary>
    readonly float[] hudShift = new float[4];

    bool hudAside;

    /// <summary>
    /// The walking and steering sticks, the message log and the notices lie down the screen's left side, under the window: while
    /// the overlay shows they stand just right of it, and go back when it closes or hides. A refused name says so in a notice.
    /// </summary>
    void MoveHudAside(bool aside)
    {
        if (aside == hudAside || World is not { } world) return;
        var scale = Owner.Get<Canvas>()?.Scale ?? 1;
        var clear = ((Panels?.WindowRight ?? 0) + HudGap) * scale;
        var notices = world.m_CanvasEventNotice.OrNull()?.Transform.Parent?.Owner;
        var parts = (ReadOnlySpan<SceneObject?>)[world.Tpad_MoveJoyStick, world.Tpad_WheelControll, world.m_Message, notices];
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].OrNull()?.Get<Widget>() is not { } widget) continue;
            if (aside)
            {
                var theirs = widget.Owner.GetInParents<Canvas>(includeInactive: true)?.Scale ?? scale;
                hudShift[i] = MathF.Max(0, (clear - widget.ScreenRect.X) / theirs);
            }

            widget.Position += new Vector2(aside ? hudShift[i] : -hudShift[i], 0);
            if (!aside) hudShift[i] = 0;
        }

        hudAside = aside;
    }

    const float HudGap = 12;

    /// <summary>
    /// Pixels from the screen's left edge that the window covers while it shows, and so what speech bubbles keep clear of; 0 while
    /// it is shut or hidden.
    /// </summary>
    public static float CoveredLeft =>
        isActive && Instance.OrNull() is { hudAside: true } overlay ? ((overlay.Panels?.WindowRight ?? 0) + HudGap) * (overlay.Owner.Get<Canvas>()?.Scale ?? 1) : 0;

    partial void ShownAppearance();

    partial void ShownCamera();

    partial void EnabledCamera();

    partial void DisabledCamera();

    static bool IsShown(SceneObject? part) => part is not null && part.Exists() && part.Active;
}
