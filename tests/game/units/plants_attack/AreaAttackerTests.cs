/*
 * Checks reach, armour, statuses, sleep and timing of plants that hurt an area around or ahead of
 * them. Most tests place dummies at offsets from the plant, put the plant down, and run the yard
 * until the first effect shows. Dummies act as targets to trigger an attack and as bystanders to
 * mark its edges. The shared yard is a night one, since several of these plants are mushrooms that
 * sleep by day; the test of sleep builds its own day yard.
 */
using static Hedgerow.Game.单位_碰撞类型;

namespace Hedgerow.Tests;

/// <summary>The plants that act without a shot. Each stands in row 3, column 5, at x = -1.</summary>
public sealed class AreaAttackerTests
{
    const int Row = 3, Column = 5;
    const float PlantX = -1;

    readonly Yard yard = new(night: true);

    /// <summary>
    /// Pairs of cases close in on an edge: the fume mushroom reaches a bystander 9.9 ahead but not
    /// one at 10.1. Others vary the row or the collision kind, so a low flier is caught where a
    /// high one is not.
    /// </summary>
    [Theory]
    [InlineData("大喷菇", 3, 9.9f, 低空, true)]
    [InlineData("大喷菇", 3, 10.1f, 地面, false)]
    [InlineData("大喷菇", 3, -1, 地面, false)]
    [InlineData("大喷菇", 4, 2, 地面, false)]
    [InlineData("大喷菇", 3, 2, 飞行, false)]
    [InlineData("忧郁菇", 2, -3.7f, 低矮, true)]
    [InlineData("忧郁菇", 4, 3.7f, 地面, true)]
    [InlineData("忧郁菇", 4, 3.9f, 地面, false)]
    [InlineData("忧郁菇", 5, 0, 地面, false)]
    [InlineData("鼓风草", 3, -9, 地面, true)]
    [InlineData("鼓风草", 2, 2, 地面, false)]
    [InlineData("蒲公英", 3, -4.5f, 地面, true)]
    [InlineData("蒲公英", 3, -4.7f, 地面, false)]
    [InlineData("蒲公英", 4, 2.5f, 地面, true)]
    [InlineData("毒樟木", 3, 9, 地面, true)]
    [InlineData("毒樟木", 3, -1, 地面, false)]
    [InlineData("油糊地衣", 3, -5, 低矮, true)]
    [InlineData("油糊地衣", 3, 2, 低空, false)]
    public void An_attack_set_off_by_one_enemy_catches_the_others_in_its_area(string tag, int row, float ahead, 单位_碰撞类型 kind, bool caught)
    {
        // The target, 1.5 ahead in the plant's own row, is what sets the attack off, so a
        // bystander out of reach does not keep the test waiting.
        var (target, bystander) = (yard.Dummy(Row, PlantX + 1.5f), yard.Dummy(row, PlantX + ahead));
        bystander.判断_碰撞类型 = kind;
        yard.Put(tag, Row, Column);
        yard.Until(() => IsTouched(target));
        // One more tick gives the bystander's hit time to land if it comes just after the
        // target's.
        yard.Tick();

        Assert.Equal(caught, IsTouched(bystander));
    }

    [Theory]
    [InlineData("大喷菇", true, true)]
    [InlineData("大喷菇", false, false)]
    [InlineData("忧郁菇", true, true)]
    [InlineData("鼓风草", true, true)]
    [InlineData("雷蘑菇", true, true)]
    [InlineData("蒲公英", true, false)]
    public void Venom_fire_and_lightning_get_round_armour_that_leaves_gaps(string tag, bool leavesGaps, bool hurtsBody)
    {
        var zombie = yard.Dummy(Row, PlantX + 2, "路障僵尸");
        zombie.防具_特性_仅局部保护 = leavesGaps;
        var damage = yard.Put(tag, Row, Column).攻击_伤害值;
        yard.Until(() => zombie.Harm() > 0);

        // The armour takes the full damage in each case. Where the attack gets round it, the body
        // loses the same amount on top; the damage is not split between the two.
        Assert.Equal(damage, zombie.防具_上限值 - zombie.防具_当前值);
        Assert.Equal(hurtsBody ? damage : 0, zombie.生命值_上限值 - zombie.生命值_当前值);
    }

    [Theory]
    [InlineData("黏液菇", Status.黏糊, 4)]
    [InlineData("蒲公英", Status.蒲公英花粉, 4)]
    [InlineData("毒樟木", Status.毒樟木毒素, 5)]
    [InlineData("油糊地衣", Status.油糊地衣油糊, 2)]
    public void A_status_is_laid_on_all_but_those_immune_to_it(string tag, Status status, float seconds)
    {
        var (immune, victim) = (yard.Dummy(Row, PlantX + 2), yard.Dummy(Row, PlantX + 3));
        // Each status has its own ground for immunity: a trait against slime and oil, being a boss
        // for pollen, not being a living thing for poison. The immune dummy stands nearer than the
        // victim, so it is not spared by distance.
        immune.特性_免疫黏糊 = status is Status.黏糊 or Status.油糊地衣油糊;
        immune.判断_Boss = status == Status.蒲公英花粉;
        immune.判断_生物 = status != Status.毒樟木毒素;
        yard.Put(tag, Row, Column);
        yard.Until(() => victim.Timer(status) > 0);

        Assert.Equal(seconds, victim.Timer(status), 0.05f);
        Assert.Equal(0, immune.Timer(status));
    }

