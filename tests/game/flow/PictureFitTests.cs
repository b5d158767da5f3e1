namespace Hedgerow.Tests;

/// <summary>
/// Every picture of a card or an almanac entry stays inside its frame: drawn by the window's own renderer, none of its
/// pixels lies on the frame's outline or lip, or beyond its stitching. Every zombie of a preview stays on its mat.
/// </summary>
[Collection(nameof(Studio))]
public sealed class PictureFitTests : IDisposable
{
    /// <summary>Around the frame, so that a picture that sticks out is seen.</summary>
    const int Margin = 12;

    /// <summary>The clear room that a picture keeps from its frame's outline or stitching.</summary>
    const float Gap = 2;

    /// <summary>A pixel this close to the colour under it is only the smoothing of an edge.</summary>
    const int Faint = 40;

    /// <summary>The outline of the preview's mat, on the canvas.</summary>
    const float MatRim = 3;

    /// <summary>What the renderer clears to.</summary>
    static readonly byte[] Clear = [0x24, 0x1a, 0x14];

    readonly Studio studio = new();
    readonly SortedSet<string> faults = [];
    readonly HashSet<(IArt, Rect, Rect)> measured = [];
    readonly Visitor player;

    public PictureFitTests() =>
        player = new(SceneNames.MainMenu, host: new() { GlyphWidth = studio.Fonts.WidthOf, PictureBounds = studio.Canvas.BoundsOf });

    public void Dispose() => studio.Dispose();

    [Fact]
    public void Of_every_card_in_the_picker_and_its_information()
    {
        player.Saved.SetString(Keys.Level, "庭院危机");
        player.GoTo(SceneNames.FrontYardDay);
        foreach (var card in player.Ui.UI_选择卡牌框)
        {
            player.Tap(card.View.UI_图像框);
            MeasureShown();
            player.Tap(card.View.UI_图像框);
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Of_every_unit_in_the_sandbox_tray()
    {
        player.GoTo("场景_沙盒_草坪");
        for (var page = 0; page < AlmanacEntry.InOrder(Shipped.Content).Count / 12 + 2; page++)
        {
            MeasureShown();
            player.Tap("▶");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Of_every_almanac_entry_in_its_grid_and_its_details()
    {
        player.GoTo(SceneNames.Almanac);
        foreach (var entry in AlmanacEntry.InOrder(Shipped.Content))
        {
            player.Tap(entry.IsZombie ? "僵尸" : "植物");
            player.Tap(entry.Name);
            MeasureShown();
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Of_every_zombie_in_the_preview_of_every_level_as_it_idles()
    {
        var camera = player.World.Camera;
        foreach (var level in Shipped.Content.All<Level>())
        {
            player.Saved.SetString(Keys.Level, level.Title);
            player.GoTo(level.Field.Name);
            var preview = player.World.Objects.Select(thing => thing.Get<Data_僵尸预览>()).Single(found => found is not null)!;
            var mat = (Sprite)preview.Figures[0];
            var panel = OnCanvas(mat.Object, studio.Canvas.BoundsOf(mat.Picture)).Inset(MatRim);
            for (var moment = 0; moment < 4; moment++)
            {
                foreach (var figure in preview.Figures.Skip(1).Cast<Rig>())
                {
                    var drawn = OnCanvas(figure.Object, figure.Bounds(studio.Canvas));
                    if (!Holds(panel, drawn))
                        faults.Add($"{level.Title}: {figure.Object.Name} reaches {drawn} beyond the preview's {panel}");
                }
                player.Wait(0.5f);
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        Rect OnCanvas(SceneObject thing, Rect pixels)
        {
            var toCanvas = Matrix3x2.CreateScale(thing.Scale * new Vector2(1, -1) / Drawing.PixelsPerUnit)
                * Matrix3x2.CreateTranslation(thing.Position) * camera.WorldToCanvas;
            var (corner, opposite) = (Vector2.Transform(pixels.Min, toCanvas), Vector2.Transform(pixels.Min + pixels.Size, toCanvas));
            return Rect.Between(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        }
    }

    void MeasureShown()
    {
        foreach (var image in player.World.Ui.All.OfType<Image>())
        {
            if (image is { IsShown: true, Art: Portrait or Icon } && FrameOf(image) is var (frame, skin) && measured.Add((image.Art, image.Rect, frame)))
                Measure(image, frame, skin);
        }
    }

    /// <summary>The patch drawn just under the picture that holds it, or else the patch that the picture is on.</summary>
    static (Rect Frame, Skin Skin)? FrameOf(Image image)
    {
        var siblings = image.Parent!.Children;
        for (var i = siblings.ToList().IndexOf(image) - 1; i >= 0; i--)
        {
            if (SkinOf(siblings[i]) is { } skin && Holds(siblings[i].Rect, image.Rect))
                return (siblings[i].Rect, skin);
        }
        return SkinOf(image.Parent) is { } own ? (new(0, 0, image.Parent.Rect.Width, image.Parent.Rect.Height), own) : null;
    }

    static Skin? SkinOf(Widget widget) => widget switch
    {
        Button button => button.Skin,
        Panel panel => panel.Skin,
        Image { Art: Skin skin } => skin,
        _ => null,
    };

    static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.MaxX <= outer.MaxX && inner.MaxY <= outer.MaxY;

    void Measure(Image image, Rect frame, Skin skin)
    {
        var shift = new Vector2(Margin) - frame.Min;
        var (width, height) = ((int)frame.Width + 2 * Margin, (int)frame.Height + 2 * Margin);
        var bitmap = studio.Canvas.DrawToBitmap(width, height, canvas => image.Art!.Draw(canvas, image.Rect.Moved(shift), Color.White));
        var (room, radius) = Room(skin, frame.Moved(shift));
        var outside = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = (y * width + x) * 4;
                var inked = Enumerable.Range(0, 3).Any(channel => Math.Abs(bitmap.Pixels[at + channel] - Clear[channel]) > Faint);
                if (inked && !IsInside(new(x + 0.5f, y + 0.5f), room, radius))
                    outside++;
            }
        }
        if (outside > 0)
            faults.Add($"{outside} pixels of the picture of {image.Parent!.Children.OfType<Button>().FirstOrDefault()?.Name ?? image.Name} lie outside its {frame.Width}×{frame.Height} frame");
    }

    /// <summary>Inside the stitching if the patch has any, else inside its outline and above its lip; and how round its corners are.</summary>
    static (Rect Room, float Radius) Room(Skin skin, Rect frame)
    {
        var face = frame with { Height = frame.Height - skin.Lip };
        if (skin.Stitch is not null)
            return (face.Inset(skin.StitchInset + Gap), Math.Max(3, skin.Radius - skin.StitchInset));
        var outline = skin.Outline is null ? 0 : skin.OutlineWidth;
        return (face.Inset(outline + Gap), Math.Max(0, skin.Radius - outline - Gap));
    }

    static bool IsInside(Vector2 point, Rect room, float radius)
    {
        if (!room.Contains(point))
            return false;
        var core = room.Inset(radius);
        var nearest = Vector2.Clamp(point, core.Min, core.Min + Vector2.Max(core.Size, Vector2.Zero));
        return Vector2.Distance(point, nearest) <= radius;
    }
}
