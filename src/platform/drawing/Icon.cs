namespace Hedgerow.Platform;

/// <summary>A single picture as the art of an image widget.</summary>
public sealed class Icon(Picture picture) : IArt
{
    public void Draw(ICanvas canvas, Rect frame, Color tint)
    {
        var transform = canvas.BoundsOf(picture).FitInto(frame);
        canvas.Picture(picture, transform, transform.M11, tint);
    }
}
