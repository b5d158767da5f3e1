using System.Text.RegularExpressions;

namespace Hedgerow.Platform;

/// <summary>
/// One channel of one piece over a clip, in times from 0 to 1. It is a constant ("20"), a wave ("centre~size x cycles @
/// phase", as in "~4" or "1~.05x2@.25"), or keys (".3=-10 .5=6>"). Keys begin at rest unless there is one at 0 and
/// return to their beginning unless there is one at 1. A key is reached smoothly, or as its last sign says:
/// "&gt;" fast then slow, "&lt;" slow then fast, "/" evenly, "!" at a jump.
/// </summary>
internal sealed partial class Track
{
    readonly record struct Key(float Time, float Value, char Ease);

    /// <summary>Degrees: ten turns, more than any swing or spin within one clip.</summary>
    const float MostTurn = 3600;

    /// <summary>A piece stretched further than this is past anything the screen shows; a negative stretch mirrors it.</summary>
    const float MostStretch = 100;

    /// <summary>Whole cycles, so that a looping clip meets itself; more than this within a clip only flickers.</summary>
    static readonly NumberRule Cycles = new(1, 100, whole: true);

    /// <summary>Times run over the clip.</summary>
    static readonly NumberRule Times = new(0, 1);

    /// <summary>A phase is a share of a cycle.</summary>
    static readonly NumberRule Phases = new(-1, 1);

    /// <summary>What the values of each channel may be, in the order of <see cref="Channel"/>.</summary>
    static readonly NumberRule[] Values =
    [
        NumberRule.Any, NumberRule.Any, new(-MostTurn, MostTurn), new(-MostStretch, MostStretch), new(-MostStretch, MostStretch),
        new(-MostStretch, MostStretch), new(0, 1), new(-1, byte.MaxValue, whole: true),
    ];

    /// <summary>An opacity, from 0 to 1, leaves room for a swing of at most half of that either way of its centre.</summary>
    static readonly NumberRule AlphaSwings = new(-.5f, .5f);

    Key[] keys = [];
    float centre, swing, cycles = 1, phase;

    public required int Piece { get; init; }
    public required Channel Channel { get; init; }

    public IEnumerable<float> KeyedValues => keys.Length == 0 ? [centre] : keys.Select(key => key.Value);

    /// <summary>The furthest from 0 that the track reaches over the clip; every ease runs between the keys that it joins.</summary>
    public float Furthest => keys.Length == 0 ? Math.Abs(centre) + Math.Abs(swing) : keys.Max(key => Math.Abs(key.Value));

