/*
 * Fills the edit overlay's appearance page, from the character's name and colours down to the
 * hand-holding rig. Appearance runs one builder per section, and each adds its widgets to the page
 * and stores on CharaEditPanels those that the overlay must reach later. Small helpers make the
 * repeated shapes: Colour and Face for buttons, Nudges and Hands for cards of steppers, Opener for
 * the button under a card. The buttons only name a handler and an argument; the work is done on
 * the component that the selector picks. The previews build the whole overlay through Previewed
 * and then bring one panel into view.
 */
using Chimetown.Content.Wardrobe;
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Content.Screens;

// The appearance panel: name, colours, eyes and design, the line and the head's size; then the faces, the comic face marks
// with their nudges, nudging worn parts and the figure, hiding it, and the hand-holding rig.
public static partial class CharaEditScreen
{
    const float StepRow = 44;

    /// <summary>
    /// The order of the calls is the order of the sections on the page. The transform window is the
    /// exception: it is built on the overlay's own widget, so it stands beside the page and is not
    /// one of its sections.
    /// </summary>
    static partial void Appearance(Widget page, CharaEditPanels panels)
    {
        Looks(page, panels);
        Faces(page, panels);
        Marks(page, panels);
        Wearing(page, panels);
        Figure(page);
        HoldHands(page, panels);
        PosScaleWindow(panels.Owner.Require<Widget>());
    }

    /// <summary>The overlay open on its appearance panel, with the palette showing.</summary>
    [Preview]
    static SceneObject AppearancePanel() => Previewed(panels => panels.ColorPanel!.Active = true);

    /// <summary>The appearance panel with the eye colours showing.</summary>
    [Preview]
    static SceneObject EyePanel() => Previewed(panels => panels.ColorPanelEye!.Active = true);

    /// <summary>The transform window on its own, beside the overlay.</summary>
    [Preview]
    static SceneObject TransformWindow() => Previewed(panels => panels.Owner.Find("CanvasPosScale")!.Require<CanvasPosScale>().StartsHidden = false);

    /// <summary>The typed numbers of the transform window.</summary>
    [Preview]
    static SceneObject TransformNumbers() => Previewed(panels =>
    {
        // Both windows have to be opened here, each in its own way: the part is told not to start
        // hidden, while the number window was made inactive by its builder. The paths depend on
        // the box names "CanvasPosScale" and "NumWindow".
        panels.Owner.Find("CanvasPosScale")!.Require<CanvasPosScale>().StartsHidden = false;
        panels.Owner.Find("CanvasPosScale/NumWindow")!.Active = true;
    });

    /// <summary>
    /// The arrangement runs last, when the overlay is complete and has its parent, so a preview can
    /// look up children by path and set panels that the builders have already stored.
    /// </summary>
    static SceneObject Previewed(Action<CharaEditPanels> arrange)
    {
        var screen = Kit.Screen("CanvasCharaEdit", ScreenOrder.Editor);
        var panels = Build();
        panels.Transform.SetParent(screen.Transform, false);
        arrange(panels.Require<CharaEditPanels>());
        return screen.Owner;
    }

