/*
 * Plays wall plants through a simulated yard and checks how wear, hits, chewing and covering
 * change them. Tests put units down by tag, then either set health and tick or let a zombie bite
 * until a condition holds, and read the outcome through Shows, Harm and the unit's own fields. The
 * yard is an instance field, and xUnit builds a new instance for each test case, so no state
 * carries over.
 */
namespace Hedgerow.Tests;

public sealed class WallTests
{
    const int Row = 3, Column = 3;

    readonly Yard yard = new();

    [Theory]
    [InlineData("坚果墙", "身体1", true)]
    [InlineData("高坚果", "身体1", true)]
    [InlineData("大蒜", "嘴", true)]
    [InlineData("南瓜罩", "身体", true)]
    [InlineData("恶魔坚果墙", "身体1", false)]
    [InlineData("路障", "路障", false)]
    public void A_wall_shows_its_wear_by_thirds_and_only_some_look_better_when_healed(string tag, string slot, bool mends)
    {
        var wall = yard.Put(tag, Row, Column);
        // The shares straddle two thirds and one third: 0.67 still shows look 0 and 0.65 shows 1;
        // 0.34 shows 1 and 0.32 shows 2. The jump back to full health must come last, because only
        // a wall already at look 2 can reveal whether it mends.
        foreach (var (share, look) in ((float, int)[])[(0.67f, 0), (0.65f, 1), (0.34f, 1), (0.32f, 2), (1, mends ? 0 : 2)])
        {
            wall.生命值_当前值 = wall.生命值_上限值 * share;
            yard.Tick();
            Assert.Equal(look, wall.Shows(slot));
        }
    }

    [Theory]
    [InlineData("坚果墙", 伤害_弹药类型.啃食近战, 0.5f)]
    [InlineData("坚果墙", 伤害_弹药类型.常规近战, 0)]
    [InlineData("恶魔坚果墙", 伤害_弹药类型.常规近战, 0.5f)]
    [InlineData("恶魔坚果墙", 伤害_弹药类型.直线弹药, 0)]
    [InlineData("大蒜", 伤害_弹药类型.啃食近战, 0)]
    public void A_wall_holds_still_for_half_a_second_after_a_hit_that_it_feels(string tag, 伤害_弹药类型 ammunition, float seconds)
    {
        var wall = yard.Put(tag, Row, Column);
        yard.Strike(wall, 1, new(伤害_攻击类型.切割, 伤害_属性类型.物理, ammunition));
        yard.Tick();
        // Until returns the seconds it waited, so a hit that the wall does not feel gives about 0,
        // since the time scale is above zero from the start.
        Assert.Equal(seconds, yard.Until(() => wall.Data_Arm!.TimeScale > 0), 0.04f);
    }

    [Fact]
    public void The_fern_rings_under_blows_but_not_bites_until_its_shield_is_gone()
    {
        var fern = yard.Put("大盾蕨", Row, Column);
        // Counts over the whole sound log, so the figure is cumulative: it must still be 1 after
        // the blow that lands without a shield.
        int Clanks() => yard.Sounds.Count(sound => sound == "金属");

        yard.Strike(fern, 1, new(伤害_攻击类型.切割, 伤害_属性类型.物理, 伤害_弹药类型.啃食近战));
        Assert.Equal(0, Clanks());
        yard.Strike(fern, 1);
        Assert.Equal(1, Clanks());

        fern.防具_当前值 = 0;
        yard.Wait(1);
        yard.Strike(fern, 1);
        Assert.Equal((1, -1), (Clanks(), fern.Shows("盾牌")));
    }

