/*
 * Checks the web calls against a LocalServices instance, and the outfit, treasure box, download
 * and word-filter code inside a world. PlatformWebTests starts its server in the constructor,
 * points the static host setting and ServiceKey at it, and takes both back in Dispose.
 * PlatformTests starts none: it registers content in Assets, sets static switches such as
 * WebCall.NetworkReachable, lets frames or seconds pass, and then reads Preferences, the
 * components and the text on screen.
 */
using Chimetown.Services;
using PlatformWeb = Chimetown.Game.Platform.PlatformWeb;

namespace Chimetown.Tests;

public sealed class PlatformWebTests : EngineTest
{
    readonly LocalServices services;

    // Made here, and not where it is declared, so that its records go into this test's own data folder.
    public PlatformWebTests()
    {
        // The same key goes to the server and to ServiceKey, so the header a request carries
        // matches what the server was told to expect.
        var key = LocalServices.NewKey();
        services = new(DataFolder.PathOf("Services"), new Dictionary<string, string>(), key);
        ServiceKey.Give(() => services.Address, LocalServices.KeyHeader, key);
        Config.SetDefault(URLManager.HostSetting, () => services.Address);
        // Comes after the address and key are in place. The bad-reply test later reads an id from
        // this component through RealNameSystem.Instance.
        new SceneObject().Spawn().Add<RealNameSystem>().InitZarnLogSend();
    }

    public override void Dispose()
    {
        // The host setting and the key are static and would otherwise lead the next test to this
        // server, so they are reset before it is disposed.
        Config.SetDefault(URLManager.HostSetting, () => "");
        ServiceKey.Forget();
        services.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AGiftCodeWorksOnceAndOnlyWithASession()
    {
        // The second call repeats the code in lower case and is refused as used, so case does not
        // make a new code. The third holds JSON punctuation and must come back as an unknown code,
        // not break the request.
        Assert.Equal((true, "兑换成功"), PlatformWeb.Exchangeprops("BERRY"));
        Assert.Equal((false, "这个兑换码已经用过了"), PlatformWeb.Exchangeprops("berry"));
        Assert.Equal((false, "没有这个兑换码"), PlatformWeb.Exchangeprops("\"},"));

        // Posted by hand to send a made-up token. The refusal is read from the code field of the
        // reply's JSON.
        var forged = PlatformWeb.Post(URLManager.GetGameRedeemCodeZarn(), new() { ["cdKey"] = "ANNIE" }, PlatformWeb.Headers(("uid", "local"), ("token", "guess")));
        Assert.Equal(401, (int)forged!["code"]!);
        // One entry only: BERRY was recorded once, and the forged call for ANNIE added nothing.
        Assert.Equal(["MobGirl_NewBody_meiling"], PlatformWeb.QueryRedeemCode());
    }

    [Theory]
    [InlineData(ServiceFault.Fail)]
    [InlineData(ServiceFault.Garble)]
    public void ABadReplyCountsAsNoneAndKeepsTheCachedList(ServiceFault fault)
    {
        // These calls must succeed before the fault is set, since the first one fills the cache
        // that the test relies on below.
        var fresh = PlatformWeb.GetNewClothInfo();
        Assert.Equal(60, PlatformWeb.getAdRuleConfig());
        Assert.NotNull(RealNameSystem.Instance!.getUUID());
        services.Fault = fault;

        // Without this check the comparison below would also pass on two empty lists.
        Assert.NotEmpty(fresh);
        Assert.Equal(fresh, PlatformWeb.GetNewClothInfo());
        // BERRY is unused here, so the refusal comes from the bad reply alone, and its text
        // differs from those for used and unknown codes.
        Assert.Equal((false, "兑换失败"), PlatformWeb.Exchangeprops("BERRY"));
        Assert.Null(PlatformWeb.GetNotice());
    }
}

public sealed class PlatformTests : WorldTest
{
    /// <summary>
    /// With no old key the name sets the count, as 5 for 邦妮. With an old count of 2, 邦妮 goes on
    /// from 2 but 安妮 gets 0, so the name still matters when a count is moved.
    /// </summary>
    [Theory]
    [InlineData("清梦", null, 3)]
    [InlineData("邦妮", null, 5)]
    [InlineData("休闲装", null, 1)]
    [InlineData("邦妮", 2, 2)]
    [InlineData("安妮", 2, 0)]
    public void AnOutfitsCounterStartsByItsNameOrMovesFromItsOldKey(string name, int? old, int left)
    {
        if (old is { } count) Preferences.SetInt("old key", count);
        Assert.Equal(left, ActivityAuthentication.processPrefs(name, "old key"));
        Assert.False(Preferences.Has("old key"));
    }

    [Fact]
    public void ACloudFileUnlocksOnlyOutfitsAndHairs()
    {
        // The first list names outfits and the second hairs. The privacy key hidden among the
        // outfits must be neither unlocked nor written as a preference, or a cloud file could give
        // the player's consent.
        Customdress.ReadJsonFile(new([["清梦", VoranePrivacyHelper.AgreedKey], ["XIA_GIRL"]]));
        Customdress.UnlockedCloths();
        Assert.Equal(["清梦", "XIA_GIRL"], [.. Customdress.UnlockedClothList, .. Customdress.UnlockedHairList]);
        Assert.False(Preferences.Has(VoranePrivacyHelper.AgreedKey));
        // A file with one list instead of two is refused with an exception.
        Assert.Throws<ArgumentException>(() => Customdress.ReadJsonFile(new([["月影"]])));

        Press(Key.C);
        Assert.True(Preferences.Has("清梦"));
    }

