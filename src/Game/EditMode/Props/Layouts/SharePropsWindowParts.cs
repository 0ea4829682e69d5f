namespace Chimetown.Game.EditMode;

/// <summary>
/// Sits on the root of the shared layouts' window, which is made the first time it opens, and hands its parts to the overlay and
/// to the world's directory of such windows.
/// </summary>
public sealed class SharePropsWindowParts : Component
{
    public required SceneObject Window, Left, Right, OpenListPanel, EnterNumberPanel, SampleToggle, Connecting;
    public required SharedListScroller.SimpleDemo List;
    public required Label OpenTitle, MineTitle, BookmarkTitle;
    public SceneObject[] SortUIs = [];

    public void Adopt(CanvasCharaEditManager overlay)
    {
        (overlay.SharePropsListWindow, overlay.SharePropsListScroll, overlay.SharePropsButtonLeft, overlay.SharePropsButtonRight) = (Window, List, Left, Right);
        overlay.SharePropsNowConnectingWindow = Connecting;
        overlay.SharePropsWindow = this;
        if (FindObjManager.Instance is not { } directory) return;
        (directory.SharePropsListWindow, directory.SharePropsListScroll, directory.SharePropsButtonLeft, directory.SharePropsButtonRight) =
            (Window, List.Owner, Left, Right);
        (directory.SharePropsOpenListPanel, directory.SharePropsEnterPropsNumPanel, directory.SharePropsWindowSampleToggle) = (OpenListPanel, EnterNumberPanel, SampleToggle);
        (directory.SharePropsWindowTitleText, directory.SharePropsWindowTitleMyPropsText, directory.SharePropsWindowTitleBookmarkText) = (OpenTitle, MineTitle, BookmarkTitle);
        directory.PropsSortUIs = SortUIs;
        directory.SharePropsNowConnectingWindow = Connecting;
    }

    /// <summary>Shows what belongs to a panel: 0 the open list, 1 an id, 2 one's own uploads, 3 the bookmarks.</summary>
    public void ShowPanel(int panel)
    {
        OpenListPanel.Active = panel != CanvasCharaEditManager.PanelEnterNumber;
        EnterNumberPanel.Active = panel == CanvasCharaEditManager.PanelEnterNumber;
        OpenTitle.Owner.Active = panel == CanvasCharaEditManager.PanelOpenList;
        MineTitle.Owner.Active = panel == CanvasCharaEditManager.PanelMine;
        BookmarkTitle.Owner.Active = panel == CanvasCharaEditManager.PanelBookmarks;
        SampleToggle.Active = panel == CanvasCharaEditManager.PanelOpenList;
        for (var i = 2; i < SortUIs.Length; i++) SortUIs[i].OrNull()?.Active = panel != CanvasCharaEditManager.PanelBookmarks;
        SampleToggle.Active = panel == CanvasCharaEditManager.PanelOpenList;
    }
}
