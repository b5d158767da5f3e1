using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Hedgerow.Tests;

public sealed class ContentLoadingTests
{
    const string Drawing = """<svg xmlns="http://www.w3.org/2000/svg"><g id="body"><path/></g></svg>""";

    const string Unwritten = "a drawing may refer only to its own ids, written href=\"#id\"";

    const string RootHolds = "the root <svg> may hold only its frame and paints for every picture";

    public abstract class Toy : Component
    {
        public float Weight;
        public float[] Marks = [];
    }

    public sealed class Rattle : Toy;

    public sealed class Drum : Toy
    {
        public required int Beats;
        public SoundList? Noise;
        public Template? Spare;
    }

    public sealed class Dancer : Toy
    {
        protected override void Needs(RigNeeds rig) => rig.Clip("spin", "END").Slot("body", 1);
    }

    /// <summary>A component that only the template p may hold, so that one inheriting it has a mistake of its own.</summary>
    public sealed class Solo : Component
    {
        protected override IEnumerable<string> Problems(Template template) => template.Name == "p" ? [] : ["only p may hold it"];
    }

    /// <summary>A component that holds a long list, and a text, as content may.</summary>
    public sealed class Abacus : Component
    {
        public float[] Beads = [];
        public string Words = "";
    }

    public sealed class Fragile : Component
    {
        protected override IEnumerable<string> Problems(Template template) => throw new InvalidOperationException("unforeseen");
    }

    [Fact]
    public void Templates_inherit_share_values_by_base_class_and_make_separate_objects()
    {
        var content = Bare.Load(("a.yaml", """
            template toy: { abstract: true, tag: toy, Toy: { weight: 2 }, Box: { size: [3, 4] }, Dancer: {} }
            template drum: { inherits: toy, Dancer: ~, Drum: { beats: 4 } }
            template loud: { inherits: drum, Drum: { beats: 9 } }
            """));
        Assert.Empty(content.Errors);

        var (world, loud) = (new World(content, new(), 1), content.Get<Template>("loud"));
        world.Create<Drum>(loud).Beats = 0;
        var second = world.Create<Drum>(loud);

        Assert.Equal((9, 2f, "toy"), (second.Beats, second.Weight, second.Object.Tag));
        Assert.Equal(new(3, 4), second.Object.Require<Box>().Size);
        Assert.Null(second.Object.Get<Dancer>());
        Assert.Null(content.Find<Template>("toy"));
    }

    /// <summary>A chain of entries, each inheriting the one before; the first line of entry i is line 2i + 1.</summary>
    static string Chain(int length, bool concrete) => string.Concat(Enumerable.Range(0, length).Select(i =>
        $"template c{i}: {{ abstract: {(!concrete || i < length - 1 ? "true" : "false")}{(i > 0 ? $", inherits: c{i - 1}" : "")} }}\n# \n"));

    [Theory]
    [InlineData(Content.DeepestInheritance + 1, true, new int[0])]
    [InlineData(Content.DeepestInheritance + 2, false, new[] { Content.DeepestInheritance + 1 })]
    [InlineData(Content.DeepestInheritance + 2, true, new[] { Content.DeepestInheritance + 1 })]
    [InlineData(5_000, false, new[] { Content.DeepestInheritance + 1 })]
    public void An_entry_inheriting_through_too_many_is_refused_once_where_the_chain_passes_the_bound(int length, bool concrete, int[] refused)
    {
        var content = Bare.Load(("a.yaml", Chain(length, concrete)));
        Assert.Equal(
            refused.Select(i => $"content/a.yaml:{2 * i + 1}: c{i} inherits through more than {Content.DeepestInheritance} entries"),
            content.Errors);
    }

    [Theory]
    [InlineData("Solo", "{ inherits: p }", "content/b.yaml:1: c: Solo: only p may hold it")]
    [InlineData("Solo", "{ inherits: p, Solo: {} }", "content/b.yaml:1: c: only p may hold it")]
    [InlineData("Dancer", "{ inherits: p }", "content/a.yaml:2: p: it needs a Rig")]
    [InlineData("Dancer", "{ inherits: p, Dancer: {} }", "content/a.yaml:2: p: it needs a Rig|content/b.yaml:1: c: it needs a Rig")]
    public void A_component_that_an_entry_inherits_is_judged_at_the_parent_only_where_the_parent_has_the_same_mistake(
        string component, string child, string expected) =>
        Assert.Equal(expected.Split('|'), Bare.Load(("a.yaml", $"template p:\n  {component}: {{}}\n"), ("b.yaml", $"template c: {child}\n")).Errors);

