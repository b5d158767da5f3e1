/*
 * Follows a launch from the consent scene through the health notice to the main menu, with a
 * Visitor that taps buttons and lets game time pass. Consent is stored as the number yinsi, which
 * the tests read beside what is on screen. Two tests end in AssertReachesTheMenuInFourSeconds,
 * which counts from the moment of consent, or from the launch if consent was stored before. The
 * others cover the open privacy text, the age picture, the ad manager's office hours and a second
 * prompt with a key of its own.
 */
namespace Hedgerow.Tests;

public sealed class LaunchTests
{
    [Fact]
    public void The_first_launch_waits_for_consent_and_reaches_the_menu_four_seconds_after_it()
    {
        var player = new Visitor(SceneNames.Consent);
        player.Tap("阅读隐私说明");
        Assert.Contains(player.Texts, text => text.Contains(Desktop.DesktopActivity.LookupSetting));
        player.Tap("知道了");
        player.Tap("不同意");
        // Ten seconds is well past the four that the way to the menu takes, so this shows that
        // refusing holds the scene and does not merely delay it.
        player.Wait(10);
        Assert.Equal((SceneNames.Consent, false), (player.Scene, player.Saved.Has("yinsi")));

        player.Tap("同意");
        Assert.Equal(1, player.Saved.GetInt("yinsi"));
        AssertReachesTheMenuInFourSeconds(player);
    }

    [Fact]
    public void Agreeing_with_the_privacy_text_open_leaves_it_open_until_the_scene_changes()
    {
        var player = new Visitor(SceneNames.Consent);
        var (privacy, notice) = (Shipped.Content.Get<Page>(Page.Privacy).Text, Shipped.Content.Get<Page>("用户须知").Text);
        player.Tap("阅读隐私说明");
        player.Tap("同意");
        Assert.Equal(1, player.Saved.GetInt("yinsi"));
        Assert.DoesNotContain(notice, player.Texts);
        // After the consent the button is still on screen but takes no second tap.
        Assert.False(((Button)player.Reachable("同意")!).Interactable);

        player.Wait(1.9f);
        Assert.Equal(SceneNames.Consent, player.Scene);
        Assert.Contains(privacy, player.Texts);
        player.Wait(0.2f);
        Assert.Equal(SceneNames.HealthNotice, player.Scene);
        Assert.DoesNotContain(privacy, player.Texts);
    }

    [Fact]
    public void A_later_launch_asks_nothing()
    {
        var host = new Host();
        // A stored 5 counts as consent too, and the launch rewrites it to 1.
        host.Preferences.SetInt("yinsi", 5);
        var player = new Visitor(SceneNames.Consent, host: host);
        Assert.Null(player.Reachable("同意"));
        Assert.Equal(1, player.Saved.GetInt("yinsi"));
        AssertReachesTheMenuInFourSeconds(player);
    }

    /// <summary>
    /// A limit without a picture of its own, such as 3, gets the picture for 16.
    /// </summary>
    [Theory]
    [InlineData(8, "age8")]
    [InlineData(12, "age12")]
    [InlineData(16, "age16")]
    [InlineData(3, "age16")]
    public void The_health_notice_shows_the_picture_of_the_age_limit(int limit, string picture)
    {
        var player = new Visitor(SceneNames.Consent);
        AdManager.Instance.AgeLimit = limit;
        player.GoTo(SceneNames.HealthNotice);
        Assert.Equal($"AgeLimit/{picture}", HealthPanel.AgePicture(limit));
        Assert.Contains($"{AdManager.Owner}\n{AdManager.License}", player.Texts);
    }

    /// <summary>
    /// The shield covers weekdays from 7:00, included, to 19:00, excluded: Friday 18:59 is shielded
    /// and 19:00 is not.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 59, false)] // Monday
    [InlineData(4, 7, 0, true)]
    [InlineData(8, 18, 59, true)] // Friday
    [InlineData(8, 19, 0, false)]
    [InlineData(9, 12, 0, false)] // Saturday
    [InlineData(10, 12, 0, false)]
    public void The_ad_manager_is_shielded_in_office_hours_only_and_never_reaches_the_host(int day, int hour, int minute, bool shielded)
    {
        var player = new Visitor(SceneNames.Consent, host: new() { Now = () => new(2027, 1, day, hour, minute, 0) });
        var manager = AdManager.Instance;
        player.GoTo(SceneNames.MainMenu);
        player.Wait(62);

        Assert.Same(manager, AdManager.Instance);
        Assert.Equal((shielded, !shielded), (manager.ShieldAddress, manager.IsInit));
        // The bridge has a shield separate from the manager's, and it stays on even in the cases
        // where the manager's is off.
        Assert.True(player.Bridge.ShieldAddress);
        Assert.Empty(player.Calls);
    }

    [Fact]
    public void The_spare_privacy_prompt_stays_until_it_is_agreed_to()
    {
        var player = new Visitor(SceneNames.MainMenu);
        PrivacyPanel.Show();
        player.Tap("不同意");
        Assert.False(player.Saved.Has("同意隐私"));
        player.Tap("同意");
        Assert.Equal(1, player.Saved.GetInt("同意隐私"));
        Assert.NotNull(player.Reachable("图鉴"));
    }

    /// <summary>
    /// Looks at the scene just before and just after each change: at 1.9 and 2.1 seconds for the
    /// notice, at 3.9 and 4.1 for the menu. The waits add up, so no game time may pass between the
    /// consent and this call.
    /// </summary>
    static void AssertReachesTheMenuInFourSeconds(Visitor player)
    {
        (float Wait, string Scene)[] road =
            [(1.9f, SceneNames.Consent), (0.2f, SceneNames.HealthNotice), (1.8f, SceneNames.HealthNotice), (0.2f, SceneNames.MainMenu)];
        foreach (var (wait, scene) in road)
        {
            player.Wait(wait);
            Assert.Equal(scene, player.Scene);
        }
    }
}
