/*
 * Checks what straight shots have in common: whom they hit or pass, how long they live and what
 * kind of damage they deal. Most tests set up dummies in row 3, let Shoot run until no shot is
 * left and read the harm; the lifetime test launches its shot itself to look at it on the way. The
 * plain Bolt stands for the shared behaviour, and the tables name the shots that differ.
 */
using static Hedgerow.Game.单位_碰撞类型;
using static Hedgerow.Tests.Shots;

namespace Hedgerow.Tests;

/// <summary>What all straight shots share, and the few ways in which the plain ones differ.</summary>
public sealed class StraightShotTests
{
    const string Bolt = "子弹_复制松果";

    readonly Yard yard = new();

    /// <remarks>At this speed a step is 8 long: the shot is seen at 3 and then at 11, well clear of the zombie on either side.</remarks>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_fast_shot_hits_what_lies_between_two_steps(int way)
    {
        var zombie = yard.Dummy(3, 7 * way);
        yard.Shoot(Bolt, speed: 8 * World.TicksPerSecond, way: way);

        Assert.Equal(Power, zombie.Harm());
    }

    [Fact]
    public void A_shot_that_meets_two_units_at_once_has_only_its_one_hit()
    {
        var (first, second) = (yard.Dummy(3, 0), yard.Dummy(3, 0));
        yard.Shoot(Bolt);

        // Which of the two is struck is left open; the sum shows that only one of them was.
        Assert.Equal(Power, first.Harm() + second.Harm());
    }

    [Theory]
    [InlineData(Bolt, 低空, true)]
    [InlineData(Bolt, 低矮, false)]
    [InlineData(Bolt, 地底, false)]
    [InlineData(Bolt, 飞行, false)]
    [InlineData("子弹_小喷菇", 低矮, true)]
    [InlineData("子弹_小喷菇", 伏地, false)]
    public void Passing_an_ally_a_hidden_enemy_or_one_out_of_its_reach_costs_no_hit(string shot, 单位_碰撞类型 kind, bool struck)
    {
        // In the order of flight there are an ally, an enemy hidden by a status, one of the kind
        // under test and a plain one. The last shows that the shot still had its one hit if it
        // passed the third.
        Data_单位主属性[] line = [yard.Put("坚果墙", 3, 5), yard.Dummy(3, 1), yard.Dummy(3, 4), yard.Dummy(3, 7)];
        line[1].Give(Status.全息花圈, 5);
        line[2].判断_碰撞类型 = kind;
        yard.Shoot(shot);

        Assert.Equal([0, 0, struck ? Power : 0, struck ? 0 : Power], line.Select(unit => unit.Harm()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_lifetime_is_game_time_and_the_spent_shot_bursts_harmlessly_where_it_is(float gameSpeed)
    {
        var shot = yard.Launch(Bolt, speed: 12);
        (shot.生命周期, yard.Speed) = (0.5f, 0);
        // With the game's speed at 0, a second of waiting neither moves the shot nor uses up its
        // half second of life.
        yard.Wait(1);
        Assert.Equal((true, MuzzleX), (shot.IsFlying, shot.X));

        yard.Speed = gameSpeed;
        // At double speed the same lifetime is over after 0.25 seconds of waiting.
        Assert.Equal(0.5f / gameSpeed, yard.Until(() => !shot.IsFlying), 0.02f);
        // Put right where the spent shot still is, so any harm from its burst would show.
        var latecomer = yard.Dummy(3, shot.X);
        yard.Until(() => !shot.Exists(), within: 1);

        // At speed 12, half a second of game time is 6 units, whatever the game's speed.
        Assert.Equal(MuzzleX + 6, shot.X, 0.45f);
        Assert.Equal(0, latecomer.Harm());
    }

    [Theory]
    [InlineData(Bolt, 元素, 能量, false)]
    [InlineData("子弹_复仇菇", 爆炸, 物理, false)]
    [InlineData("子弹_宇宙苹果", 元素, 能量, false)]
    [InlineData("子弹_小喷菇", 元素, 毒液, false)]
    [InlineData("子弹_魔法玫瑰大", 元素, 魔法, false)]
    [InlineData("子弹_魔法闪耀根", 元素, 魔法, false)]
    [InlineData("子弹_豌豆", 钝伤, 物理, false)]
    [InlineData("子弹_竹笋炮", 爆炸, 物理, true)]
    [InlineData("子弹_燃爆豌豆", 爆炸, 物理, true)]
    public void It_strikes_once_with_its_own_kind_of_damage_and_only_a_hot_one_thaws(
        string shot, 伤害_攻击类型 attack, 伤害_属性类型 attribute, bool thaws)
    {
        var zombie = yard.Dummy(3, 0);
        var hits = zombie.Hits();
        // Sixty seconds of frost cannot run out during the test, so a status of 0 means that the
        // shot thawed it.
        zombie.Give(Status.冰冻, 60);
        yard.Shoot(shot);

        Assert.Equal(new(attack, attribute, 直线弹药), Assert.Single(hits));
        Assert.Equal(thaws, zombie.状态_冰冻 == 0);
    }

    [Theory]
    [InlineData("路障僵尸")]
    [InlineData("铁栅门僵尸")]
    public void The_apples_comet_strikes_a_hat_or_a_door_twice_and_spares_the_body(string tag)
    {
        var zombie = yard.Dummy(3, 0, tag);
        yard.Shoot("子弹_宇宙苹果大");

        // Harm counts what the armour has lost as well as the body, so the body's full health
        // shows that both strikes went into the armour.
        Assert.Equal((Power * 2, zombie.生命值_上限值), (zombie.Harm(), zombie.生命值_当前值));
    }
}
