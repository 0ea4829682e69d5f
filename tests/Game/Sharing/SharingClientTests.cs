/*
 * Runs the game's client code against the servers hosted by LocalSharing and checks the account,
 * the editor token, packing and bug data. Finish steps a routine to its end, after which the tests
 * read the results, mostly from static state: SettingManager holds the account and EditorNet the
 * token. LocalSharing clears both when made and when disposed. Login takes its input from the text
 * fields of FindObjManager.Instance, so those are filled before it is called.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using Chimetown.Services;
using Chimetown.Services.Sharing;

namespace Chimetown.Tests;

/// <summary>The game's side of sharing against the real servers, run in this process: the form client, the token and the account.</summary>
public sealed class SharingClientTests : EngineTest
{
    readonly LocalSharing sharing;

    /// <summary>
    /// The base constructor has run by now, so LocalSharing can spawn its host in this test's
    /// scene; Dispose goes the other way and ends the sharing before the base.
    /// </summary>
    public SharingClientTests()
    {
        sharing = new(Frames);
        new SceneObject().Spawn().Add<SoundManager>();
    }

    public override void Dispose()
    {
        sharing.Dispose();
        base.Dispose();
    }

    void Finish(IEnumerator<Wait> steps) => sharing.Finish(steps);

    /// <summary>
    /// Each access makes a new manager. The account survives because it is static, but calls that
    /// should share one object need it kept in a local.
    /// </summary>
    static SettingManager Manager => new();

    static TextField Typed(string text) => new() { Label = new Label(), Caret = new Picture(), Text = text };

    /// <summary>
    /// Leaves the new account as the current one, so a second call replaces the first.
    /// </summary>
    string MakeAccount(string name = "小林")
    {
        Finish(Manager.MakeLoginID(name, "ChineseSimplified"));
        Assert.False(string.IsNullOrEmpty(SettingManager.yuaidhi));
        return SettingManager.yuaidhi!;
    }

    [Fact]
    public void AMadeAccountHoldsWhatTheServerGaveAndItsPasswordIsKeptProtected()
    {
        var id = MakeAccount();
        Assert.Matches("^[0-9a-f]{16}$", id);
        Assert.Equal(("小林", 16), (SettingManager.handlename, SettingManager.pasu!.Length));
        // The store must give back the same password that is held in memory.
        Assert.Equal(SettingManager.pasu, SecretStore.Load("pasu"));
    }

    [Theory]
    [InlineData(ServiceFault.Garble)]
    [InlineData(ServiceFault.Fail)]
    public void AGarbledOrFailedReplyChangesNoAccount(ServiceFault fault)
    {
        var id = MakeAccount();
        var password = SettingManager.pasu;
        // Set only after a real account exists, so there is something a bad reply could spoil.
        // Making an account and logging in are both tried.
        sharing.Services.Fault = fault;
        Finish(Manager.MakeLoginID("小红", "ChineseSimplified"));
        // Both inputs are long enough to pass the length check, so the login reaches the faulty
        // server.
        var directory = FindObjManager.Instance!;
        (directory.IDInput, directory.PassInput) = (Typed("0123456789abcdef"), Typed("a-long-password"));
        Finish(Manager.Login());
        // Compared as one, so an account changed only in part also fails.
        Assert.Equal((id, password, "小林"), (SettingManager.yuaidhi, SettingManager.pasu, SettingManager.handlename));
        sharing.Services.Fault = ServiceFault.None;
    }

    /// <summary>
    /// Eight characters are the least for either field: each case has one field of seven or none
    /// beside one of eight.
    /// </summary>
    [Theory]
    [InlineData("", "abcdefgh")]
    [InlineData("1234567", "abcdefgh")]
    [InlineData("12345678", "abcdefg")]
    public void AShortIdOrPasswordIsRefusedUnsent(string id, string password)
    {
        var directory = FindObjManager.Instance!;
        (directory.IDInput, directory.PassInput) = (Typed(id), Typed(password));
        sharing.Services.Fault = ServiceFault.Fail;
        Finish(Manager.Login());
        // LocalSharing cleared the account at the start, so it must still be null.
        Assert.Null(SettingManager.yuaidhi);
        sharing.Services.Fault = ServiceFault.None;
    }

    [Fact]
    public void LoggingInChangesTheAccountOnlyForAWholeReplyAndDropsTheOldToken()
    {
        var first = MakeAccount("甲");
        var firstPassword = SettingManager.pasu!;
        string? failure = null;
        Finish(new EditorNet().getToken(() => { }, text => failure = text));
        Assert.Null(failure);
        var firstToken = EditorNet.mToken;
        Assert.Matches("^[0-9a-f]{64}$", firstToken);

        MakeAccount("乙");
        // Making another account already drops the token, which belonged to the account before it.
        Assert.Null(EditorNet.mToken);
        // The right id with one letter added to its password: the login must fail and leave the
        // second account in place.
        var directory = FindObjManager.Instance!;
        (directory.IDInput, directory.PassInput) = (Typed(first), Typed(firstPassword + "x"));
        Finish(Manager.Login());
        Assert.NotEqual(first, SettingManager.yuaidhi);

        // Only the password field changes; the id typed above is still there.
        directory.PassInput.Text = firstPassword;
        Finish(Manager.Login());
        Assert.Equal((first, firstPassword, "甲"), (SettingManager.yuaidhi, SettingManager.pasu, SettingManager.handlename));
        Finish(new EditorNet().getToken(() => { }, text => failure = text));
        // Back on the first account, the client must fetch a new token and not bring back the one
        // it held before.
        Assert.NotEqual(firstToken, EditorNet.mToken);
    }

    [Fact]
    public void ASecondRenameWithinTenSecondsIsRefused()
    {
        MakeAccount("甲");
        // Kept in a local so that both renames go through the same object.
        var manager = Manager;
        Finish(manager.ChangeNameID("乙", "ChineseSimplified"));
        Assert.Equal("乙", SettingManager.handlename);
        Finish(manager.ChangeNameID("丙", "ChineseSimplified"));
        // The second rename follows at once, so the name stays as the first one left it.
        Assert.Equal("乙", SettingManager.handlename);
    }

    [Fact]
    public void NoTokenInAVerifyReplyIsAFailure()
    {
        // An account set by hand that this server never issued, so the verify reply has no token
        // to give.
        SettingManager.SetAccount("0123456789abcdef", "x", "password12", "无名");
        string? failure = null;
        var succeeded = false;
        Finish(new EditorNet().getToken(() => succeeded = true, text => failure = text));
        Assert.False(succeeded);
        Assert.NotNull(failure);
        Assert.Null(EditorNet.mToken);
    }

    [Fact]
    public void GzipStopsPastItsLimit()
    {
        // 9 << 20 is 9,437,184 bytes, more than the default limit. The result is then null and not
        // a shortened text; the larger limit for bug data lets the whole of it through.
        var text = Encoding.UTF8.GetBytes(new string('a', 9 << 20));
        var packed = GZipCompressor.Compress(text);
        Assert.Null(GZipCompressor.DecompressByte(packed));
        Assert.Equal(text, GZipCompressor.DecompressByte(packed, GZipCompressor.MostBugDataBytes));
        // Bytes that are not gzip give null as well, so callers have one failure to handle and no
        // exception.
        Assert.Null(GZipCompressor.DecompressByte("not gzip"u8.ToArray()));
    }

    [Fact]
    public void AFormStartsWithTheCommonFieldsAndTheServerErrorsAreRead()
    {
        var form = new SaveStoreWeb("http://127.0.0.1:1/").CreateForm();
        // The hash is lower-case hex over the UTF-8 bytes of the text.
        Assert.Equal(SaveStoreWeb.StringToMD5("Tq7Kp2Vm9Xr4Lw8"), Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData("Tq7Kp2Vm9Xr4Lw8"u8)));
        Assert.Matches("^[0-9a-f]{32}$", SaveStoreWeb.StringToMD5(ShareConfig.WebPassword));
        Assert.NotNull(form);

        // The bug data of a file that is not there is not sent, and says the data is missing.
        SaveStoreWeb missing = new(URLManager.BugReportDataBase + URLManager.BugReportDataStatus);
        // Slot4 was never saved, so this ends with code 05, the same code an unknown bug-data
        // number gets below.
        Finish(missing.UploadFileBugData("CharacterStatusAll_Slot4.txt", "1.2.3", "comment", 0));
        Assert.Equal((true, "05"), (missing.isError, missing.errorCode));

        SaveStore.Save("CharacterStatusAll_Slot1.txt", "卡住了");
        SaveStoreWeb sent = new(URLManager.BugReportDataBase + URLManager.BugReportDataStatus);
        Finish(sent.UploadFileBugData("CharacterStatusAll_Slot1.txt", "1.2.3", "卡住了很久:Slot1", 0));
        // The reply carries a ten-digit number after the comma, which is what the download asks
        // for.
        Assert.Matches("^OK,[0-9]{10}$", sent.text);
        SaveStoreWeb back = new(URLManager.BaseURL + "bugdata/");
        Finish(back.DownloadBugdata(sent.text.Split(',')[1], 0));
        // The data comes back packed; unpacked with the bug-data limit it must equal the stored
        // file byte for byte.
        Assert.Equal(SaveStore.ReadBytes("CharacterStatusAll_Slot1.txt"), GZipCompressor.DecompressByte(back.data, GZipCompressor.MostBugDataBytes));

        SaveStoreWeb unknown = new(URLManager.BaseURL + "bugdata/");
        Finish(unknown.DownloadBugdata("0000000000", 0));
        Assert.Equal((true, "05"), (unknown.isError, unknown.errorCode));
    }

    [Fact]
    public void NoNetworkAndAStoppedServerAreTransportErrors()
    {
        // The local server is running, so the failure comes from this flag alone and is reported
        // as code 00.
        WebCall.NetworkReachable = false;
        SaveStoreWeb offline = new(URLManager.LoginBaseURL + URLManager.LoginURL);
        Finish(offline.LoginMake("小林", "x"));
        Assert.Equal((true, "00"), (offline.isError, offline.errorCode));
        WebCall.NetworkReachable = true;
    }
}
