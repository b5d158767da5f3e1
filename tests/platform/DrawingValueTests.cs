/*
 * Loads small SVG texts as d.svg through Bare.Load and compares the whole list of Errors, so an
 * extra, missing or reworded message fails a test as surely as a wrong line number does. Two
 * theories put one-line fragments inside a single group: one expects exactly one refusal, the
 * other none. The remaining tests load drawings of several lines with several mistakes, where each
 * must be reported although others come before it. The tests share nothing but constant text, so
 * they can run in any order.
 */
namespace Hedgerow.Tests;

/// <summary>Every value of a drawing is read as the rasteriser would read it, and each one that would not draw is named.</summary>
public sealed class DrawingValueTests
{
    const string Svg = "<svg xmlns='http://www.w3.org/2000/svg'>";

    /// <summary>
    /// Ends the message for a transform on a shape, group or use; gradientTransform and
    /// patternTransform are answered with other words, about the paint. Flat does not mean exactly
    /// zero. In scale(1e-4) skewX(45) scale(1 1e-4) the determinants multiply to 1e-8 * 1 * 1e-4 =
    /// 1e-12, which could be undone on paper and is refused all the same, while the pattern with
    /// scale(.001) rotate(30), at 1e-6, is accepted below.
    /// </summary>
    const string Flat = "the transform squashes what it draws flat, and a transform must be one that can be undone";

    /// <summary>
    /// Ends a message that has found a defined name which looks the same as the one written, as for
    /// a value, an id or an element: U+0435 in place of the e of red leads to red. The case of the
    /// attribute fill spells the same words out in full. A letter that resembles none in the name,
    /// such as U+0448 in place of the i of fill, gets a message about mixed alphabets instead,
    /// without this ending.
    /// </summary>
    const string AsDefined = "but a name is given as it is defined";

    /// <summary>
    /// Expected for a marker attribute whatever its value, so even none is refused, and for a
    /// marker property inside a style. The cases with url(#m) define m as a gradient on purpose:
    /// the id exists, so the only error left to report is the one about markers, not one about a
    /// missing id.
    /// </summary>
    const string NoMarkers = "a drawing has no markers, as it may not hold <marker>";

    /// <summary>
    /// Expected for a reference that leads out of the drawing, whether it is a web address or a
    /// data URI, and whether it is written as href or xlink:href. A reference that has the right
    /// form but names an id that does not exist gets a different message, "nothing has the id", so
    /// the two kinds of mistake must stay apart.
    /// </summary>
    const string Unwritten = "a drawing may refer only to its own ids, written href=\"#id\"";

