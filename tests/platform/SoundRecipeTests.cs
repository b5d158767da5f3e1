/*
 * Holds the limits on sound recipes from both sides: a recipe just past a limit gives one error at
 * its line, and one at the limit loads without any. The later helpers read each limit from the
 * Range attributes of Sound, Tone and Wobble and write recipes from them, so a changed range is
 * tested without editing the recipes. Extremes groups those recipes, Written makes each full tone,
 * and the last test loads a group and inspects the rendered samples.
 */
using System.Globalization;
using System.Reflection;

namespace Hedgerow.Tests;

/// <summary>What the check lets through of sound recipes: only those that render finite, audible samples at a bounded cost.</summary>
public sealed class SoundRecipeTests
{
    /// <summary>
    /// The cost is (the sound's length + the sum of its tones' lengths) * variants. A single 60 s
    /// tone in 8 variants costs (60 + 60) * 8 = 960 s; three 50 s tones starting together last 50 s
    /// and cost 50 + 150 = 200 s. A start is limited by the tone's own length: one of .1 s may
    /// begin at 59.9 s at the latest. Each expected text begins with the line in a.yaml.
    /// </summary>
    [Theory]
    [InlineData("sound s:\n  variants: 8\n  tones: { length: 60 }", "1: a sound may render at most 150 s of samples (its length and every tone's, in each variant); this one renders 960 s")]
    [InlineData("sound s:\n  tones:\n    - { length: 50 }\n    - { length: 50 }\n    - { length: 50 }", "1: a sound may render at most 150 s of samples (its length and every tone's, in each variant); this one renders 200 s")]
    [InlineData("sound s:\n  level: 1e30\n  tones: { length: 1 }", "2: level: 1e30 must be from 0.1 to 5")]
    [InlineData("sound s:\n  tones:\n    - length: 1\n      pitch: [3e38]\n      vibrato: [1, 0]", "4: pitch: 3e38 must be from 20 to 8000")]
    [InlineData("sound s:\n  tones:\n    - length: 1\n      pitch: [440, 9000]", "4: pitch: 9000 must be from 20 to 8000")]
    [InlineData("sound s:\n  tones:\n    - length: 1\n      vibrato: [1, 2]", "4: vibrato: 2 must be from 0 to 1")]
    [InlineData("sound s:\n  tones:\n    - length: 1\n      tremolo:\n        - 1e9\n        - .5", "5: tremolo: 1e9 must be from 0 to 500")]
    [InlineData("sound s:\n  tones:\n    - length: 1\n      tremolo: [5]", "4: tremolo: a list of 1 is not [hertz, depth]")]
    [InlineData("sound s:\n  tones:\n    - length: 1\n      vibrato: [500, 1, 3]", "4: vibrato: a list of 3 is not [hertz, depth]")]
    [InlineData("sound s:\n  tones:\n    - length: 1\n      tremolo: 5", "4: tremolo: 5 is not [hertz, depth]")]
    [InlineData("sound s:\n  tones:\n    - length: 1\n      pitch: []", "4: pitch: a tone needs at least one pitch")]
    [InlineData("sound s:\n  tones:\n    - { pitch: 440, length: .5 }\n    - pitch: 440\n      length: .1\n      at: 59.999",
        "6: at: 59.999 must be from 0 to 59.9, so that the tone, 0.1 s long, ends by 60 s")]
    [InlineData("sound s:\n  tones:\n    - { wave: noise, length: 60 }\n    - { wave: saw, length: 30.00003 }",
        "1: a sound may render at most 150 s of samples (its length and every tone's, in each variant); this one renders 150.00002 s")]
    [InlineData("sound s:\n  tones:\n    - length: 1\n      gain: 3e38", "4: gain: 3e38 must be from 0.01 to 10")]
    [InlineData("sound s:\n  tones:\n    - length: 1\n      lowpass: [0, 900]", "4: lowpass: 0 must be from 20 to 16000")]
    [InlineData("sound s:\n  tones:\n    - length: 1\n      highpass: 30000", "4: highpass: 30000 must be from 20 to 16000")]
    [InlineData("sound s:\n  tones:\n    - length: 1\n      decay: 1e9", "4: decay: 1e9 must be from 0 to 20")]
    [InlineData("sound s:\n  tones:\n    - length: 1\n      attack: -1", "4: attack: -1 must be from 0 to 60")]
    [InlineData("sound s:\n  tones:\n    - at: 1\n      length: .001", "4: length: .001 must be from 0.005 to 60")]
    public void A_recipe_past_a_bound_is_refused_at_its_line(string yaml, string expected) =>
        Assert.Equal($"content/a.yaml:{expected}", Assert.Single(Bare.Load(("a.yaml", yaml)).Errors));

