namespace Hedgerow.Tests;

/// <summary>What the check says of a rig's skeleton: every mistake of it in one run, and the clips still judged.</summary>
public sealed class SkeletonMessageTests
{
    /// <summary>A clip with a mistake of its own, and a line for every piece the drawings hold.</summary>
    const string Clips = """
          clips:
            c:
              length: 0
              events: HIT=2
              body: rot 1e9
              stem: x 1; x 2
              head: show 3
              gone: x 1
        """;

    /// <summary>
    /// These four can be judged without the drawing, so they are expected in every case of the
    /// theory below. The line numbers count the two lines, "rig r:" and "drawing: d", that the test
    /// puts before Clips; a line added to either moves them all, as well as the 9 and 10 in the
    /// cases.
    /// </summary>
    static readonly string[] ClipMistakes =
    [
        "content/a.yaml:5: length: 0 must be from 0.001 to 60",
        "content/a.yaml:6: \"HIT=2\" is no event; write NAME=time, with a time from 0 to 1",
        "content/a.yaml:7: body: rot 1e9 must be from -3600 to 3600",
        "content/a.yaml:8: stem: x is given twice; a piece's line gives each channel once",
    ];

    [Theory]
    [InlineData(
        "<g id='body'/>|<g id='head' data-display='1' data-parent='stem'/>|<g id='arm' data-parent='nosuch'/>"
        + "|<g id='stem' data-parent='eyes'/>|<g id='eyes' data-parent='head' data-behind='gone'/>|<g id='leaf' data-parent='eyes'/>",
        "content/d.svg:3: head has no display 1 to start with|"
        + "content/d.svg:3: data-parent=\"stem\": the parents of head run in a circle: head hangs from stem, stem from eyes, eyes from head|"
        + "content/d.svg:4: there is no piece nosuch to be the parent of arm|"
        + "content/d.svg:6: there is no piece gone to go behind|"
        + "content/a.yaml:9: head lacks a display that \"show 3\" shows|"
        + "content/a.yaml:10: the drawing has no piece gone")]
    [InlineData(
        "<g id='body' data-pivot='-4 -6 7'/>|<g id='head' data-display='1.5'/>|<g id='stem'/>",
        "content/d.svg:2: data-pivot=\"-4 -6 7\": write data-pivot=\"x y\"|content/d.svg:3: data-display=\"1.5\": 1.5 is no whole number"
        + "|content/a.yaml:9: head lacks a display that \"show 3\" shows|content/a.yaml:10: the drawing has no piece gone")]
    [InlineData(
        "<g id='body' data-pivot='1'/>|<g id='head' data-parent='stem' data-display='x'/>|<g id='arm' data-parent='nosuch'/>"
        + "|<g id='stem' data-parent='head' data-behind='a b'/>|<g id='leaf' data-parent='no  such'/>|<g id='eyes' data-display='2'/>",
        "content/d.svg:2: data-pivot=\"1\": write data-pivot=\"x y\"|content/d.svg:3: data-display=\"x\": x is no number"
        + "|content/d.svg:5: data-behind=\"a b\": a name has no spaces, quotes, #, brackets or backslashes"
        + "|content/d.svg:6: data-parent=\"no  such\": a name has no spaces, quotes, #, brackets or backslashes"
        + "|content/d.svg:3: data-parent=\"stem\": the parents of head run in a circle: head hangs from stem, stem from head"
        + "|content/d.svg:4: there is no piece nosuch to be the parent of arm|content/d.svg:7: eyes has no display 2 to start with"
        + "|content/a.yaml:9: head lacks a display that \"show 3\" shows|content/a.yaml:10: the drawing has no piece gone")]
    [InlineData(
        "<g id='body' data-pivot='1'/>|<g id='stem' data-parent='nosuch'/>|<g id='head.1' data-parent='stem'/>|<g id='head.1'/>",
        "content/d.svg:2: data-pivot=\"1\": write data-pivot=\"x y\"|content/d.svg:5: the id head.1 is used twice")]
    public void Every_mistake_of_a_skeleton_and_of_its_clips_is_told_in_one_run(string groups, string expected)
    {
        var content = Load(groups, $"rig r:\n  drawing: d\n{Clips}");
        var told = expected.Split('|');
        // The whole list is compared in order: the drawing's messages, then the mistakes of the
        // clips alone, then those that need both the clips and the drawing.
        Assert.Equal([.. told.Where(line => line.StartsWith("content/d.svg", StringComparison.Ordinal)), .. ClipMistakes, .. told.Where(line => line.StartsWith("content/a.yaml", StringComparison.Ordinal))], content.Errors);
    }

