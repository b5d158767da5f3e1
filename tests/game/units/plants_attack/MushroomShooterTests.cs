/*
 * Follows three mushrooms through growth, sleep, hiding and revenge by setting up a yard at night
 * or by day and watching state names, size and harm. Each test builds its own yard, because night
 * decides whether a mushroom is awake and Speed shortens the long waits. Times returned by the
 * yard have to be multiplied by Speed to get game seconds.
 */
namespace Hedgerow.Tests;

/// <summary>The small, timid and revenge mushrooms. Each stands in row 3, column 5, at x = -1.</summary>
public sealed class MushroomShooterTests
{
    const int Row = 3, Column = 5;
    const float PlantX = -1;

    [Fact]
    public void The_small_mushroom_grows_after_three_minutes_and_after_six_and_then_no_more()
    {
        var yard = new Yard(night: true) { Speed = 2 };
        var mushroom = yard.Plant("小喷菇", Row, Column);
        var damage = mushroom.攻击_伤害值;

        // At Speed 2 the wait lasts about 90 seconds, which makes 180 in the game. The size is
        // still 1 while the growing state runs and changes only when it ends.
        Assert.InRange(yard.Until(() => mushroom.状态机_状态 == "cz", within: 100) * yard.Speed, 179.5f, 180.5f);
        Assert.Equal((1, 单位_碰撞类型.低矮), (mushroom.属性修正_尺寸, mushroom.判断_碰撞类型));
        yard.Until(() => mushroom.状态机_状态 == "stand");
        Assert.Equal((1.3f, damage * 2, 单位_碰撞类型.地面), (mushroom.属性修正_尺寸, mushroom.攻击_伤害值, mushroom.判断_碰撞类型));

        // 200 seconds at double speed are 400 in the game, so about 580 have passed: enough for
        // the growth at 360 and for a third at 540, which must not happen. Two growths give 1.3 ×
        // 1.3 = 1.69 in size and 2 × 2 = 4 times the damage.
        yard.Wait(200);
        Assert.Equal(1.69f, mushroom.属性修正_尺寸, 0.001f);
        // The zombie starts just out of reach and is then moved 0.4 closer, which pins the edge of
        // the range from both sides.
        var zombie = yard.Dummy(Row, PlantX + mushroom.攻击_范围 + 0.6f);
        yard.Wait(2);
        Assert.Null(mushroom.判断_当前目标);

        zombie.Object.Position -= new Vector2(0.4f, 0);
        yard.Until(() => zombie.Harm() > 0);
        Assert.Equal(damage * 4, zombie.Harm());
    }

    [Fact]
    public void A_sleeping_small_mushroom_neither_grows_nor_reloads()
    {
        var yard = new Yard { Speed = 2 };
        var mushroom = yard.Put("小喷菇", Row, Column, plant => plant.攻击_间隔 = 0);
        // 95 seconds at double speed are 190 in the game, long enough to grow if sleep counted.
        // After the coffee bean wakes it, the size must still be 1, so the time asleep is not made
        // up.
        yard.Wait(95);
        Assert.Equal(("sj", 0), (mushroom.状态机_状态, mushroom.攻击_间隔));

        yard.Plant("咖啡豆", Row, Column);
        yard.Wait(3);
        Assert.Equal(("stand", 1), (mushroom.状态机_状态, mushroom.属性修正_尺寸));
    }

    [Theory]
    [InlineData(4, 4.3f, false, true)]
    [InlineData(4, 4.5f, false, false)]
    [InlineData(2, 1, false, true)]
    [InlineData(5, 1, false, false)]
    [InlineData(3, -1, false, false)]
    [InlineData(3, 2.5f, true, false)]
    public void The_timid_mushroom_ducks_for_a_walker_close_ahead_within_a_row(int row, float ahead, bool holdsCell, bool ducks)
    {
        // The cases mark the limits: a walker 4.3 ahead counts and one 4.5 ahead does not, the
        // next row counts and the second does not, and a unit behind or one holding a cell is
        // ignored.
        var yard = new Yard(night: true);
        var mushroom = yard.Put("胆小菇", Row, Column);
        yard.Dummy(row, PlantX + ahead).判断_占据格子 = holdsCell;
        yard.Wait(2);

        Assert.Equal(ducks, mushroom.状态机_状态 == "stand_st");
        Assert.Equal(ducks, mushroom.Is(Kinds.低矮));
    }

    [Fact]
    public void The_timid_mushroom_holds_its_fire_until_the_danger_has_gone()
    {
        var yard = new Yard(night: true);
        var (near, far) = (yard.Dummy(Row + 1, PlantX + 2), yard.Dummy(Row, PlantX + 9));
        // A flier in the next row is also a danger, so the mushroom hides from it and leaves the
        // far zombie in its own row alone.
        near.判断_碰撞类型 = 单位_碰撞类型.飞行;
        var mushroom = yard.Put("胆小菇", Row, Column);
        yard.Wait(5);
        Assert.Equal(0, far.Harm());

        near.Object.Destroy();
        yard.Until(() => far.Harm() > 0, within: 3);
        Assert.True(mushroom.Is(Kinds.地面));
    }

    [Theory]
    [InlineData("小喷菇", Row, true, 3)]
    [InlineData("小喷菇", Row, false, 0)]
    [InlineData("小喷菇", Row + 1, true, 0)]
    [InlineData("坚果墙", Row, true, 0)]
    public void A_revenge_mushroom_that_is_awake_fires_a_volley_for_a_mushroom_of_its_row(string fallen, int row, bool night, int rockets)
    {
        var yard = new Yard(night: night);
        // Its ordinary attack is switched off, so any harm to the zombie comes from the volley
        // alone.
        var avenger = yard.Put("复仇菇", Row, Column, plant => plant.状态_无法攻击 = true);
        var zombie = yard.Dummy(Row, PlantX + 6);
        // Health set to zero counts as a loss, just as removing the object does in the next test.
        yard.Put(fallen, row, Column - 2).生命值_当前值 = 0;
        yard.Wait(4);

        Assert.Equal(rockets * avenger.攻击_伤害值, zombie.Harm());
    }

    [Fact]
    public void A_second_loss_starts_the_volley_again()
    {
        var yard = new Yard(night: true);
        yard.Put("复仇菇", Row, Column);
        var (first, second) = (yard.Put("小喷菇", Row, 1), yard.Put("小喷菇", Row, 2));
        first.Object.Destroy();
        yard.Until(() => Rockets() == 2);
        second.Object.Destroy();
        yard.Wait(2);

        // Two rockets of the first volley are lit before the second loss, which starts a full
        // three again: 2 + 3 = 5. If the losses queued up there would be 6.
        Assert.Equal(5, Rockets());

        int Rockets() => yard.Sounds.Count(sound => sound == "复仇菇_点火");
    }
}
