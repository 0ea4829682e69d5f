using System.Globalization;

namespace Chimetown.Game.EditMode;

// The scenery panel: falling petals round the camera or the player, autumn colours for the trees, hills and ground, the wind's
// labels, and the town's shapes shown or hidden. None of it is saved.
public sealed partial class CanvasCharaEditManager
{
    /// <summary>The petals fill a wider ball round the camera than a placed shower does, and more thickly.</summary>
    const float PetalReach = 5, PetalRate = 90;

    static readonly DeskObjManager.Type[] PetalKinds =
    [
        DeskObjManager.Type.Particle_VoraneA, DeskObjManager.Type.Particle_VoraneB,
        DeskObjManager.Type.Particle_VoraneA_Add, DeskObjManager.Type.Particle_VoraneB_Add,
    ];

    /// <summary>The trees' colours by preset: none, yellow, orange, red and green.</summary>
    public Color[] TreeColor =
    [
        new(1, 1, 1), new(.9137255f, .84313726f, .12156863f), new(.90588236f, .5058824f, .047058824f),
        new(.8117647f, .105882354f, 0), new(.23137255f, .6431373f, .09411765f),
    ];

    /// <summary>The hills' colours by preset; the first is their own, so the others tint them by how far they differ from it.</summary>
    public Color[] MountainColor =
    [
        new(.44313726f, .6784314f, 0), new(.78431374f, .6784314f, 0), new(1, .6509804f, 0),
        new(1, .44705883f, 0), new(.039215688f, .9019608f, .039215688f),
    ];

    /// <summary>The presets' names: none, yellow, orange, red, green.</summary>
    public string[] TreeColorName = ["", "黄叶", "橙叶", "红叶", "绿叶"];

    public int TreeColorSelectNum;

    /// <summary>Which parts take a preset's colour: 0 the trees (and the hills with them), 1 the hills alone, 2 the ground.</summary>
    public Toggle?[] TreeColorToggles = new Toggle?[3];

    public Label? TreeColorText, WindPowerText, WindRotationText, voraneObjNumText, voraneCameraTargetText;

    /// <summary>The petals, or none.</summary>
    public SceneObject? VoraneObj;

    /// <summary>The petals' kind, 0 to 3; -1 before the first.</summary>
    public short voranesel = -1;

    /// <summary>The switch that hides the town's shapes.</summary>
    public Toggle? MeshMachiToggle;

    /// <summary>What the kind label reads while no petals fall.</summary>
    public const string NoPetals = "无";

    /// <summary>Takes the petals away, and with <paramref name="n"/> 0 or more puts the next kind in their place.</summary>
    public void VoraneChange(int n)
    {
        if (VoraneObj.Exists()) VoraneObj.Destroy();
        VoraneObj = null;
        if (n < 0)
        {
            voraneObjNumText?.Text = NoPetals;
            voraneCameraTargetText?.Text = "";
            return;
        }

        voranesel = (short)(voranesel + 1 >= PetalKinds.Length ? 0 : voranesel + 1);
        if (DeskObjManager.Instance is not { } catalogue || catalogue.GetObj(null, PetalKinds[voranesel], false, 0, null, null, true, false) is not { } petals) return;
        petals.Transform.SetParent(PropsParent.OrNull());
        AsScenery(petals);
        VoraneObj = petals;
        ShowPetals();
    }

    /// <summary>Switches what the petals fall round: the camera or the player.</summary>
    public void CameraVoraneChange()
    {
        if (VoraneObj.OrNull()?.Get<FollowTarget>() is not { } follow) return;
        follow.mTargetType = follow.mTargetType == FollowTarget.targetType.Camera ? FollowTarget.targetType.Player : FollowTarget.targetType.Camera;
        ShowPetals();
    }

    /// <summary>Colours the parts whose switch is on with preset <paramref name="tnum"/>.</summary>
    public void TreesColorChange(int tnum)
    {
        if ((uint)tnum >= (uint)TreeColor.Length) return;
        if (MaterialManager.Instance is { } materials)
        {
            var (trees, hills) = (TreeColor[tnum], HillTint(tnum));
            if (IsOn(0)) materials.MateVorane?.Color = trees;
            if (IsOn(0) || IsOn(1)) materials.MateYama?.Color = hills;
            if (IsOn(2)) materials.MateJimen?.Color = trees;
        }

        TreeColorText?.Text = TreeColorName[tnum].Length == 0 ? "原色" : TreeColorName[tnum];
    }

