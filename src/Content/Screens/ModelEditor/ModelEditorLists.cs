/*
 * Builds the windows of the model editor's sharing screens as widget trees and puts on each the
 * component that drives it. AddWindows builds three of them straight into the sheet it is given,
 * while the texture window is registered as a template and built by its own method. Framed, Tab,
 * View and RowCard are the shared pieces: a window takes its frame from Framed, View puts a long
 * list in it, and the list makes its rows with PublicRow or PrivateRow. The components are added
 * without being handed any widgets, so treat the widget names as part of the contract when
 * changing the layout.
 */
namespace Chimetown.Content.Screens;

/// <summary>
/// The model editor's sharing windows: the published models (模型广场), the player's own and collected models (我的模型), a
/// published model's details, and the texture window that stands over the object list. Rows are 936 × 85 cards with the
/// model's preview at the left.
/// </summary>
public static class ModelEditorLists
{
    /// <summary>
    /// A row of 85 holds the 72-high preview and its frame of 72 + 6 = 78, which leaves 3.5 above
    /// and below. Raising PreviewHeight past 79 would push the frame out of the row.
    /// </summary>
    const float WindowWidth = 1010, WindowHeight = 640, RowHeight = 85, PreviewWidth = 128, PreviewHeight = 72;

    /// <summary>
    /// Hands over the method itself, so no window is built at registration.
    /// </summary>
    public static void Register() => Assets.RegisterTemplate(ModelTextureWindow.TemplatePath, TextureWindow);

    /// <summary>Puts the list windows and the details window into the window group's sheet.</summary>
    public static void AddWindows(Widget sheet)
    {
        PublicWindow(sheet);
        PrivateWindow(sheet);
        PreviewWindow(sheet);
    }

    /// <summary>
    /// Returns the box and not the coloured shape, so a caller can size and place the whole panel
    /// while the shape fills whatever size it gets. The shape takes the pointer, which keeps a
    /// press on the panel from reaching the shade or mask behind it.
    /// </summary>
    static Widget Plate(this Widget parent, string name, Color colour)
    {
        var box = parent.Box(name);
        box.Shape(Theme.Panel, colour, "Plate").Fill().TakesPointer = true;
        return box;
    }

    /// <summary>A dimmed sheet with a cream window in its middle, its title and a close button that Escape presses too.</summary>
    static (Widget Window, Widget Panel) Framed(Widget sheet, string name, string title, string note)
    {
        var window = sheet.Box(name).Fill();
        // The shade covers the whole sheet and takes the pointer, so what lies beneath the window
        // cannot be pressed while it is open.
        window.Shape(null, Theme.Smoke, "Shade").Fill().TakesPointer = true;
        var panel = window.Plate("ViewsBG", Theme.Cream).Sized(WindowWidth, WindowHeight).CentredAt(Anchor.Centre);
        panel.Text(title, Theme.TitleText).Bold().At(Anchor.TopLeft, 28, -20);
        panel.Note(note).At(Anchor.TopLeft, 200, -30);
        // The button hangs on the full-sheet window and not on the panel, so its place is worked
        // out from the middle: 1010 / 2 - 36 = 469 to the right and 640 / 2 - 34 = 286 up. That
        // puts its centre 36 in from the panel's right edge and 34 below its top, and it follows
        // if the window's size changes.
        window.IconButton("CloseWindow", Icons.Close, null, 46).Wired().CentredAt(Anchor.Centre, (WindowWidth / 2) - 36, (WindowHeight / 2) - 34).Shortcut = Key.Escape;
        return (window, panel);
    }

    static void PublicWindow(Widget sheet)
    {
        var (window, panel) = Framed(sheet, "PublicMenuWindow", "模型广场", "大家发布的模型 · 点一行看详情");
        View<EditorModelViewPublish>(panel, "PublishView", 84, PublicRow);
        window.Owner.Add<EditorModelWindowPublicMenu>();
    }