    static void Looks(Widget page, CharaEditPanels panels)
    {
        page.Section("名字");
        var name = page.Field("名字", null).Named("InputName");
        // The handler belongs to an InputManager on the field's own object, so the field must
        // exist before Committed can be set.
        name.Committed = name.Owner.Add<InputManager>().InputName;
        panels.inputField = name;

        page.Section("颜色");
        var buttons = page.Grid(3, 46, 6).Named("Panel AppearanceButtons");
        // The fields and the item types do not always share a name: the button for Hair2 is kept
        // as ButtonHairRibbon. Go by the Item value to see what a button colours.
        panels.ButtonHair = Colour(buttons, "头发", Item.Hair);
        panels.ButtonHairRibbon = Colour(buttons, "头发配色", Item.Hair2);
        panels.ButtonEye = Colour(buttons, "眼睛", Item.Eye);
        panels.ButtonCloth = Colour(buttons, "衣服", Item.Cloth);
        panels.ButtonCloth2 = Colour(buttons, "衣服配色", Item.Cloth2);
        // This one passes no item type and opens no palette; it calls ButtonChangePattern
        // directly.
        panels.ButtonClothUV = buttons.Button("换个花样", null).Named("ButtonClothUV").Does(b => b.ButtonChangePattern).Padded((4, 0, 4, Theme.Lip)).Owner;
        panels.ButtonAcce = Colour(buttons, "头饰", Item.HairAcce);
        panels.ButtonAcce2 = Colour(buttons, "头饰配色", Item.HairAcce2);
        panels.ButtonGlasses = Colour(buttons, "眼镜", Item.Glasses);
        panels.ButtonMask = Colour(buttons, "面具", Item.Mask);
        buttons.Button("整个人", null).Named("ButtonChara").Does(b => b.SetItemColorChara).Padded((4, 0, 4, Theme.Lip));

        // One palette serves all the colour buttons above. A swatch passes only its palette
        // number, so the item to be coloured must already be known from the ShowColorPanel press
        // that came before.
        var palette = page.Well("ColorPanel").AsColumn(6).Padded((8, 8)).Hidden();
        palette.Note("点一个颜色");
        var swatches = palette.Grid(10, 30, 4);
        // The name and the argument both use the palette number and not the swatch's position, so
        // reordering PaletteNumbers moves swatches without changing what they send.
        foreach (var number in CharaMakeManager.PaletteNumbers)
            swatches.Swatch(CharaMakeManager.GetChangeColor(number), null, 30).Named($"Colour {number}").Does(b => b.ButtonChangeColor, number);
        panels.ColorPanel = palette.Owner;

        var eyes = page.Well("ColorPanelEye").AsColumn(6).Padded((8, 8)).Hidden();
        eyes.Note("眼睛的颜色");
        var irises = eyes.Grid(5, 44, 6);
        // Variants count from 1 while the array counts from 0, hence the inclusive bound and the
        // minus one. Variant 1 shows EyeColours[0], and the last variant equals the array's
        // length.
        for (var variant = 1; variant <= WardrobeContent.EyeColours.Length; variant++)
            irises.Swatch(WardrobeContent.EyeColours[variant - 1], null, 44).Named($"Eye {variant}").Does(b => b.ButtonChangeEyeMate, variant);
        panels.ColorPanelEye = eyes.Owner;

        page.Section("说的话");
        var line = page.Field("想说的话", null).Named("InputChat");
        line.Committed = line.Owner.Add<InputManager>().InputChatText;
        var say = page.Grid(2, 46, 6);
        say.Button("说出来", null, Icons.Chat).Does(b => b.SetCharaEditChat).Padded((4, 0, 4, Theme.Lip));
        say.Button("不说了", null).Does(b => b.ResetCharaEdit).Padded((4, 0, 4, Theme.Lip));

        // The label is kept so that the overlay can rewrite it; "1.00" is only the text it starts
        // with.
        panels.HeadScaleTxt = page.Adjuster("头的大小", "1.00", b => b.SetHeadScale, false, true);
    }

    /// <summary>
    /// The item type is used twice, as the tail of the object's name and, cast to int, as the
    /// argument of ShowColorPanel. Item.Eye gives "ButtonEye", so renaming an enum member renames
    /// the object too.
    /// </summary>
    static SceneObject Colour(Widget grid, string text, Item type) =>
        grid.Button(text, null).Named($"Button{type}").Does(b => b.ShowColorPanel, (int)type).Padded((4, 0, 4, Theme.Lip)).Owner;

