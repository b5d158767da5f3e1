using Hedgerow.Desktop;

namespace Hedgerow.Tests;

/// <summary>Every text fits its place and has its glyphs, measured in the fonts that the window uses.</summary>
public sealed class TextFitTests : IDisposable
{
    readonly Fonts fonts = new();
    readonly SortedSet<string> faults = [];
    readonly Visitor player;

    public TextFitTests() => player = new(SceneNames.MainMenu, host: new() { GlyphWidth = fonts.WidthOf });

    public void Dispose() => fonts.Dispose();

    [Fact]
    public void On_every_screen_and_dialog()
    {
        var host = new DesktopActivity(player.World, lookupUrl: null);
        foreach (var page in new[] { AndroidTool.YinSi, AndroidTool.gameVideo4, AndroidTool.gameVideo5 })
            host.Call(page);
        PrivacyPanel.Show();
        Measure(player.World.Ui.All);
        foreach (var scene in player.World.Scenes.Names)
        {
            player.GoTo(scene);
            Measure(player.World.Ui.All);
        }
        AssertAllFit();
    }

    [Fact]
    public void Of_every_card()
    {
        player.GoTo(SceneNames.FrontYardDay);
        foreach (var card in player.Ui.UI_选择卡牌框)
        {
            player.Tap(card.View.UI_图像框);
            Assert.Contains(card.Card!.资源_信息文字, player.Texts);
            Measure(player.Ui.Screen.UI_总选卡框.Descendants());
            player.Tap(card.View.UI_图像框);
        }
        AssertAllFit();
    }

    [Fact]
    public void Of_every_almanac_entry()
    {
        player.Tap("图鉴");
        foreach (var entry in AlmanacEntry.InOrder(Shipped.Content))
        {
            player.Tap(entry.IsZombie ? "僵尸" : "植物");
            player.Tap(entry.Name);
            Measure(player.World.Ui.Find("详情")!.Children);
        }
        AssertAllFit();
    }

    void AssertAllFit() => Assert.True(faults.Count == 0, string.Join('\n', faults));

    void Measure(IEnumerable<Widget> widgets)
    {
        foreach (var widget in widgets)
        {
            var (text, size, excess) = widget switch
            {
                Label label => (label.Text, label.Size, Excess(label)),
                Button button => (button.Text, button.TextSize, Excess(button)),
                _ => ("", 0, 0),
            };
            if (text != "" && (excess > 0 || size < 14 || text.Any(glyph => glyph != '\n' && !fonts.Has(glyph))))
                faults.Add($"{excess:0} px over at size {size}, or lacks a glyph: {text.ReplaceLineEndings(" ")}");
        }
    }

    float Excess(Button button) => player.World.Ui.WidthOf(button.Text, button.TextSize) + 8 - button.Rect.Width;

    /// <summary>The text may overhang by the leading of one line, which is blank.</summary>
    static float Excess(Label label) =>
        Math.Max(label.TextHeight - label.Size * 0.35f - label.Rect.Height, label.Rect.MaxY - label.Parent!.Rect.Height);
}
