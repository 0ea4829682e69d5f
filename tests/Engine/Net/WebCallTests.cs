/*
 * Plays the server for a single web call on a local socket and checks how the call reports its
 * end. Exchange accepts, reads and answers on the test's own thread, so Send must return without
 * waiting for a reply; only then does it wait for IsDone.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Chimetown.Tests;

public sealed class WebCallTests : EngineTest
{
    /// <summary>Runs a call against a server that gives one reply, or none; returns what the server was sent.</summary>
    static (WebCall Call, string Request) Exchange(Func<string, WebCall> make, string? status)
    {
        using TcpListener server = new(IPAddress.Loopback, 0);
        server.Start();
        var call = make($"http://{server.LocalEndpoint}/page");
        call.TimeoutSeconds = status is null ? 2 : 30;
        call.Send();

        // Without a status this socket stays open and silent until the call is done, so the call's
        // own limit of two seconds must end it.
        using var peer = server.AcceptSocket();
        var request = new byte[4096];
        var length = peer.Receive(request);
        // The body is one character but three bytes in UTF-8, as Content-Length says.
        if (status is not null) peer.Send(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 3\r\nConnection: close\r\n\r\n好"));
        Assert.True(SpinWait.SpinUntil(() => call.IsDone, TimeSpan.FromSeconds(40)));
        return (call, Encoding.UTF8.GetString(request, 0, length));
    }

    [Fact]
    public void AFormKeepsItsOrderAndRepeats()
    {
        var (call, request) = Exchange(address => WebCall.Post(address, new WebForm().Add("b", "1&2").Add("a", 3).Add("b", 4)), "200 OK");
        Assert.Equal((WebOutcome.Success, "好"), (call.Outcome, call.Text));
        Assert.EndsWith("b=1%262&a=3&b=4", request);
        Assert.DoesNotContain("Expect", request);
    }

    [Theory]
    [InlineData("404 Not Found", WebOutcome.HttpError)]
    [InlineData("200 OK", WebOutcome.ProcessingFailure)]
    [InlineData(null, WebOutcome.ConnectionFailure)]
    public void FailuresAreToldApart(string? status, WebOutcome outcome)
    {
        // With 200 the reply arrives whole, but its three bytes are no image.
        var (call, _) = Exchange(WebCall.GetImage, status);
        Assert.Equal((outcome, status is null), (call.Outcome, call.TimedOut));
    }
}
