using System.Globalization;
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Game.EditMode;

// The appearance panel: colours of hair, parts and clothes, eye colour, the costume's design and the head's size. Only the
// player's own choices are kept, in the appearance record that the maker and a continued game read.
public sealed partial class CanvasCharaEditManager
{
    public const float HeadScaleMin = .9f, HeadScaleMax = 1.5f;
    public const int EyeColours = 10;

    /// <summary>What the colour panel is colouring.</summary>
    public Item EdittingType = Item.None;

    /// <summary>The kind whose appearance numbers were last noted; -1 before the first opening.</summary>
    public int Loaded = -1;

    public SceneObject? ColorPanelEye, ButtonHair, ButtonHairRibbon, ButtonEye, ButtonCloth, ButtonCloth2, ButtonClothUV;
    public SceneObject? ButtonAcce, ButtonAcce2, ButtonGlasses, ButtonMask;
    public SceneObject? ButtonAngerEye, ButtonSadnessEye, ButtonEyeOpen, ButtonEyeSmall, ButtonEyeWhite, ButtonAngerEyeBrows;
    public SceneObject? ButtonAfraidEyeBrows, ButtonSadMouth, ButtonSadMouth50, ButtonSmileMouth, ButtonMouthOpenBig, ButtonMouthClench;
    public SceneObject[] PanelsHoldHand = [];
    public Label? HeadScaleTxt;
    public TextField? inputField;

    /// <summary>The costume numbers by kind, as the appearance record holds them.</summary>
    public int[] ClothNum => CharaMake.CharaMakeManager.ClothNum;

    partial void ShownAppearance()
    {
        if (World is not { } world || EditChara.OrNull() is not { } chara) return;
        if (Loaded != world.m_CharaNum) LoadMate();
        ColorPanelEye?.Active = false;
        inputField?.SetSilently(EditCharaStatus is { } status ? StatusManager.GetName(status) : "");
        if (IsShown(ScrollMain)) RefreshHeadScaleTxt();
        RefreshPanelsHoldHands();
        ShowAppearanceButtons(chara);
        ShowFaceButtons(EditCharaStatus);
        RefreshPosButton();
    }

    /// <summary>The looks come with the rest of the appearance file when a slot is read, so here the kind is only noted.</summary>
    public void LoadMate()
    {
        if (World is { } world) Loaded = world.m_CharaNum;
    }

    /// <summary>Chooses what the palette colours, and shows the eye panel for the eyes, else the palette.</summary>
    public void ShowColorPanel(Item mType)
    {
        EdittingType = mType;
        ColorPanelEye?.Active = mType == Item.Eye;
        var forItem = mType is Item.EquipItem or Item.EquipItem2;
        ColorPanel?.Active = mType != Item.Eye && !forItem;
        ItemColorPanel?.Active = forItem;
    }

    /// <summary>Colours with palette colour <paramref name="colornum"/>; 0 or below does nothing.</summary>
    public void ChangeColor(int colornum, Item type, Material? mate, bool saveFlag, SceneObject? charaObj)
    {
        if (colornum <= 0) return;
        var colour = type is Item.Cloth or Item.Cloth2 or Item.Chara || (type == Item.None && EdittingType is Item.Cloth or Item.Cloth2 or Item.Chara)
            ? CharaMake.CharaMakeManager.GetClothColor(colornum)
            : CharaMake.CharaMakeManager.GetChangeColor(colornum);
        ChangeColor(colour, type, mate, saveFlag, colornum, charaObj);
    }

    /// <summary>Gives the materials that <paramref name="type"/> picks out the colour <paramref name="cl"/>, and keeps the player's choice.</summary>
    public void ChangeColor(Color cl, Item type, Material? mate, bool saveFlag, int colornum, SceneObject? charaObj)
    {
        if (charaObj.OrNull() is { } given) Bind(given);
        if (type == Item.None) type = EdittingType;
        if (EditChara.OrNull() is not { } chara) return;
        // A whole figure keeps its opacity: nothing of it may turn see-through.
        cl.A = 1;
        try
        {
            switch (type)
            {
                case Item.Trees:
                    ColourScenery(cl);
                    return;
                case Item.CameraFilter:
                    ChangeCameraFilterPara(cl);
                    return;
                case Item.Car:
                    PaintCar(cl);
                    return;
                case Item.EquipItem or Item.EquipItem2:
                    SetItemColor(cl);
                    return;
                case Item.Chara:
                    foreach (var renderer in chara.GetAllInChildren<Renderer>(true)) renderer.Tint = cl;
                    return;
                case Item.Cloth or Item.Cloth2:
                    if (!PaintCostume(chara, type == Item.Cloth ? 0 : 1, cl)) return;
                    if (saveFlag) KeepCostumeColour(chara, type == Item.Cloth ? 0 : 1, colornum);
                    return;
                case Item.Hair or Item.Hair2 or Item.HairAcce or Item.HairAcce2 or Item.Glasses or Item.Mask:
                    PaintParts(chara, type, cl);
                    KeepPartColour(type, colornum);
                    return;
            }
        }
        catch (Exception error)
        {
            ErrorWindow.Show("ChangeColor " + type, error);
        }
    }

