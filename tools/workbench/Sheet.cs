/*
 * Draws rigs into one PNG, either at rest or as strips of displays and clip frames. Run turns each
 * subject into tiles through TilesOf, which finds the rigs and has AtRest or Strips pose them. Lay
 * then goes over the same tiles twice, first on a one-pixel bitmap to learn the height and then on
 * the real one. The first pass sets the size of the second, so the layout must come out the same
 * both times.
 */
namespace Hedgerow.Workbench;

/// <summary>Picture sheets: every rig of a folder at rest, or every clip of a rig as a strip of frames.</summary>
public static class Sheet
{
    const int Width = 1600, Frames = 6, CaptionHeight = 22, Margin = 12;

    /// <summary>Canvas units to a pixel of a drawing; the field shows 0.36.</summary>
    const float RestScale = 0.75f, StripScale = 0.4f;

    static readonly Color Ground = Color.Hex(0xa9c474), OtherGround = Color.Hex(0x9db96a), Ink = Color.Hex(0x38261c);

    /// <summary>Figures that stand side by side under one caption.</summary>
    sealed record Tile(string Caption, Rig[] Figures, float Scale);

    public static int Run(Arguments arguments)
    {
        var clipsWanted = arguments.Flag("--clips");
        if (arguments.Plain() is not [_, .., var output] words)
            throw new UsageException("sheet needs a unit, a rig or a content folder, and the picture to write.");

        var content = Studio.LoadContent();
        // The list is complete before the studio opens, so a bad name fails early and both passes
        // of Lay use the same posed figures.
        var tiles = words[..^1].SelectMany(subject => TilesOf(subject, content, clipsWanted)).ToList();
        if (tiles.Count == 0)
            throw new UsageException("There is no rig to show there.");

        using var studio = new Studio();
        var height = 0f;
        studio.Canvas.DrawToBitmap(1, 1, canvas => height = Lay(tiles, canvas));
        // The height is cut to a whole number and one is added, so 300.4 gives 301 pixels and the
        // last row is not clipped.
        studio.Canvas.DrawToBitmap(Width, (int)height + 1, canvas =>
        {
            canvas.Fill(new(0, 0, Width, height + 1), Ground);
            Lay(tiles, canvas);
        }).SavePng(output);
        return 0;
    }

    static IEnumerable<Tile> TilesOf(string subject, Content content, bool clipsWanted)
    {
        var isFolder = Directory.Exists(subject);
        var rigs = isFolder ? RigsUnder(subject, content) : [RigNamed(subject, content)];

        // A rig that failed to load has no pieces.
        var drawable = rigs.Where(rig => rig.Pieces.Length > 0);
        // Only a folder without --clips gives one resting tile for each rig; a rig or unit asked
        // for by name is shown as strips either way.
        return isFolder && !clipsWanted ? drawable.Select(AtRest) : drawable.SelectMany(Strips);
    }

    static IEnumerable<RigDefinition> RigsUnder(string folder, Content content)
    {
        // The closing slash keeps a folder named pea from also matching files under peashooter.
        var prefix = Path.GetRelativePath(Path.Combine(HedgerowGame.ContentFolder, ".."), folder).Replace('\\', '/').TrimEnd('/') + "/";
        return content.All<RigDefinition>().Where(rig => rig.Source.File.StartsWith(prefix, StringComparison.Ordinal));
    }

    static RigDefinition RigNamed(string name, Content content) =>
        content.Find<RigDefinition>(name) ?? content.Find<Template>($"Obj_{name}")?.Get<Rig>()?.Definition
        ?? throw new UsageException($"There is no unit, rig or folder {name}.");

    /// <summary>A rig that only appears in motion, such as a burst, is shown in the middle of its first clip.</summary>
    static Tile AtRest(RigDefinition rig) =>
        new(rig.Name, [rig.Clips.Count() == 1 ? Frame(rig, rig.Clips.First(), 0.4f) : new() { Definition = rig }], RestScale);

