namespace Hedgerow.Tests;

public sealed class EnduranceTests
{
    [Fact]
    public void A_tick_that_creates_nothing_allocates_nothing()
    {
        var crowd = new Crowd(Shipped.Content, zombieCount: 60);
        crowd.Fight(seconds: 240, crowd.World.Tick);

        var (bytes, ticks) = crowd.IdleAllocation(seconds: 60);

        Assert.InRange(ticks, 500, int.MaxValue);
        Assert.Equal(0, bytes);
    }
}
