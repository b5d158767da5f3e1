namespace Hedgerow.Game;

/// <summary>The look of every screen: stitched cloth and wood, and the widgets made of them.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex(0x38261c), Cream = Color.Hex(0xfff6e0);
    public static readonly Color Gold = Color.Hex(0xffd45e), Faded = Color.Hex(0x7a5c44);

    public static readonly Skin Wood = new(Color.Hex(0x9a6a3e), 14) { Outline = Ink, Lip = 5, Ink = Cream };
    public static readonly Skin Cloth =
        new(Color.Hex(0xf3e3bd), 18) { Outline = Ink, OutlineWidth = 3, Stitch = Color.Hex(0xb98a55), StitchInset = 9, Ink = Ink };
    public static readonly Skin Paper = new(Color.Hex(0xfffaf0), 7) { Outline = Faded, OutlineWidth = 1.5f, Ink = Ink };
    public static readonly Skin Groove = new(Color.Hex(0x5b4030), 9) { Outline = Ink, OutlineWidth = 2 };
    public static readonly Skin Shade = new(Color.Hex(0x1c140e, 0.55f));

    public static readonly Skin Green = Felt(0x4f9d4a), Orange = Felt(0xd9792b), Blue = Felt(0x5a74b0);
    public static readonly Skin Red = Felt(0xc8553d), Violet = Felt(0x8a5fb0);

    const float PageWidth = 800, PageMargin = 44;

    /// <summary>A page's text, whose dialog with its title plate and its buttons stays on the screen.</summary>
    public static readonly TextRoom PageText = new(PageWidth - 2 * PageMargin, 19, 20, "on its page");

    /// <summary>The button is named by its text.</summary>
    public static Button AddButton(this Widget parent, string text, Rect rect, Action pressed, Skin? skin = null, float textSize = 22) =>
        parent.Add(new Button { Name = text, Text = text, Rect = rect, Pressed = pressed, Skin = skin ?? Green, TextSize = textSize });

    /// <summary>Dark text, for cloth and paper.</summary>
    public static Label AddText(this Widget parent, string text, Rect rect, float size = 18, Label.Anchor align = Label.Anchor.Centre) =>
        parent.Add(new Label { Text = text, Rect = rect, Size = size, Color = Ink, Align = align });

    /// <summary>Light text with an outline, which reads on anything.</summary>
    public static Label AddCaption(this Widget parent, string text, Rect rect, float size = 20, Label.Anchor align = Label.Anchor.Centre) =>
        parent.Add(new Label { Text = text, Rect = rect, Size = size, Color = Cream, Outline = Ink, Align = align });

    public static Panel AddPanel(this Widget parent, Skin? skin, Rect rect) => parent.Add(new Panel { Skin = skin, Rect = rect });

    /// <summary>Shows the picture written as "drawing/group".</summary>
    public static Image AddPicture(this Widget parent, string path, Rect rect) =>
        parent.Add(new Image { Art = new Icon(World.Current.Content.Picture(path)), Rect = rect });

    /// <summary>A hidden cloth sheet with a title, over a shade that takes every other press. Show and hide the shade.</summary>
    public static (Panel Shade, Panel Sheet) AddDialog(this Widget parent, string title, float width, float height)
    {
        var shade = parent.Add(new Panel { Name = title, Skin = Shade, Rect = Ui.Screen, Visible = false });
        var sheet = shade.AddPanel(Cloth, Rect.Around(Ui.Screen.Centre + new Vector2(0, 12), new(width, height)));
        var plate = Rect.Around(new(width / 2, 0), new(title.Length * 30 + 90, 58));
        sheet.AddPanel(Wood, plate).AddCaption(title, new(0, 0, plate.Width, 53), 30);
        return (shade, sheet);
    }

    /// <summary>
    /// A hidden dialog as tall as the page's text, with a button under it that closes it, as Escape does,
    /// and another to the button's right if one is given.
    /// </summary>
    public static Panel AddPage(this Widget parent, Page page, Action close, Button? beside = null)
    {
        const float Width = PageWidth, ButtonWidth = 180, ButtonHeight = 56, Gap = 40;
        var text = parent.AddText(page.Text, new(PageMargin, 52, PageText.Width, 0), PageText.Size, Label.Anchor.TopLeft);
        text.Rect = text.Rect with { Height = text.TextHeight };
        var (shade, sheet) = parent.AddDialog(page.Name, Width, text.Rect.MaxY + 104);
        shade.Close = close;
        sheet.Add(text);
        var under = text.Rect.MaxY + 20;
        if (beside is not null)
            sheet.Add(beside).Rect = new(Width / 2 + Gap / 2, under, ButtonWidth, ButtonHeight);
        var left = beside is null ? (Width - ButtonWidth) / 2 : Width / 2 - Gap / 2 - ButtonWidth;
        sheet.AddButton("知道了", new(left, under, ButtonWidth, ButtonHeight), close, beside is null ? Green : Blue);
        return shade;
    }

    /// <summary>Where the sheet of <see cref="AddScreen"/> lies on the canvas.</summary>
    public static readonly Rect ScreenSheet = new(12, 68, 1256, 644);

    /// <summary>A cloth sheet that fills the screen under a title and a way back, which Escape takes too.</summary>
    public static Panel AddScreen(this Widget root, string title, Action back)
    {
        root.AddButton("返回", new(12, 10, 130, 50), back, Blue);
        root.AddPanel(Wood, new(520, 6, 240, 58)).AddCaption(title, new(0, 0, 240, 53), 30);
        var sheet = root.AddPanel(Cloth, ScreenSheet);
        sheet.Close = back;
        return sheet;
    }

    static Skin Felt(int rgb) => new(Color.Hex(rgb), 13) { Outline = Ink, Lip = 4, Stitch = Color.Hex(0xffffff, 0.45f), Ink = Cream };
}
