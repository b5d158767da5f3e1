namespace Hedgerow.Tests;

/// <summary>The game's own content, loaded once for all tests.</summary>
public static class Shipped
{
    public static Content Content { get; } = HedgerowGame.LoadContent(typeof(Hedgerow.Desktop.Window).Assembly);

    public static Template Template(string tag) => Content.Get<Template>(Units.TemplatePrefix + tag);

    /// <summary>A unit's record as its template has it.</summary>
    public static Data_单位主属性 Unit(string tag) => Template(tag).Unit()!;
}
