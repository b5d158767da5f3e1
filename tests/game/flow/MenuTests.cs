/*
 * Walks through the menus as a visitor and checks where buttons, Escape and the ways back lead.
 * `player.Calls` records what the game asks of its host, and a visitor is shielded unless told
 * otherwise, which spares it the chest in front of a door. The level chosen passes from menu to
 * battlefield through the saved key 关卡, so the tests read the scene and that key together.
 */
namespace Hedgerow.Tests;

public sealed class MenuTests
{
    [Theory]
    [InlineData("选择关卡", "庭院危机")]
    [InlineData("经典模式", "抽一关")]
    [InlineData("沙盒模式", "草坪")]
    public void With_the_shield_a_door_opens_at_once_and_without_it_the_first_use_goes_through_the_chest(string door, string behind)
    {
        var shielded = new Visitor(SceneNames.MainMenu);
        shielded.Tap(door);
        Assert.NotNull(shielded.Reachable(behind));
        shielded.Tap(behind);
        shielded.Wait(2);
        // A shielded visit must ask nothing of the host, not even after a wait.
        Assert.Empty(shielded.Calls);

        var player = new Visitor(SceneNames.MainMenu, shielded: false);
        Assert.Equal(["ShowBanner"], player.Calls);
        player.Tap(door);
        player.Wait(5);
        // Waiting alone must not open the door; only the chest does.
        Assert.Null(player.Reachable(behind));
        player.OpenChest();
        player.Wait(1);
        Assert.NotNull(player.Reachable(behind));

        player.Tap("返回");
        player.GoTo(SceneNames.MainMenu);
        // The chest was opened once for this door, so the second visit goes straight through.
        player.Tap(door);
        Assert.NotNull(player.Reachable(behind));
    }

    [Fact]
    public void Every_level_has_a_button_that_leads_to_its_battlefield_and_a_way_back_that_forgets_it()
    {
        var player = new Visitor(SceneNames.LevelChoice, shielded: false);
        foreach (var level in Shipped.Content.All<Level>().Where(level => level.Field.Mode == Field.Modes.Level))
        {
            // Cleared for each level, so that the count below covers this visit alone.
            player.Calls.Clear();
            player.Tap(level.Title);
            Assert.Equal((level.Field.Name, level.Title), (player.Scene, player.Saved.GetString("关卡")));
            Assert.Equal(level.最大波数, player.Ui.UI_刷怪器.最大波数);
            player.Tap("暂停");
            player.Tap("离开");
            Assert.Equal((SceneNames.LevelChoice, false), (player.Scene, player.Saved.Has("关卡")));
            // The wait comes before the count, so that calls made up to about a second after
            // leaving are included.
            player.Wait(1.1f);
            Assert.Equal(2, player.Calls.Count(call => call == "ChaPing"));
        }
    }

    [Fact]
    public void The_random_level_draws_each_of_its_levels_on_that_levels_own_battlefield()
    {
        var (player, drawn) = (new Visitor(SceneNames.LevelChoice), new HashSet<string>());
        // Stops once all 22 levels have come up. If the draws are even, 300 of them miss a level
        // about twice in 100,000 runs.
        for (var i = 0; i < 300 && drawn.Count < 22; i++)
        {
            player.Tap("随机关卡");
            drawn.Add(player.Saved.GetString("关卡"));
            Assert.Equal(Level.Named(player.Saved.GetString("关卡"), Shipped.Content).Field.Name, player.Scene);
            player.GoTo(SceneNames.LevelChoice);
        }
        Assert.Equal(22, drawn.Count);
    }

    [Theory]
    [InlineData("经典模式", "抽一关", false)]
    [InlineData("沙盒模式", "草坪", false)]
    [InlineData("选择关卡", "庭院危机", false)]
    [InlineData("选择关卡", "庭院危机", true)]
    [InlineData("图鉴", "僵尸", false)]
    public void Escape_goes_back_as_the_way_back_does_unless_the_chest_covers_it(string door, string behind, bool chest)
    {
        var player = new Visitor(SceneNames.MainMenu);
        player.Tap(door);
        if (chest)
        {
            // Opens the chest directly, with no callback to run once it is opened.
            player.World.Objects.Select(found => found.Get<Data_主界面UI>()).Single(found => found is not null)!.ShowCheckTouch(callback: null);
            player.Press(Key.Escape);
            // Escape must neither close the chest nor leave the page under it.
            Assert.True(player.SeesChest);
            player.OpenChest();
        }
        Assert.NotNull(player.Reachable(behind));

        player.Press(Key.Escape);
        // With no chest in the way, Escape leaves the page: what lay behind the door is gone and
        // the door can be reached again.
        Assert.Equal((SceneNames.MainMenu, null), (player.Scene, player.Reachable(behind)));
        Assert.NotNull(player.Reachable(door));
    }

    [Fact]
    public void The_corner_buttons_ask_the_host()
    {
        var player = new Visitor(SceneNames.MainMenu);
        foreach (var button in new[] { "隐私说明", "联系客服", "更多游戏", "退出游戏" })
            player.Tap(button);
        Assert.Equal(["Hide", "KeFu", "MoreGame", "QuitGame"], player.Calls);
    }

    [Fact]
    public void The_almanac_shows_every_unit_with_its_picture_and_four_texts()
    {
        var player = new Visitor(SceneNames.MainMenu);
        player.Tap("图鉴");
        var (entries, details) = (AlmanacEntry.InOrder(Shipped.Content), player.World.Ui.Find("详情")!.Children);
        // Any solid unit that saves include must have an entry. Templates without a unit give
        // null, which the pattern drops.
        Assert.Empty(Shipped.Content.All<Template>()
            .Select(template => template.Unit())
            .Where(unit => unit is { LeftOutOfSave: false, 特性_非实体单位: false } && !entries.Exists(entry => entry.Name == unit.标签))
            .Select(unit => unit!.标签));
        foreach (var entry in entries)
        {
            player.Tap(entry.IsZombie ? "僵尸" : "植物");
            player.Tap(entry.Name);
            Assert.Contains(details, widget => widget is Image image && image.Art == entry.资源_图片);
            // Blank labels are dropped from the shown side only, so an entry with an empty text
            // fails, as does a wrong order.
            Assert.Equal(
                [entry.Name, entry.资源_文字简介, entry.资源_文字属性, entry.资源_文字抗性, entry.资源_文字描述],
                details.OfType<Label>().Select(label => label.Text).Where(text => text != ""));
        }

        // Clearing the choice and refreshing must leave no text and no portrait from the last
        // entry.
        Mannger_图鉴管理器.GetMannger.当前选择图鉴 = null;
        Mannger_图鉴管理器.GetMannger.更新图鉴();
        Assert.DoesNotContain(details, widget => widget is Label { Text: not "" } or Image { Art: Portrait });
        player.Tap("返回");
        Assert.Equal(SceneNames.MainMenu, player.Scene);
    }
}
