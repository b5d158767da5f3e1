/*
 * Covers walkers with a trick of their own: the teleporter, the trash can, the turtle rider, the
 * slime and the chubby zombie. Each test brings its zombie to the critical moment by placing it,
 * setting its values or striking it, and then checks both the effect and that it does not happen
 * again when it should not. Timing matters in several of them, as a blow, a lost life or a fire
 * hit in the wrong tick could undo a rule.
 */
namespace Hedgerow.Tests;

public sealed class SpecialWalkerTests
{
    static readonly DamageKind Fire = new(元素, 火焰, 直线弹药);

    readonly Yard yard = new();

    [Fact]
    public void The_first_hit_on_a_teleporter_is_absorbed_and_jumps_it_once()
    {
        var zombie = yard.Dummy(row: 3, x: 9, "Z科技传送僵尸");
        // The jump covers ten times the walking speed, ahead and so toward lower values.
        var landing = 9 - zombie.移动_移动速度 * 10;

        yard.Strike(zombie, 5000);
        // Even 5000 does no harm, as the first hit is spent whole on the jump; the glow goes with
        // it.
        Assert.Equal((0, landing, -1), (zombie.Harm(), zombie.X, zombie.Shows("光芒")));

        yard.Strike(zombie, 20);
        yard.Tick();
        Assert.Equal((20, landing), (zombie.Harm(), zombie.X));
        // One effect is left where it vanished and one where it landed, and the second hit adds
        // none.
        Assert.Equal([9, landing], yard.All<TX_动画特效>().Select(effect => effect.X));
    }

    /// <summary>
    /// However far or large the jump, it must not leave the zombie out beyond the field for good:
    /// heading left it has to end the game, heading right it has to be removed.
    /// </summary>
    [Theory]
    [InlineData(0.62f, 1, -1)]
    [InlineData(5, 1, -1)]
    [InlineData(1000, 10, -1)]
    [InlineData(1000, 10, 1)]
    public void No_teleport_clears_both_the_lose_line_and_the_border(float speed, float size, int heading)
    {
        var zombie = yard.Dummy(row: 3, x: -11, "Z科技传送僵尸");
        (zombie.移动_移动速度, zombie.属性修正_尺寸, zombie.判断_前进方向) = (speed, size, heading);

        yard.Strike(zombie, 1);
        yard.Tick(2);

        Assert.True(heading < 0 ? yard.Ui.游戏结束 : !zombie.Exists());
    }

    [Fact]
    public void The_trash_can_rushes_and_leans_harmlessly_until_it_bursts()
    {
        var wall = yard.Put("坚果墙", row: 3, column: 5);
        var zombie = yard.Spawn("垃圾桶僵尸", row: 3, x: 6);
        var start = zombie.X;
        yard.Tick(6);
        // Six ticks are a tenth of a second; with its can whole it moves at 3.5 times its walking
        // speed.
        Assert.Equal(zombie.移动_移动速度 * 3.5f, (start - zombie.X) * 10, 0.01f);

        yard.Until(() => zombie.状态机_状态 == "attack_t");
        yard.Wait(3);
        Assert.Equal(0, wall.Harm());

        // A quarter of the armour is the point at which the can bursts, after which the zombie
        // bites.
        zombie.防具_当前值 = zombie.防具_上限值 / 4;
        yard.Tick(2);
        Assert.True(wall.Harm() > 0);
        Assert.Equal((0, 1, false), (zombie.判断_厚度, zombie.判断_体型, zombie.BlocksPiercing));
    }

    /// <summary>
    /// The can changes look at 0.75 and 0.5 and bursts at 0.25 into five pieces. From there the lid
    /// alone wears, changing at 0.175 and 0.1, and falls at 0 as the sixth piece.
    /// </summary>
    [Theory]
    [InlineData(0.76f, 0, 0, 0)]
    [InlineData(0.75f, 1, 0, 0)]
    [InlineData(0.5f, 2, 0, 0)]
    [InlineData(0.25f, -1, 0, 5)]
    [InlineData(0.175f, -1, 1, 5)]
    [InlineData(0.1f, -1, 2, 5)]
    [InlineData(0, -1, -1, 6)]
    public void The_can_and_then_the_lid_show_their_wear_and_shed_nothing_on_a_restore(float share, int can, int lid, int debris)
    {
        // Both zombies share one yard and the restored one comes second, so an unchanged debris
        // count shows that it shed nothing.
        foreach (var restored in (bool[])[false, true])
        {
            var zombie = yard.Spawn(
                "垃圾桶僵尸", row: 3, x: 6, unit => (unit.防具_当前值, unit.无尽创建) = (unit.防具_上限值 * share, restored));
            Assert.Equal((can, lid, debris), (zombie.Shows("桶身体"), zombie.Shows("桶盖"), yard.All<Data_掉落物主属性>().Count));
        }
    }

