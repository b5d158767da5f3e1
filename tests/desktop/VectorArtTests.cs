/*
 * Loads small SVG texts as content, draws them with the window's renderer and compares the raw
 * pixel bytes. No reference images are kept: a test writes the same picture in two ways and
 * expects equal bytes. A picture is named by its file and group, so group a of d.svg is d/a.
 * Loading must report no errors, so a form that is refused fails there and not in the comparison.
 */
namespace Hedgerow.Tests;

/// <summary>Pictures as the window's own renderer draws them.</summary>
/// <remarks>Two windows' renderers at once bring the test host down, so each test class that has one waits its turn.</remarks>
[Collection(nameof(Studio))]
public sealed class VectorArtTests : IDisposable
{
    const string Svg = "xmlns='http://www.w3.org/2000/svg'";

    /// <summary>Two squares, one inside the other, so that the fill rule shows; and a gradient to paint with.</summary>
    const string Shapes = "<path d='M0 0h60v60h-60z M15 15h30v30h-30z'/><circle cx='70' cy='20' r='12'/></g>"
        + "<defs><linearGradient id='shade'><stop offset='0' stop-color='#fe2'/><stop offset='1' stop-color='#22e'/></linearGradient></defs></svg>";

    readonly Studio studio = new();

    public void Dispose() => studio.Dispose();

    /// <summary>
    /// Both openings leave the group open, since Shapes closes it along with the root. The second
    /// case matters because opacity is not inherited in SVG, yet the root's must still reach the
    /// picture.
    /// </summary>
    [Theory]
    [InlineData("stroke='#000' stroke-width='6' stroke-linejoin='round' stroke-linecap='square'")]
    [InlineData("fill='#c33' fill-opacity='.7' opacity='.5'")]
    [InlineData("fill='url(#shade)' stroke='url(#shade)' stroke-dasharray='4 2' stroke-dashoffset='1'")]
    [InlineData("color='#3c3' fill='currentColor' fill-rule='evenodd' stroke='#000' stroke-opacity='.4'")]
    public void What_the_root_paints_is_drawn_as_if_written_on_each_picture(string paints) =>
        Assert.Equal(Draw($"<svg {Svg}>\n<g id='a' {paints}>"), Draw($"<svg {Svg} {paints}>\n<g id='a'>"));

    /// <summary>
    /// Taken at its word, this viewBox would crop the drawing to 10 by 10 units and halve it, so
    /// equal pixels mean that it is ignored.
    /// </summary>
    [Fact]
    public void The_frame_that_an_editor_shows_leaves_the_drawing_in_its_own_pixels() =>
        Assert.Equal(Draw($"<svg {Svg}>\n<g id='a'>"), Draw($"<svg {Svg} viewBox='30 30 10 10' width='5' height='5'>\n<g id='a'>"));

    /// <summary>
    /// Each second form is the first worked out by hand. Rotating by 90 degrees about (20, 20)
    /// sends (x, y) to (40 - y, x), as does rotating about the origin and then moving by 40. In the
    /// first symbol case a 10 by 10 box must fit 40 by 20, so it is scaled by 2 to 20 by 20 and
    /// centred with 10 to spare on the left; with x='5' that starts at 15. With xMaxYMax in 20 by
    /// 40 the spare 20 all goes above.
    /// </summary>
    [Theory]
    [InlineData("<rect x='5px' y='1e1' width='20' height='20' rx='4'/>", "<rect x='5' y='10' width='20' height='20' rx='4'/>")]
    [InlineData("<rect width='20' height='10' transform='rotate(90, 20 20)'/>", "<rect width='20' height='10' transform='translate(40 0) rotate(90)'/>")]
    [InlineData("<polygon points='0,0 30,0 15-5'/>", "<polygon points='0 0 30 0 15 -5'/>")]
    [InlineData("<rect width='20' height='20' opacity='50%' style='fill-opacity: 40%'/>", "<rect width='20' height='20' opacity='.5' fill-opacity='.4'/>")]
    [InlineData("<circle r='9' cx='20' cy='20' style='fill: #c33 ; stroke:#000;stroke-width:3'/>", "<circle r='9' cx='20' cy='20' fill='#c33' stroke='#000' stroke-width='3'/>")]
    [InlineData("<rect width='40' height='30' fill='url(#p)'/><linearGradient id='p'><stop offset='20%' stop-color='#fe2'/><stop offset='100%' stop-color='#22e'/></linearGradient>",
        "<rect width='40' height='30' fill='url(#p)'/><linearGradient id='p'><stop offset='.2' stop-color='#fe2'/><stop offset='1' stop-color='#22e'/></linearGradient>")]
    [InlineData("<symbol id='s' viewBox='5 5 10 10'><rect x='5' y='5' width='10' height='10'/></symbol><use href='#s' x='5' width='40' height='20'/>",
        "<rect x='15' width='20' height='20'/>")]
    [InlineData("<symbol id='s' viewBox='0 0 10 10' preserveAspectRatio='none'><rect width='10' height='10'/></symbol><use href='#s' width='40' height='20'/>",
        "<rect width='40' height='20'/>")]
    [InlineData("<symbol id='s' viewBox='0 0 10 10' preserveAspectRatio='xMaxYMax'><rect width='10' height='10'/></symbol><use href='#s' width='20' height='40'/>",
        "<rect y='20' width='20' height='20'/>")]
    [InlineData("<symbol id='s' viewBox='0 0 10 10' width='30' height='30'><rect width='10' height='10'/></symbol><use href='#s'/>", "<rect width='30' height='30'/>")]
    public void A_value_in_any_form_that_the_check_reads_is_drawn_as_its_plainest_form(string written, string plain) =>
        Assert.Equal(Draw($"<svg {Svg}>\n<g id='a'>{plain}</g></svg>", ""), Draw($"<svg {Svg}>\n<g id='a'>{written}</g></svg>", ""));

