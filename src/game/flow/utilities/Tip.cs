/*
 * Show creates the tip from its template, and Init hangs a captioned image in the middle of the
 * named parent widget and sets the timer that destroys the tip.
 */
namespace Hedgerow.Game;

/// <summary>A short message in the middle of a widget, which goes by itself.</summary>
public sealed class Tip : Component, IAsksForContent
{
    const float Seconds = 2, TextSize = 48, Margin = 100, Scale = 0.5f;
    const string Prefab = "Prefab/UIPrefab/Tip";

    Widget content = null!;

    public static void Show(string content, string parent)
    {
        var world = World.Current;
        var tip = world.Create<Tip>(world.Content.Get<Template>(Prefab));
        tip.Init(content, world.Ui.Find(parent) ?? throw new ArgumentException($"There is no widget {parent}."));
    }

    public static void ContentAskedFor(ContentNeeds content) => content.Template<Tip>(Prefab);

    /// <summary>
    /// The image is a child of the parent widget, so it has to be taken down here along with the
    /// tip.
    /// </summary>
    protected override void OnDestroy() => content.Remove();

    void Init(string text, Widget parent)
    {
        // A text 300 wide at size 48 gives (300 + 100, 96) * 0.5, a box of 200 by 48.
        var size = new Vector2(World.Ui.WidthOf(text, TextSize) + Margin, TextSize * 2) * Scale;
        content = parent.Add(new Image { Name = "Content", Art = Theme.Groove, Rect = Rect.Around(parent.Rect.Size / 2, size) });
        content.AddCaption(text, new(0, 0, size.X, size.Y), TextSize * Scale);
        After(Seconds, Object.Destroy);
    }
}
