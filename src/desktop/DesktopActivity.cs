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
        if (Uri.TryCreate(url, UriKind.Absolute, out var host) && host.Scheme is "http" or "https")
            return host;
        log($"{LookupSetting} is not an http or https address, so there is no lookup.");
        return null;
    }

    void Show(string page) => _ = new Data_UI提示框(world, world.Content.Get<Page>(page));
}