    static IEnumerable<Tile> Strips(RigDefinition rig)
    {
        // Max throws on an empty array, so this relies on TilesOf having dropped the rigs without
        // pieces.
        var looks = Enumerable.Range(0, rig.Pieces.Max(piece => piece.Displays.Length)).Select(display => Look(rig, display));
        yield return new($"{rig.Name}: displays", [.. looks], StripScale);
        foreach (var clip in rig.Clips)
        {
            // Frame times are fractions of the clip. One that plays forever is sampled at 0, 1/6
            // up to 5/6, since its end would repeat its start; any other is sampled at 0, 1/5 up
            // to 1, so that its last pose is seen.
            var span = clip.Plays == Clip.Forever ? Frames : Frames - 1f;
            var events = string.Join(' ', clip.Events.Select(e => $"{e.Name}={Numerals.Of(e.Time)}"));
            var frames = Enumerable.Range(0, Frames).Select(i => Frame(rig, clip, i / span));
            yield return new($"{rig.Name} {clip.Name} {Numerals.Of(clip.Length)}s {events}", [.. frames], StripScale);
        }
    }

    static Rig Frame(RigDefinition rig, Clip clip, float time)
    {
        var figure = new Rig { Definition = rig };
        figure.Play(clip.Name);
        figure.Seek(time);
        return figure;
    }

    /// <summary>Every slot showing the given display, or the last one before it that it has.</summary>
    static Rig Look(RigDefinition rig, int display)
    {
        // The candidates run from -1 up to the display, so for display 2 a piece that has only 0
        // and 1 shows 1. Last throws when nothing matches, and -1 is there for a piece with no
        // display that early.
        var figure = new Rig { Definition = rig };
        foreach (var piece in rig.Pieces)
            figure.Show(piece.Name, Enumerable.Range(-1, display + 2).Last(piece.HasDisplay));
        return figure;
    }

    /// <summary>Draws the tiles in rows and returns the height they took.</summary>
    static float Lay(List<Tile> tiles, ICanvas canvas)
    {
        var (pen, rowHeight) = (Vector2.Zero, 0f);
        foreach (var (index, tile) in tiles.Index())
        {
            var all = tile.Figures.Select(figure => figure.Bounds(canvas)).ToList();
            // The union of all bounds gives every figure of the tile the same cell and origin, so
            // movement between frames stays visible. Aggregate needs at least one figure.
            var reach = all.Aggregate((a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Min + a.Size, b.Min + b.Size)));
            // Shrinks the figures if they would not fit side by side: six frames get 1600 / 6 -
            // 12, about 254 pixels each, so at 0.4 a reach above some 636 units is scaled down.
            var scale = Math.Min(tile.Scale, (Width / (float)all.Count - Margin) / reach.Width);
            var cell = reach.Size * scale + new Vector2(Margin);
            var size = new Vector2(Math.Max(cell.X * all.Count, canvas.WidthOf(tile.Caption, 14) + Margin), cell.Y + CaptionHeight);
            // A tile shrunk to fit is as wide as the sheet, and the extra pixel keeps float
            // rounding from wrapping it needlessly.
            if (pen.X + size.X > Width + 1)
                (pen, rowHeight) = (new(0, pen.Y + rowHeight), 0);

            canvas.Fill(Rect.Between(pen, pen + size), index % 2 == 0 ? Ground : OtherGround);
            canvas.Text(tile.Caption, pen + new Vector2(Margin, CaptionHeight) / 2, 14, Ink);
            foreach (var (i, figure) in tile.Figures.Index())
            {
                // Taking away the scaled minimum puts the top left of the reach just inside the
                // cell's margin; the faint line below then marks the rig's own zero height.
                var origin = pen + new Vector2(i * cell.X + Margin / 2, CaptionHeight + Margin / 2) - reach.Min * scale;
                canvas.Fill(new(pen.X + i * cell.X + 2, origin.Y, cell.X - 4, 1), Ink with { A = 0.2f });
                figure.Draw(canvas, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(origin), Color.White);
            }
            (pen.X, rowHeight) = (pen.X + size.X, Math.Max(rowHeight, size.Y));
        }
        return pen.Y + rowHeight;
    }
}
