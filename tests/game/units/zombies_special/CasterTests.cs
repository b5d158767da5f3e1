/*
 * Checks two zombies that act from a distance: one whose ray hides its victim from other zombies,
 * and one whose spell stuns the most numerous kind of plant. Both are also started at their
 * critical health, where the gunner still fires but the spell never begins.
 */
namespace Hedgerow.Tests;

public sealed class CasterTests
{
    readonly Yard yard = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ray_hides_all_but_a_boss_from_other_zombies_and_keeps_hitting(bool boss)
    {
        var wall = yard.Put("坚果墙", 3, 6, unit => unit.判断_Boss = boss);
        var gunner = yard.Spawn("Z射线僵尸", 3, wall.X + 2.5f);
        yard.Until(() => wall.Harm() > 0);
        // Waits for exact equality, so harm that skipped past three hits would run out the time
        // and fail.
        yard.Until(() => wall.Harm() == 3 * gunner.攻击_伤害值, within: 3);
        Assert.Equal(!boss, wall.特征_无法攻击);

        var walker = yard.Spawn("普通僵尸", 3, wall.X + 1.5f);
        yard.Wait(5);
        // The walker starts to the right of the wall: it walks past a hidden one but is held up by
        // a boss.
        Assert.Equal(!boss, walker.X < wall.X);
    }

    [Fact]
    public void A_headless_gunner_still_fires()
    {
        var wall = yard.Put("坚果墙", 3, 6);
        var gunner = yard.Spawn("Z射线僵尸", 3, wall.X + 2, unit => unit.生命值_当前值 = unit.生命值_临界值);
        yard.Until(() => wall.Harm() > 0, within: 2);
        Assert.Equal(-1, gunner.Shows("Z头盔"));
    }

    [Theory]
    [InlineData(2, "坚果墙")]
    [InlineData(3, "向日葵")]
    public void The_supernova_stuns_the_commonest_kind_and_on_a_tie_the_one_counted_first(int flowers, string stunned)
    {
        var plants = Enumerable.Range(1, flowers).Select(column => yard.Put("向日葵", 2, column)).ToList();
        plants.AddRange([yard.Put("坚果墙", 1, 1), yard.Put("坚果墙", 1, 2)]);
        // Four zombies outnumber either kind of plant, so the result also shows that they are not
        // counted.
        for (var x = 0; x < 4; x++)
            yard.Dummy(1, x);
        var caster = yard.Spawn("超新星僵尸", 5, 9, unit => unit.攻击_间隔 = unit.攻击_间隔上限);

        yard.Until(() => yard.Sounds.Contains("超新星僵尸施法"), within: 2);

        // With two flowers the kinds tie, and the nuts win although they were put down later; they
        // stand in row 1, the flowers in row 2.
        Assert.All(plants, plant => Assert.Equal(plant.标签 == stunned ? 5 : 0, plant.状态_超新星晕眩));
        yard.Until(() => caster.状态机_状态 == "walk", within: 2);
    }

    [Fact]
    public void A_headless_supernova_starts_no_spell()
    {
        var caster = yard.Spawn("超新星僵尸", 3, 9, unit =>
            (unit.攻击_间隔, unit.生命值_当前值) = (unit.攻击_间隔上限, unit.生命值_临界值));
        yard.Until(() => !caster.Exists());
        Assert.DoesNotContain("超新星僵尸施法", yard.Sounds);
    }
}
