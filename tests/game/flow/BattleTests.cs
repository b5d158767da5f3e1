/*
 * Plays the level 庭院危机 through its interface and checks winning, losing, card choice, pausing,
 * speed, sound, waves and banners. The tests work on the `hand` field, which starts with seed 1
 * and which a test replaces when it needs another seed, level or host. `RunUntil` steps the world
 * tick by tick until a condition holds, and `PlaySimply` puts a planting strategy inside such a
 * condition. A new hand is still at the card choice, so `StartBattle` or the start button must
 * come before anything that needs a running battle.
 */
namespace Hedgerow.Tests;

/// <summary>The first level, played by taps.</summary>
public sealed class BattleTests
{
    const string FirstLevel = "庭院危机";

    static readonly Level Waves = Level.Named(FirstLevel, Shipped.Content);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a battle never carries over
    /// from one to the next.
    /// </summary>
    Hand hand = Enter();

    /// <summary>
    /// Read through the field at each use, so it follows when a test puts another hand there.
    /// </summary>
    Mannger_UI管理器 Ui => hand.Ui;
    float Speed => hand.Battle.游戏属性_游戏速度;

    [Fact]
    public void It_is_won_by_taps_and_the_same_seed_gives_the_same_battle()
    {
        // The seeds 7, 7 and 8 give two battles that must match and a third that must differ.
        // `ToList` plays them once, one after another, since they share `hand`.
        var outcomes = new long[] { 7, 7, 8 }.Select(seed =>
        {
            hand = Enter(seed);
            PlaySimply();
            Assert.True(Ui.Screen.UI_胜利面板.IsShown);
            return (hand.World.Ticks, Ui.资源_阳光, hand.Units.Sum(unit => unit.生命值_当前值));
        }).ToList();

        Assert.Equal(outcomes[0], outcomes[1]);
        Assert.NotEqual(outcomes[0], outcomes[2]);
    }

    [Fact]
    public void It_is_lost_by_doing_nothing_which_leaves_the_endless_save_alone()
    {
        // Set before the defeat, so that a defeat which cleared the endless save would show.
        hand.World.Preferences.SetInt(Keys.HasSave, 1);
        hand.StartBattle();
        RunUntil(() => Ui.游戏结束);

        Assert.True(Ui.Screen.UI_游戏失败.IsShown);
        Assert.Equal(1, hand.World.Preferences.GetInt(Keys.HasSave));

        // Escape after the end must not open the pause.
        hand.Press(Key.Escape);
        Assert.False(Ui.IsPaused);
        hand.Tap("再试一次");
        Assert.True(Ui.Screen.UI_总选卡框.IsShown && Ui.UI_刷怪器.最大波数 == Waves.最大波数);
    }

    [Fact]
    public void Cards_go_into_the_first_empty_frame_and_the_battle_starts_only_with_a_full_bar()
    {
        Assert.Equal((false, $"{Ui.Field.Sun}"), (Ui.Screen.开始战斗按钮.Interactable, Ui.UI_阳光框.Text));
        var picker = Ui.UI_选择卡牌框;
        // Takes one card more than there are slots, so the last tap must leave its card unchosen.
        foreach (var card in picker.Take(Ui.Field.CardSlots + 1))
            hand.Tap(card.View.UI_图像框);
        Assert.True(Ui.Screen.开始战斗按钮.Interactable && !picker[Ui.Field.CardSlots].选中);

        // Tapping a chosen card gives it back and empties frame 2, and tapping 卡槽4 empties frame
        // 4. Card 20 then fills frame 2, the first gap, and frame 4 stays null.
        hand.Tap(picker[1].View.UI_图像框);
        hand.Tap("卡槽4");
        hand.Tap(picker[20].View.UI_图像框);

        Assert.Equal(
            [picker[0].Card, picker[20].Card, picker[2].Card, null, picker[4].Card],
            Ui.UI_卡牌框集.Take(5).Select(frame => frame.Card));
        Assert.False(Ui.Screen.开始战斗按钮.Interactable || picker[3].选中);
    }

    [Fact]
    public void A_pause_during_the_subtitles_holds_until_it_is_lifted()
    {
        foreach (var card in Ui.UI_选择卡牌框.Take(Ui.Field.CardSlots))
            hand.Tap(card.View.UI_图像框);
        hand.Tap("开始战斗");
        hand.Press(Key.Space);
        hand.Wait(5);
        Assert.Equal(0, Speed);

        hand.Tap("继续游戏");
        Assert.Equal(1, Speed);
    }

