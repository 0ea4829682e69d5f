using Chimetown.Desktop;
using Chimetown.Game.TexturePainter;
using Chimetown.Services.Sharing;

namespace Chimetown.Workbench;

/// <summary>What a new sharing server starts with, as a player first meets it: the townsfolk's layouts and textures.</summary>
static class ShareSeedsScenario
{
    [Scenario("share-seeds")]
    static void Play(Player player)
    {
        // The scenario's servers start empty, so that the others count only what they share; this one plants the seed itself.
        ShareSeed.Plant(Stage.Services!.Database, HostedServices.Seed, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        player.StartNewGame();
        ShareProps.MakeAccount(player, "新来的同学");
        ShareProps.OpenProps(player);
        player.OnPage("形状");
        player.OnPage("分享的布置");
        var overlay = CanvasCharaEditManager.Instance!;
        ShareProps.Answer(player, () => overlay.SharePropsListScroll is { } list && list._data.Count >= 5, "the townsfolk's layouts are listed");
        player.Wait(.5f);
        player.Shot("open-list");

        player.Click("下载");
        ShareProps.Answer(player, () => !overlay.isLoading && overlay.PropslistObjs.Count > 0, "a seeded layout is downloaded and placed");
        player.Press(Key.Escape);
        player.WaitUntil(() => !CanvasCharaEditManager.isActive, "the edit window closes");
        player.Wait(1);
        player.Shot("downloaded");

        player.Press(Key.F7);
        player.WaitToSee("贴图列表");
        var list = EditorTextureScene.Instance.mEditorTextureHttpLayout;
        ShareProps.Answer(player, () => list.mDataList.Count == 10 && !list.PagePending, "the first ten seeded textures");
        ShareProps.Answer(player, () => list.mDataList.TrueForAll(cell => cell.mTexture is not null), "their pictures arrive");
        player.Frames(3);
        player.Shot("gallery");
    }
}