    [Fact]
    public void An_heirs_mistakes_are_told_in_the_order_of_its_lines_whatever_order_its_parent_wrote_them_in()
    {
        var content = Load("<g id='body'/>|<g id='head'/>", """
            rig p:
              abstract: true
              clips: { a: { length: 1, body: x 1, head: x 1 }, b: { length: 1 } }
            rig r:
              inherits: p
              drawing: d
              clips:
                b:
                  events: HIT=2
                a:
                  head: x 1e9
                  body: x 2e9
            """);
        Assert.Equal(
            [
                "content/a.yaml:9: \"HIT=2\" is no event; write NAME=time, with a time from 0 to 1",
                "content/a.yaml:11: head: x 1e9 must be from -100000 to 100000",
                "content/a.yaml:12: body: x 2e9 must be from -100000 to 100000",
            ],
            content.Errors);
    }

    /// <summary>
    /// The bad name is told first although it stands on the last line, because names are judged
    /// before the parents are followed. Unlike an id used twice, it does not keep the parents from
    /// being checked.
    /// </summary>
    [Fact]
    public void An_id_that_is_no_good_name_hides_none_of_the_other_mistakes_of_the_pieces()
    {
        var content = Load("<g id='body'/>|<g id='y' data-parent='y'/>|<g id='z' data-parent='nosuch'/>|<g id='b.\u0663'/>", "rig r: { drawing: d }");
        Assert.Equal(
            [
                "content/d.svg:5: the name \"b.\u0663\" mixes Latin with Arabic at U+0663, a digit of Arabic; the letters and digits of a name are of one alphabet, "
                    + "though Han may stand with kana, Hangul or Bopomofo, and Latin with those, and the digits 0 to 9 stand with any",
                "content/d.svg:3: data-parent=\"y\": the parents of y run in a circle: y hangs from itself",
                "content/d.svg:4: there is no piece nosuch to be the parent of z",
            ],
            content.Errors);
    }

    [Fact]
    public void Each_piece_that_is_not_there_to_omit_is_told()
    {
        var content = Load("<g id='body'/>", "rig r:\n  drawing: d\n  omit: [nosuch1, body, nosuch2]");
        Assert.Equal(["content/a.yaml:3: there is no piece nosuch1 to omit", "content/a.yaml:3: there is no piece nosuch2 to omit"], content.Errors);
    }

    [Theory]
    [InlineData("<g id='b' data-parent='b'/>", "data-parent=\"b\": the parents of b run in a circle: b hangs from itself")]
    [InlineData("<g id='b' data-parent='c'/>|<g id='c' data-parent='b'/>", "data-parent=\"c\": the parents of b run in a circle: b hangs from c, c from b")]
    public void A_circle_of_parents_is_told_whole(string groups, string expected)
    {
        var content = Load($"<g id='body'/>|{groups}", "rig r: { drawing: d }");
        Assert.Equal($"content/d.svg:3: {expected}", Assert.Single(content.Errors));
    }

    /// <summary>
    /// The number after the dot only picks a display, so root.1 is a display of a piece called root
    /// and is refused like root itself.
    /// </summary>
    [Theory]
    [InlineData("root", "root, which data-parent names for the bone that stays behind every piece")]
    [InlineData("root.1", "root, which data-parent names for the bone that stays behind every piece")]
    [InlineData("ground", "ground, which data-parent names for the ground that a shadow stays on")]
    public void A_piece_is_never_named_as_what_data_parent_means_besides_the_pieces(string id, string meaning)
    {
        var content = Load($"<g id='body'/>|<g id='{id}'/>", "rig r:\n  drawing: d\n  clips: { c: { length: 1, body: x 1 } }");
        Assert.Equal($"content/d.svg:3: id=\"{id}\": a piece cannot be named {meaning}", Assert.Single(content.Errors));
    }

    /// <summary>
    /// What follows the dot is compared as a number, so "01" and "+1" both mean display 1, and an
    /// id without a dot means display 0. The second spelling is the one refused, and the message
    /// points back to the line of the first.
    /// </summary>
    [Theory]
    [InlineData("head.1", "head.01", "display 1 of head")]
    [InlineData("head.1", "head.+1", "display 1 of head")]
    [InlineData("head", "head.0", "display 0 of head")]
    [InlineData("head.0", "head", "display 0 of head")]
    public void Two_spellings_of_one_display_of_a_piece_are_one_name_given_twice(string first, string second, string display)
    {
        var content = Load($"<g id='{first}'><rect width='9' height='9'/></g>|<g id='{second}'><rect width='9' height='9' fill='red'/></g>", "rig r: { drawing: d }");
        Assert.Equal($"content/d.svg:3: id=\"{second}\": {display} is drawn already, as {first} at content/d.svg:2; a piece's display is drawn once in a drawing", Assert.Single(content.Errors));
    }

    static Content Load(string groups, string rig) => Bare.Load(
        ("d.svg", $"<svg xmlns='http://www.w3.org/2000/svg'>\n{groups.Replace("|", "\n", StringComparison.Ordinal)}\n</svg>"),
        ("a.yaml", rig));
}
