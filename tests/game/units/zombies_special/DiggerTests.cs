/*
 * Checks the digger's trip below ground and the ways it ends: at the far baseline, where it is
 * held still, or in death. State "ct" marks its coming up in the first and last case.
 */
namespace Hedgerow.Tests;

public sealed class DiggerTests
{
    readonly Yard yard = new();

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void It_passes_under_the_plants_and_comes_up_on_the_far_baseline_facing_back(int heading)
    {
        var shooter = yard.Put("豌豆射手", 3, 5);
        // Starting at -heading * 9 puts it on the side it comes from: heading -1 starts at 9 and
        // runs left.
        var digger = yard.Spawn("矿工僵尸", 3, -heading * 9, unit => unit.判断_前进方向 = heading);

        var seconds = yard.Until(() => digger.状态机_状态 == "ct");

        Assert.Equal(heading < 0 ? yard.Battle.地图左底线 : yard.Battle.地图右底线, digger.X);
        // The path is 9 to the middle plus the rest to the baseline, covered at six times the
        // walking speed.
        Assert.Equal((Math.Abs(digger.X) + 9) / (6 * digger.移动_移动速度), seconds, 0.1f);
        Assert.Equal((-heading, 单位_碰撞类型.地面, 0f, 0f), (digger.判断_当前方向, digger.判断_碰撞类型, digger.Harm(), shooter.Harm()));
    }

    [Fact]
    public void Held_still_it_comes_up_where_it_is_and_keeps_its_heading()
    {
        var digger = yard.Spawn("矿工僵尸", 3, 5);
        digger.Give(Status.Z射线, 0.5f);
        yard.Until(() => digger.状态机_状态 == "walk", within: 2);
        Assert.Equal((-1f, 单位_碰撞类型.地面), (digger.判断_当前方向, digger.判断_碰撞类型));
        Assert.InRange(digger.X, 4.7f, 5);
    }

    [Fact]
    public void Killed_below_ground_it_comes_up_to_die()
    {
        var digger = yard.Spawn("矿工僵尸", 3, 5);
        yard.Strike(digger, 5000);
        yard.Tick();
        // A lethal hit does not skip the surfacing: one tick shows "ct" with the helmet on, and
        // only the next shows "death" without it.
        Assert.Equal(("ct", 0), (digger.状态机_状态, digger.Shows("头盔")));
        yard.Tick();
        Assert.Equal(("death", -1, -1), (digger.状态机_状态, digger.Shows("头盔"), digger.Shows("泥土")));
    }
}
