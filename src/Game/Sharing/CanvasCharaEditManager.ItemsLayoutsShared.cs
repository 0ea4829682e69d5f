using System.Globalization;
using System.Text;
using Chimetown.Game.Sharing;

namespace Chimetown.Game.EditMode;

// The overlay's exchanges with the server of shared layouts: a page of the list, a like, deleting one's own, the check before a
// download and the download itself, and the upload of the current slot.
public sealed partial class CanvasCharaEditManager
{
    const float UploadSpellSeconds = 10, OwnDeleteWaitSeconds = 1.5f, LockCopySeconds = .01f, LockSendSeconds = .1f;

    /// <summary>Every request of the window sends this category.</summary>
    public enum PropsCate { Other, Building, Character }

    static string AccountId => string.IsNullOrEmpty(SettingManager.yuaidhi) ? ShareConfig.DefaultAccount : SettingManager.yuaidhi!;

    static SaveStoreWeb Client() => new(URLManager.SharePropsBaseURL + URLManager.SharePropsUploadURL);

    static string PropsVersion => SettingManager.Instance.PropsVerInt.ToString(CultureInfo.InvariantCulture);

    /// <summary>Asks for one page of the list, after the back-off's wait, and shows what comes back.</summary>
    IEnumerator<Wait> SharePropsListRequest(int sortnum)
    {
        var web = Client();
        if (!ShowNowConnecting(true)) yield break;
        if (SettingManager.ConnectWait > 0) yield return Wait.RealSeconds(SettingManager.ConnectWait);
        SettingManager.ConnectWait += 1;
        Run(RealTimeAfter(1, ConnectWaitMinusInvoke), true);
        var language = ButtonSetting.Language;
        yield return Wait.For(web.GetSharePropsList(PropsVersion, AccountId, (int)PropsCate.Building, SharePropsCanEditToggle?.IsOn ?? true, language,
            NowPropsCnt, SharePropsOpenListToggle?.IsOn ?? true, sortnum, SharePropsListOffset, SharePropsListGetLength, OnlyMyProps,
            SameLanuguageOnly ? language : "", ShowSample));
        ShowNowConnecting(false);
        if (ShareWindows.Failed(web, showsConnection: true)) yield break;
        var reply = web.text;
        if (IsRefusal(reply)) yield break;
        var rows = ReadListReply(reply, out var parts);
        RefreshSharePropsListLeftRightButton(SharePropsListOffset, parts);
        SharePropsListSetData(rows);
    }

    /// <summary>A reply that is one of the server's refusals is shown as the message it names.</summary>
    static bool IsRefusal(string reply)
    {
        if (reply.StartsWith('{') || !reply.Contains("Error", StringComparison.Ordinal)) return false;
        ShareWindows.Say(Localize.FindMessage(reply));
        ButtonSetting.PlayButtonSoundBu();
        return true;
    }

    /// <summary>Likes the shown layout, once per account.</summary>
    public IEnumerator<Wait> SharePropsLike()
    {
        var web = Client();
        if (!ShowNowConnecting(true)) yield break;
        yield return Wait.For(web.SharePropsLike(NowPID, SettingManager.yuaidhi ?? "", SettingManager.pasu ?? ""));
        ShowNowConnecting(false);
        if (ShareWindows.Failed(web, showsConnection: true)) yield break;
        var reply = web.text;
        if (reply.Contains("Duplicate", StringComparison.Ordinal)) ShareWindows.Say(Localize.FindMessage("You have already liked this props."));
        else if (IsRefusal(reply)) { }
        else if (reply.Contains("OK", StringComparison.Ordinal))
        {
            World?.AddSystemMessage(Localize.FindMessage("いいねしました。"), 5);
            RefreshSharePropsUIs();
        }

        PropsLikeButton?.Active = false;
    }

    /// <summary>
    /// Deletes one of one's own shared layouts: first from the platform's list of the player's works, which needs the player's
    /// platform session, then from the server, and lists the rest.
    /// </summary>
    public IEnumerator<Wait> SharePropsDeleteMyProps()
    {
        if (RealNameSystem.Instance is not { } platform || platform.getUUID() is not { } user) yield break;
        var post = PlatformPost(("userUuid", user), ("sessionId", platform.getSessionID() ?? ""), ("bizId", DeletePID.ToString(CultureInfo.InvariantCulture)),
            ("gid", platform.getGameID()));
        var reply = HttpUtility.post(URLManager.GetGameDeleteZarn(), post, "application/json");
        Log.Info("保存存档接口返回:" + (reply?.mInfo ?? "") + ", code:" + (reply?.mCode.ToString(CultureInfo.InvariantCulture) ?? "none"));
        if (reply is not { mCode: 200 }) yield break;

        var web = Client();
        if (!ShowNowConnecting(true)) yield break;
        yield return Wait.RealSeconds(OwnDeleteWaitSeconds);
        yield return Wait.For(web.SharePropsDelete(DeletePID, SettingManager.yuaidhi ?? "", SettingManager.pasu ?? ""));
        ShowNowConnecting(false);
        if (ShareWindows.Failed(web, showsConnection: true)) yield break;
        var answer = web.text;
        if (!IsRefusal(answer))
        {
            World?.AddSystemMessage(Localize.FindMessage("Deleted the prop data on the server.") + answer, 5);
            SharePropsGetList(SharePropsNowSortNum);
        }

        PropsLikeButton?.Active = false;
    }

