using SDL;
using static SDL.SDL3;

namespace Hedgerow.Desktop;

/// <summary>Packs bitmaps into large textures, so that a whole crowd is drawn from one.</summary>
internal sealed unsafe class Atlas(Window window) : IDisposable
{
    public const int PageSize = Rasterising.PageSize;

    const int ColumnWidth = 4;

    readonly List<nint> textures = [];

    /// <summary>How far each column of the newest page is filled.</summary>
    readonly int[] skyline = new int[PageSize / ColumnWidth];
    nint page;

    /// <summary>Bitmaps this large, backdrops mostly, get a texture to themselves, which can be given back.</summary>
    public static bool IsLarge(Bitmap bitmap) =>
        bitmap.Width * bitmap.Height > 700 * 700 || Math.Max(bitmap.Width, bitmap.Height) > PageSize / 2;

    /// <param name="scale">Pixels of the bitmap to a unit of what it shows.</param>
    public Region Add(Bitmap bitmap, float scale)
    {
        var alone = IsLarge(bitmap);
        var (texture, x, y) = alone ? (NewTexture(bitmap.Width, bitmap.Height), 0, 0) : Reserve(bitmap.Width, bitmap.Height);
        var target = new SDL_Rect { x = x, y = y, w = bitmap.Width, h = bitmap.Height };
        fixed (byte* pixels = bitmap.Pixels)
            SDL_UpdateTexture((SDL_Texture*)texture, &target, (nint)pixels, bitmap.Width * 4);

        var (corner, size) = (new Vector2(x, y), new Vector2(bitmap.Width, bitmap.Height));
        var whole = alone ? size : new(PageSize);
        var uv = Rect.Between(corner / whole, (corner + size) / whole);
        var bounds = Rect.Between(bitmap.Corner / scale, (bitmap.Corner + size) / scale);
        return new(texture, uv, bounds, OwnsTexture: alone);
    }

    /// <summary>Gives back the texture of a large bitmap.</summary>
    public void Free(Region region)
    {
        textures.Remove(region.Texture);
        SDL_DestroyTexture((SDL_Texture*)region.Texture);
    }

    public void Dispose()
    {
        foreach (var texture in textures)
            SDL_DestroyTexture((SDL_Texture*)texture);
    }

    /// <summary>The lowest place on the skyline where the bitmap fits, on a new page if there is none.</summary>
    (nint Page, int X, int Y) Reserve(int width, int height)
    {
        var (span, first, floor) = ((width + ColumnWidth - 1) / ColumnWidth, 0, int.MaxValue);
        for (var column = 0; column + span <= skyline.Length; column++)
        {
            var highest = 0;
            for (var i = column; i < column + span && highest < floor; i++)
                highest = Math.Max(highest, skyline[i]);
            if (highest < floor)
                (first, floor) = (column, highest);
        }
        if (page == 0 || floor + height > PageSize)
        {
            (page, first, floor) = (NewTexture(PageSize, PageSize), 0, 0);
            Array.Clear(skyline);
        }
        skyline.AsSpan(first, span).Fill(floor + height);
        return (page, first * ColumnWidth, floor);
    }

    nint NewTexture(int width, int height)
    {
        var texture = SDL_CreateTexture(window.Renderer, Bitmap.Format, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (texture is null)
            throw new InvalidOperationException($"No texture of {width} × {height} could be made: {SDL_GetError()}");
        SDL_SetTextureBlendMode(texture, (SDL_BlendMode)SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        textures.Add((nint)texture);
        return (nint)texture;
    }
}