    /// <summary>
    /// A parent that holds 10,000 values (its map, the component's, the list and its 9,997 beads), and heirs that hold
    /// them all again, the first writing <paramref name="first"/> of its own; heir i is at line i + 1. A hundred entries
    /// that hold them all reach the bound.
    /// </summary>
    [Theory]
    [InlineData("sound e:", "nothing (~)")]
    [InlineData("sound e: 5", "5")]
    [InlineData("sound e: [1]", "a list of 1")]
    [InlineData("template e:", "nothing (~)")]
    public void An_entry_that_holds_no_map_is_told_beside_the_rest(string entry, string given)
    {
        var content = Bare.Load(("a.yaml", $"{entry}\nsound f: {{ inherits: e }}\nsound g: {{ tones: {{ length: x }} }}"));
        Assert.Contains(content.Errors, error => error.StartsWith($"content/a.yaml:1: {entry.TrimEnd(':').Split(':')[0]}: {given} is not a map", StringComparison.Ordinal));
        Assert.Contains(content.Errors, error => error.StartsWith("content/a.yaml:3:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(99, "", null)]
    [InlineData(100, "", 101)]
    [InlineData(100, ", Abacus: { words: more }", 100)]
    [InlineData(100, ", Abacus: ~", 101)]
    [InlineData(100, ", Abacus: { beads: [1] }", 101)]
    public void What_the_entries_hold_once_inherited_is_bounded_and_refused_once_where_it_passes(int heirs, string first, int? refused)
    {
        var beads = string.Join(", ", Enumerable.Repeat("1", 10_000 - 3));
        var yaml = $"template p: {{ abstract: true, Abacus: {{ beads: [{beads}] }} }}\n"
            + string.Concat(Enumerable.Range(1, heirs).Select(i => $"template c{i}: {{ inherits: p{(i == 1 ? first : "")} }}\n"));
        Assert.Equal(
            refused is { } line
                ? [$"content/a.yaml:{line}: here the entries hold more than {Content.MostValues} values together, counted as each inherits them, more than the game reads; the entries after it are not checked"]
                : [],
            Bare.Load(("a.yaml", yaml)).Errors);
    }

    /// <summary>
    /// Past the bound of values, the entries before the one that passes it are checked, and what names an entry after
    /// it is told nothing; those after it are not checked. The first entry holds 5 values, so that the 99th heir, at line
    /// 101, passes the bound.
    /// </summary>
    [Fact]
    public void Entries_before_the_one_past_the_bound_of_values_are_checked_and_those_after_are_not()
    {
        var beads = string.Join(", ", Enumerable.Repeat("1", 10_000 - 3));
        var yaml = "template early: { layer: 99, Drum: { beats: 1, spare: c100 } }\n"
            + $"template p: {{ abstract: true, Abacus: {{ beads: [{beads}] }} }}\n"
            + string.Concat(Enumerable.Range(1, 100).Select(i => $"template c{i}: {{ inherits: p }}\n"))
            + "template late: { layer: 99 }\n";
        Assert.Equal(
            [
                $"content/a.yaml:101: here the entries hold more than {Content.MostValues} values together, counted as each inherits them, more than the game reads; the entries after it are not checked",
                "content/a.yaml:1: layer: 99 must be from 0 to 15",
            ],
            Bare.Load(("a.yaml", yaml)).Errors);
    }

    /// <summary>
    /// Heirs of a parent that holds 10,000 values, 9,996 of them its family's key (the key's map, the list and its 9,994
    /// marks), which each heir's two components take, and so read again. Of the bound, what the 51 entries hold leaves
    /// 490,000, which 50 heirs pass.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void What_the_components_of_a_family_take_again_counts_toward_the_bound_and_is_refused_once_at_the_family(int heirs, bool refused)
    {
        var marks = string.Join(", ", Enumerable.Repeat("1", 10_000 - 6));
        var yaml = $"template p:\n  abstract: true\n  Toy: {{ marks: [{marks}] }}\n  Drum: {{ beats: 1 }}\n  Rattle: {{}}\n"
            + string.Concat(Enumerable.Range(1, heirs).Select(i => $"template c{i}: {{ inherits: p }}\n"));
        Assert.Equal(
            refused
                ? [$"content/a.yaml:3: Toy: here the entries hold more than {Content.MostValues} values together, counted as each inherits them "
                    + "and each component takes again what its family's key gives, more than the game reads; no further component takes its family's"]
                : [],
            Bare.Load(("a.yaml", yaml)).Errors);
    }

    /// <summary>
    /// A family's values, at lines 3 to 5, go to the two components of it, each taking the keys that it has; one that
    /// neither has is told once, and so is a value that is wrong for both. An abstract template leaves a key that none
    /// of its components has to its heirs, whose components may have it.
    /// </summary>
    [Theory]
    [InlineData("", "3: no component that is a Toy has a field colour|4: weight: \"heavy\" is not a number")]
    [InlineData("  abstract: true\n", "4: weight: \"heavy\" is not a number")]
    [InlineData("  abstract: true\ntemplate c: { inherits: t }\ntemplate d: { inherits: t }\n",
        "4: weight: \"heavy\" is not a number|3: no component that is a Toy has a field colour")]
    public void A_family_key_and_value_are_told_once_however_many_components_take_them(string more, string expected)
    {
        var yaml = $"template t:\n  Toy:\n    colour: red\n    weight: heavy\n    beats: 2\n  Rattle: {{}}\n  Drum: {{ beats: 1 }}\n{more}";
        Assert.Equal(expected.Split('|').Select(mistake => $"content/a.yaml:{mistake}"), Bare.Load(("a.yaml", yaml)).Errors);
    }

    /// <summary>The first line is line 3; what only heirs may give is left: the beats that Drum needs, and a component for Toy's values.</summary>
    [Theory]
    [InlineData("  Drum: { weight: 2 }\ntemplate q: { abstract: true, Toy: { weight: 1 } }\n", "")]
    [InlineData("  Flute: { foo: bar }\n  Box: { size: [1, 2, 3] }\n  layer: 99\n  Drum: { beats: 1.5, spare: gone }\n",
        "3: there is no component Flute|4: size: a list of 3 is not [x, y]|5: layer: 99 must be from 0 to 15|6: beats: 1.5 is not a whole number|6: spare: there is no template gone")]
    [InlineData("  Box: { size: [1, 2, 3] }\ntemplate c: { inherits: p, Drum: { beats: 1 } }\ntemplate d: { inherits: c }\n",
        "3: size: a list of 3 is not [x, y]")]
    public void An_abstract_template_is_judged_as_it_is_written_once_for_all_its_heirs_leaving_what_they_may_give(string yaml, string expected) =>
        Assert.Equal(
            expected.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(mistake => $"content/a.yaml:{mistake}"),
            Bare.Load(("a.yaml", $"template p:\n  abstract: true\n{yaml}")).Errors);

    [Fact]
    public void Every_entry_of_a_circle_is_refused_once_however_long_the_circle()
    {
        var circle = Chain(40, concrete: false).Replace("template c0: { abstract: true }", "template c0: { abstract: true, inherits: c39 }");
        Assert.Equal(
            Enumerable.Range(0, 40).Select(i => $"content/a.yaml:{2 * i + 1}: inheritance runs in a circle").Order(),
            Bare.Load(("a.yaml", circle)).Errors.Order());
    }

    [Theory]
    [InlineData("template t:\n  Drum:\n    beats: 1\n    colour: red", "a.yaml:4: Drum has no field colour")]
    [InlineData("template t:\n  Drum:\n    beats: many", "a.yaml:3: beats: \"many\" is not a whole number")]
    [InlineData("template t:\n  Drum: {}", "a.yaml:2: Drum needs Beats")]
    [InlineData("template t:\n  Drum: { beats: 1, spare: gone }", "a.yaml:2: spare: there is no template gone")]
    [InlineData("template t:\n  Drum: { beats: 1, noise: [] }", "a.yaml:2: the sound list is empty")]
    [InlineData("template t:\n  Flute: {}", "a.yaml:2: there is no component Flute")]
    [InlineData("template t:\n  \"Flute \": {}", "a.yaml:2: there is no component \"Flute \"")]
    [InlineData("template t:\n  \"\": 1", "a.yaml:2: there is no component \"\"")]
    [InlineData("template t: { inherits: t }", "a.yaml:1: inheritance runs in a circle")]
    [InlineData("\nthing t: {}", "a.yaml:2: expected \"kind name\"")]
    [InlineData("template t:\n  Drum: [", "a.yaml:")]
    [InlineData("rig r:\n  drawing: d\n  clips:\n    c:\n      length: 1\n      leg: rot 3", "a.yaml:6: the drawing has no piece leg")]
    [InlineData("rig r:\n  drawing: d\n  clips:\n    c: { length: 1, body: rot .5=1 .2=3 }", "a.yaml:4: body: rot .2=3: its time .2 must be after the key before it, at .5")]
    [InlineData("template t:\n  Box: { size: 1\n  tag: x\n", "a.yaml:2: a bracket")]
    [InlineData("template t: {}\n---\ntemplate u: {}", "a.yaml:2: a file holds one document")]
    [InlineData("template s: {}\ntemplate t:\n  Box:\n\tsize: [1, 2]", "a.yaml:4: a tab in the indent")]
    [InlineData("template s: {}\rtemplate t:\r  Box:\r\tsize: [1, 2]", "a.yaml:4: a tab in the indent")]
    [InlineData("template s: {}\ntemplate t:\n  Box: { size: [1,\n\t2] }", "a.yaml:4: a tab in the indent")]
    [InlineData("sound s:\n  tones:\n    - &t { length: 1, pitch: 200 }", "a.yaml:3: an anchor (&name) is not read")]
    [InlineData("template t:\n  Box: *b", "a.yaml:2: an alias (*name) is not read")]
    [InlineData("template t:\n  Box: { <<: { size: [1, 1] } }", "a.yaml:2: merge keys (<<) are not read")]
    [InlineData("template t:\n  ? [Box]\n  : {}", "a.yaml:2: a key is a single name, not a list or a map")]
    [InlineData("template t:\n  tag: !!str x", "a.yaml:2: a tag (!name) is not read")]
    [InlineData("# nothing here yet", "a.yaml:1: the file defines nothing")]
    [InlineData("{}", "a.yaml:1: the file defines nothing")]
    [InlineData("template t:\n  layer: 16", "a.yaml:2: layer: 16 must be from 0 to 15")]
    [InlineData("template t:\n  AtStart: {}", "a.yaml:2: AtStart can only be made by code")]
    [InlineData("template t:\n  Toy: { weight: 1 }", "a.yaml:2: t has no component that is a Toy")]
    [InlineData("\ntemplate t: { Fragile: {} }", "a.yaml:2: t cannot be loaded")]
    [InlineData("rig r: { drawing: d, clips: { c: { length: 1, body: show 0~1 } } }", "a.yaml:1: body: show takes")]
    [InlineData("sound s: { tones: { length: 1, pitch: [] } }", "a.yaml:1: pitch: a tone needs at least one pitch")]
    [InlineData("sound s: { tones: { length: 1, lowpass: [0, 900] } }", "a.yaml:1: lowpass: 0 must be from 20 to 16000")]
    [InlineData("sound s: { tones: { length: 1, at: 59.5 } }", "a.yaml:1: at: 59.5 must be from 0 to 59, so that the tone, 1 s long, ends by 60 s")]
    public void A_mistake_is_reported_with_its_file_and_line(string yaml, string expected) =>
        Assert.StartsWith($"content/{expected}", Assert.Single(Bare.Load(("a.yaml", yaml), ("d.svg", Drawing)).Errors));

    [Fact]
    public void A_mistake_in_how_yaml_is_written_costs_only_its_value_and_the_rest_is_told()
    {
        var content = Bare.Load(("a.yaml", """
            sound a:
              level: 1
              level: 2
              variants: 2.5
              tones: { length: 1, pitch: 200, pitch: 300, gain: 0 }
            sound b:
              level: !!float 1
              variants: 9
              tones: [{ length: 1, pitch: *p }, { length: 1, pitch: &p 9 }]
            template t:
              Drum: { beats: 1, weight: 1, beats: 2, <<: {}, spare: !t [a] }
              ? [k]
              : 1
              Box: { colour: red }
            template u: !!map {}
            template v: { inherits: u }
            """));
        Assert.Equal(
        [
            "content/a.yaml:3: level is given twice",
            "content/a.yaml:5: pitch is given twice",
            "content/a.yaml:7: a tag (!name) is not read; write the value alone",
            "content/a.yaml:9: an alias (*name) is not read; write out the value, or let the entry inherit",
            "content/a.yaml:9: an anchor (&name) is not read; write out each value, or let the entry inherit",
            "content/a.yaml:11: beats is given twice",
            "content/a.yaml:11: merge keys (<<) are not read; write out each value, or let the entry inherit",
            "content/a.yaml:11: a tag (!name) is not read; write the value alone",
            "content/a.yaml:12: a key is a single name, not a list or a map",
            "content/a.yaml:15: a tag (!name) is not read; write the value alone",
            "content/a.yaml:4: variants: 2.5 is not a whole number",
            "content/a.yaml:5: gain: 0 must be from 0.01 to 10",
            "content/a.yaml:8: variants: 9 must be from 1 to 8",
            "content/a.yaml:9: pitch: 9 must be from 20 to 8000",
            "content/a.yaml:14: Box has no field colour",
        ], content.Errors);
    }

    [Theory]
    [InlineData("<circel r='4'/>", "a drawing may not hold <circel>")]
    [InlineData("<circle r='four'/>", "r=\"four\": four is no number")]
    [InlineData("<path d='M0 0 L NaN 3'/>", "d=\"M0 0 L NaN 3\": NaN is no number")]
    [InlineData("<path d='M0 0 L 5'/>", "d=\"M0 0 L 5\": L takes 2 numbers at a time")]
    [InlineData("<path d='M0 0 C 1 1 2 2'/>", "d=\"M0 0 C 1 1 2 2\": C takes 6 numbers at a time")]
    [InlineData("<path d='M0 0 A 5 5 0 2 1 9 9'/>", "d=\"M0 0 A 5 5 0 2 1 9 9\": 2 is no arc flag, 0 or 1")]
    [InlineData("<path d='M0 0 h 3 Z 4'/>", "d=\"M0 0 h 3 Z 4\": Z takes no numbers")]
    [InlineData("<path d='L 3 3'/>", "d=\"L 3 3\": a path begins with M")]
    [InlineData("<path fill='#12345'/>", "fill=\"#12345\": write none, currentColor, a colour or url(#id)")]
    [InlineData("<path transform='rotate(3'/>", "transform=\"rotate(3\": rotate( is not closed")]
    [InlineData("<path stroke-dasharray='7 seven'/>", "stroke-dasharray=\"7 seven\": seven is no number")]
    [InlineData("<path stroke-linejoin='rond'/>", "stroke-linejoin=\"rond\": write miter, round or bevel")]
    [InlineData("<use href='#gone'/>", "href=\"#gone\": nothing has the id gone")]
    [InlineData("<use href='#b'/></g><g id='b'><use href='#a'/>", "this <use> is part of what it uses")]
    [InlineData("<mask id='m'><path d='M0 0h9v9z' mask='url(#m)'/></mask>", "mask=\"url(#m)\": this <path> is part of what it refers to, through m")]
    [InlineData("<linearGradient id='g1' href='#g2'/><linearGradient id='g2' href='#g1'/>", "href=\"#g1\": this <linearGradient> is part of what it refers to, through g1")]
    [InlineData("<pattern id='p' width='9' height='9'><rect width='9' height='9' style='stroke: #000; fill: url(#p)'/></pattern>",
        "style=\"stroke: #000; fill: url(#p)\": this <rect> is part of what it refers to, through p")]
    [InlineData("<use href='b'/></g><g id='b'>", "href=\"b\": " + Unwritten)]
    [InlineData("<use href='##b'/></g><g id='b'>", "href=\"##b\": " + Unwritten)]
    [InlineData("<use href='#b '/></g><g id='b'>", "href=\"#b \": " + Unwritten)]
    [InlineData("<use href='http://127.0.0.1:9/x.svg#b'/></g><g id='b'>", "href=\"http://127.0.0.1:9/x.svg#b\": " + Unwritten)]
    [InlineData("<use xmlns:xlink='http://www.w3.org/1999/xlink' xlink:href='b'/></g><g id='b'>", "xlink:href=\"b\": " + Unwritten)]
    [InlineData("<linearGradient id='g' href='g0'/><linearGradient id='g0'/>", "href=\"g0\": " + Unwritten)]
    [InlineData("<path xmlns='urn:not-svg' d='M0 0h9v9z'/>", "a drawing may not hold <path> outside the SVG namespace")]
    public void A_mistake_in_a_drawing_is_reported_with_its_line(string shapes, string expected)
    {
        var content = Bare.Load(("d.svg", $"<svg xmlns='http://www.w3.org/2000/svg'>\n<g id='a'>{shapes}</g></svg>"));
        Assert.Equal($"content/d.svg:2: {expected}", Assert.Single(content.Errors));
    }

    [Theory]
    [InlineData("", "<g filter='url(http://127.0.0.1:9/f)'/>", "2: filter=\"url(http://127.0.0.1:9/f)\"")]
    [InlineData("", "<g mask='url(file:///etc/hostname)'/>", "2: mask=\"url(file:///etc/hostname)\"")]
    [InlineData("", "<path clip-path='url(other.svg#a)'/>", "2: clip-path=\"url(other.svg#a)\"")]
    [InlineData("", "<clipPath id='m'/><path clip-path='url(#m)' marker-start=' URL( \"//127.0.0.1:9/m\" )'/>", "2: marker-start=\" URL( \"//127.0.0.1:9/m\" )\"")]
    [InlineData("", "<path fill='url(http://127.0.0.1:9/p#a)'/>", "2: fill=\"url(http://127.0.0.1:9/p#a)\"")]
    [InlineData("", "<g style='stroke:red; filter:url(http://127.0.0.1:9/s)'/>", "2: style=\"stroke:red; filter:url(http://127.0.0.1:9/s)\"")]
    [InlineData(" filter='url(http://127.0.0.1:9/root)'", "", "1: filter=\"url(http://127.0.0.1:9/root)\"")]
    public void A_drawing_refers_to_nothing_outside_itself(string rootAttributes, string shapes, string named)
    {
        var content = Bare.Load(("d.svg", $"<svg xmlns='http://www.w3.org/2000/svg'{rootAttributes}>\n<g id='a'>{shapes}</g></svg>"));
        Assert.Equal($"content/d.svg:{named}: a drawing may refer only to its own ids, written url(#id)", Assert.Single(content.Errors));
    }

    [Fact]
    public void A_style_that_hides_a_word_behind_an_escape_is_refused()
    {
        var content = Bare.Load(("d.svg", "<svg xmlns='http://www.w3.org/2000/svg'>\n<g id='a' style='fill:u\\72l(http://127.0.0.1:9/e)'/></svg>"));
        Assert.Equal(
            "content/d.svg:2: style=\"fill:u\\72l(http://127.0.0.1:9/e)\": write none, currentColor, a colour or url(#id)",
            Assert.Single(content.Errors));
    }

    [Theory]
    [InlineData("<?xml version='1.0'?>\n<!DOCTYPE svg [<!ENTITY x SYSTEM 'file:///etc/hostname'>]>\n<svg><g id='a'>&x;</g></svg>", "2: a drawing may not have a document type")]
    [InlineData("\n<?xml-stylesheet href='http://127.0.0.1:9/s.css'?>\n<svg xmlns='http://www.w3.org/2000/svg'><g id='a'/></svg>", "2: a drawing may not hold processing instructions")]
    [InlineData("\n<svg xmlns='http://www.w3.org/2000/svg'><g id='a'><?xml-stylesheet href='s.css'?></g></svg>", "2: a drawing may not hold processing instructions")]
    [InlineData("", "1: the drawing holds no <svg> element")]
    [InlineData("<?xml version='1.0'?>\n\n<!-- nothing yet -->\n", "1: the drawing holds no <svg> element")]
    [InlineData("<svg>\n<g id='a'>\0</g></svg>", "2: the drawing holds U+0000 (a NUL), which XML does not allow")]
    [InlineData("<svg>\n\n<g id='a'><path d='M0 0\u0001'/></g></svg>", "3: the drawing holds U+0001 (a control character), which XML does not allow")]
    [InlineData("<svg>\n<g id='a' id='b'/></svg>", "2: 'id' is a duplicate attribute name.")]
    [InlineData("<svg>\n<g id='a'/></svg>\n<svg/>", "3: There are multiple root elements.")]
    public void A_drawing_that_is_no_plain_document_is_refused_at_its_line(string svg, string expected) =>
        Assert.Equal($"content/d.svg:{expected}", Assert.Single(Bare.Load(("d.svg", svg)).Errors));

    [Fact]
    public void A_reference_in_a_style_is_checked_and_its_target_goes_with_the_picture()
    {
        const string Clipped = "<svg xmlns='http://www.w3.org/2000/svg'><defs><clipPath id='c'><rect width='9' height='9'/></clipPath></defs>\n"
            + "<g id='a' style='clip-path: url(\"#c\")'><path d='M0 0h9v9z'/></g>\n<g id='b'><path style='fill:url(#gone)'/></g></svg>";
        var content = Bare.Load(("d.svg", Clipped));
        Assert.Equal("content/d.svg:3: style=\"fill:url(#gone)\": nothing has the id gone", Assert.Single(content.Errors));

        content = Bare.Load(("d.svg", Clipped.Replace("<g id='b'><path style='fill:url(#gone)'/></g>", "")));
        Assert.Empty(content.Errors);
        Assert.Contains("<clipPath id=\"c\">", content.Picture("d/a").ToSvg());
    }

    /// <summary>The top map of a file, an entry and its component take three levels.</summary>
    [Theory]
    [InlineData(Content.DeepestNesting - 3, false)]
    [InlineData(Content.DeepestNesting - 2, true)]
    [InlineData(30_000, true)]
    public void Values_nested_past_the_bound_are_an_error_at_their_line(int lists, bool refused)
    {
        var yaml = $"template t:\n  Box:\n    size: {new string('[', lists)}{new string(']', lists)}";
        var errors = Bare.Load(("a.yaml", yaml)).Errors;
        Assert.Equal(refused, errors.Contains($"content/a.yaml:3: values nest deeper than {Content.DeepestNesting}"));

        // The last key's empty value lies one level below it.
        var keys = Math.Min(lists, Content.DeepestNesting) + 1;
        var block = "template t:\n" + string.Concat(Enumerable.Range(1, keys).Select(depth => $"{new string(' ', 2 * depth)}k:\n"));
        errors = Bare.Load(("b.yaml", block)).Errors;
        Assert.Equal(refused, errors.Contains($"content/b.yaml:{Content.DeepestNesting}: values nest deeper than {Content.DeepestNesting}"));
    }

    /// <summary>
    /// However deep brackets nest, the check costs as the file's length does: the value is told at the line where it
    /// passes the bound, what it holds is not read, and the rest of the file is.
    /// </summary>
    [Theory]
    [InlineData("[", "]", "", "", 3)]
    [InlineData("{ k: ", "}", "", "", 3)]
    [InlineData("[ \"]\", '[{', # ]\n", "]", "", "", 63)]
    [InlineData("[ \"[\",\n", "]", "", "", 63)]
    [InlineData("[", "", "", "a bracket on this line or soon after is never closed", 3)]
    [InlineData("[", "", " \"]", "a value in quotes that runs on to further lines is indented on each of them further than its key", 3)]
    public void Brackets_nested_far_past_the_bound_cost_as_the_file_is_long(string open, string close, string after, string refusal, int line)
    {
        // As deep as a file of at most 1 MB holds them.
        var depth = Math.Min(300_000, 1_000_000 / (open.Length + close.Length));
        var deep = string.Concat(Enumerable.Repeat(open, depth)) + string.Concat(Enumerable.Repeat(close, depth)) + after;
        var yaml = $"template t:\n  Box:\n    size: {deep}\n    size: 1\n";

        var clock = Stopwatch.StartNew();
        var errors = Bare.Load(("a.yaml", yaml)).Errors;
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(3), $"The check took {clock.Elapsed}.");
        if (refusal.Length > 0)
            Assert.Equal($"content/a.yaml:{line}: {refusal}", Assert.Single(errors));
        else
        {
            Assert.Equal($"content/a.yaml:{line}: values nest deeper than {Content.DeepestNesting}", errors[0]);
            Assert.Contains($"content/a.yaml:{yaml.Count(c => c == '\n')}: size is given twice", errors);
        }
    }

    /// <summary>The drawing and its picture take two levels, and the shape inside the groups one more.</summary>
    [Theory]
    [InlineData(Content.DeepestNesting - 3, false)]
    [InlineData(Content.DeepestNesting - 2, true)]
    [InlineData(100_000, true)]
    public void Groups_nested_past_the_bound_are_an_error_at_their_line(int groups, bool refused)
    {
        var nested = new string('\n', 2) + string.Concat(Enumerable.Repeat("<g>", groups)) + "<path/>" + string.Concat(Enumerable.Repeat("</g>", groups));
        var content = Bare.Load(("d.svg", $"<svg xmlns='http://www.w3.org/2000/svg'>\n<g id='a'>{nested}</g></svg>"));
        if (refused)
            Assert.Equal($"content/d.svg:4: the drawing nests deeper than {Content.DeepestNesting}", Assert.Single(content.Errors));
        else
            Assert.Empty(content.Errors);
    }

    /// <summary>
    /// Group k of the drawing, on line k + 2, refers to group k - 1 the given number of times: each group is two levels
    /// deeper than the one before, and the picture made of it is as many times larger.
    /// </summary>
    [Theory]
    [InlineData(31, 1, "<use href='#{0}'/>", null)]
    [InlineData(32, 1, "<use href='#{0}'/>", "33: through its references the drawing nests deeper than 64")]
    [InlineData(2_000, 1, "<use href='#{0}'/>", "33: through its references the drawing nests deeper than 64")]
    [InlineData(20_000, 1, "<use href='#{0}'/>", "33: through its references the drawing nests deeper than 64")]
    [InlineData(32, 1, "<path d='M0 0h9v9z' mask='url(#{0})'/>", "33: through its references the drawing nests deeper than 64")]
    [InlineData(10, 2, "<use href='#{0}'/>", null)]
    [InlineData(11, 2, "<use href='#{0}'/>", "12: through its references the drawing draws more than 10000 elements")]
    [InlineData(30, 2, "<use href='#{0}'/>", "13: through its references the drawing draws more than 10000 elements")]
    [InlineData(8, 5, "<path d='M0 0h9v9z' clip-path='url(#{0})'/>", "7: through its references the drawing draws more than 10000 elements")]
    public void A_drawing_that_its_references_take_too_deep_or_too_far_is_refused_at_its_line(int groups, int copies, string reference, string? expected)
    {
        // In <defs>, as the copies would otherwise cover a picture's area too many times over. A mask or a clip path
        // names only an element of its own kind, a use any element.
        var element = reference.Contains("mask=", StringComparison.Ordinal) ? "mask" : reference.Contains("clip-path=", StringComparison.Ordinal) ? "clipPath" : "g";
        var svg = new StringBuilder($"<svg xmlns='http://www.w3.org/2000/svg'>\n<defs><{element} id='g0'><path d='M0 0h9v9z'/></{element}>\n");
        for (var group = 1; group < groups; group++)
        {
            svg.Append($"<{element} id='g{group}'>");
            for (var copy = 0; copy < copies; copy++)
                svg.Append(string.Format(CultureInfo.InvariantCulture, reference, $"g{group - 1}"));
            svg.Append($"</{element}>\n");
        }

        var clock = Stopwatch.StartNew();
        var errors = Bare.Load(("d.svg", svg.Append("</defs></svg>").ToString())).Errors;
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"The check took {clock.Elapsed}.");
        Assert.Equal(expected is null ? [] : [$"content/d.svg:{expected}"], errors);
    }

    [Theory]
    [InlineData(9_998, null)]
    [InlineData(9_999, "2: the drawing holds more than 10000 elements")]
    [InlineData(10_001, "10002: the drawing holds more than 10000 elements")]
    public void A_drawing_of_more_elements_than_the_bound_is_refused_as_what_it_holds(int shapes, string? expected)
    {
        var svg = "<svg xmlns='http://www.w3.org/2000/svg'>\n<g id='a'>\n" + string.Concat(Enumerable.Repeat("<rect/>\n", shapes)) + "</g></svg>";
        Assert.Equal(expected is null ? [] : [$"content/d.svg:{expected}"], Bare.Load(("d.svg", svg)).Errors);
    }

    /// <summary>
    /// A shape in the drawing's defs, on line 2, of the given steps or points, squeezed into a few pixels, and a picture
    /// that uses it the given number of times, a use on each line from line 4.
    /// </summary>
    [Theory]
    [InlineData("path", 20_000, 4, null)]
    [InlineData("path", 80_000, 4_000, "5: through its references the drawing draws more than 100000 path steps and points; use fewer copies or simpler shapes")]
    [InlineData("polyline", 30_000, 4, "7: through its references the drawing draws more than 100000 path steps and points; use fewer copies or simpler shapes")]
    [InlineData("path", 100_001, 0, "2: the drawing holds more than 100000 path steps and points; draw fewer or simpler shapes")]
    public void A_drawing_that_draws_too_many_path_steps_through_its_references_is_refused_at_the_copy_past_the_bound(
        string shape, int steps, int copies, string? expected)
    {
        var zigzag = shape == "path"
            ? "d='M0 0" + string.Concat(Enumerable.Range(1, steps - 1).Select(step => step % 2 == 0 ? "l1-9" : "l1 9"))
            : "points='" + string.Concat(Enumerable.Range(0, steps).Select(point => $"{point % 2} 9 "));
        var svg = new StringBuilder($"<svg xmlns='http://www.w3.org/2000/svg'>\n<defs><{shape} id='p' {zigzag}' transform='scale(.00025 1)'/></defs>\n<g id='a'>\n");
        for (var copy = 0; copy < copies; copy++)
            svg.Append(CultureInfo.InvariantCulture, $"<use href='#p' x='{copy % 10}' y='{copy % 7}'/>\n");

        var clock = Stopwatch.StartNew();
        var errors = Bare.Load(("d.svg", svg.Append("</g></svg>").ToString())).Errors;
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(3), $"The check took {clock.Elapsed}.");
        Assert.Equal(expected is null ? [] : [$"content/d.svg:{expected}"], errors);
    }

