/*
 * Works on the overlay of a running world, CanvasCharaEditManager, and on the ButtonSetting that
 * opens its windows. The constructor shows the overlay and lets two frames pass before a test uses
 * it. Tests that could reach the network switch WebCall.NetworkReachable off and restore it in a
 * finally block, because the flag is static. What the player is told is read from
 * CanvasSerihuLongManager.
 */
namespace Chimetown.Tests;

/// <summary>
/// The overlay's side of shared layouts that needs no server: ids on the clipboard, the thumbnail, the limits on requests, and the
/// window that publishes a slot.
/// </summary>
public sealed class SharedPropsTests : WorldTest
{
    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    public SharedPropsTests()
    {
        Overlay.Show(true);
        Frames(2);
    }

    /// <summary>
    /// Groups are counted from the left, so 14 digits end in a group of two and 8 digits get no
    /// trailing space.
    /// </summary>
    [Theory]
    [InlineData(83161485707610, "8316 1485 7076 10")]
    [InlineData(12345678, "1234 5678")]
    [InlineData(123, "123")]
    public void AnIdIsCopiedInGroupsOfFourAndPastedBackWhole(long pid, string grouped)
    {
        Assert.Equal(grouped, ButtonSetting.GroupedPid(pid));
        Assert.Equal($"{pid}", ButtonSetting.PastedPid("PID:" + grouped));
        // Pasting must bear a space around the prefix, full-width spaces between the groups and
        // other text after a comma; the next line does the same for dashes.
        Assert.Equal($"{pid}", ButtonSetting.PastedPid(" PID: " + grouped.Replace(" ", "\u3000") + ",其他的字"));
        Assert.Equal($"{pid}", ButtonSetting.PastedPid(grouped.Replace(' ', '-')));
    }

    /// <summary>
    /// The height is 1024 times height over width, cut down and not rounded: 1080/1920 gives 576,
    /// while 1080/2400 gives 460.8 and so 460.
    /// </summary>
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
            // No time passes between the calls, so the second and third come too early. They still
            // raise SharePropsUpCnt from 1 to 3: refused attempts count too.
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
    public void OnlyASlotWithPropsOpensThePublishingWindowAndNothingIsSentUntilThePlayerAgrees()
    {
        var buttons = new SceneObject("Buttons").Spawn().Add<ButtonSetting>();
        var told = CanvasSerihuLongManager.Instance!;
        // Nothing has been saved in slot 9 yet, so the window must not appear and the message
        // names the slot.
        Overlay.SaveSlotNum = 9;
        buttons.ShowShareUploadWindow();
        Assert.Equal(("没有找到存档。", "存档位 9"), (told.Sname.Text, told.Schat.Text));
        Assert.False(Overlay.SharePropsUploadWindow.Exists());

        Overlay.ChangeItemParent((int)CanvasCharaEditManager.ItemParentType.Props);
        // The same prop is placed twice so that the window has a count of 2 to show, next to slot
        // number 9.
        Overlay.SetItemObj(10076, false);
        Overlay.SetItemObj(10076, false);
        Overlay.PropsTitles[9] = "窗边的角落";
        // The window looks at the saved slot, so the layout must be saved before it is opened
        // again.
        Assert.True(Overlay.SaveLayout());
        buttons.ShowShareUploadWindow();
        Assert.True(Overlay.SharePropsUploadWindow!.Active);
        Assert.Equal(("2", "9"), (Overlay.SharePropsCntText!.Text, Overlay.SharePropsSlotNumText!.Text));

        WebCall.NetworkReachable = false;
        try
        {
            buttons.SendShareProps();
            // Without the tick the attempt is not even counted; with it the same call raises the
            // counter to 1, though the network is off.
            Assert.Equal((0, "要先勾选同意分享规则，才能发布布置。"), (Overlay.SharePropsUpCnt, told.Sname.Text));
            Overlay.SharePropsAgreeToggle!.IsOn = true;
            buttons.SendShareProps();
            Assert.Equal(1, Overlay.SharePropsUpCnt);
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
            // Set to 0 here so that the check after the call can tell whether the list request
            // touched it.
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
