/*
 * Checks where thrown shots come down, whom a thrower aims at, and how harm, ice, curse and poison
 * are shared between the unit struck and those around it. A test places a thrower and some targets
 * in the yard, runs the simulation, and reads the harm or status left on the units. Apart from the
 * targeting test, they all use Land, which stops just after a single shot has come down. xUnit
 * builds a new instance of the class for each case, so units left in one yard cannot disturb
 * another case.
 */
namespace Hedgerow.Tests;

public sealed class LobberTests
{
    readonly Yard yard = new();

    [Theory]
    [InlineData(-10.4f)]
    [InlineData(0)]
    [InlineData(9)]
    public void A_melon_hits_its_target_at_any_distance_and_splashes_three_rows(float x)
    {
        var melon = yard.Put("西瓜投手", 3, 1).攻击_伤害值;
        // The order matches expected below: the unit struck, the rows on either side, a unit two
        // rows off, and one 3.5 further along the same row. The splash is 0.4 of the full harm and
        // must miss the last two.
        Data_单位主属性[] zombies = [yard.Dummy(3, x), yard.Dummy(2, x), yard.Dummy(4, x), yard.Dummy(5, x), yard.Dummy(3, x + 3.5f)];

        Land();

        float[] expected = [melon, melon * 0.4f, melon * 0.4f, 0, 0];
        Assert.Equal(expected, zombies.Select(zombie => zombie.Harm()), (a, b) => Math.Abs(a - b) < 0.01f);
    }

    [Fact]
    public void It_prefers_the_nearest_walker_or_flier_to_any_obstacle()
    {
        // A thrower that cannot attack still picks targets, so the choice can be watched without
        // any unit being hurt. The walker at -11 must be ignored, which leaves the obstacle at -5
        // as the nearer of two.
        var thrower = yard.Put("西瓜投手", 3, 2, unit => unit.状态_无法攻击 = true);
        yard.Dummy(3, -11);
        Zombie(3, -2, unit => unit.判断_障碍物 = true);
        var obstacle = Zombie(3, -5, unit => unit.判断_障碍物 = true);
        yard.Until(() => thrower.判断_当前目标 == obstacle);

        // The walker at 8 is much farther off than either obstacle, yet must take over as target
        // almost at once.
        var far = yard.Dummy(3, 8);
        yard.Until(() => thrower.判断_当前目标 == far, within: 0.2f);

        var flier = Zombie(3, 3, unit => unit.判断_碰撞类型 = 单位_碰撞类型.飞行);
        yard.Dummy(3, 5);
        yard.Wait(0.2f);
        Assert.Same(flier, thrower.判断_当前目标);
    }

