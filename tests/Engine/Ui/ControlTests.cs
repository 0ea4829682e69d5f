/*
 * Drives the controls as a player would, with pointer, wheel and keys, and checks what they
 * report. Most handlers add to heard, so its content and order show which controls fired and how
 * often. Screens are built on Page or through Kit; Click, Drag and Tap then act on them, and
 * Frames lets typed text and the wheel take effect. Drag takes a starting point and a distance, so
 * a distance of zero is a click.
 */
using Chimetown.Content.Screens;

namespace Chimetown.Tests;

public class ControlTests : UiTest
{
    readonly List<string> heard = [];

    [Fact]
    public void AButtonNeedsPressAndReleaseOnItselfAndWorksWhilePaused()
    {
        Clock.Scale = 0;
        var button = Page.Button("好", heard.Add, "click");
        // The press is on the button but the release 300 to the right of it, so this is no click.
        Drag(Middle(button), new Vector2(300, 0));
        Assert.Empty(heard);
        Click(button);
        Click(button.Disabled());
        Assert.Equal(["click"], heard);
    }

    [Fact]
    public void ACopiedButtonCallsTheCopyOfItsHandlerWithItsArgument()
    {
        var card = Page.Box("Card");
        var original = card.Owner.Add(new Tally());
        // The handler is bound to the Tally on the same card. The copy must call its own Tally, or
        // the original would count the 3.
        card.Button("加", original.Add, 3);
        var copy = card.Owner.Copy(Page.Transform);
        Click(copy.GetInChildren<Button>()!);
        Assert.Equal((0, 3), (original.Total, copy.Require<Tally>().Total));
    }

    [Fact]
    public void AModalScreenKeepsPointerAndKeysFromWhatItCovers()
    {
        var under = Page.Button("下", heard.Add, "under").At(Anchor.BottomLeft).WithKey(Key.Escape);
        var dialog = Kit.Screen("Dialog", ScreenOrder.Dialog).Modal();
        dialog.Window("题", null, 400, close: dialog.Hider());
        dialog.Owner.Spawn();
        // The hits run from the top down and still include the covered button, while Find gives
        // only what can be reached.
        Assert.Equal([dialog.Owner, under.Owner], Ui.HitAll(Middle(under)).Select(hit => hit.Owner));
        Assert.Null(UiQuery.Find("下", out _));

        // Lands on the dialog. The first Escape then closes it, and only the second reaches the
        // button's key.
        Click(under);
        Tap(Key.Escape);
        Assert.False(dialog.Owner.Active);
        Assert.Empty(heard);
        Tap(Key.Escape);
        Assert.Equal(["under"], heard);
    }

    [Fact]
    public void AGroupKeepsOneToggleOnAndSilentSetsTellNobody()
    {
        var row = Page.Row();
        var a = row.Choice("甲", on => heard.Add($"a{on}"), on: true);
        var b = row.Choice("乙", on => heard.Add($"b{on}"));
        Click(b);
        // The choice that is on stays on when clicked again, so nothing more is heard.
        Click(b);
        // Turns b off as well, since the group still holds, but neither handler hears of it.
        a.SetSilently(true);
        Assert.Equal(["aFalse", "bTrue"], heard);
        Assert.False(b.IsOn);

        b.Group = null;
        Click(b);
        Assert.True(a.IsOn && b.IsOn);
    }

    [Fact]
    public void ASliderFollowsADragBeyondItsEnds()
    {
        var slider = Page.Slider(value => heard.Add($"{value}"), 0, max: 10);
        // The press at the middle gives 5 at once. The drag runs far past the end and stops at 10,
        // and its upward part counts for nothing.
        Drag(Middle(slider), new Vector2(500, 200));
        Assert.Equal(["5", "10"], heard);
    }

    [Fact]
    public void DraggingAListScrollsItWithoutClickingAndItsMaskHidesRows()
    {
        var list = Page.Scroll();
        var rows = Enumerable.Range(0, 20).Select(i => list.Button($"行{i}", heard.Add, $"{i}")).ToList();
        Assert.Null(UiQuery.Find("行19", out _));
        Drag(Middle(rows[2]), new Vector2(0, 50));
        Assert.Equal(50, list.View().Offset.Y, .01f);

        // 0 is the bottom end of the bar, which brings the last row into view.
        list.View().GetInChildren<ScrollBar>()!.Value = 0;
        Assert.Same(rows[19], UiQuery.Find("行19", out var point));
        Drag(point, default);
        Assert.Equal(["19"], heard);
    }

    [Fact]
    public void AWheelOverAShortListAtItsEndScrollsThePageRoundIt()
    {
        var page = Page.Scroll();
        var inner = page.Scroll();
        for (var i = 0; i < 3; i++) inner.Button($"内{i}", heard.Add, $"{i}");
        inner.View().Tall(120);
        for (var i = 0; i < 20; i++) page.Button($"行{i}", heard.Add, $"{i}");
        var over = Middle(inner.View());

        Keyboard.Pointer = over;
        Keyboard.Wheel = -1;
        Frames();
        Keyboard.Wheel = 0;
        Frames();
        Assert.True(inner.View().Offset.Y > 0 || page.View().Offset.Y > 0, "the wheel scrolled something");
        for (var notch = 0; notch < 10; notch++)
        {
            Keyboard.Wheel = -1;
            Frames();
        }
        // The inner list has to reach its end before the page takes over, so both offsets are
        // checked after more notches than the list needs.
        Assert.Equal(inner.View().Range.Y, inner.View().Offset.Y, .01f);
        Assert.True(page.View().Offset.Y > 0, "past the list's end the page scrolls on");
    }

    [Fact]
    public void ALongListBindsOnlyTheRowsInView()
    {
        var list = Page.LongList(content => content.ListItem(null, 52), (index, row) => row.Name = $"{index}");
        // A fraction of 1 is the end of the list. Of 1000 rows only the handful in view exist as
        // children.
        list.Reload(1000, fraction: 1);
        Assert.InRange(list.Transform.ChildCount, 5, 8);
        Assert.NotNull(UiQuery.Find("999", out _));
        list.Reload(2);
        Assert.Equal([0, 1], list.Showing.Select(row => row.Index).Order());
    }

    [Fact]
    public void AFieldTakesChineseAndPastesUpToItsLimit()
    {
        var field = Page.Field("", heard.Add);
        field.MaxLength = 5;
        Click(field);
        // Five characters, though six UTF-16 units, since 𠮷 takes two; the limit of 5 lets all in.
        // The tag is shown as typed.
        Keyboard.Typed = "小𠮷<b>";
        Frames();
        Assert.Equal("小𠮷<b>", field.Label.PlainText);
        // The third press removes the opening bracket and the fourth the whole of 𠮷, leaving 小.
        for (var i = 0; i < 4; i++)
            Tap(Key.Backspace);
        Tap(Key.Home);
        // The line break is dropped and there is room for four more characters, so 雪 is cut off.
        // The caret is at the start, which puts the paste before 小.
        Host.WriteClipboard("春\n夏秋冬雪");
        Tap(Key.Control, Key.V);
        Tap(Key.Enter);
        Assert.Equal(["春夏秋冬小"], heard);
        Assert.False(Ui.IsTyping);
    }

    sealed class Tally : Component
    {
        public int Total;

        public void Add(int amount) => Total += amount;
    }
}
