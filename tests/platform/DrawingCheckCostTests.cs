using System.Xml.Linq;

namespace Hedgerow.Tests;

/// <summary>
/// What the check of a drawing costs against what reading its XML costs: the game's start checks every drawing, so
/// the rules must not make far more garbage than the document itself. Alone, since it counts what the process allocates.
/// </summary>
[Collection(nameof(DrawingCheckCostTests))]
[CollectionDefinition(nameof(DrawingCheckCostTests), DisableParallelization = true)]
public sealed class DrawingCheckCostTests
{
    const string Defs = "<defs><symbol id='dot' viewBox='0 0 2 2'><circle cx='1' cy='1' r='1'/></symbol>"
        + "<clipPath id='cut'><rect width='8' height='8'/></clipPath><linearGradient id='dusk'><stop offset='0' stop-color='#123'/></linearGradient></defs>";

    /// <summary>Every kind of value that the rules read, references among them, in a drawing of thousands of elements.</summary>
    const string Cell = "<g transform='translate({0} {1}) rotate(3 1 1)'><path d='M0 0 C 1 2 3 4 5 6 L 7 8 Z' fill='#a0b0c0' stroke='#000' stroke-width='1.5'/>"
        + "<use href='#dot' x='2' y='3' width='4' height='4'/><circle cx='5' cy='6' r='2' clip-path='url(#cut)' fill='url(#dusk)'/>"
        + "<polygon points='0,0 9,0 9,9' style='fill: none; stroke: #fff; opacity: .5'/></g>\n";

    [Fact]
    public void Checking_a_drawing_makes_little_more_garbage_than_reading_it()
    {
        var cells = string.Concat(Enumerable.Range(0, 800).Select(i => string.Format(Cell, i % 30 * 20, i / 30 * 20)));
        var svg = $"<svg xmlns='http://www.w3.org/2000/svg'>\n{Defs}\n<g id='a'>\n{cells}</g></svg>";
        Assert.Empty(Bare.Load(("d.svg", svg)).Errors);

        // What loading any content costs besides is left out.
        var read = Allocated(() => XElement.Parse(svg, LoadOptions.SetLineInfo));
        var check = Allocated(() => Bare.Load(("d.svg", svg))) - Allocated(() => Bare.Load(("d.svg", $"<svg xmlns='http://www.w3.org/2000/svg'>{Defs}<g id='a'/></svg>")));
        Assert.True(check < 5 * read, $"Reading the drawing allocates {read / 1e6:0.0} MB, and loading it {check / 1e6:0.0} MB more than an empty one.");
    }

    static long Allocated(Action work)
    {
        var before = GC.GetTotalAllocatedBytes(precise: true);
        work();
        return GC.GetTotalAllocatedBytes(precise: true) - before;
    }
}
