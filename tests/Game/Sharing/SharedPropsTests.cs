namespace Chimetown.Tests;

/// <summary>The overlay's side of shared layouts that needs no server: ids on the clipboard, the thumbnail, the limits on requests.</summary>
public sealed class SharedPropsTests : WorldTest
{
    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    public SharedPropsTests()
    {
        Overlay.Show(true);
        Frames(2);
    }

    [Theory]
    [InlineData(83161485707610, "8316 1485 7076 10")]
    [InlineData(12345678, "1234 5678")]
    [InlineData(123, "123")]
    public void AnIdIsCopiedInGroupsOfFourAndPastedBackWhole(long pid, string grouped)
    {
        Assert.Equal(grouped, ButtonSetting.GroupedPid(pid));
        Assert.Equal($"{pid}", ButtonSetting.PastedPid("PID:" + grouped));
        Assert.Equal($"{pid}", ButtonSetting.PastedPid(" PID: " + grouped.Replace(" ", "\u3000") + ",其他的字"));
        Assert.Equal($"{pid}", ButtonSetting.PastedPid(grouped.Replace(' ', '-')));
    }

    [Theory]
    [InlineData(1920, 1080, 576)]
    [InlineData(2400, 1080, 460)]
    public void TheThumbnailIs1024WideAtTheScreensShape(int width, int height, int scaled)
    {
        var png = CanvasCharaEditManager.Thumbnail(new Texture(width, height));
        var picture = new Texture(1, 1);
        Assert.True(picture.TryDecode(png));
        Assert.Equal((1024, scaled), (picture.Width, picture.Height));
    }

    [Fact]
    public void AnUploadWithinTenSecondsOfTheLastIsRefusedAndPushesTheNextOneFurther()
    {
        WebCall.NetworkReachable = false;
        try
        {
            Overlay.Run(Overlay.ItemPropsUpload(1, "t", 1, "", 1, true, "", 0, true, false));
            Assert.Equal(1, Overlay.SharePropsUpCnt);
            Overlay.Run(Overlay.ItemPropsUpload(1, "t", 1, "", 1, true, "", 0, true, false));
            Overlay.Run(Overlay.ItemPropsUpload(1, "t", 1, "", 1, true, "", 0, true, false));
            Assert.Equal(3, Overlay.SharePropsUpCnt);
            Assert.Equal("操作太频繁了，请稍等一会儿再试。", CanvasSerihuLongManager.Instance!.Schat.Text);
        }
        finally
        {
            WebCall.NetworkReachable = true;
        }
    }

    [Fact]
    public void OfflineNoRequestIsSentAndThePlayerIsTold()
    {
        WebCall.NetworkReachable = false;
        try
        {
            SettingManager.ConnectWait = 0;
            Overlay.SharePropsListWindowPanelNum = CanvasCharaEditManager.PanelOpenList;
            Overlay.SharePropsGetList(0);
            Assert.Equal(0, SettingManager.ConnectWait);
            Assert.Equal("没有网络，无法连接", CanvasSerihuLongManager.Instance!.Sname.Text);
        }
        finally
        {
            WebCall.NetworkReachable = true;
        }
    }
}