    /// <summary>Asks what layout <paramref name="lnum"/> is, and offers to download it.</summary>
    public IEnumerator<Wait> ItemPropsDLCheck(long lnum, int myappver)
    {
        var web = Client();
        if (!ShowNowConnecting(true)) yield break;
        yield return Wait.For(web.DownloadCheck(lnum, AccountId, myappver.ToString(CultureInfo.InvariantCulture)));
        ShowNowConnecting(false);
        if (ShareWindows.Failed(web, showsConnection: true) || IsRefusal(web.text)) yield break;
        var fields = web.text.Split("<split>");
        if (fields.Length < 4 || fields[2].Length == 0)
        {
            ShareWindows.Say(Localize.FindMessage(DamagedText));
            ButtonSetting.PlayButtonSoundBu();
            yield break;
        }

        var title = lnum.ToString(CultureInfo.InvariantCulture) + "\n" + fields[2].ReplaceLineEndings(" ") + "\n" + fields[3].ReplaceLineEndings(" ");
        World?.ShowSentakusi(title, [Localize.FindButton("Download")], null, null, SentakuManager.Sentaku.PropsDownloadCheck);
        ButtonSetting.PlayButtonSoundEnter();
    }

    /// <summary>Downloads shared layout <paramref name="lnum"/> in place of the placed props, unless a layout is loading.</summary>
    public void ItemPropsDownloadStart(long lnum, string filename, string cacheAuthor)
    {
        if (isLoading)
        {
            ButtonSetting.PlayButtonSoundBu();
            return;
        }

        SharePropsLockReset();
        Run(ItemPropsDownload(lnum, filename, SettingManager.Instance.PropsVerInt, cacheAuthor), true);
    }

    public IEnumerator<Wait> ItemPropsDownload(long lnum, string filename, int myappver, string cacheAuthor)
    {
        var web = Client();
        if (!ShowNowConnecting(true)) yield break;
        yield return Wait.For(web.DownloadProps(lnum, AccountId, myappver.ToString(CultureInfo.InvariantCulture)));
        ShowNowConnecting(false);
        if (ShareWindows.Failed(web, showsConnection: true)) yield break;
        var packed = web.data;
        if (packed.Length < 200 && IsRefusal(Encoding.UTF8.GetString(packed))) yield break;
        var bytes = GZipCompressor.DecompressByte(packed);
        var key = filename.Length > 0 ? filename : bytes is null ? null : PropsLayoutFile.RecoverKey(bytes);
        if (bytes is null || key is null)
        {
            ShareWindows.Say(Localize.FindMessage(DamagedText));
            ButtonSetting.PlayButtonSoundBu();
            yield break;
        }

        NowDLPropsAuthorText?.Text = cacheAuthor;
        NowPID = lnum;
        SharePropsListCloseFlag = true;
        yield return Wait.For(LoadCor(key, bytes, true, true));
        if (NowDLPropsCnt == 0 && PropslistObjs.Count == 0 && SharePropsParent?.ChildCount is null or 0)
        {
            NowPID = 0;
            yield break;
        }

        PropsLikeButton?.Active = !OnlyMyProps;
        ResetNonEditableSharePropsButtonObj?.Active = !NowCanEdit;
        for (var i = 0; i < 2 && i < DLSharePropsPanels.Length; i++) DLSharePropsPanels[i].OrNull()?.Active = true;
        ButtonSetting.PlayButtonSoundEnter();
    }

    partial void StartLaunchDownload()
    {
        if (SettingManager.Instance.mPramas > 0) DestroyManager.Instance?.Run(downloadDefault());
    }

    /// <summary>
    /// Opens the build panel on the layout named at launch and downloads it without asking, first making a sharing account
    /// when there is none.
    /// </summary>
    public IEnumerator<Wait> downloadDefault()
    {
        var id = SettingManager.Instance.mPramas;
        SettingManager.Instance.mPramas = 0;
        Log.Info("启动参数:" + id.ToString(CultureInfo.InvariantCulture));
        yield return Wait.EndOfFrame;
        ShowBuildPanel();
        if (string.IsNullOrEmpty(SettingManager.yuaidhi))
        {
            var name = (Clock.Now.ToUnixTimeSeconds() + Dice.Range(100000, int.MaxValue)).ToString(CultureInfo.InvariantCulture);
            yield return Wait.For(SettingManager.Instance.MakeLoginID(name, ButtonSetting.Language));
            CanvasSerihuLongManager.Instance?.Owner.Active = false;
        }

        if (id > 0) ItemPropsDownloadStart(id, "", "");
    }

