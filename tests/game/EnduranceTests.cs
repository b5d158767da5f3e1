/*
 * Plays long stretches of the game without a window to find failures and memory allocated in idle
 * ticks.
 */
namespace Hedgerow.Tests;

public sealed class EnduranceTests
{
    [Fact]
    public void A_short_soak_finds_nothing()
    {
        var (_, failures) = Soak.Play(Shipped.Content, minutes: 60, firstSeed: 1, threads: 4);
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    [Fact]
    public void A_tick_that_creates_nothing_allocates_nothing()
    {
        var crowd = new Crowd(Shipped.Content, zombieCount: 60);
        crowd.Fight(seconds: 240, crowd.World.Tick);

        var (bytes, ticks) = crowd.IdleAllocation(seconds: 60);

        // Without enough idle ticks measured, a total of 0 bytes would prove nothing.
        Assert.InRange(ticks, 500, int.MaxValue);
        Assert.Equal(0, bytes);
    }
}
