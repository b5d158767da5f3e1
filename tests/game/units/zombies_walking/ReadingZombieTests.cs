/*
 * Follows the readers from losing their paper, through a fit of anger, to a faster run and bite,
 * and the general to his long-range shots. A test either burns or beats the paper away during play
 * or uses Enraged, which spawns the reader with no armour left. HarmOver measures damage as the
 * harm done in a stretch of time, so that bites can be compared before and after.
 */
namespace Hedgerow.Tests;

public sealed class ReadingZombieTests
{
    readonly Yard yard = new();

    [Theory]
    [InlineData("读报僵尸", 8)]
    [InlineData("周刊僵尸", 20)]
    public void A_spark_burns_the_paper_and_after_its_fit_the_reader_bites_faster(string kind, float factor)
    {
        var wall = yard.Put("坚果墙", row: 3, column: 5);
        var reader = yard.Spawn(kind, row: 3, x: wall.X + 1);
        yard.Until(() => wall.Harm() > 0);
        // Bites harm steadily, and over one second they add up to the attack value.
        Assert.Equal(reader.攻击_伤害值, HarmOver(1, wall), 0.1f);

        // A single point of fire is enough to take the whole paper, and the reader's own health
        // stays full.
        yard.Strike(reader, 1, new(元素, 火焰, 直线弹药));
        // Measured during the fit, in which it must not bite.
        Assert.Equal(0, HarmOver(1, wall));
        Assert.Equal(("fn", -1, reader.生命值_上限值), (reader.状态机_状态, reader.Shows("报纸"), reader.生命值_当前值));

        yard.Until(() => reader.状态机_状态 == "attack_fn", within: 2);
        Assert.Equal(reader.攻击_伤害值 * factor, HarmOver(1, wall), 0.1f);
    }

    [Theory]
    [InlineData("读报僵尸", 6)]
    [InlineData("周刊僵尸", 4)]
    [InlineData("军图僵尸", 6)]
    public void An_enraged_reader_runs_and_stays_enraged_when_held(string kind, float factor)
    {
        var reader = Enraged(kind, x: 9);
        yard.Until(() => reader.状态机_状态 == "walk_fn");
        var start = reader.X;
        yard.Tick(6);
        // Six ticks are a tenth of a second, so ten times the distance is the speed per second.
        Assert.Equal(reader.移动_移动速度 * factor, (start - reader.X) * 10, 0.01f);

        reader.状态_无法移动 = true;
        yard.Tick(2);
        Assert.Equal("stand_fn", reader.状态机_状态);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void Losing_the_magazine_stops_all_hits_for_five_seconds_but_not_again_after_a_restore(bool restored, float seconds)
    {
        var reader = yard.Spawn("周刊僵尸", row: 3, x: 9, unit => (unit.防具_当前值, unit.无尽创建) = (0, restored));

        // The condition strikes on every check until a hit gets through, so the time returned is
        // how long the reader could not be hurt: about 5 seconds, or none after a restore.
        var immune = yard.Until(() =>
        {
            yard.Strike(reader, 10);
            return reader.生命值_当前值 < reader.生命值_上限值;
        });

        Assert.Equal(seconds, immune, 0.1f);
    }

    [Fact]
    public void A_reader_beheaded_behind_its_paper_drops_its_glasses_and_rages_without_a_head()
    {
        var reader = yard.Spawn("读报僵尸", row: 3, x: 9);
        // From behind the blow misses the paper, and it takes just enough health to reach the
        // critical value at which the head is lost.
        yard.Strike(reader, reader.生命值_上限值 - reader.生命值_临界值, fromBehind: true);

        yard.Until(() => reader.状态机_状态 == "walk_fn", within: 2);

        Assert.Equal((-1, -1), (reader.Shows("头部"), reader.Shows("眼镜")));
        Assert.Equal(3, yard.All<Data_掉落物主属性>().Count);
    }

    [Fact]
    public void Without_its_map_the_general_sights_at_five_reaches_and_shoots_from_two()
    {
        var wall = yard.Put("坚果墙", row: 3, column: 3);
        var general = Enraged("军图僵尸", x: 6);
        // The gap to the near side of the wall, counted in lengths of the general's attack range.
        float Reaches() => (general.X - wall.X - wall.判断_厚度) / general.攻击_范围;

        yard.Until(() => general.判断_当前目标 == wall);
        // The upper bound is where he may first notice the wall; the slack below allows for the
        // ground he covers before the check sees it.
        Assert.InRange(Reaches(), 4.7f, 5);
        yard.Until(() => wall.Harm() > 0);
        Assert.InRange(Reaches(), 1.9f, 2);
        Assert.Equal(general.攻击_伤害值 * 5, wall.Harm());

        general.生命值_当前值 = general.Threshold(0.5f);
        // At half health the gun is gone, yet harm to the wall must go on.
        Assert.True(HarmOver(2, wall) > 0);
        Assert.Equal(-1, general.Shows("枪"));

        // With the target removed he has to leave his attack and run again.
        wall.Object.Destroy();
        yard.Tick(2);
        Assert.Equal("walk_fn", general.状态机_状态);
    }

    Data_单位主属性 Enraged(string kind, float x) => yard.Spawn(kind, row: 3, x, unit => unit.防具_当前值 = 0);

    float HarmOver(float seconds, Data_单位主属性 unit)
    {
        var before = unit.Harm();
        yard.Wait(seconds);
        return unit.Harm() - before;
    }
}