    /// <summary>The palette's free colour, on the parts whose switch is on.</summary>
    public void ColourScenery(Color colour)
    {
        if (MaterialManager.Instance is not { } materials) return;
        colour.A = 1;
        if (IsOn(0)) materials.MateVorane?.Color = colour;
        if (IsOn(1)) materials.MateYama?.Color = colour;
        if (IsOn(2)) materials.MateJimen?.Color = colour;
    }

    /// <summary>
    /// The tint that turns the hills from their own colour, preset 0, to preset <paramref name="tnum"/>: channel by channel the
    /// preset over the hills' own, and none where the hills have none of a channel.
    /// </summary>
    public Color HillTint(int tnum)
    {
        var (own, wanted) = (MountainColor[0], MountainColor[tnum]);
        return new(Share(wanted.R, own.R), Share(wanted.G, own.G), Share(wanted.B, own.B));

        static float Share(float wanted, float own) => own > 0 ? wanted / own : 1;
    }

    /// <summary>Hides the town's shapes and their solids, or brings them back.</summary>
    public void ShowTownMesh(bool show)
    {
        if (World?.Mesh_Machi.OrNull() is { } town && town.Active != show) town.Active = show;
        if (MeshMachiToggle.Exists() && MeshMachiToggle.IsOn == show) MeshMachiToggle.SetSilently(!show);
    }

    /// <summary>The camera panel's own palette, for the trees and the filters' colours.</summary>
    public SceneObject? CameraColorPanel;

    /// <summary>
    /// Opens the camera panel's palette inside the card of what it colours, the trees or the chosen filter, since the appearance
    /// panel's palette is out of sight here.
    /// </summary>
    public void ShowSceneryPalette(CharaMake.CharaMakeManager.Type type)
    {
        if (CameraColorPanel.OrNull() is not { } palette) return;
        var card = type == CharaMake.CharaMakeManager.Type.Trees ? TreeColorText?.Owner.Transform.Parent?.Parent?.Owner
            : (uint)SelectedCameraFilter < (uint)CameraFilterSettingPanels.Length ? CameraFilterSettingPanels[SelectedCameraFilter] : null;
        if (card.OrNull() is not { Active: true } holder) return;
        EdittingType = type;
        palette.Transform.SetParent(holder.Transform, false);
        palette.Active = true;
        if (ScrollCamera?.Get<ScrollView>() is { } scroll && palette.Get<Widget>() is { } shown) scroll.Reveal(shown);
    }

    public void ShowWind()
    {
        var settings = SettingManager.Instance;
        WindPowerText?.Text = settings.windPower.ToString(CultureInfo.InvariantCulture);
        WindRotationText?.Text = settings.windRotation.ToString(CultureInfo.InvariantCulture) + "°";
    }

    bool IsOn(int part) => TreeColorToggles[part] is { } toggle && toggle.Exists() && toggle.IsOn;

    // A placed shower is a small prop with a few petals stuck in the air; as scenery only its falling petals show, over a wide
    // ball, and standing in them does not stop them.
    static void AsScenery(SceneObject petals)
    {
        foreach (var shape in petals.GetAllInChildren<MeshRenderer>(true)) shape.Enabled = false;
        petals.SetEnabled<ParticleStopTrigger>(false);
        foreach (var zone in petals.GetAllInChildren<Collider>(true)) zone.Enabled = false;
        if (petals.Get<ParticleEmitter>() is { } fall) (fall.Radius, fall.Rate, fall.MostParticles) = (PetalReach, PetalRate, Math.Max(fall.MostParticles, 600));
        petals.GetOrAdd<FollowTarget>();
    }

    void ShowPetals()
    {
        voraneObjNumText?.Text = voranesel.ToString(CultureInfo.InvariantCulture);
        if (VoraneObj.OrNull()?.Get<FollowTarget>() is { } follow)
            voraneCameraTargetText?.Text = follow.mTargetType == FollowTarget.targetType.Camera ? "跟随镜头" : "跟随角色";
    }

    void ShownScenery()
    {
        ShowWind();
        TreeColorText?.Text = TreeColorName[TreeColorSelectNum].Length == 0 ? "原色" : TreeColorName[TreeColorSelectNum];
        if (VoraneObj.Exists())
        {
            ShowPetals();
            return;
        }
        voraneObjNumText?.Text = NoPetals;
        voraneCameraTargetText?.Text = "";
    }
}