    /// <summary>One of the ten eye colours; any other number leaves the eyes as they are.</summary>
    public void ChangeEyeMate(int emnum, bool SetMate)
    {
        if (emnum is < 1 or > EyeColours || EditChara?.GetInChildren<EyeVariants>(true) is not { } eyes) return;
        eyes.Show(emnum);
        if (!IsPlayerEdited || World is not { } world) return;
        CharaMake.CharaMakeManager.EyeColorNum[world.m_CharaNum] = emnum;
        CharaMake.CharaMakeManager.SaveCostume(BodyKind.Girl);
    }

    /// <summary>
    /// Steps a costume that comes in designs to its next one, from the last back to the first (<paramref name="LoadFlag"/> false),
    /// or puts the player's kept design on again (true). Without <paramref name="CharaObj"/> it works on the edited character.
    /// </summary>
    public void ClothUVOffsetSet(SceneObject? CharaObj, bool LoadFlag)
    {
        var body = CharaObj.OrNull() ?? EditChara.OrNull();
        if (body is null || body.Get<MaterialChangeColorInfo>() is not { m_mate.Length: > 0, Offsets: { Length: > 0 } designs } info) return;
        var kind = KindOf(body);
        if (LoadFlag)
        {
            if (kind >= 0) CharaMake.CharaMakeManager.ClothUVOffsetApply(kind, body);
            return;
        }

        var next = NextDesign(Array.IndexOf(designs, info.OwnMaterials()[0].TextureOffset), designs.Length);
        foreach (var material in info.OwnMaterials()) material.TextureOffset = designs[next];
        if (kind < 0 || !WearsOwnCostume(body, kind)) return;
        CharaMake.CharaMakeManager.MateUVOffsetNum[kind, ClothNum[kind]] = next;
        CharaMake.CharaMakeManager.SaveCostume(BodyKind.Girl);
    }

    /// <summary>The design after <paramref name="current"/>, the first after the last or after one that is not among them.</summary>
    public static int NextDesign(int current, int count) => current + 1 < count && current >= 0 ? current + 1 : 0;

    /// <summary>Shows the white-eyes button and hides the small-eyes one, or the reverse.</summary>
    public void ButtonEyeWhite_Active(bool bl)
    {
        ButtonEyeWhite?.Active = bl;
        ButtonEyeSmall?.Active = !bl;
    }

    /// <summary>Grows or shrinks the head by <paramref name="add"/>, kept within 0.9 and 1.5; false at a limit, where nothing changes.</summary>
    public bool SetHeadScale(float add)
    {
        if (Head() is not { } head) return false;
        var next = StepHeadScale(head.LocalScale.X, add);
        if (next == head.LocalScale.X) return false;
        head.LocalScale = new Vector3(next);
        RefreshHeadScaleTxt();
        return true;
    }

    /// <summary>The head's size one step on, in hundredths, within the limits.</summary>
    public static float StepHeadScale(float scale, float add) =>
        Math.Clamp(MathF.Round((scale + add) * 100, MidpointRounding.ToEven) / 100, HeadScaleMin, HeadScaleMax);

    public void RefreshHeadScaleTxt()
    {
        if (Head() is { } head) HeadScaleTxt?.Text = (MathF.Round(head.LocalScale.X * 100, MidpointRounding.ToEven) / 100).ToString("0.00", CultureInfo.InvariantCulture);
    }

    /// <summary>The hand-holding panels show while the edited character holds someone's hand, leading or led.</summary>
    public void RefreshPanelsHoldHands()
    {
        var holds = EditChara.OrNull() is { } chara && (chara.Get<HoldHandsMobMove>() is not null || chara.GetInChildren<HoldHandsMoveTargetScript>(true) is not null
            || LimbIKManager.Instance.OrNull()?.HandsTarget is { } rig && (rig.rightHandChar?.Owner == chara || rig.leftHandChar?.Owner == chara));
        foreach (var panel in PanelsHoldHand)
        {
            if (panel.Exists()) panel.Active = holds;
        }
    }

