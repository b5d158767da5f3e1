namespace Hedgerow.Platform;

/// <summary>The widgets of a world, on a canvas of fixed size with y down, and which of them has the pointer.</summary>
public sealed class Ui
{
    public const float Width = 1280;
    public const float Height = 720;
    public static readonly Rect Screen = new(0, 0, Width, Height);

    readonly Widget top;

    /// <summary>Where the last press fell.</summary>
    Vector2 pressedAt;

    internal Ui(World world)
    {
        World = world;
        top = new() { Rect = Screen, Owner = this };
        Root = top.Add(new Widget { Rect = Screen });
        Overlay = top.Add(new Widget { Rect = Screen });
    }

    public World World { get; }

    /// <summary>Holds the scene's widgets, which go when the scene changes.</summary>
    public Widget Root { get; }

    /// <summary>Holds widgets that cover every scene and outlast it.</summary>
    public Widget Overlay { get; }

    /// <summary>The widget that a press would reach now.</summary>
    public Widget? Hovered => WidgetAt(World.Input.Pointer);

    /// <summary>
    /// The widget that took the last press, until the pointer is released, or a tick finds it hidden or covered where it
    /// was pressed.
    /// </summary>
    public Widget? Held { get; private set; }

    /// <summary>The input field that takes the keys, until a tick finds it hidden or covered where it was pressed.</summary>
    public InputField? Focused { get; internal set; }

    /// <summary>The drop-down whose list is open, over everything else, until a tick finds it hidden or covered.</summary>
    internal DropDown? Open { get; set; }

    /// <summary>
    /// The topmost shown panel that closes on Escape, unless a panel that does not close, such as a dialog with no way
    /// back, covers it: a press on it would not reach it, so Escape leaves it be.
    /// </summary>
    internal Panel? Closable =>
        All.LastOrDefault(widget => widget is Panel { Close: not null, IsShown: true }) is Panel page && Reaches(page) ? page : null;

    /// <summary>What <see cref="Hovered"/> was when drawing began.</summary>
    internal Widget? Lit { get; private set; }

    /// <summary>All widgets, shown or not, back to front.</summary>
    public IEnumerable<Widget> All => top.Descendants();

    public Widget? Find(string name) => All.FirstOrDefault(widget => widget.Name == name);

    public Widget? WidgetAt(Vector2 point) => Open ?? top.HitTest(point);

    public float WidthOf(string text, float size) => text.Sum(World.Host.GlyphWidth) * size;

    internal void Move(Vector2 to) => Held?.OnDrag(to);

    /// <summary>Whether a press on the middle of the widget would reach it or a widget inside it.</summary>
    bool Reaches(Widget widget) => IsWithin(WidgetAt(widget.Bounds.Centre), widget);

    /// <summary>
    /// Lets go of each widget that no longer has what a press gave it, as it is hidden or a widget shown since, such as a
    /// dialog, covers the place. It lets go for good, so nothing reaches it through what covers it. The input runs it
    /// before each event, and the world at the end of each tick, so that a read of what holds the input is plain.
    /// </summary>
    internal void LetGoOfCovered()
    {
        if (Held is { } held && !Keeps(held, pressedAt))
            Held = null;
        if (Focused is { } focused && !Keeps(focused, pressedAt))
            Focused = null;
        if (Open is { } open && !Keeps(open, open.Bounds.Centre))
            Open = null;
    }

    bool Keeps(Widget widget, Vector2 place) => widget.IsShown && IsWithin(top.HitTest(place), widget);

    static bool IsWithin(Widget? hit, Widget widget)
    {
        for (; hit is not null; hit = hit.Parent)
        {
            if (hit == widget)
                return true;
        }
        return false;
    }

    /// <summary>Whether a widget took the press.</summary>
    internal bool Press(Vector2 at)
    {
        Focused = null;
        var pressed = WidgetAt(at);
        (Held, pressedAt) = (pressed, at);
        pressed?.OnPress(at);
        return pressed is not null;
    }

    internal void Release(Vector2 at)
    {
        var held = Held;
        Held = null;
        held?.OnRelease(at);
    }

    internal void Draw(ICanvas canvas)
    {
        Lit = Hovered;
        top.DrawTree(canvas, Vector2.Zero);
        Open?.DrawList(canvas);
    }
}
