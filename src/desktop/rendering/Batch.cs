using SDL;

namespace Hedgerow.Desktop;

/// <summary>Collects quads and hands them to the window in one call for each run of the same texture.</summary>
internal sealed class Batch(Window window)
{
    readonly SDL_Vertex[] vertices = new SDL_Vertex[Window.MostQuadsAtOnce * 4];
    nint texture;
    int used;

    /// <summary>Adds the parallelogram with one corner and two sides as given, in pixels.</summary>
    public void Add(nint from, in Rect uv, Vector2 corner, Vector2 across, Vector2 down, Color tint)
    {
        if (from != texture || used == vertices.Length)
            Flush();
        texture = from;
        var color = new SDL_FColor { r = tint.R * tint.A, g = tint.G * tint.A, b = tint.B * tint.A, a = tint.A };
        vertices[used++] = Vertex(corner, uv.X, uv.Y, color);
        vertices[used++] = Vertex(corner + across, uv.MaxX, uv.Y, color);
        vertices[used++] = Vertex(corner + down, uv.X, uv.MaxY, color);
        vertices[used++] = Vertex(corner + across + down, uv.MaxX, uv.MaxY, color);
    }

    public void Add(nint from, in Rect uv, in Rect pixels, Color tint) =>
        Add(from, uv, pixels.Min, new(pixels.Width, 0), new(0, pixels.Height), tint);

    public void Flush()
    {
        if (used > 0)
            window.Submit(texture, vertices.AsSpan(0, used));
        used = 0;
    }

    static SDL_Vertex Vertex(Vector2 at, float u, float v, SDL_FColor color) =>
        new() { position = new() { x = at.X, y = at.Y }, tex_coord = new() { x = u, y = v }, color = color };
}
