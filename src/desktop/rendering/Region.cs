namespace Hedgerow.Desktop;

/// <summary>A bitmap's place in the atlas, and the rectangle it covers in the units of what it shows.</summary>
internal sealed record Region(nint Texture, Rect Uv, Rect Bounds, bool OwnsTexture);
