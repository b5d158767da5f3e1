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
    [InlineData(201, Elsewhere, true)]
    [InlineData(203, Elsewhere, true)]
    [InlineData(206, Elsewhere, true)]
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

    /// <summary>The bytes of a reply and the charset its header names, for faults that a text body cannot show.</summary>
    public static TheoryData<string, byte[], string?, bool> Replies => new()
    {
        { "a place elsewhere", Utf8(Elsewhere), null, false },
        { "a place elsewhere after a byte-order mark", [0xEF, 0xBB, 0xBF, .. Utf8(Elsewhere)], null, false },
        { "an empty province", Place("", "天津市"), null, true },
        { "an empty city", Place("天津市", ""), null, true },
        { "a blank province", Place(" \\t ", "天津市"), null, true },
        { "a city of wide spaces", Place("天津市", "\u3000\u3000"), null, true },
        { "a city of control characters", Place("天津市", "\\u0000\\u0007"), null, true },
        { "a half of a character in the city", Place("天津市", "天\\ud800"), null, true },
        { "the mark of a broken character", Place("天津市", "\\ufffd\\ufffd"), null, true },
        { "a listed city with an invisible space in it", Place("上海市", "上\\u200b海市"), null, true },
        { "a listed city with spaces around it", Place("上海市", " 上海市 "), null, true },
        { "a shielded province with spaces around it", Place(" 广东省", "珠海市"), null, true },
        { "bytes that are not UTF-8 in the city", [.. Utf8("""{"data":{"province":"天津市","city":"天"""), 0xFF, 0xC3, .. Utf8("\"}}")], null, true },
        { "the shielded province labelled Latin-1", Place("广东省", "珠海市"), "iso-8859-1", true },
        { "a place elsewhere labelled UTF-16", Utf8(Elsewhere), "utf-16", false },
        { "two data records, the last from elsewhere", Utf8("""{"data":{"province":"广东省","city":"广州市"},"data":{"province":"湖北省","city":"宜昌市"}}"""), null, true },
        { "a null data record before one from elsewhere", Utf8("""{"data":null,"data":{"province":"湖北省","city":"宜昌市"}}"""), null, true },
        { "two provinces, the last elsewhere", Utf8("""{"data":{"province":"广东省","province":"湖北省","city":"宜昌市"}}"""), null, true },
        { "two cities, the last unlisted", Utf8("""{"data":{"province":"湖北省","city":"上海市","city":"宜昌市"}}"""), null, true },
        { "a second province with an escaped letter", Utf8("""{"data":{"province":"广东省","\u0070rovince":"湖北省","city":"宜昌市"}}"""), null, true },
        { "a second data record in capitals", Utf8("""{"DATA":{"province":"广东省","city":"广州市"},"data":{"province":"湖北省","city":"宜昌市"}}"""), null, true },
        { "a second city with a capital", Utf8("""{"data":{"province":"湖北省","City":"上海市","city":"宜昌市"}}"""), null, true },
        { "a second city with a dotless i", Utf8("""{"data":{"province":"湖北省","c\u0131ty":"上海市","city":"宜昌市"}}"""), null, true },
        { "a shielded province and a joiner that draws nothing", Place("广东省\\u034f", "x"), null, true },
        { "a shielded province and a variation selector", Place("广东省\\ufe0f", "珠海市"), null, true },
        { "a shielded province and a supplementary variation selector", Place("广东省\\udb40\\udd00", "珠海市"), null, true },
        { "a shielded province and a Hangul filler", Place("广东省\\u3164", "珠海市"), null, true },
        { "a shielded province and a Hangul initial filler", Place("广东省\\u115f", "珠海市"), null, true },
        { "a shielded province and a blank braille pattern", Place("广东省\\u2800", "珠海市"), null, true },
        { "a listed city and a joiner that draws nothing", Place("湖北省", "长沙市\\u034f"), null, true },
        { "a shielded province with a space inside", Place("广 东省", "珠海市"), null, true },
        { "a shielded province written with a radical", Place("\\u2f34东省", "珠海市"), null, true },
        { "a listed city written with a compatibility ideograph", Place("湖北省", "\\uf963京市"), null, true },
        { "a city written in wide letters", Place("Hubei", "\\uff39ichang"), null, true },
        { "a city with a mark to be composed", Place("Hubei", "Yichang\\u0301"), null, true },
        { "a city with a letter newer than what the game knows of Unicode", Place("Hubei", "Yichang\\ud838\\udc30"), null, true },
        { "a city that begins with a mark", Place("Hubei", "\\u094dYichang"), null, true },
        { "a city of digits and punctuation alone", Place("湖北省", "1-2"), null, true },
        { "a city and a symbol", Place("湖北省", "宜昌市\\u2605"), null, true },
        { "a place elsewhere with spaces around it", Place(" 湖北省\\u3000", "\\t宜昌市 "), null, false },
        { "a place elsewhere with marks, digits and punctuation", Place("दिल्ली", "Saint-Étienne·2"), null, false },
        { "other names given twice", Utf8("""{"code":"0","code":"1","data":{"ip":"192.0.2.1","ip":"192.0.2.2","province":"湖北省","city":"宜昌市"}}"""), null, false },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_is_read_as_UTF8_and_an_empty_or_broken_place_keeps_the_shield_on(
        string reply, byte[] body, string? charset, bool shielded)
    {
        var player = OpenMenu(200, body, charset: charset);
        AwaitLookup(player);

        Assert.True(shielded == player.Bridge.ShieldAddress, reply);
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
    [InlineData(302, false)]
    [InlineData(307, false)]
    [InlineData(302, true)]
    [InlineData(308, true)]
    public void A_redirect_is_not_followed_and_the_shield_stays_on(int status, bool toItself)
    {
        using var elsewhere = new TcpListener(IPAddress.Loopback, 0);
        elsewhere.Start();
        new Thread(() => Answer(elsewhere, 200, Utf8(Elsewhere))) { IsBackground = true }.Start();
        // A redirect to the server itself would be asked on the connection that it kept open.
        var player = OpenMenu(status, "", $"http://{(toItself ? server : elsewhere).LocalEndpoint}/getIp");
        AwaitLookup(player);

        Assert.True(player.Bridge.ShieldAddress);
        Assert.Null(player.Bridge.GetjsonText);
        Assert.Equal(["GET /getIp HTTP/1.1"], requests);
    }

    [Theory]
    [InlineData("closes", "", false)]
    [InlineData("resets", "", true)]
    [InlineData("closes after half a head", "HTTP/1.1 200 Re", false)]
    [InlineData("resets after an interim reply", "HTTP/1.1 100 Continue\r\n\r\n", true)]
    [InlineData("closes after half a body", "HTTP/1.1 200 Reply\r\nContent-Length: 90\r\n\r\n{\"data\":", false)]
    public void A_server_that_hangs_up_without_a_whole_reply_is_asked_once(string server, string said, bool resets)
    {
        ThreadPool.SetMinThreads(64, 64);
        new Thread(() => HangUp(Encoding.ASCII.GetBytes(said), resets)) { IsBackground = true }.Start();
        var player = new Visitor(SceneNames.MainMenu, lookupHost: new($"http://{this.server.LocalEndpoint}"));
        AwaitLookup(player);
        // A request sent again would come within a tenth of a second.
        Thread.Sleep(300);

        Assert.True(player.Bridge.ShieldAddress, server);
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

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    static byte[] Place(string province, string city) =>
        Utf8($$$"""{"code":"0","data":{"country":"中国","province":"{{{province}}}","city":"{{{city}}}"}}""");

    Visitor OpenMenu(int status, string body, string? location = null) => OpenMenu(status, Utf8(body), location);

    Visitor OpenMenu(int status, byte[] body, string? location = null, string? charset = null)
    {
        // The test runner keeps the pool's threads busy, and the lookup has only two seconds in which to get one.
        ThreadPool.SetMinThreads(64, 64);
        new Thread(() => Answer(server, status, body, location, charset)) { IsBackground = true }.Start();
        return new(SceneNames.MainMenu, lookupHost: new($"http://{server.LocalEndpoint}"));
    }

    /// <summary>Takes every request that comes, says the same start of a reply to each, and closes or resets the connection.</summary>
    void HangUp(byte[] said, bool resets)
    {
        try
        {
            while (true)
            {
                using var client = server.AcceptTcpClient();
                var reader = new StreamReader(client.GetStream());
                requests.Enqueue(reader.ReadLine());
                while (reader.ReadLine() is { Length: > 0 })
                    continue;
                client.GetStream().Write(said);
                if (resets)
                    client.Client.LingerState = new(true, 0);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // The test is over.
        }
    }

    void Answer(TcpListener listener, int status, byte[] body, string? location = null, string? charset = null)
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
            var type = charset is null ? "" : $"Content-Type: application/json; charset={charset}\r\n";
            var head = $"HTTP/1.1 {status} Reply\r\n{moved}{type}Content-Length: {body.Length}\r\n\r\n";
            client.GetStream().Write([.. Encoding.ASCII.GetBytes(head), .. body]);
            // The connection stays open, and a request sent again on it is answered with a place elsewhere.
            while (reader.ReadLine() is { } again)
            {
                requests.Enqueue(again);
                while (reader.ReadLine() is { Length: > 0 })
                    continue;
                var good = Utf8(Elsewhere);
                client.GetStream().Write([.. Encoding.ASCII.GetBytes($"HTTP/1.1 200 Reply\r\nContent-Length: {good.Length}\r\n\r\n"), .. good]);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or InvalidOperationException)
        {
            // The game has hung up, or the test is over.
        }
    }
}