    /// <summary>
    /// Only the buttons assigned to a field of panels can be reached through it later; the others
    /// just call their handler. Before dropping or adding an assignment, check what reads that
    /// field.
    /// </summary>
    static void Faces(Widget page, CharaEditPanels panels)
    {
        page.Section("表情");
        page.Note("摆动作时也保持这个表情。");
        var eyes = page.Grid(3, 46, 6).Named("LayoutGroupEyeMood");
        Face(eyes, "笑眼", b => b.SetSmileEyes);
        Face(eyes, "眯眼笑", b => b.SetSmileEyes50);
        panels.ButtonAngerEye = Face(eyes, "生气的眼", b => b.SetAngerEyes);
        panels.ButtonSadnessEye = Face(eyes, "难过的眼", b => b.SetSadnessEyes);
        panels.ButtonEyeOpen = Face(eyes, "睁大眼", b => b.SetEyeOpen);
        Face(eyes, "闭眼", b => b.SetEyeClose);
        Face(eyes, "半闭眼", b => b.SetEyeClose50);
        panels.ButtonEyeWhite = Face(eyes, "翻白眼", b => b.SetEyeWhite);
        panels.ButtonEyeSmall = Face(eyes, "小眼珠", b => b.SetEyeSmall);
        Face(eyes, "眼神复原", b => b.SetEyeMoodReset);
        Face(eyes, "眼睛大小复原", b => b.SetEyeResetSize);

        var mouth = page.Grid(3, 46, 6).Named("LayoutGroupMouth");
        panels.ButtonSmileMouth = Face(mouth, "笑嘴", b => b.SetSmileMouth);
        panels.ButtonSadMouth = Face(mouth, "撇嘴", b => b.SetSadMouth);
        panels.ButtonSadMouth50 = Face(mouth, "微微撇嘴", b => b.SetSadMouth50);
        Face(mouth, "闭嘴", b => b.SetMouthClose);
        Face(mouth, "张嘴", b => b.SetMouthOpen);
        Face(mouth, "张大嘴", b => b.SetMouthOpen100);
        panels.ButtonMouthOpenBig = Face(mouth, "大喊", b => b.SetMouthOpenBig);
        panels.ButtonMouthClench = Face(mouth, "咬牙", b => b.SetMouthOpenClench);
        Face(mouth, "嘴形复原", b => b.SetMouthMoodReset);

        var brows = page.Grid(3, 46, 6).Named("LayoutGroupBrows");
        panels.ButtonAngerEyeBrows = Face(brows, "竖眉", b => b.SetAngerBrows);
        Face(brows, "垂眉", b => b.SetSadEyeBrows);
        panels.ButtonAfraidEyeBrows = Face(brows, "害怕的眉", b => b.SetAfraidEyeBrows);
        Face(brows, "眉毛复原", b => b.SetEyeBrowsReset);

        // The reset of the whole face closes the family on a row of its own, where its longer name has room.
        var whole = page.Grid(1, 46, 6).Named("LayoutGroupFaceReset");
        whole.Button("表情全部复原", null, Icons.Refresh).Does(b => b.ResetFacialButton).Padded((4, 0, 4, Theme.Lip));
    }

    /// <summary>
    /// For handlers that take no argument. The owner is returned so that a caller may store the
    /// button, and many callers ignore it.
    /// </summary>
    static SceneObject Face(Widget grid, string text, Func<ButtonSetting, Action> handler) =>
        grid.Button(text, null).Does(handler).Padded((4, 0, 4, Theme.Lip)).Owner;

