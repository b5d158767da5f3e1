namespace Hedgerow.Tests;

/// <summary>What the title's cast may cover, as the clip that it idles with draws it.</summary>
public sealed class TitleCastTests
{
    /// <summary>
    /// Three pieces, each hanging from the one before, of a hundredth of the screen each at size 1; the hat is filled
    /// with a pattern whose content reaches far past it, which covers nothing of the screen.
    /// </summary>
    const string Drawing = """
        <svg xmlns='http://www.w3.org/2000/svg'>
        <defs><pattern id='far' patternUnits='userSpaceOnUse' width='9000' height='9'><rect x='-3000' width='6000' height='1'/></pattern></defs>
        <g id='body'><rect width='270' height='270'/></g>
        <g id='head' data-parent='body'><rect width='270' height='270'/></g>
        <g id='hat' data-parent='head'><rect width='270' height='270' fill='url(#far)'/></g>
        <g id='hill'><rect width='9' height='9'/></g>
        </svg>
        """;

    /// <summary>
    /// At size 5, each piece at rest covers a quarter of the screen; past the bound, the piece that covers the most is
    /// named, the first posed of those that cover as much, with the line of its picture.
    /// </summary>
    [Theory]
    [InlineData("hat: x 900; rot 80", "", "")]
    [InlineData("hat: scale 3", "", "")]
    [InlineData("body: sx 1.2|head: sy .5=3", "", "")]
    [InlineData("head: sx -3|hat: sy .2=.1", "", "")]
    [InlineData("head: scale 3", "4.75", "head, with 2.25, drawn at content/d.svg:4")]
    [InlineData("hat: scale 2~2", "4.5", "hat, with 4, drawn at content/d.svg:5")]
    [InlineData("body: sy .3=.5 .6=-6", "4.5", "body, with 1.5, drawn at content/d.svg:3")]
    public void Each_extra_covers_as_much_as_its_idle_clip_stretches_its_pieces_and_their_children(string tracks, string screens, string most)
    {
        using var folder = new TempFolder();
        var content = Directory.CreateDirectory(folder["content"]).FullName;
        File.WriteAllText(Path.Combine(content, "d.svg"), Drawing);
        File.WriteAllText(Path.Combine(content, "a.yaml"), $$"""
            rig r:
              drawing: d
              clips:
                stand0:
                  length: 1
                  plays: forever
                  {{tracks.Replace("|", "\n      ", StringComparison.Ordinal)}}
            title t:
              backdrop: d/hill
              cast:
                - { rig: r, at: [0, 0], size: 5 }
            """);
        // What the game asks for of its own content is not in this folder, and is not what is judged here.
        var errors = Content.Load(content, typeof(TitlePicture).Assembly).Errors.Where(error => error.StartsWith("content/a.yaml", StringComparison.Ordinal));
        Assert.Equal(
            screens == "" ? [] : [$"content/a.yaml:11: with this extra the cast covers {screens} times the screen's area, more than the 3 "
                + "that it may; each extra counts its rig's area at its size, every piece at its largest display and stretched as far as "
                + $"stand0 stretches it; this extra, the rig r, covers {screens} times the screen's area, the most of it its piece {most}"],
            errors);
    }
}
