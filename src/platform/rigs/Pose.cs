/*
 * Turns a clip and a moment into one matrix and one opacity per piece, then draws or measures the
 * pieces with them. Set has to run before Draw or Bounds, which read the matrices and opacities it
 * leaves behind; Rig.Posed sees to that. Channel values lie in flat arrays, a run of Channels
 * floats per piece in the order of the enum. Which display a slot shows is not kept here but
 * handed in by the caller.
 */
namespace Hedgerow.Platform;

/// <summary>Where every piece of a rig is at one moment, in the drawing's pixels.</summary>
public sealed class Pose
{
    /// <summary>The channels that blend: all but <see cref="Channel.Show"/>.</summary>
    const int Channels = (int)Channel.Show;

    const float FaintestAlpha = 1 / 255f;

    /// <summary>
    /// The slice drops Show only because it is the last channel; the array offsets rely on that
    /// too.
    /// </summary>
    static readonly Channel[] Blending = Enum.GetValues<Channel>()[..Channels];

    readonly RigDefinition rig;
    readonly float[] rest;
    readonly float[] values;
    readonly float[] fadingValues;
    readonly Matrix3x2[] transforms;
    readonly float[] alphas;

    internal Pose(RigDefinition rig)
    {
        this.rig = rig;
        rest = [.. rig.Pieces.SelectMany(piece => Blending.Select(piece.RestValue))];
        values = new float[rest.Length];
        fadingValues = new float[rest.Length];
        transforms = new Matrix3x2[rig.Pieces.Length];
        alphas = new float[rig.Pieces.Length];
    }

    internal void Set(Clip? clip, float time, Clip? fading, float fadingTime, float fadingShare)
    {
        Sample(clip, time, values);
        if (fadingShare > 0)
        {
            Sample(fading, fadingTime, fadingValues);
            // The share is what remains of the old pose. Angles blend as plain numbers: from 350
            // to 10 degrees, halfway is 180, not 0.
            for (var i = 0; i < values.Length; i++)
                values[i] += (fadingValues[i] - values[i]) * fadingShare;
        }
        // Place reads the parent's finished matrix and opacity, so parents must come before their
        // children here.
        foreach (var index in rig.PosingOrder)
            Place(index, rig.Pieces[index], values.AsSpan(index * Channels, Channels));
    }

    /// <summary>Draws the pieces through <paramref name="body"/>, and shadows through <paramref name="ground"/>.</summary>
    internal void Draw(ICanvas canvas, int[] displays, in Matrix3x2 body, in Matrix3x2 ground, float scale, Color tint)
    {
        for (var i = 0; i < displays.Length; i++)
        {
            if (Shown(i, displays) is not { } picture)
                continue;
            var grounded = rig.Pieces[i].IsGrounded;
            // A shadow takes the tint's opacity but not its colour.
            var color = (grounded ? Color.White : tint) with { A = tint.A * Math.Min(alphas[i], 1) };
            canvas.Picture(picture, transforms[i] * (grounded ? ground : body), scale, color);
        }
    }

    internal Rect Bounds(Func<Picture, Rect> boundsOf, int[] displays)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (var i = 0; i < displays.Length; i++)
        {
            if (Shown(i, displays) is not { } picture)
                continue;
            var bounds = boundsOf(picture);
            for (var corner = 0; corner < 4; corner++)
            {
                // The two bits of the corner number pick the sides, so 0 to 3 give all four
                // corners, which a turned picture needs.
                var point = Vector2.Transform(bounds.Min + bounds.Size * new Vector2(corner & 1, corner >> 1), transforms[i]);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }
        // With nothing shown, min stays above max.
        return min.X < max.X ? Rect.Between(min, max) : new(0, 0, 1, 1);
    }

    Picture? Shown(int index, int[] displays)
    {
        var (pictures, display) = (rig.Pieces[index].Displays, displays[index]);
        if (alphas[index] <= FaintestAlpha || display < 0 || display >= pictures.Length)
            return null;
        return pictures[display] is { IsEmpty: false } picture ? picture : null;
    }

    void Sample(Clip? clip, float time, float[] into)
    {
        // Starting from rest clears the last sample, so a channel without a track, or a null clip,
        // gives the rest value.
        rest.CopyTo(into, 0);
        foreach (var track in clip?.Motions ?? [])
            into[track.Piece * Channels + (int)track.Channel] = track.At(time);
    }

    void Place(int index, Piece piece, ReadOnlySpan<float> own)
    {
        var turn = own[(int)Channel.Rot];
        var (sin, cos) = turn == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(turn));
        var (sx, sy) = (own[(int)Channel.Sx] * own[(int)Channel.Scale], own[(int)Channel.Sy] * own[(int)Channel.Scale]);
        var local = new Matrix3x2(cos * sx, sin * sx, -sin * sy, cos * sy, 0, 0);
        var shift = new Vector2(own[(int)Channel.X], own[(int)Channel.Y]);
        // Keeps the pivot fixed under turn and scale: pivot (10, 0) turned by 90 degrees goes to
        // (0, 10), so the translation is (10, -10).
        local.Translation = piece.Pivot + shift - Vector2.TransformNormal(piece.Pivot, local);
        transforms[index] = piece.Parent < 0 ? local : local * transforms[piece.Parent];
        alphas[index] = own[(int)Channel.Alpha] * (piece.Parent < 0 ? 1 : alphas[piece.Parent]);
    }
}
