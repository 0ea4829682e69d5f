using System.Net;
using System.Net.Sockets;
using Chimetown.Content;
using Chimetown.Content.Screens;

namespace Chimetown.Tests;

public class MessageTests : UiTest
{
    public MessageTests()
    {
        GameContent.Register();
        MessageScreens.AddTo(Scenes.Active);
    }

    [Fact]
    public void OnlyTheNewestPopupsTimeCountsAndItRunsWhilePaused()
    {
        Clock.Scale = 0;
        var popup = CanvasSystemMassageManager.Instance!;
        popup.Show("先", 1);
        popup.Show("后", 2);
        Seconds(1.5f);
        Assert.True(UiQuery.Shows("后"));
        Seconds(.6f);
        Assert.False(popup.Owner.Active);
    }

    /// <summary>A damage found while another data folder was in use, as by an earlier test in the process, must not cover this one's screen.</summary>
    [Fact]
    public void ADamagedFileIsReportedOnlyWhileItsDataFolderIsInUse()
    {
        ErrorWindow.ShowDamagedFiles();
        var (ours, other) = (DataFolder.Root, Directory.CreateTempSubdirectory("chimetown-test-").FullName);
        foreach (var folder in (string[])[other, ours])
        {
            DataFolder.Root = folder;
            DataFolder.WriteText("Saves/Day", "scribble");
            Assert.Throws<DamagedFileException>(() => SaveStore.Load<int>("Day"));
            DataFolder.Root = ours;
            ErrorWindow.ShowDamagedFiles();
            Assert.Equal(folder == ours, UiQuery.Shows("有文件损坏了"));
        }

        Directory.Delete(other, recursive: true);
    }

    [Fact]
    public async Task AnErrorIsReportedOnce()
    {
        var (host, received) = Serve(200);
        Config.SetDefault(CanvasSerihuLongManager.ReportHostSetting, () => host);
        var window = CanvasSerihuLongManager.Instance!;
        window.Show("Title", "a&b", VisibleCopyButton: true);
        Click(UiQuery.Find("发送给开发者", out _)!);
        Assert.False(window.ButtonCopy.Active);
        Assert.Matches(@"^POST /reduzezavad.php\?gname=\w+&ver=[\d.]+&free=free&lang=ChineseS&w=1 kaki=Title\+a%26b\+", await received);
        for (var i = 0; i < 500 && !UiQuery.Shows("感谢"); i++, Frames())
            await Task.Delay(10);
        Assert.True(UiQuery.Shows("感谢"));
    }

    [Fact]
    public async Task QueriesAreEscapedAndKeptOutOfTheLog()
    {
        List<string> logged = [];
        void Note(Log.Level level, string line) => logged.Add(line);
        Log.Written += Note;
        var (host, received) = Serve(404);
        Assert.Null(HttpUtility.get(host + "/p", new Dictionary<string, string> { ["a"] = "1&x=2", ["key"] = "secret" }));
        Log.Written -= Note;
        Assert.Equal("GET /p?a=1%26x%3D2&key=secret ", await received);
        Assert.EndsWith($"url:{host}/p", Assert.Single(logged));

        (host, received) = Serve(200);
        Assert.Equal(new ResponseInfo("", 200), HttpUtility.post(host, [.. "abcdef"u8], 3));
        Assert.Equal("POST / abc", await received);
    }

    [Fact]
    public void RealTimeCallsRunWhilePausedAndSelfTimersWait()
    {
        Clock.Scale = 0;
        var calls = 0;
        Invoker.InvokeDelayed(() => Invoker.InvokeDelayed(() => calls++, 0), 0);
        var line = Page.Box().Hidden().Owner.Add(new UnActive { second = .1f });
        line.SetTime(1);
        var crumb = Page.Box().Owner.Add(new DestroyTimer());
        crumb.SetTime(0, AnimeScaleFlag: true);
        Frames();
        Assert.Equal(0, calls);
        Seconds(2);
        Assert.Equal(1, calls);

        Clock.Scale = 1;
        Seconds(.9f);
        Assert.True(line.Owner.Active && crumb.Exists());
        Seconds(3);
        Assert.False(line.Owner.Active || crumb.Exists());
    }

    /// <summary>Answers one request on a free loopback port, and gives its method, path and body.</summary>
    static (string Host, Task<string> Received) Serve(int status)
    {
        using TcpListener probe = new(IPAddress.Loopback, 0);
        probe.Start();
        var host = $"http://{probe.LocalEndpoint}";
        probe.Stop();
        HttpListener server = new() { Prefixes = { host + "/" } };
        server.Start();
        return (host, Task.Run(() =>
        {
            var exchange = server.GetContext();
            var seen = $"{exchange.Request.HttpMethod} {exchange.Request.RawUrl} {new StreamReader(exchange.Request.InputStream).ReadToEnd()}";
            exchange.Response.StatusCode = status;
            exchange.Response.Close();
            server.Close();
            return seen;
        }));
    }
}
