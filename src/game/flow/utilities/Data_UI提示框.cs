namespace Hedgerow.Game;

/// <summary>A page of text over every scene, with a button that removes it.</summary>
public sealed class Data_UI提示框
{
    const float Width = 760, TextSize = 19;

    readonly Widget shade;

    public Data_UI提示框(World world, string title, string text)
    {
        var measure = world.Ui.Overlay.AddText(text, new(44, 50, Width - 88, 0), TextSize, Label.Anchor.TopLeft);
        var height = measure.TextHeight;
        (shade, var sheet) = world.Ui.Overlay.AddDialog(title, Width, height + 150);
        sheet.Add(measure).Rect = measure.Rect with { Height = height };
        sheet.AddButton("知道了", new(Width / 2 - 90, height + 68, 180, 56), 销毁);
        shade.Visible = true;
    }

    public void 销毁() => shade.Remove();
}
