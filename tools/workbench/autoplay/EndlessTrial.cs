namespace Hedgerow.Workbench;

/// <summary>An endless run by the scripted player, carried from stage to stage by the game's own save and its victory panel.</summary>
public static class EndlessTrial
{
    /// <summary>What the run is called on the command line and in decks.yaml.</summary>
    public const string Title = "无尽";

    public const int StagesToPass = 10;

    /// <summary>The outcome of each stage, until one is not won.</summary>
    public static IEnumerable<Outcome> Play(Content content, long seed, Action<Player>? watch = null)
    {
        var (world, deck) = (Hand.Enter(content, SceneNames.MainMenu, seed: seed), Deck.Named(Title));
        var hand = new Hand(world);
        hand.Tap("经典模式");
        hand.Tap("新游戏");
        hand.Tick();
        while (true)
        {
            var outcome = Outcome.Of(new Player(world, deck), deck, watch);
            yield return outcome;
            if (!outcome.Won)
                yield break;
            var (sun, plants) = (world.Preferences.GetInt(Keys.SavedSun), Standing(hand));
            hand.Tap("下一波");
            hand.Tick();
            if (hand.Ui.开始战斗 || hand.Ui.资源_阳光 != Math.Min(sun, Mannger_UI管理器.MostSun) || plants.Except(Standing(hand)).Any())
                throw new InvalidOperationException($"Stage {world.Preferences.GetInt(Keys.Stage)} did not begin as the last one ended.");
        }
    }

    /// <summary>Prints a row for each stage, and returns whether enough of the runs went far enough.</summary>
    public static bool Report(Content content, int seeds, float shareOfWins, int stages, bool trace)
    {
        var runs = Enumerable.Range(1, seeds).AsParallel().AsOrdered()
            .Select(seed => Play(content, seed, trace && seed == seeds ? new Trace().Watch : null).Take(stages).ToList()).ToList();
        Console.WriteLine("stage  table         wins  minutes  mowers  plants lost");
        for (var stage = 1; stage <= runs.Max(run => run.Count); stage++)
        {
            var played = runs.Where(run => run.Count >= stage).Select(run => run[stage - 1]).ToList();
            var wins = $"{played.Count(battle => battle.Won)}/{seeds}";
            Console.WriteLine($"{stage,5}  {EndlessRun.StageInBattle(stage)}  {wins,4}"
                + $"  {played.Average(battle => battle.Minutes),7:F1}  {played.Average(battle => battle.MowersUsed),6:F1}"
                + $"  {played.Average(battle => battle.PlantsLost),11:F0}");
        }
        return runs.Count(run => run.Count(battle => battle.Won) >= Math.Min(stages, StagesToPass)) >= seeds * shareOfWins;
    }

    static List<(string Tag, Vector2 Place, float Health)> Standing(Hand hand) =>
    [
        .. from unit in hand.Units
           where unit is { 判断_阵营: Side.Plants, 判断_占据格子: true, IsAlive: true, LeftOutOfSave: false, 特性_非实体单位: false }
           select (unit.标签, unit.Position, unit.生命值_当前值),
    ];
}
