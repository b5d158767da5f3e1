/*
 * Checks two zombies that jump plants: the vaulter, which jumps once and then bites, and the
 * ninja, which jumps each obstacle in its way. A plant that cannot be crossed stops either of them
 * on its near side, back on the ground. Several cases run at double speed, where each tick covers
 * more distance and a jump could start or land in a different place.
 */
namespace Hedgerow.Tests;

public sealed class JumperTests
{
    readonly Yard yard = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_vaulter_clears_one_plant_and_bites_the_next(float speed)
    {
        yard.Speed = speed;
        var (first, second) = (yard.Put("坚果墙", 3, 6), yard.Put("坚果墙", 3, 5));
        var vaulter = yard.Spawn("撑杆僵尸", 3, first.X + 4);

        yard.Until(() => vaulter.状态机_状态 == "ty");
        Assert.Equal(单位_碰撞类型.飞行, vaulter.判断_碰撞类型);
        yard.Until(() => second.Harm() > 0, within: 5);

        Assert.Equal(("attack_ty", 单位_碰撞类型.地面), (vaulter.状态机_状态, vaulter.判断_碰撞类型));
        // Shows gives -1 because the pole is gone after the one jump.
        Assert.Equal((-1, 0f), (vaulter.Shows("撑杆"), first.Harm()));
    }

    [Theory]
    [InlineData("撑杆僵尸", 1)]
    [InlineData("撑杆僵尸", 2)]
    [InlineData("忍者僵尸", 2)]
    public void A_jump_clears_the_thickest_plant_wherever_the_run_up_began(string kind, float speed)
    {
        yard.Speed = speed;
        // Steps of 0.07 give 43 starting points, so the zombie reaches the take-off distance at
        // many different offsets within a tick's stride.
        for (var runUp = 3f; runUp < 6; runUp += 0.07f)
        {
            var shell = yard.Put("南瓜罩", 3, 6);
            var jumper = yard.Spawn(kind, 3, shell.X + runUp);
            // Either outcome ends the wait, a clean landing 2 beyond the plant or a bite, and the
            // check after it tells them apart.
            yard.Until(() => jumper.X < shell.X - 2 || shell.Harm() > 0);
            Assert.Equal(0, shell.Harm());
            jumper.Object.Destroy();
            shell.Object.Destroy();
        }
    }

    [Theory]
    [InlineData("撑杆僵尸", -1)]
    [InlineData("撑杆僵尸", 1)]
    [InlineData("忍者僵尸", -1)]
    [InlineData("忍者僵尸", 1)]
    public void A_plant_that_cannot_be_crossed_stops_the_jump_and_is_attacked(string kind, int heading)
    {
        var wall = yard.Put("高坚果", 3, 5);
        var jumper = yard.Spawn(kind, 3, wall.X - heading * 4, unit => unit.判断_前进方向 = heading);

        yard.Until(() => wall.Harm() > 200, within: 15);

        // heading turns the offset to the side of approach: with -1 the jumper stops to the right
        // of the wall, at its thickness plus 0.5.
        Assert.Equal(wall.X - heading * (wall.判断_厚度 + 0.5f), jumper.X, 0.001f);
        Assert.Equal(单位_碰撞类型.地面, jumper.判断_碰撞类型);
    }

    [Fact]
    public void The_ninja_jumps_every_obstacle_and_cuts_other_plants_blow_by_blow()
    {
        Data_单位主属性[] walls = [yard.Put("坚果墙", 3, 7), yard.Put("坚果墙", 3, 6)];
        var flower = yard.Put("向日葵", 3, 5);
        var ninja = yard.Spawn("忍者僵尸", 3, walls[0].X + 2);

        yard.Until(() => flower.Harm() > 0);
        // The first harm seen equals one full blow, which rules out damage that trickles in as a
        // bite does.
        Assert.Equal(ninja.攻击_伤害值, flower.Harm());
        yard.Until(() => !flower.Exists(), within: 4);
        Assert.All(walls, wall => Assert.Equal(0, wall.Harm()));
    }

    [Fact]
    public void The_ninja_runs_unseen_from_its_first_hit_on_the_way_until_it_attacks()
    {
        var (near, far) = (yard.Put("向日葵", 3, 9), yard.Put("向日葵", 3, 3));
        var ninja = yard.Spawn("忍者僵尸", 3, near.X + 1);
        yard.Until(() => near.Harm() > 0);
        yard.Strike(ninja, 1);
        // This hit lands during the attack and so must not hide the ninja; the one struck while it
        // walks does.
        Assert.Equal(0, ninja.状态_忍者隐身);

        yard.Until(() => ninja.状态机_状态 == "walk");
        yard.Strike(ninja, 1);
        var from = ninja.X;
        yard.Wait(1);
        Assert.True(ninja.特性_无法被单位检测 && ninja.特性_无法被子弹检测);
        // Unseen, it covers six times its normal speed in a second, 4 times 1.5.
        Assert.Equal(ninja.移动_移动速度 * 4 * 1.5f, from - ninja.X, 0.01f);

        yard.Until(() => far.Harm() > 0);
        Assert.False(ninja.特性_无法被单位检测);
        yard.Until(() => ninja.状态机_状态 == "walk");
        yard.Strike(ninja, 1);
        // It has already hidden once, so a later hit on the way no longer does it.
        Assert.Equal(0, ninja.状态_忍者隐身);
    }
}
