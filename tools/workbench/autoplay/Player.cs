namespace Hedgerow.Workbench;

/// <summary>The scripted player. It plays a deck by pointer and taps at a person's pace, on whatever field it finds.</summary>
public sealed class Player(World world, Deck deck) : Hand(world)
{
    const float SecondsToLook = 0.5f, SecondsToPlant = 0.5f, SecondsPutOff = 20;

    /// <summary>The tick until which a move that the field refused is not tried again.</summary>
    readonly Dictionary<Move, long> refused = [];

    /// <summary>The cards that it has really planted.</summary>
    public HashSet<string> Planted { get; } = [];

    public bool HasWon => Ui.Screen.UI_胜利面板.Visible;

    /// <summary>Picks the deck and starts the battle, unless it has begun, and plays until it ends or the seconds are up.</summary>
    /// <returns>Whether the battle was won.</returns>
    public bool Play(float seconds)
    {
        if (!Ui.开始战斗)
            StartBattle(deck.Cards.Select(card => card.Name));
        for (var end = TickIn(seconds); World.Ticks < end && !Ui.游戏结束;)
            TakeTurn();
        return HasWon;
    }

    /// <summary>Gathers a sun, looks at the field, and plants or digs up at most one plant.</summary>
    public void TakeTurn()
    {
        ReachForSun();
        Wait(SecondsToLook);
        var tactics = new Tactics(this, deck, move => refused.GetValueOrDefault(move) > World.Ticks);
        if (Ui.游戏结束)
            return;
        if (tactics.Obstruction() is { } cell)
            Dig(cell.Row, tactics.FieldColumn(cell));
        else if (tactics.Choose() is { } move)
            Plant(move, tactics.FieldColumn(move.Cell));
    }

    void Dig(int row, int column)
    {
        Tap("铲子");
        TapCell(row, column);
        Wait(SecondsToPlant);
    }

    void Plant(Move move, int column)
    {
        if (TryPlant(Slot(move.Card.Name)!, move.Cell.Row, column))
            Planted.Add(move.Card.Name);
        else
            refused[move] = TickIn(SecondsPutOff);
        Wait(SecondsToPlant);
    }

    long TickIn(float seconds) => World.Ticks + (long)(seconds * World.TicksPerSecond);
}
