using System.Security.Cryptography;
using System.Text;

namespace Chimetown.Game.Sharing;

/// <summary>
/// One request to the form server of shared layouts, accounts and bug data. A caller makes one for each request, runs its
/// operation as a routine and then reads the flags and the reply. Every form starts with the same block of fields, and the
/// request gives up after seven seconds of real time, which goes on while the world is paused.
/// </summary>
public sealed class SaveStoreWeb(string url)
{
    public enum HashType { MD5, None }

    /// <summary>Two-character replies by which the server says what went wrong.</summary>
    static readonly Dictionary<string, string> serverErrors = new()
    {
        ["01"] = "Could not connect to database. Database or login details are incorrect.",
        ["02"] = "Username and password specified in Engine does not match that specified in SaveStore.php file.",
        ["03"] = "No data was received at SaveStore.php.",
        ["04"] = "SaveStore MySQL table could not be found on database.",
        ["05"] = "The data you are trying to load does not exist.",
    };

    static string? mPackageName;

    WebCall? call;

    public bool isDone, isError, isTimeout;
    public string error = "", errorCode = "";
    public HashType hashType = HashType.MD5;
    public float timeOut = 7;

    public string Url => url;

    /// <summary>The reply as text.</summary>
    public string text => call?.Text ?? "";

    public byte[] data => call?.Bytes ?? [];

    public static string getPackgeName() => mPackageName ??= Host.PackageName;

    /// <summary>MD5 of the text's UTF-8, as 32 lower-case hexadecimal digits.</summary>
    public static string StringToMD5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The common fields. The web password goes only as its digest, and is never logged.</summary>
    public WebForm CreateForm() => new WebForm().Add("filename", ShareConfig.WebFile).Add("tag", "").Add("gname", getPackgeName())
        .Add("username", ShareConfig.WebUser).Add("password", hashType == HashType.MD5 ? StringToMD5(ShareConfig.WebPassword) : ShareConfig.WebPassword);

    static string Flag(bool on) => on ? "1" : "0";

    static string Version(string ver) => ver.Replace(".", "");

    public IEnumerator<Wait> GetSharePropsList(string ver, string uid, int pcate, bool CanEdit, string language, int PropsCnt, bool OpenListAllow, int sort,
        int offset, int glength, bool my, string SameLanguage, bool sample) =>
        Request(CreateForm().Add("mode", my ? "showmypropslist" : "showopenlist").Add("ver", Version(ver)).Add("uid", uid).Add("ptype", pcate)
            .Add("canedit", Flag(CanEdit)).Add("language", language).Add("PropsCnt", PropsCnt).Add("openlist", Flag(OpenListAllow)).Add("gname", getPackgeName())
            .Add("sort", sort).Add("offset", offset).Add("glength", glength).Add("samelanguage", SameLanguage).Add("sample", Flag(sample)));

    public IEnumerator<Wait> SharePropsLike(long pid, string uid, string pword) =>
        Request(CreateForm().Add("mode", "like").Add("pid", pid).Add("uid", uid).Add("pword", pword).Add("gname", getPackgeName()));

    public IEnumerator<Wait> SharePropsDelete(long pid, string uid, string pword) =>
        Request(CreateForm().Add("mode", "delete").Add("pid", pid).Add("uid", uid).Add("pword", pword).Add("gname", getPackgeName()));

    /// <summary>The sender's password goes too, so that nobody can upload in another's name.</summary>
    public IEnumerator<Wait> UploadFileProps(string file, int visible, string title, string ver, string uid, int ptype, bool CanEdit, string language,
        int PropsCnt, bool OpenListAllow, string pword)
    {
        var form = CreateForm().Add("mode", "upload").Add("visible", visible).Add("title", title.Length > 64 ? title[..64] : title).Add("ver", Version(ver))
            .Add("uid", uid).Add("pword", pword).Add("ptype", ptype).Add("canedit", Flag(CanEdit)).Add("language", language).Add("PropsCnt", PropsCnt)
            .Add("openlist", Flag(OpenListAllow)).Add("gname", getPackgeName()).Add("filename", file);
        return Upload(form, file);
    }

