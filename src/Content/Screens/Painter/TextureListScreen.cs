/*
 * Builds the painter's two texture windows under one screen and fills them with blank, named
 * widgets. Build makes the first window, whose two grids each copy a hidden cell template, then
 * calls Second for the other window, with its preview and four lists of rows. Each window ends in
 * a layout component that is handed references to its widgets, and Build gives both layouts to the
 * caller. No texture data is read here: names start empty, counts start at 0, and parts that
 * depend on state start hidden or inactive.
 */
namespace Chimetown.Content.Screens;

/// <summary>The painter's texture list: three lists in two grids, with the buttons to edit, begin anew, keep a copy or leave.</summary>
static class TextureListScreen
{
    /// <summary>
    /// The public cell is 24 taller to make room for its id line and its row of like and collect
    /// buttons. Each height serves both the template and the grid's CellSize, so the two agree.
    /// </summary>
    const float CellWidth = 150, LocalHeight = 188, PublicHeight = 212;

    /// <summary>
    /// Returns the screen's root object, with the layout of each window in the out parameters.
    /// mScene is still null on both when this returns.
    /// </summary>
    public static SceneObject Build(out EditorTextureHttpLayout list, out EditorTextureFrontLayout front)
    {
        var screen = Kit.Screen("FrontCanvas", ScreenOrder.Menu);
        var shade = screen.Box("TextureListWindow").Fill();
        shade.Shape(null, Theme.Smoke, "Shade").Fill();
        var window = shade.Window("贴图列表", Icons.Grid, 1040, 660, null);
        window.Frame.CentredAt(Anchor.Centre);
        var close = window.Bar.CloseButton(Noop);
        var tabs = window.Row(10, "Tabs");
        var publish = tabs.Button("全部贴图", null, Icons.Globe).Named("PublishListButton").Wired();
        var collect = tabs.Button("我的收藏", null, Icons.Star).Named("CollectListButton").Wired();
        var self = tabs.Button("我画的贴图", null, Icons.Folder).Named("SelfListButton").Wired();
        tabs.Spacer();
        var title = tabs.Text("", Theme.HeadingText).Bold().Named("ListTitle");

        // Both grids and the empty note share this box, and each grid fills it, so they lie on top
        // of each other. Both grids are left active here, which is why the layout gets their view
        // objects to switch between.
        var lists = window.Box("Lists").Grow();
        var (localView, localGrid) = Grid(lists, "ScrollCircleViewLocal", LocalTemplate(window), LocalHeight);
        var (publicView, publicGrid) = Grid(lists, "ScrollCircleViewPublic", PublicTemplate(window), PublicHeight);
        var empty = lists.Note("这里还没有贴图").Named("EmptyNote").CentredAt(Anchor.Centre).Hidden();

        var footer = window.Footer();
        footer.Note("选一张贴图来编辑，或者画一张新的。");
        var download = footer.Button("下载到文件", null, Icons.Download).Named("DownloadButton").Wired().Hidden();
        footer.Button("涂鸦方块", null, Icons.Cube).Named("DoodleButton").Wired();
        var create = footer.Button("新建贴图", null, Icons.Plus).Named("CreateTextureButton").Wired();
        var start = footer.Button("开始编辑", null, Icons.Pencil).Named("StartEditorButton").Primary().Wired().Hidden();

        // The references are set before Add runs, so the component is complete when it joins the
        // object. Parts that start hidden are passed as scene objects, the tabs as buttons.
        list = screen.Owner.Add(new EditorTextureHttpLayout
        {
            mScene = null!, mTextureListWindow = shade.Owner, mPublishListButton = publish, mCollectListButton = collect, mSelfListButton = self,
            mCloseButton = close, mCreateTextureButton = create, mStartEditorButton = start.Owner, mDownloadButton = download.Owner,
            mScrollCircleViewLocal = localView, mScrollCircleViewPublic = publicView, m_DlLocal = localGrid, m_DlPublic = publicGrid, mListTitle = title,
            mEmptyNote = empty.Owner,
        });
        front = Second(screen);
        return screen.Owner;
    }

    const float RowHeight = 80, TallRowHeight = 160;

