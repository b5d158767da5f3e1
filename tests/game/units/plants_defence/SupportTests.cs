/*
 * Checks who receives a favour, how large it is and how long it lasts. A giver and several allies
 * are placed, each ally outside the favour for a single reason such as distance, row, side or
 * kind, and the status timers and modifiers are read once a pulse has come. Yards by day keep
 * mushrooms asleep, which the coffee and king tests rely on; other tests switch the day off.
 */
namespace Hedgerow.Tests;

/// <summary>The plants that pulse favours to their allies.</summary>
public sealed class SupportTests
{
    readonly Yard yard = new();

    [Fact]
    public void Coffee_goes_only_on_a_sleeper_and_wakes_only_near_allies_of_its_row()
    {
        // The first two wake. The others stay asleep because they are two cells away, in another
        // row, or, though adjacent, on the zombies' side.
        Data_单位主属性[] sleepers =
        [
            yard.Put("魅惑菇", 3, 3), yard.Put("魅惑菇", 3, 4), yard.Put("魅惑菇", 3, 5), yard.Put("魅惑菇", 2, 3),
            yard.Put("魅惑菇", 3, 2, unit => unit.判断_阵营 = Side.Zombies),
        ];
        Assert.False(yard.TryPlant("咖啡豆", 1, 1));
        yard.Plant("咖啡豆", 3, 3);
        yard.Wait(3);
        Assert.Equal(["stand", "stand", "sj", "sj", "sj"], sleepers.Select(unit => unit.状态机_状态));
    }

    [Fact]
    public void A_wreath_keeps_its_plant_hidden_while_a_zombie_walks_through()
    {
        var (plant, wreath) = (yard.Plant("向日葵", 3, 5), yard.Plant("全息花圈", 3, 5));
        var zombie = yard.Spawn("普通僵尸", 3, plant.X + 3);
        yard.Until(() => plant.特性_无法被单位检测);
        // Stops early if the hiding lapses, so the assertion that follows tells a clean
        // walk-through from a gap in the cover.
        yard.Until(() => zombie.X < plant.X - 2 || !plant.特性_无法被单位检测);
        Assert.True(plant.特性_无法被单位检测);
        Assert.Equal(0, plant.Harm() + wreath.Harm());
    }

    [Theory]
    [InlineData("豌豆射手", 0, 1.25f)]
    [InlineData("向日葵", 0.25f, 1)]
    public void A_pea_field_quickens_only_peas_and_lies_flat_under_one(string crop, float thickness, float attackSpeed)
    {
        var (field, plant) = (yard.Plant("豌豆田", 3, 3), yard.Plant(crop, 3, 3));
        yard.Wait(3);
        // Under a pea the field's thickness is 0 and the pea attacks 1.25 times as fast; another
        // crop leaves the thickness at 0.25 and gains nothing.
        Assert.Equal((thickness, attackSpeed), (field.判断_厚度, plant.属性修正_攻击速度));
    }

    [Theory]
    [InlineData("全息花圈", "向日葵", Status.全息花圈)]
    [InlineData("豌豆田", "豌豆射手", Status.豌豆田BUFF)]
    [InlineData("天使棉", "坚果墙", Status.天使棉BUFF)]
    [InlineData("蝴蝶兰", "向日葵", Status.蝴蝶兰加速)]
    [InlineData("国王菇", "魅惑菇", Status.国王菇BUFF)]
    [InlineData("公主向日葵", "骑士向日葵", Status.公主向日葵状态)]
    public void A_favour_is_renewed_before_it_runs_out(string giver, string receiver, Status status)
    {
        // Night keeps the mushrooms among the givers and receivers awake.
        yard.Battle.游戏属性_白天 = false;
        var ally = yard.Put(receiver, 3, 4);
        yard.Put(giver, 3, 3);
        yard.Until(() => ally.Timer(status) > 0);
        // Checking on every tick for 60 s catches even a one-tick gap between two pulses.
        for (var tick = 0; tick < 60 * World.TicksPerSecond; tick++)
        {
            yard.Tick();
            Assert.True(ally.Timer(status) > 0);
        }
    }

    [Fact]
    public void Cotton_heals_300_up_to_full_and_gives_each_ally_one_badge()
    {
        // One pulse of 300 takes the badly wounded from 1000 to 700 and the lightly wounded from
        // 200 to 0, not beyond full health.
        var (badly, lightly) = (Wounded(3, 4, 1000), Wounded(3, 5, 200));
        var (far, nextRow) = (Wounded(3, 6, 200), Wounded(2, 3, 200));
        // The cotton starts 50 short of full to show that it does not heal itself, and its shorter
        // interval brings the second pulse sooner.
        var cotton = yard.Put("天使棉", 3, 3, unit => (unit.生命值_当前值, unit.攻击_间隔上限) = (unit.生命值_上限值 - 50, 3));
        yard.Until(() => badly.Harm() < 1000);
        Assert.Equal([700, 0, 200, 200, 50], new[] { badly, lightly, far, nextRow, cotton }.Select(unit => unit.Harm()));
        yard.Until(() => badly.Harm() < 700);
        // After two pulses there are still two badges for two allies, so a renewal adds no second
        // badge.
        Assert.Equal((8, 2), (lightly.状态_天使棉BUFF, yard.All<TX_天使棉Buff>().Count));
    }

