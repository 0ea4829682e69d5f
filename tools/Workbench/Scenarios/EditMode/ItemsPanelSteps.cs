namespace Chimetown.Workbench;

/// <summary>
/// Getting about the items tab, whose page scrolls and holds two lists that scroll on their own: the picker and the placed props.
/// The wheel turns whichever the pointer is over, so each step points where it means to scroll.
/// </summary>
static class ItemsPanelSteps
{
    const int Notches = 60;

    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    /// <summary>Scrolls the page, with the pointer on its own scroll bar, until the control shows, and clicks it.</summary>
    public static Control OnPage(this Player player, string nameOrText) =>
        ScrollAndClick(player, Overlay.ScrollItem!.Require<ScrollView>(), nameOrText, nearEdge: true);

    /// <summary>Scrolls the picker until the item shows, and clicks it.</summary>
    public static Control Pick(this Player player, string text)
    {
        player.OnPageSee(Overlay.eScroll!.View);
        return ScrollAndClick(player, Overlay.eScroll!.View, text, nearEdge: false);
    }

    /// <summary>Scrolls the list of placed props until the row shows, and clicks it.</summary>
    public static Control PickPlaced(this Player player, string text)
    {
        player.OnPageSee(Overlay.PropsListView!.View);
        return ScrollAndClick(player, Overlay.PropsListView!.View, text, nearEdge: false);
    }

    /// <summary>Scrolls the page until a part of it is wholly in view.</summary>
    static void OnPageSee(this Player player, ScrollView part)
    {
        var page = Overlay.ScrollItem!.Require<ScrollView>();
        player.PointAt(Edge(page));
        for (var turn = 0; turn < 3 * Notches && !Within(part.Widget.ScreenRect, page.Widget.ScreenRect); turn++)
            player.Scroll(part.Widget.ScreenRect.Center.Y < page.Widget.ScreenRect.Center.Y ? -1 : 1);
        player.Wait(.3f);
    }

    static Control ScrollAndClick(Player player, ScrollView view, string nameOrText, bool nearEdge)
    {
        player.PointAt(nearEdge ? Edge(view) : view.Widget.ScreenRect.Center);
        for (var turn = 0; turn < 3 * Notches && !player.CanClick(nameOrText); turn++) player.Scroll(turn < Notches ? -1 : 1);
        player.Wait(.3f);
        return player.Click(nameOrText);
    }

    static Vector2 Edge(ScrollView view) => new(view.Widget.ScreenRect.Max.X - 4, view.Widget.ScreenRect.Center.Y);

    static bool Within(Rect inner, Rect outer) => inner.Min.Y >= outer.Min.Y - 1 && inner.Max.Y <= outer.Max.Y + 1;
}
