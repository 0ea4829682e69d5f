/*
 * Builds the editing controls of the items panel as widgets and binds them to handlers on
 * ButtonSetting and ToggleSetting, so nothing here changes an item itself. ItemEdits, PropEdits
 * and Motions each return the groups they made, and Items stores those arrays in CharaEditPanels
 * as sets to show or hide; PropParts returns nothing and fills the accessory column that
 * PropSwitches made. Along the way the builders also store single widgets in the shared panels
 * object, which is how other code reaches a swatch, a number or a hidden sub-panel.
 */
using Mate = Chimetown.Game.Effects.MaterialManager.PropsMateType;

namespace Chimetown.Content.Screens;

// The items panel's edits of what is chosen: moving, turning, sizing and mirroring it, its two colours, and for a prop its
// material, the tiling of its texture and its working parts.
public static partial class CharaEditScreen
{
    /// <summary>
    /// TurnFast and ScaleFast are repeated as literal text in the switch captions (15 度, 0.5), so
    /// change the number and the caption together. TextureStep is passed negated for the minus side
    /// and as it is for the plus side.
    /// </summary>
    const float TurnFast = 15, ScaleFast = .5f, TextureStep = .1f;

    /// <summary>The steps of a held item or of the selected props, and their colours; shown while something is chosen.</summary>
    static SceneObject[] ItemEdits(Widget page, CharaEditPanels panels)
    {
        var group = page.Column(Theme.Gap, "PropsPosRotateScale");
        group.Section("移动 · 旋转 · 大小");
        Steps(group, "位置", b => b.ItemSetPosX, b => b.ItemSetPosY, b => b.ItemSetPosZ);
        Steps(group, "角度", b => b.ItemSetRotateX, b => b.ItemSetRotateY, b => b.ItemSetRotateZ);
        var each = group.Column(0, "ButtonItemScaleXYZ");
        Steps(each, "大小", b => b.ItemSetScaleX, b => b.ItemSetScaleY, b => b.ItemSetScaleZ);
        // Sizing exists in two forms, per axis and all at once. The per-axis form starts hidden so
        // that they don't both show; the two are stored as a pair below so that they can be
        // swapped.
        each.Owner.Active = false;
        var all = group.Column(0, "ButtonItemScaleAll");
        all.Adjuster("一起放大缩小", "", b => b.ItemSetScale, false, true);
        (panels.ButtonItemScaleXYZ, panels.ButtonItemScaleAll) = ([each.Owner], [all.Owner]);

        var buttons = group.Grid(2, 46, 6);
        buttons.Button("分轴缩放", null, Icons.Move).Does(b => b.ItemScaleXYZChange).Padded((4, 0, 4, Theme.Lip));
        buttons.Button("左右翻转", null, Icons.Swap).Does(b => b.ItemSetMirror, true).Padded((4, 0, 4, Theme.Lip));

        var fastMove = group.Switch("每步移动 0.1 米", null);
        // The handler takes no argument while a switch reports a bool, so Ignoring drops the bool.
        // ItemSetPosSpd is therefore not told whether the switch went on or off.
        fastMove.Changed = Handlers.Ignoring<bool>(fastMove.Owner.GetOrAdd<ButtonSetting>().ItemSetPosSpd);
        // Sets has to run before Require, which expects the ToggleSetting to be there already. The
        // step of 15 travels in snum, as the Sets call here passes only the handler.
        group.Switch("每步转 15 度", null).Sets(t => t.ItemSetRotateSpd).Require<ToggleSetting>().snum = TurnFast;
        var fastScale = group.Switch("每步缩放 0.5", null);
        // Bind first fixes 0.5 as the argument, which leaves an action without parameters;
        // Ignoring then fits it to the switch's bool.
        fastScale.Changed = Handlers.Ignoring<bool>(Handlers.Bind(fastScale.Owner.GetOrAdd<ButtonSetting>().ItemSetScaleSpd, ScaleFast));
        group.Option("沿着它自己的方向移动", t => t.ItemSetLocalMove, on: true);

        var colours = page.Column(Theme.Gap, "PanelColor");
        colours.Section("颜色");
        var swatches = colours.Grid(2, 52, 6);
        panels.ImageColor1 = ColourButton(swatches, "颜色一", 1);
        panels.ImageColor2 = ColourButton(swatches, "颜色二", 2);
        // Starts hidden and is kept in panels.ItemColorPanel, so that it can be opened once one of
        // the two colour buttons is pressed.
        var palette = colours.Well("ItemColorPanel").AsColumn(6).Padded((8, 8)).Hidden();
        palette.Note("点一个颜色");
        var grid = palette.Grid(10, 30, 4);
        // The same number picks the colour drawn and is sent to the handler, so a swatch can't
        // show one entry and apply another.
        foreach (var number in CharaMakeManager.PaletteNumbers)
            grid.Swatch(CharaMakeManager.GetChangeColor(number), null, 30).Named($"Colour {number}").Does(b => b.ButtonChangeColor, number);
        panels.ItemColorPanel = palette.Owner;
        return [group.Owner, colours.Owner];
    }

