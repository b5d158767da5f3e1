/*
 * Checks the robots' wrecking, weapons, dash and shields in a yard built by each test. Most tests
 * read the expected damage from the robot's own 攻击_伤害值 and compare it with the harm done. The
 * fortress comes with a second unit, its shield, found by tag; that unit takes shots first,
 * follows the robot's row and position, and disappears with it.
 */
namespace Hedgerow.Tests;

public sealed class RobotTests
{
    const string Fortress = "Z科技堡垒机器人", Shield = "Z科技堡垒机器人护盾", Hover = "Z科技悬浮机器人";

    [Theory]
    [InlineData("Z科技压制者机器人", 2)]
    [InlineData(Hover, 2)]
    [InlineData(Fortress, 6)]
    public void It_is_wrecked_at_its_critical_health(string kind, int pieces)
    {
        var yard = new Yard();
        var robot = yard.Spawn(kind, 3, x: 9);

        // Critical health is enough to wreck it; health does not have to reach zero.
        robot.生命值_当前值 = robot.生命值_临界值;
        yard.Tick(2);

        Assert.Equal(("death", pieces), (robot.状态机_状态, yard.All<Data_掉落物主属性>().Count));
        Assert.Empty(yard.Tagged(Shield));
        yard.Until(() => !yard.Zombies.Any(), within: 2);
    }

    [Theory]
    [InlineData("坚果墙", "zd_death")]
    [InlineData("大盾蕨", "zd_tk")]
    public void A_tack_hurts_and_glances_off_what_stops_piercing(string plant, string ending)
    {
        var yard = new Yard();
        var wall = yard.Put(plant, 3, 6);
        var tack = yard.Spawn("Z科技压制者机器人", 3, x: 8).攻击_伤害值;

        yard.Until(() => wall.Harm() > 0);
        // The tack's ending clip is read a tick after the harm, once the rig has had time to
        // switch to it.
        yard.Tick();

        Assert.Equal((tack, ending), (wall.Harm(), yard.All<Data_子弹主属性>()[0].Object.Require<Rig>().Clip!.Name));
        // The plain hit sound belongs to walls that let piercing through, so it must be missing
        // for the fern.
        Assert.Equal(!wall.BlocksPiercing, yard.Sounds.Contains("命中"));
    }

    [Fact]
    public void The_hover_robot_dashes_when_charged_and_only_its_first_strike_is_doubled()
    {
        var yard = new Yard();
        var wall = yard.Put("坚果墙", 3, 3);
        // The start at 14 leaves room for the robot to charge fully and dash for a second before
        // it meets the wall.
        var robot = yard.Spawn(Hover, 3, x: 14);

        Assert.Equal(robot.攻击_间隔上限, yard.Until(() => robot.状态机_状态 == "run"), 0.1f);
        var from = robot.X;
        yard.Wait(1);
        Assert.Equal(robot.移动_移动速度 * 5, from - robot.X, 0.01f);

        yard.Until(() => wall.Harm() > 0);
        Assert.Equal((2 * robot.攻击_伤害值, 0), (wall.Harm(), robot.攻击_间隔));
        yard.Until(() => wall.Harm() > 2 * robot.攻击_伤害值);
        // The first strike counts double and empties the charge, the second counts once: 2 + 1
        // makes three times the attack value.
        Assert.Equal(3 * robot.攻击_伤害值, wall.Harm());
    }

    [Fact]
    public void A_dash_outlasts_a_pause_and_a_hold_but_not_a_stun()
    {
        var yard = new Yard();
        var robot = yard.Spawn(Hover, 3, x: 14, unit => unit.攻击_间隔 = unit.攻击_间隔上限);

        (yard.Speed, robot.状态_无法移动) = (0, true);
        // At speed 0 with movement blocked, neither the pause nor the hold may end the run; only
        // the stun below does, and it costs the charge as well.
        yard.Tick(5);
        Assert.Equal("run", robot.状态机_状态);

        yard.Speed = 1;
        robot.Give(Status.眩晕, 1);
        yard.Tick();
        Assert.Equal(("stand", 0), (robot.状态机_状态, robot.攻击_间隔));
    }

