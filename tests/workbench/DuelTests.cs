/*
 * Holds the shipped cards to the faults that their peers report, and pins that judgement itself on
 * a made-up trio of cards.
 */
namespace Hedgerow.Tests;

public sealed class DuelTests
{
    [Fact]
    public void No_card_is_useless_and_none_makes_a_peer_pointless() =>
        Assert.Empty(new Duel(Shipped.Content).Measure(Enum.GetValues<Purpose>()).SelectMany(peers => peers.Faults()));

    /// <summary>
    /// Price and cooldown weigh as much as scores. At 900 sun a score of 21 is about 0.023 per sun,
    /// under the 0.05 of a peer's weakest 5. Scores of 20, 20, 9, 5 match or beat left everywhere
    /// at equal cost, yet a cooldown of 30 clears the fault.
    /// </summary>
    [Theory]
    [InlineData(100, 6, new float[] { 10, 10, 10, 10 }, null)]
    [InlineData(50, 6, new float[] { 0, 0, 0, 0 }, "new does nothing measurable.")]
    [InlineData(900, 6, new float[] { 21, 21, 21, 21 }, "new is far below its peers at everything.")]
    [InlineData(100, 6, new float[] { 20, 20, 9, 5 }, "new makes left pointless.")]
    [InlineData(100, 30, new float[] { 20, 20, 9, 5 }, null)]
    [InlineData(150, 6, new float[] { 40, 40, 40, 1 }, "new is the best buy against nearly everything.")]
    public void A_new_card_is_judged_against_its_peers(int price, float cooldown, float[] scores, string? fault)
    {
        Standing[] known = [Row("left", 100, 6, [20, 20, 5, 5]), Row("right", 100, 6, [5, 5, 20, 20])];
        var peers = new Peers([.. known, Row("new", price, cooldown, scores)]);

        // SingleOrDefault gives null for no fault and throws on a second one.
        Assert.Equal(fault, peers.Faults().SingleOrDefault());

        static Standing Row(string card, int price, float cooldown, float[] scores) =>
            new(new(card, Purpose.Shooter, "*:32"), price, Cells: 1, cooldown, scores, []);
    }
}
