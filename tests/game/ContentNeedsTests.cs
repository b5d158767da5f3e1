using System.Reflection;
using System.Runtime.CompilerServices;
using Hedgerow.Desktop;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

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
        Change(content, "ui/pages.yaml", "page 健康游戏忠告:", "page 健康忠告:");
        Change(content, "ui/宝箱.svg", "id=\"open\"", "id=\"opened\"");
        Change(content, "ui/battle.yaml", "  Tip: {}", "  PrivacyPanel: {}");
        Change(content, "levels/郊外黑夜/撩阴腿.yaml", "level 刷怪器_撩阴腿:", "level 刷怪器_撩阴腿改:");
        Change(content, "levels/无尽/六阶段4.yaml", "level 刷怪器_无尽_六阶段4:", "level 刷怪器_无尽_六阶段四:");
        Change(content, "fields/lawn/lawn.yaml", "card 铲子:", "card 小铲子:");
        Change(content, "levels/无尽/六阶段3.yaml", "level 刷怪器_无尽_六阶段3:", "level 刷怪器_无尽_六阶段3:\n  abstract: true");
        Change(content, "ui/pages.yaml", "{ rig: 坚果墙,", "{ rig: 召唤,");
        return DesktopContent.Load(content).Errors;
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
    [InlineData("content: there is no page 健康游戏忠告, which the game needs")]
    [InlineData("content/ui/宝箱.svg:1: there is no picture 宝箱/open, which the game needs")]
    [InlineData("content/ui/battle.yaml:33: Prefab/UIPrefab/Tip has no Tip, which the game needs of it")]
    [InlineData("content: there is no level 刷怪器_撩阴腿, which the game needs")]
    [InlineData("content: there is no level 刷怪器_无尽_六阶段4, which the game needs")]
    [InlineData("content: there is no card 铲子, which the game needs")]
    [InlineData("content/levels/无尽/六阶段3.yaml:2: 刷怪器_无尽_六阶段3 is abstract, only to be inherited from, but the game needs it as a level it can use")]
    [InlineData("content/ui/pages.yaml:38: 绿篱防线: the rig 召唤 lacks the clip stand0")]
    public void A_missing_asset_that_the_code_asks_for_by_name_is_reported(string expected) =>
        Assert.True(Errors.Value.Contains(expected), string.Join("\n", Errors.Value));

    [Fact]
    public void Each_loss_is_reported_once_and_leads_to_no_other_mistake() =>
        Assert.True(Errors.Value.Count == 11, string.Join("\n", Errors.Value));

    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("/.")]
    public void Mistakes_in_files_and_needs_that_no_file_meets_name_the_folder_alike_however_its_path_is_written(string ending)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["content"]);
        File.WriteAllText(folder["content/a.yaml"], "page:");
        var errors = Content.Load(folder["content"] + ending, typeof(HedgerowGame).Assembly).Errors;
        Assert.Contains(errors, error => error.StartsWith("content/a.yaml:1: ", StringComparison.Ordinal));
        Assert.All(errors, error => Assert.Matches(@"^content(/a\.yaml:\d+)?: ", error));
    }

    /// <summary>
    /// The compiler holds each type that asks for content to the contract, so that a list made private, or of another
    /// shape, is an error where it is written instead of one that the content check passes over without a word.
    /// </summary>
    [Theory]
    [InlineData("public static void ContentAskedFor(ContentNeeds content) { }", "")]
    [InlineData("static void ContentAskedFor(ContentNeeds content) { }", "CS0737")]
    [InlineData("public void ContentAskedFor(ContentNeeds content) { }", "CS8928")]
    [InlineData("public static void ContentAskedFor() { }", "CS0535")]
    [InlineData("public static void Needs(ContentNeeds content) { }", "CS0535")]
    public void A_type_that_asks_for_content_is_compiled_only_if_it_lists_it_as_the_contract_says(string member, string refused)
    {
        var asker = CSharpSyntaxTree.ParseText($"using Hedgerow.Platform; sealed class Asker : IAsksForContent {{ {member} }}");
        var compiled = CSharpCompilation.Create("Asker", [asker], References.Value, new(OutputKind.DynamicallyLinkedLibrary));
        var errors = compiled.GetDiagnostics().Where(found => found.Severity == DiagnosticSeverity.Error);
        Assert.Equal(refused, string.Join(" ", errors.Select(error => error.Id)));
    }

    /// <summary>
    /// A list of needs counts only through the contract, so none may be written beside it: not in a type that lacks the
    /// contract, nor in one that inherits it and hides the list it inherits, whose own list would never be called. Each
    /// type that lists is of the code that the desktop program's content is held to.
    /// </summary>
    [Fact]
    public void Every_type_that_lists_content_it_asks_for_does_so_through_the_contract()
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var listers = new[] { typeof(HedgerowGame).Assembly, typeof(Window).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .Where(type => type.GetMethods(Declared).Any(method => method.GetParameters().Any(p => p.ParameterType == typeof(ContentNeeds))))
            .ToList();
        Assert.NotEmpty(listers);
        Assert.All(listers, type =>
        {
            Assert.True(type.IsAssignableTo(typeof(IAsksForContent)), $"{type} lists content beside the contract");
            var called = type.GetInterfaceMap(typeof(IAsksForContent)).TargetMethods.Single();
            Assert.True(called.DeclaringType == type, $"{type} lists content that is never called, as it calls {called.DeclaringType}'s");
            Assert.False(type.ContainsGenericParameters, $"{type} is generic");
            Assert.Contains(type.Assembly, DesktopContent.Code);
        });
    }

    static readonly Lazy<MetadataReference[]> References = new(() =>
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).Select(path => MetadataReference.CreateFromFile(path)),
        MetadataReference.CreateFromFile(typeof(IAsksForContent).Assembly.Location),
    ]);
}
