/*
 * Places plants that turn into, or bring forth, other units, and then checks what is left in the
 * yard by tag, position and count. Tests use Put to place units directly, with a callback that
 * sets flags such as restored before the plant starts to act, and Lend to supply the cards a seed
 * may draw. RingOfTributes leaves the centre of a 3×3 block open, so a test decides when and how
 * the ninth tribute arrives.
 */
namespace Hedgerow.Tests;

/// <summary>The copy cone, the small seed, the tribute and its behemoth.</summary>
public sealed class SummonerTests
{
    readonly Yard yard = new();

    /// <summary>
    /// Numbers the block 0 to 8 and skips 4, the centre: place 5, for example, gives the middle row
    /// and the column to the right. The callback is passed on to each of the eight.
    /// </summary>
    internal static void RingOfTributes(Yard yard, int row, int column, Action<Data_单位主属性>? before = null)
    {
        foreach (var place in Enumerable.Range(0, 9).Where(place => place != 4))
            yard.Put("贪食茄贡品", row - 1 + place / 3, column - 1 + place % 3, before);
    }

    [Fact]
    public void Copying_spreads_through_touching_cells_and_spares_what_moves_lies_beneath_or_is_hostile()
    {
        // The copying runs in a chain: from (3,3) to (2,4) and (2,2), and from (2,4) on to (1,5).
        // The sunflowers at (5,3) and (1,7) are two cells from the nearest link.
        Data_单位主属性[] copied = [yard.Put("坚果墙", 2, 4), yard.Put("向日葵", 1, 5), yard.Put("向日葵", 2, 2)];
        Data_单位主属性[] spared =
        [
            yard.Put("向日葵", 5, 3), yard.Put("向日葵", 1, 7), yard.Put("豌豆田", 3, 2),
            yard.Put("窝瓜", 2, 3), yard.Put("坚果墙", 4, 4, unit => unit.判断_阵营 = Side.Zombies),
        ];
        var first = yard.Put("复制松果", 3, 3, cone => cone.判断_前进方向 = -1);
        yard.Wait(4);
        var cones = yard.Tagged("复制松果");
        // Comparing sets of positions ignores the order in which the cones appeared. The facing of
        // -1 must also pass from the first cone to its copies.
        Assert.Equal(copied.Append(first).Select(unit => unit.Position).ToHashSet(), [.. cones.Select(cone => cone.Position)]);
        Assert.Equal([-1, -1, -1, -1], cones.Select(cone => cone.判断_前进方向));
        Assert.DoesNotContain(copied, unit => unit.Exists());
        Assert.All(spared, unit => Assert.True(unit.Exists()));
    }

    [Fact]
    public void A_restored_cone_copies_nothing()
    {
        var wall = yard.Put("坚果墙", 3, 4);
        yard.Put("复制松果", 3, 3, cone => cone.无尽创建 = true);
        yard.Wait(3);
        Assert.True(wall.Exists());
    }

    [Fact]
    public void A_seed_with_only_seeds_bases_and_locked_cards_to_draw_from_leaves_nothing()
    {
        Array.ForEach(["小种子", "豌豆田", "玉米狗"], card => yard.Lend(card));
        // The wall would be a valid draw if it were not locked, so an empty yard shows that the
        // lock is respected.
        yard.Lend("坚果墙").无法使用 = true;
        var seed = yard.Put("小种子", 3, 3);
        yard.Until(() => !seed.Exists());
        Assert.Empty(yard.Units);
    }

    [Fact]
    public void A_grown_seed_outlives_its_health_and_yields_one_plant_even_if_stunned_half_way()
    {
        yard.Lend("坚果墙");
        var seed = yard.Put("小种子", 3, 3);
        // Losing its collision kind marks the seed as grown; from then on zero health must not
        // stop it.
        yard.Until(() => seed.判断_碰撞类型 == 单位_碰撞类型.无);
        seed.生命值_当前值 = 0;
        yard.Until(() => yard.Tagged("坚果墙").Count > 0);
        seed.生命值_当前值 = 1;
        // The stun falls after the new plant has appeared but before the seed is gone. Resuming
        // the interrupted action must not produce a second plant.
        seed.状态_无法攻击 = true;
        yard.Wait(1);
        seed.状态_无法攻击 = false;
        yard.Until(() => !seed.Exists());
        Assert.Single(yard.Units);
    }

    [Fact]
    public void The_ninth_tribute_merges_the_block_with_an_animal_that_ate_one_and_leaves_those_beyond()
    {
        RingOfTributes(yard, 3, 3);
        var beyond = yard.Put("贪食茄贡品", 3, 5);
        // The snake shares cell (2,2) with the ring. It must not complete the block early, yet it
        // is merged away along with it.
        yard.Plant("蛇草", 2, 2);
        yard.Wait(1);
        Assert.Empty(yard.Tagged("贪食茄巨兽"));
        var ninth = yard.Put("贪食茄贡品", 3, 3);
        yard.Tick(2);
        Assert.Equal(
            [("贪食茄贡品", beyond.Position), ("贪食茄巨兽", ninth.Position)],
            yard.Units.Select(unit => (unit.标签, unit.Position)));
    }

    [Fact]
    public void A_restored_tribute_never_merges_however_late_it_joins_its_row()
    {
        RingOfTributes(yard, 3, 3);
        var ninth = yard.Put("贪食茄贡品", 3, 3, unit => (unit.无尽创建, unit.Object.Layer) = (true, Layers.UnitInRow));
        // Joining the row a second time must not trigger the merge either, so all nine tributes
        // are still counted.
        ninth.RejoinRow();
        yard.Wait(1);
        Assert.Equal((3, 9), (ninth.判断_行, yard.Tagged("贪食茄贡品").Count));
    }

    [Theory]
    [InlineData(1200, 200)]
    [InlineData(700, 0)]
    public void The_behemoth_chews_three_rows_and_heals_500_for_each_it_swallows(float harm, float harmAfter)
    {
        var beast = yard.Put("贪食茄巨兽", 3, 3, unit => unit.生命值_当前值 -= harm);
        Data_单位主属性[] meals = [yard.Dummy(2, beast.X + 1, health: 100), yard.Dummy(4, beast.X + 1, health: 100)];
        var (tough, behind) = (yard.Dummy(3, beast.X + 2), yard.Dummy(3, beast.X - 1));
        yard.Until(() => tough.Harm() > 0);
        Assert.DoesNotContain(meals, meal => meal.Exists());
        // Two meals heal 2 × 500 = 1000: harm of 1200 falls to 200, and 700 stops at 0 instead of
        // going above full health.
        Assert.Equal((harmAfter, beast.攻击_伤害值, 0), (beast.Harm(), tough.Harm(), behind.Harm()));
    }
}