    /// <summary>
    /// A square of 100 on line 4 is the picture's whole area, and the copies of a shape follow it on a line each, so
    /// that the 100th copy is on line 104. Every shape below covers the whole square, however small it is written.
    /// </summary>
    [Theory]
    [InlineData("<rect width='100' height='100'/>", 99, null)]
    [InlineData("<rect width='100' height='100'/>", 100, 104)]
    [InlineData("<rect width='10' height='10'/>", 5_000, null)]
    [InlineData("<rect width='1' height='1' transform='translate(100 0) scale(-100 100)'/>", 100, 104)]
    [InlineData("<rect width='1e2' height='.1e3px'/>", 100, 104)]
    [InlineData("<path d='M50 0a50 50 0 0 1 0 100'/>", 100, 104)]
    [InlineData("<circle cx='50' cy='50' r='1' stroke='#000' stroke-width='98'/>", 100, 104)]
    [InlineData("<use href='#square'/>", 100, 104)]
    [InlineData("<use href='#dot' width='100' height='100'/>", 100, 104)]
    [InlineData("<use fill='url(#shade)' href='#dot' width='100' height='100'/>", 100, 104)]
    [InlineData("<use href='#bar' width='100' height='100'/>", 198, null)]
    [InlineData("<use href='#bar' width='100' height='100'/>", 199, 203)]
    [InlineData("<rect width='100' height='100' clip-path='url(#square-clip)'/>", 50, 54)]
    [InlineData("<rect width='100' height='100' fill='url(#tile)'/>", 49, null)]
    [InlineData("<rect width='100' height='100' fill='url(#tile)'/>", 50, 54)]
    [InlineData("<rect width='100' height='100' opacity='.5'/>", 7, null)]
    [InlineData("<rect width='100' height='100' style='opacity: 50%'/>", 8, 12)]
    [InlineData("<g opacity='.99'><circle cx='50' cy='50' r='50'/></g>", 8, 12)]
    [InlineData("<rect width='100' height='100' mask='url(#square-mask)'/>", 4, 8)]
    public void A_picture_that_paints_its_area_too_many_times_over_is_refused_where_it_passes_the_bound(string shape, int copies, int? line)
    {
        const string Defs = "<defs><rect id='square' width='100' height='100'/><symbol id='dot' viewBox='0 0 1 1'><rect width='1' height='1'/></symbol>"
            + "<symbol id='bar' viewBox='0 0 1 2'><rect width='1' height='2'/></symbol><linearGradient id='shade'/>"
            + "<pattern id='tile' viewBox='0 0 1 1' width='1' height='1'><rect width='1' height='1'/></pattern>"
            + "<clipPath id='square-clip'><rect width='100' height='100'/></clipPath><mask id='square-mask'><rect width='100' height='100' fill='#fff'/></mask></defs>";
        var svg = $"<svg xmlns='http://www.w3.org/2000/svg'>\n{Defs}\n<g id='a'>\n<rect width='100' height='100'/>\n"
            + string.Concat(Enumerable.Repeat(shape + "\n", copies)) + "</g></svg>";
        var errors = Bare.Load(("d.svg", svg)).Errors;
        if (line is null)
            Assert.Empty(errors);
        else
            Assert.StartsWith($"content/d.svg:{line}: the picture a covers its own area", Assert.Single(errors));
    }

