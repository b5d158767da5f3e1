namespace Hedgerow.Platform;

/// <summary>A cut-out figure: the pieces of its drawings and the clips that move them.</summary>
[Kind("rig")]
public sealed class RigDefinition : Asset
{
    /// <summary>The bone at the origin from which all pieces hang, unless they name another parent.</summary>
    public const string Root = "root";

    readonly Dictionary<string, Clip> clips = [];
    readonly Dictionary<string, int> pieceIndex = [];

    /// <summary>Back to front.</summary>
    public Piece[] Pieces { get; private set; } = [];

    public IEnumerable<Clip> Clips => clips.Values;

    internal int[] PosingOrder { get; private set; } = [];

    public Clip? FindClip(ReadOnlySpan<char> name) =>
        clips.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var clip) ? clip : null;

    /// <summary>
    /// The most area that drawing it covers while <paramref name="playing"/> plays, in the drawing's pixels: each piece's
    /// box at its largest display, as a clip may show any of them, stretched as far as each of its stretches and its
    /// parents' reach over the clip. <paramref name="most"/> is the piece that covers the most of it, the first posed of
    /// those that cover as much, with that display and its area; none where nothing covers any.
    /// </summary>
    public double LargestArea(Clip? playing, out (Piece Piece, Picture Display, double Area)? most)
    {
        var stretches = new double[Pieces.Length];
        Array.Fill(stretches, 1);
        foreach (var track in playing?.Motions ?? [])
        {
            // A track of a piece that the drawings lack moves nothing.
            if (track.Piece < 0)
                continue;
            // A piece's area grows with each of its stretches across, and with its stretch both ways twice.
            var furthest = (double)track.Furthest;
            stretches[track.Piece] *= track.Channel switch { Channel.Sx or Channel.Sy => furthest, Channel.Scale => furthest * furthest, _ => 1 };
        }
        var area = 0.0;
        most = null;
        foreach (var i in PosingOrder)
        {
            var piece = Pieces[i];
            if (piece.Parent >= 0)
                stretches[i] *= stretches[piece.Parent];
            if (piece.Displays.MaxBy(display => display?.Covers.Area ?? 0) is not { } largest)
                continue;
            var covers = stretches[i] * largest.Covers.Area;
            area += covers;
            if (covers > (most?.Area ?? 0))
                most = (piece, largest, covers);
        }
        return area;
    }

    public Piece? FindPiece(string name) => pieceIndex.TryGetValue(name, out var index) ? Pieces[index] : null;

    internal int IndexOf(string slot) =>
        pieceIndex.TryGetValue(slot, out var index) ? index : throw new ArgumentException($"The rig {Name} has no slot {slot}.");

    protected internal override void Read(Node node, Binder binder)
    {
        var parts = binder.Fill(new Parts { Drawing = null }, node.Without("clips"));

        // Without its drawings the rig does not know its pieces: its clips are still judged, though not by what they move.
        // Of a drawing refused for what it draws, the pieces are known, and all that the rig says of them is judged.
        var drawings = parts.Drawing ?? Refused(binder.WrittenAt(parts, nameof(Parts.Drawing)), binder);
        Piece[]? pieces = null;
        if (drawings is not null)
            binder.InLineOrder(() => pieces = Skeleton.Build(drawings, parts.Omit is null ? null : binder.WrittenAt(parts, nameof(Parts.Omit)), binder));
        if (parts.Drawing is not null && pieces is not null)
        {
            Pieces = pieces;
            PosingOrder = Skeleton.ParentsFirst(Pieces);
            for (var i = 0; i < Pieces.Length; i++)
                pieceIndex[Pieces[i].Name] = i;
        }
        foreach (var (name, clip) in node.AsMap().GetValueOrDefault("clips")?.InWrittenOrder() ?? [])
            binder.Try(() => clips[name] = Clip.Parse(name, clip, pieces, binder));
    }

    /// <summary>
    /// The drawings named, where each is either fit to draw or refused with its pieces known; null where any is neither.
    /// </summary>
    static Drawing[]? Refused(Node? written, Binder binder)
    {
        List<Drawing> drawings = [];
        foreach (var item in written is null ? [] : written.Items ?? [written])
        {
            if (item.Text is not { } name || (binder.Content.Find<Drawing>(name) ?? binder.RefusedDrawing(name)) is not { } drawing)
                return null;
            drawings.Add(drawing);
        }
        return drawings.Count > 0 ? [.. drawings] : null;
    }

    sealed class Parts
    {
        /// <summary>Null where the drawings cannot be read.</summary>
        public required Drawing[]? Drawing { get; set; }

        /// <summary>Null where it is not given, or cannot be read.</summary>
        public string[]? Omit { get; set; }
    }
}
