namespace Hedgerow.Platform;

/// <summary>Maps world units (y up) to the canvas (1280 × 720, y down), whatever size the window has.</summary>
public sealed class Camera
{
    public const float ViewWidth = 36;
    public const float PixelsPerUnit = Ui.Width / ViewWidth;

    public Vector2 Position;

    public Matrix3x2 WorldToCanvas =>
        Matrix3x2.CreateTranslation(-Position)
        * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Ui.Screen.Centre);

    public Vector2 ToCanvas(Vector2 worldPoint) => Vector2.Transform(worldPoint, WorldToCanvas);

    public Vector2 ToWorld(Vector2 canvasPoint) =>
        (canvasPoint - Ui.Screen.Centre) / new Vector2(PixelsPerUnit, -PixelsPerUnit) + Position;
}
