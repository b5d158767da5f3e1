/*
 * Plays swimming zombies in a backyard yard, where rows 3 and 4 are used as water and row 2 as
 * land. Each test spawns a zombie, moves time on with Tick, Wait or Until, and compares its state,
 * place and sounds or the harm it did. xUnit makes a new instance of the class for each case, so
 * the shared yard field starts fresh every time.
 */
namespace Hedgerow.Tests;

public sealed class SwimmerTests
{
    readonly Yard yard = new(SceneNames.Backyard);

    /// <summary>
    /// Puts a lily pad down first, as the plant stands on it, and gives the pad 100,000 health so
    /// that it outlasts the test. Only the upper plant is returned, so harm to the pad goes
    /// unmeasured.
    /// </summary>
    Data_单位主属性 Afloat(int row, int column, string plant = "坚果墙")
    {
        yard.Put("睡莲", row, column, lily => lily.FullHealth = 100_000);
        return yard.Put(plant, row, column);
    }

    [Fact]
    public void A_swimmer_hops_in_glides_on_its_strokes_and_climbs_out()
    {
        var swimmer = yard.Spawn("救生圈普通僵尸", 3, -9);
        yard.Until(() => swimmer.状态机_状态 == "xs", within: 0.1f);
        // Taken while the hop runs, so that the equality below shows that the hop itself covers no
        // ground.
        var entry = swimmer.X;
        yard.Until(() => swimmer.状态机_状态 == "walk_xs");
        Assert.Equal(entry, swimmer.X);
        Assert.Single(yard.Sounds, "水花");

        // Half a second after a stroke the gait has run down from 1 to 0.25.
        yard.Until(() => swimmer.X < entry);
        yard.Tick(29);
        // A gait falling evenly from 1 to 0.25 averages 0.625, over half a second: the tick that
        // ended the wait and 29 more make 30, at 60 a second.
        Assert.Equal(swimmer.移动_移动速度 * 3.5f * 0.5f * 0.625f, entry - swimmer.X, 0.02f);

        yard.Until(() => swimmer.状态机_状态 == "ql");
        yard.Until(() => swimmer.状态机_状态 == "walk", within: 1);
    }

    [Theory]
    [InlineData("救生圈普通僵尸", 3, "death_xs")]
    [InlineData("电鱼僵尸", 3, "death_xs")]
    [InlineData("电鱼僵尸", 2, "death")]
    public void A_swimmer_sinks_in_water_and_falls_on_land(string kind, int row, string state)
    {
        var swimmer = yard.Spawn(kind, row, 5);
        yard.Wait(1);
        yard.Strike(swimmer, 5000);
        yard.Tick();
        Assert.Equal((state, -1), (swimmer.状态机_状态, swimmer.Shows("头部")));
        yard.Until(() => !swimmer.Exists(), within: 2);
    }

    [Fact]
    public void The_basin_rings_while_it_holds_and_goes_with_the_head()
    {
        var swimmer = yard.Spawn("救生圈塑料盆僵尸", 3, 5);
        yard.Strike(swimmer, swimmer.防具_上限值 / 2);
        yard.Tick();
        Assert.Equal(1, swimmer.Shows("盆"));

        swimmer.生命值_当前值 = swimmer.生命值_临界值;
        yard.Tick(2);
        yard.Strike(swimmer, 1);
        Assert.Equal(-1, swimmer.Shows("盆"));
        Assert.Single(yard.Sounds, "塑料");
    }

    [Fact]
    public void The_discharge_reaches_what_stands_in_the_water_nearby()
    {
        var (target, behind) = (Afloat(3, 5), Afloat(4, 7));
        var shielded = Afloat(4, 5, "大盾蕨");
        // Three reasons to be spared: standing on land in row 2, standing two columns beyond the
        // target, and being a ground spike although it is afloat and near.
        Data_单位主属性[] spared = [yard.Put("坚果墙", 2, 5), Afloat(3, 3), Afloat(4, 6, "荆棘地刺")];
        var fisher = yard.Spawn("电鱼僵尸", 3, target.X + 2.5f);
        var shock = fisher.攻击_伤害值 * 5;

        yard.Until(() => target.Harm() > 0);
        Assert.Equal((shock, shock, 2 * shock), (target.Harm(), behind.Harm(), shielded.Harm()));
        Assert.All(spared, plant => Assert.Equal(0, plant.Harm()));
        // Harm of exactly two shocks has to be seen, so a discharge of any other size would run
        // out the time limit.
        yard.Until(() => target.Harm() == 2 * shock, within: 2.5f);

        fisher.状态_无法攻击 = true;
        yard.Tick(2);
        Assert.Equal("stand_xs", fisher.状态机_状态);
    }
}
