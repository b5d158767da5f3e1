namespace Hedgerow.Workbench;

/// <summary>Prints the field as each wave begins and as the battle ends, to show where a deck or a level goes wrong.</summary>
public sealed class Trace
{
    int wave;

    public void Watch(Player player)
    {
        if (player.Ui.UI_刷怪器.波数 == wave && !player.Ui.游戏结束)
            return;
        wave = player.Ui.UI_刷怪器.波数;
        var garden = new Garden(player, Deck.Idle);
        Console.WriteLine($"wave {wave} at {player.World.Ticks / World.TicksPerSecond} s, {player.Ui.资源_阳光} sun");
        foreach (var row in garden.Rows)
        {
            var plants = Garden.CellsOf(row).Select(cell => Sign(garden.At(cell)));
            var enemies = garden.Enemies.Where(enemy => enemy.判断_行 == row).Select(enemy => $"{enemy.标签}@{garden.Depth(enemy):F0}");
            Console.WriteLine($"  {string.Join(' ', plants)} | {string.Join(' ', enemies)}");
        }
    }

    /// <summary>Two wide characters for a cell: the start of its main plant's name, or a dot.</summary>
    static string Sign(IEnumerable<Data_单位主属性> plants) => plants.LastOrDefault(plant => plant.种植判断_普通)?.标签[..2] ?? "．　";
}
