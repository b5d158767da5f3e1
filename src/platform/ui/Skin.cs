namespace Hedgerow.Platform;

/// <summary>The look of a rounded patch: a fill, and if wanted an outline, a darker lower lip and a running stitch.</summary>
public sealed record Skin(Color Fill, float Radius = 0) : IArt
{
    const float StitchLength = 7, StitchGap = 6, StitchWidth = 1.6f;

    public Color? Outline { get; init; }
    public float OutlineWidth { get; init; } = 2.5f;
    public Color? Stitch { get; init; }
    public float StitchInset { get; init; } = 7;

    /// <summary>The height of the shaded edge that makes the patch look thick.</summary>
    public float Lip { get; init; }

    /// <summary>The colour of text on the patch.</summary>
    public Color Ink { get; init; } = Color.White;

    public void Draw(ICanvas canvas, Rect frame, Color tint) => Draw(canvas, frame, tint, Lip);

    /// <summary>Draws the patch pushed down into its lip, which then no longer shows.</summary>
    public void DrawPressed(ICanvas canvas, Rect frame, Color tint) =>
        Draw(canvas, frame with { Y = frame.Y + Lip, Height = frame.Height - Lip }, tint, lip: 0);

    void Draw(ICanvas canvas, Rect frame, Color tint, float lip)
    {
        var (face, radius) = (frame, Radius);
        if (Outline is { } outline)
        {
            canvas.Fill(frame, outline with { A = outline.A * tint.A }, radius);
            (face, radius) = (frame.Inset(OutlineWidth), Math.Max(0, radius - OutlineWidth));
        }
        if (lip > 0)
            canvas.Fill(face, Fill * tint * Color.Grey(0.76f), radius);
        canvas.Fill(face with { Height = face.Height - lip }, Fill * tint, radius);
        if (Stitch is { } thread)
            DrawStitches(canvas, (frame with { Height = frame.Height - lip }).Inset(StitchInset), thread * tint);
    }

    void DrawStitches(ICanvas canvas, Rect seam, Color thread)
    {
        var corner = Math.Max(3, Radius - StitchInset);
        for (var x = FirstStitch(seam.Width, corner); x + StitchLength <= seam.Width - corner + 0.01f; x += StitchLength + StitchGap)
        {
            canvas.Fill(new(seam.X + x, seam.Y - StitchWidth / 2, StitchLength, StitchWidth), thread);
            canvas.Fill(new(seam.X + x, seam.MaxY - StitchWidth / 2, StitchLength, StitchWidth), thread);
        }
        for (var y = FirstStitch(seam.Height, corner); y + StitchLength <= seam.Height - corner + 0.01f; y += StitchLength + StitchGap)
        {
            canvas.Fill(new(seam.X - StitchWidth / 2, seam.Y + y, StitchWidth, StitchLength), thread);
            canvas.Fill(new(seam.MaxX - StitchWidth / 2, seam.Y + y, StitchWidth, StitchLength), thread);
        }
    }

    /// <summary>Centres the row of stitches on a side.</summary>
    static float FirstStitch(float side, float corner) =>
        corner + Math.Max(0, side - 2 * corner + StitchGap) % (StitchLength + StitchGap) / 2;
}
