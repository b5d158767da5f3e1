/*
 * Measures what each offered card adds to its partners and judges it against the cards of the same
 * purpose. Run turns the arguments into purposes, has Measure build the standings, prints a table
 * for each purpose, and returns 1 if Peers finds a fault, else 0. Producers are measured by
 * Harvest; the others fight the assaults in Bout, with and without the card, and the difference is
 * the score. Cards are measured in parallel and share the bouts kept in fought.
 */
using System.Collections.Concurrent;

namespace Hedgerow.Workbench;

/// <summary>The duel table: every card against the typical assaults, to find any that is useless or makes its peers pointless.</summary>
public sealed class Duel(Content content)
{
    /// <summary>
    /// The plants are keyed as text that shows each card, cell and second, so equal lineups meet in
    /// one entry. GetOrAdd may call its factory on several threads at once, but that makes only
    /// idle Lazy objects; the one that is stored fights the bout.
    /// </summary>
    readonly ConcurrentDictionary<(string Plants, Assault Assault, bool LaysLilies), Lazy<(float Harm, float Held)>> fought = [];

    public static int Run(Arguments arguments)
    {
        var asked = arguments.Plain().Select(PurposeNamed).ToList();
        var table = new Duel(Studio.LoadContent()).Measure(asked.Count > 0 ? asked : Enum.GetValues<Purpose>());
        table.ForEach(Print);
        var faults = table.SelectMany(peers => peers.Faults()).ToList();
        Console.WriteLine(faults.Count > 0 ? string.Join('\n', faults) : "No card is useless, and none makes a peer pointless.");
        return faults.Count > 0 ? 1 : 0;
    }

    public List<Peers> Measure(IReadOnlyCollection<Purpose> purposes)
    {
        // LineupOf runs before the filter, so an offered card without a line stops the run even if
        // its purpose was not asked for.
        var lineups = Card.Offered(content).Select(LineupOf).Where(lineup => purposes.Contains(lineup.Purpose)).ToList();
        // The order of the cards is kept, because Peers gives a tied column to the first card in
        // its list.
        var standings = lineups.AsParallel().AsOrdered().Select(Measure).ToList();
        return [.. standings.GroupBy(card => card.Lineup.Purpose).OrderBy(peers => peers.Key).Select(peers => new Peers([.. peers]))];
    }

    static Purpose PurposeNamed(string word) =>
        Enum.TryParse<Purpose>(word, ignoreCase: true, out var purpose)
            ? purpose
            : throw new UsageException($"There is no purpose {word}.");

    static Lineup LineupOf(Card card) =>
        Lineup.Of(card.Name) ?? throw new UsageException($"The card {card.Name} has no line in {nameof(Lineup)}.");

    Standing Measure(Lineup lineup)
    {
        var card = content.Get<Card>(lineup.Card);
        // Repeated plants count each time, so a card laid as *:36,36,36 is paid for three times.
        var price = lineup.Own.Select(own => content.Get<Card>(own.Card)).Sum(own => own.无法使用 ? Data_卡槽.BananaPrice : own.资源_价格);
        var keepsCell = card.Unit is { 种植判断_普通: true, 判断_占据格子: true } && lineup.Purpose != Purpose.OneShot;
        // Plants on one cell pay its rent once: *:36,36,36 takes one cell, while +宇宙花:31 *:32
        // takes two.
        var cells = keepsCell ? lineup.Own.DistinctBy(own => (own.Row, own.Column)).Count() : 0;
        if (lineup.Purpose == Purpose.Producer)
        {
            var sun = Harvest.Of(content, lineup.Everything).Zip(Harvest.Of(content, lineup.Partners), (with, without) => with - without);
            return new(lineup, price, cells, card.冷却_上限值, [.. sun], []);
        }

        var (harm, held) = (new float[Assault.All.Length], new float[Assault.All.Length]);
        foreach (var (column, assault) in Assault.All.Index())
        {
            // Both bouts follow the same lily rule, or the difference would also hold the effect
            // of the partners' lilies.
            var with = Fight(lineup.Everything, assault, laysLilies: !card.Unit.底座_水承载);
            var without = Fight(lineup.Partners, assault, laysLilies: !card.Unit.底座_水承载);
            (harm[column], held[column]) = ((with.Harm - without.Harm) / Bout.Seconds, with.Held - without.Held);
        }
        // The scores decide whether a card is useless or leads; the sidelines count only when one
        // card is compared with another to see if it outclasses it.
        var (scores, sidelines) = lineup.Purpose == Purpose.Wall ? (held, harm) : (harm, held);
        return new(lineup, price, cells, card.冷却_上限值, scores, sidelines);
    }

    /// <summary>Many cards share their partners, whose bouts alone are fought once.</summary>
    (float Harm, float Held) Fight(IEnumerable<Planting> plants, Assault assault, bool laysLilies) =>
        fought.GetOrAdd((string.Concat(plants), assault, laysLilies), _ => new(() =>
        {
            var bout = new Bout(content, assault, plants, laysLilies);
            return (bout.Harm, bout.Held);
        })).Value;

    static void Print(Peers peers)
    {
        var purpose = peers.Cards[0].Lineup.Purpose;
        var measure = purpose switch { Purpose.Wall => "seconds held", Purpose.Producer => "sun made", _ => "harm a second" };
        var columns = purpose == Purpose.Producer ? Harvest.Columns : Assault.All.Select(assault => assault.Name);
        Console.WriteLine($"{purpose}: {measure}, over what the partners manage alone; value is for the price, and 1 is usual");
        Console.WriteLine($"{"",14}price  wait value  best{string.Concat(columns.Select(name => $"{name,8}"))}");
        foreach (var card in peers.Cards.OrderBy(card => card.Price))
        {
            // A Chinese character is two columns wide.
            var name = card.Card.PadRight(14 - card.Card.Length);
            // The cast makes a score of -0.3 print as 0, where a rounded float would print as -0.
            var scores = string.Concat(card.Scores.Select(score => $"{(int)MathF.Round(score),8}"));
            var values = peers.Values(card).ToList();
            Console.WriteLine($"{name}{card.Price,5}{card.Cooldown,6}{values.Average(),6:F2}{values.Max(),6:F2}{scores}");
        }
        Console.WriteLine();
    }
}