    [Fact]
    public void An_orchid_reaches_the_cells_around_it_and_waits_for_the_haste_to_run_low()
    {
        var (near, far) = (yard.Put("坚果墙", 2, 4), yard.Put("坚果墙", 3, 3));
        // With a reload of half a second, only the remaining haste can hold back the next attack,
        // which must begin when 0.8 to 1 s is left.
        var orchid = yard.Put("蝴蝶兰", 1, 3, unit => unit.攻击_间隔上限 = 0.5f);
        yard.Until(() => near.状态_蝴蝶兰加速 > 0 && orchid.状态机_状态 == "stand");
        yard.Until(() => orchid.状态机_状态 == "attack");
        Assert.InRange(near.状态_蝴蝶兰加速, 0.8f, 1);
        Assert.Equal(0, far.状态_蝴蝶兰加速);
    }

    /// <summary>
    /// The king looks at the four cells sharing a side with his. A corner has two of them, (5,6)
    /// loses one to the field's edge and one to the sunflower at (5,7), and in the backyard the
    /// water in row 3 takes one.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.FrontYardDay, 3, 3, false, 4)]
    [InlineData(SceneNames.FrontYardDay, 1, 1, false, 2)]
    [InlineData(SceneNames.FrontYardDay, 5, 6, false, 2)]
    [InlineData(SceneNames.Backyard, 2, 3, false, 3)]
    [InlineData(SceneNames.FrontYardDay, 3, 3, true, 0)]
    public void A_new_king_brings_a_guard_to_each_free_ground_cell_beside_him(string scene, int row, int column, bool restored, int guards)
    {
        var field = new Yard(scene);
        field.Put("向日葵", 5, 7);
        field.Put("国王菇", row, column, unit => unit.无尽创建 = restored);
        Assert.Equal(guards, field.Tagged("侍卫菇").Count);
    }

    [Fact]
    public void A_king_neither_reloads_nor_pulses_until_woken_and_then_reaches_the_whole_field()
    {
        var (subject, king) = (yard.Put("魅惑菇", 5, 9), yard.Put("国王菇", 1, 1));
        // An unchanged reload after 12 s shows that the sleeping king's timer stands still, not
        // merely that he gives nothing.
        var reload = king.攻击_间隔;
        yard.Wait(12);
        Assert.Equal((reload, 0), (king.攻击_间隔, subject.状态_国王菇BUFF));
        yard.Plant("咖啡豆", 1, 1);
        yard.Until(() => subject.状态_国王菇BUFF == 10);
        Assert.Equal(0, king.状态_国王菇BUFF);
    }

    /// <summary>
    /// Each princess adds 0.35 to the damage factor and multiplies the damage taken by 0.8. Two
    /// give 1.7 and 0.64; four count as three and give 2.05 and 0.512.
    /// </summary>
    [Theory]
    [InlineData(2, 1.7f, 0.64f)]
    [InlineData(4, 2.05f, 0.512f)]
    public void Princesses_stack_up_to_three_and_shield_only_knights(int princesses, float damage, float damageTaken)
    {
        var (knight, brawler) = (yard.Put("骑士向日葵", 5, 2), yard.Put("蛇草", 5, 5));
        for (var row = 1; row <= princesses; row++)
            yard.Put("公主向日葵", row, 3);
        yard.Wait(4);
        Assert.All([knight, brawler], unit => Assert.Equal(damage, unit.攻击_伤害值 / unit.攻击_初始伤害值, 0.001f));
        Assert.Equal(damageTaken, knight.状态_伤害抗性, 0.001f);
        Assert.Equal(1, brawler.状态_伤害抗性);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void Knights_rage_when_the_princess_falls_but_not_when_she_is_dug_up(bool dugUp, float pace)
    {
        var (knight, brawler) = (yard.Put("骑士向日葵", 5, 2), yard.Put("蛇草", 2, 3));
        var princess = yard.Put("公主向日葵", 1, 3);
        (princess.铲除, princess.生命值_当前值) = (dugUp, 0);
        // At 7.5 s the rage must still be running; dug-up princesses leave the knight at a pace of
        // 1, and the other plant is unaffected either way.
        yard.Wait(7.5f);
        Assert.Equal((pace, 1), (knight.属性修正_全局速度, brawler.属性修正_全局速度));
    }

    /// <summary>
    /// Takes the harm off before the wall starts to act, so Harm returns exactly this amount until
    /// something heals it.
    /// </summary>
    Data_单位主属性 Wounded(int row, int column, float harm) => yard.Put("坚果墙", row, column, unit => unit.生命值_当前值 -= harm);
}
