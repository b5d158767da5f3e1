/*
 * Checks plants that fight at close quarters: whom they strike, how companions change their
 * strength, and the stances and states they pass through. The plant under test stands in row 3,
 * column 5, and Dummy places enemies by their distance ahead of that column, with negative values
 * behind it. NextHarm runs the yard until a unit is hit and returns the amount, which the tests
 * compare with the plant's own damage. Many measures are relative, so a change to a plant's base
 * damage does not upset them.
 */
namespace Hedgerow.Tests;

public sealed class MeleePlantTests
{
    const int Row = 3, Column = 5;

    readonly Yard yard = new();

    [Theory]
    [InlineData("迅猛萝幼苗", 2)]
    [InlineData("迅猛萝猎手", 3)]
    public void A_raptor_turns_on_the_nearest_enemy_with_a_quarter_more_for_each_of_its_pack(string tag, int pack)
    {
        // One companion stands far away in the corner and one beside the raptor belongs to the
        // zombies, so the count depends on more than the number planted. A pack of 2 gives 1.5
        // times the initial damage and one of 3 gives 1.75.
        yard.Put("迅猛萝幼苗", Row - 1, Column - 1);
        yard.Put("迅猛萝猎手", Row + 1, Column - 1, unit => unit.状态_无法攻击 = true);
        yard.Put("迅猛萝幼苗", 1, 1);
        yard.Put("迅猛萝幼苗", Row - 1, Column + 1, unit => unit.判断_阵营 = Side.Zombies);
        var (ahead, behind) = (Dummy(2), Dummy(-1));
        var raptor = yard.Put(tag, Row, Column);

        // The enemy behind is 1 away and the one ahead 2, so the raptor has to turn round. The
        // check below that the one ahead is unhurt shows that it strikes one way only.
        Assert.Equal(raptor.攻击_初始伤害值 * (1 + pack / 4f), NextHarm(behind));
        Assert.Equal((-1, 0), (raptor.判断_当前方向, ahead.Harm()));
        Assert.Equal($"{pack}", raptor.Object.Require<WorldText>().Text);

        behind.Object.Destroy();
        yard.Tick(2);
        Assert.Equal(1, raptor.判断_当前方向);
    }

    [Fact]
    public void The_hunter_costs_ten_less_for_each_seedling()
    {
        var card = yard.Lend("迅猛萝猎手");
        yard.Put("迅猛萝幼苗", 1, 1);
        yard.Put("迅猛萝幼苗", 5, 9);
        yard.Tick();
        // Distance does not matter here: two seedlings in opposite corners take off 10 each.
        Assert.Equal(card.资源_初始价格 - 20, card.资源_价格);
    }

    [Fact]
    public void The_tiger_sweeps_three_rows_ahead_and_cuts_through_a_door()
    {
        var tiger = yard.Put("野虎草", Row, Column);
        // The door zombie is placed from the tiger's own position, slightly nearer than the two in
        // the neighbouring rows.
        var (above, below, door) = (Dummy(2.5f, Row - 1), Dummy(2.5f, Row + 1), yard.Dummy(Row, tiger.X + 2, "铁栅门僵尸"));
        Data_单位主属性[] spared = [Dummy(-1), Dummy(0, Row + 2)];
        tiger.Give(Status.国王菇BUFF, 10);

        var swipe = tiger.攻击_伤害值 * 1.25f * 1.25f;
        // The tuple is evaluated from left to right, so NextHarm first runs the yard to the swipe
        // and the other two values are read at that same moment. Two factors of 1.25 make 1.5625.
        Assert.Equal((swipe, swipe, swipe), (NextHarm(above), below.Harm(), door.生命值_上限值 - door.生命值_当前值));
        // The body takes the whole swipe while the door loses its own share, scaled by its
        // resistance to cutting.
        Assert.Equal(swipe * door.防具_修正_切割抗性, door.防具_上限值 - door.防具_当前值, 0.01f);
        Assert.All(spared, unit => Assert.Equal(0, unit.Harm()));
    }