    [Fact]
    public void With_its_target_gone_it_still_throws_and_the_melon_splashes_ten_ahead()
    {
        var thrower = yard.Put("西瓜投手", 3, 1);
        var (target, bystander) = (yard.Dummy(3, 8), yard.Dummy(2, thrower.X + 10));
        // The target has to vanish after the throw has begun; removed earlier, it would leave the
        // thrower with no reason to attack.
        yard.Until(() => thrower.状态机_状态 == "attack");
        target.Object.Destroy();

        Assert.InRange(Land().X - thrower.X, 9.5f, 10);
        Assert.Equal(thrower.攻击_伤害值 * 0.4f, bystander.Harm(), 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_unit_that_blocks_throws_catches_a_melon_meant_for_another_and_then_nothing_is_splashed(bool blocks)
    {
        var melon = yard.Put("西瓜投手", 3, 1).攻击_伤害值;
        var target = yard.Dummy(3, -3);
        // Being an obstacle, this unit is not chosen although it stands nearer than the target, so
        // the melon has to pass over it. If it does not block, it is only 2 away from the landing
        // point and takes the 0.4 splash.
        var between = Zombie(3, -5, unit => (unit.判断_障碍物, unit.特性_投掷阻挡, unit.判断_身高) = (true, blocks, 9));

        Land();

        Assert.Equal(blocks ? melon : melon * 0.4f, between.Harm(), 0.01f);
        Assert.Equal(blocks ? 0 : melon, target.Harm());
    }

    [Fact]
    public void The_fortress_shield_takes_a_melon_for_its_robot_and_its_neighbours()
    {
        yard.Put("西瓜投手", 3, 1);
        var (robot, neighbour) = (yard.Dummy(3, 4, "Z科技堡垒机器人"), yard.Dummy(2, 3));

        Land();

        // The shield is a unit of its own, found by its tag, and it must absorb both the direct
        // hit and the splash on the next row.
        Assert.True(yard.Tagged("Z科技堡垒机器人护盾").Single().Harm() > 0);
        Assert.Equal((0, 0), (robot.Harm(), neighbour.Harm()));
    }

    [Theory]
    [InlineData("西瓜投手")]
    [InlineData("恶魔西瓜投手")]
    [InlineData("榴莲投手")]
    public void A_throw_comes_down_on_a_balloon_that_has_risen_over_a_wall(string tag)
    {
        yard.Put("坚果墙", 3, 8);
        var balloon = yard.Spawn("气球僵尸", 3, x: 8);
        // The thrower is planted only once the balloon is flying, so the first shot cannot be
        // aimed at it on the ground.
        yard.Until(() => balloon.Is(Kinds.飞行));
        var thrower = yard.Put(tag, 3, 3);

        Assert.True(Land().判断_高度 >= balloon.判断_高度);
        Assert.True(balloon.Harm() >= thrower.攻击_伤害值);
    }

    [Fact]
    public void A_melon_strikes_front_armour_and_the_body_behind_it()
    {
        var melon = yard.Put("西瓜投手", 3, 1).攻击_伤害值;
        var zombie = yard.Dummy(3, 0, "铁栅门僵尸");

        Land();

        // Armour and body each lose the full amount; the harm is not divided between them.
        Assert.Equal((melon, melon), (zombie.防具_上限值 - zombie.防具_当前值, zombie.生命值_上限值 - zombie.生命值_当前值));
    }

    [Fact]
    public void Ice_freezes_round_front_armour_but_not_fliers_or_the_insulated()
    {
        yard.Put("冰西瓜投手", 3, 1);
        // The last of these stands behind front armour in a splash row, so the ice has to reach it
        // without a direct hit.
        Data_单位主属性[] frozen = [yard.Dummy(3, 0), yard.Dummy(4, 0), yard.Dummy(2, 0, "铁栅门僵尸")];
        Data_单位主属性[] spared =
        [
            yard.Dummy(2, 0, "垃圾桶僵尸"), yard.Dummy(4, 0, "大篷车僵尸"), Zombie(4, 0, unit => unit.判断_碰撞类型 = 单位_碰撞类型.飞行),
        ];

        Land();

        Assert.All(frozen, zombie => Assert.Equal(5, zombie.状态_冰冻, 0.05));
        Assert.All(spared, zombie => Assert.Equal(0, zombie.状态_冰冻));
    }

    [Fact]
    public void The_curse_is_shorter_in_the_splash_and_shows_only_on_solid_units()
    {
        yard.Put("恶魔西瓜投手", 3, 1);
        var (target, neighbour) = (yard.Dummy(3, 0), yard.Dummy(2, 0));
        Zombie(4, 0, unit => unit.特性_非实体单位 = true);

        Land();

        Assert.Equal(3, target.状态_恶魔坚果墙诅咒, 0.05);
        Assert.Equal(2, neighbour.状态_恶魔坚果墙诅咒, 0.05);
        // The unit in row 4 is not solid, so only two visuals may exist.
        Assert.Equal([target, neighbour], yard.All<TX_恶魔坚果墙诅咒Buff>().Select(visual => visual.Data_主属性));
    }

    [Fact]
    public void A_durian_poisons_the_living_around_it_and_splashes_no_damage()
    {
        yard.Put("榴莲投手", 3, 1);
        var (target, neighbour, machine) = (yard.Dummy(3, 0), yard.Dummy(2, 0), yard.Dummy(4, 0, "Z科技护盾机器人"));

        Land();

        Assert.All([target, neighbour], zombie => Assert.Equal(5, zombie.状态_榴莲毒素, 0.05));
        Assert.Equal((0, 0), (machine.状态_榴莲毒素, machine.Harm()));
    }

    Data_单位主属性 Zombie(int row, float x, Action<Data_单位主属性> change)
    {
        var zombie = yard.Dummy(row, x);
        change(zombie);
        return zombie;
    }

    /// <summary>Runs until the first shot has come down.</summary>
    Data_子弹主属性 Land()
    {
        // The pattern matches only when exactly one shot exists and it has stopped flying. The
        // extra tick lets the landing take effect before harm is read.
        yard.Until(() => yard.All<Data_子弹主属性>() is [{ IsFlying: false }]);
        yard.Tick();
        return yard.All<Data_子弹主属性>()[0];
    }
}
