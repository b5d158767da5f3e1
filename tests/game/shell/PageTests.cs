/*
 * Compares the text of in-game pages with the game they describe. One test reads the purple
 * buttons and the menu's offers from running scenes, the other takes names from the program's
 * constants, so a new level or a renamed setting fails here until the page follows.
 */
using Hedgerow.Desktop;

namespace Hedgerow.Tests;

/// <summary>What the game's own pages tell the player is what the game has and does.</summary>
public sealed class PageTests
{
    /// <summary>
    /// The index is the number, so 3 gives 三. The characters reach from 0 to 10, and a larger count
    /// would throw.
    /// </summary>
    const string Numerals = "零一二三四五六七八九十";

    static string TextOf(string page) => Shipped.Content.Get<Page>(page).Text;

    [Fact]
    public void More_games_counts_the_challenges_and_names_every_other_level_of_the_purple_row()
    {
        var player = new Visitor(SceneNames.LevelChoice);
        var purple = player.World.Ui.All.OfType<Button>().Where(button => button.Skin == Theme.Violet).ToList();
        // The key true holds the levels with a challenge, which are checked by their number; those
        // under false must appear by title.
        var levels = purple.Select(button => Level.Named(button.Text, Shipped.Content)).ToLookup(level => level.Field.Challenge != "");

        var text = TextOf("更多游戏");
        Assert.Contains($"{Numerals[levels[true].Count()]}个挑战关卡", text);
        Assert.All(levels[false], level => Assert.Contains(level.Title, text));
        player.GoTo(SceneNames.MainMenu);
        var offers = player.World.Ui.All.Select(widget => widget switch { Label label => label.Text, Button button => button.Text, _ => "" });
        Assert.All(["无尽模式", "沙盒模式"], offer => Assert.Contains(offer, offers));
    }

    [Fact]
    public void The_privacy_and_service_pages_name_the_settings_and_the_log_that_the_game_uses()
    {
        Assert.All([DataFolder.Setting, DesktopActivity.LookupSetting, "/getIp"], name => Assert.Contains(name, TextOf(Page.Privacy)));
        Assert.Contains(LogFile.Name, TextOf("联系客服"));
    }
}