    /// <summary>
    /// A square of 20 beside one that a pattern, a clip path or a mask reaching 6000 across paints: each covers only its
    /// own box, which the atlas holds and the title's cast counts, and what they hold is painted only within it, where
    /// a pattern that paints its tile over and over counts each time.
    /// </summary>
    [Theory]
    [InlineData("fill='url(#far)'", 1, null)]
    [InlineData("fill='url(#far)'", 50, null)]
    [InlineData("clip-path='url(#far-clip)'", 1, null)]
    [InlineData("mask='url(#far-mask)'", 1, null)]
    [InlineData("fill='url(#dense)'", 1, "4: the picture painted covers its own area 121 times over")]
    public void A_shape_painted_with_a_pattern_clipped_or_masked_covers_and_paints_only_its_own_box(string paint, int copies, string? expected)
    {
        const string Far = "<rect x='-3000' width='6000' height='1' fill='#fff'/>";
        var dense = string.Concat(Enumerable.Repeat("<rect width='20' height='20'/>", 120));
        var svg = $"<svg xmlns='http://www.w3.org/2000/svg'>\n<defs><pattern id='far' patternUnits='userSpaceOnUse' width='9000' height='9'>{Far}</pattern>"
            + $"<pattern id='dense' patternUnits='userSpaceOnUse' width='20' height='20'>{dense}</pattern>"
            + $"<clipPath id='far-clip'>{Far}</clipPath><mask id='far-mask'>{Far}</mask></defs>\n<g id='plain'><rect width='20' height='20'/></g>\n"
            + $"<g id='painted'>{string.Concat(Enumerable.Repeat($"<rect width='20' height='20' {paint}/>\n", copies))}</g></svg>";
        var content = Bare.Load(("d.svg", svg));
        if (expected is { } told)
        {
            Assert.StartsWith($"content/d.svg:{told}", Assert.Single(content.Errors));
            return;
        }
        Assert.Empty(content.Errors);
        Assert.Equal(Rasterising.CostOf(content.Picture("d/plain")).Pixels, Rasterising.CostOf(content.Picture("d/painted")).Pixels);
    }

