namespace Hedgerow.Workbench;

/// <summary>A card of a deck and how it is played.</summary>
/// <param name="Columns">Where it belongs, best first, counted from the house; anywhere if empty.</param>
/// <param name="Rows">The rows it is meant for; all if empty.</param>
public sealed record DeckCard(string Name, Role Role, int[] Columns, int[] Rows)
{
    /// <summary>Reads a line such as "attack 3 4" or "support 5 rows 2 4".</summary>
    public static DeckCard Parse(string name, string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (!Enum.TryParse<Role>(words.FirstOrDefault(), ignoreCase: true, out var role))
            throw new UsageException($"The card {name} needs one of these roles: {string.Join(' ', Enum.GetNames<Role>())}");
        var columns = words.Skip(1).TakeWhile(word => word != "rows");
        var rows = words.SkipWhile(word => word != "rows").Skip(1);
        return new(name, role, [.. columns.Select(Number)], [.. rows.Select(Number)]);

        int Number(string word) => int.TryParse(word, out var number) ? number : throw new UsageException($"{name}: {word} is no number.");
    }

    public bool Fights => Role is Role.Attack or Role.Rear;

    public bool IsSpentInUse => Role is Role.Bomb or Role.Mine or Role.Trap or Role.Coffee;

    public bool IsMeantFor(Cell cell) =>
        (Rows.Length == 0 || Rows.Contains(cell.Row)) && (Columns.Length == 0 || Columns.Contains(cell.Column));
}
