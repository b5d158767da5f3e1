namespace Hedgerow.Platform;

/// <summary>
/// Builds a rig's pieces from its drawings. A group "name" is a piece and "name.2" its display 2. A later drawing
/// redraws the pieces it names and adds its others in front, or where "data-behind" says.
/// </summary>
internal static class Skeleton
{
    /// <summary>The value of "data-parent" that keeps a piece on the ground.</summary>
    const string Ground = "ground";

    /// <summary>What "data-parent" names besides the pieces, and so what no piece may be named.</summary>
    static readonly Dictionary<string, string> Meanings = new()
    {
        [RigDefinition.Root] = "the bone that stays behind every piece",
        [Ground] = "the ground that a shadow stays on",
    };

    /// <summary>
    /// The pieces back to front, the root first, but for those that <paramref name="omitted"/> names; every mistake in
    /// them is told to the binder. A piece whose parent is missing, or that closes a circle of parents, hangs from the
    /// root, so that the pieces can still be walked and the clips judged by them.
    /// </summary>
    public static Piece[] Build(Drawing[] drawings, Node? omitted, Binder binder)
    {
        List<Piece> pieces = [new(RigDefinition.Root)];
        Dictionary<string, Piece> byName = new() { [RigDefinition.Root] = pieces[0] };
        // What each piece goes behind, as the last drawing that says so says.
        Dictionary<Piece, (string Other, Source Source)> behind = [];
        // Where each piece's attributes are written, which is where a mistake in what they say is told.
        Dictionary<(Piece, string), Source> writtenAt = [];
        foreach (var drawing in drawings)
        {
            // A later drawing redraws a display; within one, two ids that name one display would lose one of them.
            Dictionary<(string Piece, int Display), Picture> drawn = [];
            foreach (var picture in drawing.Pictures)
                binder.Try(() => Add(picture, pieces, byName, drawn, behind, writtenAt, binder));
        }

        // Placed once every piece is known, so that a piece may go behind one drawn after it.
        PlaceBehind(behind, pieces, byName, binder);
        foreach (var blank in pieces.Where(piece => piece.FirstDisplay != 0 && !piece.HasDisplay(piece.FirstDisplay)))
            binder.Report(At(blank, "data-display"), $"{blank.Name} has no display {blank.FirstDisplay} to start with");
        foreach (var written in omitted is null ? [] : omitted.Items ?? [omitted])
        {
            binder.Try(() =>
            {
                var name = written.AsText();
                var undrawn = byName.GetValueOrDefault(name) ?? throw written.Error($"there is no piece {Names.Shown(name)} to omit"
                    + Names.Unknown("piece", name, byName.Keys));
                undrawn.Displays = [];
            });
        }

        var indices = pieces.Index().ToDictionary(known => known.Item, known => known.Index);
        foreach (var piece in pieces.Skip(1).Where(piece => piece.ParentName != Ground))
        {
            if (byName.GetValueOrDefault(piece.ParentName) is { } parent)
                piece.Parent = indices[parent];
            else
                binder.Report(At(piece, "data-parent"), $"there is no piece {piece.ParentName} to be the parent of {piece.Name}"
                    + Names.Unknown("piece", piece.ParentName, byName.Keys));
        }
        foreach (var circle in Circles(pieces))
        {
            var first = pieces[circle[0]];
            var links = circle.Skip(1).Select(i => $", {pieces[i].Name} from {pieces[pieces[i].Parent].Name}");
            var from = circle.Count == 1 ? "itself" : first.ParentName + string.Concat(links);
            binder.Report(
                At(first, "data-parent"),
                $"data-parent=\"{first.ParentName}\": the parents of {first.Name} run in a circle: {first.Name} hangs from {from}");
            first.Parent = -1;
        }
        foreach (var i in ParentsFirst([.. pieces]))
            pieces[i].IsGrounded = pieces[i].Parent < 0 ? pieces[i].ParentName == Ground : pieces[pieces[i].Parent].IsGrounded;
        return [.. pieces];

        Source At(Piece piece, string attribute) => writtenAt.GetValueOrDefault((piece, attribute), piece.Source);
    }

    /// <summary>Indices of the pieces, every parent before its children; no parents run in a circle.</summary>
    public static int[] ParentsFirst(Piece[] pieces)
    {
        // Each piece's depth is counted once, from the nearest forebear already counted.
        var depths = new int[pieces.Length];
        Array.Fill(depths, -1);
        List<int> walk = [];
        for (var start = 0; start < pieces.Length; start++)
        {
            var at = start;
            for (; at >= 0 && depths[at] < 0; at = pieces[at].Parent)
                walk.Add(at);
            var depth = at < 0 ? -1 : depths[at];
            for (var i = walk.Count - 1; i >= 0; i--)
                depths[walk[i]] = ++depth;
            walk.Clear();
        }
        return [.. Enumerable.Range(0, pieces.Length).OrderBy(i => depths[i])];
    }

    /// <summary>
    /// Each circle of parents once, beginning at the piece of it drawn furthest back, each piece followed by its parent.
    /// A walk stops at a piece walked before, so every piece is stepped on once.
    /// </summary>
    static List<List<int>> Circles(List<Piece> pieces)
    {
        List<List<int>> circles = [];
        // The walk on which each piece was first stepped on, counted from 1.
        var walkOf = new int[pieces.Count];
        for (var start = 0; start < pieces.Count; start++)
        {
            List<int> walk = [];
            var at = start;
            for (; at >= 0 && walkOf[at] == 0; at = pieces[at].Parent)
            {
                walkOf[at] = start + 1;
                walk.Add(at);
            }
            if (at < 0 || walkOf[at] != start + 1)
                continue;
            var circle = walk[walk.IndexOf(at)..];
            var first = circle.IndexOf(circle.Min());
            circles.Add([.. circle[first..], .. circle[..first]]);
        }
        return circles;
    }

