using System.Globalization;

namespace Hedgerow.Desktop;

/// <summary>Stands in for the phone's host. It has no ad network: ad requests are only logged, and a video counts as watched.</summary>
public sealed class DesktopActivity(World world, string? lookupUrl) : IHostActivity, IAsksForContent
{
    public const string LookupSetting = "HEDGEROW_LOOKUP_URL";

    const string Support = "联系客服", MoreGames = "更多游戏";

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
        if (Uri.TryCreate(url, UriKind.Absolute, out var host) && host.Scheme is "http" or "https" && host.Port > 0)
            return host;
        // The address parser refuses a port past 65535 and takes 0, on which no server listens.
        log(PortOf(url) is { } port && (port.Length > 5 || int.Parse(port, CultureInfo.InvariantCulture) is 0 or > ushort.MaxValue)
            ? $"{LookupSetting} names the port {port}, out of the range 1 to 65535, so there is no lookup."
            : $"{LookupSetting} is not an http or https address, so there is no lookup.");
        return null;
    }

    /// <summary>The digits after the host's colon without leading zeros; null when a web address gives no port, or it is no web address.</summary>
    static string? PortOf(string url)
    {
        var scheme = url.IndexOf("://", StringComparison.Ordinal);
        if (scheme < 0 || url[..scheme].ToLowerInvariant() is not ("http" or "https"))
            return null;
        var start = scheme + 3;
        var end = url.IndexOfAny(['/', '?', '#', '\\'], start);
        var authority = url[start..(end < 0 ? url.Length : end)];
        var host = authority[(authority.LastIndexOf('@') + 1)..];
        // An IPv6 host holds colons of its own within its brackets.
        var colon = host.LastIndexOf(':');
        if (colon < 0 || colon < host.LastIndexOf(']'))
            return null;
        var digits = host[(colon + 1)..];
        if (digits.Length == 0 || !digits.All(char.IsAsciiDigit))
            return null;
        var port = digits.TrimStart('0');
        return port.Length > 0 ? port : "0";
    }

    void Show(string page) => _ = new Data_UI提示框(world, world.Content.Get<Page>(page));
}
