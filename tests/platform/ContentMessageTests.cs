/*
 * Feeds small drawings and YAML files, written as strings, to the content check and compares the
 * errors it returns with the expected wording, line numbers and order. Bare.Load takes pairs of
 * file name and text and gives content whose Errors are read; Checked goes through Bare.Check
 * instead, which also looks for the glyphs and returns the errors as a list. An expected message
 * usually begins with content/, the file's name and a line counted from 1, so adding a line to a
 * test's text moves the numbers it expects. Rows that expect several messages join them with a bar
 * or a line break and split them again before comparing. The constants hold wording that several
 * messages share, and no state passes from one test to another.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Hedgerow.Tests;

/// <summary>What the check says of a mistake: each one once, at its line, in words that show what was written.</summary>
public sealed class ContentMessageTests
{
    const string Drawing = """<svg xmlns="http://www.w3.org/2000/svg"><g id="body"><path/></g></svg>""";
    /// <summary>
    /// Closes the messages about a name of mixed alphabets, after their semicolon. Where a test
    /// uses Assert.Equal the whole sentence counts, so a change of wording in the check must be
    /// made here letter for letter.
    /// </summary>
    const string OneAlphabet =
        "the letters and digits of a name are of one alphabet, though Han may stand with kana, Hangul or Bopomofo, and Latin with those, "
        + "and the digits 0 to 9 stand with any";
    /// <summary>
    /// The reason given when letter case alone makes two names collide. Such messages list no
    /// characters, unlike those that end in OneAsRead.
    /// </summary>
    const string OneInAnyCase = "names that differ only in letter case are one name";
    /// <summary>
    /// The reason given when different characters look the same; it follows a list such as "U+2010
    /// reads as U+002D, and ", so it starts in the middle of a sentence.
    /// </summary>
    const string OneAsRead = "names that read alike are one name";
    /// <summary>
    /// Closes a message that refuses a name for a character or a space. Some tests spell this
    /// sentence out themselves, so a new wording has to be changed there as well.
    /// </summary>
    const string GoodName = "a name is words of visible characters (letters, marks, digits, punctuation, symbols) between single spaces";
    /// <summary>
    /// Follows a comma after "reads alike" or after the characters in brackets, which is why it
    /// begins with "but".
    /// </summary>
    const string AsDefined = "but a name is given as it is defined";
    /// <summary>
    /// Has the mistaken text "zz 3" built in, so a row that expects this message must write exactly
    /// that as its unknown channel.
    /// </summary>
    const string NoChannel = "\"zz 3\" must be one of x, y, rot, sx, sy, scale, alpha and show, followed by its values";
    const string Plain = "a name is written in NFKC, the one form of each character that reads as it";

    /// <summary>
    /// Covers the plain wrong kinds of value and the references to nothing, with several on one
    /// line, to show that one mistake does not hide the next.
    /// </summary>
    [Fact]
    public void Every_mistake_on_a_line_is_reported_once_with_its_field_and_what_was_written()
    {
        var content = Bare.Load(("d.svg", Drawing), ("a.yaml", """
            template t:
              Drum: { beats: many, weight: lots, spare: gone, noise: gone }
            template u: { Drum: { beats: 1.5, weight: [1, 2] }, Box: { size: [1, x, x] } }
            sound s: { tones: [{ length: long, gain: loud }] }
            rig r: { drawing: d, clips: { c: { length: long } } }
            template base: { abstract: true, Drum: { beats: 1, weight: heavy } }
            template one: { inherits: base }
            template two: { inherits: base }
            """));

        // The order is part of the test: by line, and within a line as written. The message for
        // size stands twice because [1, x, x] holds two mistakes; "once" means once for each
        // mistake, not once for each wording.
        Assert.Equal(
            [
                "content/a.yaml:2: beats: \"many\" is not a whole number",
                "content/a.yaml:2: weight: \"lots\" is not a number",
                "content/a.yaml:2: spare: there is no template gone",
                "content/a.yaml:2: noise: there is no sound gone",
                "content/a.yaml:3: beats: 1.5 is not a whole number",
                "content/a.yaml:3: weight: a list of 2 is not a number",
                "content/a.yaml:3: size: \"x\" is not a number",
                "content/a.yaml:3: size: \"x\" is not a number",
                "content/a.yaml:4: length: \"long\" is not a number",
                "content/a.yaml:4: gain: \"loud\" is not a number",
                "content/a.yaml:5: length: \"long\" is not a number",
                "content/a.yaml:6: weight: \"heavy\" is not a number",
            ],
            content.Errors);
    }

    /// <summary>
    /// The message shows the number as it was written, 1e30 and not its digits. The wording tells
    /// whether the lower end counts: "from 0 to 15" lets 0 through, while "above 0 and at most 100"
    /// refuses it, as the row scale: 0 shows. 1e39 is more than a float can hold and must still be
    /// told as out of range.
    /// </summary>
    [Theory]
    [InlineData("Drum: { beats: 1, weight: 1e30 }", "weight: 1e30 must be from -100000 to 100000")]
    [InlineData("Drum: { beats: 1e12 }", "beats: 1e12 must be from -100000 to 100000")]
    [InlineData("Drum: { beats: 1, weight: 1e39 }", "weight: 1e39 must be from -100000 to 100000")]
    [InlineData("Box: { size: [1, -1] }", "size: -1 must be above 0 and at most 100000")]
    [InlineData("layer: 1e9", "layer: 1e9 must be from 0 to 15")]
    [InlineData("scale: 0", "scale: 0 must be above 0 and at most 100")]
    public void A_number_of_a_template_beyond_what_it_means_is_refused_with_its_range(string values, string expected)
    {
        // The values go on the line below the heading, indented as its map, which is why the
        // expected line is 2.
        var content = Bare.Load(("a.yaml", $"template t:\n  {values}"));
        // Assert.Single fails on no error as well as on two, so this also proves that a number is
        // not reported a second time by some later step.
        Assert.Equal($"content/a.yaml:2: {expected}", Assert.Single(content.Errors));
    }

    /// <summary>
    /// A wave is written centre~size, then x and its cycles, then @ and its phase, and its reach is
    /// the centre less and plus the size. So alpha .5~2 reaches .5 - 2 = -1.5 to .5 + 2 = 2.5. A
    /// negative size reaches as far as a positive one: .2~-.3 gives -0.1 to 0.5. A centre on the
    /// edge, such as rot 3600~3600, is refused for its reach of 7200. A channel given three times,
    /// as show is in one row, is still told once.
    /// </summary>
    [Theory]
    [InlineData("length: 1e-30", "length: 1e-30 must be from 0.001 to 60")]
    [InlineData("length: 1e30", "length: 1e30 must be from 0.001 to 60")]
    [InlineData("length: 1, fade: -1", "fade: -1 must be from 0 to 10")]
    [InlineData("length: 1, plays: 0", "plays: 0 must be from 1 to 10000")]
    [InlineData("length: 1, body: alpha 5", "body: alpha 5 must be from 0 to 1")]
    [InlineData("length: 1, body: y 3; alpha .3=-1", "body: alpha -1 must be from 0 to 1")]
    [InlineData("length: 1, body: sx 1e30", "body: sx 1e30 must be from -100 to 100")]
    [InlineData("length: 1, body: rot .5=1e30", "body: rot 1e30 must be from -3600 to 3600")]
    [InlineData("length: 1, body: rot 1e30=5", "body: rot 1e30=5: its time 1e30 must be from 0 to 1")]
    [InlineData("length: 1, body: rot ~9x1e9", "body: rot ~9x1e9: its cycles 1e9 must be a whole number from 1 to 100")]
    [InlineData("length: 1, body: rot ~9x-2", "body: rot ~9x-2: its cycles -2 must be a whole number from 1 to 100")]
    [InlineData("length: 1, body: alpha .5~2", "body: alpha .5~2 reaches -1.5 to 2.5; alpha must be from 0 to 1")]
    [InlineData("length: 1, body: x ~4@7", "body: x ~4@7: its phase 7 must be from -1 to 1")]
    [InlineData("length: 1, body: show 0=0 .5=.5", "body: show .5 must be a whole number from -1 to 255")]
    [InlineData("length: 1, body: rot 3600~3600", "body: rot 3600~3600 reaches 0 to 7200; rot must be from -3600 to 3600")]
    [InlineData("length: 1, body: x 1e5~1e5", "body: x 1e5~1e5 reaches 0 to 200000; x must be from -100000 to 100000")]
    [InlineData("length: 1, body: scale 100~100", "body: scale 100~100 reaches 0 to 200; scale must be from -100 to 100")]
    [InlineData("length: 1, body: alpha 1~1", "body: alpha 1~1 reaches 0 to 2; alpha must be from 0 to 1")]
    [InlineData("length: 1, body: alpha .2~-.3x2", "body: alpha .2~-.3x2 reaches -0.1 to 0.5; alpha must be from 0 to 1")]
    [InlineData("length: 1, body: rot ~9x2@-.3; rot 5", "body: rot is given twice; a piece's line gives each channel once")]
    [InlineData("length: 1, body: show 0; x 1; show 0; show .5=0", "body: show is given twice; a piece's line gives each channel once")]
    [InlineData("length: 1, body: rot .45=17>>", "body: \"rot 17>>\" is no number")]
    [InlineData("fade: 1", "the clip c needs a length")]
    public void A_number_of_a_clip_beyond_what_it_means_is_refused_once_with_its_range(string clip, string expected)
    {
        var content = Bare.Load(("d.svg", Drawing), ("a.yaml", $"rig r: {{ drawing: d, clips: {{ c: {{ {clip} }} }} }}\nrig s: {{ inherits: r }}"));
        Assert.Equal($"content/a.yaml:1: {expected}", Assert.Single(content.Errors));
    }

    /// <summary>
    /// The word forever is taken in any capitals, but not with a Cyrillic letter in it: U+0435
    /// looks like e, so the message names the word it resembles and still refuses it. Each refused
    /// value leaves the clip playing once, which is the 1 in those rows.
    /// </summary>
    [Theory]
    [InlineData("forever", Clip.Forever, "")]
    [InlineData("FOREVER", Clip.Forever, "")]
    [InlineData("Forever", Clip.Forever, "")]
    [InlineData("7", 7, "")]
    [InlineData("forevr", 1, "plays: \"forevr\" is neither a whole number nor forever")]
    [InlineData("2.5", 1, "plays: 2.5 is neither a whole number nor forever")]
    [InlineData("[1, 2]", 1, "plays: a list of 2 is neither a whole number nor forever")]
    [InlineData("for\u0435ver", 1, "plays: \"for\u0435ver\" is neither a whole number nor forever; value forever reads alike (U+0435 reads as U+0065), " + AsDefined)]
    public void A_clip_plays_a_whole_number_of_times_or_forever_written_in_any_capitals(string plays, int expected, string error)
    {
        // The clip has its needed length, so a wrong plays is the only thing there is to report.
        var content = Bare.Load(("d.svg", Drawing), ("a.yaml", $"rig r: {{ drawing: d, clips: {{ c: {{ length: 1, plays: {plays} }} }} }}"));
        // An empty string in the row stands for no errors at all, not for an empty message.
        Assert.Equal(error.Length == 0 ? [] : [$"content/a.yaml:1: {error}"], content.Errors);
        // The rig and its clip can be fetched even after an error, so this checks the value that a
        // refused plays leaves behind as well as the message.
        Assert.Equal(expected, content.Get<RigDefinition>("r").FindClip("c")!.Plays);
    }

    /// <summary>
    /// One run must tell every mistake, in the order written. A key with a refused time does not
    /// count as the key before the next one: after .5 and 1.5=3 the key .7=2 draws no complaint,
    /// though .7 is less than 1.5. In these rows a wave whose centre is in range is told by its
    /// reach, as 5~9e3 gives -8995 to 9005; when the centre is out too, as in alpha 5~2, centre and
    /// size are told apart, the size against half the channel's span.
    /// </summary>
    [Theory]
    [InlineData(
        "body: x .5=1e40 1.5=3 .7=2; zz 3; sx 1e30; y 2; alpha 5; show 99",
        "body: x 1e40 must be from -100000 to 100000|body: x 1.5=3: its time 1.5 must be from 0 to 1|"
        + $"body: {NoChannel}|body: sx 1e30 must be from -100 to 100|"
        + "body: alpha 5 must be from 0 to 1|body lacks a display that \"show 99\" shows")]
    [InlineData("body: rot 2=1 .5=1e9", "body: rot 2=1: its time 2 must be from 0 to 1|body: rot 1e9 must be from -3600 to 3600")]
    [InlineData(
        "body: alpha 5~2x0@7",
        "body: alpha 5~2x0@7: its centre 5 must be from 0 to 1|body: alpha 5~2x0@7: its size 2 must be from -0.5 to 0.5|"
        + "body: alpha 5~2x0@7: its cycles 0 must be a whole number from 1 to 100|body: alpha 5~2x0@7: its phase 7 must be from -1 to 1")]
    [InlineData(
        "body: rot 3000~1000x0; x 1e9; rot 5~9e3",
        "body: rot 3000~1000x0 reaches 2000 to 4000; rot must be from -3600 to 3600|"
        + "body: rot 3000~1000x0: its cycles 0 must be a whole number from 1 to 100|body: x 1e9 must be from -100000 to 100000|"
        + "body: rot is given twice; a piece's line gives each channel once|body: rot 5~9e3 reaches -8995 to 9005; rot must be from -3600 to 3600")]
    [InlineData(
        "body: rot .5=1 .3=2; x .3=1 .3=2; y 1=1=1; sx 1=1=1; sy ~x~; scale ~x~; show ~2; zz 3, arm: rot .5=1 .3=2; y 1=1=1; sy ~x~; show ~2; zz 3",
        "body: rot .3=2: its time .3 must be after the key before it, at .5|body: x .3=2: its time .3 must be after the key before it, at .3|"
        + "body: \"y 1=1=1\" is no key; write time=value|body: \"sx 1=1=1\" is no key; write time=value|body: \"sy ~x~\" is no wave|"
        + "body: \"scale ~x~\" is no wave|body: show takes a display or keys, not a wave|body: " + NoChannel
        + "|arm: rot .3=2: its time .3 must be after the key before it, at .5|arm: \"y 1=1=1\" is no key; write time=value|"
        + "arm: \"sy ~x~\" is no wave|arm: show takes a display or keys, not a wave|arm: " + NoChannel)]
    [InlineData(
        "events: FOO=abc A=.5 BAR=2",
        "\"FOO=abc\" is no event; write NAME=time, with a time from 0 to 1|\"BAR=2\" is no event; write NAME=time, with a time from 0 to 1")]
    public void Every_mistake_of_a_clips_tracks_and_events_is_reported_in_one_run(string line, string expected)
    {
        // A second group, arm, is put before the closing tag, since the longest row gives tracks
        // to two pieces. The heir s again checks that nothing is repeated for a rig that only
        // inherits the clip.
        var content = Bare.Load(("d.svg", Drawing.Replace("</svg>", "<g id=\"arm\"><path/></g></svg>", StringComparison.Ordinal)), ("a.yaml", $"rig r: {{ drawing: d, clips: {{ c: {{ length: 1, {line} }} }} }}\nrig s: {{ inherits: r }}"));
        Assert.Equal(expected.Split('|').Select(message => $"content/a.yaml:1: {message}"), content.Errors);
    }

    /// <summary>An event's name is a name: the one the code listens for is found only as it is written.</summary>
    [Theory]
    [InlineData("=.3", "the name \"\" is empty, or has a space at an end or two together; " + GoodName)]
    [InlineData("\u200BHIT=.5", "the name \"\\u200BHIT\" holds U+200B (a zero-width space); " + GoodName)]
    [InlineData("A\u00A0B=.2", "the name \"A\\u00A0B\" holds U+00A0 (a no-break space); " + GoodName)]
    [InlineData("\u0415ND=1", "the name \"\u0415ND\" mixes Cyrillic with Latin at U+004E; " + OneAlphabet)]
    [InlineData("END=1", null)]
    [InlineData("End=1 BEGIN=0", "the clip spin lacks the event END; event End reads alike, " + AsDefined)]
    [InlineData(
        "BEGIN=0", "|content/a.yaml:2: b: the clip spin of mute lacks the event END|content/a.yaml:5: d: the clip spin of loud lacks the event END")]
    public void An_event_that_is_no_good_name_or_reads_as_the_one_waited_for_is_told_once_at_its_line(string events, string? expected)
    {
        // Dancer is what waits for the event END in the clip spin. The lines are: 1 the rig mute,
        // 2 template b using it, 3 template c inheriting b, 4 the rig loud inheriting mute, 5
        // template d using loud. With END missing, b and d are told, but not c, which only
        // inherits what b was told for.
        var content = Bare.Load(
            ("d.svg", """<svg xmlns="http://www.w3.org/2000/svg"><g id="body"><path/></g><g id="body.1"><path/></g></svg>"""),
            ("a.yaml", $"rig mute: {{ drawing: d, clips: {{ spin: {{ length: 1, events: {events} }} }} }}\n"
                + "template b: { Rig: mute, Dancer: {} }\ntemplate c: { inherits: b }\nrig loud: { inherits: mute }\ntemplate d: { Rig: loud, Dancer: {} }"));
        // The row's text takes three forms. Null means no errors; a leading bar means whole
        // messages with their own lines for the templates that need the event; anything else is
        // one message at the line of the rig. The list pattern strips the bar and keeps the rest
        // as a string, and must come before the last arm, which would match it too.
        Assert.Equal(expected switch
        {
            null => [],
            ['|', .. var heirs] => heirs.Split('|'),
            _ => [$"content/a.yaml:1: {expected}"],
        }, content.Errors);
    }

    /// <summary>
    /// The ends of each range belong to it, so a check that used "less than" where it needs "at
    /// most" would fail here.
    /// </summary>
    [Fact]
    public void A_wave_that_stays_within_its_channel_is_good_to_its_edges()
    {
        // Each wave touches a limit: rot 1800 with size 1800 reaches 0 to 3600, with the most
        // cycles, 100, and the lowest phase, -1. x reaches -100000 to 0, sy -100 to 0, and alpha
        // .7 with .3 reaches .4 to 1. The negative size of rot is allowed.
        var clip = "body: rot 1800~-1800x100@-1; x -5e4~5e4; sy -50~50; alpha .7~.3";
        Assert.Empty(Bare.Load(("d.svg", Drawing), ("a.yaml", $"rig r: {{ drawing: d, clips: {{ c: {{ length: 1, {clip} }} }} }}")).Errors);
    }

    [Theory]
    [InlineData("<g id='leaf' data-behind='head'/>|<g id='stem'/>|<g id='head'/>", "root stem leaf head", "")]
    [InlineData("<g id='c'/>|<g id='a' data-behind='b'/>|<g id='b' data-behind='c'/>", "root a b c", "")]
    [InlineData(
        "<g id='stem' data-behind='head'/>|<g id='head' data-behind='stem'/>", "root stem head",
        "content/d.svg:2: data-behind=\"head\": what stem goes behind runs in a circle: stem goes behind head, head behind stem")]
    [InlineData(
        "<g id='d' data-behind='a'/>|<g id='b' data-behind='c'/>|<g id='a' data-behind='b'/>|<g id='c' data-behind='a'/>", "root b d a c",
        "content/d.svg:3: data-behind=\"c\": what b goes behind runs in a circle: b goes behind c, c behind a, a behind b")]
    [InlineData("<g id='head'/>|<g id='stem' data-behind='stem'/>", "", "content/d.svg:3: stem cannot go behind itself")]
    [InlineData("<g id='stem' data-behind='leaf'/>|<g id='head'/>", "", "content/d.svg:2: there is no piece leaf to go behind")]
    [InlineData(
        "<g id='stem' data-behind='root'/>|<g id='head' data-behind='gone'/>", "",
        "content/d.svg:2: stem cannot go behind root, the bone that stays behind every piece\ncontent/d.svg:3: there is no piece gone to go behind")]
    public void A_piece_goes_behind_any_other_piece_of_its_rig_wherever_that_is_drawn(string groups, string order, string expected)
    {
        var drawing = $"<svg xmlns='http://www.w3.org/2000/svg'>\n{groups.Replace("|", "\n", StringComparison.Ordinal)}\n</svg>";
        var content = Bare.Load(("d.svg", drawing), ("a.yaml", "rig r: { drawing: d }"));
        // The errors are joined into one string so that a row can give none, one or two of them as
        // a constant; an empty string is the expectation of no errors.
        Assert.Equal(expected, string.Join('\n', content.Errors));
        // A row with no order names a piece that cannot be gone behind, and only its errors are
        // compared. The rows with a circle do give an order: the rig can still be fetched and
        // holds each piece once in spite of the error.
        if (order.Length > 0)
            Assert.Equal(order, string.Join(' ', content.Get<RigDefinition>("r").Pieces.Select(piece => piece.Name)));
    }

    /// <summary>
    /// The doubled backslash leaves the escape for YAML to read, so the file itself looks plain and
    /// the hidden character appears only once the value is decoded. The message writes it as an
    /// escape again, as it could not be seen otherwise.
    /// </summary>
    [Theory]
    [InlineData("\"sound s\\u200F\": { tones: { length: 1 } }", 2, "the name \"s\\u200F\" holds U+200F (a right-to-left mark)")]
    [InlineData("\"sound s\\0\": { tones: { length: 1 } }", 2, "the name \"s\\0\" holds U+0000 (a NUL)")]
    [InlineData("\"sound s\\u00A0t\": { tones: { length: 1 } }", 2, "the name \"s\\u00A0t\" holds U+00A0 (a no-break space)")]
    [InlineData("\"sound s\\uFE0F\": { tones: { length: 1 } }", 2, "the name \"s\\uFE0F\" holds U+FE0F (a character that draws nothing)")]
    [InlineData("\"sound s \": { tones: { length: 1 } }", 2, "the name \"s \" is empty, or has a space at an end or two together")]
    [InlineData("\"sound p\\u00ADea\": { tones: { length: 1 } }", 2, "the name \"p\\u00ADea\" holds U+00AD (a soft hyphen)")]
    [InlineData("template t:\n  Drum: { beats: 1, noise: \"s\\u200B\" }", 3, "the name \"s\\u200B\" holds U+200B (a zero-width space)")]
    [InlineData("template t: { inherits: \"u\\u2028\" }\ntemplate u: {}", 2, "the name \"u\\u2028\" holds U+2028 (a line break)")]
    [InlineData("template t:\n  Sprite: \"d/body\\u200E\"", 3, "the name \"d/body\\u200E\" holds U+200E (a left-to-right mark)")]
    public void A_name_that_holds_what_cannot_be_seen_is_refused_where_it_is_written(string yaml, int line, string expected)
    {
        var content = Bare.Load(("d.svg", Drawing), ("a.yaml", "sound s: { tones: { length: 1 } }\n" + yaml));
        // The rows that refer to something by a bad name expect one error too: the name is
        // refused, and there is no second message that nothing of that name exists.
        var error = Assert.Single(content.Errors);
        // Compares up to the start of the rule about names, so the rest of that sentence is left
        // to the tests that spell it out in full.
        Assert.StartsWith($"content/a.yaml:{line}: {expected}; a name is words of visible characters", error);
    }

    /// <summary>
    /// Here the C# escapes put the characters themselves into the file. The message names the first
    /// character that NFKC may change: after a, U+0301 joins to make one letter, so it is named;
    /// after x nothing joins, but U+0316 belongs before U+0301 in the order of marks, so U+0316 is
    /// named. A digit counts towards an alphabet too, so an Arabic digit after Latin letters is a
    /// mix, while 0 to 9 stand with any.
    /// </summary>
    [Theory]
    [InlineData("\"sound cafe\u0301\": { tones: { length: 1 } }", 2, "the name \"cafe\\u0301\" holds U+0301, which NFKC may write otherwise")]
    [InlineData("\"sound \uFF42oom\": { tones: { length: 1 } }", 2, "the name \"\\uFF42oom\" holds U+FF42, which NFKC may write otherwise")]
    [InlineData("\"sound \u00EA\u0323\": { tones: { length: 1 } }", 2, "the name \"\u00EA\\u0323\" holds U+0323, which NFKC may write otherwise")]
    [InlineData("\"sound a\u0301\u0316\": { tones: { length: 1 } }", 2, "the name \"a\\u0301\\u0316\" holds U+0301, which NFKC may write otherwise")]
    [InlineData("\"sound x\u0301\u0316\": { tones: { length: 1 } }", 2, "the name \"x\\u0301\\u0316\" holds U+0316, which NFKC may write otherwise")]
    [InlineData("\"sound \uAC00\u11A8\": { tones: { length: 1 } }", 2, "the name \"\uAC00\\u11A8\" holds U+11A8, which NFKC may write otherwise")]
    [InlineData("\"sound b\u043Eom\": { tones: { length: 1 } }", 2, "the name \"b\u043Eom\" mixes Latin with Cyrillic at U+043E")]
    [InlineData("sound wave\u0661: { tones: { length: 1 } }", 2, "the name \"wave\u0661\" mixes Latin with Arabic at U+0661, a digit of Arabic")]
    [InlineData("sound \u8C4C\u8C46\u0967: { tones: { length: 1 } }", 2, "the name \"\u8C4C\u8C46\u0967\" mixes Han with Devanagari at U+0967, a digit of Devanagari")]
    [InlineData("sound \"发射 \": { tones: { length: 1 } }", 2, "the name \"\\\"发射 \\\"\" holds a quotation mark")]
    [InlineData("sound it's: { tones: { length: 1 } }", 2, "the name \"it's\" holds a quotation mark")]
    [InlineData("template t:\n  Drum: { beats: 1, noise: \"\uFF53\" }", 3, "the name \"\\uFF53\" holds U+FF53, which NFKC may write otherwise")]
    [InlineData("template t:\n  Sprite: \"d/b\u03BFdy\"", 3, "the name \"d/b\u03BFdy\" mixes Latin with Greek at U+03BF")]
    public void A_name_that_reads_as_another_is_refused_where_it_is_written(string yaml, int line, string expected)
    {
        var content = Bare.Load(("d.svg", Drawing), ("a.yaml", "sound s: { tones: { length: 1 } }\n" + yaml));
        // The closing semicolon and space pin the end of the reason, while the rule after it
        // differs from row to row and is not compared.
        Assert.StartsWith($"content/a.yaml:{line}: {expected}; ", Assert.Single(content.Errors));
    }

    /// <summary>
    /// The mark may begin the name or any later word: "a" followed by a space and U+0301 is refused
    /// as well. The rule covers signs of other scripts, such as U+093E, and enclosing marks, such
    /// as U+20DD, and not accents alone.
    /// </summary>
    [Theory]
    [InlineData("\"sound \u0301a\": { tones: { length: 1 } }", 2, "\\u0301a", "0301")]
    [InlineData("\"sound a \u0301b\": { tones: { length: 1 } }", 2, "a \\u0301b", "0301")]
    [InlineData("sound \u093E\u0915: { tones: { length: 1 } }", 2, "\\u093E\u0915", "093E")]
    [InlineData("template t:\n  Drum: { beats: 1, noise: \"\u20DDs\" }", 3, "\\u20DDs", "20DD")]
    public void A_name_whose_word_begins_with_a_mark_is_refused_as_the_mark_has_nothing_to_be_drawn_upon(string yaml, int line, string shown, string mark)
    {
        var content = Bare.Load(("a.yaml", "sound s: { tones: { length: 1 } }\n" + yaml));
        // This message is the usual rule about names with one clause added at its end, so it is
        // written out whole and compared whole.
        Assert.Equal(
            $"content/a.yaml:{line}: the name \"{shown}\" begins a word with U+{mark}, a mark, which is drawn upon the character before it; "
                + "a name is words of visible characters (letters, marks, digits, punctuation, symbols) between single spaces, "
                + "each mark after the character that it is drawn upon",
            Assert.Single(content.Errors));
    }

    /// <summary>
    /// Guards against refusing too much. U+0316 after U+00EA stays as it is, where U+0323 in its
    /// place would join the letter and be refused; U+1161 after the full syllable U+AC00 joins
    /// nothing, where U+11A8 would. Han stands with kana, Hangul and Bopomofo in the first rows of
    /// names.
    /// </summary>
    [Fact]
    public void Names_of_one_alphabet_in_their_plain_form_are_good_whatever_their_alphabet()
    {
        // Marks that join nothing before them and stand in the order of their classes are as NFKC writes them.
        var names = new[]
        {
            "Obj_向日葵", "ひまわり向日葵 2", "한국어漢字", "ㄅㄆ注音", "café", "ΣΟΦΙΑ σοφία", "Москва-2", "ブ", "caf\u00E9\u0301\u0301",
            "x\u0301", "q\u0301 q\u0323", "\u00EA\u0316", "\u1EC7\u0323", "\uAC00\u1161", "\u1100\u119E", "नमस्ते दुनिया", "สวัสดี", "-\u20DD",
        };
        // The names are all sounds of one file, so besides being well formed they must not read
        // alike among themselves; a new name that resembles one in the list would fail as a
        // duplicate.
        var yaml = string.Concat(names.Select(name => $"\"sound {name}\": {{ tones: {{ length: 1 }} }}\n"));
        Assert.Empty(Bare.Load(("a.yaml", yaml)).Errors);
    }

    /// <summary>
    /// Names are compared within their kind, so template Boom beside sound boom is no mistake.
    /// Letter case is matched beyond Latin, as the Greek pair shows.
    /// </summary>
    [Fact]
    public void Names_of_one_kind_that_differ_only_in_letter_case_are_one_name_given_twice()
    {
        // d.svg is passed first, yet the error falls on it and counts D.svg as the earlier one.
        // The result therefore does not follow the order in which the files are passed here.
        var content = Bare.Load(
            ("d.svg", Drawing),
            ("D.svg", Drawing),
            ("a.yaml", "sound boom: { tones: { length: 1 } }\nsound BOOM: { tones: { length: 1 } }\n"
                + "sound σοφία: { tones: { length: 1 } }\nsound ΣΟΦΊΑ: { tones: { length: 1 } }\ntemplate Boom: {}\n"));
        Assert.Equal(
            [
                "content/d.svg:1: d is already defined at content/D.svg:1, as D; " + OneInAnyCase,
                "content/a.yaml:2: sound BOOM is already defined at content/a.yaml:1, as sound boom; " + OneInAnyCase,
                "content/a.yaml:4: sound ΣΟΦΊΑ is already defined at content/a.yaml:3, as sound σοφία; " + OneInAnyCase,
            ],
            content.Errors);
    }

    [Theory]
    [InlineData("\u529B\u91CF", "\u30AB\u91CF", "U+30AB reads as U+529B")]
    [InlineData("\u0410\u0412\u0421", "ABC", "U+0041 U+0042 U+0043 read as U+0410 U+0412 U+0421")]
    [InlineData("ABE", "\u0391\u0392\u0395", "U+0391 U+0392 U+0395 read as U+0041 U+0042 U+0045")]
    [InlineData("\u53D1\u5C04-1", "\u53D1\u5C04\u20101", "U+2010 reads as U+002D")]
    [InlineData("\u53D1\u5C04\u22121", "\u53D1\u5C04-1", "U+002D reads as U+2212")]
    [InlineData("wave1", "WaveL", "U+004C reads as U+0031")]
    [InlineData("com", "corn", "U+0072 U+006E read as U+006D")]
    [InlineData("abi", "ab\u0131", "U+0131 reads as U+0069")]
    [InlineData("abI", "ab\u0131", "U+0131 reads as U+0049")]
    [InlineData("iy", "\u0130y", "U+0130 reads as U+0069")]
    public void Names_of_one_kind_that_read_alike_are_one_name_given_twice(string first, string second, string why)
    {
        var content = Bare.Load(("a.yaml", $"\"sound {first}\": {{ tones: {{ length: 1 }} }}\n\"template {second}\": {{}}\n"
            + $"\"sound {second}\": {{ tones: {{ length: 1 }} }}\n"));
        Assert.Equal(
            $"content/a.yaml:3: sound {second} is already defined at content/a.yaml:1, as sound {first}; {why}, and {OneAsRead}",
            Assert.Single(content.Errors));
    }

    /// <summary>
    /// A reference is never resolved to the name it resembles; the likeness only helps the writer
    /// find the slip. When case is the whole difference, as with BOOM, no characters are listed in
    /// brackets.
    /// </summary>
    [Theory]
    [InlineData("Drum: { beats: 1, noise: BOOM }", "noise: there is no sound BOOM; sound boom reads alike")]
    [InlineData("Drum: { beats: 1, noise: \u53D1\u5C04\u22121 }", "noise: there is no sound \u53D1\u5C04\u22121; sound \u53D1\u5C04-1 reads alike (U+2212 reads as U+002D)")]
    [InlineData("Drum: { beats: 1, spare: \u0422\u041E\u0423 }", "spare: there is no template \u0422\u041E\u0423; template toy reads alike" + Toy)]
    [InlineData("inherits: \u0422\u041E\u0423", "there is no template \u0422\u041E\u0423 to inherit from; template toy reads alike" + Toy)]
    public void A_name_given_as_one_that_reads_alike_finds_nothing_and_says_what_it_reads_as(string given, string expected)
    {
        var content = Bare.Load(("a.yaml", "sound boom: { tones: { length: 1 } }\n\"sound \u53D1\u5C04-1\": { tones: { length: 1 } }\n"
            + $"template toy: {{}}\ntemplate t:\n  {given}\n"));
        Assert.Equal($"content/a.yaml:5: {expected}, but a name is given as it is defined", Assert.Single(content.Errors));
    }

    /// <summary>
    /// A component is found only in its own capitals, so rig is not Rig. A hint is given when the
    /// key reads alike, or when it breaks the rules for a name at a spot where a known key has
    /// another character: U+0448 does not look like i, yet mixes Cyrillic into R_g and is told
    /// against Rig. A key that resembles nothing, such as heft, gets no hint.
    /// </summary>
    [Theory]
    [InlineData("rig: {}", "there is no component rig; key Rig reads alike, but a name is given as it is defined")]
    [InlineData("R\u0456g: {}", "there is no component R\u0456g; key Rig reads alike (U+0456 reads as U+0069), but a name is given as it is defined")]
    [InlineData("R\u0448g: {}", "there is no component R\u0448g; \"R\\u0448g\" mixes Latin with Cyrillic at U+0448, where key Rig has U+0069")]
    [InlineData("t\u0430g: x", "there is no component t\u0430g; key tag reads alike (U+0430 reads as U+0061), but a name is given as it is defined")]
    [InlineData("Drum: { beats: 1, w\u0435ight: 2 }", "Drum has no field w\u0435ight; field Weight reads alike (U+0435 reads as U+0065), but a name is given as it is defined")]
    [InlineData("Drum: { beats: 1, \uFF57eight: 2 }", "Drum has no field \uFF57eight; \"\\uFF57eight\" holds U+FF57, which NFKC may write otherwise, where field Weight has U+0057")]
    [InlineData("Drum: { beats: 1, we\u0131ght: 2 }", "Drum has no field we\u0131ght; field Weight reads alike (U+0131 reads as U+0069), but a name is given as it is defined")]
    [InlineData("Drum: { beats: 1, heft: 2 }", "Drum has no field heft")]
    public void A_key_that_reads_like_a_known_one_is_told_with_what_it_reads_as(string given, string expected) =>
        Assert.Equal($"content/a.yaml:2: {expected}", Assert.Single(Bare.Load(("a.yaml", $"template t:\n  {given}\n")).Errors));

    /// <summary>Each other word that names nothing known: a kind of entry, a piece of a drawing, a channel and a picture.</summary>
    [Theory]
    [InlineData("t\u0435mplate t: {}", 1, "expected \"kind name\", the kind being one of ")]
    [InlineData("rig r: { drawing: d, omit: [B\u043Edy] }", 1, "there is no piece B\u043Edy to omit; piece body reads alike (U+043E reads as U+006F), " + AsDefined)]
    [InlineData("rig r: { drawing: d, clips: { c: { length: 1, b\u043Edy: x 1 } } }", 1, "the drawing has no piece b\u043Edy; piece body reads alike (U+043E reads as U+006F), " + AsDefined)]
    [InlineData("rig r: { drawing: d, clips: { c: { length: 1, body: r\u043Et 1 } } }", 1, "body: \"r\u043Et 1\" must be one of x, y, rot, sx, sy, scale, alpha and show, followed by its values; channel rot reads alike (U+043E reads as U+006F), " + AsDefined)]
    [InlineData("sound s: { tones: { wave: \u0455ine, length: 1 } }", 1, "wave: \"\u0455ine\" is not one of sine, triangle, square, saw, noise; value sine reads alike (U+0455 reads as U+0073), " + AsDefined)]
    [InlineData("sound s: { tones: { wave: s\u0430w, length: 1 } }", 1, "wave: \"s\u0430w\" is not one of sine, triangle, square, saw, noise; value saw reads alike (U+0430 reads as U+0061), " + AsDefined)]
    [InlineData("template t: { Sprite: d/Body }", 1, "Sprite: there is no picture d/Body; write drawing/group; picture d/body reads alike, " + AsDefined)]
    public void Every_other_word_that_reads_like_a_known_one_is_told_with_it(string yaml, int line, string expected)
    {
        // The drawing is loaded for each row, because the rows about pieces, channels and pictures
        // need d and its one piece body to have something to resemble.
        var error = Assert.Single(Bare.Load(("d.svg", Drawing), ("a.yaml", yaml)).Errors);
        // Only the beginning is compared, as the message for an unknown kind goes on with a list
        // of the kinds that this test does not spell out.
        Assert.StartsWith($"content/a.yaml:{line}: {expected}", error);
        // Only the first row has text left over after the list of kinds, so its hint is checked
        // from the end. The search is ordinal and matches the Cyrillic letter itself, so the rows
        // that begin with a Latin "template" are passed over.
        if (yaml.StartsWith("t\u0435", StringComparison.Ordinal))
            Assert.EndsWith("; kind template reads alike (U+0435 reads as U+0065), " + AsDefined, error);
    }

    /// <summary>A field's key, and a clip's, is read in any capitals, so two that differ only in them give one value twice; a family's track for a piece in other capitals is told.</summary>
    [Theory]
    [InlineData("template t:\n  Drum: { beats: 1, Beats: 2 }", "content/a.yaml:2: Beats: the field is given already at content/a.yaml:2, as beats; " + OneInAnyCase)]
    [InlineData("sound s:\n  level: 1\n  Level: 4\n  tones: { length: 1, LENGTH: 2 }",
        "content/a.yaml:3: Level: the field is given already at content/a.yaml:2, as level; " + OneInAnyCase
        + "|content/a.yaml:4: LENGTH: the field is given already at content/a.yaml:4, as length; " + OneInAnyCase)]
    [InlineData("template p: { abstract: true, Drum: { beats: 1 } }\ntemplate t:\n  inherits: p\n  Drum: { Beats: 2 }", null)]
    [InlineData("rig r:\n  drawing: d\n  clips: { c: { length: 1, LENGTH: 50 } }",
        "content/a.yaml:3: LENGTH: the field is given already at content/a.yaml:3, as length; " + OneInAnyCase)]
    [InlineData("rig p: { abstract: true, clips: { c: { length: 1 } } }\nrig r:\n  inherits: p\n  drawing: d\n  clips: { c: { Length: 2 } }", null)]
    [InlineData("rig p: { abstract: true, clips: { c: { length: 1, Body: x 1, wing: x 1 } } }\nrig r: { inherits: p, drawing: d }\nrig s: { inherits: p, drawing: d }",
        "content/a.yaml:1: the drawing has no piece Body; piece body reads alike, " + AsDefined)]
    public void A_key_in_other_capitals_is_the_key_it_reads_as_and_is_told_once_where_it_is_written(string yaml, string? expected)
    {
        // A key counts as given twice only within one map: an heir that writes Beats over the
        // inherited beats replaces it, and no error is expected. In the last row the parent has no
        // drawing of its own, so a track for wing, a piece that d lacks, is let pass, while Body
        // is told because body differs from it only in case; it is told once though two rigs
        // inherit it.
        var content = Bare.Load(("d.svg", Drawing), ("a.yaml", yaml));
        // A null expectation becomes an empty list, so those rows check that nothing at all is
        // reported.
        Assert.Equal(expected?.Split('|') ?? [], content.Errors);
    }

    /// <summary>
    /// The tilde is YAML's null, and writing it for an inherited key takes the value away instead
    /// of leaving the parent's in place.
    /// </summary>
    [Fact]
    public void A_needed_value_that_an_heir_takes_away_is_told_at_the_heir_by_its_name()
    {
        var content = Bare.Load(("a.yaml", "sound base: { abstract: true, tones: { length: 1 } }\nsound \u5DF1: { inherits: base, tones: ~ }\n"));
        Assert.Equal("content/a.yaml:2: sound \u5DF1 needs tones", Assert.Single(content.Errors));
    }

    /// <summary>
    /// Begins with a space because it is joined straight onto "reads alike". The letters are
    /// Cyrillic capitals matched with a Latin lower-case name, so the numbers given are those of t,
    /// o and y and not of T, O and Y.
    /// </summary>
    const string Toy = " (U+0422 U+041E U+0423 read as U+0074 U+006F U+0079)";

    /// <summary>
    /// An id is checked wherever it stands, inside defs as well as on a drawn group, since both
    /// share one set of names.
    /// </summary>
    [Fact]
    public void Every_id_of_a_drawing_is_a_name_and_ids_that_read_alike_are_one()
    {
        var content = Bare.Load(("d.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\">\n<g id=\"pea\"><path/></g>\n"
            + "<g id=\"p\u00ADea\"><path/></g>\n<g id=\"p\u0435a\"><path/></g>\n"
            + "<defs><g id=\"\uFF50\uFF45\uFF41\"/><g id=\"Pea\"/></defs>\n<g id=\"\u0440\u0435\u0430\"><path/></g>\n</svg>"));
        Assert.Equal(
            [
                "content/d.svg:3: the name \"p\\u00ADea\" holds U+00AD (a soft hyphen); a name is words of visible characters "
                    + "(letters, marks, digits, punctuation, symbols) between single spaces",
                "content/d.svg:4: the name \"p\u0435a\" mixes Latin with Cyrillic at U+0435; " + OneAlphabet,
                "content/d.svg:5: the name \"\\uFF50\\uFF45\\uFF41\" holds U+FF50, which NFKC may write otherwise; " + Plain,
                "content/d.svg:5: the id Pea is used twice, as pea; " + OneInAnyCase,
                "content/d.svg:6: the id \u0440\u0435\u0430 is used twice, as pea; U+0440 U+0435 U+0430 read as U+0070 U+0065 U+0061, and "
                    + OneAsRead,
            ],
            content.Errors);
    }

    /// <summary>
    /// A path that holds a hidden character or a line break is put in quotes with escapes; written
    /// raw, the break in "a\nb.yaml" would split the error over two lines.
    /// </summary>
    [Fact]
    public void A_drawing_whose_file_name_holds_what_cannot_be_seen_is_refused_and_its_path_quoted()
    {
        // The drawing's file name is the name that rigs use, so it must obey the rules for names.
        // The YAML file's name is only shown, so its line break brings quotes but no error of its
        // own, and what the file holds is still checked.
        var content = Bare.Load(("d\u200F.svg", Drawing), ("a\nb.yaml", "template t:\n  Flute: {}"));
        Assert.Equal(
            [
                "\"content/d\\u200F.svg\":1: the name \"d\\u200F\" holds U+200F (a right-to-left mark); "
                    + "a name is words of visible characters (letters, marks, digits, punctuation, symbols) between single spaces",
                "\"content/a\\nb.yaml\":2: there is no component Flute",
            ],
            content.Errors);
    }

    [Fact]
    public void A_heading_that_reads_right_says_what_else_it_holds()
    {
        // The mark stands at the start of the second line and not of the file.
        var error = Assert.Single(Bare.Load(("a.yaml", "template s: {}\n\uFEFFtemplate t: {}")).Errors);
        // The beginning and the end are checked apart, because the list of kinds between them is
        // not part of this test.
        Assert.StartsWith("content/a.yaml:2: expected \"kind name\"", error);
        Assert.EndsWith("; \"\\uFEFFtemplate t\" holds U+FEFF (a byte-order mark)", error);
    }

    /// <summary>
    /// Each kind of character is told once with its count, in the order of first appearance, so
    /// three words split by two returns give one message with "2 times". A plain line break,
    /// repeated spaces and a space at the end are allowed in a text, though a name may not have
    /// such spaces.
    /// </summary>
    [Theory]
    [InlineData("\"行\\r行\\r行\"", "U+000D (a line break) stands 2 times")]
    [InlineData("\"行\\u2028行\"", "U+2028 (a line break) stands 1 time")]
    [InlineData("\"a\\tb\"", "U+0009 (a tab) stands 1 time")]
    [InlineData("\"a\\u200Bb\"", "U+200B (a zero-width space) stands 1 time")]
    [InlineData("\"a\\u00ADb\\a\"", "U+00AD (a soft hyphen) stands 1 time|U+0007 (a control character) stands 1 time")]
    [InlineData("\"一行\\n二行， three  words \"", "")]
    [InlineData("|\n      行\n      行", "")]
    public void A_text_holds_only_what_its_label_draws_or_breaks_at(string words, string expected)
    {
        var content = Bare.Load(("a.yaml", $"template t:\n  Abacus:\n    words: {words}\n"));
        // Empty parts are dropped so that an empty expectation gives no messages; a plain Split of
        // "" gives one empty string, and the test would then wait for an error that never comes.
        Assert.Equal(
            expected.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(character => $"content/a.yaml:3: words: {character} in the text, "
                + "where a label neither draws nor breaks at it; a text holds visible characters, spaces and line breaks (\\n)"),
            content.Errors);
    }

    /// <summary>
    /// A bad folder name does not stop the reading of its files: the unknown component inside is
    /// told as well.
    /// </summary>
    [Fact]
    public void A_folder_is_named_as_a_file_is_and_what_it_holds_is_read()
    {
        // The second folder holds a single space between words, which the rule for names allows,
        // so it adds nothing to the list.
        var content = Bare.Load(("a\u200Bb/t.yaml", "template t:\n  Flute: {}"), ("ok/c d/u.yaml", "template u: {}"));
        // The error for a folder has no line number, as there is no line in any file to point to.
        Assert.Equal(
            [
                "\"content/a\\u200Bb\": the name \"a\\u200Bb\" holds U+200B (a zero-width space); "
                    + "a name is words of visible characters (letters, marks, digits, punctuation, symbols) between single spaces",
                "\"content/a\\u200Bb/t.yaml\":2: there is no component Flute",
            ],
            content.Errors);
    }

    /// <summary>
    /// In a C# string this character is a pair of surrogates. The message must give the one number
    /// U+1F9DF and not two errors for the halves.
    /// </summary>
    [Fact]
    public void A_character_beyond_the_basic_plane_is_named_whole()
    {
        // Goes through Checked because this error comes from looking for glyphs. The two Han
        // characters before it are expected to pass.
        var errors = Checked("template t:\n  Abacus: { words: 僵尸\U0001F9DF }");
        Assert.Equal("content/a.yaml:2: the game's text cannot show U+1F9DF, which lies beyond U+FFFF", Assert.Single(errors));
    }
    /// <summary>Names the sound s, the template base and the drawing d, each of which is there but cannot be read.</summary>
    const string Uses = """
        rig r: { drawing: d, clips: { c: { length: 1, body: rot 5 } } }
        template t:
          Rig: r
          Dancer: {}
          Sprite: d/body
          Drum: { beats: 1, noise: s }
        template u: { inherits: base }
        template v: { Drum: { beats: 1, noise: gone } }
        """;

    /// <summary>
    /// The parent is abstract and so may lack Beats; the lack is told where an entry that can be
    /// used ends up without it.
    /// </summary>
    [Fact]
    public void A_needed_value_missing_from_what_an_entry_inherits_is_told_at_each_entry_that_lacks_it()
    {
        var content = Bare.Load(
            ("a.yaml", "template base: { abstract: true, Drum: { weight: heavy } }\ntemplate mid: { inherits: base }\n"),
            ("b.yaml", "template low:\n  inherits: mid\ntemplate own:\n  inherits: base\n  Drum: { weight: 2 }\n"));
        Assert.Equal(
            [
                "content/a.yaml:1: weight: \"heavy\" is not a number",
                "content/a.yaml:2: mid: Drum needs Beats",
                "content/b.yaml:1: low: Drum needs Beats",
                "content/b.yaml:5: Drum needs Beats",
            ],
            content.Errors);
    }

    /// <summary>
    /// A name that exists but cannot be used gets its own message instead of "there is no
    /// template". In the list [s, quiet] only the abstract one is told, so the items are judged one
    /// by one.
    /// </summary>
    [Theory]
    [InlineData("template t: { Drum: { beats: 1, spare: toy } }", "spare: template toy is abstract, only to be inherited from, and so cannot be used here")]
    [InlineData("template t: { Drum: { beats: 1, noise: [s, quiet] } }", "noise: sound quiet is abstract, only to be inherited from, and so cannot be used here")]
    [InlineData("sound u: { tones: [] }", "tones: a sound needs at least one tone")]
    public void A_name_or_a_list_that_cannot_serve_says_what_is_wrong_with_it(string yaml, string expected)
    {
        var content = Bare.Load(("a.yaml", "template toy: { abstract: true }\nsound s: { tones: { length: 1 } }\n"
            + "sound quiet: { abstract: true, tones: { length: 1 } }\n" + yaml));
        Assert.Equal($"content/a.yaml:4: {expected}", Assert.Single(content.Errors));
    }

    /// <summary>
    /// These characters are neither spaces nor control characters, so the test is whether they
    /// leave any ink. Where two different ones stand in one name, as in the third row, only the
    /// first is told.
    /// </summary>
    [Theory]
    [InlineData("sound \u2800: { tones: { length: 1 } }", "\\u2800", "U+2800")]
    [InlineData("sound a\u3164: { tones: { length: 1 } }", "a\\u3164", "U+3164")]
    [InlineData("\"sound \\u2800 \u3164\": { tones: { length: 1 } }", "\\u2800 \\u3164", "U+2800")]
    [InlineData("template t: { Drum: { beats: 1, noise: \u2800\u2800 } }", "\\u2800\\u2800", "U+2800")]
    public void A_name_that_the_games_fonts_draw_no_ink_for_is_refused_once_where_it_is_written(string yaml, string name, string character)
    {
        // Both the check of names and the search for glyphs see this name through Checked, and
        // Assert.Single holds them to one message between them.
        Assert.Equal(
            $"content/a.yaml:1: the name \"{name}\" holds {character} (a character that draws nothing); a name is words of visible "
                + "characters (letters, marks, digits, punctuation, symbols) between single spaces",
            Assert.Single(Checked(yaml)));
    }

    /// <summary>
    /// A text is held to the same test of ink as a name, but the message differs: it counts the
    /// character, here twice, and tells what a text may hold.
    /// </summary>
    [Fact]
    public void A_text_holds_nothing_that_the_games_fonts_draw_as_a_blank()
    {
        Assert.Equal(
            "content/a.yaml:3: words: U+2800 (a character that draws nothing) stands 2 times in the text, where a label neither "
                + "draws nor breaks at it; a text holds visible characters, spaces and line breaks (\\n)",
            Assert.Single(Checked("template t:\n  Abacus:\n    words: \"守住\u2800\u2800草坪\"\n")));
    }

    /// <summary>
    /// Number parsing in .NET passes over NUL characters at the end, so "2\0" handed straight to it
    /// would come out as 2. The escape in the message keeps the reader from seeing a plain 2 called
    /// no number.
    /// </summary>
    [Theory]
    [InlineData("\"2\\0\"", "\"2\\0\"")]
    [InlineData("\"9\\0\\0\"", "\"9\\0\\0\"")]
    public void A_number_followed_by_a_nul_is_no_number_and_is_shown_as_written(string level, string shown)
    {
        // The doubled backslash in the row makes YAML decode the NUL, so the file's text holds
        // none itself and the value reaches the number check.
        var content = Bare.Load(("a.yaml", $"sound s: {{ tones: {{ length: 1 }}, level: {level} }}"));
        Assert.Equal($"content/a.yaml:1: level: {shown} is not a number", Assert.Single(content.Errors));
    }

    /// <summary>What the check finds in a file, with the glyphs looked for as the window draws them.</summary>
    static List<string> Checked(string yaml) => Bare.Check(("a.yaml", yaml));

    /// <summary>
    /// Replaces the default reason in the rows about NUL, which is not a line break of any kind.
    /// </summary>
    const string NotYaml = "a character that YAML does not allow; leave it out";

    /// <summary>
    /// The real character stands in the file, in a comment, in quotes, in an indent or within a
    /// key. The mistake in sound b on the last line shows that the reading goes on past it, and
    /// that the special breaks do not move the line count.
    /// </summary>
    [Theory]
    [InlineData("sound a: { tones: { length: 1 } }\n# loud\u0085soft\nsound b: { tones: { length: x } }", 2, "0085 (next line)")]
    [InlineData("sound a: { tones: { length: 1 }, level: \"1\u20282\" }\nsound b: { tones: { length: x } }", 1, "2028 (line separator)")]
    [InlineData("sound a:\r  tones: { length: 1 }\u2029\r\nsound b: { tones: { length: x } }", 2, "2029 (paragraph separator)")]
    [InlineData("sound a:\n  tones: { length: 1 }\n  \u2028level: 1\rsound b: { tones: { length: x } }", 3, "2028 (line separator)")]
    [InlineData("sound a:\n  tones: { length: 1 }\n  le\u2028vel: 1\rsound b: { tones: { length: x } }", 3, "2028 (line separator)")]
    [InlineData("sound a: { tones: { length: 1 } }\n# loud\0soft\nsound b: { tones: { length: x } }", 2, "0000 (NUL)", NotYaml)]
    [InlineData("sound a: { tones: { length: 1 }, level: \"1\02\" }\nsound b: { tones: { length: x } }", 1, "0000 (NUL)", NotYaml)]
    public void A_character_that_a_yaml_file_may_not_hold_is_refused_at_its_line_and_the_rest_is_read(
        string yaml, int line, string character, string why = "a break that editors do not agree on; end the line with a plain line break")
    {
        // With the glyphs looked for, as the check does, so that the character is told once.
        var errors = Checked(yaml);
        // Counts only the plain breaks, which gives the line of sound b. "\r\n" comes first in the
        // list so that the pair is taken as one break; with "\r" first it would count as two.
        var lines = yaml.Split(["\r\n", "\r", "\n"], StringSplitOptions.None).Length;
        Assert.Equal(
            [
                $"content/a.yaml:{line}: U+{character} is {why}, or write \\u{character[..4]} in double quotes",
                $"content/a.yaml:{lines}: length: \"x\" is not a number",
            ],
            errors);
    }

    /// <summary>A break in a file's structure is told at its line in words of what is wrong there and what to write.</summary>
    [Theory]
    [InlineData("template t:\n  tag: x\n layer: 3", "3: this line is indented as no key of the map above it is; a key stands at the indent of the other keys of its map")]
    [InlineData("template t:\n  tag: x\n  - 4", "3: an item of a list (\"- \") stands here among the keys of a map; write the list under a key of its own, indented further")]
    [InlineData("template t:\n  tag: \"x\" y", "2: more follows the value on this line, after its closing quotation mark or bracket; write the whole value in quotes, or what follows on a line of its own")]
    [InlineData("template t:\n  tag: some words\n    layer: 3", "3: \": \" stands in a value written without quotes, as a line indented further than its key goes on its value; write a value that holds it in quotes, and a key at the indent of the keys beside it")]
    [InlineData("template t:\n  tag: a: b", "2: \": \" stands in a value written without quotes, as a line indented further than its key goes on its value; write a value that holds it in quotes, and a key at the indent of the keys beside it")]
    [InlineData("template t:\n  tag x\n  layer: 3", "3: a line above holds no \": \", and so runs on into this one as one key; give it its key and \": \", or remove it")]
    [InlineData("template t:\n  tag: x\nlayer", "3: this line is no \"key: value\"; give its key a \": \", or remove it")]
    [InlineData("template t:\n  - a\n  b: c", "3: a list written with \"- \" holds only its items, each on a line beginning \"- \" at the same indent; a key stands in a map of its own")]
    [InlineData("template t:\n  tag: - b", "2: a list's first item (\"- \") cannot stand on the line of its key: begin it on the next line, indented further, or write the list in brackets")]
    [InlineData("template t:\n  tag: \"b\": c", "2: \":\" here would make a key of what is before it, where no key may stand; a value in quotes or brackets ends where they close, or write a value that holds it in quotes")]
    [InlineData("template t: { tag: b layer: 3 }", "1: a map in braces goes on here without a \",\" between two of its \"key: value\", or its \"{\" is never closed with \"}\"")]
    [InlineData("template t:\n  tag: [a, \"b\" c]", "2: a list in brackets goes on here without a \",\" between two values, or its \"[\" is never closed with \"]\"")]
    [InlineData("template t:\n  tag: ]", "2: a value is missing here, and \",\", \"]\", \"}\" and \"- \" cannot begin one; write a value that holds it in quotes")]
    [InlineData("template t:\n  tag: @x", "2: \"@\" cannot begin a value; write a value that holds it in quotes")]
    [InlineData("template t:\n  tag: \"open", "2: the quotation mark that begins this value is never closed")]
    [InlineData("template t:\n  tag: \"a\\qb\"", "2: a backslash in double quotes begins an escape that YAML does not know; write \\\\ for a backslash, or the value in single quotes")]
    [InlineData("template t:\n  tag: |0\n    x", "2: a value after \"|\" or \">\" begins on the next line: only \"+\", \"-\", an indent of 1 to 9 and a comment may follow on this one")]
    [InlineData("%YAML 1.1\n%YAML 1.1\n---\ntemplate t: {}", "2: YAML's directives (a line beginning \"%\") are not read; remove the line")]
    [InlineData("template t:\n  tag: x\n\uFEFF# a note", "3: this line begins with U+FEFF (a byte-order mark), which cannot be seen and begins no key or value; remove it")]
    [InlineData("template t:\n  tag: x\n\U000E0041# a note", "3: this line begins with U+E0041 (an invisible format character), which cannot be seen and begins no key or value; remove it")]
    [InlineData("template t:\n  tag: x\n\u200B# a note", "3: this line begins with U+200B (a zero-width space), which cannot be seen and begins no key or value; remove it")]
    public void A_break_in_the_structure_of_a_file_is_told_as_what_to_write_at_its_line(string yaml, string expected) =>
        Assert.Equal([$"content/a.yaml:{expected}"], Bare.Load(("a.yaml", yaml)).Errors);

    /// <summary>
    /// A key runs at most 1024 characters up to its ":", wherever it stands; the parser cannot go on past a longer one
    /// outside braces, and the file is refused with that said at the key's line.
    /// </summary>
    [Theory]
    [InlineData("sound {a1018}:\n  tones: { length: 1 }", null)]
    [InlineData("sound {a1019}:\n  tones: { length: 1 }", "1: {0} 1025")]
    [InlineData("sound {长1100}:\n  tones: { length: 1 }", "1: {0} 1106")]
    [InlineData("sound {长150000}:\n  tones: { length: 1 }", "1: {0} 150006")]
    [InlineData("\"sound {q1030}\":\n  tones: { length: 1 }", "1: {0} 1038")]
    [InlineData("sound x{ 1020}:\n  tones: { length: 1 }", "1: {0} 1027")]
    [InlineData("sound {😀600}:\n  tones: { length: 1 }", "1: a key is at most 1024 characters up to its \":\", one beyond U+FFFF counting as two; this one is 1206")]
    [InlineData("sound s: { tones: { length: 1 } }\nsound {a1100}:\n  tones: { length: 1 }", "2: {0} 1106")]
    [InlineData("sound nk:\n  {b1030}: 1\n  tones: { length: 1 }", "2: {0} 1030")]
    [InlineData("sound nk:\n  tones: { length: 1 }\n  'bb {b1030}': 1", "3: {0} 1035")]
    [InlineData("sound nk:\n  tones:\n  - {b1030}: 1\n    length: 1", "3: {0} 1030")]
    [InlineData("sound nk:\n  tones:\n  - length: 1\n    {b1030}: 1", "4: {0} 1030")]
    [InlineData("sound nk: { tones: [ {c1030}: 1 ] }", "1: {0} 1030")]
    [InlineData("sound nk: { tones: { length: 1, {c1030}: 1 } }\nsound s: { tones: { length: x } }", "1: {0} 1030|2: length: \"x\" is not a number")]
    [InlineData("sound nk: { tones: { length: 1, \"{c1030}\"  : 1 } }", "1: {0} 1034")]
    [InlineData("sound nk:\n  tones: { length: 1 }\n  { {k1022}\U0001F600: 1 }: 2", "3: a key is a single name, not a list or a map, and at most 1024 characters up to its \":\", one beyond U+FFFF counting as two; this one is 1031")]
    [InlineData("sound nk:\n  tones: { length: 1 }\n  [ {k1030} ]: 2", "3: a key is a single name, not a list or a map, and at most 1024 characters up to its \":\"; this one is 1034")]
    [InlineData("sound nk:\n  tones: { length: 1 }\n  level: \"{b1030}\": 1", "3: \":\" here would make a key of what is before it, where no key may stand; a value in quotes or brackets ends where they close, or write a value that holds it in quotes")]
    public void A_key_longer_than_the_parser_reads_is_told_at_its_line_with_its_length(string yaml, string? expected)
    {
        // "{a1019}" stands for so many of the character.
        var written = Regex.Replace(yaml, @"\{([^{}\d]+)(\d+)\}", match => string.Concat(Enumerable.Repeat(match.Groups[1].Value, int.Parse(match.Groups[2].Value))));
        // One row has a key of 150006 characters, and the time is taken to catch a reading that
        // slows out of proportion to the key's length.
        var clock = Stopwatch.StartNew();
        // In the rows a map such as { length: 1 } must keep the space before its closing brace, or
        // the pattern above would take it for a repeat count and expand it.
        var errors = Bare.Load(("a.yaml", written)).Errors;
        // The limit is generous so that a slow machine does not fail it; the time taken is put in
        // the message because a bare false would not tell how far off it was.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(3), $"The check took {clock.Elapsed}.");
        // Ends just before the number, which each row supplies. The length counts everything up to
        // the colon: "sound " is 6, so 1018 more make exactly 1024 and pass, while 1019 make 1025.
        // Quotation marks count, 1 + 6 + 1030 + 1 = 1038, as do spaces before the colon, and 600
        // emoji count as 1200.
        const string TooLong = "a key is at most 1024 characters up to its \":\"; this one is";
        // A bar parts the errors of a row, and "{0}" is filled with plain Replace, not
        // string.Format, since the messages may hold braces and quotes of their own. Null stands
        // for a key that is just short enough.
        Assert.Equal(expected?.Split('|').Select(message => $"content/a.yaml:{message.Replace("{0}", TooLong)}") ?? [], errors);
    }

    /// <summary>
    /// The files are broken in ways that leave s, base or d unreadable, and Uses refers to all
    /// three. Those references must stay silent, because what they name was written and its own
    /// mistake is already told; the reference to gone is a true absence and must still be reported.
    /// </summary>
    [Theory]
    [InlineData("sound s:\n  tones: { length: 1, pitch: 200 }\n  level: 1\n  level: 2", "a.yaml:4: level is given twice")]
    [InlineData("sound s:\n  tones: &t { length: 1 }", "a.yaml:2: an anchor (&name) is not read; write out each value, or let the entry inherit")]
    [InlineData("sound s:\n  tones: { length: 1, pitch: 200 }\n  level: !!float 1", "a.yaml:3: a tag (!name) is not read; write the value alone")]
    [InlineData("sound s: { tones: { length: 1 } }\nsound s2:\n\ttones: { length: 1 }", "a.yaml:3: a tab in the indent; indent with spaces")]
    [InlineData("sound s:\n  tones: [{ length: 1 }", "a.yaml:2: a bracket on this line or soon after is never closed")]
    [InlineData(null, "a.yaml:1: values nest deeper than 64\ncontent/a.yaml:1: tones: a list of 1 is not a map of names and values")]
    public void A_mistake_is_not_reported_again_as_the_absence_of_what_holds_it(string? broken, string expected)
    {
        // An attribute takes only constants, so the row for deep nesting passes null and the text
        // is built here: 70 brackets against a limit of 64.
        broken ??= $"sound s: {{ tones: {new string('[', 70)}{new string(']', 70)} }}";
        // An alpha of 7 spoils the drawing that Uses needs. If the text of Drawing changes so that
        // this Replace finds nothing, the first expected error goes missing.
        var drawing = Drawing.Replace("<g id=\"body\">", "<g id=\"body\" data-alpha=\"7\">", StringComparison.Ordinal);
        // The template base comes after the broken part in the same file, so a break in the
        // structure can take it away too, and "inherits: base" in the other file must not be
        // blamed for that.
        var content = Bare.Load(
            ("d.svg", drawing),
            ("a.yaml", $"{broken}\ntemplate base:\n  abstract: true\n  Drum: {{ beats: 1 }}\n"),
            ("b.yaml", Uses));
        // The errors come file by file: the drawing, then a.yaml, then b.yaml. The spread lets a
        // row bring two messages; the second carries its own content/ because the prefix is put
        // only before the first.
        Assert.Equal(
            [
                "content/d.svg:1: data-alpha=\"7\": 7 lies outside 0 to 1",
                .. $"content/{expected}".Split('\n'),
                "content/b.yaml:8: noise: there is no sound gone",
            ],
            content.Errors);
    }

    /// <summary>
    /// The mistake sits in a base that two rigs inherit, one of which a template uses, so a check
    /// made at each heir would tell it three times or more.
    /// </summary>
    [Theory]
    [InlineData("  clips:\n    c:\n      length: 0", "a.yaml:5: length: 0 must be from 0.001 to 60")]
    [InlineData("  omit: [nosuch]\n  clips:\n    c:\n      length: 1", "a.yaml:3: there is no piece nosuch to omit")]
    public void A_mistake_in_what_rigs_inherit_is_reported_once_where_it_is_written(string parent, string expected)
    {
        // Has a group body.1 beside body, unlike the shared Drawing.
        var drawing = """<svg xmlns="http://www.w3.org/2000/svg"><g id="body"><path/></g><g id="body.1"><path/></g></svg>""";
        var content = Bare.Load(("d.svg", drawing), ("a.yaml", $$"""
            rig base:
              drawing: d
            {{parent}}
            rig one: { inherits: base, clips: { c: { body: rot 5 } } }
            rig two: { inherits: base, clips: { c: { body: rot 6 }, spin: { length: 1, events: END=1 } } }
            template t: { Rig: two, Dancer: {} }
            """));
        // Both heirs add a track to the faulty clip c, and even so the one error points at the
        // base.
        Assert.Equal($"content/{expected}", Assert.Single(content.Errors));
    }
}
