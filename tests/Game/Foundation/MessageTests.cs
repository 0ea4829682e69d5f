/*
 * Covers what the player is told and what is sent out: timed popups, the windows for damaged files
 * and errors, the report to the developers, the web helper and delayed calls. The constructor
 * registers the content and adds the message screens to the active scene before a test reaches for
 * their Instance. Tests that send something first call Serve, which answers one request on a
 * background task, then await that task to read what arrived. Where an answer must reach the
 * screen, frames are run while waiting.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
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
        // The first popup's one second has passed by now and would have closed the window if it
        // still counted. After 2.1 seconds the second one's time is up.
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
        // The other folder goes first: once our own damage is shown the window stays up, and the
        // check that nothing shows would fail.
        foreach (var folder in (string[])[other, ours])
        {
            DataFolder.Root = folder;
            DataFolder.WriteText("Saves/Day", "scribble");
            Assert.Throws<DamagedFileException>(() => SaveStore.Load<int>("Day"));
            // Set back before the report, so that in the first round the damage belongs to a
            // folder no longer in use.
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
        // Points the report at the loopback server, so the click below sends it there.
        Config.SetDefault(CanvasSerihuLongManager.ReportHostSetting, () => host);
        var window = CanvasSerihuLongManager.Instance!;
        // The ampersand is there to be escaped: unescaped, it would end the form field, so the
        // body must carry a%26b.
        window.Show("Title", "a&b", VisibleCopyButton: true);
        Click(UiQuery.Find("发送给开发者", out _)!);
        Assert.False(window.ButtonCopy.Active);
        Assert.Matches(@"^POST /reduzezavad.php\?gname=\w+&ver=[\d.]+&free=free&lang=ChineseS&w=1 kaki=Title\+a%26b\+", await received);
        // The answer arrives on another thread and is shown as frames run, so each wait of 10 ms
        // is followed by a frame, for at most 500 rounds.
        for (var i = 0; i < 500 && !UiQuery.Shows("感谢"); i++, Frames())
            await Task.Delay(10);
        Assert.True(UiQuery.Shows("感谢"));
    }

    /// <summary>The player reads the game's words; what was being done and the exception go to the log and to the report.</summary>
    [Fact]
    public async Task AFailureShowsTheGamesWordsAndReportsTheDetails()
    {
        // The spaces around the title are there to be trimmed: the log and the report have "TitleM
        // 3" with a single space.
        CanvasSerihuLongManager.ShowError(" TitleM ", 3, new InvalidOperationException("坏了"));
        Assert.True(UiQuery.Shows(Localize.FindEvent("Error")) && UiQuery.Shows(CanvasSerihuLongManager.FailureText));
        foreach (var developers in (string[])["TitleM", nameof(InvalidOperationException), "坏了"]) Assert.False(UiQuery.Shows(developers), developers);
        Assert.Contains(Errors, line => line.Contains("TitleM 3") && line.Contains(nameof(InvalidOperationException)));
        Errors.Clear();

        var (host, received) = Serve(200);
        Config.SetDefault(CanvasSerihuLongManager.ReportHostSetting, () => host);
        Click(UiQuery.Find("发送给开发者", out _)!);
        // Decoded, so that the title, the exception's type and its message can be compared as
        // plain text.
        var sent = WebUtility.UrlDecode(await received);
        Assert.Contains("TitleM 3", sent);
        Assert.Contains($"{typeof(InvalidOperationException).FullName}: 坏了", sent);
    }

    [Fact]
    public async Task QueriesAreEscapedAndKeptOutOfTheLog()
    {
        List<string> logged = [];
        // A named function, so that the same handler can be taken off again after the request.
        void Note(Log.Level level, string line) => logged.Add(line);
        Log.Written += Note;
        var (host, received) = Serve(404);
        // The value would add a second parameter x if it were not escaped. A 404 answer gives
        // null.
        Assert.Null(HttpUtility.get(host + "/p", new Dictionary<string, string> { ["a"] = "1&x=2", ["key"] = "secret" }));
        Log.Written -= Note;
        Assert.Equal("GET /p?a=1%26x%3D2&key=secret ", await received);
        // The logged line ends at the path, so neither the parameters nor the word "secret" is in
        // it.
        Assert.EndsWith($"url:{host}/p", Assert.Single(logged));

        (host, received) = Serve(200);
        // Six bytes are handed over with a length of 3, and only "abc" may be sent.
        Assert.Equal(new ResponseInfo("", 200), HttpUtility.post(host, [.. "abcdef"u8], 3));
        Assert.Equal("POST / abc", await received);
    }

    [Fact]
    public void RealTimeCallsRunWhilePausedAndSelfTimersWait()
    {
        Clock.Scale = 0;
        var calls = 0;
        // The inner call is made only when the outer one runs, so even with no delay it has not
        // happened after a single frame.
        Invoker.InvokeDelayed(() => Invoker.InvokeDelayed(() => calls++, 0), 0);
        var line = Page.Box().Hidden().Owner.Add(new UnActive { second = .1f });
        // Shows the hidden box and replaces the .1 set above: it is still active after .9 seconds
        // of running time, and the two paused seconds did not count.
        line.SetTime(1);
        var crumb = Page.Box().Owner.Add(new DestroyTimer());
        // A time of 0 does not mean at once: the box still exists after .9 seconds and is gone
        // within the next three.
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

    /// <summary>
    /// Answers one request on a free loopback port, and gives its method, target and body. The port is held from the moment it
    /// is chosen: let go of and taken again, it could go meanwhile to another program on the machine.
    /// </summary>
    static (string Host, Task<string> Received) Serve(int status)
    {
        TcpListener server = new(IPAddress.Loopback, 0);
        // Listening begins before the address is handed out, so a client may connect before the
        // task has come to accept it.
        server.Start();
        return ($"http://{server.LocalEndpoint}", Task.Run(() =>
        {
            try
            {
                using var peer = server.AcceptTcpClient();
                var stream = peer.GetStream();
                var (line, body) = ReadRequest(stream);
                // The length of 0 and the close tell the client that the answer is complete and
                // has no body.
                stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Answer\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
                return $"{string.Join(' ', line.Split(' ')[..2])} {body}";
            }
            finally
            {
                server.Stop();
            }
        }));
    }

    /// <summary>A request's first line, and its body as long as its length says.</summary>
    static (string Line, string Body) ReadRequest(NetworkStream stream)
    {
        var (read, buffer) = (new MemoryStream(), new byte[4096]);
        while (true)
        {
            // GetBuffer gives the whole backing array, of which only the first Length bytes are
            // data. The span is taken anew each round because Write may have replaced the array.
            var bytes = read.GetBuffer().AsSpan(0, (int)read.Length);
            if (bytes.IndexOf("\r\n\r\n"u8) is var headLength and >= 0)
            {
                var head = Encoding.ASCII.GetString(bytes[..headLength]).Split("\r\n");
                // Without a Content-Length field, as in a GET, this is 0 and the request is
                // complete once its head is.
                var length = head.Skip(1).Select(field => field.Split(':', 2))
                    .Where(field => field[0].Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                    .Select(field => int.Parse(field[1], CultureInfo.InvariantCulture)).FirstOrDefault();
                // The 4 is the blank line's two line ends between head and body. With fewer bytes
                // than this, more must be read.
                if (bytes.Length >= headLength + 4 + length) return (head[0], Encoding.UTF8.GetString(bytes.Slice(headLength + 4, length)));
            }

            var count = stream.Read(buffer);
            // A read of 0 means the peer has closed; without the exception the loop would go on
            // for ever.
            if (count == 0) throw new IOException("The request ended before its end.");
            read.Write(buffer, 0, count);
        }
    }
}
