/*
 * Checks the knight's two sides: the guard that it keeps on itself and zombies around it, and its
 * own blows, wear and death. Dummies just inside and just outside the reach fix the limit of the
 * guard.
 */
namespace Hedgerow.Tests;

public sealed class DarkKnightTests
{
    readonly Yard yard = new();

    [Fact]
    public void It_keeps_itself_and_its_neighbours_guarded_with_one_badge_each()
    {
        var knight = yard.Dummy(3, 0, "黑暗骑士僵尸");
        var edge = knight.攻击_范围 * 2.25f + 0.4f;
        Data_单位主属性[] guarded = [knight, yard.Dummy(2, 0), yard.Dummy(4, 1), yard.Dummy(3, edge - 0.1f)];
        // One reason each for no guard: two rows away, beyond the edge, a plant, and a unit
        // flagged as 特性_非实体单位.
        Data_单位主属性[] others = [yard.Dummy(1, 0), yard.Dummy(3, edge + 0.1f), yard.Put("坚果墙", 2, 5), yard.Dummy(3, 1)];
        others[^1].特性_非实体单位 = true;

        yard.Wait(6);
        foreach (var unit in guarded.Concat(others))
            yard.Strike(unit, 100);

        Assert.All(guarded, unit => Assert.Equal(50, unit.Harm()));
        Assert.All(others, unit => Assert.Equal(100, unit.Harm()));
        Assert.Equal(guarded.Length, yard.All<TX_黑暗骑士守护Buff>().Count);
    }

    [Fact]
    public void It_strikes_blow_by_blow_and_shows_its_wear_until_it_falls_apart()
    {
        var wall = yard.Put("坚果墙", 3, 6);
        var knight = yard.Spawn("黑暗骑士僵尸", 3, wall.X + 1.5f);
        yard.Until(() => wall.Harm() == 2 * knight.攻击_伤害值, within: 3);

        (float Share, int Look)[] steps = [(0.33f, 2), (0.66f, 1), (0.7f, 0), (0, -1)];
        // The shares rise before they drop, so the looks 2, 1, 0 also show that wear mends. The
        // share of 0 leaves critical health, not death, and from there the knight loses 60 a
        // second.
        foreach (var (share, look) in steps)
        {
            knight.生命值_当前值 = knight.Threshold(share);
            yard.Tick();
            Assert.Equal(look, knight.Shows("头部"));
        }

        Assert.Equal(6, yard.All<Data_掉落物主属性>().Count);
        Assert.Equal(knight.生命值_临界值 / 60, yard.Until(() => !knight.IsAlive), 0.05f);
        Assert.Equal(2 * knight.攻击_伤害值, wall.Harm());
    }
}