    /// <summary>
    /// The expected list has one entry, so a fragment may break only one rule, and ids it refers to
    /// must exist unless that is the mistake. Limits hold for the combined result: scale(400)
    /// around scale(300) gives 120000, though each passes alone. A pattern 1000 boxes wide on a
    /// shape of 200 gives 200000. Control points count too, even implied ones: after q at 90000 and
    /// t to 100000, the next t mirrors its control point to 2 * 100000 - 90000 = 110000. Messages
    /// quote a number as written, even -1e999, which no double can hold.
    /// </summary>
    [Theory]
    [InlineData("<path d='M0 0h9' transform='scale(1e39)'/>", "transform=\"scale(1e39)\": 1e39 lies outside -100000 to 100000")]
    [InlineData("<path d='M0 0h9' transform='rotate(1 2)'/>", "transform=\"rotate(1 2)\": rotate takes 1 or 3 numbers")]
    [InlineData("<path d='M0 0h9' transform='turn(1)'/>", "transform=\"turn(1)\": write matrix, translate, scale, rotate, skewX or skewY")]
    [InlineData("<path d='M0 0h9' transform='skewX(90)'/>", "transform=\"skewX(90)\": the transform stretches or moves things past 100000")]
    [InlineData("<g transform='scale(400)'><g><path d='M0 0h9' transform='scale(300) translate(5)'/></g></g>",
        "transform=\"scale(300) translate(5)\": with the transforms around it, this path stretches or moves things past 100000")]
    [InlineData("<path id='s' d='M0 0h9' transform='scale(300)'/><g transform='scale(400)'><use href='#s'/></g>",
        "transform=\"scale(300)\": with the transforms around it, this path stretches or moves things past 100000")]
    [InlineData("<path id='t' d='M0 0h9'/><g transform='scale(400)'><use href='#t' x='300'/></g>", "x=\"300\": with the transforms around it, this use stretches or moves things past 100000")]
    [InlineData("<symbol id='s2' viewBox='0 0 1 1'><rect width='1' height='1'/></symbol><symbol id='s1' viewBox='0 0 1 1'><use href='#s2' width='100000' height='100000'/></symbol>"
        + "<use href='#s1' width='100000' height='100000'/>", "width=\"100000\": with the transforms around it, this use stretches or moves things past 100000 as it fits the view box of s2 to its width and height")]
    [InlineData("<symbol id='s' viewBox='0 0 .5 .5'><rect width='1' height='1'/></symbol><use href='#s' width='100000' height='100000'/>",
        "width=\"100000\": this use stretches or moves things past 100000 as it fits the view box of s to its width and height")]
    [InlineData("<symbol id='s' viewBox='0 0 1 100' preserveAspectRatio='none'><rect width='1' height='1'/></symbol><g transform='scale(2)'><use href='#s' width='100000' height='100'/></g>",
        "width=\"100000\": with the transforms around it, this use stretches or moves things past 100000 as it fits the view box of s to its width and height")]
    [InlineData("<pattern id='p' viewBox='0 0 1 1' width='100000' height='100000' patternUnits='userSpaceOnUse' patternTransform='scale(99999)'><rect width='1' height='1'/></pattern>"
        + "<rect width='200' height='200' fill='url(#p)'/>", "patternTransform=\"scale(99999)\": this pattern stretches or moves things past 100000 as it fits the view box of p to its width and height")]
    [InlineData("<pattern id='p' viewBox='0 0 1 1' width='1000' height='1000'><rect width='1' height='1'/></pattern><rect width='200' height='200' fill='url(#p)'/>",
        "width=\"1000\": this pattern stretches or moves things past 100000 as it fits the view box of p to its width and height")]
    [InlineData("<pattern id='p' width='1' height='1' patternContentUnits='objectBoundingBox' patternTransform='scale(600)'><rect width='1' height='1'/></pattern>"
        + "<g transform='scale(2)'><rect width='100' height='100' stroke='url(#p)'/></g>",
        "patternTransform=\"scale(600)\": with the transforms around it, this pattern stretches or moves things past 100000")]
    [InlineData("<path d='M0 0h9' transform='translate(1,,2)'/>", "transform=\"translate(1,,2)\": a number is missing before \",2\"")]
    [InlineData("<polyline points='1 2,,3 4'/>", "points=\"1 2,,3 4\": a number is missing before \",3\"")]
    [InlineData("<path d='M0 0 L(3 3)'/>", "d=\"M0 0 L(3 3)\": a number is missing before \"(3\"")]
    [InlineData("<g style='transform: scale(99999)'/>", "style=\"transform: scale(99999)\": a style holds only paints and strokes; write transform=\"scale(99999)\" as an attribute")]
    [InlineData("<rect style='fill: #fff; transform-origin: 5 5'/>", "style=\"fill: #fff; transform-origin: 5 5\": a drawing may not hold transform-origin, as an attribute or in a style; "
        + "a transform turns and stretches about 0 0: write rotate(angle x y), or put translate(x y) before and translate(-x -y) after")]
    [InlineData("<linearGradient id='g' gradientTransform='rotate(nonsense'/>", "gradientTransform=\"rotate(nonsense\": nonsense is no number")]
    [InlineData("<linearGradient id='g' gradientTransform='rotate(4'/>", "gradientTransform=\"rotate(4\": rotate( is not closed")]
    [InlineData("<polyline points='NaN NaN 100 100 200 0'/>", "points=\"NaN NaN 100 100 200 0\": NaN is no number")]
    [InlineData("<polygon points='0 0 100 100 200'/>", "points=\"0 0 100 100 200\": write pairs of numbers")]
    [InlineData("<line x1='NaN' x2='9'/>", "x1=\"NaN\": NaN is no number")]
    [InlineData("<rect x='1e5px' width='5em'/>", "width=\"5em\": 5em is no number")]
    [InlineData("<rect x='5,'/>", "x=\"5,\": 5 is a number followed by \",\", which is not part of it")]
    [InlineData("<rect height='50%'/>", "height=\"50%\": 50% is a percentage; write a number from 0 to 100000")]
    [InlineData("<radialGradient id='g'><stop offset='-1e999'/></radialGradient>", "offset=\"-1e999\": -1e999 lies outside 0 to 1")]
    [InlineData("<circle r='-3'/>", "r=\"-3\": -3 lies outside 0 to 100000")]
    [InlineData("<path d='M0 0 L 1e39 3'/>", "d=\"M0 0 L 1e39 3\": 1e39 lies outside -100000 to 100000")]
    [InlineData("<path d='M0 0 l1e5 1e5 l1e5 1e5'/>", "d=\"M0 0 l1e5 1e5 l1e5 1e5\": the path reaches 200000 from 0, past 100000")]
    [InlineData("<path d='M-9e4 0 c-2e4 0 0 0 0 0'/>", "d=\"M-9e4 0 c-2e4 0 0 0 0 0\": the path reaches 110000 from 0, past 100000")]
    [InlineData("<path d='M0 9e4 q0 0 0 0 t 0 1e4 t 0 0'/>", "d=\"M0 9e4 q0 0 0 0 t 0 1e4 t 0 0\": the path reaches 110000 from 0, past 100000")]
    [InlineData("<clipPath id='c'><rect width='9' height='9'/></clipPath><path d='M0 0h9' fill='url(#c)'/>",
        "fill=\"url(#c)\": c is a <clipPath>, and a fill or a stroke names only a gradient or a pattern")]
    [InlineData("<path id='p' d='M0 0h9'/><path d='M0 0h9' style='fill: #fff; stroke: url(#p) none'/>",
        "style=\"fill: #fff; stroke: url(#p) none\": p is a <path>, and a fill or a stroke names only a gradient or a pattern")]
    [InlineData("<mask id='m'><rect width='9' height='9'/></mask><path d='M0 0h9' clip-path='url(#m)'/>",
        "clip-path=\"url(#m)\": m is a <mask>, and a clip-path names only a <clipPath>")]
    [InlineData("<clipPath id='c'><rect width='9' height='9'/></clipPath><g mask='url(#c)'/>",
        "mask=\"url(#c)\": c is a <clipPath>, and a mask names only a <mask>")]
    [InlineData("<linearGradient id='l'/><path d='M0 0h9' style='fill: #fff; clip-path: url(#l)'/>",
        "style=\"fill: #fff; clip-path: url(#l)\": l is a <linearGradient>, and a clip-path names only a <clipPath>")]
    [InlineData("<linearGradient id='g' gradientTransform='matrix(0 0 0 0 0 0)'/>",
        "gradientTransform=\"matrix(0 0 0 0 0 0)\": the transform squashes the paint flat, and a paint's transform must be one that can be undone")]
    [InlineData("<pattern id='p' width='4' height='4' patternTransform='scale(1e-4) skewX(45) scale(1 1e-4)'/>",
        "patternTransform=\"scale(1e-4) skewX(45) scale(1 1e-4)\": the transform squashes the paint flat, and a paint's transform must be one that can be undone")]
    [InlineData("<path d='M0 0h9' transform='scale(0)'/>", "transform=\"scale(0)\": " + Flat)]
    [InlineData("<g transform='matrix(1 0 0 0 0 0)'><path d='M0 0h9'/></g>", "transform=\"matrix(1 0 0 0 0 0)\": " + Flat)]
    [InlineData("<path id='p' d='M0 0h9'/><use href='#p' transform='translate(5) scale(1e-4) skewX(45) scale(1 1e-4)'/>",
        "transform=\"translate(5) scale(1e-4) skewX(45) scale(1 1e-4)\": " + Flat)]
    [InlineData("<path opacity='1.5'/>", "opacity=\"1.5\": 1.5 lies outside 0 to 1")]
    [InlineData("<path style='fill: #fff; stroke-width: 1e39'/>", "style=\"fill: #fff; stroke-width: 1e39\": 1e39 lies outside 0 to 100000")]
    [InlineData("<path style='fill: #fff; filter: none'/>", "style=\"fill: #fff; filter: none\": a drawing may not hold filter")]
    [InlineData("<path fill='nonsense'/>", "fill=\"nonsense\": write none, currentColor, a colour or url(#id)")]
    [InlineData("<stop stop-color='rgb(300, 0, 0)'/>", "stop-color=\"rgb(300, 0, 0)\": 300 lies outside 0 to 255")]
    [InlineData("<g data-pivot='1e30 0'/>", "data-pivot=\"1e30 0\": 1e30 lies outside -100000 to 100000")]
    [InlineData("<g data-alpha='2'/>", "data-alpha=\"2\": 2 lies outside 0 to 1")]
    [InlineData("<g data-alpha=' 50% '/>", "data-alpha=\" 50% \": 50% is a percentage; write a number from 0 to 1")]
    [InlineData("<g data-alpha='1e999%'/>", "data-alpha=\"1e999%\": 1e999% is a percentage; write a number from 0 to 1")]
    [InlineData("<g data-alpha='50%x'/>", "data-alpha=\"50%x\": 50%x is no number")]
    [InlineData("<g data-display='0.5'/>", "data-display=\"0.5\": 0.5 is no whole number")]
    [InlineData("<path class='outline'/>", "class=\"outline\": a drawing may not hold class")]
    [InlineData("<path id='he  ad'/>", "id=\"he  ad\": a name has no spaces, quotes, #, brackets or backslashes")]
    [InlineData("<path id=\"it's\"/>", "id=\"it's\": a name has no spaces, quotes, #, brackets or backslashes")]
    [InlineData("<linearGradient id='m'/><path d='M0 0h9' marker-end='url(#m)'/>", "marker-end=\"url(#m)\": " + NoMarkers)]
    [InlineData("<path d='M0 0h9' marker-start='none'/>", "marker-start=\"none\": " + NoMarkers)]
    [InlineData("<linearGradient id='m'/><path d='M0 0h9' style='fill: #fff; marker-mid: url(#m)'/>", "style=\"fill: #fff; marker-mid: url(#m)\": " + NoMarkers)]
    [InlineData("<path f\u0456ll='red'/>", "f\u0456ll=\"red\": a drawing may not hold f\u0456ll; attribute fill reads alike (U+0456 reads as U+0069), but a name is given as it is defined")]
    [InlineData("<path style='f\u0448ll: red'/>", "style=\"f\u0448ll: red\": a drawing may not hold f\u0448ll; \"f\\u0448ll\" mixes Latin with Cyrillic at U+0448, where attribute fill has U+0069")]
    [InlineData("<path fill='r\u0435d'/>", "fill=\"r\u0435d\": write none, currentColor, a colour or url(#id); value red reads alike (U+0435 reads as U+0065), " + AsDefined)]
    [InlineData("<path stroke-linecap='r\u043Eund'/>", "stroke-linecap=\"r\u043Eund\": write butt, round or square; value round reads alike (U+043E reads as U+006F), " + AsDefined)]
    [InlineData("<path id='curla' d='M0 0h9'/><use href='#curl\u0430'/>", "href=\"#curl\u0430\": nothing has the id curl\u0430; id curla reads alike (U+0430 reads as U+0061), " + AsDefined)]
    [InlineData("<p\u0430th/>", "a drawing may not hold <p\u0430th>; element path reads alike (U+0430 reads as U+0061), " + AsDefined)]
    public void A_value_that_would_not_draw_as_written_is_refused_naming_it(string shapes, string expected) =>
        Assert.Equal([$"content/d.svg:2: {expected}"], Bare.Load(("d.svg", $"{Svg}\n<g id='a'>{shapes}</g></svg>")).Errors);

