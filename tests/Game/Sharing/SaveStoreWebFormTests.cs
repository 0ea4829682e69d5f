/*
 * Runs SaveStoreWeb operations against an HttpListener in the same process and checks the raw
 * request and how the reply is judged. Listen works on a background task: it stores each request
 * in body and replies with answer. Send steps frames on the test's thread until the routine ends.
 * A test therefore sets answer before Send and reads body after it; a further request overwrites
 * body.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Chimetown.Tests;

/// <summary>What the form client puts on the wire, read by a listener that answers as told.</summary>
public sealed class SaveStoreWebFormTests : EngineTest
{
    readonly HttpListener listener = new();
    readonly string address;
    readonly SceneObject host;
    string answer = "OK";
    string body = "";

    public SaveStoreWebFormTests()
    {
        // Port 0 lets the system choose a free port. HttpListener needs the number in its prefix,
        // so the probe finds one and must be stopped before the listener can take it.
        TcpListener probe = new(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        address = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(address);
        listener.Start();
        // Not awaited: the task ends by itself once the listener is closed.
        _ = Task.Run(Listen);
        host = new SceneObject().Spawn();
        host.Add<FindObjManager>();
    }

    public override void Dispose()
    {
        listener.Close();
        base.Dispose();
    }

    async Task Listen()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
            {
                // Stopping or closing the listener ends a pending GetContextAsync with one of
                // these exceptions, which is the normal way out of the loop.
                return;
            }

            // The whole request is read before the reply is written, so body is complete by the
            // time the client sees an answer.
            using (StreamReader reader = new(context.Request.InputStream, Encoding.UTF8)) body = await reader.ReadToEndAsync();
            var reply = Encoding.UTF8.GetBytes(answer);
            await context.Response.OutputStream.WriteAsync(reply);
            context.Response.Close();
        }
    }

    SaveStoreWeb Send(Func<SaveStoreWeb, IEnumerator<Wait>> operation)
    {
        SaveStoreWeb web = new(address);
        var routine = host.Require<FindObjManager>().Run(operation(web));
        // The sleeps alone add up to at least 12 seconds (6000 times 2 ms), which leaves room for
        // the seven-second time-out tested below. Without them the frames would run out before a
        // real request could travel.
        for (var i = 0; i < 6000 && !routine.IsDone; i++)
        {
            Frames();
            Thread.Sleep(2);
        }

        Assert.True(routine.IsDone);
        return web;
    }

    /// <summary>The fields of an ordinary form, in order, repeats kept.</summary>
    List<(string Name, string Value)> Fields() =>
        [.. body.Split('&').Select(pair => pair.Split('=')).Select(pair => (WebUtility.UrlDecode(pair[0]), WebUtility.UrlDecode(pair[1])))];

    /// <summary>
    /// Length alone does not decide: "OK" also has two characters and is a success. "Error" is not
    /// read as a code, so isError stays false and errorCode empty.
    /// </summary>
    [Theory]
    [InlineData("OK", false, "")]
    [InlineData("03", true, "03")]
    [InlineData("05", true, "05")]
    [InlineData("Error", false, "")]
    public void ATwoCharacterCodeIsAServerErrorAndAnyOtherReplyIsNone(string reply, bool isError, string code)
    {
        answer = reply;
        var web = Send(web => web.LoginMake("小林", "ChineseSimplified"));
        Assert.Equal((true, isError, code), (web.isDone, web.isError, web.errorCode));
    }

    [Fact]
    public void EveryFormStartsWithTheCommonBlockAndALoginSendsNoName()
    {
        Send(web => web.Login("小林", "ChineseSimplified", "0123456789abcdef", "secret-password"));
        var fields = Fields();
        // gname appears twice, so the values below are picked by position and not by name.
        Assert.Equal(["filename", "tag", "gname", "username", "password", "mode", "uid", "pword", "gname"], fields.Select(field => field.Name));
        // The password field holds 32 hex digits, and the next check makes sure the plain web
        // password is in no field.
        Assert.Matches("^[0-9a-f]{32}$", fields[4].Value);
        Assert.DoesNotContain(fields, field => field.Value.Contains(ShareConfig.WebPassword));
        Assert.Equal(("login", "0123456789abcdef"), (fields[5].Value, fields[6].Value));
    }

    [Fact]
    public void AListSendsItsFlagsAndAVersionWithoutDots()
    {
        Send(web => web.GetSharePropsList("1.04.200", "uid", 1, true, "ChineseSimplified", 3, false, 2, 30, 31, false, "", true));
        // Names can repeat, which ToDictionary would reject; grouping first and taking the last
        // value avoids that.
        var fields = Fields().GroupBy(field => field.Name).ToDictionary(group => group.Key, group => group.Last().Value);
        // The dots are dropped from 1.04.200 to give 104200, and booleans travel as 1 and 0.
        Assert.Equal(("showopenlist", "104200", "1", "0", "31", "1"),
            (fields["mode"], fields["ver"], fields["canedit"], fields["openlist"], fields["glength"], fields["sample"]));
    }

    [Fact]
    public void AnUploadCutsItsTitleTo64AndNamesItsFileAfterTheCommonOne()
    {
        // The upload reads its content from this stored file, so it has to exist first.
        SaveStore.Save("ItemProps3", "一张桌子");
        Send(web => web.UploadFileProps("ItemProps3", 1, new string('题', 70), "104200", "uid", 1, true, "ChineseSimplified", 1, true, "pword"));
        // Finding 64 in a row but not 65 pins the cut exactly. The characters can be sought
        // directly because this body is not URL-encoded as the ordinary forms are.
        Assert.Contains(new string('题', 64), body);
        Assert.DoesNotContain(new string('题', 65), body);
        // Each piece after "name=" begins with a field's name, ended by a semicolon or a line end.
        // The cut also matches inside "filename=", so an attached file's own name would appear in
        // this list as well.
        var names = body.Split("name=").Skip(1).Select(part => part.Split(['\r', ';'])[0].Trim('"')).ToList();
        Assert.Equal(2, names.Count(name => name == "filename"));
        Assert.Equal(2, names.Count(name => name == "gname"));
        Assert.True(names.IndexOf("filename") < names.LastIndexOf("filename"));
    }

    [Fact]
    public void AReplyAfterSevenSecondsIsATimeOut()
    {
        // Frees the port for a plain TCP listener that never accepts or answers. The system still
        // completes the connection, so the client waits for a reply instead of failing at once.
        listener.Stop();
        TcpListener silent = new(IPAddress.Loopback, new Uri(address).Port);
        silent.Start();
        try
        {
            var web = Send(web => web.LoginMake("小林", "ChineseSimplified"));
            // A time-out is its own outcome: neither done nor a server error.
            Assert.Equal((false, false, true), (web.isDone, web.isError, web.isTimeout));
        }
        finally
        {
            silent.Stop();
        }
    }
}