    /// <summary>
    /// Both lists start at 84 and fill the same area below the tabs, so they overlap unless one is
    /// switched off; building leaves both on. Collected models use PublicRow, and so carry the like
    /// and collect buttons, while the player's own use PrivateRow.
    /// </summary>
    static void PrivateWindow(Widget sheet)
    {
        var (window, panel) = Framed(sheet, "PrivateMenuWindow", "我的模型", "");
        Tab(panel, "我做的模型", "OpenPrivateView", Icons.Folder, 190);
        Tab(panel, "收藏的模型", "OpenCollectionView", Icons.Star, 380);
        View<EditorModelViewPrivate>(panel, "PrivateView", 84, PrivateRow);
        View<EditorModelViewCollection>(panel, "CollectionView", 84, PublicRow);
        window.Owner.Add<EditorModelWindowPrivateMenu>();
    }

    /// <summary>
    /// The accent mark starts switched off, so neither tab looks chosen when the window is built.
    /// It covers the button, and must not take the pointer or it would swallow the tab's presses.
    /// With a width of 176 the tabs at 190 and 380 stand 14 apart.
    /// </summary>
    static void Tab(Widget panel, string text, string name, Sprite icon, float x)
    {
        var button = panel.Button(text, null, icon).Named(name).Wired().At(Anchor.TopLeft, x, -16).Sized(176, Theme.ControlHeight);
        var mark = button.Shape(Theme.Chosen, Theme.Accent, "Chosen").Fill();
        mark.TakesPointer = false;
        mark.Owner.Active = false;
    }

    /// <summary>A list of rows under the window's title, with its loading mask over it.</summary>
    static void View<TView>(Widget panel, string name, float top, Func<Widget, UiPart> row) where TView : EditorModelViewBase, new()
    {
        // The insets leave the title its strip: with a top of 84 the view is 640 - 84 - 20 = 536
        // high, room for six whole rows of 85.
        var view = panel.Box(name).Fill((20, top, 20, 20));
        // The row method goes in as a builder, so it must make a complete row from nothing but the
        // parent it is given.
        var list = view.LongList(row, null);
        list.Row.Tall(RowHeight);
        list.View.Widget.Fill();
        // Made after the list so that it lies over it. While it is active its shade takes the
        // pointer, which keeps the rows from being pressed, and at .85 they still show faintly
        // through.
        var mask = view.Box("SynMask").Fill();
        mask.Shape(Theme.Rounded, Theme.Cream.WithAlpha(.85f), "Shade").Fill().TakesPointer = true;
        mask.Text("", Theme.HeadingText).Bold().Colored(Theme.Muted).Named("SynText").Centred().Fill();
        view.Owner.Add<TView>();
    }

    /// <summary>The white card of a row, its whole face a button, and the preview at its left.</summary>
    static Widget RowCard(Widget parent)
    {
        // The order of the children matters. The card-wide button comes before the name, the mark
        // and the buttons the row methods add later, so those lie above it; the name, the preview
        // and the mark's pill let the pointer through to it.
        var row = parent.Box("Row");
        row.Shape(Theme.Card, Theme.Paper, "Plate").Fill();
        var click = row.Box("Click").Fill();
        // The clear picture gives the button a surface to be pressed across the whole card without
        // hiding the plate.
        click.Owner.Add(new Picture { Color = Color.Clear });
        click.Owner.Add(new Button()).Skinned(Theme.Ghost).Wired();
        // The frame is 134 × 78 at 8 and the preview 128 × 72 at 11, both centred in height, so a
        // border of 3 shows on every side. Change the two together.
        var frame = row.Shape(Theme.Rounded, Theme.Sand, "Frame").Sized(PreviewWidth + 6, PreviewHeight + 6).At(Anchor.Left, 8, 0);
        frame.TakesPointer = false;
        row.Shape(null, Theme.Sand, "PreviewImage").Sized(PreviewWidth, PreviewHeight).At(Anchor.Left, 11, 0).TakesPointer = false;
        row.Text("", Theme.HeadingText).Bold().OneLine().Named("ModelName").At(Anchor.TopLeft, 160, -12).Wide(360).TakesPointer = false;
        // The mark ends at 160 + 76 = 236, which keeps it clear of the id that both row methods
        // put at 250.
        var mark = row.Shape(Theme.Pill, Theme.Good, "LocalMark").Sized(76, 26).At(Anchor.BottomLeft, 160, 12);
        mark.TakesPointer = false;
        mark.Text("已下载", 16).OnDark().Centred().Fill();
        return row;
    }