    /// <summary>Each colour that the check reads, by name or by numbers, beside the same colour in hex.</summary>
    [Fact]
    public void Every_colour_that_a_drawing_may_name_is_drawn_as_that_colour()
    {
        // The first entries cover forms that names do not: capitals, numbers, percentages and
        // alpha. Half of 255 rounds to 128, hex 80, and #f008 doubles each digit. The rest are the
        // platform's named colours, without those that depend on the system's theme.
        List<(string Written, string Hex)> colours =
        [
            ("RED", "#f00"), ("rgb(255, 128, 0)", "#ff8000"), ("rgb(100%,50%,0%)", "#ff8000"), ("rgba(0, 0, 255, .5)", "#0000ff80"), ("#f008", "#ff000088"),
            .. from known in Enum.GetValues<System.Drawing.KnownColor>()
               let colour = System.Drawing.Color.FromKnownColor(known)
               where !colour.IsSystemColor
               select (known.ToString().ToLowerInvariant(), $"#{colour.R:x2}{colour.G:x2}{colour.B:x2}{colour.A:x2}"),
        ];
        // Each colour makes two groups with the same index, w as written and h in hex, so one load
        // serves all the comparisons.
        var groups = colours.Index().Select(colour =>
            $"<g id='w{colour.Index}'><rect width='9' height='9' fill='{colour.Item.Written}'/></g>"
            + $"<g id='h{colour.Index}'><rect width='9' height='9' fill='{colour.Item.Hex}'/></g>\n");
        var content = Bare.Load(("d.svg", $"<svg {Svg}>\n{string.Concat(groups)}</svg>"));
        Assert.Empty(content.Errors);

        byte[] Pixels(string picture) => studio.Canvas.DrawToBitmap(12, 12, canvas =>
            canvas.Picture(content.Picture($"d/{picture}"), Matrix3x2.CreateTranslation(1, 1), 1, Color.White)).Pixels;
        // The written form is the failure message, since differing bytes alone would not tell
        // which colour is wrong.
        Assert.All(colours.Index(), colour => Assert.True(Pixels($"w{colour.Index}").SequenceEqual(Pixels($"h{colour.Index}")), colour.Item.Written));
    }

    /// <summary>
    /// The opening and the shapes must together make a complete document, so callers with a
    /// finished one pass empty shapes. The move by 10 keeps strokes that reach past the origin
    /// inside the bitmap: a stroke 6 wide goes 3 beyond the edge.
    /// </summary>
    byte[] Draw(string opening, string shapes = Shapes)
    {
        var content = Bare.Load(("d.svg", opening + shapes));
        Assert.Empty(content.Errors);
        var picture = content.Picture("d/a");
        return studio.Canvas.DrawToBitmap(120, 90, canvas => canvas.Picture(picture, Matrix3x2.CreateTranslation(10, 10), 1, Color.White)).Pixels;
    }
}
