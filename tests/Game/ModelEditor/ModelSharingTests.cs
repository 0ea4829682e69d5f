/*
 * Runs the editor's model client against a content server in the same process: sign in, save
 * locally, upload, publish, list, like and download. The client's calls are step iterators that
 * Finish drives to their end, while follow-up calls started by the layout need Until to run frames
 * for them. Results arrive through callbacks, the layout's file lists and the text of the tip
 * window. SignIn comes before the calls made as an account, because the token is static in
 * EditorNet and belongs to whoever signed in last.
 */
using Chimetown.Services;

namespace Chimetown.Tests;

/// <summary>The model client against the real content server, run in this process, from the editor's own layout.</summary>
public sealed class ModelSharingTests : ModelEditorTest
{
    readonly LocalSharing sharing;

    public ModelSharingTests()
    {
        sharing = new(Frames);
    }

    public override void Dispose()
    {
        // The server goes first because it was given this test's Frames, which the base class
        // provides.
        sharing.Dispose();
        base.Dispose();
    }

    void Finish(IEnumerator<Wait> steps) => sharing.Finish(steps, 3000);

    /// <summary>Runs frames until the condition holds: the layout runs the calls that follow others on itself.</summary>
    void Until(Func<bool> condition)
    {
        // Gives up after 3000 frames, at least six seconds with the sleeps, so a lost reply fails
        // instead of hanging. The condition is asked repeatedly and must not change anything.
        for (var i = 0; i < 3000 && !condition(); i++)
        {
            Frames();
            Thread.Sleep(2);
        }

        Assert.True(condition(), "It never came.");
    }

    EditorModelNet SignIn(string name)
    {
        // Without this, the check on mToken below could pass with the previous account's token.
        EditorNet.ForgetTokens();
        Finish(new SettingManager().MakeLoginID(name, "ChineseSimplified"));
        Finish(new EditorNet().getToken(() => { }, _ => { }));
        Assert.False(string.IsNullOrEmpty(EditorNet.mToken));
        return new(Layout);
    }

    /// <summary>
    /// Writes the JSON and the preview under one name, since an upload handles the two files
    /// together.
    /// </summary>
    static void SaveLocal(string name)
    {
        EditorModeData model = new() { mItemName = name, mModelMessage = [new() { mResName = "Cube", mLocalScale = Vector3.One }] };
        DataFolder.WriteText(GameDefine.MODEL_LOCAL_PATH + name + GameDefine.JSON, EditorModelParser.ToJson(model));
        var preview = GameUtility.createEmptyTexture((128, 72), Color.Hex(0xEAF4FB));
        DataFolder.Write(GameDefine.MODEL_LOCAL_PATH + name + GameDefine.PNG, preview.EncodePng());
    }

    string Tip => Layout.getTipWindow()!.Text;

    [Fact]
    public void An_upload_moves_both_files_to_the_download_folder_and_is_published_under_its_ids_for_another_account_to_find()
    {
        var net = SignIn("做模型的人");
        SaveLocal("塔");
        EditorModelPrivateData? uploaded = null;
        SCHttpPublishModelData? published = null;
        Finish(net.uploadFiles("塔", record => uploaded = record, reply => published = reply));
        // Finish ends with the upload's own steps. The publish reply comes from a call that
        // follows it, so frames have to run until it arrives.
        Until(() => published is not null);

        Assert.False(DataFolder.Exists(GameDefine.MODEL_LOCAL_PATH + "塔" + GameDefine.JSON));
        var publishId = published!.prefabPublish!.publishId;
        // A downloaded file is named publish id, prefab id and model name, as in 12$7$塔. The
        // invariant format keeps the digits independent of the machine's culture.
        var name = FormattableString.Invariant($"{publishId}${uploaded!.prefabId}$塔");
        Assert.True(DataFolder.Exists(GameDefine.MODEL_DOWNLOAD_PATH + name + GameDefine.JSON));
        Assert.True(DataFolder.Exists(GameDefine.MODEL_DOWNLOAD_PATH + name + GameDefine.PNG));
        Assert.Equal([name], Layout.mLocalJsonFileNameList.Select(file => file.mFileName));
        Assert.Equal(EditorModelNet.Published, Tip);
        // A publish id is found only when the last argument is true. The same number with false
        // finds nothing.
        Assert.Same(Layout.mLocalPNGFileNameList[0], EditorModelUtility.getDataWithFileId(publishId, Layout.mLocalPNGFileNameList, true));
        Assert.Null(EditorModelUtility.getDataWithFileId(publishId, Layout.mLocalPNGFileNameList, false));

        // Publishing what was never uploaded sends nothing.
        Finish(net.publishFiles(new EditorModelFileDataJson(0, 0, "别的"), new EditorModelFileDataPNG(0, 0, "别的"), null));
        Assert.Equal(EditorModelNet.UploadFirst, Tip);

        // Another account finds it, likes it once, and is told when it likes it again.
        var other = SignIn("看模型的人");
        List<EditorModelPublicData> page = [];
        Finish(other.getPublishList(0, 10, list => page = list, null));
        Assert.Contains(page, record => record.publishId == publishId && record.name == "塔");
        // The tip still shows the message from the refused publish, so it is hidden first.
        // Otherwise the empty text below would say nothing about the first like.
        Layout.getTipWindow()!.hideWindow();
        Finish(other.likeFile(publishId, true));
        Assert.Equal("", Tip);
        Finish(other.likeFile(publishId, true));
        Assert.Equal(EditorModelNet.AlreadyLiked, Tip);
    }

    [Fact]
    public void A_download_that_is_no_whole_model_leaves_the_older_file_as_it_was()
    {
        // The name is built from the same ids and name as the download below, so both aim at one
        // file.
        DataFolder.WriteText(GameDefine.MODEL_DOWNLOAD_PATH + "1$2$灯.json", "older");
        var called = false;
        Finish(EditorModelNet.downloadFile(sharing.Services.Address + "/share-files/nothing.json", GameDefine.MODEL_DOWNLOAD_PATH, new EditorModelFileDataJson(1, 2, "灯"),
            () => called = true));
        Assert.False(called);
        Assert.Equal("older", DataFolder.ReadText(GameDefine.MODEL_DOWNLOAD_PATH + "1$2$灯.json"));
        // This text stops in the middle of the part list, right after a number too big for a
        // float. IsWhole must answer false for it and not throw.
        Assert.False(EditorModelNet.IsWhole("{\"mItemName\":\"x\",\"mModelMessage\":[{\"mResName\":\"Cube\",\"mLocalPosition\":{\"x\":1e999"u8.ToArray(), GameDefine.JSON));
    }
}