    [Fact]
    public void The_demon_nut_curses_its_biter_once_and_for_ten_seconds_after_the_last_bite()
    {
        var (wall, zombie) = (yard.Put("恶魔坚果墙", Row, Column), yard.Spawn("普通僵尸", Row, yard.ColumnX(Column) + 2));
        yard.Until(() => wall.Harm() > 200);
        Assert.Single(yard.All<TX_恶魔坚果墙诅咒Buff>());
        // A strike of 10 costs 20 under the curse, and the total of exactly 20 also shows that the
        // zombie had lost nothing before.
        yard.Strike(zombie, 10);
        Assert.Equal(20, zombie.Harm());

        (zombie.状态_无法攻击, zombie.状态_无法移动) = (true, true);
        // With attack and movement blocked no later bite can renew the curse, so the ten seconds
        // run from about the last bite.
        Assert.Equal(10, yard.Until(() => zombie.状态_物理抗性 == 1), 0.1f);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 4)]
    public void Garlic_stuns_after_a_short_chew_and_sends_the_biter_to_a_row_that_exists(int row, int nextRow)
    {
        // Rows 1 and 5 lie at the edges, so the biter has one neighbouring row to go to and the
        // result does not hang on a choice.
        var (garlic, zombie) = (yard.Put("大蒜", row, Column), yard.Spawn("普通僵尸", row, yard.ColumnX(Column) + 2));
        yard.Until(() => garlic.Harm() > 0);
        Assert.Equal(0.6f, yard.Until(() => zombie.状态_大蒜晕眩 > 0), 0.04f);

        yard.Until(() => zombie.判断_行 == nextRow, within: 2);
        // Field.Rows counts from zero while 判断_行 counts from one, hence nextRow - 1.
        Assert.Equal(yard.Ui.Field.Rows[nextRow - 1] - 0.8f, zombie.Y, 0.001f);
        Assert.DoesNotContain(zombie, yard.Battle.单位集_获取(row)!);
    }

    [Fact]
    public void A_biter_that_cannot_be_diverted_eats_the_garlic_up()
    {
        var garlic = yard.Put("大蒜", Row, Column);
        var zombie = yard.Spawn("普通僵尸", Row, garlic.X + 2, unit => unit.特性_可被大蒜换行 = false);
        yard.Until(() => !garlic.Exists());
        Assert.Equal(Row, zombie.判断_行);
    }

    [Fact]
    public void The_pumpkin_is_drawn_round_its_plant_is_eaten_first_and_takes_its_back_with_it()
    {
        var (plant, pumpkin) = (yard.Plant("坚果墙", Row, Column), yard.Plant("南瓜罩", Row, Column));
        var back = yard.All<Rig>().Single(rig => rig.Object.Name == "南瓜罩_内部");
        // The added and subtracted 1 make the bounds strict: back, then plant, then pumpkin front,
        // with no shared sorting order.
        Assert.InRange(plant.Data_Arm!.SortingOrder, back.SortingOrder + 1, pumpkin.Data_Arm!.SortingOrder - 1);

        yard.Spawn("普通僵尸", Row, plant.X + 3);
        yard.Until(() => pumpkin.Shows("身体") == 2);
        // Front and back are separate rigs that wear together, each showing its own slot and
        // leaving the other's at -1.
        Assert.Equal((2, -1, -1), (back.DisplayOf("内部"), back.DisplayOf("身体"), pumpkin.Shows("内部")));
        yard.Until(() => !pumpkin.Exists());
        // Checked on the very tick the pumpkin vanishes, before the zombie can turn to the plant
        // inside.
        Assert.Equal((0, false), (plant.Harm(), back.Exists()));
    }

    [Fact]
    public void The_pumpkin_cannot_be_crossed_only_while_it_covers_a_tall_nut()
    {
        var (nut, pumpkin) = (yard.Plant("高坚果", Row, Column), yard.Plant("南瓜罩", Row, Column));
        var vaulter = yard.Spawn("撑杆僵尸", Row, nut.X + 6);
        yard.Until(() => pumpkin.Harm() > 0);
        Assert.True(vaulter.X > pumpkin.X && pumpkin.特性_跨越阻挡);

        nut.Object.Destroy();
        yard.Tick(2);
        Assert.False(pumpkin.特性_跨越阻挡);
    }
}
