/*
 * Tests the bridge between the game and its host: ads and their callbacks, the buttons of each
 * channel, and the desktop's own host activity. The bridge tests read the calls that the Visitor
 * has recorded in player.Calls. The desktop tests first set a DesktopActivity as the world's
 * IHostActivity, so that pages, videos and quitting are answered by the desktop. What that
 * activity has to say goes to the log that the world's host was given.
 */
using Hedgerow.Desktop;

namespace Hedgerow.Tests;

public sealed class BridgeTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the log and the player start afresh and an
    /// exact count of log lines is possible.
    /// </summary>
    readonly List<string> log = [];
    readonly Visitor player;

    public BridgeTests() => player = new(SceneNames.MainMenu, host: new() { Log = log.Add });

    [Theory]
    [InlineData(true, "ChaPing ChaPing")]
    [InlineData(false, "ChaPing ShowBanner ChaPing ShowBanner")]
    public void Interstitials_go_out_a_second_later_even_across_a_scene_change(bool shielded, string calls)
    {
        // With the shield on, each request brings out only the interstitial; with it off, a banner
        // follows each one. Two requests therefore make two or four calls.
        player.Bridge.ShieldAddress = shielded;
        player.Bridge.ChaPing();
        player.Bridge.ChaPing();
        // The delay must outlive the scene in which the request was made: nothing has gone out
        // after 0.9 seconds, and everything has after 1.1.
        player.GoTo(SceneNames.Almanac);
        player.Wait(0.9f);
        Assert.Empty(player.Calls);
        player.Wait(0.2f);
        Assert.Equal(calls.Split(' '), player.Calls);
    }

    [Fact]
    public void A_watched_video_runs_the_latest_callback_of_its_purpose_each_time()
    {
        var (bridge, ran) = (player.Bridge, "");
        bridge.CallAdEvent(AndroidToolEnum.KillAll, () => ran += "first ");
        // Registers for the same purpose again, which replaces the first callback but still asks
        // the host for another video.
        bridge.CallAdEvent(AndroidToolEnum.KillAll, () => ran += "second ");
        bridge.AdSuccessCallBack("3");
        // The callback is kept after it has run, so a second success runs it again.
        bridge.AdSuccessCallBack("3");

        Assert.Equal(["GameVideo1 3", "GameVideo1 3"], player.Calls);
        // The text is read as the number of a purpose. One without a callback throws, as does a
        // word that is no number, and the last assertion shows that none of these failures ran a
        // callback.
        Assert.Equal("此委托没有数据None", Assert.Throws<InvalidOperationException>(() => bridge.AdSuccessCallBack("0")).Message);
        Assert.ThrowsAny<Exception>(() => bridge.AdSuccessCallBack("7"));
        Assert.ThrowsAny<Exception>(() => bridge.AdSuccessCallBack("three"));
        Assert.Equal("second second ", ran);
    }

    [Theory]
    [InlineData("Vivo", true, false)]
    [InlineData("Oppo", true, true)]
    [InlineData("Other", false, false)]
    public void The_channel_decides_which_buttons_are_shown(string channel, bool service, bool moreGames)
    {
        // Both start hidden, so a button that is visible at the end was shown by UpdateVersion.
        Widget kefu = new() { Visible = false }, moregame = new() { Visible = false };
        player.Bridge.SetVersion(channel);
        player.Bridge.UpdateVersion(kefu, moregame);
        // SetVersion also saves the channel's name in the preferences, under VersionNum.
        Assert.Equal((service, moreGames, channel), (kefu.Visible, moregame.Visible, player.Saved.GetString("VersionNum")));
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, "隐私说明", Page.Privacy)]
    [InlineData(SceneNames.MainMenu, "联系客服", "联系客服")]
    [InlineData(SceneNames.MainMenu, "更多游戏", "更多游戏")]
    [InlineData(SceneNames.Consent, "阅读隐私说明", Page.Privacy)]
    public void Escape_closes_an_open_page_as_its_button_does(string scene, string opener, string page)
    {
        var visitor = new Visitor(scene);
        visitor.World.Services.Set<IHostActivity>(new DesktopActivity(visitor.World, lookupUrl: null));
        var text = Shipped.Content.Get<Page>(page).Text;
        visitor.Tap(opener);
        Assert.Contains(text, visitor.Texts);

        visitor.Press(Key.Escape);
        Assert.DoesNotContain(text, visitor.Texts);
        // The opener can be reached again, so nothing of the page is left lying over it.
        Assert.NotNull(visitor.Reachable(opener));
    }

    [Fact]
    public void The_desktop_shows_its_pages_logs_ads_answers_videos_at_once_and_quits()
    {
        player.World.Services.Set<IHostActivity>(new DesktopActivity(player.World, lookupUrl: null));
        foreach (var page in new[] { "隐私说明", "联系客服", "更多游戏" })
        {
            player.Tap(page);
            Assert.Contains(Shipped.Content.Get<Page>(page).Text, player.Texts);
            // An open page covers the menu: the button to quit is out of reach until the page is
            // closed.
            Assert.Null(player.Reachable("退出游戏"));
            player.Tap("知道了");
        }
        var watched = 0;
        player.Bridge.CallAdEvent(AndroidToolEnum.TP, () => watched++);
        // No success is reported here by hand: the desktop answers within CallAdEvent itself, so
        // the callback has already run.
        Assert.Equal(1, watched);
        // This is the only line logged so far, so opening and closing the pages logged nothing.
        Assert.EndsWith("GameVideo1 4", Assert.Single(log));

        Assert.False(player.World.WantsToQuit);
        player.Tap("退出游戏");
        Assert.True(player.World.WantsToQuit);
    }

    /// <summary>
    /// An unset or empty address is no mistake: no lookup and no complaint. Any other that cannot
    /// be used gives one complaint, about the first thing found wrong: the space in '18081 x' is
    /// reported as a character, not as a bad port. Leading zeros of a port are dropped, so 0065536
    /// is judged as 65536, and a port of thirty digits is still told as out of range instead of
    /// overflowing.
    /// </summary>
    [Theory]
    [InlineData(null, false, null)]
    [InlineData("", false, null)]
    [InlineData("http://127.0.0.1:9", true, null)]
    [InlineData("HTTPS://[::1]:65535/", true, null)]
    [InlineData("somewhere", false, "is not an http or https address")]
    [InlineData("file:///somewhere", false, "is not an http or https address")]
    [InlineData("http://127.0.0.1:9x", false, "names the port '9x', which is not a number")]
    [InlineData("http://127.0.0.1:-1", false, "names the port '-1', which is not a number")]
    [InlineData("http://127.0.0.1:abc/getIp", false, "names the port 'abc', which is not a number")]
    [InlineData("http://", false, "names no host")]
    [InlineData("http://user@:80/", false, "names no host")]
    [InlineData("http://[::1", false, "names the host '[::1', which is neither a name nor an IP address")]
    [InlineData("http://a..b/", false, "names the host 'a..b', which is neither a name nor an IP address")]
    [InlineData("http://127.0.0.1:\uff18\uff10\uff18\uff11", false, "holds the character '\uff18' (U+FF18), which has no place in an address")]
    [InlineData("http://127.0.0.1:18081 x", false, "holds the character ' ' (U+0020), which has no place in an address")]
    [InlineData("http://127.0.0.1:18081\\evil", false, "holds the character '\\' (U+005C), which has no place in an address")]
    [InlineData("http://127.0.0.1:99999", false, "names the port 99999, out of the range 1 to 65535")]
    [InlineData("https://user@[::1]:0065536/getIp", false, "names the port 65536, out of the range 1 to 65535")]
    [InlineData("http://127.0.0.1:00", false, "names the port 0, out of the range 1 to 65535")]
    [InlineData("http://127.0.0.1:123456789012345678901234567890", false, "names the port 123456789012345678901234567890, out of")]
    public void The_desktop_looks_up_only_at_a_web_address_that_the_player_has_set(string? setting, bool looksUp, string? complaint)
    {
        var world = HedgerowGame.CreateWorld(Shipped.Content, new() { Log = log.Add }, seed: 1);
        world.Services.Set<IHostActivity>(new DesktopActivity(world, setting));
        // Read right after the activity is set, with no tick between: the shield is on in every
        // case, whether a lookup has begun or not.
        Assert.Equal((looksUp, true), (AndroidTool.single.IsLookingUp, AndroidTool.single.ShieldAddress));
        if (complaint is null)
            Assert.Empty(log);
        else
            Assert.Contains(complaint, Assert.Single(log));
    }
}
