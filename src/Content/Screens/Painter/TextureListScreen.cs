namespace Chimetown.Content.Screens;

/// <summary>The painter's texture list: three lists in two grids, with the buttons to edit, begin anew, keep a copy or leave.</summary>
static class TextureListScreen
{
    const float CellWidth = 150, LocalHeight = 188, PublicHeight = 212;

    public static SceneObject Build(out EditorTextureHttpLayout list)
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
        var self = tabs.Button("我的贴图", null, Icons.Folder).Named("SelfListButton").Wired();
        tabs.Spacer();
        var title = tabs.Text("", Theme.HeadingText).Bold().Named("ListTitle");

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

        list = screen.Owner.Add(new EditorTextureHttpLayout
        {
            mScene = null!, mTextureListWindow = shade.Owner, mPublishListButton = publish, mCollectListButton = collect, mSelfListButton = self,
            mCloseButton = close, mCreateTextureButton = create, mStartEditorButton = start.Owner, mDownloadButton = download.Owner,
            mScrollCircleViewLocal = localView, mScrollCircleViewPublic = publicView, m_DlLocal = localGrid, m_DlPublic = publicGrid, mListTitle = title,
            mEmptyNote = empty.Owner,
        });
        return screen.Owner;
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
        var cell = window.Box(name).Sized(CellWidth, height).Hidden();
        cell.Owner.Add(new Picture { Color = Theme.Paper });
        cell.Owner.Add(new Button()).Skinned(Theme.Tile).Wired();
        var frame = cell.Box("Frame").At(Anchor.Top, 0, -10).Sized(120, 120);
        frame.Shape(Theme.Rounded, Theme.Sand, "Ground").Fill();
        var picture = cell.Image(null, 112, 112).Named("RawImage").At(Anchor.Top, 0, -14);
        picture.Sprite = null;
        cell.Text("", Theme.SmallText).Bold().OneLine().Centred().Named("Name").At(Anchor.Top, 0, -134).Sized(CellWidth - 12, 24);
        cell.Shape(Theme.Chosen, Theme.Accent, "SelectRim").Fill().Hidden();
        return cell;
    }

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
        var like = row.Box("Like").Sized(64, 36);
        like.IconButton("LikeBtn", Icons.Heart, null, 36).Wired().At(Anchor.Left);
        like.IconButton("LikeCancelBtn", Icons.Heart, null, 36).Wired().At(Anchor.Left).Hidden().Owner.Find("Icon")!.Require<Picture>().Color = Theme.Accent;
        Count(like, "LikeNum", Icons.Heart, Color.Clear).At(Anchor.Right);
        var collect = row.Box("Collect").Sized(64, 36);
        collect.IconButton("CollectBtn", Icons.Star, null, 36).Wired().At(Anchor.Left);
        collect.IconButton("CollectCancelBtn", Icons.Star, null, 36).Wired().At(Anchor.Left).Hidden().Owner.Find("Icon")!.Require<Picture>().Color = Theme.Gold;
        Count(collect, "CollectNum", Icons.Star, Color.Clear).At(Anchor.Right);
        cell.Owner.Add<TexturePublicItem>();
        return cell.Owner;
    }
}