    static void Marks(Widget page, CharaEditPanels panels)
    {
        page.Section("脸上的记号");
        var marks = page.Grid(3, 46, 6).Named("Panel FaceMarks");
        Face(marks, "脸红", b => b.SetBlush);
        Face(marks, "流汗", b => b.SetSweat);
        Face(marks, "流泪", b => b.SetTears);
        Face(marks, "脸色发青", b => b.SetShadowFace);
        Face(marks, "吐舌头", b => b.SetTongue);
        Face(marks, "全部去掉", b => b.ResetFaceEffect);

        // The card comes back hidden, and the stored reference is what lets it be shown once its
        // mark is on the face.
        panels.PanelBlush = Nudges(page, "PanelBlush", "脸红", "每按一下挪 1 毫米", (b => b.SetBlushPosY, "上下"), (b => b.SetBlushPosZ, "前后"));
        panels.PanelSweat = Nudges(page, "PanelSweat", "汗", "每按一下挪 1 毫米", (b => b.SetSweatPosY, "上下"), (b => b.SetSweatPosZ, "前后"));
        // Nudges makes only rows that step by a bool and have no starting text. The colour row
        // needs a label of its own, so it is added afterwards, through the widget on the returned
        // card.
        var tears = Nudges(page, "PanelTears", "眼泪", "每按一下挪 1 毫米，颜色有 13 种", (b => b.SetTearsPosY, "上下"), (b => b.SetTearsPosZ, "前后"));
        // The label starts at colour 0 and takes its total from TearsColorCount. The 13 in the
        // note above is plain text, so a change in the count has to be made there as well.
        tears.Require<Widget>().Adjuster("颜色", ButtonSetting.TearsColorLabel(0, CanvasCharaEditManager.TearsColorCount), b => b.SetTearsColor, false, true);
        panels.PanelTears = tears;
        panels.PanelShadowFace = Nudges(page, "PanelShadowFace", "脸色发青", "每按一下挪 1 毫米", (b => b.SetShadowFacePosY, "上下"), (b => b.SetShadowFacePosZ, "前后"));
        var tongue = Nudges(page, "PanelTongue", "舌头", "每按一下挪 1 毫米，大小每次 0.02",
            (b => b.SetTonguePosX, "左右"), (b => b.SetTonguePosY, "上下"), (b => b.SetTonguePosZ, "前后"), (b => b.SetTongueSize, "大小"));
        // The first pose name is the starting label, so TonguePoseNames must not be empty.
        tongue.Require<Widget>().Adjuster("动法", ButtonSetting.TonguePoseNames[0], b => b.ChangeTonguePose, false, true);
        // This field takes a collection, unlike the other marks' fields, so the single card is
        // wrapped.
        panels.PanelTongue = [tongue];
    }

    /// <summary>A card of nudges of a mark or part, one row per axis; it shows only while that mark or part is there.</summary>
    static SceneObject Nudges(Widget page, string name, string title, string steps, params (Func<ButtonSetting, Action<bool>> Step, string Axis)[] rows)
    {
        var card = page.Card(name);
        card.Text(title).Bold();
        card.Note(steps);
        // Each row passes false from its lower button and true from its upper one. The foreach
        // makes a new step for every row, so no copy is needed for later use. With no rows, the
        // card has just its title and note.
        foreach (var (step, axis) in rows) card.Adjuster(axis, "", step, false, true);
        card.Hidden();
        return card.Owner;
    }

    static void Wearing(Widget page, CharaEditPanels panels)
    {
        page.Section("戴着的东西");
        // The cards below show only for what is worn; with nothing on, the heading would stand alone.
        page.Note("戴上帽子、眼镜或面具，就能在这里细调。");
        // The card is held in a local first because two things need it: Opener adds a button under
        // the rows, and the panels field is assigned at the end.
        var hat = Nudges(page, "PanelHat", "头饰、帽子", "每按一下挪 1 厘米", (b => b.HairAcceSetPosX, "左右"), (b => b.HairAcceSetPosY, "上下"), (b => b.HairAcceSetPosZ, "前后"));
        Opener(hat, "细调头饰", Item.HairAcce);
        var mask = Nudges(page, "PanelMask", "面具", "位置每次 5 毫米，转动每次 15 度，大小每次一成",
            (b => b.MaskAcceSetPosX, "左右"), (b => b.MaskAcceSetPosY, "上下"), (b => b.MaskAcceSetPosZ, "前后"),
            (b => b.MaskSetRotateX, "俯仰"), (b => b.MaskSetRotateY, "左右转"), (b => b.MaskSetRotateZ, "歪头"), (b => b.MaskSetScale, "大小"));
        Opener(mask, "细调面具", Item.Mask);
        var glasses = Nudges(page, "PanelGlasses", "眼镜", "左右两边对称地挪，每次 5 毫米", (b => b.GlassesSetPosX, "左右"), (b => b.GlassesSetPosY, "上下"), (b => b.GlassesSetPosZ, "前后"));
        Opener(glasses, "细调眼镜", Item.Glasses);
        (panels.PanelHat, panels.PanelMask, panels.PanelGlasses) = ([hat], [mask], [glasses]);
    }

    /// <summary>
    /// The kind goes to oSetPosShow as a number, the same call that the figure's card makes with
    /// Item.Chara. The card must have a Widget on its object, as those from Nudges do.
    /// </summary>
    static void Opener(SceneObject card, string text, Item kind) =>
        card.Require<Widget>().Button(text, null, Icons.Sliders).Does(b => b.oSetPosShow, (int)kind).Padded((4, 0, 4, Theme.Lip));