    [Fact]
    public void A_cooldown_follows_the_game_speed_and_unpausing_returns_to_normal_speed()
    {
        // Before the battle starts this tap must change nothing, so the speed stays 0.
        hand.Tap("加速");
        Assert.Equal(0, Speed);
        hand.StartBattle("向日葵");
        var card = hand.Slot("向日葵")!;
        hand.Tap("加速");
        Assert.True(hand.TryPlant(card, 1, 1));
        // At double speed a quarter of the cooldown in real time is half of it in game time, hence
        // the mask at 0.5. The nine paused seconds must add nothing.
        hand.Wait(card.Card!.冷却_上限值 / 4);
        hand.Tap("暂停");
        hand.Wait(9);
        Assert.Equal(0.5f, card.View.UI_冷却遮罩.FillAmount, 0.02f);

        // The battle ran at double speed before the pause but resumes at 1, and the half-cooled
        // card still can't be planted.
        hand.Press(Key.Escape);
        Assert.Equal(1, Speed);
        Assert.False(hand.TryPlant(card, 2, 1));
    }

    [Fact]
    public void A_card_without_a_cooldown_has_an_empty_mask()
    {
        hand.StartBattle();
        // Comparing with 0 would also fail on NaN, which is what dividing zero by a zero cooldown
        // gives.
        Assert.Equal(0, hand.World.Objects.First(found => found.Name == "铲子").Require<Data_卡槽>().View.UI_冷却遮罩.FillAmount);
    }

    [Fact]
    public void The_volume_slider_sets_how_loud_everything_is()
    {
        List<float> volumes = [];
        var host = new Host { PlaySound = (_, volume) => volumes.Add(volume) };
        hand = new(Hand.Enter(Shipped.Content, SceneNames.FrontYardDay, FirstLevel, host: host));
        hand.Tap("向日葵");
        hand.Tap("暂停");
        hand.Tap("音量");
        hand.Tap("继续游戏");
        hand.Tap("豌豆射手");
        // One sound before the slider is tapped and one after it. The exact list also shows that
        // the taps on pause, slider and resume play nothing here.
        Assert.Equal([1, 0.5f], volumes);
    }

