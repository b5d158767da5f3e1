namespace Hedgerow.Platform;

/// <summary>One animation of a rig: "length", "plays", "fade", "events", and a line of tracks for each piece it moves.</summary>
public sealed class Clip
{
    /// <summary>The value of <see cref="Plays"/> for a clip that loops, written "forever".</summary>
    public const int Forever = 0;

    /// <summary>A loop much shorter than this would wrap so often that a tick never ends.</summary>
    const float ShortestLength = 0.001f;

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

    internal Track[] Motions { get; private set; } = [];
    internal Track[] Switches { get; private set; } = [];

    internal static Clip Parse(string name, Node node, Piece[] pieces, Binder binder)
    {
        var clip = new Clip(name);
        var lengthRead = true;
        foreach (var (key, value) in node.AsMap())
        {
            if (!binder.Try(() => clip.Read(key, value, pieces, binder)) && key == "length")
                lengthRead = false;
        }
        // A length that could not be read is its own mistake, already reported. One too short is told where it is
        // written, which for an inherited length is the parent's line, and so is told once for all that inherit it.
        if (lengthRead && clip.Length < ShortestLength)
            binder.Report(node.AsMap().GetValueOrDefault("length")?.Source ?? node.Source, $"the clip {name} needs a length");
        clip.Motions = [.. clip.tracks.Where(track => track.Channel != Channel.Show)];
        clip.Switches = [.. clip.tracks.Where(track => track.Channel == Channel.Show)];
        return clip;
    }

    static (string Name, float Time) ReadEvent(string word, Node node) =>
        word.Split('=') is [var name, var at] && Numerals.TryParse(at, out var time) && time is >= 0 and <= 1
            ? (string.Intern(name), time)
            : throw node.Error($"{Names.Quoted(word)} is no event; write NAME=time, with a time from 0 to 1");

    void Read(string key, Node value, Piece[] pieces, Binder binder)
    {
        switch (key)
        {
            case "length":
                Length = binder.Read<float>(value);
                break;
            case "fade":
                Fade = binder.Read<float>(value);
                break;
            case "plays":
                Plays = value.Text == "forever" ? Forever : binder.Read<int>(value);
                if (Plays < 0)
                    throw value.Error("expected a count or \"forever\"");
                break;
            case "events":
                var words = value.AsText().Split(' ', StringSplitOptions.RemoveEmptyEntries);
                Events = [.. words.Select(word => ReadEvent(word, value)).OrderBy(read => read.Time)];
                break;
            default:
                ReadTracks(key, value, pieces);
                break;
        }
    }

    void ReadTracks(string pieceName, Node node, Piece[] pieces)
    {
        var index = Array.FindIndex(pieces, piece => piece.Name == pieceName);

        // A family's clips may move pieces that only some of its members have.
        if (index < 0 && node.IsInherited)
            return;
        if (index < 0)
            throw node.Error($"the drawing has no piece {Names.Shown(pieceName)}");

        foreach (var text in node.AsText().Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var track = Track.Parse(text, index, pieces[index], node);
            if (track.Channel == Channel.Show && !track.KeyedValues.All(display => pieces[index].HasDisplay((int)display)))
                throw node.Error($"{Names.Shown(pieceName)} lacks a display that {Names.Quoted(text)} shows");
            tracks.Add(track);
        }
    }
}