    /// <summary>
    /// Takes no panels because nothing here is stored for the overlay. The card is not hidden
    /// either, unlike those for worn parts, since it does not depend on an item being worn.
    /// </summary>
    static void Figure(Widget page)
    {
        page.Section("人物");
        var figure = page.Card("PanelChara");
        figure.Note("位置每次 1 厘米，转动每次 10 度");
        figure.Adjuster("左右", "", b => b.CharaSetPosX, false, true);
        figure.Adjuster("上下", "", b => b.CharaSetPosY, false, true);
        figure.Adjuster("前后", "", b => b.CharaSetPosZ, false, true);
        figure.Adjuster("转身", "", b => b.CharaSetRotateY, false, true);
        figure.Adjuster("前后倾", "", b => b.CharaSetRotateX, false, true);
        figure.Adjuster("左右倾", "", b => b.CharaSetRotateZ, false, true);
        figure.Button("细调人物", null, Icons.Sliders).Does(b => b.oSetPosShow, (int)Item.Chara).Padded((4, 0, 4, Theme.Lip));
        var shown = page.Grid(2, 46, 6);
        // Both buttons share one handler and differ only in the argument: 0 hides the figure and 1
        // shows it.
        shown.Button("隐藏人物", null, Icons.Eye).Does(b => b.VisibleChara, 0).Padded((4, 0, 4, Theme.Lip));
        shown.Button("显示人物", null, Icons.Person).Does(b => b.VisibleChara, 1).Padded((4, 0, 4, Theme.Lip));
        page.Option("显示喷气背包", t => t.JetpackVisibleONOFF, true);
        // The third argument is a setting type here, while the line above passes a bool for the
        // starting state, so the two calls are not alike.
        page.Option("显示对话气泡", t => t.VisibleSpeechBubble, ToggleSetting.tType.SpeechBubble);
    }

    static void HoldHands(Widget page, CharaEditPanels panels)
    {
        // The whole column is hidden once, so the cards inside need no hiding of their own, and
        // showing the column reveals all four together.
        var rig = page.Column(Theme.Gap, "PanelHoldHands").Hidden();
        rig.Section("牵手");
        rig.Note("位置每次 5 厘米，转动每次 5 度");
        Hands(rig, "对方的位置", (b => b.SetHoldHandsCharaXPosition, "左右"), (b => b.SetHoldHandsCharaYPosition, "上下"), (b => b.SetHoldHandsCharaZPosition, "前后"));
        // The centre is the only one of the four that also turns, so it has six rows where the
        // others have three.
        Hands(rig, "手的中心", (b => b.SetHoldHandsBaseXPosition, "左右"), (b => b.SetHoldHandsBaseYPosition, "上下"), (b => b.SetHoldHandsBaseZPosition, "前后"),
            (b => b.SetHoldHandsBaseXRotation, "俯仰"), (b => b.SetHoldHandsBaseYRotation, "转向"), (b => b.SetHoldHandsBaseZRotation, "倾斜"));
        Hands(rig, "左手", (b => b.SetHoldHandsLeftXPosition, "左右"), (b => b.SetHoldHandsLeftYPosition, "上下"), (b => b.SetHoldHandsLeftZPosition, "前后"));
        Hands(rig, "右手", (b => b.SetHoldHandsRightXPosition, "左右"), (b => b.SetHoldHandsRightYPosition, "上下"), (b => b.SetHoldHandsRightZPosition, "前后"));
        panels.PanelsHoldHand = [rig.Owner];
    }

    /// <summary>
    /// Like Nudges, but without a step note, since the rig has one for all its cards, and without
    /// hiding or returning the card, because only the column is stored. The title also serves as
    /// the card's object name.
    /// </summary>
    static void Hands(Widget parent, string title, params (Func<ButtonSetting, Action<bool>> Step, string Axis)[] rows)
    {
        var card = parent.Card(title);
        card.Text(title).Bold();
        foreach (var (step, axis) in rows) card.Adjuster(axis, "", step, false, true);
    }
}
