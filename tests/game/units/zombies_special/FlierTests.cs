/*
 * Checks the balloon zombie's flight over plants, the loss of its balloons, and its fall to the
 * ground, where it bites like a walker. Height and collision type change together: it cruises low
 * at 0.75, rises over taller plants, and stands at ground level once the balloons are gone.
 */
namespace Hedgerow.Tests;

public sealed class FlierTests
{
    static readonly DamageKind Needle = new(刺穿, 物理, 直线弹药);

    readonly Yard yard = new();

    /// <summary>
    /// Read from the shipped template, so the strikes below stay in proportion if that value
    /// changes.
    /// </summary>
    static float BalloonHealth => Shipped.Template("气球僵尸").Get<AI_气球僵尸ai>()!.气球生命值上限;

    [Theory]
    [InlineData("高坚果", 单位_碰撞类型.飞行)]
    [InlineData("阳光菇", 单位_碰撞类型.低空)]
    public void It_rises_over_all_but_low_plants_and_sinks_again(string plant, 单位_碰撞类型 overhead)
    {
        var wall = yard.Put(plant, 3, 6);
        var flier = yard.Spawn("气球僵尸", 3, wall.X + 2);

        yard.Until(() => flier.X < wall.X);
        // A low plant leaves it at 0.75; otherwise it clears the plant's height by 1.
        Assert.Equal((overhead, wall.Is(Kinds.低矮) ? 0.75f : wall.判断_身高 + 1), (flier.判断_碰撞类型, flier.判断_高度));
        yard.Wait(3);
        Assert.Equal((单位_碰撞类型.低空, 0.75f, 0f), (flier.判断_碰撞类型, flier.判断_高度, wall.Harm()));
    }

    [Fact]
    public void Only_piercing_hits_pop_the_balloons_and_then_it_bites()
    {
        var wall = yard.Put("坚果墙", 3, 6);
        var flier = yard.Spawn("气球僵尸", 3, wall.X + 2);
        int[] Balloons() => [flier.Shows("气球1"), flier.Shows("气球2"), flier.Shows("气球3")];

        // This full-strength strike is of the default kind and must not count against the
        // balloons. If it did, the half-strength needle after it would not leave two of them
        // showing.
        yard.Strike(flier, BalloonHealth);
        yard.Strike(flier, BalloonHealth / 2, Needle);
        yard.Tick();
        Assert.Equal([0, -1, 0], Balloons());

        yard.Strike(flier, BalloonHealth / 2, Needle);
        yard.Tick();
        Assert.Equal([-1, -1, -1], Balloons());
        yard.Until(() => wall.Harm() > 0, within: 6);
        Assert.Equal(("attack_jp", 单位_碰撞类型.地面), (flier.状态机_状态, flier.判断_碰撞类型));
    }

    [Theory]
    [InlineData("荆棘射手", true)]
    [InlineData("豌豆射手", false)]
    public void Thorns_bring_it_down_and_peas_do_not(string shooter, bool falls)
    {
        yard.Put(shooter, 3, 1);
        var flier = yard.Dummy(3, x: -5, "气球僵尸");

        yard.Wait(20);

        Assert.True(flier.Harm() > 0);
        // Both shooters do harm, so only the height tells the popped balloons from the whole ones.
        Assert.Equal(falls, flier.判断_高度 == 0);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_fall_follows_game_time(float speed)
    {
        var flier = yard.Spawn("气球僵尸", 3, 5);
        (flier.判断_高度, yard.Speed) = (2, speed);
        yard.Strike(flier, BalloonHealth, Needle);
        yard.Tick(10);

        var height = flier.判断_高度;
        yard.Speed = 0;
        yard.Wait(1);
        Assert.Equal(height, flier.判断_高度);

        yard.Speed = speed;
        // The whole fall takes 40 ticks at speed 1 and 20 at speed 2. Ten have already run, and
        // Until gives seconds, so they are turned into ticks; the paused stretch must not count.
        Assert.Equal(40 / speed, 10 + yard.Until(() => flier.判断_高度 == 0) * World.TicksPerSecond, 1f);
    }

    [Fact]
    public void Held_still_before_a_plant_it_flies_on_once_released()
    {
        var wall = yard.Put("坚果墙", 3, 6);
        var flier = yard.Spawn("气球僵尸", 3, wall.X + 0.5f, unit => unit.状态_无法移动 = true);
        yard.Until(() => flier.判断_当前目标 == wall);
        // It has found its target but may not move, so it waits in "stand" without losing the way
        // over.
        Assert.Equal("stand", flier.状态机_状态);

        flier.状态_无法移动 = false;
        yard.Until(() => flier.X < wall.X, within: 3);
    }
}
