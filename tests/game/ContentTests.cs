namespace Hedgerow.Tests;

public sealed class ContentTests
{
    [Fact]
    public void The_shipped_content_has_no_mistakes()
    {
        var (_, errors) = ContentCheck.Check(HedgerowGame.ContentFolder, [.. Hedgerow.Desktop.DesktopContent.Code]);
        Assert.True(!errors.Any(), string.Join('\n', errors));
    }

    [Fact]
    public void Every_card_has_an_almanac_entry() =>
        Assert.All(Card.Offered(Shipped.Content), card => Assert.NotNull(Shipped.Content.Find<AlmanacEntry>(card.Name)));
}
