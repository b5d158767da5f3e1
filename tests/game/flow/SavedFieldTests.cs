/*
 * Checks that an endless run's field survives the step from one stage to the next, and that
 * damaged save data costs no more than the entry it spoils. A case sets up units in yard, and
 * NextStage wins the stage, lets the case tamper with the save, and opens a second world on the
 * same preferences and log. Describe turns a field into sorted lines of text, so two worlds
 * compare as strings whatever order their units come in. Yard still refers to the old world
 * afterwards, while Saved reads the preferences that both use.
 */
namespace Hedgerow.Tests;

public sealed class SavedFieldTests
{
    /// <summary>
    /// Receives what the next world logs, so a case can demand silence or exactly one complaint.
    /// </summary>
    readonly List<string> log = [];
    Yard yard = new(SceneNames.Endless);

    Preferences Saved => yard.World.Preferences;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 0.4f)]
    public void Every_kind_of_unit_comes_back_as_it_was(float secondsPlayed, float shareOfHealth)
    {
        // Faults are gathered over all entries, so that one run names each unit that fails.
        List<string> faults = [];
        foreach (var entry in AlmanacEntry.InOrder(Shipped.Content))
        {
            yard = new(SceneNames.Endless);
            var unit = entry.IsZombie ? yard.Spawn(entry.Name, 3, 9) : yard.Put(entry.Name, 3, 5);
            yard.Wait(0.1f + secondsPlayed);
            unit.生命值_当前值 = unit.Threshold(shareOfHealth);
            unit.防具_当前值 *= shareOfHealth;
            yard.Tick(2);
            // The tuple is evaluated from left to right, so the old field is described before
            // NextStage wins the stage.
            var (before, next) = (Describe(yard), NextStage());
            // Describe leaves out spent units, so two fields could match with the unit missing
            // from both. A freshly placed unit must therefore also be found by its tag; after 3
            // seconds it may rightly be gone.
            if (before != Describe(next) || (secondsPlayed == 0 && !next.Units.Any(back => back.标签 == entry.Name)))
                faults.Add($"{entry.Name}: {before}\nbecame\n{Describe(next)}");
            // Starts the restored battle too, so that anything it logs counts as a failure below.
            next.StartBattle();
        }
        Assert.True(faults.Count == 0 && log.Count == 0, string.Join('\n', faults.Concat(log)));
    }

    [Fact]
    public void A_field_keeps_what_its_units_have_gained_and_doubles_nothing_from_stage_to_stage()
    {
        // The units below cover what Describe prints beyond health: stacked plants, counters,
        // flags, a changed side and heading, and places far to the right.
        yard.Put("豌豆教父", 1, 1);
        yard.Plant("豌豆射手", 1, 2).生命值_当前值 -= 50;
        yard.Put("贪食茄贡品", 2, 4);
        yard.Plant("胡萝卜角龙", 2, 4);
        yard.Plant("蛇草", 3, 1);
        yard.TryPlant("蛇草", 3, 1);
        yard.Put("胆小菇", 4, 1, unit => unit.特性_使用咖啡豆 = true);
        yard.Put("宇宙坚果", 4, 4).宇宙能量_当前值 = 1;
        yard.Put("霸王蕉", 5, 1).状态_无法移动 = true;
        yard.Put("睡莲", 5, 4);
        yard.Put("坚果墙", 5, 4);
        yard.Put("玉米狗", 2, 1);
        yard.Spawn("铁桶僵尸", 1, 5, unit => (unit.判断_阵营, unit.判断_前进方向) = (Side.Plants, 1));
        yard.Spawn("Z科技堡垒机器人", 5, 12);
        yard.Spawn("根除者僵尸机甲", 3, 14);
        yard.Wait(0.2f);
        var before = Describe(yard);

        var next = NextStage();
        Assert.Equal(before, Describe(next));
        // A second round trip, this time written directly and reloaded within the same world. It
        // is compared with the first description, so a bonus that is applied again on each load
        // would show here.
        SavedField.Write(next.World);
        next.World.Scenes.Load(SceneNames.Endless);
        next.Tick(3);
        Assert.Equal(before, Describe(next));
        Assert.Equal("坚果墙", Assert.Single(next.Units.Single(unit => unit.标签 == "睡莲").承载单位).标签);
    }

    [Fact]
    public void A_corn_dog_that_is_away_comes_back_in_its_one_kennel()
    {
        var dog = yard.Put("玉米狗", 3, 3);
        var home = dog.Position;
        yard.Dummy(2, dog.X + 1);
        // Waits until the dog has left row 3 for the dummy in row 2, so that the save is made
        // while it is away. The dog and its kennel are the two units expected back at home.
        yard.Until(() => dog.判断_行 == 2);
        var plants = NextStage().Units.Where(unit => unit.判断_阵营 == Side.Plants);
        Assert.Equal([(home, 3), (home, 3)], plants.Select(unit => (unit.Position, unit.判断_行)));
    }

    [Theory]
    [InlineData("樱桃炸弹")]
    [InlineData("毁灭菇")]
    [InlineData("土豆地雷")]
    [InlineData("窝瓜")]
    public void A_spent_plant_leaves_an_empty_slot(string tag)
    {
        var plant = yard.Put(tag, 3, 5, unit => unit.特性_使用咖啡豆 = true);
        var victim = yard.Dummy(3, plant.X + 0.5f);
        yard.Until(() => victim.Harm() > 0);
        // The plant has done its harm but is still on the field, so the save has to recognise it
        // as spent and not merely find it missing.
        Assert.True(plant.Exists());
        victim.FullHealth = Shipped.Unit("普通僵尸").生命值_上限值;

        Assert.Equal("普通僵尸", Assert.Single(NextStage().Units).标签);
        // The count is still 2 because the spent plant keeps slot 0. The default "missing" would
        // come back if that key had not been written at all.
        Assert.Equal((2, ""), (Saved.GetInt("无尽存档_单位数"), Saved.GetString("无尽存档_单位种类0", "missing")));
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("无尽存档_单位种类1", "Obj_无此物")]
    [InlineData("无尽存档_单位种类1", "../plants/坚果墙/unit.yaml")]
    [InlineData("无尽存档_单位种类1", "战斗管理")]
    [InlineData("无尽存档_单位种类1", "Obj_玉米狗窝")]
    [InlineData("无尽存档_单位x1", float.NaN)]
    [InlineData("无尽存档_单位y1", 1e30f)]
    [InlineData("无尽存档_单位生命值1", float.PositiveInfinity)]
    [InlineData("无尽存档_单位生命值1", 1e30f)]
    [InlineData("无尽存档_单位防具值1", 1e6f)]
    [InlineData("无尽存档_单位方向1", 0f)]
    [InlineData("无尽存档_单位阵营1", 7)]
    public void A_unit_that_makes_no_sense_is_skipped_and_logged_and_the_rest_is_restored(string key, object value)
    {
        PutInARow("向日葵", "豌豆射手", "坚果墙");
        var next = NextStage(() =>
        {
            // The type of the value picks the setter, so the literals above matter: 0f is stored
            // as a float and 7 as an integer.
            switch (value)
            {
                case string text: Saved.SetString(key, text); break;
                case float number: Saved.SetFloat(key, number); break;
                default: Saved.SetInt(key, (int)value); break;
            }
        });
        // Slots count from 0, so a key that ends in 1 spoils the second unit, 豌豆射手, and its
        // neighbours on both sides must survive.
        Assert.Equal(["向日葵", "坚果墙"], next.Units.Select(unit => unit.标签));
        Assert.Single(log);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(5)]
    public void An_absurd_count_restores_the_last_field_and_no_ghosts_of_an_earlier_one(int count)
    {
        PutInARow("向日葵", "豌豆射手", "坚果墙");
        // This first save fills three slots and the next one only two. A count of 5 would reach
        // the third slot, where the removed 坚果墙 must not turn up again.
        SavedField.Write(yard.World);
        yard.Tagged("坚果墙").Single().Object.Destroy();
        yard.Tick();

        Assert.Equal(["向日葵", "豌豆射手"], NextStage(() => Saved.SetInt("无尽存档_单位数", count)).Units.Select(unit => unit.标签));
        Assert.Single(log);
    }

    [Theory]
    [InlineData(-7, 1)]
    [InlineData(0, 1)]
    [InlineData(1000, 1000)]
    [InlineData(1001, 1)]
    [InlineData(1_000_000_000, 1)]
    public void A_stage_out_of_range_is_logged_and_the_run_goes_on_from_stage_1_with_the_field(int saved, int played)
    {
        PutInARow("向日葵", "豌豆射手");
        var next = NextStage(() =>
        {
            Saved.SetInt("无尽_当前波数", saved);
            Saved.SetString("关卡", EndlessRun.StageInBattle(saved));
        });

        var level = Level.Named(EndlessRun.StageInBattle(played), Shipped.Content);
        // Stage 1 gives 1.1 and stage 1000 gives 101. Only slots on route 0 are scaled, and the
        // cast drops the fraction: 5 zombies at 1.1 make 5.5, so 5 come.
        var scale = 1 + 0.1f * played;
        Assert.Equal((played, level.Title, $"第 {played} 波"), (Saved.GetInt("无尽_当前波数"), Saved.GetString("关卡"), next.Ui.Screen.UI_无尽波数.Text));
        Assert.Equal(
            level.Slots.SelectMany(slot => slot.数量.Select(count => slot.Route == 0 ? (int)(count * scale) : count)),
            next.Ui.UI_刷怪器.Slots.SelectMany(slot => slot.数量));
        Assert.Equal(["向日葵", "豌豆射手"], next.Units.Select(unit => unit.标签));
        // Stages 1 to 1000 are accepted, so 1000 passes in silence, while 1001 is replaced by 1
        // and logged once.
        Assert.Equal(saved == played ? 0 : 1, log.Count);
    }

    /// <summary>A line for each unit. What an owner makes anew is only counted, and what is spent is not expected back.</summary>
    static string Describe(Hand field) => string.Join('\n', field.Units.Select(Describe).Where(line => line != "").Order());

    /// <summary>
    /// The template's flag is asked first: a kind that is never saved still gets a short line, so
    /// its number per row is compared. Only then does the unit's own flag drop it.
    /// </summary>
    static string Describe(Data_单位主属性 unit) =>
        Shipped.Unit(unit.标签).LeftOutOfSave ? $"{unit.标签} row {unit.判断_行}"
        : unit.LeftOutOfSave ? ""
        : $"{unit.标签} side {unit.判断_阵营} heading {unit.判断_前进方向} at {unit.Position} from {unit.初始位置} row {unit.判断_行} "
            + $"health {unit.生命值_当前值}/{unit.生命值_上限值} armour {unit.防具_当前值} damage {unit.攻击_初始伤害值} size {unit.属性修正_尺寸} "
            + $"{(unit.宇宙能量_当前值, unit.状态_蛇草头, unit.状态_豌豆教父BUFF, unit.状态_贪食茄贡品, unit.特性_使用咖啡豆, unit.状态_无法移动)}";

    /// <summary>
    /// The order of the tags is also the order of the save slots: the first stands in column 1 and
    /// is saved in slot 0.
    /// </summary>
    void PutInARow(params string[] tags)
    {
        foreach (var (index, tag) in tags.Index())
            yard.Put(tag, 3, index + 1);
    }

    /// <summary>Wins the stage and opens the next in a world of its own, where the player then takes a while over the cards.</summary>
    Hand NextStage(Action? damageTheSave = null)
    {
        // Winning writes the save, so the damage has to come after it, and before the new world
        // reads the preferences.
        yard.Ui.UI_刷怪器.胜利();
        damageTheSave?.Invoke();
        var next = new Hand(Hand.Enter(Shipped.Content, SceneNames.Endless, host: new() { Preferences = Saved, Log = log.Add }));
        next.Wait(1);
        return next;
    }
}
