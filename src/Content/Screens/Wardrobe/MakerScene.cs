/*
 * Puts together the whole scene in which a player makes a character. Build adds the stage, the
 * dialogs, the canvas and lastly the object that carries CharaMakeManager. Canvas lays out the
 * widgets first, then hands them to one CharaMakeCanvasManager, and only then ties the name field
 * and the tabs to that manager's methods. Buttons name a ButtonSetting method to run, so little is
 * decided here when the player clicks. Pages, AbilityTexts and the palette numbers of
 * CharaMakeManager are the tables from which the repeated widgets are made.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using Chimetown.Content.Wardrobe;
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Content.Screens;

/// <summary>The character maker: a little garden stage on the left, and the wardrobe on the right. It is seen looking along -z.</summary>
public static class MakerScene
{
    /// <summary>
    /// The tabs are made from these rows in this order, and each row's Page is what ShowPage
    /// receives when its tab is chosen.
    /// </summary>
    static readonly (string Title, Item Page, Sprite Icon)[] Pages =
    [
        ("服装", Item.Cloth, Icons.Shirt), ("发型", Item.Hair, Icons.Hair), ("眼睛", Item.Eye, Icons.Eye), ("眼镜", Item.Glasses, Icons.Glasses),
        ("头饰", Item.HairAcce, Icons.Hat), ("面具", Item.Mask, Icons.Smile), ("翅膀", Item.Wings, Icons.Sparkle), ("尾巴", Item.Tail, Icons.Paw),
    ];

    /// <summary>Rings the swatch of the colour chosen, just outside it.</summary>
    static readonly Sprite ChosenRing = new RoundedSprite(9) { Outline = 3 };

    /// <summary>
    /// Keyed by the panel names in CharaMakeManager.Abilities. Canvas looks up each of those names
    /// by index, so a name without a text here throws KeyNotFoundException while the scene is being
    /// built.
    /// </summary>
    static readonly Dictionary<string, string> AbilityTexts = new()
    {
        ["Setumei_AttackPower"] = "力气变大了",
        ["Setumei_SpecialAttack"] = "能使出旋转绝招",
        ["Setumei_PistolUp"] = "玩具手枪更厉害",
        ["Setumei_ChangeSize"] = "能变大，也能变小",
        ["Setumei_Alice"] = "能让别人也变个大小",
        ["Setumei_RepairCar"] = "会修理汽车",
        ["Setumei_Invincible"] = "不会受到伤害",
    };

    public static void Build(Scene scene)
    {
        scene.Add(SceneRoad.Fades());
        scene.Add(Stage()).Add<NowCharaMaking>();
        MessageScreens.AddTo(scene);
        // The inner Add runs first, so the dialog is already in the scene when the canvas is built
        // around a reference to it.
        scene.Add(Canvas(scene.Add(WardrobeScreens.VideosLeft(b => b.ButtonUnlock))));
        // The named object is made first, then the unlock offer while the initializer is worked
        // out, and the manager is attached last with its reference already set.
        scene.Add(nameof(CharaMakeManager)).Add(new CharaMakeManager
        {
            CanvasPlayMovieUnlock = scene.Add(RewardScreens.UnlockOffer(b => b.ButtonUnlock)).Require<CanvasAdsUnlockManager>(),
            CameraTargetBody = new(-1.42f, 1.14f, 4.9f),
            CameraTargetFace = new(-.54f, .17f, 1.85f),
        });
    }

    static SceneObject Canvas(SceneObject videosLeft)
    {
        var screen = Kit.Screen("CanvasCharaMake", ScreenOrder.Hud);
        var wardrobe = screen.Panel(770, "Wardrobe").Padded((16, 14)).At(Anchor.Right, -14);
        wardrobe.Require<Layout>().FitsHeight = false;
        var split = wardrobe.Tall(692).Split(14);
        var side = split.Column(8).Wide(132).Grow(0);
        var (tabs, page) = (side.Tabs(upright: true), split.Column(10));
        side.Spacer();
        side.Button("完成", null).Does(b => b.ButtonTitleOnCharaMake).Primary(Theme.Good).WithKey(Key.Escape);

        // The item grid, the eye cells, the colour well and the pattern button all go into the
        // same page column, so the order of these calls is their order in the column.
        var grid = WardrobeScreens.AddGrid(page, 5, videosLeft, inMaker: true);
        var eyes = page.Grid(4, 150, gap: 8).Named("ScrollViewEyeMate");
        // The bound is inclusive because variant 0 is the eye's own look and the colours count
        // from 1: three colours would give four cells, 0 to 3.
        for (var variant = 0; variant <= WardrobeContent.EyeColours.Length; variant++)
        {
            TextureSprite picture = new(WardrobePictures.Of(Item.Eye, BodyKind.Girl, variant), keepShape: true);
            eyes.Cell(variant == 0 ? "原来的" : $"{variant}", picture, null).Named($"Eye {variant}").Does(b => b.ButtonChangeEyeMate, variant);
        }

        var colours = page.Well("ScrollViewColor").AsRow(8).Padded((8, 8));
        var slots = colours.Column(6).Wide(92).Grow(0);
        var palette = colours.Grid(14, 27, gap: 3).Grow();
        List<(int, SceneObject)> swatches = [];
        foreach (var number in CharaMakeManager.PaletteNumbers)
        {
            // The same number picks the colour, names the swatch, is passed on by the click and is
            // paired with the ring below, so the four agree even if the palette numbers have gaps.
            var swatch = palette.Swatch(CharaMakeManager.GetChangeColor(number), null, 27).Named($"Colour {number}").Does(b => b.ButtonChangeColor, number);
            // The negative margins push the ring 3 beyond each edge, 33 across for a swatch of 27,
            // which just fills the gap of 3 between swatches. It starts hidden, and its owner is
            // kept with the number so that the manager can mark the chosen colour.
            swatches.Add((number, swatch.Shape(ChosenRing, Theme.Ink, "Chosen").Fill((-3, -3, -3, -3)).Hidden().Owner));
        }

        var who = screen.Row(8).Wide(470).At(Anchor.TopLeft, 14, -14);
        var name = who.Field("名字", null).Named("Name").Wide(200);
        who.Button("男孩／女孩", null, Icons.Swap).Does(b => b.ButtonChangeGender);
        var face = screen.Row(8).Wide(330).At(Anchor.BottomLeft, 14, 14);
        face.Button("换脸", null, Icons.Smile).Does(b => b.ButtonChangeFace);
        var faceNumber = face.Badge("0");
        face.Button(ButtonSetting.CarryTypeCaption, null, Icons.Run).Named("CarryType").Does(b => b.ButtonChangeCarryType);
        screen.Text("按住左边拖动，可以转身", Theme.SmallText).Outlined().At(Anchor.BottomLeft, 20, 78);

        var notes = screen.Column(6, "Abilities").Wide(240).Aligned(Anchor.Left).At(Anchor.TopLeft, 14, -80);
        // Badge hands back its label, so the panel's name is put on the label's parent, which
        // makes the whole note carry it and not just the text.
        foreach (var (panel, _) in CharaMakeManager.Abilities) notes.Badge(AbilityTexts[panel], Theme.Good).Owner.Parent!.Name = panel;

        // Made only now because it takes the finished widgets. Initializers run from top to
        // bottom, and three of them also create buttons: the main colour's slot comes before the
        // second colour's, and the pattern button lands in the page after the colour well.
        // Reordering these lines would reorder the buttons.
        var canvas = screen.Owner.Add(new CharaMakeCanvasManager
        {
            Grid = grid,
            ScrollViewColor = colours.Owner,
            ScrollViewEyeMate = eyes.Owner,
            ButtonMate1 = ColourSlot(slots, "主色", 0),
            ButtonMate2 = ColourSlot(slots, "配色", 1),
            ButtonUVOffset = page.Button("换个花样", null, Icons.Refresh).Does(b => b.ButtonChangeUVOffset).Primary().Owner,
            faceText = faceNumber,
            NameField = name,
            AbilityNotes = notes.Owner,
            ChosenColourMarks = [.. swatches],
        });
        (name.MaxLength, name.Committed) = (12, canvas.EnterName);
        // Comes after the manager, which the handlers capture. The loop variables are new on each
        // turn, so every tab keeps its own item.
        foreach (var (title, item, icon) in Pages)
        {
            tabs.Tab(title, on =>
            {
                // The handler is also told when its tab is switched off; acting on that would
                // bring back the page being left.
                if (on) canvas.ShowPage(item);
            }, icon);
        }

        return screen.Owner;
    }

    /// <summary>The button of one of an item's two colours; the one being coloured is ringed, as a chosen tab is.</summary>
    static Button ColourSlot(Widget slots, string text, int material)
    {
        var button = slots.Button(text, null).Does(b => b.ButtonChangeEditingMaterial, material);
        // Starts hidden, so neither slot looks chosen until its ring is shown.
        button.Shape(Theme.Chosen, Theme.Accent, "On").Fill().Hidden();
        return button;
    }

    static SceneObject Stage()
    {
        // The same position as CameraTargetBody in Build, so the scene opens on the framing of the
        // whole body. Change the two together, or the view will start away from that target.
        var stage = TitleBackdrop.Daylit("Stage", new(-1.42f, 1.14f, 4.9f), 30);
        stage.Find("Camera")!.Transform.EulerAngles = new(2.5f, 180, 0);
        // Marks the garden's renderers as unmoving, so anything meant to move belongs on the stage
        // outside the garden.
        foreach (var renderer in stage.Adopt(Garden().ToObject("Garden")).GetAllInChildren<MeshRenderer>()) renderer.Static = true;
        return stage;
    }

    /// <summary>
    /// The lawn's top lies at -.16, and the two discs stand on it: .1 brings the first to -.06 and
    /// .06 brings the second to 0, the height at which the stage's floor is reckoned. The rows use
    /// the remainder of i to look less regular: trees stand at z -12 and -15 by turns, and the
    /// hills' last size runs 12, 17, 13, 18, 14.
    /// </summary>
    static Model Garden() => new Model()
        .Slab(Palette.Grass.With(Pattern.Lawn), (-80, -1, -80), (80, -.16, 10))
        .Cylinder(Palette.White, (0, -.16, 0), .86f, .1f, sides: 32).Cylinder(Palette.Blossom, (0, -.06, 0), .74f, .06f, sides: 32)
        .Row(9, (1.3, 0, 0), (m, i) => m.Bush((0, -.16, -5), .9f, i % 2 == 0 ? Palette.Rose : Palette.White)
            .Flowers((0, -.16, -3.6), (1.1, .7), Palette.Yellow, Palette.Coral, Palette.White))
        .Row(5, (4.5, 0, 0), (m, i) => m.Tree(TreeKind.Blossom, (2, -.16, -12 - i % 2 * 3), .8f, i))
        .Row(5, (40, 0, 0), (m, i) => m.Dome(Color.Lerp(Palette.Leaf, Palette.Celadon, .5f), (0, -1, -100 - i % 2 * 20), 40, 12 + i * 5 % 9,
        sides: 20));
}