    /// <summary>
    /// The first recipe costs exactly 60 + 60 + 30 = 150 s, and the last tone of the second ends
    /// exactly at 60 s, so both limits include their end.
    /// </summary>
    [Theory]
    [InlineData("{ variants: 1, tones: [{ wave: noise, length: 60 }, { wave: saw, length: 30 }] }")]
    [InlineData("{ tones: [{ pitch: 440, length: .5 }, { pitch: 440, length: .1, at: 59.9 }] }")]
    public void A_recipe_at_a_bound_is_passed(string sound) => Assert.Empty(Bare.Load(("a.yaml", $"sound s: {sound}\n")).Errors);

    /// <summary>
    /// The same allowed frequency is repeated for every stop, so only their number can be refused:
    /// 100 pass and 101 do not.
    /// </summary>
    [Theory]
    [InlineData("pitch", 300)]
    [InlineData("lowpass", 900)]
    [InlineData("highpass", 40)]
    public void A_glide_through_more_stops_than_the_shortest_tone_can_sound_is_refused_at_its_list(string glide, int hertz)
    {
        string Sound(int stops) => $"sound s:\n  tones:\n    - length: .005\n      {glide}: [{string.Join(", ", Enumerable.Repeat(hertz, stops))}]\n";
        Assert.Empty(Bare.Load(("a.yaml", Sound(100))).Errors);
        Assert.Equal(
            $"content/a.yaml:4: {glide}: a list of 101 has more than the 100 stops that a glide may have, so that each is heard even in the shortest tone",
            Assert.Single(Bare.Load(("a.yaml", Sound(101))).Errors));
    }

    [Fact]
    public void Sounds_that_together_render_past_the_bound_are_refused_at_the_largest()
    {
        // Each keeps within its own bound; eleven of them do not keep within the bound of all.
        var yaml = string.Concat(Enumerable.Range(0, 11).Select(i => $"sound s{i}: {{ tones: {{ length: {(i == 7 ? 59 : 55)} }} }}\n"));
        var content = Bare.Load(("a.yaml", yaml));
        Assert.Equal(
            "content/a.yaml:8: the 11 sounds together render 1218 s of samples, more than the 1200 s that all may; the largest is s7, with 118 s",
            Assert.Single(content.Errors));
    }

    /// <summary>
    /// A field that is missing or has no range stops the test with its name, so a number without a
    /// limit cannot slip out of the extremes unnoticed.
    /// </summary>
    static RangeAttribute Range(Type type, string member) =>
        type.GetField(member)?.GetCustomAttribute<RangeAttribute>() ?? throw new Xunit.Sdk.XunitException($"{type.Name}.{member} has no range");

    /// <summary>
    /// The "R" format gives text that reads back as the same float, so a limit is not rounded to
    /// just past itself. The invariant culture keeps the decimal point that YAML needs.
    /// </summary>
    static string End(RangeAttribute range, bool most) => (most ? range.Most : range.Least).ToString("R", CultureInfo.InvariantCulture);

    /// <summary>A tone at <paramref name="at"/> for <paramref name="length"/>, each of its other numbers at the end that <paramref name="most"/> picks.</summary>
    static string Written(string wave, bool? at, bool length, Func<bool> most)
    {
        var (start, span) = (Range(typeof(Tone), nameof(Tone.At)), Range(typeof(Tone), nameof(Tone.Length)));
        List<string> written = [$"wave: {wave}", $"length: {End(span, length)}"];
        // Null leaves the start out, false writes the earliest and true the latest. The latest is
        // worked out for the shortest tone, so true must go with length: false, or the tone would
        // end too late.
        if (at is { } late)
            written.Add($"at: {(late ? (start.Most - span.Least).ToString("R", CultureInfo.InvariantCulture) : End(start, false))}");
        foreach (var field in typeof(Tone).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // These three are written above, where they depend on each other or on the caller.
            if (field.Name is nameof(Tone.Wave) or nameof(Tone.At) or nameof(Tone.Length))
                continue;
            // The callback is asked anew for every number, so in the random group the two numbers
            // of one pair or glide may lie at opposite ends. A field of any other type fails the
            // test until a way to write it is added here.
            if (field.FieldType == typeof(Wobble))
                written.Add($"{field.Name}: [{End(Range(typeof(Wobble), nameof(Wobble.Hertz)), most())}, {End(Range(typeof(Wobble), nameof(Wobble.Depth)), most())}]");
            else if (field.FieldType == typeof(float[]))
                written.Add($"{field.Name}: [{End(Range(typeof(Tone), field.Name), most())}, {End(Range(typeof(Tone), field.Name), most())}]");
            else if (field.FieldType == typeof(float))
                written.Add($"{field.Name}: {End(Range(typeof(Tone), field.Name), most())}");
            else
                Assert.Fail($"{field.Name} is no number that a recipe is known to hold");
        }
        return $"{{ {string.Join(", ", written)} }}";
    }