    /// <summary>The second window: a large preview beside four lists, and the buttons to edit, upload or keep a file.</summary>
    static EditorTextureFrontLayout Second(Widget screen)
    {
        // A root of its own lets the whole second window be switched on or off at once. Several
        // names inside, such as TextureListWindow and SelfListButton, also occur in the first
        // window, so a search by name should start from this root and not from the screen.
        var root = screen.Box("TextureFrontLayout").Fill();
        var shade = root.Box("TextureListWindow").Fill();
        shade.Shape(null, Theme.Smoke, "Shade").Fill();
        var window = shade.Window("我的贴图", Icons.Folder, 1040, 660, null);
        window.Frame.CentredAt(Anchor.Centre);
        var close = window.Bar.CloseButton(Noop);
        var tabs = window.Row(10, "Tabs");
        var self = tabs.Button("本地", null, Icons.Folder).Named("SelfListButton").Wired();
        var uploads = tabs.Button("我的上传", null, Icons.Upload).Named("UploadListButton").Wired();
        var collected = tabs.Button("我的收藏", null, Icons.Star).Named("CollectListButton").Wired();
        var everyone = tabs.Button("全部贴图", null, Icons.Globe).Named("HttpListButton").Wired();
        tabs.Spacer();
        var title = tabs.Text("", Theme.HeadingText).Bold().Named("ListTitle");

        var body = window.Box("Body").Grow();
        var left = body.Column(12, "PreviewSide").At(Anchor.TopLeft, 0, 0).Sized(288, 500);
        var frame = left.Box("ShowFrame").Sized(288, 288);
        frame.Shape(Theme.Rounded, Theme.Sand, "Ground").Fill();
        frame.Shape(Checker, Color.White, "Checker").CentredAt(Anchor.Centre).Sized(256, 256);
        var shown = frame.Image(null, 256, 256).Named("ShowImage").CentredAt(Anchor.Centre);
        left.Note("选中一张，就在这里看大图。");
        var start = left.Button("开始编辑", null, Icons.Pencil).Named("StartEditorButton").Primary().Wired();
        var upload = left.Button("上传", null, Icons.Upload).Named("UploadButton").Wired();
        var download = left.Button("下载到文件", null, Icons.Download).Named("DownloadButton").Wired().Hidden();

        var lists = body.Box("Lists").Fill((306, 0, 0, 0));
        // The flags are counts, then buttons. Local and uploaded rows show just a picture and a
        // name, collected rows add the id, the counts and one button to drop the item, and world
        // rows carry like and collect pairs instead.
        var local = List<TextureScrollerViewLocal, TextureCellViewLocal>(lists, "LocalList", RowHeight, false, false, scroller => new() { mScroller = scroller });
        var own = List<TextureScrollerViewUpload, TextureCellViewUpload>(lists, "UploadList", RowHeight, false, false, scroller => new() { mScroller = scroller });
        var collect = List<TextureScrollerViewCollect, TextureCellViewCollect>(lists, "CollectList", TallRowHeight, true, false, scroller => new() { mScroller = scroller });
        var world = List<TextureScrollerViewWorld, TextureCellViewWorld>(lists, "WorldList", TallRowHeight, true, true, scroller => new() { mScroller = scroller });

        var layout = root.Owner.Add(new EditorTextureFrontLayout
        {
            mScene = null!, mTextureListWindow = shade.Owner, mRawImage = shown, mStartEditorButton = start.Owner, mUploadButton = upload.Owner,
            mDownloadButton = download.Owner, mSelfListButton = self, mUploadListButton = uploads, mCollectListButton = collected, mHttpListButton = everyone,
            mCloseButton = close, mScrollerViewLocal = local, mScrollerViewUpload = own, mScrollerViewCollect = collect, mScrollerViewWorld = world,
            mListTitle = title,
        });
        // The window starts switched off, and each list inside it is off as well, so showing it
        // takes two steps: activate this root, then the holder of one list.
        root.Owner.Active = false;
        return layout;
    }

    static readonly Sprite Checker = new TextureSprite(CheckerTexture());

    static Texture CheckerTexture()
    {
        // Column plus row, even or odd, picks the colour: at (0.1, 0.05) the indices are 3 and 1,
        // the sum 4 is even, and the square is grey. Shown at 256, each of the 32 squares is 8
        // wide.
        var texture = Texture.Compute("FrontListChecker", 32, static at => ((int)(at.X * 32) + (int)(at.Y * 32)) % 2 == 0 ? Color.Hex(0xE6E6E6) : Color.White);
        // Without this the squares would blur into each other when the small texture is stretched
        // eightfold.
        texture.Smooth = false;
        texture.Apply();
        return texture;
    }

