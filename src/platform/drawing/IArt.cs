namespace Hedgerow.Platform;

/// <summary>Something an image widget can show.</summary>
public interface IArt
{
    /// <summary>Draws it centred in the frame, as large as fits.</summary>
    void Draw(ICanvas canvas, Rect frame, Color tint);
}