    public IEnumerator<Wait> UploadFileBugData(string file, string ver, string comment, int dtype) =>
        Upload(CreateForm().Add("mode", "upload").Add("ver", Version(ver)).Add("comment", comment).Add("dtype", dtype).Add("filename", file), file);

    public IEnumerator<Wait> LoginMake(string name, string language) =>
        Request(CreateForm().Add("mode", "makeid").Add("name", name).Add("language", language).Add("gname", getPackgeName()));

    public IEnumerator<Wait> LoginChangeIDName(string name, string language, string id, string pass) =>
        Request(CreateForm().Add("mode", "changenameid").Add("name", name).Add("language", language).Add("uid", id).Add("pword", pass).Add("gname", getPackgeName()));

    /// <summary>The name and language are not sent: an id and its password are all a login needs.</summary>
    public IEnumerator<Wait> Login(string name, string language, string id, string pass) =>
        Request(CreateForm().Add("mode", "login").Add("uid", id).Add("pword", pass).Add("gname", getPackgeName()));

    public IEnumerator<Wait> DownloadProps(long pid, string uid, string myappver) =>
        Request(CreateForm().Add("mode", "download").Add("type", "file").Add("pid", pid).Add("uid", uid).Add("gname", getPackgeName()).Add("ver", myappver));

    public IEnumerator<Wait> DownloadCheck(long pid, string uid, string myappver) =>
        Request(CreateForm().Add("mode", "dlcheck").Add("type", "tag").Add("pid", pid).Add("uid", uid).Add("gname", getPackgeName()).Add("ver", myappver));

    public IEnumerator<Wait> DownloadBugdata(string key, int dtype) =>
        Request(CreateForm().Add("mode", "download").Add("type", "file").Add("date", key).Add("dtype", dtype));

    /// <summary>The stored file goes as it was saved, packed; a file that is not there sends nothing and fails as data not found.</summary>
    IEnumerator<Wait> Upload(WebForm form, string file)
    {
        if (SaveStore.ReadBytes(file) is not { } bytes)
        {
            (isDone, isError, errorCode, error) = (true, true, "05", serverErrors["05"]);
            return Nothing();
        }

        return Request(form.AddFile("data", GZipCompressor.Compress(bytes), file));
    }

    static IEnumerator<Wait> Nothing()
    {
        yield break;
    }

    IEnumerator<Wait> Request(WebForm form)
    {
        if (call is { IsDone: false })
        {
            Log.Error("SaveStoreWeb: a request was started while the previous one ran; it replaces it.");
            call.Abort();
        }

        (isDone, isError, isTimeout, error, errorCode) = (false, false, false, "", "");
        var request = WebCall.Post(url, form);
        request.TimeoutSeconds = timeOut;
        call = request;

        // Real time by the game's clock, which goes on while the world is paused; the request's own clock ends it no sooner.
        var end = Clock.RealTime + timeOut;
        request.Send();
        yield return Wait.Until(() => request.IsDone && (!request.TimedOut || Clock.RealTime >= end));
        if (call != request) yield break;
        if (request.TimedOut)
        {
            isTimeout = true;
            yield break;
        }

        getError();
        isDone = true;
    }

    /// <summary>Sets the error flags from the finished request, and says whether it failed.</summary>
    public bool getError()
    {
        (isError, errorCode, error) = (false, "", "");
        if (call is null) return false;
        if (call.Outcome is WebOutcome.ConnectionFailure or WebOutcome.HttpError or WebOutcome.ProcessingFailure)
        {
            (isError, errorCode, error) = (true, "00", "Engine has reported an upload error: " + call.Error);
        }
        else if (call.Bytes.Length == 2 && serverErrors.TryGetValue(call.Text, out var meaning))
        {
            (isError, errorCode, error) = (true, call.Text, meaning);
        }

        return isError;
    }
}