    /// <summary>One of the window's lists, filling the list area, each row a pressable plate with its picture and name.</summary>
    static TView List<TView, TCell>(Widget parent, string name, float height, bool counts, bool buttons, Func<RecyclingList, TView> view)
        where TView : TextureScrollerViewBase where TCell : TextureCellViewBase, new()
    {
        var holder = parent.Box(name).Fill();
        // LongList takes a function that builds a row, not a finished row, so Row must give a
        // blank one that can stand for any entry.
        var scroller = holder.LongList(content => Row<TCell>(content, height, counts, buttons), null);
        scroller.View.Owner.Require<Widget>().Fill();
        // The view sits on the holder, so the holder's active state governs the view and its rows
        // together.
        var made = holder.Owner.Add(view(scroller));
        holder.Owner.Active = false;
        return made;
    }

    static Widget Row<TCell>(Widget content, float height, bool counts, bool buttons) where TCell : TextureCellViewBase, new()
    {
        var row = content.Box("TextureCell").Tall(height);
        row.Owner.Add(new Picture { Color = Theme.Paper });
        row.Owner.Add(new Button()).Skinned(Theme.Tile).Wired();
        // Leaves 8 above and below the frame: a row of 80 gets a frame of 64 and a picture of 56,
        // a row of 160 gets 144 and 136.
        var side = height - 16;
        var frame = row.Box("Frame").At(Anchor.Left, 8, 0).Sized(side, side);
        frame.Shape(Theme.Rounded, Theme.Sand, "Ground").Fill();
        var picture = frame.Image(null, side - 8, side - 8).Named("RawImage").CentredAt(Anchor.Centre);
        picture.Sprite = null;
        // The text starts 16 past the frame, which itself begins at 8, hence side + 24. With
        // counts the name moves up to span 16 to 46, clear of the id at 52; without them it spans
        // 24 to 54, about the middle of a row of 80.
        row.Text("", Theme.BodyText).Bold().OneLine().Named("Name").At(Anchor.TopLeft, side + 24, counts ? -16 : -24).Sized(300, 30);
        if (counts)
        {
            row.Note("").Named("Id").At(Anchor.TopLeft, side + 24, -52).Sized(300, 22);
            var marks = row.Row(14, "Marks").At(Anchor.BottomLeft, side + 24, 14);
            Count(marks, "LikeNum", Icons.Heart, Theme.Accent);
            Count(marks, "CollectNum", Icons.Star, Theme.Gold);
            // This flag matters only when counts is set. Otherwise the row gets a single cancel
            // button, visible from the start and named CollectCancelBtn just like the hidden one
            // in the pair.
            if (buttons)
            {
                var press = row.Row(8, "Buttons").At(Anchor.Right, -16, 0);
                press.IconButton("LikeBtn", Icons.Heart, null, 44).Wired();
                // Relies on IconButton making a child called Icon; if that name changed, Find
                // would yield null and building the row would throw. The colour tells the cancel
                // button from the plain one.
                press.IconButton("LikeCancelBtn", Icons.Heart, null, 44).Wired().Hidden().Owner.Find("Icon")!.Require<Picture>().Color = Theme.Accent;
                press.IconButton("CollectBtn", Icons.Star, null, 44).Wired();
                press.IconButton("CollectCancelBtn", Icons.Star, null, 44).Wired().Hidden().Owner.Find("Icon")!.Require<Picture>().Color = Theme.Gold;
            }
            else row.Button("取消收藏", null, Icons.Star).Named("CollectCancelBtn").Wired().At(Anchor.Right, -16, 0);
        }

        row.Shape(Theme.Chosen, Theme.Accent, "SelectImg").Fill().Hidden();
        // Added last, so the named children are already in place when the cell component arrives.
        row.Owner.Add<TCell>();
        return row;
    }

    // The close button is bound when the list is; until then it must have something to do.
    static void Noop()
    {
    }

    static (SceneObject View, DynamicInfinityListRenderer Grid) Grid(Widget parent, string name, SceneObject template, float height)
    {
        var content = parent.ScrollArea(new ScrollView(), name);
        var view = content.View().Owner;
        view.Require<Widget>().Fill();
        // Six columns of 150, five gaps of 12 and 4 of padding on each side come to 968, which
        // fits the window's 1040. Changing the column count or CellWidth means checking that sum
        // again.
        var grid = content.Owner.Add(new DynamicInfinityListRenderer
        {
            RenderGO = template, ColumnCount = 6, SpacingSize = new(12, 12), _padding = new(4, 4, 4, 4),
        });
        grid.CellSize = new(CellWidth, height);
        return (view, grid);
    }