    /// <summary>
    /// Guards against rules that are too strict, with values on or near the limits. The long path
    /// touches 100000 and returns, so relative steps must be added up with their signs, and the
    /// bound itself is allowed. The symbol with a view box of 1 by 100 is fitted evenly, at the
    /// smaller of 100000 / 1 and 100 / 100, so the scale is 1, doubled to 2; with
    /// preserveAspectRatio='none' the same sizes are refused above. The pattern v passes only if
    /// its viewBox overrides patternContentUnits. Percentages are fine for a stop's offset and in
    /// rgb, unlike for a height.
    /// </summary>
    [Theory]
    [InlineData("<rect x='-100000' y='2.5e3px' width='100' height='.5' rx='0' transform='matrix(1 0 0 1 5 5) rotate(-30, 4 4)'/>")]
    [InlineData("<g transform='scale(400)'><path d='M0 0h9' transform='scale(200) rotate(-30)'/></g>")]
    [InlineData("<path d='M0 0 l1e5 1e5 l-1e5 -1e5 L-1e5 1e5 c 1e5 0 1e5 0 1e5 0 s 1e5 0 0 0 h 1e5 v -1e5 -1e5'/>")]
    [InlineData("<pattern id='q' width='4' height='4' patternTransform='scale(.001) rotate(30)'><rect width='2' height='2'/></pattern>"
        + "<radialGradient id='r' gradientTransform='matrix(0 1 1 0 5 5)'/><rect width='9' height='9' fill='url(#q)' stroke='url(#r) #fff'/>")]
    [InlineData("<pattern id='v' viewBox='0 0 10 10' width='.5' height='.5' x='.5' patternContentUnits='objectBoundingBox'><rect width='1' height='1'/></pattern>"
        + "<rect x='-9000' width='9000' height='9000' fill='url(#v)' transform='scale(10)'/>")]
    [InlineData("<polygon points='0,0 10,0 5-5' fill='rgb(10%, 20%, 100%)' stroke='currentColor' stroke-dasharray='none'/>")]
    [InlineData("<symbol id='s' viewBox='0 0 1 100'><rect width='1' height='1'/></symbol><g transform='scale(2)'><use href='#s' width='100000' height='100'/></g>")]
    [InlineData("<path d='M0 0h9' style='fill: url(#g) ; stroke:RED;stroke-opacity:.5;' fill-rule='evenodd'/>"
        + "<linearGradient id='g' x2='1' gradientUnits='objectBoundingBox' spreadMethod='reflect'><stop offset='50%' stop-color='#fff8'/></linearGradient>")]
    public void Values_in_every_form_that_draws_are_read(string shapes) =>
        Assert.Empty(Bare.Load(("d.svg", $"{Svg}\n<g id='a' data-pivot='-3 4.5' data-alpha='0' data-display='-1'>{shapes}</g></svg>")).Errors);

