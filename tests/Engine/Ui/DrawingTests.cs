/*
 * Checks what the UI puts on screen: the text left after markup, line breaks, anchors, atlas
 * places and the quads of a painted frame. Layout tests read rectangles straight from widgets.
 * Painting tests call Ui.Paint first and then look at Ui.ScreenList, which holds the vertices,
 * four to a quad, and the batches of that paint.
 */
using Chimetown.Content.Screens;

namespace Chimetown.Tests;

public class DrawingTests : UiTest
{
    /// <summary>
    /// A tag in an unknown word, or with a value that cannot be read, stays as text; a closing tag
    /// without its opening one vanishes.
    /// </summary>
    [Theory]
    [InlineData("<b>粗</b><color=#ff0000><size=30>红</size></color>", "粗红")]
    [InlineData("<攻略提示> 1 < 2 <size=x>", "<攻略提示> 1 < 2 <size=x>")]
    [InlineData("<align=center><u><link=a=b>去</link></u></align></b>", "去")]
    public void KnownTagsVanishAndOthersShow(string markup, string shown) => Assert.Equal(shown, Page.Text(markup).PlainText);

    [Fact]
    public void LinesBreakBetweenWordsAndNeverBeforePunctuation()
    {
        // Gives how far a letter sits from the first one's line: 0 on the same line, negative on a
        // lower one, as y grows upwards. A width of 80 at size 20 holds four full-width
        // characters.
        float LineOf(string text, int letter) => Page.Text(text, 20).Wide(80).LetterRect(letter).Y - Page.Text(text, 20).Wide(80).LetterRect(0).Y;
        Assert.Equal(0, LineOf("一二三四五", 3));
        // The full stop would be fifth and may not begin a line, so it takes 四 down with it.
        Assert.True(LineOf("一二三四。", 3) < 0);
        Assert.True(LineOf("to wonder", 3) < 0);
        // A bracketed group moves down together, so its letters share a line. The last case is too
        // long for any line and has to break inside.
        Assert.Equal(LineOf("一二[三四]", 3), LineOf("一二[三四]", 4));
        Assert.Equal(LineOf("一【二三】", 2), LineOf("一【二三】", 3));
        Assert.True(LineOf("[一二三四五六]", 6) < 0);
    }

    [Fact]
    public void TextShrinksToItsButton()
    {
        var button = Page.Button("发送给开发者", null).Wide(140);
        Page.ArrangeNow();
        Assert.InRange(button.Caption().Widget.Width, 80, 101);
        Assert.False(button.Caption().Overflows);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. For 2560 by 720 these are 2 and
    /// 1, so 1 is used.
    /// </summary>
    [Theory]
    [InlineData(800, 450, .625f)]
    [InlineData(2560, 1440, 2)]
    [InlineData(2560, 720, 1)]
    public void AnchorsFollowTheWindow(int width, int height, float scale)
    {
        (Screen.Width, Screen.Height) = (width, height);
        var box = Page.Box().Sized(80, 40).At(Anchor.TopRight, -16, -8).ScreenRect;
        // 96 is the width of 80 and the margin of 16, and 48 is 40 and 8. At 800 by 450 the box
        // starts at 740, 420 and measures 50 by 25.
        Assert.Equal(new Rect(width - 96 * scale, height - 48 * scale, 80 * scale, 40 * scale), box);
    }

    /// <summary>Stamps of a dozen heights share shelves a little taller than some need, and keep a gutter from one another.</summary>
    [Fact]
    public void StampsOfManyHeightsKeepApart()
    {
        const float Texel = 1f / 1024;
        var stamps = Enumerable.Range(0, 600).Select(i => UiAtlas.Add(new object(), 0, 8 + (i * 7 % 23), 10 + (i % 12 * 3), _ => { })).ToArray();
        // Pages are compared one by one, since equal places on two pages do not touch.
        foreach (var page in stamps.GroupBy(stamp => stamp.Page))
        {
            var boxes = page.Select(stamp => stamp.Uv).ToArray();
            for (var a = 0; a < boxes.Length; a++)
            {
                for (var b = a + 1; b < boxes.Length; b++)
                {
                    // Being more than a texel apart along one axis is enough.
                    bool apart = boxes[a].X + boxes[a].Width + Texel < boxes[b].X || boxes[b].X + boxes[b].Width + Texel < boxes[a].X
                        || boxes[a].Y + boxes[a].Height + Texel < boxes[b].Y || boxes[b].Y + boxes[b].Height + Texel < boxes[a].Y;
                    Assert.True(apart, $"{boxes[a]} and {boxes[b]} touch");
                }
            }
        }
    }

    [Fact]
    public void NothingIsDrawnOutsideAMask()
    {
        var mask = Page.Box().Sized(100, 30);
        mask.Masks = true;
        mask.Panel(400).Text("很长很长很长很长很长很长很长很长很长的一句话");
        Ui.Paint();
        // Needed because the check of all vertices would also pass on an empty list.
        Assert.NotEmpty(Ui.ScreenList.Vertices.ToArray());
        Assert.All(Ui.ScreenList.Vertices.ToArray(), vertex => Assert.True(mask.ScreenRect.Grown(.01f).Contains(vertex.Position)));
    }

    [Fact]
    public void AFullScreenIsFewBatchesAndAllocatesNothingOnceDrawn()
    {
        Showroom.Build().Owner.Spawn();
        // The first paints may allocate as they build up what later ones reuse, so the count
        // starts only after them.
        Ui.Paint();
        Frames();
        Ui.Paint();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Ui.Paint();
        Ui.RunEvents();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(Ui.ScreenList.Batches.Length, 1, 40);
    }

    public static TheoryData<RoundedSprite, float, float, int> Slicings => new()
    {
        { new RoundedSprite(1000), 52, 52, 1 },
        { new RoundedSprite(1000) { Outline = 2 }, 52, 52, 1 },
        { new RoundedSprite(1000), 120, 32, 3 },
        { new RoundedSprite(14), 200, 100, 9 },
        { new RoundedSprite(14) { Outline = 2 }, 200, 100, 8 },
    };

    /// <summary>A disc or a pill's ends are single quads, and the slices still tile the box without gaps or overlaps; an outline leaves its middle out.</summary>
    [Theory]
    [MemberData(nameof(Slicings))]
    public void RoundedShapesAreCutIntoAsFewQuadsAsTheirShapeAllows(RoundedSprite sprite, float width, float height, int quads)
    {
        var shape = Page.Shape(sprite, Color.White).Sized(width, height);
        Ui.Paint();
        var corners = Ui.ScreenList.Vertices.ToArray();
        Assert.Equal(quads, corners.Length / 4);

        var box = shape.Widget.ScreenRect;
        // Corners 0 and 2 lie opposite each other. Min and Max put them in order, whichever way
        // round the quad is laid.
        var slices = corners.Chunk(4).Select(quad => Rect.Between(Vector2.Min(quad[0].Position, quad[2].Position), Vector2.Max(quad[0].Position, quad[2].Position))).ToArray();
        var covered = Rect.Between(slices.Select(slice => slice.Min).Aggregate(Vector2.Min), slices.Select(slice => slice.Max).Aggregate(Vector2.Max));
        Assert.Equal(box.Min, covered.Min);
        Assert.Equal(box.Max, covered.Max);
        // Equal bounds and an equal sum of areas together rule out gaps and overlaps. Eight quads
        // are the outline without its middle, whose sum falls short of the box.
        if (quads != 8)
            Assert.Equal(box.Width * box.Height, slices.Sum(slice => slice.Width * slice.Height), .5f);
    }
}