    public float At(float time)
    {
        if (keys.Length == 0)
            return swing == 0 ? centre : centre + swing * MathF.Sin((time * cycles + phase) * MathF.Tau);

        var next = 1;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == keys.Length)
            return keys[^1].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        var t = (time - from.Time) / (to.Time - from.Time);
        return from.Value + (to.Value - from.Value) * to.Ease switch
        {
            '>' => 1 - (1 - t) * (1 - t),
            '<' => t * t,
            '/' => t,
            '!' => 0,
            _ => t * t * (3 - 2 * t),
        };
    }

    /// <summary>A channel as a clip writes it.</summary>
    public static string NameOf(Channel channel) => channel.ToString().ToLowerInvariant();

    /// <summary>The channel that a track's first word names, if it names one.</summary>
    public static Channel? ChannelOf(string text)
    {
        var line = text.AsSpan().TrimStart(' ');
        var word = line.IndexOf(' ') is >= 0 and var end ? line[..end] : line;
        foreach (var letter in word)
        {
            if (!char.IsLetter(letter))
                return null;
        }
        return Enum.TryParse<Channel>(word, ignoreCase: true, out var channel) ? channel : null;
    }

    public static Track Parse(string text, int index, Piece piece, Node node)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2 || ChannelOf(text) is not { } channel)
            throw node.Keyed($"{Names.Quoted(text)} must be one of x, y, rot, sx, sy, scale, alpha and show, followed by its values"
                + Names.Unknown("channel", words.FirstOrDefault() ?? "", Enum.GetNames<Channel>().Select(name => name.ToLowerInvariant())));

        var rest = piece.RestValue(channel);
        var track = new Track { Piece = index, Channel = channel, centre = rest };
        if (words is [_, var only] && !only.Contains('='))
            track.ReadWave(only, node);
        else
            track.ReadKeys(words[1..], rest, node);
        return track;
    }

    NumberRule ValueRule => Values[(int)Channel];

    /// <summary>How far a wave may swing about the best of centres: half the span of the channel's values.</summary>
    NumberRule SwingRule => Channel == Channel.Alpha ? AlphaSwings : ValueRule;

    /// <summary>
    /// A number of the track, refused with its channel, what part of the track it is (the <paramref name="part"/> of the
    /// <paramref name="word"/>, if it is a part of one), and the range it keeps. The words of a refusal are put together
    /// only for a number that is refused, as a rig's tracks hold thousands that are not.
    /// </summary>
    float Number(string text, NumberRule rule, Node node, string word = "", string part = "")
    {
        if (!Numerals.TryParseDouble(text, out var number))
            throw node.Keyed($"{Names.Quoted(Written(text, word, part))} is no number");
        return rule.Keeps((float)number) ? (float)number : throw node.Keyed($"{Written(text, word, part)} {rule.Needed}");
    }

    /// <summary>
    /// What was written of the track, with its channel, as a mistake names it after its piece, so that two mistakes alike
    /// on one line are told apart: "rot .3=2: its time .3" for the <paramref name="part"/> of a <paramref name="word"/>.
    /// </summary>
    string Written(string text, string word = "", string part = "") =>
        $"{NameOf(Channel)} {(word.Length > 0 ? $"{word}: its {part} " : "")}{text}";

    [GeneratedRegex("^([^~]*)(?:~([^x@]+)(?:x([^@]+))?(?:@(.+))?)?$")]
    private static partial Regex WavePattern();

    void ReadWave(string word, Node node)
    {
        var wave = WavePattern().Match(word);
        if (!wave.Success)
            throw node.Keyed($"{Names.Quoted(Written(word))} is no wave");
        if (Channel == Channel.Show && wave.Groups[2].Length > 0)
            throw node.Keyed("show takes a display or keys, not a wave");
        var isWave = wave.Groups[2].Success;
        // Each part is judged, so that a word with several mistakes tells them all.
        float[] parts = [centre, 0, 1, 0];
        (string Name, NumberRule Rule)[] rules = [("centre", ValueRule), ("size", SwingRule), ("cycles", Cycles), ("phase", Phases)];
        var centreKept = wave.Groups[1].Length == 0;
        ContentException.Each(Enumerable.Range(0, parts.Length).Where(i => wave.Groups[i + 1].Length > 0), i =>
        {
            // With its centre known, a size is judged by what the wave reaches; without, by what any centre would leave it.
            var rule = i == 1 && centreKept ? NumberRule.Any : rules[i].Rule;
            parts[i] = Number(wave.Groups[i + 1].Value, rule, node, isWave ? word : "", rules[i].Name);
            centreKept |= i == 0;
            if (i == 1 && centreKept)
                JudgeReach(parts[0], parts[1], word, node);
        });
        (centre, swing, cycles, phase) = (parts[0], parts[1], parts[2], parts[3]);
    }

    /// <summary>A wave runs from its centre less its size to its centre plus its size, all of which the channel must keep.</summary>
    void JudgeReach(float middle, float size, string word, Node node)
    {
        // Added as doubles and read as floats, as a written number is, so that .7~.3 reaches 1 and no further.
        var (least, most) = ((float)(middle - (double)Math.Abs(size)), (float)(middle + (double)Math.Abs(size)));
        if (!ValueRule.Keeps(least) || !ValueRule.Keeps(most))
        {
            var name = NameOf(Channel);
            throw node.Keyed($"{name} {word} reaches {Numerals.Of(least)} to {Numerals.Of(most)}; {name} {ValueRule.Needed}");
        }
    }

    void ReadKeys(string[] words, float rest, Node node)
    {
        var usualEase = Channel == Channel.Show ? '!' : ' ';
        List<Key> read = [];
        var timeBefore = "";
        ContentException.Each(words, word =>
        {
            if (word.Split('=') is not [var time, [.., var last] value])
                throw node.Keyed($"{Names.Quoted(Written(word))} is no key; write time=value");
            var eased = "></!".Contains(last);
            var number = eased ? value[..^1] : value;
            // A value that is no number is shown as written, its ease mark with it.
            if (!Numerals.TryParseDouble(number, out _))
                throw node.Keyed($"{Names.Quoted(Written(value))} is no number");
            var key = new Key(Number(time, Times, node, word, "time"), Number(number, ValueRule, node), eased ? last : usualEase);
            if (read.Count > 0 && key.Time <= read[^1].Time)
                throw node.Keyed($"{Written(time, word, "time")} must be after the key before it, at {timeBefore}");
            read.Add(key);
            timeBefore = time;
        });
        if (read[0].Time > 0)
            read.Insert(0, new(0, rest, usualEase));
        if (read[^1].Time < 1 && Channel != Channel.Show)
            read.Add(new(1, read[0].Value, usualEase));
        keys = [.. read];
    }
}