    Transform? Head() => EditChara?.Get<RagdollGenerater>()?.Head_T ?? EditCharaStatus?.Headtrm ?? EditCharaStatus?.GetHeadBone();

    bool IsPlayerEdited => NowPlayer && World is { } world && EditChara == world.m_Character;

    /// <summary>The main character's kind that a body is, or -1 for anyone else.</summary>
    static int KindOf(SceneObject body) => World is { } world ? Array.IndexOf(world.ChangeCharacter, body) : -1;

    /// <summary>The body wears the costume that the record holds for its kind, so that a choice on it can be kept.</summary>
    static bool WearsOwnCostume(SceneObject body, int kind) =>
        CharaMake.CharaMakeManager.CostumesOf(kind) is { Length: > 0 } paths && (uint)ClothNumOf(kind) < (uint)paths.Length
        && body.Name.Contains(Assets.LastPart(paths[ClothNumOf(kind)]), StringComparison.Ordinal);

    static int ClothNumOf(int kind) => CharaMake.CharaMakeManager.ClothNum[kind];

    /// <summary>The names of a townsperson's two cloth colours, which are the first two materials of its body.</summary>
    public static readonly string[] TownClothNames = ["ClothMain", "ClothSecond"];

    /// <summary>Colours the first or second colour of the body's own costume; false when it has no such colour.</summary>
    static bool PaintCostume(SceneObject body, int slot, Color cl)
    {
        if (body.Get<MaterialChangeColorInfo>() is { } info)
        {
            if (info.m_mate.Length <= slot) return false;
            Paint(info, slot, cl);
            return true;
        }

        // Townspeople wear their clothes without a colour list, on the body's own renderer.
        if (TownBody(body) is not { } renderer || renderer.Materials.Length <= slot || PlainName(renderer.Materials[slot]?.Name ?? "") != TownClothNames[slot]) return false;
        renderer.OwnMaterial(slot).Color = cl;
        return true;
    }

    static Renderer? TownBody(SceneObject body) => body.Find("Mesh/Body")?.Get<Renderer>();

    /// <summary>How many cloth colours a townsperson's body offers.</summary>
    static int TownClothColours(SceneObject body)
    {
        if (TownBody(body) is not { } renderer) return 0;
        var count = 0;
        while (count < TownClothNames.Length && count < renderer.Materials.Length && PlainName(renderer.Materials[count]?.Name ?? "") == TownClothNames[count]) count++;
        return count;
    }

    void KeepCostumeColour(SceneObject body, int slot, int colornum)
    {
        if (!IsPlayerEdited || World is not { } world || world.m_CharaNum > BodyKind.Girl || !WearsOwnCostume(body, world.m_CharaNum)) return;
        CharaMake.CharaMakeManager.ColourOf(Item.Cloth, world.m_CharaNum, slot) = colornum;
        CharaMake.CharaMakeManager.SaveCostume(world.m_CharaNum);
    }

    /// <summary>Colours every worn part of a kind; the parts that came with a costume count too.</summary>
    static void PaintParts(SceneObject body, Item type, Color cl)
    {
        var slot = type is Item.Hair2 or Item.HairAcce2 ? 1 : 0;
        foreach (var info in body.GetAllInChildren<MaterialChangeColorInfo>(true))
        {
            if (info.m_mate.Length > slot && IsPartOf(info, type)) Paint(info, slot, cl);
        }

        // Townspeople's hair has no colour list: its own renderer holds the hair's colour first and the ties' second.
        if (type is not (Item.Hair or Item.Hair2)) return;
        foreach (var hair in body.GetAllInChildren<HairScript>(true))
        {
            if (hair.Get<MaterialChangeColorInfo>() is null && hair.Get<Renderer>() is { } renderer && renderer.Materials.Length > slot)
                renderer.OwnMaterial(slot).Color = cl;
        }
    }

    /// <summary>
    /// Colours one of a colour list's materials wherever its renderers show it. A renderer may have taken a copy of its own since,
    /// so materials are known by their name, less the copy's mark.
    /// </summary>
    static void Paint(MaterialChangeColorInfo info, int slot, Color cl)
    {
        var name = PlainName(info.OwnMaterials()[slot].Name);
        info.m_mate[slot].Color = cl;
        foreach (var renderer in info.Owner.GetAllInChildren<Renderer>(true))
        {
            for (var i = 0; i < renderer.Materials.Length; i++)
            {
                if (renderer.Materials[i] is { } material && material != info.m_mate[slot] && PlainName(material.Name) == name) renderer.OwnMaterial(i).Color = cl;
            }
        }
    }

