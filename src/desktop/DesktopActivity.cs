using System.Buffers;
using System.Globalization;
using System.Text;

namespace Hedgerow.Desktop;

/// <summary>Stands in for the phone's host. It has no ad network: ad requests are only logged, and a video counts as watched.</summary>
public sealed class DesktopActivity(World world, string? lookupUrl) : IHostActivity, IAsksForContent
{
    public const string LookupSetting = "HEDGEROW_LOOKUP_URL";

    const string Support = "联系客服", MoreGames = "更多游戏";

    /// <summary>The characters that a web address is written in, beside letters and digits; any other must be escaped with %.</summary>
    static readonly SearchValues<char> AddressCharacters =
        SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-._~:/?#[]@!$&'()*+,;=%");

    public Uri? LookupHost { get; } = Parse(lookupUrl, world.Host.Log);

    public void Call(string method, params string[] arguments)
    {
        switch (method)
        {
            case AndroidTool.Quit: world.Quit(); break;
            case AndroidTool.YinSi: Show(Page.Privacy); break;
            case AndroidTool.gameVideo4: Show(Support); break;
            case AndroidTool.gameVideo5: Show(MoreGames); break;
            default: world.Host.Log($"Ad request, not shown: {string.Join(' ', [method, .. arguments])}"); break;
        }
        if (method == AndroidTool.gameVideo1)
            AndroidTool.single.AdSuccessCallBack(arguments[0]);
    }

    public static void ContentAskedFor(ContentNeeds content) => content.Asset<Page>(Page.Privacy, Support, MoreGames);

    static Uri? Parse(string? url, Action<string> log)
    {
        if (string.IsNullOrEmpty(url))
            return null;
        var (host, fault) = Read(url);
        if (fault is not null)
            log($"{LookupSetting} {fault}, so there is no lookup.");
        return host;
    }

    /// <summary>The address, or what is wrong with it in words that follow the setting's name: the first fault in reading order.</summary>
    static (Uri?, string?) Read(string url)
    {
        var scheme = url.IndexOf("://", StringComparison.Ordinal);
        if (scheme < 0 || url[..scheme].ToLowerInvariant() is not ("http" or "https"))
            return (null, "is not an http or https address");
        var odd = url.AsSpan().IndexOfAnyExcept(AddressCharacters);
        if (odd >= 0)
        {
            var point = Rune.TryGetRuneAt(url, odd, out var letter) ? letter.Value : url[odd];
            var shown = Rune.IsValid(point) ? char.ConvertFromUtf32(point) : "?";
            return (null, $"holds the character '{shown}' (U+{point:X4}), which has no place in an address");
        }
        var start = scheme + 3;
        var end = url.IndexOfAny(['/', '?', '#'], start);
        var authority = url[start..(end < 0 ? url.Length : end)];
        var (host, port) = HostAndPort(authority[(authority.LastIndexOf('@') + 1)..]);
        if (host.Length == 0)
            return (null, "names no host");
        if (port is { Length: > 0 } digits)
        {
            if (!digits.All(char.IsAsciiDigit))
                return (null, $"names the port '{digits}', which is not a number");
            // The address parser refuses a port past 65535 and takes 0, on which no server listens.
            var number = digits.TrimStart('0') is { Length: > 0 } significant ? significant : "0";
            if (number.Length > 5 || int.Parse(number, CultureInfo.InvariantCulture) is 0 or > ushort.MaxValue)
                return (null, $"names the port {number}, out of the range 1 to 65535");
        }
        if (Uri.CheckHostName(host) == UriHostNameType.Unknown)
            return (null, $"names the host '{host}', which is neither a name nor an IP address");
        return Uri.TryCreate(url, UriKind.Absolute, out var address) ? (address, null) : (null, "is not an address that the game can read");
    }

    /// <summary>The host and the port, if the colon of one is written.</summary>
    static (string Host, string? Port) HostAndPort(string text)
    {
        // An IPv6 host holds colons of its own within its brackets.
        var after = text.StartsWith('[') ? text.IndexOf(']') : 0;
        var colon = after < 0 ? -1 : text.IndexOf(':', after);
        return colon < 0 ? (text, null) : (text[..colon], text[(colon + 1)..]);
    }

    void Show(string page) => _ = new Data_UI提示框(world, world.Content.Get<Page>(page));
}
