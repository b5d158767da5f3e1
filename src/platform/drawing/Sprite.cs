/*
 * Draws one picture, turned with its object, when the stage reaches it.
 */
namespace Hedgerow.Platform;

/// <summary>A single picture in the world.</summary>
public sealed class Sprite : Visual
{
    [Shorthand]
    public required Picture Picture;

    /// <summary>
    /// The left matrix applies first: into the world, then onto the canvas.
    /// </summary>
    protected internal override void Draw(ICanvas canvas, in Matrix3x2 worldToCanvas) =>
        canvas.Picture(Picture, Placement(Offset, Rotation + Object.Rotation) * worldToCanvas, PixelScale, Tint);
}