    /// <summary>Publishes the current slot.</summary>
    public void ItemPropsUploadStart() => StartUpload(false);

    /// <summary>Shares the current slot as saved rather than published.</summary>
    public void ItemPropsSave() => StartUpload(true);

    void StartUpload(bool isSave) => Run(ItemPropsUpload(1, NowPropsTitleText?.Text ?? PropsTitles[SaveSlotNum], SettingManager.Instance.PropsVerInt,
        SettingManager.yuaidhi ?? "", (int)PropsCate.Building, SharePropsCanEditToggle?.IsOn ?? true, ButtonSetting.Language, NowPropsCnt,
        SharePropsOpenListToggle?.IsOn ?? true, isSave), true);

    /// <summary>
    /// Sends the current slot, or, when others may not edit it, a copy under the locked key; at most one upload each ten seconds,
    /// and each refused try makes the wait ten seconds longer.
    /// </summary>
    public IEnumerator<Wait> ItemPropsUpload(int visible, string title, int ver, string uid, int pcate, bool CanEdit, string language, int PropsCnt,
        bool OpenListAllow, bool IsSave)
    {
        if (SharePropsUpCnt > 0)
        {
            ShareWindows.Say(Localize.FindMessage("You cannot post continuously. Please wait for a while."));
            SharePropsUpCnt++;
            yield break;
        }

        SharePropsUpCnt = 1;
        Run(RealTimeAfter(UploadSpellSeconds, SharePropsUpCntMinusInvoke), true);
        var file = GetItemPropsSaveFileName();
        if (!CanEdit)
        {
            if (SaveStore.Exists(PropsLayoutFile.LockKey)) SaveStore.Delete(PropsLayoutFile.LockKey);
            yield return Wait.RealSeconds(LockCopySeconds);
            try
            {
                Rename(file, PropsLayoutFile.LockKey);
            }
            catch (Exception error) when (error is LayoutDamagedException or IOException)
            {
                ShareWindows.Say(Localize.FindMessage(DamagedText));
                yield break;
            }

            yield return Wait.RealSeconds(LockSendSeconds);
            file = PropsLayoutFile.LockKey;
        }

        var web = Client();
        Log.Info((IsSave ? "Save URL : " : "Save & Upload URL : ") + web.Url);
        if (!ShowNowConnecting(true)) yield break;
        yield return Wait.For(web.UploadFileProps(file, visible, title, ver.ToString(CultureInfo.InvariantCulture), uid, pcate, CanEdit, language,
            PropsCnt, OpenListAllow, SettingManager.pasu ?? ""));
        ShowNowConnecting(false);
        if (ShareWindows.Failed(web, showsConnection: true)) yield break;
        var reply = web.text;
        if (IsRefusal(reply))
        {
            Log.Info(IsSave ? "Save URL Error" : "Save & Upload URL Error");
            SharePropsUploadWindow?.Active = false;
            yield break;
        }

        var id = reply.Split(',')[0];
        if (!long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var pid))
        {
            ShareWindows.Say(Localize.FindMessage(DamagedText));
            yield break;
        }

        LastUploadedPID = pid;
        SharePropsUploadWindow?.Active = false;
        CanvasSerihuLongManager.Instance?.Show(id, Localize.FindMessage("send completely. A prop ID has been issued."), true, false, true);
        DestroyManager.Instance?.JavaSendZarnLog(nameof(DestroyManager.SendZarnLogKind.vo_file_save_success), "Vorane存档保存成功", "file_id=" + id);