    /// <summary>
    /// Copies of a dashed stroke, one a line from the third and each a pixel below the last, so that they cover little
    /// more than the picture's area; each dash counts once, and once more for every four pixels of its drawn width.
    /// </summary>
    [Theory]
    [InlineData("<path d='M0 0L1000 0' transform='translate(0 {0})' fill='none' stroke='#000' stroke-dasharray='.001'/>", 2_000, "3: the picture a draws 1249999941 dashes")]
    [InlineData("<path d='M0 0L1000 0' transform='translate(0 {0})' fill='none' stroke='#000' stroke-dasharray='1' pathLength='1000'/>", 800, null)]
    [InlineData("<path d='M0 0L1000 0' transform='translate(0 {0})' fill='none' stroke='#000' stroke-dasharray='1' pathLength='1000'/>", 801, "803: the picture a draws 500625 dashes")]
    [InlineData("<line x2='1000' transform='translate(0 {0})' stroke='#000' stroke-width='12' stroke-dasharray='1'/>", 251, "253: the picture a draws 502000 dashes")]
    [InlineData("<path d='M0 0h1000' transform='translate(0 {0}) scale(4)' fill='none' stroke='#000' stroke-dasharray='1'/>", 501, "503: the picture a draws 501000 dashes")]
    [InlineData("<path d='M0 0L1000 0' transform='translate(0 {0})' fill='none' stroke='#000' stroke-dasharray='none'/>", 2_000, null)]
    [InlineData("<path d='M0 0L1000 0' transform='translate(0 {0})' stroke='none' stroke-dasharray='.001'/>", 2_000, null)]
    public void A_picture_that_draws_too_many_dashes_is_refused_where_it_passes_the_bound(string shape, int copies, string? expected)
    {
        var shapes = string.Concat(Enumerable.Range(0, copies).Select(i => string.Format(CultureInfo.InvariantCulture, shape, i) + "\n"));
        var errors = Bare.Load(("d.svg", $"<svg xmlns='http://www.w3.org/2000/svg'>\n<g id='a'>\n{shapes}</g></svg>")).Errors;
        if (expected is null)
            Assert.Empty(errors);
        else
            Assert.Equal($"content/d.svg:{expected}, and passes 500000 here; draw longer or fewer dashes, or narrower ones", Assert.Single(errors));
    }

