/*
 * Plays through the tapping chest as a player would: a Visitor enters a scene, taps the button 敲一敲
 * and lets game time pass, and the tests read the screen and the host calls it recorded. The chest
 * is reached in two ways, straight through the main menu's ShowCheckTouch and by ending a battle.
 * The shield decides whether the chest asks for ads and, after a battle, whether it opens.
 */
namespace Hedgerow.Tests;

public sealed class ChestTests
{
    [Theory]
    [InlineData(false, 2, 1)]
    [InlineData(true, 0, 0)]
    public void Each_opening_requests_its_ads_once_and_runs_its_action_once(bool shielded, int interstitials, int videos)
    {
        var player = new Visitor(SceneNames.MainMenu, shielded);
        var (menu, ran) = (player.World.Objects.Select(found => found.Get<Data_主界面UI>()).Single(found => found is not null)!, 0);
        for (var opening = 1; opening <= 2; opening++)
        {
            // Emptied at the start of each opening, so that the counts below are per opening;
            // otherwise the second pass would find 4 interstitials instead of 2.
            player.Calls.Clear();
            menu.ShowCheckTouch(() => ran++);
            Assert.Equal(0, menu.checkTouch.BarImage.FillAmount);
            Assert.Null(player.Reachable("图鉴"));
            for (var i = 0; i < 15; i++)
                player.Tap("敲一敲");
            // The last tap does not close the chest at once: 0.7 seconds later it is still up and
            // its action has not run, and by 2.7 seconds both have happened.
            player.Wait(0.7f);
            Assert.Equal((true, opening - 1), (player.SeesChest, ran));
            player.Wait(2);

            Assert.Equal((false, opening), (player.SeesChest, ran));
            Assert.Equal(interstitials, player.Calls.Count(call => call == "ChaPing"));
            Assert.Equal(videos, player.Calls.Count(call => call == "GameVideo1 0"));
        }
    }

    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.Endless)]
    public void A_tap_too_many_reaches_no_button_behind_the_chest(string scene)
    {
        var ui = new Visitor(scene).World.Ui;
        var tapped = ui.Find("敲一敲")!;
        var behind = ui.All.OfType<Button>().Where(button => button != tapped && button.Text != "");
        Assert.Empty(behind.Where(button => button.Bounds.Touches(tapped.Bounds)).Select(button => button.Name));
    }

    [Fact]
    public void Slow_taps_drain_away_and_the_chest_waits()
    {
        var player = new Visitor(SceneNames.MainMenu, shielded: false);
        player.Tap("经典模式");
        // Twenty taps are more than the 15 that open the chest in the first test, but at 0.85
        // seconds apart they spread over 17 seconds and the bar falls back in between.
        for (var i = 0; i < 20; i++)
        {
            player.Tap("敲一敲");
            player.Wait(0.85f);
        }
        Assert.True(player.SeesChest);
        Assert.DoesNotContain("GameVideo1 0", player.Calls);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_battles_end_always_requests_an_interstitial_but_opens_the_chest_only_without_the_shield(bool won, bool shielded)
    {
        var player = new Visitor(SceneNames.FrontYardDay, shielded);
        player.StartBattle();
        if (won)
            player.Ui.UI_刷怪器.胜利();
        else
            player.Ui.游戏失败();

        Assert.Equal(!shielded, player.SeesChest);
        if (!shielded)
            player.OpenChest();
        player.Wait(1.1f);
        // Without the shield, the two interstitials of a chest opening join the one of the
        // battle's end: 1 + 2 = 3.
        Assert.Equal(shielded ? 1 : 3, player.Calls.Count(call => call == "ChaPing"));
        Assert.NotNull(player.Reachable(won ? "再玩一次" : "再试一次"));
    }
}
