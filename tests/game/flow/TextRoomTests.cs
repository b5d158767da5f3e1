using System.Text.RegularExpressions;
using Hedgerow.Desktop;

namespace Hedgerow.Tests;

/// <summary>No panel scrolls, so each text of the content is held to the lines that its panel holds, and at that bound it shows whole.</summary>
public sealed class TextRoomTests : IDisposable
{
    /// <summary>Each page that the code shows, in the room of the panel that shows it.</summary>
    static readonly (string Name, TextRoom Room)[] Pages =
    [
        (Health.Notice, Health.NoticeText), (Page.Privacy, PrivacyPanel.Text), ("联系客服", Theme.PageText), ("更多游戏", Theme.PageText),
        (HealthPanel.Advice, HealthPanel.AdviceText),
    ];

    /// <summary>24,000 characters.</summary>
    static readonly string Long = string.Concat(Enumerable.Repeat("院子里的布偶都醒了。", 2400));

    static readonly Lazy<Content> Past = new(() => WithPages(1, $$"""
        page 长页: { text: {{string.Concat(Enumerable.Repeat("很长的一页。", 45_000))}} }
        template Obj_长豆: { inherits: Obj_豌豆射手, Data_单位主属性: { 标签: 长豆 } }
        card 长豆:
          inherits: 豌豆射手
          order: 9100
          资源_信息文字: {{Long}}
        almanac 长豆:
          资源_文字简介: {{Long}}
          资源_文字描述: {{Long}}
        """));

    readonly Fonts fonts = new();

    public void Dispose() => fonts.Dispose();

    [Fact]
    public void A_text_past_the_lines_of_its_panel_is_refused_once_at_its_line()
    {
        string[] expected =
        [
            .. Pages.Select((page, i) => $"ui/pages.yaml:{i + 1}: text: a text of * characters takes {page.Room.Lines + 1} lines {page.Room.Panel}, "
                + $"more than the {page.Room.Lines} that it holds"),
            "长/texts.yaml:1: text: a text of 270000 characters takes * lines on its page, more than the 20 that it holds",
            "长/texts.yaml:6: 资源_信息文字: a text of 24012 characters takes * lines in the picker's info panel, with the card's name and cooldown, "
                + "more than the 3 that it holds",
            "长/texts.yaml:8: 资源_文字简介: a text of 24000 characters takes * lines beside the almanac's picture, more than the 5 that it holds",
            "长/texts.yaml:9: 资源_文字描述: a text of 24000 characters takes * lines in the almanac's panel below the picture after the * above it, "
                + "more than the 12 that it holds together",
        ];
        var told = Past.Value.Errors;
        Assert.Equal(expected.Length, told.Count);
        Assert.All(expected.Zip(told), pair => Assert.Matches($"^content/{string.Join(@"\d+", pair.First.Split('*').Select(Regex.Escape))}$", pair.Second));
    }

    [Fact]
    public void A_text_at_the_lines_of_its_panel_shows_whole_inside_it_and_on_the_screen()
    {
        var content = WithPages(0, "template Obj_长豆: { inherits: Obj_豌豆射手, Data_单位主属性: { 标签: 长豆 } }\n"
            + "card 长豆: { inherits: 豌豆射手, order: 9100 }\nalmanac 长豆: { 资源_文字简介: 短, 资源_文字描述: 短 }\n");
        Assert.Empty(content.Errors);
        var (entry, card) = (content.Get<AlmanacEntry>("长豆"), content.Get<Card>("长豆"));
        card.资源_信息文字 = Lines(BattleScreen.CardInfo.Lines);
        entry.资源_文字简介 = Lines(Mannger_图鉴管理器.Intro.Lines);
        entry.资源_文字描述 = Lines(Mannger_图鉴管理器.Blocks.Lines - LinesOf(Mannger_图鉴管理器.Blocks, entry.资源_文字属性)
            - LinesOf(Mannger_图鉴管理器.Blocks, entry.资源_文字抗性));
        var hand = new Hand(Hand.Enter(content, SceneNames.Consent, host: new() { GlyphWidth = fonts.WidthOf }));
        AssertWhole(hand, content.Get<Page>(Health.Notice).Text);
        hand.Tap("阅读隐私说明");
        AssertWhole(hand, content.Get<Page>(Page.Privacy).Text);
        PrivacyPanel.Show();
        hand.Tick();
        AssertWhole(hand, content.Get<Page>(Page.Privacy).Text);
        hand.World.Scenes.Load(SceneNames.HealthNotice);
        hand.Tick();
        AssertWhole(hand, content.Get<Page>(HealthPanel.Advice).Text);
        hand.World.Scenes.Load(SceneNames.MainMenu);
        hand.Tick();
        foreach (var page in new[] { "联系客服", "更多游戏" })
        {
            var shown = new Data_UI提示框(hand.World, content.Get<Page>(page));
            hand.Tick();
            AssertWhole(hand, content.Get<Page>(page).Text);
            shown.销毁();
        }

        hand.World.Scenes.Load(SceneNames.Almanac);
        hand.Tick();
        hand.Tap("长豆");
        var details = hand.World.Ui.Find("详情")!;
        AssertWhole(hand, entry.资源_文字简介);
        AssertWhole(hand, entry.资源_文字描述);
        Assert.True(details.Children.OfType<Label>().Single(label => label.Text == entry.资源_文字描述).Bounds.MaxY <= details.Bounds.MaxY - 8);

        hand.World.Scenes.Load(SceneNames.FrontYardDay);
        hand.Tick();
        hand.Tap("长豆");
        AssertWhole(hand, card.资源_信息文字);
    }

    /// <summary>The shipped pages, each with a text of as many lines as its panel holds and <paramref name="more"/>, and these entries.</summary>
    static Content WithPages(int more, string entries)
    {
        var shipped = File.ReadAllText(Path.Combine(HedgerowGame.ContentFolder, "ui", "pages.yaml"));
        var pages = string.Concat(Pages.Select(page => $"page {page.Name}: {{ text: \"{Lines(page.Room.Lines + more).Replace("\n", "\\n")}\" }}\n"));
        return Shipped.With(("ui/pages.yaml", pages + shipped[shipped.IndexOf("\ntemplate ", StringComparison.Ordinal)..]), ("长/texts.yaml", entries));
    }

    /// <summary>Each label that shows the text takes no more than its box, and it and all beside it lie on the screen.</summary>
    static void AssertWhole(Hand hand, string text)
    {
        var labels = hand.World.Ui.All.OfType<Label>().Where(label => label.IsShown && label.Text == text).ToList();
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            Assert.True(label.TextHeight <= label.Rect.Height, text);
            Assert.All(label.Parent!.Descendants().Prepend(label.Parent), widget => Assert.True(OnScreen(widget.Bounds), text));
        }
    }

    static string Lines(int count) => string.Join('\n', Enumerable.Range(1, count));

    static bool OnScreen(Rect rect) => Ui.Screen.Contains(rect.Min) && rect.MaxX <= Ui.Screen.MaxX && rect.MaxY <= Ui.Screen.MaxY;

    int LinesOf(TextRoom room, string text) => Label.LinesOf(text, room.Size, room.Width, fonts.WidthOf);
}