    /// <summary>What a picture holds, by the word that a case names it with.</summary>
    static readonly Dictionary<string, string> Holding = new()
    {
        ["covers"] = string.Concat(Enumerable.Repeat("<rect width='10' height='10'/>", 101)),
        ["dashes"] = Dashed,
        ["covers and dashes"] = string.Concat(Enumerable.Repeat(Dashed, 101)),
        ["miscoloured dashes"] = "<rect width='9' height='9' fill='#ff000'/>" + Dashed,
        ["below 0"] = "<circle r='-1'/>",
        ["capped"] = $"<g opacity='.9'>{Capped} fill-opacity='.01'/></g>",
    };

    const string Dashed = "<path d='M0 0H1000' stroke='#000' pathLength='99999' stroke-dasharray='0.00001'/>";

    const string Covers = "covers its own area 101 times over, and passes 100 times here; draw fewer or smaller shapes, or fewer in groups with opacity, a mask or a filter",
        Dashes = "draws 6249937658 dashes, and passes 500000 here; draw longer or fewer dashes, or narrower ones";

    /// <summary>Pictures q0, q1 and on, a line each from the second.</summary>
    [Theory]
    [InlineData("covers|covers", $"2: the picture q0 {Covers}|3: the picture q1 {Covers}")]
    [InlineData("dashes|dashes", $"2: the picture q0 {Dashes}|3: the picture q1 {Dashes}")]
    [InlineData("covers|miscoloured dashes|below 0",
        $"2: the picture q0 {Covers}|3: fill=\"#ff000\": write none, currentColor, a colour or url(#id)|3: the picture q1 {Dashes}|4: r=\"-1\": -1 lies outside 0 to 100000")]
    [InlineData("covers and dashes", $"2: the picture q0 {Covers}|2: the picture q0 draws 631243703447 dashes, and passes 500000 here; draw longer or fewer dashes, or narrower ones")]
    [InlineData("covers|capped|capped|capped|capped", $"2: the picture q0 {Covers}|3: the 4 pictures of the drawing d take 66.9 million pixels of the atlas together, "
        + "more than the 64 million that they may; the largest is q1, with 16.7 million")]
    public void Every_picture_past_a_bound_of_its_own_is_told_in_one_run(string pictures, string expected)
    {
        var groups = pictures.Split('|').Select((holding, i) => $"<g id='q{i}'>{Holding[holding]}</g>\n");
        var errors = Bare.Load(("d.svg", $"<svg xmlns='http://www.w3.org/2000/svg'>\n{string.Concat(groups)}</svg>")).Errors;
        Assert.Equal(expected.Split('|').Select(error => $"content/d.svg:{error}"), errors);
    }

