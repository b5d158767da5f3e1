/*
 * Gives word lists to Bench.CrowdSize and checks the number or the UsageException that comes back,
 * so no battle has to run.
 */
namespace Hedgerow.Tests;

/// <summary>The bench's crowd size, which must be read before any of its slow measuring starts.</summary>
public sealed class BenchArgumentTests
{
    [Theory]
    [InlineData(new string[0], 300)]
    [InlineData(new[] { "--zombies", "1200" }, 1200)]
    [InlineData(new[] { "--zombies", "1" }, 1)]
    public void The_crowd_is_300_zombies_unless_another_size_is_given(string[] words, int zombies) =>
        Assert.Equal(zombies, Bench.CrowdSize(new(words)));

    /// <summary>
    /// Arguments.Count refuses 0 and -20 as below 1, and 2.5 because its floor is 2. Plain throws
    /// for --crowd but hands back a bare 300, so that refusal has to come from CrowdSize.
    /// </summary>
    [Theory]
    [InlineData("--zombies", "0")]
    [InlineData("--zombies", "-20")]
    [InlineData("--zombies", "2.5")]
    [InlineData("--zombies", "lots")]
    [InlineData("--zombies", "1e10")]
    [InlineData("--zombies", "Infinity")]
    [InlineData("--zombies")]
    [InlineData("--crowd", "300")]
    [InlineData("300")]
    public void A_crowd_that_is_not_a_whole_number_of_zombies_or_a_word_it_does_not_know_is_refused_at_once(params string[] words) =>
        Assert.Throws<UsageException>(() => Bench.CrowdSize(new(words)));
}
