/*
 * Tests the limit on almanac entries from both sides, using shipped content with generated entries
 * added. Room works out how many more plants and zombies fit, and WithEntries writes a content
 * file with as many as asked. One test fills both grids exactly and looks for every button on the
 * sheet; the other goes past the limit and expects errors that name the line.
 */
namespace Hedgerow.Tests;

/// <summary>The almanac shows every entry that the check lets through, each grid within its sheet.</summary>
public sealed class AlmanacGridTests
{
    static readonly List<AlmanacEntry> ShippedEntries = AlmanacEntry.InOrder(Shipped.Content);

    static readonly int MostPlants = Mannger_图鉴管理器.PlantColumns * Mannger_图鉴管理器.PlantRows;

    static readonly int MostZombies = Mannger_图鉴管理器.ZombieColumns * Mannger_图鉴管理器.ZombieRows;

    /// <summary>
    /// Must stay below the three fields above, since static fields are initialised in the order
    /// they are written and this one reads them all.
    /// </summary>
    static readonly (int Plants, int Zombies) Room =
        (MostPlants - ShippedEntries.Count(entry => !entry.IsZombie), MostZombies - ShippedEntries.Count(entry => entry.IsZombie));

    /// <summary>Plants and zombies after all others, each entry on a unit of its own, two lines apiece.</summary>
    static Content WithEntries(int plants, int zombies) => Shipped.With(("更多/almanac.yaml", string.Concat(
        Enumerable.Range(1, plants).Select(i =>
            $"template Obj_豆{i}: {{ inherits: Obj_豌豆射手, Data_单位主属性: {{ 标签: 豆{i} }} }}\nalmanac 豆{i}: {{ inherits: 豌豆射手, order: {5000 + i} }}\n")
        .Concat(Enumerable.Range(1, zombies).Select(i =>
            $"template Obj_尸{i}: {{ inherits: Obj_普通僵尸, Data_单位主属性: {{ 标签: 尸{i} }} }}\nalmanac 尸{i}: {{ inherits: 普通僵尸, order: {6000 + i} }}\n")))));

    [Fact]
    public void Full_grids_show_every_entry_within_the_sheet()
    {
        Assert.Equal((99, 48), (MostPlants, MostZombies));
        var content = WithEntries(Room.Plants, Room.Zombies);
        Assert.Empty(content.Errors);
        var hand = new Hand(Hand.Enter(content, SceneNames.Almanac));
        var sheet = Theme.ScreenSheet;
        foreach (var entry in AlmanacEntry.InOrder(content))
        {
            // Plants and zombies have separate grids, so the right one must be open before the
            // entry's button can be reached.
            hand.Tap(entry.IsZombie ? "僵尸" : "植物");
            // With the marker that shows it chosen, a little larger than the button.
            var marked = hand.Reachable(entry.Name)!.Bounds.Inset(-4);
            Assert.True(marked.X >= sheet.X && marked.Y >= sheet.Y && marked.MaxX <= sheet.MaxX && marked.MaxY <= sheet.MaxY, $"{entry.Name} lies at {marked}, off the sheet {sheet}.");
        }
    }

    [Fact]
    public void An_entry_past_what_its_grid_shows_is_refused_at_its_order()
    {
        var line = 2 * (Room.Plants + 1);
        // Two entries too many of each sort give one error each, for the first that does not fit.
        // The zombies start after 2 × (Room.Plants + 2) lines of plants, which is line + 2.
        Assert.Equal(
            [
                $"content/更多/almanac.yaml:{line}: order: {5000 + Room.Plants + 1} would put 豆{Room.Plants + 1} 100th among the almanac's plants, "
                    + "which shows at most 99, in 9 rows of 11",
                $"content/更多/almanac.yaml:{line + 2 + 2 * (Room.Zombies + 1)}: order: {6000 + Room.Zombies + 1} would put 尸{Room.Zombies + 1} "
                    + "49th among the almanac's zombies, which shows at most 48, in 6 rows of 8",
            ],
            WithEntries(Room.Plants + 2, Room.Zombies + 2).Errors);
    }
}
