namespace Hedgerow.Game;

/// <summary>The trigger layers of a battle. Templates give theirs by number.</summary>
public static class Layers
{
    public const int Row = 1;
    public const int LoseLine = 2;
    public const int Water = 3;
    public const int Mower = 4;
    public const int Border = 5;
    public const int Shot = 6;

    /// <summary>A unit that waits for the row trigger under it to register it.</summary>
    public const int UnitWithoutRow = 11;
    public const int UnitInRow = 12;

    public static void SetRules(Triggers triggers)
    {
        triggers.LetMeet(UnitWithoutRow, Row, LoseLine, Water, Mower, Border, Shot);
        triggers.LetMeet(UnitInRow, LoseLine, Water, Mower, Border, Shot);
        triggers.LetMeet(Mower, Water, Border);
        triggers.LetMeet(Shot, Border);
    }
}
