using System.Text.RegularExpressions;
using Hedgerow.Desktop;

namespace Hedgerow.Tests;

/// <summary>No panel scrolls, so each text of the content is held to the lines that its panel holds, and at that bound it shows whole.</summary>
public sealed class TextRoomTests : IDisposable
{
    /// <summary>24,000 characters.</summary>
    static readonly string Long = string.Concat(Enumerable.Repeat("院子里的布偶都醒了。", 2400));

    static readonly Lazy<Content> Texts = new(() => Shipped.With(("长/texts.yaml", $$"""
        page 长页: { text: {{string.Concat(Enumerable.Repeat("很长的一页。", 45_000))}} }
        page 满页: { text: "{{string.Join("\\n", Enumerable.Range(1, Theme.PageText.Lines))}}" }
        template Obj_长豆: { inherits: Obj_豌豆射手, Data_单位主属性: { 标签: 长豆 } }
        card 长豆:
          inherits: 豌豆射手
          order: 9100
          资源_信息文字: {{Long}}
        almanac 长豆:
          资源_文字简介: {{Long}}
          资源_文字描述: {{Long}}
        """)));

    readonly Fonts fonts = new();

    public void Dispose() => fonts.Dispose();

    [Fact]
    public void A_text_past_the_lines_of_its_panel_is_refused_once_at_its_line()
    {
        string[] expected =
        [
            "texts.yaml:1: text: a text of 270000 characters takes * lines on its page, more than the 20 that it holds",
            "texts.yaml:7: 资源_信息文字: a text of 24012 characters takes * lines in the picker's info panel, with the card's name and cooldown, more than the 3 that it holds",
            "texts.yaml:9: 资源_文字简介: a text of 24000 characters takes * lines beside the almanac's picture, more than the 5 that it holds",
            "texts.yaml:10: 资源_文字描述: a text of 24000 characters takes * lines in the almanac's panel below the picture after the * above it, more than the 12 that it holds together",
        ];
        var told = Texts.Value.Errors;
        Assert.Equal(expected.Length, told.Count);
        Assert.All(expected.Zip(told), pair => Assert.Matches($"^content/长/{string.Join(@"\d+", pair.First.Split('*').Select(Regex.Escape))}$", pair.Second));
    }

    [Fact]
    public void A_text_at_the_lines_of_its_panel_shows_whole_inside_it_and_on_the_screen()
    {
        var content = Texts.Value;
        var entry = content.Get<AlmanacEntry>("长豆");
        var card = content.Get<Card>("长豆");
        card.资源_信息文字 = Lines(BattleScreen.CardInfo.Lines);
        entry.资源_文字简介 = Lines(Mannger_图鉴管理器.Intro.Lines);
        entry.资源_文字描述 = Lines(Mannger_图鉴管理器.Blocks.Lines - LinesOf(Mannger_图鉴管理器.Blocks, entry.资源_文字属性) - LinesOf(Mannger_图鉴管理器.Blocks, entry.资源_文字抗性));
        var hand = new Hand(Hand.Enter(content, SceneNames.MainMenu, host: new() { GlyphWidth = fonts.WidthOf }));

        var page = new Data_UI提示框(hand.World, content.Get<Page>("满页"));
        hand.Tick();
        Assert.All(hand.World.Ui.Overlay.Descendants(), widget => Assert.True(OnScreen(widget.Bounds), widget.Name));
        page.销毁();

        hand.World.Scenes.Load(SceneNames.Almanac);
        hand.Tick();
        hand.Tap("长豆");
        var details = hand.World.Ui.Find("详情")!;
        foreach (var text in new[] { entry.资源_文字简介, entry.资源_文字描述 })
        {
            var label = details.Children.OfType<Label>().Single(label => label.Text == text);
            Assert.True(label.TextHeight <= label.Rect.Height && label.Bounds.MaxY <= details.Bounds.MaxY - 8, text);
        }

        hand.World.Scenes.Load("场景_关卡_前院白天");
        hand.Tick();
        hand.Tap("长豆");
        var info = hand.World.Ui.All.OfType<Label>().Single(label => label.IsShown && label.Text == card.资源_信息文字);
        Assert.True(info.TextHeight <= info.Rect.Height);
    }

    static string Lines(int count) => string.Join('\n', Enumerable.Range(1, count));

    static bool OnScreen(Rect rect) => Ui.Screen.Contains(rect.Min) && rect.MaxX <= Ui.Screen.MaxX && rect.MaxY <= Ui.Screen.MaxY;

    int LinesOf(TextRoom room, string text) => Label.LinesOf(text, room.Size, room.Width, fonts.WidthOf);
}
