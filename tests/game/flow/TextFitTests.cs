using Hedgerow.Desktop;

namespace Hedgerow.Tests;

/// <summary>
/// Every text fits its place and has its glyphs, measured in the fonts that the window uses: inside its own box, and
/// inside the stitching or the outline of the patch that it is on, with room to spare.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    /// <summary>The least room beside a text, to a seam or an edge, so that the two never seem to touch; above and below, less.</summary>
    const float Clearance = 6, ClearanceAbove = 2;

    /// <summary>A drop-down keeps the room of its arrow, which is drawn at size 14, beside the option.</summary>
    const float DropDownPadding = 8, ArrowRoom = 14 + Clearance;

    /// <summary>As the labels space their lines.</summary>
    const float LineSpacing = 1.35f;

    /// <summary>A stage that a long endless run reaches.</summary>
    const int LongRun = 999;

    readonly Fonts fonts = new();
    readonly SortedSet<string> faults = [];
    readonly Visitor player;

    public TextFitTests() => player = new(SceneNames.MainMenu, host: new() { GlyphWidth = fonts.WidthOf });

    public void Dispose() => fonts.Dispose();

    [Fact]
    public void On_every_screen_and_dialog()
    {
        foreach (var key in new[] { Keys.Stage, Keys.BestStage })
            player.Saved.SetInt(key, LongRun);
        var host = new DesktopActivity(player.World, lookupUrl: null);
        foreach (var page in new[] { AndroidTool.YinSi, AndroidTool.gameVideo4, AndroidTool.gameVideo5 })
            host.Call(page);
        PrivacyPanel.Show();
        player.Tick();
        Measure(player.World.Ui.All);
        foreach (var scene in player.World.Scenes.Names)
        {
            player.GoTo(scene);
            Measure(player.World.Ui.All);
        }
        AssertAllFit();
    }

    [Fact]
    public void In_the_battle_of_every_level_and_at_its_end()
    {
        foreach (var level in Shipped.Content.All<Level>())
        {
            player.Saved.SetString(Keys.Level, level.Title);
            player.GoTo(level.Field.Name);
            Measure(player.World.Ui.All);
            player.Ui.游戏失败();
            player.Tick();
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
    public void Of_every_almanac_entry_whose_name_stays_whole_on_one_line()
    {
        player.Tap("图鉴");
        foreach (var entry in AlmanacEntry.InOrder(Shipped.Content))
        {
            player.Tap(entry.IsZombie ? "僵尸" : "植物");
            player.Tap(entry.Name);
            var details = player.World.Ui.Find("详情")!.Children;
            Measure(details);
            var name = details.OfType<Label>().Single(label => label.Text == entry.Name);
            if (name.TextHeight > name.Size * LineSpacing)
                faults.Add($"The name {entry.Name} breaks at size {name.Size}.");
        }
        AssertAllFit();
    }

    void AssertAllFit() => Assert.True(faults.Count == 0, string.Join('\n', faults));

    void Measure(IEnumerable<Widget> widgets)
    {
        foreach (var widget in widgets)
        {
            switch (widget)
            {
                case Label label:
                    var ink = Ink(label);
                    Check(label.Text, label.Size, label, ink, Inside(label.Parent!));
                    Check(label.Text, label.Size, label, ink, label.Rect);
                    break;
                case Button button:
                    var middle = button.Rect.Size / 2 - new Vector2(0, (button.Skin?.Lip ?? 0) / 2);
                    Check(button.Text, button.TextSize, button, Ink(button.Text, button.TextSize, middle, centred: true), Inside(button));
                    break;
                case Toggle toggle:
                    var caption = Ink(toggle.Text, toggle.TextSize, new(toggle.Rect.Height + 6, toggle.Rect.Height / 2), centred: false);
                    Check(toggle.Text, toggle.TextSize, toggle, caption.Moved(toggle.Rect.Min), Inside(toggle.Parent!));
                    Check(toggle.Text, toggle.TextSize, toggle, caption, new(0, 0, toggle.Rect.Width, toggle.Rect.Height));
                    break;
                case DropDown dropDown:
                    var room = new Rect(DropDownPadding, 0, dropDown.Rect.Width - DropDownPadding - ArrowRoom, dropDown.Rect.Height);
                    foreach (var option in dropDown.Options)
                        Check(option, dropDown.TextSize, dropDown, Ink(option, dropDown.TextSize, new(room.X, room.Centre.Y), centred: false), room);
                    break;
            }
        }
    }

    /// <summary>Notes a text that lacks a glyph, is too small to read, or whose ink leaves the room it has.</summary>
    void Check(string text, float size, Widget widget, Rect ink, Rect room)
    {
        if (text.Trim() == "")
            return;
        var over = Math.Max(Math.Max(room.X - ink.X, ink.MaxX - room.MaxX), Math.Max(room.Y - ink.Y, ink.MaxY - room.MaxY));
        if (over > 0.01f || size < 14 || text.Any(glyph => glyph != '\n' && !fonts.Has(glyph)))
            faults.Add($"{over:0.#} px over at size {size}, or lacks a glyph, in {widget.GetType().Name} {widget.Name}: {text.ReplaceLineEndings(" ")}");
    }

    /// <summary>What the ink of some lines of text covers, the widest <paramref name="width"/> wide by its advances.</summary>
    Rect Ink(string text, float size, Vector2 leftOrCentre, bool centred, int lines = 1, float width = -1)
    {
        if (text.Trim() == "")
            return default;
        var glyphs = text.Where(glyph => !char.IsWhiteSpace(glyph)).Select(fonts.InkOf).ToList();
        var (top, bottom) = (glyphs.Min(ink => ink.Y), glyphs.Max(ink => ink.MaxY));
        width = width < 0 ? player.World.Ui.WidthOf(text, size) : width;
        var left = centred ? leftOrCentre.X - width / 2 : leftOrCentre.X;

        // The first glyph's ink begins after its side bearing, and the last one's ends before its own.
        var (first, last) = (fonts.InkOf(text.TrimStart()[0]), fonts.InkOf(text.TrimEnd()[^1]));
        var (inkLeft, inkRight) = (left + first.X * size, left + width - (fonts.WidthOf(text.TrimEnd()[^1]) - last.MaxX) * size);
        var lastMiddle = leftOrCentre.Y + (lines - 1) * size * LineSpacing;
        return Rect.Between(new(inkLeft, leftOrCentre.Y + top * size), new(inkRight, lastMiddle + bottom * size));
    }

    /// <summary>Where a label's glyphs are drawn, in its parent.</summary>
    Rect Ink(Label label)
    {
        var (rect, lines) = (label.Rect, (int)MathF.Round(label.TextHeight / (label.Size * LineSpacing)));
        var top = label.Align == Label.Anchor.TopLeft ? rect.Y : rect.Centre.Y - label.TextHeight / 2;
        var x = label.Align == Label.Anchor.Centre ? rect.Centre.X : rect.X;
        var firstMiddle = new Vector2(x, top + label.Size * LineSpacing / 2);
        return Ink(label.Text, label.Size, firstMiddle, label.Align == Label.Anchor.Centre, lines, label.TextWidth);
    }

    /// <summary>Where text on a widget may go, in the widget's own coordinates: inside its stitching or its outline.</summary>
    static Rect Inside(Widget widget)
    {
        var skin = widget switch { Panel panel => panel.Skin, Button button => button.Skin, _ => null };
        var face = new Rect(0, 0, widget.Rect.Width, widget.Rect.Height - (skin?.Lip ?? 0));
        var seam = skin switch
        {
            { Stitch: not null } => skin.StitchInset,
            { Outline: not null } => skin.OutlineWidth,
            _ => 0,
        };
        var margin = new Vector2(seam + Clearance, seam + ClearanceAbove);
        return seam == 0 ? face : Rect.Between(face.Min + margin, face.Min + face.Size - margin);
    }
}