    [Fact]
    public void The_tiger_is_faster_only_while_females_outnumber_males()
    {
        var (tiger, zombie) = (yard.Put("野虎草", Row, Column), Dummy(2));
        float Period()
        {
            // Waiting for a hit first starts the measurement at the beginning of a cycle;
            // otherwise the part already elapsed would shorten the first period. Five more hits
            // then average out the tick rounding.
            NextHarm(zombie);
            var harm = zombie.Harm();
            return yard.Until(() => zombie.Harm() >= harm + 5 * tiger.攻击_伤害值);
        }

        yard.Put("向日葵", Row, Column - 1);
        yard.Put("豌豆田", Row + 1, Column);
        var admired = Period();
        // The wall ends the lead of the females, and five hits then take 1.75 times as long.
        yard.Put("坚果墙", Row - 1, Column);
        Assert.Equal(1.75f, Period() / admired, 0.1f);
    }

    [Fact]
    public void The_knight_draws_strength_from_sunflowers_beside_and_behind_him()
    {
        foreach (var (row, column) in ((int, int)[])[(2, 5), (4, 3), (3, 6), (3, 2), (1, 4)])
            yard.Put("向日葵", row, column);
        var knight = yard.Put("骑士向日葵", Row, Column);
        // The knight needs a moment to take in his neighbours before his strength is measured.
        yard.Wait(0.5f);

        Assert.Equal(knight.攻击_初始伤害值 * 1.5f, NextHarm(Dummy(1)));
        yard.Strike(knight, 100);
        // Of 100 damage 64 remain, which is 0.8 × 0.8. Together with the 1.5 times attack this
        // fits two of the five sunflowers counting.
        Assert.Equal(64, knight.Harm(), 0.01f);
    }

