/*
 * Builds one card's widgets under a holder, so that their rectangles count from the card's own
 * corner. The constructor gives only layout and a blank state; Data_卡槽 hooks its press to the
 * button and rewrites frame, picture, tint, mask, marker and price every frame. FrameOf picks the
 * frame: blue goes before the others, and purple shows only on a card that is not green as well.
 */
namespace Hedgerow.Game;

/// <summary>The widgets of one card.</summary>
public sealed class CardView
{
    public static readonly Vector2 Size = new(68, 68);

    public static readonly Skin 卡槽图像_绿卡 = Frame(0xcfe3a0), 卡槽图像_紫卡 = Frame(0xd3b4ee), BlueFrame = Frame(0xb4cdea);

    static readonly Skin Mask = new(Color.Hex(0x1c140e, 0.5f), 7);
    static readonly Skin Marker = new(Theme.Gold, 12) { Outline = Theme.Red.Fill, OutlineWidth = 2 };

    public CardView(Widget parent, Vector2 corner, Vector2 size, string name)
    {
        var place = parent.Add(new Widget { Rect = Rect.Between(corner, corner + size) });
        var whole = new Rect(0, 0, size.X, size.Y);
        // The negative inset lets the marker stand out by 4 on each side.
        UI_选择显示 = place.Add(new Image { Art = Marker, Rect = whole.Inset(-4), Visible = false });
        UI_图像框 = place.Add(new Button { Name = name, Rect = whole, Skin = BlueFrame, ActsOnPress = true });
        UI_图像 = place.Add(new Image { Rect = new(4, 4, size.X - 8, size.Y - 13) });
        UI_冷却遮罩 = place.Add(new Image { Art = Mask, Rect = whole.Inset(2), FillsFrom = Image.Edge.Top, FillAmount = 0 });
        UI_价格 = place.AddCaption("", new(0, size.Y - 20, size.X, 18), 16);
    }

    public Button UI_图像框 { get; }
    public Image UI_图像 { get; }
    public Image UI_冷却遮罩 { get; }
    public Image UI_选择显示 { get; }
    public Label UI_价格 { get; }

    /// <summary>The frame of a card's colour; null for no card.</summary>
    public static Skin? FrameOf(Card? card) => card switch
    {
        null => null,
        { 蓝卡: true } => BlueFrame,
        { 紫卡: true, 绿卡: false } => 卡槽图像_紫卡,
        _ => 卡槽图像_绿卡,
    };

    static Skin Frame(int rgb) => new(Color.Hex(rgb), 9) { Outline = Theme.Ink, OutlineWidth = 2, Lip = 5 };
}