    [Fact]
    public void The_shield_robot_dies_protecting_its_own_side_nearby_in_its_row_for_four_seconds()
    {
        var yard = new Yard();
        // Seen from the robot at 5, this dummy is 5.3 away and protected, while the one at 10.5 is
        // 5.5 away and not, so the reach ends between them.
        var near = yard.Dummy(3, x: 10.3f);
        Data_单位主属性[] others = [yard.Dummy(3, x: 10.5f), yard.Dummy(2, x: 5), yard.Put("坚果墙", 3, 6)];
        var robot = yard.Dummy(3, x: 5, "Z科技护盾机器人");

        robot.生命值_当前值 = 0;
        yard.Wait(3.9f);
        yard.Strike(near, 100);
        Assert.Equal(0, near.Harm());
        Assert.All(others, unit => Assert.Equal(0, unit.状态_Z护盾));
        Assert.Single(yard.All<TX_Z护盾Buff>());

        // The waits of 3.9 and 0.2 seconds fall on either side of the four seconds for which the
        // protection lasts.
        yard.Wait(0.2f);
        yard.Strike(near, 100);
        Assert.Equal(100, near.Harm());
    }

    [Fact]
    public void A_blast_goes_round_front_armour_and_splashes_at_half_strength()
    {
        var yard = new Yard();
        var target = yard.Put("大盾蕨", 3, 6);
        // Shifted 1.6 to the left within the same row, this wall stands inside the splash but is
        // not the target. The walls a whole column or row away must stay unhurt.
        var beside = yard.Put("坚果墙", 3, 6, unit => unit.Object.Position.X -= 1.6f);
        Data_单位主属性[] others = [yard.Put("坚果墙", 3, 5), yard.Put("坚果墙", 2, 6)];
        var blast = yard.Spawn(Fortress, 3, x: 7).攻击_伤害值;

        yard.Until(() => target.Harm() > 0);

        // The target loses the full blast while its armour stays at its upper limit, so the damage
        // went past the armour and not through it.
        Assert.Equal((blast, target.防具_上限值, blast / 2), (target.Harm(), target.防具_当前值, beside.Harm()));
        Assert.All(others, unit => Assert.Equal(0, unit.Harm()));
    }

    [Fact]
    public void Shots_wear_down_the_shield_before_they_reach_the_fortress()
    {
        var yard = new Yard();
        yard.Put("双重豌豆", 3, 1);
        var robot = yard.Dummy(3, x: 5, Fortress);
        var shield = yard.Tagged(Shield).Single();

        yard.Until(() => shield.Shows("护盾") == 1);
        // The shield already shows wear while the robot has lost nothing, so no part of a shot
        // leaks through.
        Assert.Equal(0, robot.Harm());

        yard.Until(() => robot.Harm() > 0);
        Assert.False(shield.Exists());
    }

    [Fact]
    public void The_shield_is_always_in_the_row_of_its_robot_and_goes_with_it()
    {
        var yard = new Yard();
        var robot = yard.Spawn(Fortress, 3, x: 9);
        var shield = yard.Tagged(Shield).Single();
        // Evaluated afresh at each use, so it gives the rows that list the shield at that moment.
        IEnumerable<int> RowsListingIt() => Enumerable.Range(1, 6).Where(row => yard.Battle.单位集_获取(row)!.Contains(shield));

        robot.LeaveRow();
        yard.Tick();
        Assert.Empty(RowsListingIt());

        robot.Object.Position.Y += 2.6f;
        robot.RejoinRow();
        // The robot has moved up one row, and two ticks let the shield take over its row and
        // position.
        yard.Tick(2);
        Assert.Equal([2], RowsListingIt());
        Assert.Equal((2, robot.Position), (shield.判断_行, shield.Position));

        robot.Object.Destroy();
        yard.Tick();
        Assert.Empty(yard.Zombies);
    }
}