    /// <summary>Under the bound on elements, and read in a second, but each rect needs a layer as large as the picture.</summary>
    [Fact]
    public void A_sign_under_thousands_of_translucent_squares_is_refused_within_seconds()
    {
        var squares = string.Concat(Enumerable.Repeat("<rect x='-3990' y='-3990' width='7980' height='7980' opacity='.5'/>\n", 9_800));
        var svg = $"<svg xmlns='http://www.w3.org/2000/svg'>\n<g id='sign'>\n{squares}<circle r='9'/></g></svg>";

        var clock = Stopwatch.StartNew();
        var errors = Bare.Load(("招牌.svg", svg)).Errors;
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"The check took {clock.Elapsed}.");
        Assert.Equal(
            "content/招牌.svg:10: the picture sign covers its own area 127400 times over, and passes 100 times here; draw fewer or "
            + "smaller shapes, or fewer in groups with opacity, a mask or a filter",
            Assert.Single(errors));
    }

    /// <summary>A square of 8000, the most that a picture reaches, which the atlas caps; one of 2000, which it holds whole.</summary>
    const string Capped = "<rect x='-4000' y='-4000' width='8000' height='8000'", Held = "<rect width='2000' height='2000'";

    /// <summary>A picture on each line from the third, after a small one, so that the largest is not the first.</summary>
    static string DrawingOf(params string[] pictures) => "<svg xmlns='http://www.w3.org/2000/svg'>\n<g id='small'><rect width='9' height='9'/></g>\n"
        + string.Concat(pictures.Select((shapes, i) => $"<g id='p{i}'>{shapes}</g>\n")) + "</svg>";

    static string Translucent(string shape, int copies) => string.Concat(Enumerable.Repeat($"{shape} opacity='.5'/>", copies));

    /// <summary>Each picture is within its own bound, but a drawing of many is not: it would hold or paint too much.</summary>
    [Theory]
    [InlineData(3, $"<g opacity='.9'>{Capped} fill-opacity='.01'/></g>", null)]
    [InlineData(4, $"<g opacity='.9'>{Capped} fill-opacity='.01'/></g>", "take 66.9 million pixels of the atlas together, more than the 64 million")]
    [InlineData(2, $"{Held} opacity='.5'/>{Held} opacity='.5'/>{Held} opacity='.5'/>{Held} opacity='.5'/>{Held} opacity='.5'/>{Held} opacity='.5'/>{Held} opacity='.5'/>",
        "paint 1472.5 million pixels together, more than the 1000 million")]
    public void A_drawing_whose_pictures_together_cost_too_much_is_refused_at_the_largest(int copies, string shapes, string? expected)
    {
        var errors = Bare.Load(("d.svg", DrawingOf([.. Enumerable.Repeat(shapes, copies)]))).Errors;
        AssertRefusedAtLargest(errors, "content/d.svg:3: ", expected);
    }

    /// <summary>
    /// Drawings within their bound, and a larger picture than theirs, which the game prepares only if rigs are made of
    /// them; each row passes one bound of what all may hold or paint together.
    /// </summary>
    [Theory]
    [InlineData(10, 7, false, true, "take 583.9 million pixels of the atlas together, more than the 500 million")]
    [InlineData(10, 7, false, false, null)]
    [InlineData(6, 1, true, true, "paint 5286.6 million pixels together, more than the 4000 million")]
    public void Pictures_that_the_game_prepares_together_past_a_bound_are_refused_at_the_largest(
        int drawings, int pictures, bool translucent, bool rigged, string? expected)
    {
        var held = translucent ? Translucent(Held, 7) : Held + "/>";
        var files = Enumerable.Range(0, drawings).Select(i => ($"d{i}.svg", DrawingOf([.. Enumerable.Repeat(held, pictures)])))
            .Append(("big.svg", DrawingOf(Translucent(Capped, 4))));
        var rigs = string.Concat(Enumerable.Range(0, drawings).Select(i => $"rig r{i}: {{ drawing: d{i} }}\n")) + "rig big: { drawing: big }\n";
        var errors = Bare.Load([.. files, .. rigged ? [("rigs.yaml", rigs)] : Array.Empty<(string, string)>()]).Errors;
        AssertRefusedAtLargest(errors, "content/big.svg:3: ", expected);
    }

    static void AssertRefusedAtLargest(IReadOnlyList<string> errors, string place, string? expected)
    {
        if (expected is null)
        {
            Assert.Empty(errors);
            return;
        }
        var error = Assert.Single(errors);
        Assert.StartsWith(place, error);
        Assert.Contains($" {expected} that they may; the largest is p0, with ", error);
    }

    /// <summary>Seven small pictures, which a frame stretched a thousand times would make as large as the atlas holds.</summary>
    const string Seven = "<g id='a'><rect width='9' height='9'/></g><g id='b'><rect width='9' height='9'/></g><g id='c'><rect width='9' height='9'/></g>"
        + "<g id='d'><rect width='9' height='9'/></g><g id='e'><rect width='9' height='9'/></g><g id='f'><rect width='9' height='9'/></g><g id='g'><rect width='9' height='9'/></g></svg>";

    [Theory]
    [InlineData("<svg xmlns='urn:not-svg'>\n<g id='a'/></svg>", "the root of a drawing must be <svg> in the SVG namespace")]
    [InlineData("<svg>\n<g id='a'/></svg>", "the root of a drawing must be <svg> in the SVG namespace")]
    [InlineData("<g xmlns='http://www.w3.org/2000/svg'>\n<g id='a'/></g>", "the root of a drawing must be <svg> in the SVG namespace")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' fill-rule='odd'>\n<g id='a'/></svg>", "fill-rule=\"odd\": write nonzero or evenodd")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' transform='scale(2)'>\n<g id='a'/></svg>", "transform=\"scale(2)\": " + RootHolds)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' style='transform: scale(2)'>\n<g id='a'/></svg>", "style=\"transform: scale(2)\": " + RootHolds)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' id='a'>\n<g id='a'/></svg>", "id=\"a\": " + RootHolds)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' transform='scale(1000)'>\n" + Seven, "transform=\"scale(1000)\": " + RootHolds)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' style='stroke: #000; transform: scale(1000)'>\n" + Seven, "style=\"stroke: #000; transform: scale(1000)\": " + RootHolds)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' xmlns:x='urn:x' x:fill='red'>\n<g id='a'/></svg>", "x:fill=\"red\": " + RootHolds)]
    public void A_root_that_would_not_be_drawn_as_written_is_refused(string svg, string expected) =>
        Assert.Equal($"content/d.svg:1: {expected}", Assert.Single(Bare.Load(("d.svg", svg)).Errors));

    [Theory]
    [InlineData("a.yaml", "template t:\n  tag: ok\n  Box: { size: [1, \u00ff] }\n", "content/a.yaml:3: the file is not valid UTF-8")]
    [InlineData("d.svg", "<svg xmlns='http://www.w3.org/2000/svg'>\n<g id='a\u00ff'/></svg>", "content/d.svg:2: the file is not valid UTF-8")]
    [InlineData("b.yaml", "template t:\r  tag: ok\r\n  Box: { size: [1, \u00ff] }\n", "content/b.yaml:3: the file is not valid UTF-8")]
    public void A_file_that_is_not_utf8_is_an_error_at_its_line(string name, string text, string expected)
    {
        // Each character stands for one byte, so that U+00FF is written as a lone 0xFF.
        using var folder = new TempFolder();
        var content = Directory.CreateDirectory(folder["content"]).FullName;
        File.WriteAllBytes(Path.Combine(content, name), [.. text.Select(c => (byte)c)]);
        Assert.Equal(expected, Assert.Single(Content.Load(content, typeof(Bare).Assembly).Errors));
    }

    /// <summary>
    /// What names an entry that a file which cannot be read heads is told nothing more, while a name that no heading of
    /// any file could be is told missing: but where a line that may head an entry cannot be read, any entry may be there.
    /// </summary>
    [Theory]
    [InlineData("too large", "template u:\n", "content/a.yaml: it is larger than 1048576 bytes", true)]
    [InlineData("not UTF-8", "\uFEFFtemplate u:\n  tag: ok\n  tag: \u00FF\n", "content/a.yaml:3: the file is not valid UTF-8", true)]
    [InlineData("bad YAML", "template u:\n  tag: [ok\n", "content/a.yaml:3: a list in brackets goes on here without a \",\" between two values, or its \"[\" is never closed with \"]\"", true)]
    [InlineData("not UTF-8", "template u:\n  tag: ok\ntemplate w\u00FF:\n", "content/a.yaml:3: the file is not valid UTF-8", false)]
    [InlineData("bad YAML", "template u:\n  tag: [ok\n{ template w: {} }\n", "content/a.yaml:2: a bracket on this line or soon after is never closed", false)]
    public void What_names_an_entry_of_a_file_that_cannot_be_read_is_told_nothing_more(string why, string text, string expected, bool headingsKnown)
    {
        using var folder = new TempFolder();
        var content = Directory.CreateDirectory(folder["content"]).FullName;
        // Each character below U+0100 stands for one byte, so that U+00FF is written as a lone 0xFF.
        byte[] written = [.. text.Replace("\uFEFF", "\u00EF\u00BB\u00BF", StringComparison.Ordinal).Select(c => (byte)c)];
        byte[] spoilt = why == "too large" ? [.. Encoding.UTF8.GetBytes(new string('#', 1 << 20)), (byte)'\n'] : [];
        File.WriteAllBytes(Path.Combine(content, "a.yaml"), [.. written, .. spoilt]);
        File.WriteAllText(Path.Combine(content, "b.yaml"), "template t:\n  inherits: u\n  Drum: { Beats: 1, Spare: u }\ntemplate s:\n  Drum: { Beats: 1, Spare: v }\n");
        string[] missing = headingsKnown ? ["content/b.yaml:5: Spare: there is no template v"] : [];
        Assert.Equal([expected, .. missing], Content.Load(content, typeof(Bare).Assembly).Errors);
    }

    [Fact]
    public void A_file_that_begins_with_a_byte_order_mark_is_read()
    {
        using var folder = new TempFolder();
        var content = Directory.CreateDirectory(folder["content"]).FullName;
        File.WriteAllBytes(Path.Combine(content, "a.yaml"), [0xEF, 0xBB, 0xBF, .. "template t:\n  tag: 好\n"u8]);
        var loaded = Content.Load(content, typeof(Bare).Assembly);
        Assert.Empty(loaded.Errors);
        Assert.NotNull(loaded.Find<Template>("t"));
    }

    [Theory]
    [InlineData("M0 0 L 3 4 z")]
    [InlineData("m1-2.5.5.5l3e1,4 5 6Z")]
    [InlineData("M0,0 a5 5 0 0110 10 H 4 V-3 s1 2 3 4 q1 2 3 4 t5 6 c1 2 3 4 5 6")]
    public void A_path_in_any_form_that_svg_allows_is_read(string data) =>
        Assert.Empty(Bare.Load(("d.svg", $"<svg xmlns='http://www.w3.org/2000/svg'><g id='a'><path d='{data}'/></g></svg>")).Errors);

    [Fact]
    public void Everything_a_behaviour_needs_and_its_rig_lacks_is_reported_at_once()
    {
        var content = Bare.Load(("d.svg", Drawing), ("a.yaml", """
            rig still: { drawing: d }
            rig mute: { drawing: d, clips: { spin: { length: 1 } } }
            template a: { Rig: still, Dancer: {} }
            template b: { Rig: mute, Dancer: {} }
            """));

        Assert.Collection(
            content.Errors,
            error => Assert.EndsWith("a.yaml:3: a: the rig still lacks the clip spin", error),
            error => Assert.EndsWith("lacks the display body.1", error),
            error => Assert.EndsWith("a.yaml:4: b: the clip spin of mute lacks the event END", error),
            error => Assert.EndsWith("lacks the display body.1", error));
    }

    [Fact]
    public void A_character_that_the_game_cannot_show_is_told_once_on_each_line_of_a_text_the_lines_counted_as_the_file_is_read()
    {
        var errors = Bare.Check(
            ("a.yaml", "template t:\r\n  Abacus:\r\n    words: |\r\n      \U0001F44D好\U0001F44D\U0001F642\r\r      b\n\n      \U0001F642\r\n"),
            ("b.yaml", "template u: { Abacus: { words: \U0001F44D } }"),
            ("d.svg", Drawing.Replace("<path/>", "<path/><!-- \U0001F44D -->")));
        Assert.Equal(
            [
                "content/a.yaml:4: the game's text cannot show U+1F44D, which lies beyond U+FFFF",
                "content/a.yaml:4: the game's text cannot show U+1F642, which lies beyond U+FFFF",
                "content/a.yaml:8: the game's text cannot show U+1F642, which lies beyond U+FFFF",
                "content/b.yaml:1: the game's text cannot show U+1F44D, which lies beyond U+FFFF",
            ],
            errors);
    }

    [Fact]
    public void Looking_for_glyphs_that_no_font_has_makes_no_garbage_for_each_line()
    {
        const string Line = "  text: 好的，僵尸来了\n";
        static long Allocated(int lines)
        {
            var text = string.Concat(Enumerable.Repeat(Line, lines));
            List<(int Start, int End, int Line)> texts = [.. Enumerable.Range(0, lines).Select(i => (i * Line.Length + 8, (i + 1) * Line.Length - 1, i + 1))];
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Empty(ContentCheck.MissingGlyphs([("content/a.yaml", text)], _ => texts));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Allocated(1);
        var (few, many) = (Allocated(10), Allocated(20_000));
        Assert.True(many - few < 20_000, $"20,000 lines allocate {many - few} bytes more than 10 do.");
    }

    [Fact]
    public void Content_files_that_hold_more_together_than_the_game_reads_are_refused_once_whatever_was_read_first()
    {
        // Each file is within its own bound, with a mistake of its own that is not told past the bound of all.
        (string, string)[] files = [.. Enumerable.Range(0, 9).Select(i => ($"f{i}.yaml", new string('#', 1_000_000) + $"\ntemplate t{i}: {{ Flute: {{}} }}\n"))];
        Assert.Equal(
            ["content: its drawings and YAML files hold more than 8 MB together, more than the game reads; nothing in them is checked"],
            Bare.Load(files).Errors);
        Assert.Equal(8, Bare.Load(files[..8]).Errors.Count(error => error.EndsWith("there is no component Flute", StringComparison.Ordinal)));
    }

    [Fact]
    public void Entries_past_the_most_that_the_game_reads_are_told_once_where_they_pass_it_and_nothing_after()
    {
        static string Sounds(int from, int count) =>
            string.Concat(Enumerable.Range(from, count).Select(i => $"sound s{i}: {{ tones: {{ length: .005 }} }}\n"));
        // Those before it are checked, and what names one after it is told nothing.
        const string Early = "template early: { layer: 99, Drum: { beats: 1, noise: s10003 } }\n";
        var content = Bare.Load(("a.yaml", Early + Sounds(1, 5999)), ("b.yaml", Sounds(6000, 4000) + Sounds(10_000, 5) + "template t: { Flute: {} }\n"),
            ("c.yaml", "template u: { Flute: {} }\n"));
        Assert.Equal(
            [
                "content/b.yaml:4001: here the YAML files define more than 10000 entries together, more than the game reads; the entries after it are not checked",
                "content/a.yaml:1: layer: 99 must be from 0 to 15",
            ],
            content.Errors);
        Assert.DoesNotContain(Bare.Load(("a.yaml", Sounds(0, 6000)), ("b.yaml", Sounds(6000, 4000))).Errors, error => error.Contains("entries"));
    }
}
