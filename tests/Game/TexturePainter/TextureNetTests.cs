/*
 * Runs the painter's upload, publish, like and download calls against a content server in the same
 * process. The calls are step sequences, so each is driven to its end by Finish before its result
 * is checked. Success is judged by whether the callback ran, and messages to the player collect in
 * the tips list. An upload needs a token from SignIn and a picture saved under the same name by
 * SaveLocal.
 */
using Chimetown.Services;

namespace Chimetown.Tests;

/// <summary>The painter's sharing calls against the real content server, run in this process.</summary>
public sealed class TextureNetTests : EngineTest
{
    readonly LocalSharing sharing;
    readonly EditorTextureNet net = new();
    readonly List<string> tips = [];

    public TextureNetTests()
    {
        sharing = new(Frames);
        new SceneObject().Spawn().Add<SoundManager>();
        // Catches the messages the player would see, so tests can tell a refusal with a message
        // from a silent one.
        net.setTextureListTipAC(tips.Add);
    }

    public override void Dispose()
    {
        sharing.Dispose();
        base.Dispose();
    }

    void Finish(IEnumerator<Wait> steps) => sharing.Finish(steps);

    void SignIn()
    {
        Finish(new SettingManager().MakeLoginID("画画的人", "ChineseSimplified"));
        Finish(net.getToken(() => { }, tips.Add));
        Assert.False(string.IsNullOrEmpty(EditorNet.mToken));
    }

    /// <summary>
    /// Saves through the real store, because an upload is given only a name and finds the picture's
    /// files by it.
    /// </summary>
    static void SaveLocal(string name)
    {
        var picture = GameUtility.createEmptyTexture(GameDefine.TEXTURE_SIZE, Color.White);
        picture[4, 4] = Color.Red;
        Assert.True(new EditorTextureManager().createTextureFile(name, picture));
    }

    [Fact]
    public void An_upload_counts_only_when_the_server_took_it()
    {
        SignIn();
        SaveLocal("花");
        List<SCHttpUploadTextureData> uploaded = [];

        // First the server fails, then it answers with garbage; neither may reach the callback,
        // and each leaves one tip.
        sharing.Services.Fault = ServiceFault.Fail;
        Finish(net.uploadTexture("花", 0, uploaded.Add));
        sharing.Services.Fault = ServiceFault.Garble;
        Finish(net.uploadTexture("花", 0, uploaded.Add));
        // The fault stays set until it is changed, so it must be lifted before the upload that
        // should succeed.
        sharing.Services.Fault = ServiceFault.None;
        Assert.Empty(uploaded);
        Assert.DoesNotContain(EditorTextureNet.UploadedTip, tips);
        Assert.Equal(2, tips.Count);

        Finish(net.uploadTexture("花", 0, uploaded.Add));
        Assert.True(uploaded is [{ textureId: > 0, name: "花" }]);
        Assert.Equal(EditorTextureNet.UploadedTip, tips[^1]);

        List<SCHttpPublishTexture> published = [];
        Finish(net.publishTexture(uploaded[0].textureId, 0, published.Add));
        List<SCHttpPublishSearch> pages = [];
        Finish(net.requestPublishList(0, 10, pages.Add));
        Assert.Equal("花", Assert.Single(pages[0].data!.texturePublishList!).name);

        // A like counts once; a second like is refused and calls nothing back.
        var publishId = pages[0].data!.texturePublishList![0].publishId;
        List<bool> likes = [];
        Finish(net.like(publishId, LIKE_TYPE.LIKE, (_, _, ok) => likes.Add(ok)));
        Finish(net.like(publishId, LIKE_TYPE.LIKE, (_, _, ok) => likes.Add(ok)));
        Assert.Equal([true], likes);
    }

    [Fact]
    public void Without_a_token_or_the_local_files_nothing_is_sent()
    {
        List<SCHttpUploadTextureData> uploaded = [];
        Finish(net.uploadTexture("无", 0, uploaded.Add));
        // This half must come before SignIn, since the missing token is what stops the upload.
        Assert.Equal([EditorTextureNet.NoTokenTip], tips);

        SignIn();
        tips.Clear();
        // Now the token is there but no picture has this name: the call ends without a callback
        // and without a tip.
        Finish(net.uploadTexture("无", 0, uploaded.Add));
        Assert.Empty(uploaded);
        Assert.Empty(tips);
    }

    [Fact]
    public void A_picture_of_the_wrong_size_or_an_error_page_is_refused()
    {
        SignIn();
        SaveLocal("鱼");
        List<SCHttpUploadTextureData> uploaded = [];
        Finish(net.uploadTexture("鱼", 0, uploaded.Add));
        List<Texture> pictures = [];

        Finish(net.downloadTexture(uploaded[0].imageUrl!, GameDefine.TEXTURE_SIZE, pictures.Add));
        Assert.Equal(32, Assert.Single(pictures).Width);
        // The second address holds the large copy, which does not fit the size asked for, and the
        // third leads to no picture. Neither calls back, so the count stays at one.
        Finish(net.downloadTexture(uploaded[0].url!, GameDefine.TEXTURE_SIZE, pictures.Add));
        Finish(net.downloadTexture(uploaded[0].imageUrl! + "-gone", GameDefine.TEXTURE_SIZE, pictures.Add));
        Assert.Single(pictures);

        List<int> saved = [];
        Finish(net.downloadTextureSave(uploaded[0].url!, uploaded[0].imageUrl!, (large, normal) => saved.Add(large.Length + normal.Width)));
        // With the two addresses swapped, each picture has the wrong size for its place, and
        // nothing is handed over.
        Finish(net.downloadTextureSave(uploaded[0].imageUrl!, uploaded[0].url!, (large, normal) => saved.Add(0)));
        Assert.Single(saved);
    }
}