    /// <summary>
    /// Recipes whose every number is at one end of its range or the other, in groups that each keep within the bound of
    /// all sounds: every wave with all its numbers at their least or at their most, at the latest start and for the longest
    /// time; tones at random ends laid over each other; and as many of the loudest tones at once as a sound may hold.
    /// </summary>
    static string Extremes(string group)
    {
        var (level, variants) = (Range(typeof(Sound), nameof(Sound.Level)), Range(typeof(Sound), nameof(Sound.Variants)));
        // The fixed seed gives the same recipes on each run, so a failure can be repeated.
        var random = new Random(7);
        bool Either() => random.Next(2) == 1;
        var waves = Enum.GetNames<Tone.Shape>();
        List<string> sounds = [];
        void Add(bool loud, bool many, params string[] tones) =>
            sounds.Add($"sound x{sounds.Count}: {{ level: {End(level, loud)}, variants: {End(variants, many)}, tones: [{string.Join(", ", tones)}] }}");

        if (group is "least" or "most")
        {
            var most = group == "most";
            foreach (var wave in waves)
            {
                Add(most, many: true, Written(wave, at: null, length: false, () => most));
                // The latest start and the longest tone leave a sound room for one variant only.
                Add(most, many: false, Written(wave, at: true, length: false, () => most));
                Add(most, many: false, Written(wave, at: false, length: true, () => most));
            }
        }
        for (var i = 0; group == "random" && i < 40; i++)
        {
            var many = Either();
            // A tone that starts late makes its sound last about 60 s, and 8 variants of that
            // would cost over 480 s against the 150 s allowed, so only a sound with the fewest
            // variants may have one. Such sounds must also stay few, since all sounds of the group
            // share 1200 s; another seed or count can upset that.
            var late = !many && random.Next(4) == 0;
            Add(Either(), many, [.. Enumerable.Range(0, random.Next(2, 6)).Select(_ => Written(random.GetItems(waves, 1)[0], at: late && Either(), length: false, Either))]);
        }
        if (group == "crowd")
        {
            // Every tone's loudest sample at the same time, in as many of the shortest tones as one sound may render.
            var (loudest, span) = (Range(typeof(Tone), nameof(Tone.Gain)), Range(typeof(Tone), nameof(Tone.Length)));
            var samples = (int)(span.Least * SoundClip.SampleRate);
            // The sound's own length takes one tone's worth of samples, and one more sample is
            // left spare, before the whole division. With room for 1000 samples and tones of 10,
            // (1000 - 10 - 1) / 10 gives 98 tones, which cost 980 + 10 = 990.
            var fit = (Sound.MostSeconds * SoundClip.SampleRate - samples - 1) / samples;
            Add(loud: true, many: false, [.. Enumerable.Repeat($"{{gain: {End(loudest, true)}, length: {End(span, false)}}}", fit)]);
        }
        return string.Join('\n', sounds);
    }

    /// <summary>
    /// Each name must be one that Extremes tests for, as any other yields an empty text with no
    /// sound to check. The errors are looked at before the samples, so a refused recipe shows its
    /// message.
    /// </summary>
    [Theory]
    [InlineData("least")]
    [InlineData("most")]
    [InlineData("random")]
    [InlineData("crowd")]
    public void A_recipe_at_the_ends_of_every_range_is_passed_and_renders_finite_audible_samples(string group)
    {
        var content = Bare.Load(("a.yaml", Extremes(group)));
        Assert.Empty(content.Errors);
        Assert.All(content.All<Sound>().SelectMany(sound => sound.Clips), clip =>
        {
            Assert.True(Array.TrueForAll(clip.Samples, float.IsFinite), $"{clip.Sound} renders a sample that is no number");
            // The largest sample, whatever its sign, must lie in this span: the lower end rules
            // out silence, and the upper one holds even for the crowd of loudest tones.
            Assert.InRange(clip.Samples.Max(Math.Abs), 0.01f, 0.71f);
        });
    }
}
