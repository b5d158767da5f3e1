/*
 * Checks the sneaky imp, which shots pass by until it stops, and the hot dog imp, which lunges
 * through its target. The tests place nuts or a dummy around the imp and compare who was hurt and
 * how far the imp moved. Cells count up to the right and the imps walk to the left, so a lower
 * column lies further along their way.
 */
namespace Hedgerow.Tests;

public sealed class ImpTests
{
    readonly Yard yard = new();

    [Fact]
    public void The_sneaky_imp_is_out_of_reach_of_shots_until_it_stops_to_bite()
    {
        yard.Put("豌豆射手", row: 3, column: 1);
        yard.Put("坚果墙", row: 3, column: 5);
        // The dummy stands behind the imp, so harm to it proves that the shooter fired along the
        // row and that its shots went past the imp.
        var decoy = yard.Dummy(row: 3, x: 9);
        var imp = yard.Spawn("潜行小鬼", row: 3, x: 6);

        yard.Until(() => imp.状态机_状态 == "attack");
        Assert.Equal(0, imp.Harm());
        Assert.True(decoy.Harm() > 0);

        yard.Until(() => imp.Harm() > 0, within: 3);
    }

    [Fact]
    public void The_sneaky_imp_keeps_an_even_pace_and_shows_itself_when_held()
    {
        var imp = yard.Spawn("潜行小鬼", row: 3, x: 6);
        var start = imp.X;
        yard.Wait(2);
        // The tight tolerance rules out a gait that surges and slows, as the full two seconds must
        // fit one speed.
        Assert.Equal(2 * imp.移动_移动速度, start - imp.X, 0.001f);
        Assert.True(imp.特性_无法被单位检测);

        imp.状态_无法移动 = true;
        yard.Tick(2);
        Assert.False(imp.特性_无法被单位检测);
    }

    [Fact]
    public void A_lunge_hits_the_target_and_the_next_cell_and_carries_the_hot_dog_through()
    {
        var (far, next) = (yard.Put("坚果墙", 3, 3), yard.Put("坚果墙", 3, 4));
        var (target, behind) = (yard.Put("坚果墙", 3, 5), yard.Put("坚果墙", 3, 6));
        var imp = yard.Spawn("热狗小鬼", row: 3, x: target.X + 1);

        yard.Until(() => target.Harm() > 0);
        var start = imp.X;
        yard.Wait(0.5f);

        // Columns 3 to 6 in order: only column 5, the target, and column 4 behind it are hurt,
        // each by a single blow.
        Assert.Equal([0, imp.攻击_伤害值, imp.攻击_伤害值, 0], [far.Harm(), next.Harm(), target.Harm(), behind.Harm()]);
        Assert.Equal(2.67f, start - imp.X, 0.2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tall_nut_stops_every_lunge_and_shelters_what_is_behind_it(bool hasted)
    {
        var (sheltered, nut) = (yard.Put("坚果墙", 3, 4), yard.Put("高坚果", 3, 5));
        var imp = yard.Spawn("热狗小鬼", row: 3, x: nut.X + 2);
        // A yard at double speed and two kinds of haste make each step of the lunge longer, which
        // must still not carry the imp over the nut.
        if (hasted)
            (yard.Speed, imp.状态_骑士狂暴, imp.状态_蝴蝶兰加速) = (2, 100, 100);

        // Four blows take several lunges, so one that slipped past would show in the imp's place
        // or in harm to the sheltered nut.
        yard.Until(() => nut.Harm() >= 4 * imp.攻击_伤害值);

        Assert.Equal(nut.X + nut.判断_厚度 + 0.5f, imp.X, 0.001f);
        Assert.Equal(0, sheltered.Harm());
    }

    [Fact]
    public void A_headless_hot_dog_still_lunges_but_hurts_nothing()
    {
        var wall = yard.Put("坚果墙", row: 3, column: 5);
        // Starting at the critical value, the imp is without its head before its first lunge.
        var imp = yard.Spawn("热狗小鬼", row: 3, x: wall.X + 1, unit => unit.生命值_当前值 = unit.生命值_临界值);

        yard.Until(() => imp.X < wall.X - 1, within: 3);

        Assert.Equal(0, wall.Harm());
    }
}
