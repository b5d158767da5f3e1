/*
 * Checks the shipped levels as data, without playing a battle. The list is loaded once and shared
 * by the tests, which compare it with the fields, units and level names of the same content.
 */
namespace Hedgerow.Tests;

public sealed class LevelTests
{
    static readonly List<Level> Levels = Autoplay.Levels(Shipped.Content);

    /// <summary>
    /// The two sequences are compared in order, so the names in `LevelName` must follow the order
    /// of the levels.
    /// </summary>
    [Fact]
    public void Every_random_level_is_on_the_battlefield_it_is_entered_on() =>
        Assert.Equal(
            Enum.GetValues<LevelName>().Select(name => (name.ToString(), Data_主界面UI.SceneOf(name))),
            Levels.Where(level => Enum.IsDefined(typeof(LevelName), level.Title)).Select(level => (level.Title, level.Field.Name)));

    [Fact]
    public void Every_battlefield_has_a_level_and_every_level_ends_on_a_huge_wave()
    {
        var fields = Shipped.Content.All<Field>().Where(field => field.Mode == Field.Modes.Level);
        Assert.Empty(fields.Except(Levels.Select(level => level.Field)));
        Assert.All(Levels, level => Assert.True(level.Waves[^1].Huge, level.Title));
    }

    [Fact]
    public void Every_zombie_is_sent_in_some_level_but_the_dancer_who_is_summoned()
    {
        var zombies = Shipped.Content.All<AlmanacEntry>().Select(entry => Shipped.Unit(entry.Name))
            .Where(unit => unit.判断_阵营 == Side.Zombies);
        var sent = Levels.SelectMany(level => level.Enemies).Select(enemy => enemy.Unit()!);
        // Fails both when another zombie is left out and when a level sends the dancer itself.
        Assert.Equal(["舞者僵尸"], zombies.Except(sent).Select(unit => unit.标签));
    }

    /// <summary>
    /// A fault needs a zombie of the ground or underground that can't enter water, and a route
    /// point at the height of a water row. Water rows count from 1, hence `row - 1`.
    /// </summary>
    [Fact]
    public void No_wave_sends_a_zombie_where_it_drowns() =>
        Assert.Empty(
            from level in Levels
            from slot in level.Slots
            let posts = new[] { level.Field.Route1, level.Field.Route2, level.Field.Route3 }[slot.Route]
            where slot.敌人.Unit() is { 特性_可下水: false } unit && unit.Is(Kinds.OnTheGround | Kinds.地底)
            where level.Field.PointsOf(posts).Any(point => level.Field.WaterRows.Any(row => level.Field.Rows[row - 1] == point.Position.Y))
            select $"{level.Title}: {slot.敌人.Name}");
}