    /// <summary>
    /// Like and UnLike share one place and size, as do Collect and UnCollect, so one of each pair
    /// has to be hidden for the other to be read and pressed. The right-hand pair reaches 16 + 148
    /// = 164 in from the edge, 12 short of the left-hand pair at 176.
    /// </summary>
    static UiPart PublicRow(Widget parent)
    {
        var row = RowCard(parent);
        row.Note("").Named("PublishId").At(Anchor.BottomLeft, 250, 14).TakesPointer = false;
        Count(row, "LikeNum", "LikeNumText", Icons.Heart, -440);
        Count(row, "CollectNum", "CollectNumText", Icons.Star, -334);
        row.Button("点赞", null, Icons.Heart).Named("Like").Wired().At(Anchor.Right, -176, 0).Sized(140, 48);
        row.Button("已点赞", null, Icons.Heart).Named("UnLike").Primary().Wired().At(Anchor.Right, -176, 0).Sized(140, 48);
        row.Button("收藏", null, Icons.Star).Named("Collect").Wired().At(Anchor.Right, -16, 0).Sized(148, 48);
        row.Button("已收藏", null, Icons.Star).Named("UnCollect").Primary().Wired().At(Anchor.Right, -16, 0).Sized(148, 48);
        row.Owner.Add<EditorModelViewItemPublic>();
        return row;
    }

    /// <summary>
    /// The x is measured from the row's right edge and is negative. At -334 a box of 90 reaches 424
    /// in, which leaves 16 before its neighbour at -440.
    /// </summary>
    static void Count(Widget row, string name, string text, Sprite icon, float x)
    {
        var box = row.Box(name).Sized(90, 40).At(Anchor.Right, x, 0);
        box.Icon(icon, 22).Colored(Theme.Accent).At(Anchor.Left, 0, 0);
        box.Text("0", Theme.HeadingText).Bold().Named(text).At(Anchor.Left, 30, 0);
    }

    static UiPart PrivateRow(Widget parent)
    {
        var row = RowCard(parent);
        // Lies over the card's plate and preview as an outline of the chosen row, and lets the
        // pointer through so that the card can still be pressed. Upload is added after it and
        // stays on top.
        var select = row.Shape(Theme.Chosen, Theme.Accent, "SelectMask").Fill();
        select.TakesPointer = false;
        row.Note("").Named("PrefabId").At(Anchor.BottomLeft, 250, 14).TakesPointer = false;
        row.Button("上传并发布", null, Icons.Upload).Named("Upload").Primary().Wired().At(Anchor.Right, -16, 0).Sized(180, 48);
        row.Owner.Add<EditorModelViewItemPrivate>();
        return row;
    }

    static void PreviewWindow(Widget sheet)
    {
        var window = sheet.Box("DataPreviewWindow").Fill();
        // Here the area round the panel is itself a button, unlike the plain shade in Framed, so a
        // press outside the panel can be answered. The panel's plate stops presses inside it from
        // counting as one.
        var mask = window.Box("Mask").Fill();
        mask.Owner.Add(new Picture { Color = Theme.Smoke });
        mask.Owner.Add(new Button()).Skinned(Theme.Ghost).Wired();
        var panel = window.Plate("WindowBG", Theme.Cream).Sized(560, 470).CentredAt(Anchor.Centre);
        panel.Text("模型详情", Theme.TitleText).Bold().At(Anchor.TopLeft, 28, -20);
        panel.IconButton("CloseWindow", Icons.Close, null, 42).Wired().At(Anchor.TopRight, -14, -12).Shortcut = Key.Escape;
        panel.Shape(Theme.Rounded, Theme.Sand, "Frame").Sized(262, 150).At(Anchor.Top, 0, -70).TakesPointer = false;
        panel.Shape(null, Theme.Sand, "Preview").Sized(256, 144).At(Anchor.Top, 0, -73).TakesPointer = false;
        (string Title, string Name, string Text)[] lines =
            [("NameTitle", "Name", "名字"), ("FramerIdTitle", "FramerId", "作者"), ("TitleTitle", "Title", "标题"), ("UpdateTimeTitle", "UpdateTime", "更新时间"), ("CreateTimeTitle", "CreateTime", "发布时间")];
        for (var i = 0; i < lines.Length; i++)
        {
            // The lines step down by 42 from 236, just under the frame that ends at 70 + 150 =
            // 220. The fifth starts at 236 + 4 × 42 = 404 and ends at 438 in a panel of 470, so a
            // sixth would not fit without a taller panel.
            var line = panel.Box(lines[i].Title).Sized(500, 34).At(Anchor.TopLeft, 30, -236 - (i * 42));
            line.Text(lines[i].Text, Theme.BodyText).Colored(Theme.Muted).At(Anchor.Left, 0, 0);
            line.Text("", Theme.BodyText).Bold().OneLine().Named(lines[i].Name).At(Anchor.Left, 110, 0).Wide(390);
        }

        window.Owner.Add<EditorModelWindowDataPreview>();
    }

