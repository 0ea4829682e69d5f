using Chimetown.Content.Screens;

namespace Chimetown.Tests;

public class DrawingTests : UiTest
{
    [Theory]
    [InlineData("<b>粗</b><color=#ff0000><size=30>红</size></color>", "粗红")]
    [InlineData("<攻略提示> 1 < 2 <size=x>", "<攻略提示> 1 < 2 <size=x>")]
    [InlineData("<align=center><u><link=a=b>去</link></u></align></b>", "去")]
    public void KnownTagsVanishAndOthersShow(string markup, string shown) => Assert.Equal(shown, Page.Text(markup).PlainText);

    [Fact]
    public void LinesBreakBetweenWordsAndNeverBeforePunctuation()
    {
        float LineOf(string text, int letter) => Page.Text(text, 20).Wide(80).LetterRect(letter).Y - Page.Text(text, 20).Wide(80).LetterRect(0).Y;
        Assert.Equal(0, LineOf("一二三四五", 3));
        Assert.True(LineOf("一二三四。", 3) < 0);
        Assert.True(LineOf("to wonder", 3) < 0);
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

    [Theory]
    [InlineData(800, 450, .625f)]
    [InlineData(2560, 1440, 2)]
    [InlineData(2560, 720, 1)]
    public void AnchorsFollowTheWindow(int width, int height, float scale)
    {
        (Screen.Width, Screen.Height) = (width, height);
        var box = Page.Box().Sized(80, 40).At(Anchor.TopRight, -16, -8).ScreenRect;
        Assert.Equal(new Rect(width - 96 * scale, height - 48 * scale, 80 * scale, 40 * scale), box);
    }

    [Fact]
    public void NothingIsDrawnOutsideAMask()
    {
        var mask = Page.Box().Sized(100, 30);
        mask.Masks = true;
        mask.Panel(400).Text("很长很长很长很长很长很长很长很长很长的一句话");
        Ui.Paint();
        Assert.NotEmpty(Ui.ScreenList.Vertices.ToArray());
        Assert.All(Ui.ScreenList.Vertices.ToArray(), vertex => Assert.True(mask.ScreenRect.Grown(.01f).Contains(vertex.Position)));
    }

    [Fact]
    public void AFullScreenIsFewBatchesAndAllocatesNothingOnceDrawn()
    {
        Showroom.Build().Owner.Spawn();
        Ui.Paint();
        Frames();
        Ui.Paint();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Ui.Paint();
        Ui.RunEvents();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(Ui.ScreenList.Batches.Length, 1, 40);
    }
}
