namespace Hedgerow.Workbench;

/// <summary>The cards of one purpose, judged against each other.</summary>
public sealed class Peers(IReadOnlyList<Standing> cards)
{
    /// <summary>A card is useless if even at its best it gives less than this share of what is usual for the price.</summary>
    const float FarBelow = 0.6f;

    /// <summary>Leading this share of the columns for the price is being best at nearly everything.</summary>
    const float NearlyAll = 0.75f;

    /// <summary>Smaller differences come from a blow that lands just before or just after the end of a bout.</summary>
    const float Noise = 0.5f;

    /// <summary>For each column, the mean score for the price among the cards that score there at all.</summary>
    readonly float[] usual = [.. Enumerable.Range(0, cards[0].Scores.Length).Select(column => Usual(cards, column))];

    public IReadOnlyList<Standing> Cards => cards;

    /// <summary>What the card gives for its price in each column, where 1 is usual.</summary>
    public IEnumerable<float> Values(Standing card) => card.Scores.Select((score, column) => score / card.Outlay / usual[column]);

    public IEnumerable<string> Faults()
    {
        foreach (var card in cards)
        {
            if (card.Scores.Max() <= Noise)
                yield return $"{card.Card} does nothing measurable.";
            else if (Values(card).Max() < FarBelow)
                yield return $"{card.Card} is far below its peers at everything.";
            if (cards.Count > 1 && ColumnsLedBy(card) >= NearlyAll * usual.Length)
                yield return $"{card.Card} is the best buy against nearly everything.";
            foreach (var peer in cards.Where(peer => peer != card && Outclasses(card, peer)))
                yield return $"{card.Card} makes {peer.Card} pointless.";
        }
    }

    static float Usual(IEnumerable<Standing> cards, int column) =>
        cards.Where(card => card.Scores[column] > Noise).Select(card => card.Scores[column] / card.Outlay).DefaultIfEmpty(1).Average();

    int ColumnsLedBy(Standing card) =>
        Enumerable.Range(0, usual.Length).Count(column => cards.MaxBy(peer => peer.Scores[column] / peer.Outlay) == card);

    /// <summary>A support's scores are its partners' work, so it can only stand in for one that serves the same partners.</summary>
    static bool Outclasses(Standing card, Standing peer) =>
        card.Price <= peer.Price && card.Cells <= peer.Cells && card.Cooldown <= peer.Cooldown
        && (card.Lineup.Purpose != Purpose.Support || card.Lineup.Partners.SequenceEqual(peer.Lineup.Partners))
        && card.Scores.Concat(card.Sidelines).Zip(peer.Scores.Concat(peer.Sidelines)).All(pair => pair.First >= pair.Second - Noise);
}