    /// <summary>
    /// Returns the swatch, not the button, because the caller keeps it to show the current colour;
    /// it is white until something tints it. The argument, 1 or 2, goes both into the object's name
    /// and to SetItemColor.
    /// </summary>
    static Picture ColourButton(Widget grid, string text, int which)
    {
        var button = grid.Button(text, null).Named($"ButtonItemColor{which}").Does(b => b.SetItemColor, which).Padded((4, 0, 4, Theme.Lip));
        var swatch = button.Shape(Theme.Tile.Rest, Color.White, "Swatch").Sized(28, 28);
        // The shape is added after the button's caption, so it is moved to the front of the
        // children to stand before the text.
        swatch.Transform.SiblingIndex = 0;
        return swatch;
    }

    /// <summary>A caption over three axes, each with a step down and a step up.</summary>
    static void Steps(UiPart parent, string caption, params Func<ButtonSetting, Action<bool>>[] steps)
    {
        // Needs at least three steps, in the order X, Y, Z: the loop reads indexes 0 to 2, so a
        // shorter list throws and a fourth entry would be ignored.
        var row = parent.Row(6, caption).Tall(40);
        row.Text(caption).Bold().Wide(44);
        string[] axes = ["X", "Y", "Z"];
        for (var axis = 0; axis < 3; axis++)
        {
            // A local of its own for each pass. A for loop shares one variable among its passes,
            // so a lambda that read steps[axis] after the loop would find axis at 3 and fall
            // outside the array.
            var step = steps[axis];
            var cell = row.Row(2, axes[axis]).Grow();
            // The bool is the direction: false steps down, true steps up.
            cell.IconButton("Less", Icons.Minus, null, 36).Named("Less").Does(b => step(b), false);
            cell.Text(axes[axis]).Bold().Colored(Theme.Muted).Centred().Sized(20, 36).Grow();
            cell.IconButton("More", Icons.Plus, null, 36).Does(b => step(b), true);
        }
    }