    [Fact]
    public void Waves_come_as_listed_spread_over_the_rows_with_huge_ones_flagged_and_announced()
    {
        hand.StartBattle();
        var huge = Waves.Waves.Index().Where(wave => wave.Item.Huge).Select(wave => wave.Index + 1).ToList();
        // Flags run from 150 down to -150 at the last wave: wave 10 of 20 would sit at 0.
        var flags = huge.Select(wave => 150 - 300f * wave / Waves.最大波数);
        Assert.Equal(flags.Order(), Ui.Screen.UI_进度条.Flags.Order(), (a, b) => Math.Abs(a - b) < 0.01f);

        Dictionary<Data_单位主属性, (int Wave, int Row)> came = [];
        HashSet<Data_字幕> banners = [];
        RunUntil(() =>
        {
            banners.UnionWith(hand.World.Objects.Select(found => found.Get<Data_字幕>()).OfType<Data_字幕>());
            // `TryAdd` succeeds only at the first sight of a unit, so its wave and row are noted
            // once. The row test comes first, so that a unit with no row yet isn't recorded with
            // row 0.
            foreach (var zombie in hand.Units.Where(unit => unit.判断_行 != 0 && came.TryAdd(unit, (Ui.UI_刷怪器.波数, unit.判断_行))))
                zombie.生命值_当前值 = 0;
            return Ui.游戏结束;
        });

        Assert.All(came.Values.GroupBy(zombie => zombie.Wave), wave =>
        {
            Assert.Equal(Waves.Slots.Sum(slot => slot.数量[wave.Key - 1]), wave.Count());
            // The first five of a wave must stand in different rows: a wave of 3 covers 3 rows, a
            // wave of 8 covers all 5.
            Assert.Equal(Math.Min(5, wave.Count()), wave.Take(5).DistinctBy(zombie => zombie.Row).Count());
        });
        var texts = banners.Select(banner => banner.图像!.Text).ToList();
        Assert.Equal((huge.Count, 1), (texts.Count(text => text == "一大波僵尸正在接近"), texts.Count(text => text == "最后一波")));
        var seconds = hand.World.Ticks * World.FrameTime;
        Assert.True(seconds < Waves.初始出兵时间 + Waves.最大波数 * 6, "a cleared field should cut every pause short");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void The_last_wave_banner_comes_four_seconds_of_play_after_its_warning_unless_the_battle_is_over(int speed, bool clearedAtOnce)
    {
        const string Warning = "一大波僵尸正在接近", LastWave = "最后一波";
        hand.StartBattle();
        if (speed == 2)
            hand.Tap("加速");
        var spawner = Ui.UI_刷怪器;
        // Empties the last wave, so that the battle can be won before its banner is due.
        if (clearedAtOnce)
            spawner.Slots.ToList().ForEach(slot => slot.数量[^1] = 0);

        // Game seconds at which each banner was first seen.
        Dictionary<Data_字幕, float> seen = [];
        float clock = 0, over = float.NaN;
        RunUntil(() =>
        {
            // Held zombies can't walk on and lose the battle. Health drops to 0 only in the
            // cleared case and is otherwise written back unchanged.
            foreach (var zombie in hand.Units.Where(unit => unit.判断_行 != 0))
                (zombie.状态_无法移动, zombie.生命值_当前值) = (true, clearedAtOnce ? 0 : zombie.生命值_当前值);
            foreach (var banner in hand.World.Objects.Select(found => found.Get<Data_字幕>()).OfType<Data_字幕>())
                seen.TryAdd(banner, clock);
            // `over` stays NaN until the battle ends, and a comparison with NaN is false, so the
            // ten-second limit below can't stop the run early. Those seconds give an unwanted
            // banner time to appear.
            if (Ui.游戏结束 && float.IsNaN(over))
                over = hand.World.Ticks;
            // Advances by game time, so a tick counts double at speed 2 and nothing while paused.
            clock += Speed * World.FrameTime;
            return seen.Keys.Any(banner => banner.图像!.Text == LastWave) || hand.World.Ticks > over + 10 * World.TicksPerSecond;
        });

        // Several huge waves may have warned, and only the latest warning belongs to the last
        // wave.
        var warned = seen.Where(banner => banner.Key.图像!.Text == Warning).Max(banner => banner.Value);
        var last = seen.Where(banner => banner.Key.图像!.Text == LastWave).Select(banner => banner.Value).ToList();
        if (clearedAtOnce)
        {
            Assert.True(Ui.Screen.UI_胜利面板.IsShown);
            Assert.Empty(last);
        }
        else
        {
            // Allows one and a half ticks either way, in game seconds: at speed 2 that is three
            // frame times.
            Assert.InRange(Assert.Single(last) - warned, 4 - 1.5f * speed * World.FrameTime, 4 + 1.5f * speed * World.FrameTime);
        }
    }

    [Theory]
    [InlineData("黄金时间", true)]
    [InlineData(FirstLevel, false)]
    public void Only_in_the_golden_hour_does_the_first_huge_wave_end_the_plants_sun(string level, bool ends)
    {
        hand = new(Hand.Enter(Shipped.Content, Level.Named(level, Shipped.Content).Field.Name, level));
        hand.StartBattle();
        RunUntil(() =>
        {
            hand.Units.ToList().ForEach(zombie => zombie.Object.Destroy());
            var warned = hand.World.Objects.Any(found => found.Get<Data_字幕>() is { 警告音: true });
            // Checked at each tick, so the rule must be off until the warning and, in the golden
            // hour, on in the very tick that shows it.
            Assert.Equal(ends && warned, hand.Battle.游戏规则_植物不生产阳光);
            return warned;
        });
    }

    static Hand Enter(long seed = 1) => new(Hand.Enter(Shipped.Content, SceneNames.FrontYardDay, FirstLevel, seed));

    void RunUntil(Func<bool> condition)
    {
        // The condition runs once before each tick. Callers rely on this to observe or change the
        // battle tick by tick.
        while (!condition())
        {
            hand.Tick();
            // Fifteen minutes of world time turn a battle that never ends into a failure instead
            // of a hang.
            Assert.True(hand.World.Ticks < 15 * 60 * World.TicksPerSecond, "the battle should have ended");
        }
    }

    /// <summary>Peas where the zombies are, and otherwise two columns of sunflowers.</summary>
    void PlaySimply()
    {
        hand.StartBattle("向日葵", "豌豆射手");
        RunUntil(() =>
        {
            hand.ReachForSun();
            hand.Wait(0.5f);
            int Count(string tag, int row) => hand.Units.Count(unit => unit.标签 == tag && unit.判断_行 == row);
            var rows = Enumerable.Range(1, 5).OrderBy(row => Count("豌豆射手", row)).ToList();
            // Rows start at 1, so the 0 that `Find` gives when nothing matches means "no such
            // row".
            var threatened = rows.Find(row => Count("豌豆射手", row) == 0 && Count("普通僵尸", row) > 0);
            var poor = rows.Find(row => Count("向日葵", row) < 2);
            // With no undefended row under threat, the peas go to the row with the fewest.
            // Sunflowers take columns 1 and 2, peas start at column 3 and stop at 9: a row with
            // two peas gets its next in column 5.
            var weakest = threatened != 0 ? threatened : rows[0];
            if (threatened == 0 && poor != 0)
                hand.TryPlant(hand.Slot("向日葵")!, poor, 1 + Count("向日葵", poor));
            else
                hand.TryPlant(hand.Slot("豌豆射手")!, weakest, Math.Min(9, 3 + Count("豌豆射手", weakest)));
            return Ui.游戏结束;
        });
    }
}