    [Theory]
    [InlineData("骑士向日葵", "头盔")]
    [InlineData("胡萝卜角龙", "头部")]
    public void A_guardian_shows_its_wear_and_mends(string tag, string head)
    {
        var plant = yard.Put(tag, Row, Column);
        // The last share is higher than the others, so the look must also return to whole when
        // health does. Body and head change together.
        foreach (var (share, look) in ((float, int)[])[(0.6f, 1), (0.3f, 2), (0.7f, 0)])
        {
            plant.生命值_当前值 = plant.生命值_上限值 * share;
            yard.Tick();
            Assert.Equal((look, look), (plant.Shows("身体"), plant.Shows(head)));
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_triceratops_cripples_anything_but_marks_only_the_living(bool living, int visuals)
    {
        yard.Put("胡萝卜角龙", Row, Column);
        var zombie = Dummy(1);
        zombie.判断_生物 = living;
        NextHarm(zombie);
        NextHarm(zombie);
        // Two hits leave one visual, not two, and none on a unit that is not living, though the
        // crippling itself applies to both.
        Assert.Equal((5, visuals), (zombie.状态_伤残, yard.All<TX_伤残Buff>().Count));
    }

    [Fact]
    public void A_triceratops_is_tougher_for_each_other_one_in_its_column()
    {
        var plant = yard.Put("胡萝卜角龙", Row, Column);
        // The two in the column count at any distance and the one next to it in the row does not:
        // 100 × 0.8 × 0.8 = 64.
        foreach (var (row, column) in ((int, int)[])[(1, Column), (5, Column), (Row, Column + 1)])
            yard.Put("胡萝卜角龙", row, column);
        yard.Wait(0.3f);
        yard.Strike(plant, 100);
        Assert.Equal(64, plant.Harm(), 0.01f);
    }

    [Fact]
    public void A_bare_tap_on_the_triceratops_toggles_a_stance_in_which_it_only_defends()
    {
        var plant = yard.Plant("胡萝卜角龙", Row, Column);
        // Neither a tap beside the plant nor a card played on it may change the stance, and the
        // refused card must leave the plant as it was.
        yard.TapField(plant.Position + new Vector2(1.05f, 0));
        Assert.False(yard.TryPlant("坚果墙", Row, Column));
        Assert.Equal("stand", plant.状态机_状态);

        // The card has to be put down first, since only a tap with nothing selected toggles the
        // stance.
        yard.Ui.全局_当前选择卡槽 = null;
        yard.TapCell(Row, Column);
        var zombie = Dummy(1);
        yard.Wait(3);
        yard.Strike(plant, 100);
        Assert.Equal((75, 0, true), (plant.Harm(), zombie.Harm(), plant.特性_免疫碾压秒杀));

        yard.TapCell(Row, Column);
        NextHarm(zombie);
        yard.Strike(plant, 100);
        // Harm adds up: 75 taken in the stance and the full 100 after leaving it.
        Assert.Equal((175, false), (plant.Harm(), plant.特性_免疫碾压秒杀));
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(1, 16)]
    [InlineData(2, 32)]
    public void The_big_mouth_swallows_the_nearest_and_chews_by_its_size(int size, float seconds)
    {
        // The nearer unit is created second, so a choice by order of creation would swallow the
        // wrong one.
        var (second, first) = (Dummy(2), Dummy(1));
        first.判断_体型 = size;
        var flower = yard.Put("大嘴花", Row, Column);
        yard.Until(() => flower.状态机_状态 == "jj");
        Assert.False(first.Exists());

        // Chewing time doubles with each size: 8, 16, 32.
        Assert.Equal(seconds, yard.Until(() => flower.状态机_状态 != "jj"), 0.1f);
        Assert.True(second.Exists() && second.Harm() == 0);
        yard.Until(() => !second.Exists(), within: 2);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(0, true)]
    public void The_big_mouth_keeps_biting_what_is_too_big_or_already_beaten(int size, bool beaten)
    {
        var (flower, zombie) = (yard.Put("大嘴花", Row, Column), Dummy(1));
        (zombie.判断_体型, zombie.生命值_临界值) = (size, beaten ? zombie.生命值_上限值 : 0);
        yard.Until(() => zombie.Harm() >= 4 * flower.攻击_伤害值 && yard.Sounds.Count(sound => sound == "大嘴花_咬") >= 4, within: 5);
        Assert.True(zombie.Exists());
    }

    [Fact]
    public void A_big_mouth_disabled_just_after_its_swallow_goes_on_to_chew_and_feeds_again()
    {
        var (flower, first, second) = (yard.Put("大嘴花", Row, Column), Dummy(1), Dummy(2));
        yard.Until(() => !first.Exists());
        // The zombie vanishes while the attack state is still running, before chewing begins.
        // Being disabled for one tick at this point must not make the plant skip the chewing or
        // stay stuck.
        Assert.Equal("attack", flower.状态机_状态);
        flower.状态_无法攻击 = true;
        yard.Tick();
        flower.状态_无法攻击 = false;

        // 16 seconds of chewing, as for size 1, plus up to 2 for the next attack.
        Assert.InRange(yard.Until(() => !second.Exists()), 16, 18);
    }

    [Theory]
    [InlineData(0.2f, 0, 1, 5)]
    [InlineData(0.2f, 2, 1, 10)]
    [InlineData(0.3f, 1, 1, 2.5f)]
    [InlineData(0.6f, 4, 1, 3)]
    [InlineData(1.2f, 1, 2, 0.5f)]
    public void The_mangosteen_thrusts_harder_at_the_near_and_the_big_and_half_goes_through_armour(
        float shareOfRange, int bodySize, float ownSize, float factor)
    {
        var flower = yard.Put("山竹花", Row, Column, unit => unit.属性修正_尺寸 = ownSize);
        // The distance is a share of the range, so the cases hold whatever the range is. At 0.2
        // the factor is 5 for size 0 and 10 for size 2; at 1.2 a flower of double size still
        // reaches, with only 0.5.
        var zombie = yard.Dummy(Row, flower.X + shareOfRange * flower.攻击_范围 + 0.4f, "铁桶僵尸");
        zombie.判断_体型 = bodySize;

        Assert.Equal(factor * flower.攻击_伤害值, NextHarm(zombie));
        // The armour loses half of the blow.
        Assert.Equal(factor * flower.攻击_伤害值 / 2, zombie.防具_上限值 - zombie.防具_当前值);
    }

    [Fact]
    public void The_mangosteen_rises_for_an_enemy_and_sinks_when_it_is_gone()
    {
        var (flower, zombie) = (yard.Put("山竹花", Row, Column), Dummy(2));
        // Each wait starts where the previous one ended, so the states have to come in this order,
        // each within a second.
        foreach (var state in (string[])["qd", "stand_mz", "attack"])
            yard.Until(() => flower.状态机_状态 == state, within: 1);
        zombie.Object.Destroy();
        foreach (var state in (string[])["sq", "stand"])
            yard.Until(() => flower.状态机_状态 == state, within: 1);
    }

    Data_单位主属性 Dummy(float ahead, int row = Row) => yard.Dummy(row, yard.ColumnX(Column) + ahead);

    /// <summary>Waits for the next hit on the unit and returns what it took.</summary>
    float NextHarm(Data_单位主属性 unit)
    {
        var before = unit.Harm();
        // If the unit is hit more than once in the same tick, the amounts are returned as one sum.
        yard.Until(() => unit.Harm() > before, within: 5);
        return unit.Harm() - before;
    }
}
