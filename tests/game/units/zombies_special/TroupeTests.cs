/*
 * Checks how the disco zombie summons its four dancers, keeps step with them and lets them go. The
 * Troupe helper brings a yard to the moment just after the first cast, and most tests go on from
 * there. Dancers are found by their tag in the order of summoning: ahead, behind, the row with the
 * next higher number, the row with the next lower one. Tests rely on that order when they pick a
 * dancer by index.
 */
namespace Hedgerow.Tests;

public sealed class TroupeTests
{
    static Data_单位主属性 Troupe(Yard yard, int row, Action<Data_单位主属性>? before = null)
    {
        var disco = yard.Spawn("迪斯科僵尸", row, 5, unit =>
        {
            // The interval counts up to its limit, so starting at the limit makes the cast due at
            // once. The caller's own changes come afterwards and may override this.
            unit.攻击_间隔 = unit.攻击_间隔上限;
            before?.Invoke(unit);
        });
        yard.Until(() => yard.Tagged("舞者僵尸").Count > 0, within: 2);
        // One more tick lets the new dancers take a step of their own before they are inspected.
        yard.Tick();
        return disco;
    }

    /// <summary>
    /// A row that cannot hold a dancer is left out: row 1 has no row 0 beside it, row 5 has no row
    /// 6, and beside backyard row 2 lies row 3, which is water, so only row 1 is filled.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.FrontYardDay, 3, new[] { 3, 3, 4, 2 })]
    [InlineData(SceneNames.FrontYardDay, 1, new[] { 1, 1, 2 })]
    [InlineData(SceneNames.FrontYardDay, 5, new[] { 5, 5, 4 })]
    [InlineData(SceneNames.Backyard, 2, new[] { 2, 2, 1 })]
    public void Dancers_rise_ahead_behind_and_on_land_beside_it(string scene, int row, int[] rows)
    {
        var yard = new Yard(scene);
        var disco = Troupe(yard, row);
        var dancers = yard.Tagged("舞者僵尸");

        Assert.Equal(rows, dancers.Select(dancer => dancer.判断_行));
        Assert.Equal(new[] { -2.5f, 2.5f, 0, 0 }.Take(rows.Length), dancers.Select(dancer => MathF.Round(dancer.X - disco.X, 2)));
    }

    [Fact]
    public void It_skates_in_backwards_and_casts_uncharged_at_the_first_plant()
    {
        var yard = new Yard();
        var wall = yard.Put("坚果墙", 3, 6);
        // With the interval at 0 no cast is due by time, so the dancers that come within three
        // seconds are owed to the wall ahead.
        var disco = yard.Spawn("迪斯科僵尸", 3, wall.X + 3, unit => unit.攻击_间隔 = 0);
        Assert.Equal(("run", 1f), (disco.状态机_状态, disco.Object.Scale.X));

        yard.Until(() => yard.Tagged("舞者僵尸").Count == 4, within: 3);
        yard.Until(() => disco.状态机_状态 == "attack", within: 1);
        Assert.Equal(-1, disco.Object.Scale.X);
    }

    [Fact]
    public void The_troupe_waits_for_a_biting_dancer_until_that_changes_side_and_then_fills_its_place()
    {
        var yard = new Yard();
        yard.Put("坚果墙", 2, 6);
        var disco = Troupe(yard, 3);
        // Index 3 is the dancer in row 2, the row of the wall, so it alone meets something to
        // bite; index 0 walks ahead of the disco zombie in row 3.
        var (leader, biter) = (yard.Tagged("舞者僵尸")[0], yard.Tagged("舞者僵尸")[3]);
        yard.Until(() => biter.状态机_状态 == "attack");
        yard.Tick();
        var stop = disco.X;

        yard.Wait(3);
        Assert.Equal(stop, disco.X);
        Assert.Equal(stop - 2.5f, leader.X, 0.001f);

        (biter.判断_阵营, biter.FullHealth) = (Side.Plants, 100_000);
        yard.Until(() => disco.X < stop, within: 0.1f);
        // The dancer that changed side keeps its tag and, with 100,000 health, stays alive, so the
        // count is the four old ones and one replacement.
        yard.Until(() => yard.Tagged("舞者僵尸").Count == 5, within: disco.攻击_间隔上限);
    }

    [Fact]
    public void Dancers_take_the_summoners_side_and_walk_free_once_it_is_beaten()
    {
        var yard = new Yard();
        // Side and heading are set before the cast so that the dancers can take them over. With
        // the heading turned round, the leader stands at +2.5 instead of -2.5.
        var disco = Troupe(yard, 3, unit => (unit.判断_阵营, unit.判断_前进方向) = (Side.Plants, 1));
        var leader = yard.Tagged("舞者僵尸")[0];
        Assert.Equal((Side.Plants, 1f), (leader.判断_阵营, leader.判断_当前方向));

        disco.状态_无法移动 = true;
        yard.Wait(3);
        Assert.Equal(disco.X + 2.5f, leader.X, 0.001f);
        // The summoner is still held in place, so a leader that gets past 2.6 must have stopped
        // keeping its distance to it.
        disco.生命值_当前值 = disco.生命值_临界值;
        yard.Until(() => leader.X > disco.X + 2.6f, within: 1);
    }
}
