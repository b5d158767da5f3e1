namespace Hedgerow.Platform;

/// <summary>
/// Builds a rig's pieces from its drawings. A group "name" is a piece and "name.2" its display 2. A later drawing
/// redraws the pieces it names and adds its others in front, or where "data-behind" says.
/// </summary>
internal static class Skeleton
{
    /// <summary>The value of "data-parent" that keeps a piece on the ground.</summary>
    const string Ground = "ground";

    /// <summary>The pieces back to front, the root first, but for those that <paramref name="omitted"/> names.</summary>
    public static Piece[] Build(Drawing[] drawings, Node? omitted)
    {
        List<Piece> pieces = [new(RigDefinition.Root)];
        List<(Piece Piece, string Other, Source Source)> behind = [];
        foreach (var picture in drawings.SelectMany(drawing => drawing.Pictures))
            Add(picture, pieces, behind);

        // Placed once every piece is known, so that a piece may go behind one drawn after it.
        ContentException.Each(behind, move => PlaceBehind(move.Piece, move.Other, move.Source, pieces));
        if (pieces.Find(piece => piece.FirstDisplay != 0 && !piece.HasDisplay(piece.FirstDisplay)) is { } blank)
            throw blank.Source.Error($"{blank.Name} has no display {blank.FirstDisplay} to start with");
        foreach (var written in omitted is null ? [] : omitted.Items ?? [omitted])
        {
            var name = written.AsText();
            var undrawn = pieces.Find(piece => piece.Name == name) ?? throw written.Error($"there is no piece {Names.Shown(name)} to omit");
            undrawn.Displays = [];
        }

        foreach (var piece in pieces.Skip(1).Where(piece => piece.ParentName != Ground))
        {
            piece.Parent = pieces.FindIndex(other => other.Name == piece.ParentName);
            if (piece.Parent < 0)
                throw piece.Source.Error($"there is no piece {piece.ParentName} to be the parent of {piece.Name}");
        }
        foreach (var piece in pieces)
            piece.IsGrounded = Lineage(piece, pieces).Last().ParentName == Ground;
        return [.. pieces];
    }

    /// <summary>Indices of the pieces, every parent before its children.</summary>
    public static int[] ParentsFirst(Piece[] pieces) =>
        [.. Enumerable.Range(0, pieces.Length).OrderBy(i => Lineage(pieces[i], pieces).Count)];

    static List<Piece> Lineage(Piece piece, IReadOnlyList<Piece> pieces)
    {
        List<Piece> lineage = [piece];
        while (lineage[^1].Parent >= 0)
        {
            lineage.Add(pieces[lineage[^1].Parent]);
            if (lineage.Count > pieces.Count)
                throw piece.Source.Error($"the parents of {piece.Name} run in a circle");
        }
        return lineage;
    }

    static void Add(Picture picture, List<Piece> pieces, List<(Piece, string, Source)> behind)
    {
        var (name, display) = picture.Id.Split('.') is [var stem, var suffix] && byte.TryParse(suffix, out var index)
            ? (stem, index)
            : (picture.Id, 0);
        var piece = pieces.Find(known => known.Name == name);
        if (piece is null)
        {
            piece = new(string.Intern(name)) { Source = picture.Source };
            pieces.Add(piece);
        }

        var displays = piece.Displays;
        Array.Resize(ref displays, Math.Max(displays.Length, display + 1));
        displays[display] = picture;
        piece.Displays = displays;

        foreach (var (key, value) in picture.Data)
        {
            if (key == "data-behind")
                behind.Add((piece, value, picture.Source));
            else
                Apply(key, value, piece, picture.Source);
        }
    }

    static void PlaceBehind(Piece piece, string other, Source source, List<Piece> pieces)
    {
        if (other == piece.Name)
            throw source.Error($"{piece.Name} cannot go behind itself");
        if (other == RigDefinition.Root)
            throw source.Error($"{piece.Name} cannot go behind {RigDefinition.Root}, the bone that stays behind every piece");
        var target = pieces.Find(known => known.Name == other) ?? throw source.Error($"there is no piece {other} to go behind");
        pieces.Remove(piece);
        pieces.Insert(pieces.IndexOf(target), piece);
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
