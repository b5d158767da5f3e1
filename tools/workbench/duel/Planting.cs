namespace Hedgerow.Workbench;

/// <summary>A card to plant on a cell, so many seconds into a bout.</summary>
public readonly record struct Planting(string Card, int Row, int Column, int Second)
{
    /// <summary>Reads "坚果墙:27,37 樱桃炸弹:38@12": each card with its cells as row and column, and a time if not at the start.</summary>
    public static IEnumerable<Planting> Parse(string layout) =>
        from entry in layout.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        let parts = entry.Split(':', '@')
        from cell in parts[1].Split(',')
        select new Planting(parts[0], cell[0] - '0', cell[1] - '0', parts.Length > 2 ? int.Parse(parts[2]) : 0);
}