    [Fact]
    public void ATreasureBoxGivesOnlyWhatThePlayedKindCanUse()
    {
        AppearanceInfo forBoys = new(AppearanceInfo.AppearanceType.LockHairBoy, 5, "发型"), forAll = new(AppearanceInfo.AppearanceType.LockTail, 2, "尾巴");
        // Replacing the catalogue leaves the box two things to choose from, so the result does not
        // depend on chance.
        AppearanceInfoManager.instance!.Catalogue = () => [forBoys, forAll];
        DestroyManager.Instance!.TreasureChestUnlockAppearance();
        Assert.Equal((true, false, false), (forBoys.isLock, forAll.isLock, DestroyManager.Instance.IsShowTreasureBoxBtn));
    }

    [Theory]
    [InlineData("hall", true, false, null)]
    [InlineData("missing", true, false, "加载失败")]
    [InlineData("hall", false, false, "没有网络")]
    [InlineData("hall", true, true, "连接超时")]
    public void ADownloadEndsWithItsContentOrWithAMessage(string path, bool online, bool stalls, string? message)
    {
        // Only "hall" is registered, which is what makes the "missing" row fail while online.
        Assets.Register(LocalContentService.Folder + "hall", () => new Mesh());
        // The list is static, so an asset loaded earlier could make CheckLoadedAssets succeed for
        // a failed download.
        SettingManager.loadedAssets.Clear();
        var hall = new SceneObject().Add<MeshRenderer>();
        var trigger = new SceneObject().Spawn().Add(new DownloadAssetTrigger { key = "Hall", _meshRenderers = [new() { meshr = hall, path = path }] });
        (WebCall.NetworkReachable, ((LocalContentService)LocalContentService.Current!).Stalls) = (online, stalls);
        trigger.StartDownload();
        // Long enough for the stalled row to give up: its timeout message has to be showing by
        // now.
        Seconds(5.2f);
        // Restored before the assertions, so that a failing one does not leave later tests
        // offline.
        WebCall.NetworkReachable = true;

        Assert.Equal((message is null, message is null), (trigger.Success(), trigger.CheckLoadedAssets()));
        Assert.True(message is null || UiQuery.Shows(message));
    }

    /// <summary>
    /// The middle row has a key that leads nowhere but a mesh already in place, and that is no
    /// failure. Only a costume with neither ends with the message.
    /// </summary>
    [Theory]
    [InlineData("coat", false, false)]
    [InlineData("missing", true, false)]
    [InlineData("missing", false, true)]
    public void ACostumesMeshIsThereArrivesOrFailsWithoutWaitingForEver(string key, bool cameWithMesh, bool fails)
    {
        Assets.Register(LocalContentService.Folder + "coat", () => new Mesh());
        var costume = new SceneObject().Spawn().Add(new SkinnedRenderer { Mesh = cameWithMesh ? new() : null });
        var loader = costume.Owner.Add(new DownloadMeshScript { meshAssetName = key });
        loader.LoadAssetsMesh();
        Seconds(1);
        Assert.Equal((fails, fails, fails), (loader.DL_Failed, costume.Mesh is null, UiQuery.Shows("加载失败")));
    }

    [Theory]
    [InlineData("休闲装", 1)]
    [InlineData("清梦", 3)]
    [InlineData("邦妮", 5)]
    public void ASpecialOutfitCountsItsVideosDown(string name, int videos)
    {
        static Label Text() => new SceneObject().Add<Label>();
        var button = new SceneObject().Spawn().Add(new ActivityAuthentication { mAdsText = Text(), mMaxAdsCount = Text(), mNameText = Text() });
        button.setClothInfo(7, "model", name, ActivityAuthentication.processPrefs(name, "model"));
        for (var left = videos; left > 0; left--)
        {
            // The two labels read together as left over total: 清梦 shows 3/3, 2/3 and 1/3 on its
            // three passes.
            Assert.Equal($"{left}/{videos}", button.mAdsText.Text + button.mMaxAdsCount.Text);
            button.onClickChangeCloth();
            // Called directly in place of a video played to its end; it takes one off the count,
            // and the last pass unlocks the outfit.
            ButtonSetting.ButtonPlayMovieAndUnLockHandle();
        }

        Customdress.UnlockedCloths();
        Assert.Equal((name, false), (Customdress.UnlockedClothList.Single(), button.mAdsText.Owner.Active));
    }

    /// <summary>
    /// 王小明 shares its first character with the blocked word and still passes, so a partial match is
    /// not enough. Empty text passes too.
    /// </summary>
    [Fact]
    public void BlockedWordsAreFoundInsideLongerOnes() =>
        Assert.Equal([true, false, false], new[] { "你这个王八蛋啊", "王小明", "" }.Select(DestroyManager.Instance!.IsSensitiveWord));
}
