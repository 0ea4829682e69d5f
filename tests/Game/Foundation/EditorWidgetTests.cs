/*
 * Exercises interface widgets: lists that reuse their items, a scrolling list that still clicks,
 * an overlay with a hole for the pointer, and anchors that follow a change of size. Each test
 * builds its widgets on Page, changes an offset, a size or the pointer, and reads back positions,
 * bound data or recorded calls. The scrolling lists move their items as frames run, so Frames
 * stands between a change and its check, while the anchors are recomputed by calling updateRect
 * directly.
 */
using Chimetown.Content.Screens;

namespace Chimetown.Tests;

public class EditorWidgetTests : UiTest
{
    [Fact]
    public void AnInfiniteScrollMovesItemsFromEndToEnd()
    {
        var content = Page.ScrollArea(new ScrollView());
        var list = content.Owner.Add(new InfiniteScroll { itemPrototype = content.Box().Sized(200, 40).At(Anchor.TopLeft) });
        content.Owner.Add(new ItemControllerLimited { max = 30 });
        Frames();
        content.View().Offset = new Vector2(0, 100);
        Frames();
        // Rows are 40 tall, so item "0" has gone from row 0 to row 9: 9 × -40 = -360. One item has
        // moved, hence currentItemNo is 1.
        Assert.Equal((1, -360), (list.currentItemNo, content.Owner.Find("0")!.Require<Widget>().Position.Y));
        content.View().Offset = default;
        Frames();
        Assert.Equal((0, 0), (list.currentItemNo, content.Owner.Find("0")!.Require<Widget>().Position.Y));
    }

    /// <summary>
    /// A drag of 100 is already too long for a click. The button is 230 tall, so from its middle
    /// both distances end within 115 of where they began, and length alone decides.
    /// </summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(100, 0)]
    public void AShortDragOfAListStillClicks(float distance, int expected)
    {
        var clicks = 0;
        var button = Page.ScrollArea(new CustomScrollRect()).AsColumn().Button("行", () => clicks++).Tall(230);
        Drag(Middle(button), new Vector2(0, distance));
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void AGridListBindsWhatIsInViewAndCallsAtItsEnd()
    {
        var content = Page.ScrollArea(new ScrollView());
        var cell = content.Box().Sized(96, 96).Hidden().Owner.Add(new DynamicInfinityItem());
        var ends = 0;
        var grid = content.Owner.Add(new DynamicInfinityListRenderer { RenderGO = cell.Owner, ColumnCount = 3, loopEndCallBack = () => ends++ });
        grid.InitRendererList(null, null);
        grid.SetDataProvider(Enumerable.Range(0, 28).ToList());
        // Sorted, because reused cells need not lie in the order of their data.
        IEnumerable<int> Bound() => content.Owner.GetAllInChildren<DynamicInfinityItem>().Select(item => (int)item.GetData()!).Order();
        Frames();
        // 28 items in three columns need ten rows, and 10 × 96 = 960. The thirteen children
        // include the hidden template cell.
        Assert.Equal((13, 960, 0), (content.Transform.ChildCount, content.Height, ends));
        Assert.Equal(Enumerable.Range(0, 9), Bound());
        // Position 0 is the bottom: the last three rows hold 21 to 27, the final row having one
        // item only.
        content.View().VerticalPosition = 0;
        Frames(2);
        Assert.Equal(Enumerable.Range(21, 7), Bound());
        Assert.Equal(2, ends);

        // Data that arrives after the frame's update is shown at once, not after a blank frame, and asks for no more by itself.
        grid.SetDataProvider(Enumerable.Range(100, 28).ToList());
        Assert.Equal(Enumerable.Range(121, 7), Bound());
        Assert.Equal(2, ends);
    }

    [Fact]
    public void AnOverlayPassesThePointerOnlyInsideItsArea()
    {
        List<string> heard = [];
        var canvas = Page.Box("Canvas").Sized(600, 600).Owner.Add(new Picture());
        var wrapper = myUIObject.newUI<myUIObject>(out _, Page.Owner, "Canvas")!;
        wrapper.setUIMouseDown((_, _) => heard.Add("down"));
        wrapper.setUIMouseMove((movement, _) => heard.Add($"move {movement.X}"));
        wrapper.setUIClick((_, _) => heard.Add("click"));
        Page.Box().Fill().Owner.Add(new Picture()).Owner.Add(new UIEventThroughArea()).setPassOnlyArea(new Rect(-50, -50, 100, 100));

        // 200 to the right of the middle is still on the 600-wide canvas but outside the overlay's
        // open area, which reaches 50 each way, so nothing is heard.
        Drag(Middle(canvas) + new Vector2(200, 0), default);
        Mouse(Middle(canvas), true);
        Mouse(Middle(canvas) + new Vector2(9, 0), true);
        wrapper.update(0);
        Mouse(Keyboard.Pointer, false);
        Assert.Equal(["down", "move 9", "click"], heard);
        Assert.Same(canvas.Owner, EngineUtility.getPointerOnUI(Middle(canvas)));
    }

    [Fact]
    public void AnchorsScaleAndKeepTheirDistances()
    {
        Page.Require<Canvas>().ReferenceSize = new Vector2(960, 540);
        var label = Page.Text("字", 40).Sized(200, 100).CentredAt(Anchor.Centre, 101, 0);
        label.Owner.Add(new ScaleAnchor { mKeepAspect = true }).updateRect();
        // Everything is halved, and the odd distance shows the rounding: 101 / 2 = 50.5 becomes
        // 51.
        Assert.Equal((new Vector2(100, 50), 20, 51), (label.Widget.Size, label.FontSize, label.Widget.LocalPosition.X));

        var parent = Page.Box().Sized(400, 200);
        var stretched = parent.Box().Sized(380, 100).Owner.Add(new PaddingAnchor());
        // The mode is set while the parent is still 400 × 200, because the margins to keep are
        // those of that moment: 10 at each side. At 600 wide that leaves 580. The padded box keeps
        // 10 from the left and top edges: -300 + 10 + 10 = -280 and 200 - 10 - 10 = 180.
        stretched.setAnchorMode(ANCHOR_MODE.STRETCH_TO_PARENT_SIDE);
        var padded = parent.Box().Sized(20, 20).CentredAt(Anchor.Centre, -180, 80).Owner.Add(new PaddingAnchor());
        padded.setAnchorMode(ANCHOR_MODE.PADDING_PARENT_SIDE);
        parent.Sized(600, 400);
        stretched.updateRect();
        padded.updateRect();
        Assert.Equal((new Vector2(580, 100), new Vector2(-280, 180)), (stretched.Widget.Size, padded.Widget.LocalPosition));
    }
}
