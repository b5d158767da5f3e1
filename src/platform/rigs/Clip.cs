namespace Hedgerow.Platform;

/// <summary>One animation of a rig: "length", "plays", "fade", "events", and a line of tracks for each piece it moves.</summary>
public sealed class Clip
{
    /// <summary>The value of <see cref="Plays"/> for a clip that loops, written "forever".</summary>
    public const int Forever = 0;

    const string ForeverWord = "forever";

    /// <summary>
    /// Seconds: a loop much shorter than this would wrap so often that a tick never ends, and one much longer would never
    /// be seen to move.
    /// </summary>
    static readonly NumberRule Lengths = new(0.001f, 60);

    /// <summary>Seconds: a blend much longer than a clip is never seen to finish.</summary>
    static readonly NumberRule Fades = new(0, 10);

    /// <summary>More plays than any screen lasts for; a clip that goes on is written "forever".</summary>
    static readonly NumberRule Counts = new(1, 10_000);

    readonly List<Track> tracks = [];

    Clip(string name) => Name = name;

    public string Name { get; }

    /// <summary>Seconds at time scale 1.</summary>
    public float Length { get; private set; }

    public int Plays { get; private set; } = 1;

    /// <summary>The seconds over which the clip takes over from the pose before it.</summary>
    public float Fade { get; private set; } = 0.1f;

    /// <summary>In order, at times from 0 to 1.</summary>
    public (string Name, float Time)[] Events { get; private set; } = [];

    /// <summary>Where the events are written, which is the parent's line for a clip that a rig inherits.</summary>
    internal Source EventsAt { get; private set; }

    internal Track[] Motions { get; private set; } = [];
    internal Track[] Switches { get; private set; } = [];

    /// <summary>A clip of a rig whose <paramref name="pieces"/> are known, or are null where its drawings cannot be read.</summary>
    internal static Clip Parse(string name, Node node, Piece[]? pieces, Binder binder)
    {
        var clip = new Clip(name);
        Dictionary<string, (string Key, Node Value)> given = [];
        foreach (var (written, value) in node.InWrittenOrder())
        {
            // A clip's own keys are read in any capitals, as a field's are; one given twice so would lose one of its
            // values, while an own key in other capitals than the parent's takes its place.
            var key = OwnKeys.FirstOrDefault(own => own.Equals(written, StringComparison.OrdinalIgnoreCase)) ?? written;
            if (key != written || OwnKeys.Contains(key))
            {
                if (given.TryGetValue(key, out var first))
                {
                    if (value.IsInherited == first.Value.IsInherited)
                        binder.Report(Binder.GivenAgain(written, value, first.Key, first.Value));
                    continue;
                }
                given[key] = (written, value);
            }
            binder.Try(() => clip.Read(key, value, pieces, binder));
        }
        if (!given.ContainsKey("length"))
            binder.Report(node.Source, $"the clip {name} needs a length");
        clip.Motions = [.. clip.tracks.Where(track => track.Channel != Channel.Show)];
        clip.Switches = [.. clip.tracks.Where(track => track.Channel == Channel.Show)];
        return clip;
    }

    /// <summary>The keys of a clip's own values; every other key names a piece.</summary>
    static readonly string[] OwnKeys = ["length", "fade", "plays", "events"];

    static (string Name, float Time) ReadEvent(string word, Node node) =>
        word.Split('=') is [var name, var at] && Numerals.TryParse(at, out var time) && time is >= 0 and <= 1
            ? (string.Intern(Names.Checked(name, node.Source)), time)
            : throw node.Error($"{Names.Quoted(word)} is no event; write NAME=time, with a time from 0 to 1");

    /// <summary>A count, or "forever" in any capitals, as a word that a value may be is read.</summary>
    static int ReadPlays(Node value, Binder binder)
    {
        if (string.Equals(value.Text, ForeverWord, StringComparison.OrdinalIgnoreCase))
            return Forever;
        // What could not be read at all is told already, by the binder.
        return value.IsUnreadable || Numerals.TryParseDouble(value.Text, out var count) && count == Math.Floor(count)
            ? binder.Read<int>(value, Counts)
            : throw value.Refused($"is neither a whole number nor {ForeverWord}" + Names.Unknown("value", value.Text ?? "", [ForeverWord]));
    }

    void Read(string key, Node value, Piece[]? pieces, Binder binder)
    {
        switch (key)
        {
            case "length":
                Length = binder.Read<float>(value, Lengths);
                break;
            case "fade":
                Fade = binder.Read<float>(value, Fades);
                break;
            case "plays":
                Plays = ReadPlays(value, binder);
                break;
            case "events":
                var words = value.AsText().Split(' ', StringSplitOptions.RemoveEmptyEntries);
                List<(string Name, float Time)> events = [];
                ContentException.Each(words, word => events.Add(ReadEvent(word, value)));
                Events = [.. events.OrderBy(read => read.Time)];
                EventsAt = value.Source;
                break;
            default:
                ReadTracks(key, value, pieces, binder);
                break;
        }
    }

    void ReadTracks(string pieceName, Node node, Piece[]? pieces, Binder binder)
    {
        var index = pieces is null ? -1 : Array.FindIndex(pieces, piece => piece.Name == pieceName);

        // A family's clips may move pieces that only some of its members have; one that reads as a piece of this
        // drawing is written otherwise by mistake, told once at the family's line.
        if (index < 0 && node.IsInherited)
        {
            if (pieces?.FirstOrDefault(piece => Names.Comparer.Equals(piece.Name, pieceName)) is { } alike)
                throw node.Error($"the drawing has no piece {Names.Shown(pieceName)}" + Names.ReadsAlike("piece", pieceName, alike.Name));
            return;
        }
        if (index < 0 && pieces is not null)
            throw node.Error($"the drawing has no piece {Names.Shown(pieceName)}"
                + Names.Unknown("piece", pieceName, pieces.Select(piece => piece.Name)));
        // Of a piece that is not known, the tracks are judged by what any piece would let them be.
        var piece = index < 0 ? new Piece(pieceName) : pieces![index];

        // Each track is read on its own, so that a mistake in one leaves the others to be told.
        HashSet<Channel> given = [], told = [];
        foreach (var text in node.AsText().Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // Two tracks of one channel would each set it, and one would be lost.
            if (Track.ChannelOf(text) is { } channel && !given.Add(channel) && told.Add(channel))
                binder.Report(node.Keyed($"{Track.NameOf(channel)} is given twice; a piece's line gives each channel once"));
            binder.Try(() =>
            {
                var track = Track.Parse(text, index, piece, node);
                if (index >= 0 && track.Channel == Channel.Show && !track.KeyedValues.All(display => piece.HasDisplay((int)display)))
                    throw node.Error($"{Names.Shown(pieceName)} lacks a display that {Names.Quoted(text)} shows");
                tracks.Add(track);
            });
        }
    }
}
