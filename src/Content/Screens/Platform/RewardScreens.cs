/*
 * Builds the card shown in place of a video, the two windows that offer one, and the window that
 * shows a treasure box's prize. Video and Treasure bind their buttons to a component of their own
 * on the screen, which is also given the parts it updates. The two offers send their buttons to
 * ButtonSetting methods through Does and add one component each to the screen.
 */
namespace Chimetown.Content.Screens;

/// <summary>The card that stands in for a video, and the windows that offer one or show its reward.</summary>
public static class RewardScreens
{
    static readonly Color screenBlue = Color.Hex(0x8ECDF0);

    [Preview]
    public static SceneObject Video()
    {
        var screen = Kit.Screen("VideoCard", ScreenOrder.Toast - 1).Modal();
        // The close action needs the card before the window exists, and the bar needs the window.
        // Progress is therefore null for a few lines and must be set before the builder returns.
        var card = screen.Owner.Add(new VideoCard { Progress = null! });
        // Closing early answers false, and no control here answers true.
        var window = screen.Window("小镇电视台", Icons.Video, 680, close: Handlers.Bind(card.Answer, false));
        var picture = window.Shape(new RoundedSprite(20), screenBlue, "Picture").Tall(250);
        TitleLogo.AddTo(picture).CentredAt(Anchor.Centre);
        card.Progress = window.Bar(height: 18);
        window.Note("看完这三秒钟就能得到奖励，提前关掉就没有啦。").Centred();
        return screen.Owner;
    }

    /// <param name="play">The handler of the button that plays the video; the world's unless given.</param>
    public static SceneObject UnlockOffer(Func<ButtonSetting, Action>? play)
    {
        var screen = Kit.Screen("CanvasPlayMovieUnlock", ScreenOrder.Dialog);
        var window = screen.Dialog("还没有解锁", Icons.Lock, 560, b => b.CloseThisWindow);
        var offer = window.Row(16);
        offer.Medal(Icons.Video, Theme.Gold, 64);
        offer.Text("看一段三秒钟的短片，\n就能一直使用它。");
        var footer = window.Footer();
        footer.Button("以后再说", null).Does(b => b.CloseThisWindow);
        // With play null, the handler is the button's own ButtonPlayMovieAndUnLock. A caller's
        // function gets the same ButtonSetting and returns the action to run instead.
        footer.Button("看短片解锁", null, Icons.Play).Does(play ?? (b => b.ButtonPlayMovieAndUnLock)).Primary().WithKey(Key.Enter);
        screen.Owner.Add<CanvasAdsUnlockManager>();
        return screen.Owner;
    }

    /// <summary>
    /// Preview and the world need a builder without arguments. The null picks the overload above,
    /// so this does not call itself.
    /// </summary>
    [Preview]
    public static SceneObject UnlockOffer() => UnlockOffer(null);

    [Preview]
    public static SceneObject ReviveOffer()
    {
        var screen = Kit.Screen("CanvasPlayMovie_Game", ScreenOrder.Dialog).Modal();
        // No close action is given, so the choice is between the title and the video.
        var window = screen.Window("累倒了", Icons.Sleep, 560);
        window.Text("眼前直冒星星……\n要看一段短片，打起精神再来吗？");
        var footer = window.Footer();
        footer.Button("回到标题", null, Icons.Exit).Does(b => b.ButtonBackToTitleOnCanvasPlayAds);
        footer.Button("马上复活", null, Icons.Heart).Does(b => b.ButtonPlayMovieAndRespawn).Primary().WithKey(Key.Enter);
        screen.Owner.Add<CanvasPlayVideoAd>();
        return screen.Owner;
    }

    [Preview]
    public static SceneObject Treasure()
    {
        var screen = Kit.Screen("TreasureBoxUnlockAppearancePanel", ScreenOrder.Dialog).Modal();
        var panel = screen.Owner.Add<TreasureBoxUnlockAppearancePanel>();
        var window = screen.Window("宝箱打开了！", Icons.Gift, 520);
        var prize = window.Well().Centred().Tall(220);
        // The picture and the name start empty, and the panel keeps references to both so that one
        // window can show any prize.
        panel.image = prize.Image(null, 190, 190);
        panel.nameText = prize.Heading("");
        var footer = window.Footer();
        footer.Button("收下", panel.Close);
        footer.Button("马上穿上", panel.OnPutOnBtn, Icons.Shirt).Primary();
        return screen.Owner;
    }
}
