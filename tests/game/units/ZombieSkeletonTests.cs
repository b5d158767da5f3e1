/*
 * Checks walking, biting, bleeding, losing limbs and dying, on a new yard for each test case. The
 * tests put a unit into a chosen state by writing its fields, let game time run, and then read
 * back position, harm, looks, sounds or dropped pieces. Bites and steps are measured as
 * differences between two moments, while limbs are tested by setting the health directly around a
 * threshold. Several tests destroy an object that still has health, because being alive and being
 * on the field are separate conditions here.
 */
namespace Hedgerow.Tests;

/// <summary>The rules that all zombies share, seen on the basic one, and the limbs in which the others differ from it.</summary>
public sealed class ZombieSkeletonTests
{
    const string Basic = "普通僵尸";

    readonly Yard yard = new();

    /// <summary>
    /// The last number is the share of the normal bite damage expected in one second. Freezing
    /// halves the bites to 0.5, yet the bleeding checked afterwards depends on the yard's speed
    /// alone; at speed 0 both stand still.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(2, false, 2)]
    [InlineData(1, true, 0.5f)]
    [InlineData(0, false, 0)]
    public void It_bites_at_its_pace_but_bleeds_by_game_time_alone(float speed, bool frozen, float pace)
    {
        var wall = yard.Put("坚果墙", 3, 5);
        var zombie = yard.Spawn(Basic, 3, wall.X + 2, unit => unit.状态_冰冻 = frozen ? 100 : 0);
        yard.Until(() => wall.Harm() > 0);
        var (stop, harm) = (zombie.X, wall.Harm());

        yard.Speed = speed;
        yard.Wait(1);
        Assert.Equal(zombie.攻击_伤害值 * pace, wall.Harm() - harm, 0.1f);

        (zombie.生命值_当前值, harm) = (zombie.生命值_临界值, wall.Harm());
        // Health was just set to the threshold, at which the zombie bleeds by itself: half a
        // second costs 15 at speed 1 and 30 at speed 2. The wall's harm must not grow in that
        // time, although the state is still the attack.
        yard.Wait(0.5f);
        Assert.Equal(15 * speed, zombie.生命值_临界值 - zombie.生命值_当前值, 0.1f);
        Assert.Equal((stop, harm, "attack"), (zombie.X, wall.Harm(), zombie.状态机_状态));
    }

    [Fact]
    public void It_lurches_at_full_speed_and_drags_at_a_fifth_between()
    {
        var zombie = yard.Spawn(Basic, 3, x: 9);
        SortedSet<float> gaits = [];
        for (var tick = 0; tick < 120; tick++)
        {
            var from = zombie.X;
            yard.Tick();
            // Turns the distance of one tick into a share of the nominal speed, so a full-speed
            // tick gives 1. The sorted set drops repeats, which leaves just the two gaits after
            // 120 ticks.
            gaits.Add(MathF.Round((from - zombie.X) * World.TicksPerSecond / zombie.移动_移动速度, 2));
        }
        Assert.Equal([0.2f, 1], gaits);
    }

    [Fact]
    public void It_eats_a_cell_from_the_shell_inwards_and_leaves_what_is_flat_behind_it_or_in_another_row()
    {
        var (flower, shell) = (yard.Put("向日葵", 3, 5), yard.Put("南瓜罩", 3, 5, unit => unit.FullHealth = 100));
        Data_单位主属性[] spared = [yard.Put("全息花圈", 3, 2), yard.Put("坚果墙", 3, 6), yard.Put("坚果墙", 2, 5)];
        // The zombie is held in place while it eats, so it cannot walk on before both plants of
        // the cell are gone. Once released it must pass the flat plant in column 2 without biting
        // it.
        var zombie = yard.Spawn(Basic, 3, flower.X + 0.9f, unit => unit.状态_无法移动 = true);

        yard.Until(() => !shell.IsAlive);
        Assert.Equal(0, flower.Harm());
        yard.Until(() => !flower.Exists());
        zombie.状态_无法移动 = false;
        yard.Until(() => zombie.X < spared[0].X);

        // One swallowing sound for the shell and one for the flower; a third would mean that a
        // spared plant was eaten.
        Assert.Equal(2, yard.Sounds.Count(sound => sound == "吞噬"));
        Assert.All(spared, plant => Assert.Equal(0, plant.Harm()));
    }

    [Theory]
    [InlineData(Basic)]
    [InlineData("Z射线僵尸")]
    [InlineData("Z科技护盾机器人")]
    [InlineData("黑暗骑士僵尸")]
    [InlineData("大篷车僵尸")]
    public void A_target_destroyed_with_health_left_is_harmed_no_more_and_no_longer_holds_it(string kind)
    {
        var wall = yard.Put("坚果墙", 3, 5);
        var zombie = yard.Spawn(kind, 3, wall.X + 3.5f);
        yard.Until(() => wall.Harm() > 0);

        wall.Object.Destroy();
        // The harm is read one tick after the removal, so a bite that lands in that very tick is
        // not held against the zombie. From then on it must stay the same, and the zombie must
        // walk past the wall's place.
        yard.Tick();
        var harm = wall.Harm();
        yard.Until(() => zombie.X < wall.X, within: 15);

        Assert.True(wall.IsAlive);
        Assert.Equal(harm, wall.Harm());
    }