    static void Add(
        Picture picture, List<Piece> pieces, Dictionary<string, Piece> byName, Dictionary<(string, int), Picture> drawn,
        Dictionary<Piece, (string, Source)> behind, Dictionary<(Piece, string), Source> writtenAt, Binder binder)
    {
        var (name, display) = picture.Id.Split('.') is [var stem, var suffix] && byte.TryParse(suffix, out var index)
            ? (stem, index)
            : (picture.Id, 0);
        if (Meanings.TryGetValue(name, out var meaning))
            throw picture.Source.Error($"id=\"{picture.Id}\": a piece cannot be named {name}, which data-parent names for {meaning}");
        if (!drawn.TryAdd((name, display), picture))
        {
            var first = drawn[(name, display)];
            throw picture.Source.Error(
                $"id=\"{picture.Id}\": display {display} of {name} is drawn already, as {first.Id} at {first.Source}; a piece's display is drawn once in a drawing");
        }
        if (!byName.TryGetValue(name, out var piece))
        {
            piece = new(string.Intern(name)) { Source = picture.Source };
            pieces.Add(piece);
            byName.Add(name, piece);
        }

        var displays = piece.Displays;
        Array.Resize(ref displays, Math.Max(displays.Length, display + 1));
        displays[display] = picture;
        piece.Displays = displays;

        foreach (var (key, value) in picture.Data)
        {
            writtenAt[(piece, key)] = picture.Source;
            if (key == "data-behind")
                behind[piece] = (value, picture.Source);
            else
                binder.Try(() => Apply(key, value, piece, picture.Source));
        }
    }

    /// <summary>
    /// Moves each piece just behind the one it names. A piece is moved after the one it goes behind, so that every piece
    /// ends up behind what it names; pieces that go behind one another in a circle are told, and stay where they are drawn.
    /// </summary>
    static void PlaceBehind(Dictionary<Piece, (string Other, Source Source)> behind, List<Piece> pieces, Dictionary<string, Piece> byName, Binder binder)
    {
        Dictionary<Piece, Piece> targets = [];
        foreach (var (piece, (other, source)) in behind)
            binder.Try(() => targets.Add(piece, TargetBehind(piece, other, source, byName)));

        // Each piece's walk to the end of what it goes behind is walked once, as the parents' are.
        var order = pieces.Index().ToDictionary(known => known.Item, known => known.Index);
        Dictionary<Piece, int> depths = [], onWalk = [];
        List<Piece> walk = [];
        foreach (var start in targets.Keys.OrderBy(piece => order[piece]).ToArray())
        {
            var at = start;
            for (; targets.ContainsKey(at) && !depths.ContainsKey(at) && onWalk.TryAdd(at, walk.Count); at = targets[at])
                walk.Add(at);
            if (onWalk.TryGetValue(at, out var closing))
            {
                var circle = walk[closing..];
                var first = circle.MinBy(piece => order[piece])!;
                circle = [.. circle.SkipWhile(piece => piece != first), .. circle.TakeWhile(piece => piece != first)];
                var links = string.Join(", ", circle.Skip(1).Select(piece => $"{piece.Name} behind {targets[piece].Name}"));
                binder.Report(
                    behind[first].Source,
                    $"data-behind=\"{targets[first].Name}\": what {first.Name} goes behind runs in a circle: {first.Name} goes behind {targets[first].Name}, {links}");
                foreach (var piece in circle)
                    targets.Remove(piece);
                walk.RemoveRange(closing, walk.Count - closing);
            }
            var depth = targets.ContainsKey(at) ? depths[at] : -1;
            for (var i = walk.Count - 1; i >= 0; i--)
                depths[walk[i]] = ++depth;
            walk.Clear();
            onWalk.Clear();
        }
        foreach (var (piece, target) in targets.OrderBy(move => depths[move.Key]))
        {
            pieces.Remove(piece);
            pieces.Insert(pieces.IndexOf(target), piece);
        }
    }

    static Piece TargetBehind(Piece piece, string other, Source source, Dictionary<string, Piece> byName)
    {
        if (other == piece.Name)
            throw source.Error($"{piece.Name} cannot go behind itself");
        if (other == RigDefinition.Root)
            throw source.Error($"{piece.Name} cannot go behind {RigDefinition.Root}, the bone that stays behind every piece");
        return byName.GetValueOrDefault(other) ?? throw source.Error($"there is no piece {other} to go behind" + Names.Unknown("piece", other, byName.Keys));
    }

    static void Apply(string key, string value, Piece piece, Source source)
    {
        float Number(string text) => Numerals.TryParse(text, out var number) ? number : throw source.Error($"{key} needs numbers");

        switch (key)
        {
            case "data-parent":
                piece.ParentName = value;
                break;
            case "data-pivot":
                piece.Pivot = ValueReader.NumbersIn(value) is [var x, var y]
                    ? new((float)x, (float)y)
                    : throw source.Error("write data-pivot=\"x y\"");
                break;
            case "data-alpha":
                piece.RestAlpha = Number(value);
                break;
            case "data-display":
                piece.FirstDisplay = (int)Number(value);
                break;
            default:
                throw source.Error($"unknown attribute {key}; known are data-parent, -pivot, -alpha, -display and -behind");
        }
    }
}