    static string PlainName(string name) => name.EndsWith(InstanceMark, StringComparison.Ordinal) ? name[..^InstanceMark.Length] : name;

    const string InstanceMark = " (Instance)";

    static bool IsPartOf(MaterialChangeColorInfo info, Item type) => type switch
    {
        Item.Hair or Item.Hair2 => CharaMake.CharaMakeManager.isHairMaterialColorInfo(info),
        Item.HairAcce or Item.HairAcce2 => info.Get<HairAcceScript>() is not null,
        Item.Glasses => info.Get<GlassesScript>() is not null,
        _ => info.Get<MaskScript>() is not null,
    };

    void KeepPartColour(Item type, int colornum)
    {
        if (!IsPlayerEdited || World is not { } world) return;
        var (item, slot) = type switch
        {
            Item.Hair2 => (Item.Hair, 1),
            Item.HairAcce2 => (Item.HairAcce, 1),
            _ => (type, 0),
        };
        CharaMake.CharaMakeManager.ColourOf(item, world.m_CharaNum, slot) = colornum;
        CharaMake.CharaMakeManager.SaveCostume(BodyKind.Girl);
    }

    /// <summary>A townsperson's hair and its ties.</summary>
    const int TownsHairColours = 2;

    /// <summary>Offers a colour button only for what the character wears, and the face buttons only where its face has the shape.</summary>
    void ShowAppearanceButtons(SceneObject chara)
    {
        var infos = chara.GetAllInChildren<MaterialChangeColorInfo>(true);
        var own = chara.Get<MaterialChangeColorInfo>();
        MaterialChangeColorInfo? accessory = null;
        var hairs = chara.GetInChildren<HairScript>(true) is { } hair ? (hair.Get<MaterialChangeColorInfo>()?.m_mate.Length ?? TownsHairColours) : 0;
        bool glasses = false, eye = chara.GetInChildren<EyeVariants>(true) is not null;
        foreach (var info in infos)
        {
            var name = info.Owner.Name;
            glasses |= name.Contains("Megane_", StringComparison.Ordinal) || name.Contains("Megane ", StringComparison.Ordinal) || info.Get<GlassesScript>() is not null;
            if (accessory is null && info.Get<HairAcceScript>() is not null && info.m_mate.Length > 0) accessory = info;
        }

        var clothColours = own is null ? TownClothColours(chara) : own.Offsets.Length == 0 ? own.m_mate.Length : 0;
        var cloth = clothColours > 0;
        var design = own is { m_mate.Length: > 0, Offsets.Length: > 0 };
        ButtonGlasses?.Active = glasses;
        ButtonHair?.Active = hairs > 0;
        ButtonHairRibbon?.Active = hairs > 1;
        ButtonEye?.Active = eye;
        ButtonAcce?.Active = accessory is not null;
        ButtonAcce2?.Active = accessory is { m_mate.Length: > 1 };
        ButtonMask?.Active = chara.GetInChildren<MaskScript>(true) is not null;
        ButtonCloth?.Active = cloth;
        ButtonCloth2?.Active = clothColours > 1;
        ButtonClothUV?.Active = design;
    }

    void ShowFaceButtons(CharacterStatus? face)
    {
        Show(ButtonAfraidEyeBrows, FaceShape.EyeBrowAfraid);
        Show(ButtonAngerEye, FaceShape.Eyeanger);
        Show(ButtonAngerEyeBrows, FaceShape.EyeBrowAnger);
        Show(ButtonEyeOpen, FaceShape.EyeOpen);
        Show(ButtonEyeSmall, FaceShape.EyeSmall);
        Show(ButtonEyeWhite, FaceShape.EyeSmall);
        Show(ButtonSadMouth, FaceShape.MouthAfraid);
        Show(ButtonSadMouth50, FaceShape.MouthAfraid);
        Show(ButtonSadnessEye, FaceShape.Eyesadness);
        Show(ButtonSmileMouth, FaceShape.MouthSmile);
        Show(ButtonMouthOpenBig, FaceShape.MouthOpenBig);
        Show(ButtonMouthClench, FaceShape.MouthClench);
        // The cat butler's two eye buttons take turns in one place.
        if (face is not null && SystemManager.isCatButler(face.Owner) && face.HasShape(FaceShape.EyeSmall)) ButtonEyeWhite_Active(!face.PoseEyeWhite);

        void Show(SceneObject? button, FaceShape shape) => button?.Active = face is not null && face.HasShape(shape);
    }
}