    [Theory]
    [InlineData("毒樟木", Status.毒樟木毒素, 1)]
    [InlineData("油糊地衣", Status.油糊地衣油糊, 0.25f)]
    public void Poison_and_oil_are_kept_up_without_a_break_under_one_visual(string tag, Status status, float level)
    {
        var zombie = yard.Dummy(Row, PlantX + 2);
        yard.Put(tag, Row, Column);
        yard.Until(() => zombie.Timer(status) > 0);
        var visual = Assert.Single(yard.All<StatusVisual>());
        // Twenty seconds far outlast one dose, which is 5 seconds of poison or 2 of oil, so the
        // status must have been renewed many times. The same visual object must remain, not a new
        // one for each dose.
        yard.Wait(20);

        Assert.Same(visual, Assert.Single(yard.All<StatusVisual>()));
        Assert.Equal(zombie.Top * level, visual.高度);
    }

    [Theory]
    [InlineData("大喷菇", true)]
    [InlineData("黏液菇", true)]
    [InlineData("忧郁菇", true)]
    [InlineData("雷蘑菇", true)]
    [InlineData("鼓风草", false)]
    public void Mushrooms_sleep_by_day_until_woken(string tag, bool sleeps)
    {
        var day = new Yard();
        day.Put(tag, Row, Column);
        var zombie = day.Dummy(Row, PlantX + 2);
        day.Wait(5);
        // Five seconds are enough for an awake plant to strike, so no harm means sleep. For the
        // plant that does not sleep the last wait is met at once.
        Assert.Equal(sleeps, zombie.Harm() == 0);

        if (sleeps)
            day.Plant("咖啡豆", Row, Column);
        day.Until(() => zombie.Harm() > 0, within: 4);
    }

    [Fact]
    public void The_spray_leaves_the_nozzle_the_way_the_mushroom_faces_and_clears()
    {
        yard.Dummy(Row, PlantX - 4);
        // Facing is -1 and size 2, so the spray's horizontal scale must be -2 and its start must
        // lie to the left. The enemy stands behind the cell because that is where this mushroom
        // looks.
        var mushroom = yard.Put("大喷菇", Row, Column, plant => (plant.判断_前进方向, plant.属性修正_尺寸) = (-1, 2));
        yard.Until(() => yard.All<TX_动画特效>().Count > 0);
        var spray = yard.All<TX_动画特效>().Single();

        Assert.Equal((mushroom.Position + new Vector2(-3, 1.8f), -2), (spray.Position, spray.Object.Scale.X));
        yard.Until(() => !spray.Exists(), within: 1);
    }

    [Fact]
    public void Lightning_strikes_only_the_nearest_enemy_of_three_rows_even_a_flier_behind()
    {
        var (far, twoRowsOff, flier) = (yard.Dummy(Row, PlantX + 6), yard.Dummy(Row + 2, PlantX), yard.Dummy(Row - 1, PlantX - 5));
        flier.判断_碰撞类型 = 飞行;
        var mushroom = yard.Put("雷蘑菇", Row, Column);
        yard.Until(() => yard.All<TX_动画特效>().Count > 0);

        // The flier is 5 away and one row off, the other candidate 6 away in the plant's own row,
        // so the flier is nearer. The dummy straight across, two rows off, is out of reach however
        // close its x is.
        Assert.Equal((0, 0, mushroom.攻击_伤害值), (far.Harm(), twoRowsOff.Harm(), flier.Harm()));
        Assert.Equal(flier.Position, yard.All<TX_动画特效>().Single().Position);
    }

    [Fact]
    public void The_dandelion_stands_bare_for_its_reload_and_regrows_before_the_next_burst()
    {
        var zombie = yard.Dummy(Row, PlantX + 2);
        var dandelion = yard.Put("蒲公英", Row, Column);
        yard.Until(() => zombie.Harm() > 0);
        // The two waits follow the burst directly, so their sum runs from the burst to the end of
        // the bare state and must match the reload time.
        var seconds = yard.Until(() => dandelion.状态机_状态 == "stand_tz") + yard.Until(() => dandelion.状态机_状态 != "stand_tz");

        Assert.Equal(dandelion.攻击_间隔上限, seconds, 0.15f);
        Assert.Equal(("sz", dandelion.攻击_伤害值), (dandelion.状态机_状态, zombie.Harm()));
        yard.Until(() => zombie.Harm() == dandelion.攻击_伤害值 * 2, within: 2);
    }

    [Fact]
    public void The_bellows_grass_thaws_itself_with_its_blast()
    {
        var zombie = yard.Dummy(Row, PlantX + 2);
        var grass = yard.Put("鼓风草", Row, Column);
        // The freeze lasts 60 seconds but the wait at most 10, so it cannot have run out by itself
        // when it is found at zero.
        grass.Give(Status.冰冻, 60);
        yard.Until(() => zombie.Harm() > 0, within: 10);

        Assert.Equal(0, grass.状态_冰冻);
        Assert.InRange(grass.攻击_间隔, -0.1f, 0.4f);
    }

    [Theory]
    [InlineData("大喷菇")]
    [InlineData("忧郁菇")]
    [InlineData("鼓风草")]
    [InlineData("毒樟木")]
    [InlineData("油糊地衣")]
    public void A_plant_taken_out_of_its_row_in_mid_attack_hits_nothing(string tag)
    {
        var zombie = yard.Dummy(Row, PlantX + 2);
        var plant = yard.Put(tag, Row, Column);
        yard.Until(() => plant.状态机_状态 == "attack");
        plant.LeaveRow();
        // The attack runs on to its end after the plant has left the row, so a late hit would
        // still be noticed.
        yard.Until(() => plant.状态机_状态 == "stand");

        Assert.False(IsTouched(zombie));
    }

    /// <summary>
    /// The oil status counts beside harm, since the lichen marks its victims without having to hurt
    /// them.
    /// </summary>
    static bool IsTouched(Data_单位主属性 zombie) => zombie.Harm() > 0 || zombie.状态_油糊地衣油糊 > 0;
}