    [Fact]
    public void A_plant_stops_shooting_at_a_zombie_destroyed_with_health_left()
    {
        var shooter = yard.Put("豌豆射手", 3, 1);
        var zombie = yard.Dummy(3, x: -8);
        // Waiting for the standing state lets the attack under way finish before the target is
        // removed. After the sounds are cleared, five silent seconds show that no new shot was
        // fired.
        yard.Until(() => zombie.Harm() > 0 && shooter.状态机_状态 == "stand");

        zombie.Object.Destroy();
        yard.Sounds.Clear();
        yard.Wait(5);

        Assert.Empty(yard.Sounds);
    }

    [Theory]
    [InlineData(Basic, "右手", 1, 0.5f)]
    [InlineData(Basic, "头部", -1, 0)]
    [InlineData("橄榄球僵尸", "右小胳膊", -1, 0.5f)]
    [InlineData("乌龟骑手僵尸", "帽子", 1, 0.5f)]
    [InlineData("气球僵尸", "帽子", -1, 0.66f)]
    [InlineData("气球僵尸", "右手", 1, 0.33f)]
    [InlineData("电鱼僵尸", "盆", 1, 0.8f)]
    [InlineData("电鱼僵尸", "右手", 1, 0.4f)]
    public void A_limb_goes_for_good_exactly_at_its_share_of_the_health(string kind, string slot, int lost, float share)
    {
        var zombie = yard.Spawn(kind, 3, x: 9);
        var threshold = zombie.Threshold(share);
        // Three steps: one point above the threshold the limb still has look 0, exactly at it the
        // look changes, and back at full health it stays changed. The last step proves that
        // healing does not restore a limb.
        foreach (var (health, look) in new[] { (threshold + 1, 0), (threshold, lost), (zombie.生命值_上限值, lost) })
        {
            zombie.生命值_当前值 = health;
            yard.Tick();
            Assert.Equal(look, zombie.Shows(slot));
        }
    }

    [Theory]
    [InlineData(Basic, 3, new[] { 0.6f, 2 })]
    [InlineData("普通小鬼", 3, new[] { 0.25f, 1.1f })]
    [InlineData("热狗小鬼", 2, new[] { 1.1f })]
    [InlineData("橄榄球僵尸", 3, new[] { 0.9f, 2.4f, 2.9f })]
    [InlineData("军图僵尸", 3, new[] { 0.6f, 0.7f, 2, 2.4f })]
    [InlineData("乌龟骑手僵尸", 3, new[] { 2.6f, 2.4f })]
    [InlineData("胖墩僵尸", 4, new[] { 2.2f })]
    [InlineData("橄榄球巨尸", 4, new[] { 3.4f, 3.8f })]
    [InlineData("电鱼僵尸", 3, new[] { 2.3f, 0.6f, 2 })]
    [InlineData("气球僵尸", 4, new[] { 2.55f, 1.25f, 2.15f })]
    [InlineData("迪斯科僵尸", 3, new[] { 0.7f, 2.2f, 2.4f, 2.5f })]
    [InlineData("黑暗骑士僵尸", 4, new[] { 2.6f, 3.2f, 2.6f, 3.2f, 2.5f, 2.9f })]
    public void Killed_at_one_blow_it_drops_every_part_once_from_its_height(string kind, int stage, float[] heights)
    {
        var zombie = yard.Spawn(kind, 3, x: 9);

        // Stopped, so that the parts stay where they start.
        (yard.Speed, zombie.生命值_当前值) = (0, 0);
        yard.Tick(3);

        Assert.Equal(("death", stage), (zombie.状态机_状态, zombie.生命值_临界状态));
        // The comparison goes in order and counts repeats, so a part dropped twice, left out or
        // dropped in another order fails. The dark knight's 2.6 and 3.2 each appear twice because
        // it drops two pieces from each of those heights.
        Assert.Equal(heights, yard.All<Data_掉落物主属性>().Select(piece => MathF.Round(piece.图像.Offset.Y, 2)));
    }

    [Theory]
    [InlineData(Basic, 1)]
    [InlineData("普通小鬼", 2)]
    [InlineData("铁桶僵尸", 3)]
    [InlineData("迪斯科僵尸", 2)]
    public void Restored_without_its_limbs_it_drops_none(string kind, int sounds)
    {
        // The state is written before the zombie enters the yard, so it arrives at its threshold
        // with no armour, as a restored one would. The limb sounds still play, once to three times
        // by kind, but no piece may fall.
        var zombie = yard.Spawn(kind, 3, x: 9, unit =>
            (unit.无尽创建, unit.生命值_当前值, unit.防具_当前值) = (true, unit.生命值_临界值, 0));
        yard.Tick();

        Assert.Equal((-1, sounds), (zombie.Shows("头部"), yard.Sounds.Count(sound => sound == "断肢")));
        Assert.Empty(yard.All<Data_掉落物主属性>());
    }
}
