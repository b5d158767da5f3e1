using Hedgerow.Desktop;

namespace Hedgerow.Tests;

/// <summary>
/// The shipped content without assets that the code asks for by name, loaded as the game and the check load it. Each
/// loss is a mistake that names the asset, so content that would stop the game never passes.
/// </summary>
public sealed class ContentNeedsTests
{
    static readonly Lazy<IReadOnlyList<string>> Errors = new(() =>
    {
        using var folder = new TempFolder();
        var content = folder["content"];
        Shipped.CopyContent(content);
        File.Delete(Path.Combine(content, "ui/icon.svg"));
        Change(content, "ui/pages.yaml", "page 用户须知:", "page 用户需知:");
        Change(content, "ui/pages.yaml", "page 联系客服:", "page 联系我们:");
        Change(content, "ui/宝箱.svg", "id=\"open\"", "id=\"opened\"");
        Change(content, "ui/battle.yaml", "  Tip: {}", "  PrivacyPanel: {}");
        Change(content, "levels/郊外黑夜/撩阴腿.yaml", "level 刷怪器_撩阴腿:", "level 刷怪器_撩阴腿改:");
        Change(content, "levels/无尽/六阶段4.yaml", "level 刷怪器_无尽_六阶段4:", "level 刷怪器_无尽_六阶段四:");
        Change(content, "fields/lawn/lawn.yaml", "card 铲子:", "card 小铲子:");
        Change(content, "ui/pages.yaml", "{ rig: 坚果墙,", "{ rig: 召唤,");
        return Content.Load(content, typeof(HedgerowGame).Assembly, typeof(Window).Assembly).Errors;
    });

    static void Change(string content, string file, string from, string to)
    {
        var path = Path.Combine(content, file);
        var text = File.ReadAllText(path);
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));
    }

    [Theory]
    [InlineData("content: there is no picture icon/icon, which the game needs")]
    [InlineData("content: there is no page 用户须知, which the game needs")]
    [InlineData("content: there is no page 联系客服, which the game needs")]
    [InlineData("content/ui/宝箱.svg:1: there is no picture 宝箱/open, which the game needs")]
    [InlineData("content/ui/battle.yaml:33: Prefab/UIPrefab/Tip has no Tip, which the game needs of it")]
    [InlineData("content: there is no level 刷怪器_撩阴腿, which the game needs")]
    [InlineData("content: there is no level 刷怪器_无尽_六阶段4, which the game needs")]
    [InlineData("content: there is no card 铲子, which the game needs")]
    [InlineData("content/ui/pages.yaml:32: 绿篱防线: the rig 召唤 lacks the clip stand0")]
    public void A_missing_asset_that_the_code_asks_for_by_name_is_reported(string expected) =>
        Assert.True(Errors.Value.Contains(expected), string.Join("\n", Errors.Value));

    [Fact]
    public void Each_loss_is_reported_once_and_leads_to_no_other_mistake() =>
        Assert.True(Errors.Value.Count == 9, string.Join("\n", Errors.Value));
}