        // The thumbnail is the world without the interface, so no window is made see-through for it and none is left so.
        yield return Wait.EndOfFrame;
        var thumbnail = Thumbnail(Pictures.OfScreen(withUi: false));
        string? banner = null;
        yield return Wait.For(UploadThumbnail(thumbnail, uid, url => banner = url));
        LastThumbnailUrl = banner;
        if (banner is null || RealNameSystem.Instance is not { } platform || platform.getUUID() is not { } user) yield break;
        var post = PlatformPost(("userUuid", user), ("sessionId", platform.getSessionID() ?? ""), ("bizId", id), ("gid", platform.getGameID()),
            ("ugcGameName", title), ("packageName", SaveStoreWeb.getPackgeName()), ("resType", 1), ("openType", 1), ("createType", IsSave ? 1 : 2),
            ("taskSource", "Vorane校"), ("banner", banner), ("ugcGameDesc", ""), ("ugcGameExtend", id));
        var answer = HttpUtility.post(URLManager.GetGameSaveZarn(), post, "application/json");
        Log.Info("保存存档接口返回:" + (answer?.mInfo ?? "") + ", code:" + (answer?.mCode.ToString(CultureInfo.InvariantCulture) ?? "none"));
        if (answer is not { mCode: 200 }) yield break;
        DestroyManager.Instance?.JavaSendZarnLog(nameof(DestroyManager.SendZarnLogKind.vo_file_synchronize_success), "存档同步成功", "file_id=" + id);
        if (IsSave) DestroyManager.Instance?.JavaSendZarnLog(nameof(DestroyManager.SendZarnLogKind.vo_file_publish_game_success), "游戏内-发布存档成功", "");
        else DestroyManager.Instance?.JavaSendZarnLog(nameof(DestroyManager.SendZarnLogKind.vo_file_publish_all_success), "发布存档成功-整体", "");
    }

    const int ThumbnailWidth = 1024;

    /// <summary>The screen scaled to 1024 wide by taking the nearest pixel, as a PNG.</summary>
    public static byte[] Thumbnail(Texture screen)
    {
        var (width, height) = (Math.Max(1, screen.Width), Math.Max(1, screen.Height));
        var scaledHeight = Math.Max(1, (int)((float)height / width * ThumbnailWidth));
        var scaled = new Texture(ThumbnailWidth, scaledHeight);
        for (var y = 0; y < scaledHeight; y++)
        {
            for (var x = 0; x < ThumbnailWidth; x++)
                scaled[x, y] = screen.Width == 0 || screen.Height == 0 ? default : screen[x * width / ThumbnailWidth, y * height / scaledHeight];
        }

        return scaled.EncodePng();
    }

    /// <summary>Asks for a place in the object store for one picture, puts the PNG there signed with its key, and reports its address or none.</summary>
    static IEnumerator<Wait> UploadThumbnail(byte[] png, string uid, Action<string?> done)
    {
        var ask = WebCall.Get(URLManager.GetGameRequestKeyZarn() + "&prefix=" + Uri.EscapeDataString(uid) + "&suffix=.png");
        yield return ask.Send();
        if (StorageGrant(ask.Text) is not { } grant)
        {
            Log.Info("请求获取凭证失败：" + ask.Status.ToString(CultureInfo.InvariantCulture));
            done(null);
            yield break;
        }

        var path = "/" + grant.Bucket + "/" + grant.Key;
        var put = WebCall.Put(grant.Protocol + grant.EndPointDomain + path, png, "image/png");
        var digest = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(png));
        var signature = Convert.ToHexStringLower(System.Security.Cryptography.HMACSHA256.HashData(Encoding.UTF8.GetBytes(grant.AccessKeySecret),
            Encoding.UTF8.GetBytes("PUT\n" + path + "\n" + digest)));
        put.Headers["Authorization"] = "STORAGE-HMAC-SHA256 Credential=" + grant.AccessKeyId + ", Signature=" + signature;
        put.Headers["X-Storage-Security-Token"] = grant.SecurityToken;
        put.Headers["X-Storage-Content-Sha256"] = digest;
        yield return put.Send();
        if (put.Status != 200) Log.Info("上传失败");
        done(put.Status == 200 ? grant.Url : null);
    }

    sealed record StorageKey(string SecurityToken, string AccessKeySecret, string AccessKeyId, string EndPointDomain, string Bucket, string Key,
        string Protocol, string Url);

    /// <summary>The temporary credentials of a storage grant, kept only for the one upload and never logged; null without them.</summary>
    static StorageKey? StorageGrant(string reply)
    {
        try
        {
            if (System.Text.Json.Nodes.JsonNode.Parse(reply)?["data"] is not System.Text.Json.Nodes.JsonObject data) return null;
            string Text(string name) => data[name] is System.Text.Json.Nodes.JsonValue value && value.TryGetValue<string>(out var text) ? text : "";
            var grant = new StorageKey(Text("securityToken"), Text("accessKeySecret"), Text("accessKeyId"), Text("endPointDomain"), Text("bucket"),
                Text("key"), Text("protocol"), Text("url"));
            return grant.AccessKeySecret.Length > 0 && grant.Key.Length > 0 && grant.Url.Length > 0 ? grant : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>A JSON object of text and number members in the order given, texts escaped as JSON requires; the post itself is never logged.</summary>
    static string PlatformPost(params (string Name, object Value)[] members)
    {
        using var buffer = new MemoryStream();
        using (var json = new System.Text.Json.Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (name, value) in members)
            {
                if (value is int number) json.WriteNumber(name, number);
                else json.WriteString(name, $"{value}");
            }
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The id that the last upload was given.</summary>
    public long LastUploadedPID;

    /// <summary>Where the last upload's thumbnail was stored, once it is.</summary>
    public string? LastThumbnailUrl;
}