    /// <summary>A mistake that the rest of the drawing can still be read past hides none of the others.</summary>
    [Theory]
    [InlineData("<?php x ?>\n<g id='a'><use xmlns:xlink='http://www.w3.org/1999/xlink' xlink:href='http://127.0.0.1:9/u#a'/>\n"
        + "<use href='data:image/svg+xml,x'/><path fill=\"url('#nosuch')\"/>\n<image/><text/>\n<style/></g>",
        "2: a drawing may not hold processing instructions|3: xlink:href=\"http://127.0.0.1:9/u#a\": " + Unwritten
        + "|4: href=\"data:image/svg+xml,x\": " + Unwritten + "|4: fill=\"url('#nosuch')\": nothing has the id nosuch"
        + "|5: a drawing may not hold <image>|5: a drawing may not hold <text>|6: a drawing may not hold <style>")]
    [InlineData("<defs><linearGradient id='g1' href='#g2'/>\n<linearGradient id='g2' href='#g1'/>\n"
        + "<clipPath id='c1'><use href='#u1'/></clipPath>\n<g id='u1' clip-path='url(#c1)'/></defs>\n<g id='a'><path fill='url(#nosuch)'/></g>",
        "3: href=\"#g1\": this <linearGradient> is part of what it refers to, through g1"
        + "|5: clip-path=\"url(#c1)\": this <g> is part of what it refers to, through c1|6: fill=\"url(#nosuch)\": nothing has the id nosuch")]
    public void Every_mistake_of_a_drawing_that_can_be_read_past_is_reported_in_one_run(string body, string expected) =>
        Assert.Equal(expected.Split('|').Select(error => $"content/d.svg:{error}"), Bare.Load(("d.svg", $"{Svg}\n{body}</svg>")).Errors);

