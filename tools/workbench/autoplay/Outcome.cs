namespace Hedgerow.Workbench;

/// <summary>How one battle of the scripted player ended.</summary>
public sealed record Outcome(bool Won, bool Lost, float Minutes, int Wave, int MowersUsed, int PlantsLost, IReadOnlySet<string> Planted)
{
    /// <summary>A battle that lasts longer than this is stuck, and counts as neither won nor lost.</summary>
    const int MostSeconds = 15 * 60;

    /// <param name="watch">Called after every turn.</param>
    public static Outcome Of(Content content, Level level, Deck deck, long seed, Action<Player>? watch = null) =>
        Of(new Player(Hand.Enter(content, level.Field.Name, level.Title, seed), deck), deck, watch);

    /// <summary>Plays the battle that the player has just entered.</summary>
    public static Outcome Of(Player player, Deck deck, Action<Player>? watch = null)
    {
        player.Play(seconds: 0);
        var (start, mowers) = (player.World.Ticks, Mowers());
        var standing = new HashSet<Data_单位主属性>();
        var lost = 0;
        while (!player.Ui.游戏结束 && Seconds() < MostSeconds)
        {
            player.TakeTurn();
            lost += standing.Count(plant => !plant.IsAlive && !plant.铲除);
            standing = [.. player.Units.Where(unit => unit.IsAlive && deck.Find(unit.标签) is { IsSpentInUse: false })];
            watch?.Invoke(player);
        }
        var (won, wave) = (player.HasWon, player.Ui.UI_刷怪器.波数);
        return new(won, player.Ui.游戏结束 && !won, Seconds() / 60, wave, mowers - Mowers(), lost, player.Planted);

        float Seconds() => (player.World.Ticks - start) * World.FrameTime;
        int Mowers() => new Garden(player, deck).Mowers.Count;
    }
}
