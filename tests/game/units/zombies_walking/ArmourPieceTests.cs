/*
 * Covers armour worn on the head or carried: its looks as it wears, the sound of hits on it, and
 * what becomes of it when the wearer loses its head. Armour and health are set directly or struck,
 * and the slots are read a tick later, as looks follow the values only when the yard ticks. Shows
 * gives -1 for a slot that displays nothing.
 */
namespace Hedgerow.Tests;

public sealed class ArmourPieceTests
{
    readonly Yard yard = new();

    [Theory]
    [InlineData("路障僵尸", "路障")]
    [InlineData("铁桶僵尸", "铁桶")]
    [InlineData("橄榄球僵尸", "头盔")]
    public void The_piece_wears_in_three_looks_that_never_return_and_falls_once(string kind, string slot)
    {
        var zombie = yard.Spawn(kind, 3, x: 9);
        // After 0.33 the armour is filled up again, yet the look must stay at 2. Both 0 and -1
        // count as broken, and the second must not drop another piece.
        foreach (var (share, look) in new[] { (0.67f, 0), (0.66f, 1), (0.33f, 2), (1, 2), (0, -1), (-1, -1) })
        {
            zombie.防具_当前值 = zombie.防具_上限值 * share;
            yard.Tick();
            Assert.Equal(look, zombie.Shows(slot));
        }
        Assert.Single(yard.All<Data_掉落物主属性>());
        Assert.Single(yard.Sounds, "断肢");
    }

    [Theory]
    [InlineData(常规近战, 10, true)]
    [InlineData(直线弹药, 10, true)]
    [InlineData(投掷弹药, 10, true)]
    [InlineData(啃食近战, 10, false)]
    [InlineData(特殊弹药, 10, false)]
    [InlineData(范围伤害, 10, false)]
    [InlineData(直线弹药, 100_000, false)]
    public void Blows_and_shots_ring_on_it_but_not_the_one_that_breaks_it(伤害_弹药类型 ammunition, float damage, bool rings)
    {
        yard.Strike(yard.Spawn("铁桶僵尸", 3, x: 9), damage, new(钝伤, 物理, ammunition));

        Assert.Equal(rings, yard.Sounds.Contains("金属"));
    }

    /// <summary>
    /// The last number is the health lost per second once the head is gone, so a zombie at its
    /// critical value lives for that value divided by the rate.
    /// </summary>
    [Theory]
    [InlineData("路障僵尸", "路障", -1, 30)]
    [InlineData("橄榄球僵尸", "头盔", -1, 60)]
    [InlineData("垃圾桶僵尸", "桶盖", -1, 30)]
    [InlineData("乌龟骑手僵尸", "龟头部", 0, 30)]
    public void Worn_armour_follows_a_lost_head_a_tick_later_but_a_mount_stays(string kind, string slot, int look, float bleedRate)
    {
        var zombie = yard.Spawn(kind, 3, x: 9);

        zombie.生命值_当前值 = zombie.生命值_临界值;
        yard.Tick();
        // The head goes in the first tick while the piece still shows look 0; only the second tick
        // takes the piece away.
        Assert.Equal((-1, 0), (zombie.Shows("头部"), zombie.Shows(slot)));
        yard.Tick();
        Assert.Equal(look, zombie.Shows(slot));

        Assert.Equal(zombie.生命值_临界值 / bleedRate, yard.Until(() => !zombie.IsAlive), 0.06f);
    }
}