    /// <summary>
    /// Mixes mistakes found in different ways: numbers and colours that cannot be read, a reference
    /// to a missing id, a shape at the top level and an id given twice. None may stop the check or
    /// hide another, even on the same element. The group that repeats the id a is still read
    /// inside, since the stroke-width of its path is reported as well.
    /// </summary>
    [Fact]
    public void Every_mistake_of_a_drawing_is_reported_once_at_its_own_line()
    {
        const string Faulty = Svg + "\n"
            + "<g id='a'><circle r='four'/></g>\n"
            + "<g id='b'><path d='M0 0 L NaN 3' fill='#12345'/><use href='#gone'/></g>\n"
            + "<rect id='c' x='1e39'/>\n"
            + "<g id='a'><path\n stroke-width='-1'/></g>\n"
            + "</svg>";
        Assert.Equal(
        [
            "content/d.svg:2: r=\"four\": four is no number",
            "content/d.svg:3: d=\"M0 0 L NaN 3\": NaN is no number",
            "content/d.svg:3: fill=\"#12345\": write none, currentColor, a colour or url(#id)",
            "content/d.svg:3: href=\"#gone\": nothing has the id gone",
            "content/d.svg:4: x=\"1e39\": 1e39 lies outside -100000 to 100000",
            "content/d.svg:4: at the top level a drawing holds only <defs> and groups with an id",
            "content/d.svg:5: the id a is used twice",
            "content/d.svg:6: stroke-width=\"-1\": -1 lies outside 0 to 100000",
        ], Bare.Load(("d.svg", Faulty)).Errors);
    }
}