    /// <summary>For props: choosing the nearest, editing all at once, and the material with its texture's tiling and offset.</summary>
    static SceneObject[] PropEdits(Widget page, CharaEditPanels panels)
    {
        var whole = page.Column(Theme.Gap, "PropsAllEdit");
        whole.Section("一起编辑");
        whole.Button("选最近的小道具", null, Icons.Target).Does(b => b.ItemAutoSelect).Padded((4, 0, 4, Theme.Lip));
        panels.TogglePropsAllEdit = whole.Option("全部小道具一起动（绕着我）", t => t.PropsItemAllCheck);

        var group = page.Column(Theme.Gap, "PropsMaterialPanel");
        group.Section("材质");
        group.Button("选材质", null, Icons.Cube).Does(b => b.ShowMaterialListPanel).Padded((4, 0, 4, Theme.Lip));
        var list = group.Well("PanelMaterialList").AsColumn(6).Padded((8, 8)).Hidden();
        var grid = list.Grid(6, 52, 6);
        // Number 0 stands outside the loop because it has no material to picture: it gives the
        // prop its own look back. The loop covers 1 up to and including LastPropsMate, and a
        // number in that range without a material would fail here while the panel is being built.
        grid.IconButton("原样", Icons.Refresh, null, 52).Named("Material 0").Does(b => b.ChangeMaterial, 0);
        for (var type = 1; type <= MaterialManager.LastPropsMate; type++)
        {
            var material = MaterialManager.GetMaterialProps(type)!;
            var swatch = grid.Swatch(Color.White, null, 52).Named($"Material {type}").Does(b => b.ChangeMaterial, type);
            // Alpha is forced to 1 on a copy of the colour, so a see-through material still shows
            // in the picker and the material itself is left as it was.
            swatch.Image(material.Texture, 44, 44).Colored(material.Color with { A = 1 });
        }

        list.Note("第一个是小道具原来的样子。");
        panels.PanelMaterialList = list.Owner;

        var all = group.Column(0, "ButtonMaterialScaleAll");
        all.Adjuster("纹理疏密", "", b => b.ChangeMaterialUV_XY, -TextureStep, TextureStep);
        var each = group.Column(0, "ButtonMaterialScaleXYZ");
        each.Adjuster("横向疏密", "", b => b.ChangeMaterialUV_X, -TextureStep, TextureStep);
        each.Adjuster("纵向疏密", "", b => b.ChangeMaterialUV_Y, -TextureStep, TextureStep);
        // The tiling starts the other way round from a mistake-prone guess: one adjuster for both
        // directions shows, and the separate ones wait hidden. The offset below has no such pair
        // and keeps its two directions apart.
        each.Owner.Active = false;
        (panels.ButtonMaterialScaleAll, panels.ButtonMaterialScaleXYZ) = ([all.Owner], [each.Owner]);
        group.Adjuster("横向挪动", "", b => b.ChangeMaterialUVoffset_X, -TextureStep, TextureStep);
        group.Adjuster("纵向挪动", "", b => b.ChangeMaterialUVoffset_Y, -TextureStep, TextureStep);
        group.Button("横竖分开调", null, Icons.Move).Does(b => b.MaterialUVScaleXYZChange).Padded((4, 0, 4, Theme.Lip));
        var tenfold = group.Switch("疏密每步 ×10", null);
        tenfold.Changed = Handlers.Ignoring<bool>(tenfold.Owner.GetOrAdd<ButtonSetting>().ChangeMaterialUVspd);
        var tenfoldOffset = group.Switch("挪动每步 ×10", null);
        tenfoldOffset.Changed = Handlers.Ignoring<bool>(tenfoldOffset.Owner.GetOrAdd<ButtonSetting>().ChangeMaterialUVoffsetSpd);
        // Holds the material group alone, while the returned array also has the edit-all group.
        // Hiding PropsMaterialPanels thus leaves the edit-all group in view.
        panels.PropsMaterialPanels = [group.Owner];
        return [whole.Owner, group.Owner];
    }

    /// <summary>A prop's working parts: its covers and a lamp's head, beside the beam's kind.</summary>
    static void PropParts(Widget accessory, CharaEditPanels panels)
    {
        panels.ToggleCover1 = accessory.Switch("盖子 · 灯罩", null).Sets(t => t.SetItemCoverONOFF);
        panels.ToggleCover2 = accessory.Switch("第二个盖子", null).Sets(t => t.SetItemCover2ONOFF);
        var head = accessory.Column(0, "HeadAngle");
        head.Adjuster("灯头角度", "", b => b.ChangeHeadAngle, false, true);
        panels.HeadAngleUIs = [head.Owner];
    }

    /// <summary>The speed of what a prop spins or plays, and how far a pole bends.</summary>
    static SceneObject[] Motions(Widget page, CharaEditPanels panels)
    {
        var speed = page.Column(Theme.Gap, "PanelSpeed");
        panels.RotateSpeedNum = speed.Adjuster("转动速度", "0", b => b.ChangeRotateSpeedItem, false, true);
        // Both motion groups start hidden and are stored singly as well as returned together, so
        // one can be shown without the other.
        speed.Owner.Active = false;
        var bend = page.Column(Theme.Gap, "PanelDeformation");
        bend.Adjuster("弯曲", "", b => b.ChangeDeformationAmount, false, true);
        bend.Owner.Active = false;
        (panels.PanelSpeed, panels.PanelDeformation) = (speed.Owner, bend.Owner);
        return [speed.Owner, bend.Owner];
    }

    /// <summary>The materials to choose from, and a prop's colour and step buttons, as the sheet of screens shows them.</summary>
    [Preview]
    static SceneObject ItemsPanelMaterials()
    {
        var screen = ItemsPreview(CanvasCharaEditManager.ItemParentType.Props, .3f);
        var part = screen.GetInChildren<CharaEditPanels>()!;
        foreach (var group in part.PropsPosRotateScalePanels) group.Active = true;
        foreach (var group in part.PropsMaterialPanels) group.Active = true;
        part.PanelMaterialList!.Active = true;
        // Opening these groups makes the page taller, so the scroll position is set again after
        // them and replaces the one given to ItemsPreview.
        part.ScrollItem.GetInChildren<ScrollView>()!.VerticalPosition = .55f;
        return screen;
    }
}
