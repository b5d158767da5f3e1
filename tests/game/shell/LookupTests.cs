using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hedgerow.Tests;

/// <summary>The location lookup, against a real server on the loopback interface.</summary>
public sealed class LookupTests : IDisposable
{
    const string Elsewhere = """{"code":"0","data":{"country":"中国","province":"天津市","city":"天津市","ip":"192.0.2.1"}}""";

    readonly TcpListener server = new(IPAddress.Loopback, 0);
    readonly ConcurrentQueue<string?> requests = [];
    readonly ManualResetEventSlim mayAnswer = new(true);

    public LookupTests() => server.Start();

    public void Dispose()
    {
        mayAnswer.Set();
        server.Dispose();
    }

    [Theory]
    [InlineData(200, Elsewhere, false)]
    [InlineData(200, """{"data":{"province":"上海市","city":"上海市"}}""", true)]
    [InlineData(200, """{"data":{"province":"广东省","city":"珠海市"}}""", true)]
    [InlineData(200, """{"code":"1"}""", true)]
    [InlineData(200, """{"data":null}""", true)]
    [InlineData(200, """{"data":{}}""", true)]
    [InlineData(200, """{"data":{"province":"天津市"}}""", true)]
    [InlineData(200, """{"data":{"province":"天津市","city":null}}""", true)]
    [InlineData(200, """{"data":{"province":["天津市"],"city":"天津市"}}""", true)]
    [InlineData(200, """{"data":{"province":"天津市","city":120000}}""", true)]
    [InlineData(200, "[1, 2]", true)]
    [InlineData(200, "<html>", true)]
    [InlineData(500, Elsewhere, true)]
    public void Only_a_good_reply_from_an_unlisted_place_lifts_the_shield(int status, string body, bool shielded)
    {
        var player = OpenMenu(status, body);
        AwaitLookup(player);
        player.GoTo(SceneNames.LevelChoice);

        Assert.Equal(shielded, player.Bridge.ShieldAddress);
        Assert.Equal(status == 200 ? body : null, player.Bridge.GetjsonText);
        Assert.Equal(["GET /getIp HTTP/1.1"], requests);
        Assert.False(player.Bridge.IsLookingUp);
    }

    [Fact]
    public void The_game_plays_on_while_the_server_is_silent_and_gives_up_after_two_seconds()
    {
        mayAnswer.Reset();
        var clock = Stopwatch.StartNew();
        var player = OpenMenu(200, Elsewhere);
        player.Tap("经典模式");
        Assert.NotNull(player.Reachable("抽一关"));
        Assert.True(player.Bridge.IsLookingUp);

        AwaitLookup(player);
        Assert.InRange(clock.Elapsed.TotalSeconds, 1.9, 10);
        Assert.True(player.Bridge.ShieldAddress);
    }

    [Theory]
    [InlineData(302)]
    [InlineData(307)]
    public void A_redirect_is_not_followed_and_the_shield_stays_on(int status)
    {
        using var elsewhere = new TcpListener(IPAddress.Loopback, 0);
        elsewhere.Start();
        new Thread(() => Answer(elsewhere, 200, Elsewhere)) { IsBackground = true }.Start();
        var player = OpenMenu(status, "", $"http://{elsewhere.LocalEndpoint}/getIp");
        AwaitLookup(player);

        Assert.True(player.Bridge.ShieldAddress);
        Assert.Null(player.Bridge.GetjsonText);
        Assert.Equal(["GET /getIp HTTP/1.1"], requests);
    }

    static void AwaitLookup(Visitor player)
    {
        for (var clock = Stopwatch.StartNew(); player.Bridge.IsLookingUp; Thread.Sleep(2))
        {
            Assert.True(clock.Elapsed.TotalSeconds < 20, "The lookup never ended.");
            player.Tick();
        }
    }

    Visitor OpenMenu(int status, string body, string? location = null)
    {
        // The test runner keeps the pool's threads busy, and the lookup has only two seconds in which to get one.
        ThreadPool.SetMinThreads(64, 64);
        new Thread(() => Answer(server, status, body, location)) { IsBackground = true }.Start();
        return new(SceneNames.MainMenu, lookupHost: new($"http://{server.LocalEndpoint}"));
    }

    void Answer(TcpListener listener, int status, string body, string? location = null)
    {
        try
        {
            using var client = listener.AcceptTcpClient();
            var reader = new StreamReader(client.GetStream());
            requests.Enqueue(reader.ReadLine());
            while (reader.ReadLine() is { Length: > 0 })
                continue;
            mayAnswer.Wait();
            var moved = location is null ? "" : $"Location: {location}\r\n";
            var head = $"HTTP/1.1 {status} Reply\r\n{moved}Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n";
            client.GetStream().Write(Encoding.UTF8.GetBytes(head + body));
        }
        catch (Exception e) when (e is IOException or SocketException or InvalidOperationException)
        {
            // The game has hung up, or the test is over.
        }
    }
}
