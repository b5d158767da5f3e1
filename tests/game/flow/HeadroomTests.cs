/*
 * Checks that `Headroom.Search` lands within a tenth of the edge although seed 1 always reports
 * the opposite result.
 */
namespace Hedgerow.Tests;

public sealed class HeadroomTests
{
    [Theory]
    [InlineData(0.8f)]
    [InlineData(1.5f)]
    [InlineData(4.5f)]
    public void The_search_finds_where_winning_ends_in_spite_of_a_fluke_in_the_first_battle(float edge)
    {
        var found = Headroom.Search(seeds: 40, (factor, seed) => seed == 1 ? factor >= edge : factor < edge);
        Assert.InRange(found / edge, 0.9f, 1.1f);
    }
}