    /// <summary>The texture window: the two lists as tabs, the picked texture large, the textures as cells, and submit.</summary>
    static SceneObject TextureWindow()
    {
        const float Width = 290;
        var window = new SceneObject("ModwlTextureWindow").Add(new Widget()).Sized(Width, 590).At(Anchor.TopRight, -16, -76);
        window.Shape(Theme.Panel, Theme.Cream, "Plate").Fill().TakesPointer = true;
        window.Text("贴图", Theme.HeadingText).Bold().At(Anchor.TopLeft, 18, -12);
        window.IconButton("CloseButton", Icons.Close, null, 40).Wired().At(Anchor.TopRight, -10, -8).Shortcut = Key.Escape;
        var upload = window.Button("我上传的", null, Icons.Upload).Named("UploadList").Wired().At(Anchor.TopLeft, 12, -54).Sized(128, 40);
        upload.Shape(Theme.Chosen, Theme.Accent, "Chosen").Fill().TakesPointer = false;
        var collect = window.Button("我收藏的", null, Icons.Star).Named("CollectList").Wired().At(Anchor.TopRight, -12, -54).Sized(128, 40);
        collect.Shape(Theme.Chosen, Theme.Accent, "Chosen").Fill().TakesPointer = false;
        var show = window.Box("ShowImage").Sized(Width - 24, 104).At(Anchor.Top, 0, -102);
        show.Shape(Theme.Rounded, Theme.Paper, "Frame").Fill();
        show.Shape(null, Color.White, "RawImage").Sized(96, 96).CentredAt(Anchor.Centre).TakesPointer = false;
        var content = window.Scroll(6, "TextureView").AsGrid(3, 86, 6);
        // The insets go on the scroll view, not on the content that moves inside it. The 216
        // clears the large picture, which ends at 102 + 104 = 206, and the 70 clears the submit
        // button, which reaches 14 + 46 = 60 up.
        content.View().Widget.Fill((12, 216, 12, 70));
        content.Owner.Name = "TextureContent";
        var cell = content.Box("TextureCell");
        cell.Owner.Add(new Picture { Color = Theme.Paper });
        cell.Owner.Add(new Button()).Skinned(Theme.Tile).Wired();
        // The icon and the name below let the pointer through, so a press anywhere on the cell
        // reaches its button.
        cell.Shape(null, Color.White, "Icon").Sized(56, 56).At(Anchor.Top, 0, -5).TakesPointer = false;
        cell.Text("", Theme.SmallText).OneLine().Named("Name").At(Anchor.Bottom, 0, 3).Wide(80).TakesPointer = false;
        // Stands over the same area as the cells, and so must let the pointer through to them.
        window.Text("", Theme.SmallText).Colored(Theme.Muted).Named("EmptyText").Fill((20, 230, 20, 90)).Aligned(Anchor.TopLeft).TakesPointer = false;
        window.Button("就用这个", null, Icons.Check).Named("Submit").Primary().Wired().At(Anchor.Bottom, 0, 14).Sized(Width - 24, 46);
        window.Owner.Add<ModelTextureWindow>();
        return window.Owner;
    }
}
