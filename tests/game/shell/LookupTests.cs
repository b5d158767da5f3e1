/*
 * Runs the game's location lookup against small HTTP servers on background threads, to find which
 * replies turn the bridge's shield off. A Visitor in the main menu sends the request, AwaitLookup
 * ticks the game until the lookup ends, and the test then reads the shield. Answer and HangUp put
 * the request lines they receive into one shared queue, so a repeated or redirected request shows
 * up as a second entry. The cases lean one way: a reply that is odd in its head, its framing or
 * its place names leaves the shield on.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hedgerow.Tests;

/// <summary>The location lookup, against a real server on the loopback interface.</summary>
public sealed class LookupTests : IDisposable
{
    /// <summary>
    /// A constant, because attribute arguments must be constants. It names an unlisted province and
    /// city, so where the shield stays on in spite of this body, the reply was not accepted.
    /// </summary>
    const string Elsewhere = """{"code":"0","data":{"country":"中国","province":"天津市","city":"天津市","ip":"192.0.2.1"}}""";

    /// <summary>
    /// Port 0 lets the system pick a free port, so the address has to be read from LocalEndpoint
    /// after Start. xUnit makes a new instance of the class for each case, which gives each its own
    /// server, queue and gate.
    /// </summary>
    readonly TcpListener server = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Filled by the server threads and read by the test, hence a concurrent queue. An entry is the
    /// first line of a request, or null if the connection closed before one came.
    /// </summary>
    readonly ConcurrentQueue<string?> requests = [];
    /// <summary>
    /// Open from the start, so that replies go out at once. While it is shut, Answer holds its
    /// reply back after reading the request.
    /// </summary>
    readonly ManualResetEventSlim mayAnswer = new(true);

    public LookupTests() => server.Start();

    public void Dispose()
    {
        // The gate opens before the listener goes, so that an Answer thread still waiting at it
        // can run on and end. Disposing the listener then breaks off a pending accept with an
        // exception that the server threads catch.
        mayAnswer.Set();
        server.Dispose();
    }

    /// <summary>
    /// The cases spoil one side at a time: the good body fails with statuses 500, 201, 203 and 206,
    /// and status 200 fails with a listed city, a shielded province, a body of the wrong shape, or
    /// a province or city that is missing, null or not a string.
    /// </summary>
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
        // The shield is read after a change of scene, so the result has to outlast the menu that
        // asked for it.
        player.GoTo(SceneNames.LevelChoice);

        Assert.Equal(shielded, player.Bridge.ShieldAddress);
        // With status 200 the text is kept even if it is not JSON; with the other statuses it
        // stays null.
        Assert.Equal(status == 200 ? body : null, player.Bridge.GetjsonText);
        Assert.Equal(["GET /getIp HTTP/1.1"], requests);
        Assert.False(player.Bridge.IsLookingUp);
    }

    /// <summary>The bytes of a reply's body, for faults that a text cannot show.</summary>
    public static TheoryData<string, byte[], bool> Replies => new()
    {
        { "a place elsewhere", Utf8(Elsewhere), false },
        { "a place elsewhere after a byte-order mark", [0xEF, 0xBB, 0xBF, .. Utf8(Elsewhere)], false },
        { "an empty province", Place("", "天津市"), true },
        { "an empty city", Place("天津市", ""), true },
        { "a blank province", Place(" \\t ", "天津市"), true },
        { "a city of wide spaces", Place("天津市", "\u3000\u3000"), true },
        { "a city of control characters", Place("天津市", "\\u0000\\u0007"), true },
        { "a half of a character in the city", Place("天津市", "天\\ud800"), true },
        { "the mark of a broken character", Place("天津市", "\\ufffd\\ufffd"), true },
        { "a listed city with an invisible space in it", Place("上海市", "上\\u200b海市"), true },
        { "a listed city with spaces around it", Place("上海市", " 上海市 "), true },
        { "a shielded province with spaces around it", Place(" 广东省", "珠海市"), true },
        { "bytes that are not UTF-8 in the city", [.. Utf8("""{"data":{"province":"天津市","city":"天"""), 0xFF, 0xC3, .. Utf8("\"}}")], true },
        { "two data records, the last from elsewhere", Utf8("""{"data":{"province":"广东省","city":"广州市"},"data":{"province":"湖北省","city":"宜昌市"}}"""), true },
        { "a null data record before one from elsewhere", Utf8("""{"data":null,"data":{"province":"湖北省","city":"宜昌市"}}"""), true },
        { "two provinces, the last elsewhere", Utf8("""{"data":{"province":"广东省","province":"湖北省","city":"宜昌市"}}"""), true },
        { "two cities, the last unlisted", Utf8("""{"data":{"province":"湖北省","city":"上海市","city":"宜昌市"}}"""), true },
        { "a second province with an escaped letter", Utf8("""{"data":{"province":"广东省","\u0070rovince":"湖北省","city":"宜昌市"}}"""), true },
        { "a second data record in capitals", Utf8("""{"DATA":{"province":"广东省","city":"广州市"},"data":{"province":"湖北省","city":"宜昌市"}}"""), true },
        { "a second city with a capital", Utf8("""{"data":{"province":"湖北省","City":"上海市","city":"宜昌市"}}"""), true },
        { "a second city with a dotless i", Utf8("""{"data":{"province":"湖北省","c\u0131ty":"上海市","city":"宜昌市"}}"""), true },
        { "a shielded province and a joiner that draws nothing", Place("广东省\\u034f", "x"), true },
        { "a shielded province and a variation selector", Place("广东省\\ufe0f", "珠海市"), true },
        { "a shielded province and a supplementary variation selector", Place("广东省\\udb40\\udd00", "珠海市"), true },
        { "a shielded province and a Hangul filler", Place("广东省\\u3164", "珠海市"), true },
        { "a shielded province and a Hangul initial filler", Place("广东省\\u115f", "珠海市"), true },
        { "a shielded province and a blank braille pattern", Place("广东省\\u2800", "珠海市"), true },
        { "a listed city and a joiner that draws nothing", Place("湖北省", "长沙市\\u034f"), true },
        { "a shielded province with a space inside", Place("广 东省", "珠海市"), true },
        { "a shielded province written with a radical", Place("\\u2f34东省", "珠海市"), true },
        { "a listed city written with a compatibility ideograph", Place("湖北省", "\\uf963京市"), true },
        { "a city written in wide letters", Place("Hubei", "\\uff39ichang"), true },
        { "a city with a mark to be composed", Place("Hubei", "Yichang\\u0301"), true },
        { "a city with a letter newer than what the game knows of Unicode", Place("Hubei", "Yichang\\ud838\\udc30"), true },
        { "a city that begins with a mark", Place("Hubei", "\\u094dYichang"), true },
        { "a city of digits and punctuation alone", Place("湖北省", "1-2"), true },
        { "a city and a symbol", Place("湖北省", "宜昌市\\u2605"), true },
        { "a place elsewhere with spaces around it", Place(" 湖北省\\u3000", "\\t宜昌市 "), true },
        { "a place elsewhere in a script other than Chinese or Latin letters", Place("दिल्ली", "दिल्ली"), true },
        { "a place elsewhere with a digit", Place("Loire", "Saint-Étienne2"), true },
        { "a place elsewhere in words of Latin letters", Place("Auvergne-Rhône-Alpes", "Saint-Étienne"), false },
        { "a place elsewhere in Chinese and Latin letters", Place("湖北省", "宜昌市Yichang"), true },
        { "other names given twice", Utf8("""{"code":"0","code":"0","data":{"ip":"192.0.2.1","ip":"192.0.2.2","province":"湖北省","city":"宜昌市"}}"""), false },
        { "the shielded province in traditional characters", Place("廣東省", "廣州市"), true },
        { "listed places without their ends", Place("广东", "北京"), true },
        { "listed places in Latin letters", Place("Guangdong", "Shenzhen"), true },
        { "a listed city in capitals and with tone marks", Place("HUBEI", "BĚIJĪNG"), true },
        { "a listed city in words", Place("Shaanxi", "Xi'an Shi"), true },
        { "a listed city in an older spelling", Place("Hupeh", "Peking"), true },
        { "a listed city in corner brackets", Place("北京市", "「北京市」"), true },
        { "the shielded province with a full stop", Place("广东省。", "佛山市"), true },
        { "listed places with hyphens", Place("广东省-", "深圳-市"), true },
        { "a listed city and its district", Place("湖北省", "武汉市洪山区"), true },
        { "listed places after their country", Place("中国广东省", "中国深圳市"), true },
        { "a listed city as the province", Place("北京市", "朝阳区"), true },
        { "a listed city in an enclosing circle", Place("上海市", "上海市\\u20dd"), true },
        { "a listed city in a variant character", Place("北亰市", "北亰市"), true },
        { "a listed city and a digit", Place("浙江省", "深圳市2"), true },
        { "a place elsewhere in Latin letters", Place("Hubei", "Yichang"), false },
        { "a failure beside a place elsewhere", Utf8("""{"code":500,"msg":"lookup failed","data":{"province":"浙江省","city":"宁波市"}}"""), true },
        { "a failing code beside a place elsewhere", Utf8("""{"code":"1","data":{"province":"浙江省","city":"宁波市"}}"""), true },
        { "a message beside a place elsewhere", Utf8("""{"code":"0","msg":"ok","data":{"province":"浙江省","city":"宁波市"}}"""), true },
        { "a place elsewhere and a code of success", Utf8("""{"code":200,"data":{"province":"浙江省","city":"宁波市"}}"""), false },
        { "a city under a key in wide letters", Utf8("""{"data":{"province":"浙江省","city":"宁波市","ｃｉｔｙ":"深圳市"}}"""), true },
        { "a city under a key with a space", Utf8("""{"data":{"province":"浙江省","city":"宁波市","city ":"深圳市"}}"""), true },
        { "a city under a key with an invisible space", Utf8("""{"data":{"province":"浙江省","city":"宁波市","ci\u200bty":"深圳市"}}"""), true },
        { "a place elsewhere beside other keys of its own", Utf8("""{"data":{"province":"浙江省","city":"宁波市","ip":"192.0.2.1","server_time":"1"}}"""), false },
    };

    /// <summary>
    /// The bodies come as bytes because some hold a byte-order mark or bytes that are not UTF-8.
    /// The status is 200 and the head is sound throughout, so the body alone decides.
    /// </summary>
    [Theory]
    [MemberData(nameof(Replies))]
    public void Only_a_place_plainly_named_elsewhere_lifts_the_shield(string reply, byte[] body, bool shielded)
    {
        var player = OpenMenu(200, body);
        AwaitLookup(player);

        // Compared inside Assert.True because that takes a message, which names the failing case
        // in place of its bytes.
        Assert.True(shielded == player.Bridge.ShieldAddress, reply);
    }

    /// <summary>
    /// The body is sound and names an unlisted place in all these cases, so what keeps the shield
    /// on is the status line or a header. Chunked framing is accepted by itself, but not beside a
    /// Content-Length or a second coding.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 200 OK", "Content-Type: application/json", false)]
    [InlineData("HTTP/1.1 200 OK", "Content-Type: Application/JSON; charset=\"UTF-8\"", false)]
    [InlineData("HTTP/1.1 200 OK", "Content-Type: application/json\r\nTransfer-Encoding: chunked", false)]
    [InlineData("HTTP/1.1 200 OK", "", true)]
    [InlineData("HTTP/1.1 200 OK", "Content-Type: application/json; charset=iso-8859-1", true)]
    [InlineData("HTTP/1.1 200 OK", "Content-Type: application/json; charset=utf-16", true)]
    [InlineData("HTTP/1.1 200 OK", "Content-Type: application/json; profile=x", true)]
    [InlineData("HTTP/1.1 200 OK", "Content-Type: image/png", true)]
    [InlineData("HTTP/1.1 200 OK", "Content-Type: application/json\r\nContent-Type: text/html", true)]
    [InlineData("HTTP/1.1 200 OK", "Content-Type: application/json\r\nContent-Encoding: gzip", true)]
    [InlineData("HTTP/1.1 200 OK", "Content-Type: application/json\r\nContent-Range: bytes 0-10/999", true)]
    [InlineData("HTTP/1.1 200 OK", "Content-Type: application/json\r\nContent-Length: 5\r\nTransfer-Encoding: chunked", true)]
    [InlineData("HTTP/1.1 200 OK", "Content-Type: application/json\r\nTransfer-Encoding: gzip, chunked", true)]
    [InlineData("HTTP/1.1 200 OK", "Content-Type: application/json\r\nLocation: http://192.0.2.1/getIp", true)]
    [InlineData("HTTP/1.1 200 OK", "Content-Type: application/json\r\nRefresh: 0; url=http://192.0.2.1/", true)]
    [InlineData("HTTP/1.1 200 Forbidden", "Content-Type: application/json", true)]
    public void Only_a_plain_reply_is_read(string status, string headers, bool shielded)
    {
        var body = Utf8("""{"data":{"province":"浙江省","city":"宁波市"}}""");
        var chunked = headers.Contains("chunked", StringComparison.Ordinal);
        // The body goes out as one chunk: its length in hexadecimal, its bytes, then the zero
        // chunk that ends the reply. Here the body is 52 bytes long, so the chunk starts with 34.
        var framed = chunked ? [.. Encoding.ASCII.GetBytes($"{body.Length:X}\r\n"), .. body, .. "\r\n0\r\n\r\n"u8] : body;
        // A chunked reply gets no length here. The case with both brings a Content-Length of 5
        // among its own headers, to make the two clash.
        var length = chunked ? "" : $"Content-Length: {body.Length}\r\n";
        // Empty headers add no line break, since an empty line would end the head before the
        // Content-Length.
        var head = $"{status}\r\n{headers}{(headers.Length > 0 ? "\r\n" : "")}{length}\r\n";
        new Thread(() => Answer(server, head, framed)) { IsBackground = true }.Start();
        var player = new Visitor(SceneNames.MainMenu, lookupHost: new($"http://{server.LocalEndpoint}"));
        AwaitLookup(player);

        Assert.Equal(shielded, player.Bridge.ShieldAddress);
        Assert.Equal(["GET /getIp HTTP/1.1"], requests);
    }

    [Fact]
    public void The_game_plays_on_while_the_server_is_silent_and_gives_up_after_two_seconds()
    {
        // Shut before the menu opens, so that the reply cannot slip out first.
        mayAnswer.Reset();
        // Started before the request is sent, so the time measured cannot be shorter than the
        // lookup's wait.
        var clock = Stopwatch.StartNew();
        var player = OpenMenu(200, Elsewhere);
        // The tap takes effect while IsLookingUp is still true, which shows that the lookup runs
        // beside the game and does not block it.
        player.Tap("经典模式");
        Assert.NotNull(player.Reachable("抽一关"));
        Assert.True(player.Bridge.IsLookingUp);

        AwaitLookup(player);
        // The lower bound leaves a little slack under two seconds; the upper one is wide, to allow
        // for a busy machine.
        Assert.InRange(clock.Elapsed.TotalSeconds, 1.9, 10);
        Assert.True(player.Bridge.ShieldAddress);
    }

    /// <summary>
    /// A followed redirect would show twice: the place elsewhere in the second reply would lift the
    /// shield, and its request line would be a second entry in the queue.
    /// </summary>
    [Theory]
    [InlineData(302, false)]
    [InlineData(307, false)]
    [InlineData(302, true)]
    [InlineData(308, true)]
    public void A_redirect_is_not_followed_and_the_shield_stays_on(int status, bool toItself)
    {
        using var elsewhere = new TcpListener(IPAddress.Loopback, 0);
        elsewhere.Start();
        var good = Utf8(Elsewhere);
        // Answer writes to the same queue for this listener as for the server. When the redirect
        // points back to the server, this thread stays in its accept until the listener is
        // disposed at the end of the test.
        new Thread(() => Answer(elsewhere, $"HTTP/1.1 200 OK\r\n{JsonLength(good)}\r\n", good)) { IsBackground = true }.Start();
        // A redirect to the server itself would be asked on the connection that it kept open.
        var player = OpenMenu(status, "", $"http://{(toItself ? server : elsewhere).LocalEndpoint}/getIp");
        AwaitLookup(player);

        Assert.True(player.Bridge.ShieldAddress);
        Assert.Null(player.Bridge.GetjsonText);
        Assert.Equal(["GET /getIp HTTP/1.1"], requests);
    }

    /// <summary>
    /// What the server says before it hangs up grows from nothing to a whole head with 8 of the 90
    /// promised body bytes. Either way the lookup must end with the shield on and no text kept.
    /// </summary>
    [Theory]
    [InlineData("closes", "", false)]
    [InlineData("resets", "", true)]
    [InlineData("closes after half a head", "HTTP/1.1 200 Re", false)]
    [InlineData("resets after an interim reply", "HTTP/1.1 100 Continue\r\n\r\n", true)]
    [InlineData("closes after half a body", "HTTP/1.1 200 Reply\r\nContent-Length: 90\r\n\r\n{\"data\":", false)]
    public void A_server_that_hangs_up_without_a_whole_reply_is_asked_once(string server, string said, bool resets)
    {
        // Answer raises this minimum itself but HangUp does not, so it is done here, before the
        // lookup starts.
        ThreadPool.SetMinThreads(64, 64);
        // HangUp accepts one connection after another, so that a retry on a new connection is
        // recorded; Answer would leave it unaccepted.
        new Thread(() => HangUp(Encoding.ASCII.GetBytes(said), resets)) { IsBackground = true }.Start();
        // The parameter named server is a label for the failure message and hides the listener,
        // which is why the field is reached through this.
        var player = new Visitor(SceneNames.MainMenu, lookupHost: new($"http://{this.server.LocalEndpoint}"));
        AwaitLookup(player);
        // A request sent again would come within a tenth of a second.
        Thread.Sleep(300);

        Assert.True(player.Bridge.ShieldAddress, server);
        Assert.Null(player.Bridge.GetjsonText);
        Assert.Equal(["GET /getIp HTTP/1.1"], requests);
    }

    /// <summary>
    /// Ticks the game by hand until the bridge reports that the lookup is over, sleeping 2
    /// milliseconds between ticks to leave time to the network threads. The limit of 20 seconds is
    /// far above the lookup's own two, and turns a lookup that hangs into a failed test instead of
    /// a stuck run.
    /// </summary>
    static void AwaitLookup(Visitor player)
    {
        for (var clock = Stopwatch.StartNew(); player.Bridge.IsLookingUp; Thread.Sleep(2))
        {
            Assert.True(clock.Elapsed.TotalSeconds < 20, "The lookup never ended.");
            player.Tick();
        }
    }

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// The names go into the JSON unescaped, so a caller can pass JSON escapes: a doubled backslash
    /// in C# arrives as an escape for the game to decode, a single one as the character itself.
    /// Three dollar signs make three braces mark a value, which leaves the JSON's own braces
    /// literal.
    /// </summary>
    static byte[] Place(string province, string city) =>
        Utf8($$$"""{"code":"0","data":{"country":"中国","province":"{{{province}}}","city":"{{{city}}}"}}""");

    Visitor OpenMenu(int status, string body, string? location = null) => OpenMenu(status, Utf8(body), location);

    /// <summary>
    /// Starts a server thread for one connection, then opens the main menu with the lookup pointed
    /// at it. It returns without waiting for the reply, so callers go on to AwaitLookup.
    /// </summary>
    Visitor OpenMenu(int status, byte[] body, string? location = null)
    {
        var moved = location is null ? "" : $"Location: {location}\r\n";
        // The reason phrase is the standard one for the status, so 302 gives "HTTP/1.1 302 Found".
        // The last line break makes the empty line that ends the head.
        var head = $"HTTP/1.1 {status} {new HttpResponseMessage((HttpStatusCode)status).ReasonPhrase}\r\n{moved}{JsonLength(body)}\r\n";
        new Thread(() => Answer(server, head, body)) { IsBackground = true }.Start();
        return new(SceneNames.MainMenu, lookupHost: new($"http://{server.LocalEndpoint}"));
    }

    /// <summary>
    /// The length counts bytes, not characters: 天津市 is 3 characters but 9 bytes. The text ends
    /// after its second header, and the caller adds the empty line that closes the head.
    /// </summary>
    static string JsonLength(byte[] body) => $"Content-Type: application/json\r\nContent-Length: {body.Length}\r\n";

    /// <summary>Takes every request that comes, says the same start of a reply to each, and closes or resets the connection.</summary>
    void HangUp(byte[] said, bool resets)
    {
        // Runs on a thread of its own, where an uncaught exception would bring down the whole test
        // process. The loop has no other way out than the exception that comes when the listener
        // is disposed.
        try
        {
            while (true)
            {
                using var client = server.AcceptTcpClient();
                var reader = new StreamReader(client.GetStream());
                requests.Enqueue(reader.ReadLine());
                // Reads up to the empty line that ends the request's head, or to the end of the
                // stream. Closing with unread data could turn a plain close into a reset and blur
                // the two kinds of case.
                while (reader.ReadLine() is { Length: > 0 })
                    continue;
                client.GetStream().Write(said);
                // Lingering for zero seconds makes the close at the end of this pass send a reset
                // instead of an ordinary end of stream.
                if (resets)
                    client.Client.LingerState = new(true, 0);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // The test is over.
        }
    }

    /// <summary>Says the head and body to the first request, and a good reply from elsewhere to any other on its connection.</summary>
    void Answer(TcpListener listener, string head, byte[] body)
    {
        // The test runner keeps the pool's threads busy, and the lookup has only two seconds in which to get one.
        ThreadPool.SetMinThreads(64, 64);
        try
        {
            // One connection is accepted, so a second request is seen here if it comes on the same
            // connection.
            using var client = listener.AcceptTcpClient();
            var reader = new StreamReader(client.GetStream());
            // Recorded before the wait at the gate, so the request is in the queue even when the
            // game gives up on the reply.
            requests.Enqueue(reader.ReadLine());
            while (reader.ReadLine() is { Length: > 0 })
                continue;
            // Passes at once unless a test has shut the gate; Dispose opens it again, so the
            // thread does not stay here after the test.
            mayAnswer.Wait();
            client.GetStream().Write([.. Encoding.ASCII.GetBytes(head), .. body]);
            // The connection stays open, and a request sent again on it is answered with a place elsewhere.
            while (reader.ReadLine() is { } again)
            {
                // A repeat leaves its mark in the queue, which breaks the tests that expect a
                // single request line, and its good reply would also lift the shield if the game
                // used it.
                requests.Enqueue(again);
                while (reader.ReadLine() is { Length: > 0 })
                    continue;
                var good = Utf8(Elsewhere);
                client.GetStream().Write([.. Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{JsonLength(good)}\r\n"), .. good]);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or InvalidOperationException)
        {
            // The game has hung up, or the test is over.
        }
    }
}
