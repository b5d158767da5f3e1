namespace Hedgerow.Workbench;

/// <summary>A row of the duel table: what a card costs, and what it adds to its partners.</summary>
/// <param name="Scores">A column each: seconds held for a wall, sun for a producer, otherwise harm a second.</param>
/// <param name="Sidelines">What else it was seen to do: the harm that a wall adds, the seconds that others hold.</param>
public sealed record Standing(Lineup Lineup, int Price, int Cells, float Cooldown, float[] Scores, float[] Sidelines)
{
    /// <summary>A cell's worth in sun. Without it the cheapest cards would seem best, though a row of them holds nothing.</summary>
    public const int CellRent = 75;

    public string Card => Lineup.Card;
    public int Outlay => Price + Cells * CellRent;
}