    /// <summary>A cell's plate, picture, name and the rim it wears while chosen.</summary>
    static Widget Cell(Window window, string name, float height)
    {
        // Hidden because it is a pattern for the grid and not an entry. It hangs from the window,
        // outside the scrolled content.
        var cell = window.Box(name).Sized(CellWidth, height).Hidden();
        cell.Owner.Add(new Picture { Color = Theme.Paper });
        cell.Owner.Add(new Button()).Skinned(Theme.Tile).Wired();
        var frame = cell.Box("Frame").At(Anchor.Top, 0, -10).Sized(120, 120);
        frame.Shape(Theme.Rounded, Theme.Sand, "Ground").Fill();
        // The picture is a child of the cell, not of the frame, so its offset has to follow the
        // frame's: 10 plus a border of 4 gives 14.
        var picture = cell.Image(null, 112, 112).Named("RawImage").At(Anchor.Top, 0, -14);
        picture.Sprite = null;
        cell.Text("", Theme.SmallText).Bold().OneLine().Centred().Named("Name").At(Anchor.Top, 0, -134).Sized(CellWidth - 12, 24);
        cell.Shape(Theme.Chosen, Theme.Accent, "SelectRim").Fill().Hidden();
        return cell;
    }

    /// <summary>
    /// The given name goes on the row, while the number is called Text in each count, so a number
    /// is reached through its row, as LikeNum and then Text.
    /// </summary>
    static Widget Count(Widget parent, string name, Sprite icon, Color colour)
    {
        var count = parent.Row(4, name);
        count.Icon(icon, 18).Colored(colour);
        count.Text("0", Theme.SmallText).Named("Text");
        return count;
    }

    static SceneObject LocalTemplate(Window window)
    {
        var cell = Cell(window, "LocalCell", LocalHeight);
        // The counts, the upload button and the waiting note all start hidden. The counts and the
        // note share the foot of the cell and would overlap if shown together.
        var info = cell.Row(12, "HttpInfo").At(Anchor.Bottom, 0, 8).Hidden();
        Count(info, "LikeNum", Icons.Heart, Theme.Accent);
        Count(info, "CollectNum", Icons.Star, Theme.Gold);
        cell.IconButton("UploadBtn", Icons.Upload, null, 40).Wired().At(Anchor.TopRight, -4, -4).Hidden();
        cell.Note("上传中…").Named("Waiting").At(Anchor.Bottom, 0, 14).Hidden();
        cell.Owner.Add<TextureLocalItem>();
        return cell.Owner;
    }

    static SceneObject PublicTemplate(Window window)
    {
        var cell = Cell(window, "PublicCell", PublicHeight);
        cell.Note("").Named("Id").At(Anchor.Top, 0, -156).Sized(CellWidth - 12, 18).Centred();
        var row = cell.Row(6, "Marks").At(Anchor.Bottom, 0, 6);
        // A box of fixed size holds both buttons at the same spot, so swapping one for the other
        // does not shift the number. Two boxes of 64 and a gap of 6 take 134 of the cell's 150.
        var like = row.Box("Like").Sized(64, 36);
        like.IconButton("LikeBtn", Icons.Heart, null, 36).Wired().At(Anchor.Left);
        like.IconButton("LikeCancelBtn", Icons.Heart, null, 36).Wired().At(Anchor.Left).Hidden().Owner.Find("Icon")!.Require<Picture>().Color = Theme.Accent;
        // The button already shows a heart, so the count's own icon is drawn in a clear colour and
        // only takes up space beside the number.
        Count(like, "LikeNum", Icons.Heart, Color.Clear).At(Anchor.Right);
        var collect = row.Box("Collect").Sized(64, 36);
        collect.IconButton("CollectBtn", Icons.Star, null, 36).Wired().At(Anchor.Left);
        collect.IconButton("CollectCancelBtn", Icons.Star, null, 36).Wired().At(Anchor.Left).Hidden().Owner.Find("Icon")!.Require<Picture>().Color = Theme.Gold;
        Count(collect, "CollectNum", Icons.Star, Color.Clear).At(Anchor.Right);
        cell.Owner.Add<TexturePublicItem>();
        return cell.Owner;
    }
}
