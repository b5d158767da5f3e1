/*
 * Runs the full content check on the shipped content and on a copy with a faulty file added, and
 * looks up an almanac entry for each card on offer.
 */
namespace Hedgerow.Tests;

public sealed class ContentTests
{
    [Fact]
    public void The_shipped_content_has_no_mistakes()
    {
        var (_, errors) = ContentCheck.Check(HedgerowGame.ContentFolder, [.. Hedgerow.Desktop.DesktopContent.Code]);
        Assert.True(!errors.Any(), string.Join('\n', errors));
    }

    /// <summary>A page's name is its dialog's title, and a sound's is shown nowhere.</summary>
    [Fact]
    public void A_name_that_a_label_shows_is_held_to_the_glyphs_of_a_text_and_one_that_none_shows_is_not()
    {
        using var folder = new TempFolder();
        Shipped.CopyContent(folder["content"]);
        File.WriteAllText(folder["content/名.yaml"], "# \U0001F44D\npage 须知\U0001F44D: { text: 好 }\nsound \U0001F44D: { tones: { length: 1 } }\n");
        var (_, errors) = ContentCheck.Check(folder["content"], [.. Hedgerow.Desktop.DesktopContent.Code]);
        Assert.Equal(["content/名.yaml:2: the game's text cannot show U+1F44D, which lies beyond U+FFFF"], errors);
    }

    [Fact]
    public void Every_card_has_an_almanac_entry() =>
        Assert.All(Card.Offered(Shipped.Content), card => Assert.NotNull(Shipped.Content.Find<AlmanacEntry>(card.Name)));
}