    [Fact]
    public void The_rider_cleaves_a_quarter_beyond_its_reach_and_through_front_armour()
    {
        var range = Shipped.Unit("乌龟骑手僵尸").攻击_范围;
        // Places a target so many attack ranges ahead of the rider, who stands at 0 and faces
        // lower values; a negative number puts it behind him. A thickness of 0 makes the distance
        // hold to the target's middle, and the side makes it an enemy.
        Data_单位主属性 Victim(string tag, float reaches)
        {
            var unit = yard.Dummy(row: 3, x: -reaches * range, tag);
            (unit.判断_阵营, unit.判断_前进方向, unit.判断_厚度) = (Side.Plants, 1, 0);
            return unit;
        }
        // The cut reaches 1.25 ranges: 1.2 lies just within it and 1.3 just beyond.
        var (near, door) = (Victim("普通僵尸", 0.5f), Victim("玻璃门僵尸", 1.2f));
        var (far, behind) = (Victim("普通僵尸", 1.3f), Victim("普通僵尸", -0.2f));
        var blow = yard.Spawn("乌龟骑手僵尸", row: 3, x: 0, unit => unit.状态_无法移动 = true).攻击_伤害值;

        yard.Until(() => near.Harm() > 0);
        // The door zombie counts twice because its armour and its body each lose a full blow.
        Assert.Equal([blow, 2 * blow, 0, 0], [near.Harm(), door.Harm(), far.Harm(), behind.Harm()]);
        Assert.Equal(door.防具_上限值 - blow, door.防具_当前值);

        yard.Until(() => near.Harm() == 2 * blow, within: 3);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.995f)]
    public void The_rider_dies_with_its_turtle_however_near_the_end_of_a_blow(float moment)
    {
        var wall = yard.Put("坚果墙", row: 3, column: 5);
        var rider = yard.Spawn("乌龟骑手僵尸", row: 3, x: wall.X + 1.5f);
        yard.Until(() => wall.Harm() > 0);
        // Moves the clip of the blow to the given moment; at 0.995 it is about to end, when a
        // change to the next state could replace the death.
        rider.Data_Arm!.Seek(moment);

        // Takes all the armour, which is the turtle; the rider cannot outlive it.
        yard.Strike(rider, rider.防具_当前值);
        for (var ticks = 0; rider.Exists(); ticks++)
        {
            yard.Tick();
            // Checked after every tick, so that a single tick in another state fails the test, and
            // a death that never ends is caught at 200 ticks.
            Assert.True(ticks < 200 && rider.状态机_状态 == "death_wg");
        }

        Assert.False(rider.IsAlive);
        Assert.Equal(2, yard.All<Data_掉落物主属性>().Count);
    }

    [Fact]
    public void The_slime_rises_twice_six_seconds_after_losing_a_life()
    {
        var slime = yard.Spawn("史莱姆僵尸", row: 3, x: 9);
        // The head's look counts the lives lost, 1 and then 2, and each rise must bring back full
        // health.
        for (var lost = 1; lost <= 2; lost++)
        {
            yard.Strike(slime, 1000);
            yard.Until(() => slime.Shows("头部") == lost);
            // The six seconds are counted from the moment the head shows the loss, not from the
            // blow.
            Assert.Equal(6, yard.Until(() => slime.IsAlive), 0.05f);
            Assert.Equal(0, slime.Harm());
            yard.Until(() => slime.状态机_状态 == "walk", within: 2);
        }

        // The third blow takes the last life, and the body goes.
        yard.Strike(slime, 1000);
        yard.Until(() => !slime.Exists(), within: 3);
    }

    [Fact]
    public void A_mower_takes_only_one_of_the_slimes_lives()
    {
        var guarded = new Yard(mowers: true);
        // Far enough to the left to set off the mower in its row.
        var slime = guarded.Spawn("史莱姆僵尸", row: 3, x: -11);

        guarded.Until(() => !slime.IsAlive);
        guarded.Until(() => slime.IsAlive, within: 8);
    }

    /// <summary>
    /// Times on either side of the two seconds in which fire still counts: at 1.9 the slime stays
    /// down, at 2.1 it rises.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1.9f, false)]
    [InlineData(2.1f, true)]
    public void A_slime_that_falls_within_two_seconds_of_a_fire_hit_stays_down(float delay, bool rises)
    {
        var slime = yard.Spawn("史莱姆僵尸", row: 3, x: 9);
        yard.Strike(slime, 1, Fire);
        yard.Wait(delay);

        yard.Strike(slime, 1000);
        // Long enough for the collapse and the six seconds before the rise, so a slime that still
        // exists has come back.
        yard.Wait(8);

        Assert.Equal(rises, slime.Exists());
    }

    [Fact]
    public void Fire_ends_a_collapsing_slime_even_in_the_tick_in_which_it_counts_the_life()
    {
        var slime = yard.Spawn("史莱姆僵尸", row: 3, x: 9);
        yard.Strike(slime, 1000);
        yard.Tick();
        var rig = slime.Data_Arm!;
        // Stops a thousandth of a second before the event, less than a tick, so the next tick
        // raises it.
        rig.Seek(rig.Clip!.Events.Single(e => e.Name == "SW").Time - 0.001f);
        // The torch strikes in each frame before the rigs move, so its fire lands in the very tick
        // in which the event follows.
        yard.World.Create("torch", slime.Position).Add(new EveryFrame(() => yard.Strike(slime, 1, Fire)));

        yard.Until(() => !slime.Exists(), within: 3);
    }

    /// <summary>
    /// Up to 500 health at body size 1 is swallowed; 520 is too strong, and size 2 too large
    /// however weak the plant.
    /// </summary>
    [Theory]
    [InlineData(500, 1, true)]
    [InlineData(520, 1, false)]
    [InlineData(100, 2, false)]
    public void The_chubby_zombie_swallows_only_what_is_small_and_weak(float health, int bodySize, bool swallows)
    {
        var plant = yard.Put("坚果墙", row: 3, column: 5, unit => (unit.FullHealth, unit.判断_体型) = (health, bodySize));
        var zombie = yard.Spawn("胖墩僵尸", row: 3, x: plant.X + 1);

        // The first state after walking shows the choice: either the swallow, with the plant
        // unhurt, or an ordinary bite that has already harmed it.
        yard.Until(() => zombie.状态机_状态 != "walk");

        Assert.Equal((swallows, !swallows), (zombie.状态机_状态 == "ts", plant.Harm() > 0));
    }

    /// <summary>
    /// 200 and 600 make 800, which mends the head from look 2 to 1; 800 and 600 would make 1400,
    /// but the full health of 1300 caps it.
    /// </summary>
    [Theory]
    [InlineData(200, 2, 800, 1)]
    [InlineData(800, 1, 1300, 0)]
    public void A_swallow_heals_up_to_600_and_mends_the_head(float before, int lookBefore, float after, int lookAfter)
    {
        var plant = yard.Put("向日葵", row: 3, column: 5);
        var zombie = yard.Spawn("胖墩僵尸", row: 3, x: plant.X + 1, unit => (unit.生命值_上限值, unit.生命值_当前值) = (1300, before));
        Assert.Equal(lookBefore, zombie.Shows("头部"));

        yard.Until(() => !plant.Exists());
        yard.Until(() => zombie.状态机_状态 == "walk", within: 2);

        Assert.Equal((after, lookAfter), (zombie.生命值_当前值, zombie.Shows("头部")));
    }

    [Fact]
    public void Every_radish_heals_it_fully_but_only_the_first_makes_it_grow()
    {
        var zombie = yard.Spawn("胖墩僵尸", row: 3, x: 1);
        // Worked out before any radish is eaten, so it holds one growth of half the health; a
        // second growth would give 2.25 times the first value.
        var grown = zombie.生命值_上限值 * 1.5f;
        foreach (var column in (int[])[5, 4])
        {
            var radish = yard.Put("宅宅萝卜", row: 3, column);
            // Lowered before each radish, so that the second has something to heal as well.
            zombie.生命值_当前值 = 200;
            yard.Until(() => !radish.Exists());
            yard.Tick();
            Assert.Equal((grown, grown), (zombie.生命值_当前值, zombie.生命值_上限值));
            Assert.Equal((1.25f, 2), (zombie.属性修正_尺寸, zombie.属性修正_伤害值));
        }
    }

    /// <summary>Acts after the units' own steps and before their rigs, as another unit would.</summary>
    sealed class EveryFrame(Action act) : Component
    {
        protected override void OnFrame() => act();
    }
}
