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

    [Theory]
    [InlineData("stroke='#000' stroke-width='6' stroke-linejoin='round' stroke-linecap='square'")]
    [InlineData("fill='#c33' fill-opacity='.7' opacity='.5'")]
    [InlineData("fill='url(#shade)' stroke='url(#shade)' stroke-dasharray='4 2' stroke-dashoffset='1'")]
    [InlineData("color='#3c3' fill='currentColor' fill-rule='evenodd' stroke='#000' stroke-opacity='.4'")]
    public void What_the_root_paints_is_drawn_as_if_written_on_each_picture(string paints) =>
        Assert.Equal(Draw($"<svg {Svg}>\n<g id='a' {paints}>"), Draw($"<svg {Svg} {paints}>\n<g id='a'>"));

    [Fact]
    public void The_frame_that_an_editor_shows_leaves_the_drawing_in_its_own_pixels() =>
        Assert.Equal(Draw($"<svg {Svg}>\n<g id='a'>"), Draw($"<svg {Svg} viewBox='30 30 10 10' width='5' height='5'>\n<g id='a'>"));

    byte[] Draw(string opening)
    {
        var content = Bare.Load(("d.svg", opening + Shapes));
        Assert.Empty(content.Errors);
        var picture = content.Picture("d/a");
        return studio.Canvas.DrawToBitmap(120, 90, canvas => canvas.Picture(picture, Matrix3x2.CreateTranslation(10, 10), 1, Color.White)).Pixels;
    }
}
