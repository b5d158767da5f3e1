/*
 * Checks the endless run: its stage tables, what a won stage writes to the disk, what a defeat or
 * a damaged file leaves, and what the player is told. The save lies in a temporary folder that is
 * disposed of with the test. `Launch` acts as a restart, since it opens the preferences again from
 * that folder, and `Enter` then goes from a menu or a result into a stage. `OnDisk` opens the file
 * apart from the running game, so comparing it with `player.Saved` separates what is written from
 * what is only in memory. A test ends a stage by calling 胜利 itself, or through `RushToVictory`
 * when the spawner's own step must decide.
 */
namespace Hedgerow.Tests;

public sealed class EndlessRunTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Filled only in tests that launch with `log.Add`.
    /// </summary>
    readonly List<string> log = [];
    Visitor player;

    /// <summary>
    /// Field initialisers run before this body, so `folder` exists by the time `Launch` needs its
    /// path.
    /// </summary>
    public EndlessRunTests() => player = Launch();

    public void Dispose() => folder.Dispose();

    /// <summary>Below a folder of its own, so that a test may take that away too.</summary>
    string DataFolder => Path.Combine(folder.Path, "home", "data");

    [Theory]
    [InlineData(0, 1, "一阶段1", "一阶段1")]
    [InlineData(2, 2, "二阶段1", "二阶段1")]
    [InlineData(4, 4, "二阶段3", "二阶段3")]
    [InlineData(6, 6, "三阶段2", "三阶段2")]
    [InlineData(8, 8, "四阶段1", "四阶段1")]
    [InlineData(13, 13, "五阶段3", "五阶段3")]
    [InlineData(14, 18, "六阶段1", "六阶段1")]
    [InlineData(19, 23, "六阶段2", "六阶段2")]
    [InlineData(24, 28, "六阶段2", "六阶段3")]
    [InlineData(29, 38, "六阶段3", "六阶段3")]
    [InlineData(39, 58, "六阶段3", "六阶段4")]
    [InlineData(59, 88, "六阶段3", "六阶段3")]
    [InlineData(89, 98, "六阶段3", "六阶段4")]
    [InlineData(99, 500, "六阶段3", "六阶段3")]
    public void The_battle_and_the_menu_each_have_their_own_table_of_stages(int first, int last, string inBattle, string fromMenu)
    {
        // Both ends are included. Stage 24, for example, is 六阶段2 when reached from a battle but
        // 六阶段3 when continued from the menu.
        for (var stage = first; stage <= last; stage++)
            Assert.Equal(($"无尽_{inBattle}", $"无尽_{fromMenu}"), (EndlessRun.StageInBattle(stage), EndlessRun.StageFromMenu(stage)));
        Assert.Equal(SceneNames.Endless, Level.Named($"无尽_{fromMenu}", Shipped.Content).Field.Name);
    }

    [Fact]
    public void A_won_stage_is_on_the_disk_at_once_and_a_fresh_launch_continues_from_it()
    {
        Assert.False(ContinueButton.Interactable);
        Enter("新游戏");
        Assert.Contains("第 1 波", player.Texts);
        player.StartBattle("坚果墙", "向日葵");
        var deck = player.Ui.UI_卡牌框集.Select(frame => frame.Card!).ToList();
        // Makes the card ready at once, so the planting needn't wait for its cooldown.
        player.Slot("向日葵")!.冷却_当前值 = float.MaxValue;
        Assert.True(player.TryPlant(player.Slot("向日葵")!, 2, 3));
        // Noted after the planting, so the sun is what was left once the card was paid for.
        var (sun, place) = (player.Ui.资源_阳光, player.Units.Single().Position);
        // Planting alone must not write the field; only the win below does.
        Assert.False(OnDisk().Has("无尽存档_单位数"));
        player.Ui.UI_刷怪器.胜利();

        player = Launch();
        Assert.Contains("历史最高： 2 波", player.Texts);
        Enter("继续游戏");
        Assert.Superset(new HashSet<string> { "第 2 波", "无尽模式" }, player.Texts.ToHashSet());
        Assert.Equal((sun, "向日葵", place), (player.Ui.资源_阳光, player.Units.Single().标签, player.Units.Single().Position));
        Assert.Equal(deck.OrderBy(card => card.Order), player.Ui.UI_卡牌框集.Select(frame => frame.Card));
        // Guards the line above: had the cards been chosen in sorted order already, that check
        // couldn't tell sorting from keeping.
        Assert.NotEqual(deck, player.Ui.UI_卡牌框集.Select(frame => frame.Card));

        var mat = player.World.Objects.Single(found => found.Name == "mat").Require<Sprite>();
        player.Tap("查看场地");
        // While the field is being viewed, the start button can't be reached and the mat is
        // hidden. The second tap brings both back.
        Assert.Equal((null, false), (player.Reachable("开始战斗"), mat.Visible));
        player.Tap("查看场地");
        Assert.True(mat.Visible);
        player.Tap("开始战斗");
    }

    [Fact]
    public void A_stage_is_won_when_its_last_wave_is_due_and_the_zombies_still_about_come_back()
    {
        Enter("新游戏");
        player.StartBattle();
        var spawner = player.Ui.UI_刷怪器;
        // Makes sure that the last wave has a zombie to hold back.
        spawner.Slots[0].数量[^1] = 1;
        var lastWave = spawner.Slots.Sum(slot => slot.数量[^1]);
        RushToVictory();
        Assert.Equal(spawner.最大波数, spawner.波数);
        // What is left in the counts equals the last wave alone, so the earlier waves were used up
        // and the last was never sent.
        Assert.Equal(lastWave, spawner.Slots.Sum(slot => slot.数量.Sum()));
        var zombies = player.Units.Select(zombie => (zombie.标签, zombie.Position)).ToList();
        Assert.NotEmpty(zombies);

        Enter("下一波");
        Assert.Equal(zombies, player.Units.Select(zombie => (zombie.标签, zombie.Position)));
    }

    [Fact]
    public void Later_stages_send_more_on_the_first_route_and_a_defeat_ends_the_run_but_keeps_the_record()
    {
        // Puts a run at stage 25 with a record of 40 in place without playing that far.
        foreach (var (key, value) in new[] { ("无尽存档", 1), ("无尽_存档波数", 25), ("无尽_最大波数", 40) })
            player.Saved.SetInt(key, value);
        player.GoTo(SceneNames.MainMenu);
        player.Tap("经典模式");
        Assert.Equal("无尽_六阶段3", Enter("继续游戏"));
        var level = Level.Named(player.Saved.GetString("关卡"), Shipped.Content);
        // Only route 0 grows, by 7/2 in whole numbers: a count of 3 becomes 10, while other routes
        // keep theirs.
        Assert.Equal(
            level.Slots.SelectMany(slot => slot.数量.Select(count => slot.Route == 0 ? count * 7 / 2 : count)),
            player.Ui.UI_刷怪器.Slots.SelectMany(slot => slot.数量));
        player.StartBattle();
        player.Ui.UI_刷怪器.胜利();
        Assert.Equal("无尽_六阶段2", Enter("下一波"));
        player.StartBattle();
        player.Ui.游戏失败();
        // The win moved the run from stage 25 to 26, and losing there counts the 25 that were
        // held.
        Assert.Contains("你坚持了 25 波", player.Texts);

        player = Launch();
        Assert.False(ContinueButton.Interactable);
        Assert.Contains("历史最高： 40 波", player.Texts);
    }

    [Fact]
    public void A_copy_of_the_game_that_wins_a_lower_stage_keeps_the_best_that_another_copy_has_saved()
    {
        // Both are opened before either saves, so `behind` has not read the 10 that `ahead`
        // writes.
        var (ahead, behind) = (OnDisk(), OnDisk());
        ahead.SetInt(Keys.Stage, 9);
        EndlessRun.Advance(ahead);
        ahead.Save();

        EndlessRun.Advance(behind);
        behind.Save();
        // Saving takes over the higher record from the disk, in the file and in memory alike,
        // while the run's own stage is still written as 2.
        Assert.Equal((10, 10), (OnDisk().GetInt(Keys.BestStage), behind.GetInt(Keys.BestStage)));
        Assert.Equal(2, OnDisk().GetInt(Keys.SavedStage));

        // A stage above the stored record must still raise it, here from 10 to 12.
        behind.SetInt(Keys.Stage, 11);
        EndlessRun.Advance(behind);
        behind.Save();
        Assert.Equal(12, OnDisk().GetInt(Keys.BestStage));
    }

    [Fact]
    public void A_best_stage_that_the_newest_file_lost_is_kept_from_the_last_good_copy_for_good()
    {
        var saved = OnDisk();
        saved.Raise(Keys.BestStage, 5);
        saved.Save();
        // The second save leaves the first as the earlier good copy, which also holds the record.
        saved.SetInt(Keys.Stage, 5);
        saved.Save();
        var newest = Path.Combine(DataFolder, PreferenceFile.Name);
        // Changes one character of the record's key, whether written as an escape or as itself.
        // The file stays readable but no longer has that key.
        File.WriteAllText(newest, File.ReadAllText(newest).Replace("\\u6700", "\\u6701").Replace("最", "朁"));

        // The second launch reads the file that the first one saved over the damaged one.
        for (var launch = 1; launch <= 2; launch++)
        {
            player = Launch(log.Add);
            Assert.Contains("历史最高： 5 波", player.Texts);
            Enter("新游戏");
        }
    }

    [Theory]
    [InlineData(3e38f, 1)]
    [InlineData(float.PositiveInfinity, 1)]
    [InlineData(-2f, 0)]
    public void A_volume_in_the_file_that_the_slider_would_never_give_is_held_to_its_range(float stored, float heard)
    {
        var saved = OnDisk();
        saved.SetFloat(Keys.Volume, stored);
        saved.Save();
        List<float> volumes = [];
        // Built here and not by `Launch`, because the host must also record the volume of each
        // sound.
        player = new(SceneNames.MainMenu, host: new() { Preferences = OnDisk(), Log = Assert.Fail, PlaySound = (_, volume) => volumes.Add(volume) });
        player.Tap("经典模式");

        // A tap in the stage's first frame comes before the battle's own step, which holds the slider to its range.
        Enter("新游戏");
        player.Tap(player.Ui.UI_选择卡牌框[0].View.UI_图像框);
        Assert.Equal([heard], volumes);
    }

    [Fact]
    public void The_banana_stays_unlocked_for_the_rest_of_the_run_and_no_longer()
    {
        (bool Locked, int Price) Banana() => (player.Slot(Card.Banana)!.无法使用, player.Slot(Card.Banana)!.资源_价格);
        // Reports the bites straight to the interface, then wins and moves on, since the lock is
        // read in the following stage.
        void WinAfterBites(int bites)
        {
            player.StartBattle(Card.Banana);
            for (var i = 0; i < bites; i++)
                player.Ui.CountBittenZombie();
            player.Ui.UI_刷怪器.胜利();
            Enter("下一波");
        }

        Enter("新游戏");
        WinAfterBites(19);
        // Nineteen bites in a stage leave the card locked with a price of 0; twenty in the next
        // unlock it at 300.
        Assert.Equal((true, 0), Banana());
        WinAfterBites(20);
        Assert.Equal((false, 300), Banana());

        player.StartBattle();
        player.Ui.游戏失败();
        Enter("新游戏");
        // A defeat ends the run, so the new one starts with the card locked and the field's own
        // sun.
        Assert.Equal((true, 0), Banana());
        Assert.Equal(player.Ui.Field.Sun, player.Ui.资源_阳光);
    }

    [Theory]
    [MemberData(nameof(BrokenFolder.Ways), MemberType = typeof(BrokenFolder))]
    public void A_won_stage_that_could_not_be_saved_says_so_and_why_from_its_first_frame(string way, string why)
    {
        // A failed save is logged, which the default logger would turn into a test failure.
        player = Launch(log.Add);
        // Winning one stage first puts a 2 on the disk, against which the failed save can be
        // checked.
        WinFirstStage();
        Enter("下一波");
        player.StartBattle();
        using (var broken = new BrokenFolder(way, DataFolder))
        {
            RushToVictory();
            Assert.Contains($"这一波没有保存：{why}。", player.Texts);
            Assert.DoesNotContain(Saved, player.Texts);
            Assert.Contains(log, line => line.Contains("Could not save"));
            Assert.Empty(broken.Drafts);
            // One way of breaking the folder may remove it, and then there is no file to read.
            // Otherwise the earlier save must be intact.
            if (Directory.Exists(DataFolder))
                Assert.Equal(2, OnDisk().GetInt("无尽_存档波数"));
        }
        // With the folder usable again, going on must bring the unsaved stage to the disk.
        Enter("下一波");
        Assert.Equal(3, OnDisk().GetInt("无尽_存档波数"));
    }

    [Fact]
    public void A_won_stage_is_said_to_be_saved_only_once_another_copy_has_let_it_reach_the_disk()
    {
        player = Launch(log.Add);
        WinFirstStage();
        Enter("下一波");
        player.StartBattle();
        using (new BrokenFolder("locked", DataFolder))
        {
            player.Ui.UI_刷怪器.胜利();
            // Several ticks show that the message holds as long as the lock does.
            player.Tick(3);
            Assert.Contains("这一波还没保存：另一个游戏正在存档。", player.Texts);
            Assert.Equal(2, OnDisk().GetInt("无尽_存档波数"));
        }
        // One tick after the lock is gone is enough to finish the save and change the message.
        player.Tick();
        Assert.Contains(Saved, player.Texts);
        Assert.Equal(3, OnDisk().GetInt("无尽_存档波数"));
    }

    const string Saved = "场地、阳光和卡牌都已保存。";

    void WinFirstStage()
    {
        Enter("新游戏");
        player.StartBattle();
        player.Ui.UI_刷怪器.胜利();
        Assert.Contains(Saved, player.Texts);
    }

    /// <summary>Sends the waves at once, with the zombies held where they come, until the spawner wins the stage in its step.</summary>
    void RushToVictory()
    {
        var spawner = player.Ui.UI_刷怪器;
        for (var tick = 0; tick < 10_000 && !player.Ui.游戏结束; tick++)
        {
            // Makes the next wave due in this tick. The loop's limit of 10,000 ticks keeps a stage
            // that never ends from hanging the test.
            spawner.时间 = 0;
            player.Units.ToList().ForEach(zombie => zombie.状态_无法移动 = true);
            player.Tick();
        }
        // The loop also stops on a defeat or at its limit, so the win has to be checked.
        Assert.True(player.Ui.Screen.UI_胜利面板.IsShown);
    }

    Button ContinueButton => (Button)player.Reachable("继续游戏")!;

    /// <summary>
    /// Without a log of its own, a test fails as soon as the preferences report anything.
    /// </summary>
    Preferences OnDisk(Action<string>? log = null) => HedgerowGame.OpenPreferences(DataFolder, log ?? Assert.Fail);

    /// <summary>Starts from nothing but the file, and opens the panel with the endless mode's buttons.</summary>
    Visitor Launch(Action<string>? log = null)
    {
        // The given log receives only what the preferences report; messages from the host itself
        // still fail the test.
        var launched = new Visitor(SceneNames.MainMenu, host: new() { Preferences = OnDisk(log), Log = Assert.Fail });
        launched.Tap("经典模式");
        return launched;
    }

    /// <summary>Presses a button that leads into a stage, and returns the level chosen for it.</summary>
    string Enter(string button)
    {
        player.Tap(button);
        Assert.Equal(SceneNames.Endless, player.Scene);
        // Read from the running game's preferences, not from the disk.
        return player.Saved.GetString("关卡");
    }
}
