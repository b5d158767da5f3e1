using SDL;
using static SDL.SDL3;

namespace Hedgerow.Desktop;

/// <summary>Collects quads and hands them to the graphics card in one call for each run of the same texture.</summary>
internal sealed unsafe class Batch(Window window)
{
    const int Capacity = 16_384;

    static readonly int[] Corners = [0, 1, 2, 2, 1, 3];
    static readonly int[] Indices = [.. Enumerable.Range(0, Capacity * 6).Select(i => i / 6 * 4 + Corners[i % 6])];

    readonly SDL_Vertex[] vertices = new SDL_Vertex[Capacity * 4];
    nint texture;
    int quads;

    public int DrawCalls { get; set; }

    /// <summary>Adds the parallelogram with one corner and two sides as given, in pixels.</summary>
    public void Add(nint from, in Rect uv, Vector2 corner, Vector2 across, Vector2 down, Color tint)
    {
        if (from != texture || quads == Capacity)
            Flush();
        texture = from;
        var color = new SDL_FColor { r = tint.R * tint.A, g = tint.G * tint.A, b = tint.B * tint.A, a = tint.A };
        var quad = vertices.AsSpan(quads++ * 4, 4);
        quad[0] = Vertex(corner, uv.X, uv.Y, color);
        quad[1] = Vertex(corner + across, uv.MaxX, uv.Y, color);
        quad[2] = Vertex(corner + down, uv.X, uv.MaxY, color);
        quad[3] = Vertex(corner + across + down, uv.MaxX, uv.MaxY, color);
    }

    public void Add(nint from, in Rect uv, in Rect pixels, Color tint) =>
        Add(from, uv, pixels.Min, new(pixels.Width, 0), new(0, pixels.Height), tint);

    public void Flush()
    {
        if (quads == 0)
            return;
        fixed (SDL_Vertex* first = vertices)
        fixed (int* indices = Indices)
            SDL_RenderGeometry(window.Renderer, (SDL_Texture*)texture, first, quads * 4, indices, quads * 6);
        quads = 0;
        DrawCalls++;
    }

    static SDL_Vertex Vertex(Vector2 at, float u, float v, SDL_FColor color) =>
        new() { position = new() { x = at.X, y = at.Y }, tex_coord = new() { x = u, y = v }, color = color };
}
