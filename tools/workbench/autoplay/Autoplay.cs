/*
 * Checks the balance of levels by playing each with its own deck, with an idle one and, where a
 * result is demanded, with the beginner's. Run plays the same seeds for each deck, prints a Row
 * from the outcomes and collects what Faults finds wrong with them. The endless run is reported
 * after the levels by EndlessTrial. Faults are printed last, and they or content errors make the
 * exit code 1.
 */
namespace Hedgerow.Workbench;

/// <summary>Plays levels with the scripted player, prints a row for each, and fails where one is out of tune.</summary>
public static class Autoplay
{
    const float ShareOfWins = 0.8f, FewestMinutes = 4, MostMinutes = 10;

    /// <summary>The levels of the level choice, in its order.</summary>
    public static List<Level> Levels(Content content) =>
        [.. content.All<Level>().Where(level => level.Field.Mode == Field.Modes.Level).OrderBy(level => (level.Field.Order, level.Order))];

    /// <summary>The levels with these titles; all of them if no titles are given.</summary>
    public static List<Level> Levels(Content content, IEnumerable<string>? titles)
    {
        var all = Levels(content);
        if (titles?.Except(all.Select(level => level.Title)).FirstOrDefault() is { } unknown)
            throw new UsageException($"There is no level {unknown}.");
        // Null means all levels, but an empty list means none, which is how asking for the endless
        // run alone skips the levels. The result keeps the order of the level choice, not that of
        // the titles.
        return titles is null ? all : all.FindAll(level => titles.Contains(level.Title));
    }

    /// <summary>Whether the beginner's deck must win or lose this level; null if it may do either.</summary>
    public static bool? BeginnerWins(Level level, List<Level> levels) =>
        level == levels[0] ? true : level == levels.FindLast(other => other.Field == level.Field) ? false : null;

    /// <summary>The title, padded with wide spaces to the width of a table's first column.</summary>
    public static string Label(Level level) => level.Title.PadRight(5, '　');

    public static int Run(Arguments arguments)
    {
        var (titles, seeds) = (arguments.Option("--level")?.Split(','), (int)arguments.Number("--seeds", 5));
        var (trace, deckName) = (arguments.Flag("--trace"), arguments.Option("--deck"));
        var stages = (int)arguments.Number("--stages", EndlessTrial.StagesToPass);
        if (arguments.Plain().Length > 0 || seeds < 1 || stages < 1)
            throw new UsageException("autoplay takes only options, and at least one seed and one stage.");
        var content = Studio.LoadContent();
        var all = Levels(content);
        var levels = Levels(content, titles?.Except([EndlessTrial.Title]));
        var playsEndless = titles is null || titles.Contains(EndlessTrial.Title);

        var faults = new List<string>();
        var planted = new HashSet<string>();
        if (levels.Count > 0)
            Console.WriteLine("level        wins  minutes  mowers  plants lost  idle wins  beginner wins  lost in wave");
        foreach (var level in levels)
        {
            var deck = deckName is null ? Deck.For(level.Title) : Deck.Named(deckName);
            // This is an extra battle whose outcome is dropped. The count of seeds serves here as
            // the seed itself, so the trace shows the last of the battles that Play runs below.
            if (trace)
                Outcome.Of(content, level, deck, seeds, new Trace().Watch);
            // Takes all levels rather than the chosen ones, because being first, or last on a
            // field, depends on the whole level choice.
            var beginnerWins = BeginnerWins(level, all);
            var own = Play(level, deck);
            var idle = Play(level, Deck.Idle);
            // Without a demanded result nothing is played; the empty list shows as a dash in the
            // row and raises no fault.
            var beginner = beginnerWins is null ? [] : Play(level, Deck.Beginner);
            Console.WriteLine(Row(level, own, idle, beginner));
            faults.AddRange(Faults(own, idle, beginner, beginnerWins).Select(fault => $"{level.Title}: {fault}"));
            planted.UnionWith(own.Where(battle => battle.Won).SelectMany(battle => battle.Planted));
        }

        var cards = Card.Offered(content).Count;
        if (planted.Count > 0)
            Console.WriteLine($"The winning decks planted {planted.Count} of {cards} cards.");
        // Judged only on a full run, since a few chosen levels may well use few cards. Of 40
        // cards, 20 planted are enough and 19 are not.
        if (titles is null && planted.Count * 2 < cards)
            faults.Add("fewer than half of all cards were planted");
        if (playsEndless && !EndlessTrial.Report(content, seeds, ShareOfWins, stages, trace))
            faults.Add($"{EndlessTrial.Title}: the run ends too early");
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count + content.Errors.Count > 0 ? 1 : 0;

        // Battles run in parallel on the same content, so playing must not change it. AsOrdered
        // keeps the outcomes in seed order, and with them the defeats listed in the row.
        List<Outcome> Play(Level level, Deck deck) =>
            [.. Enumerable.Range(1, seeds).AsParallel().AsOrdered().Select(seed => Outcome.Of(content, level, deck, seed))];
    }

    static IEnumerable<string> Faults(List<Outcome> own, List<Outcome> idle, List<Outcome> beginner, bool? beginnerWins)
    {
        var wins = own.FindAll(battle => battle.Won);
        // With five seeds four wins are enough and three are not. No wins at all also ends in this
        // branch, which keeps Average below from throwing on an empty list.
        if (wins.Count < own.Count * ShareOfWins)
            yield return "its deck wins too seldom";
        else if (wins.Average(battle => battle.Minutes) is < FewestMinutes or > MostMinutes)
            yield return $"it does not last {FewestMinutes} to {MostMinutes} minutes";
        if (own.Exists(battle => !battle.Won && !battle.Lost))
            yield return "a battle never ended";
        // A battle that never ended counts against the level here too, as it was not lost.
        if (idle.Exists(battle => !battle.Lost))
            yield return "doing nothing does not lose";
        // One battle with the wrong result is enough, unlike the share allowed to the level's own
        // deck.
        if (beginner.Exists(battle => battle.Won != beginnerWins))
            yield return $"sunflowers and pea shooters should {(beginnerWins == true ? "win" : "lose")}";
    }

    static string Row(Level level, List<Outcome> own, List<Outcome> idle, List<Outcome> beginner)
    {
        // The means cover won battles only and are 0 if there are none. Battles that never ended
        // are listed with the defeats, each as the wave reached out of the level's total.
        var wins = own.FindAll(battle => battle.Won);
        var defeats = string.Join(' ', own.Where(battle => !battle.Won).Select(battle => $"{battle.Wave}/{level.最大波数}"));
        // TrimEnd binds to the last string alone, where it removes the gap left when no defeats
        // follow.
        return $"{Label(level)}  {Wins(own),5}  {Mean(battle => battle.Minutes),7:F1}"
            + $"  {Mean(battle => battle.MowersUsed),6:F1}  {Mean(battle => battle.PlantsLost),11:F0}"
            + $"  {Wins(idle),9}  {Wins(beginner),13}  {defeats}".TrimEnd();

        float Mean(Func<Outcome, float> figure) => wins.Select(figure).DefaultIfEmpty().Average();
        static string Wins(List<Outcome> battles) => battles.Count == 0 ? "-" : $"{battles.Count(battle => battle.Won)}/{battles.Count}";
    }
}
