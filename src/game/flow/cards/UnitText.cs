using System.Text.RegularExpressions;

namespace Hedgerow.Game;

/// <summary>Fills "{field}" in a text for the player from the unit's template, so that no number is typed twice.</summary>
public static partial class UnitText
{
    public static string Expand(string text, Template unit, Source source) => Placeholder().Replace(text, match =>
    {
        var name = match.Groups[1].Value;
        var values = unit.Components.Select(part => part.GetType().GetField(name)?.GetValue(part));
        return values.FirstOrDefault(value => value is not null) switch
        {
            float number => Numerals.Of(number),
            int number => Numerals.Of(number),
            string word => word,
            _ => throw source.Error($"{unit} has no number {name} to show"),
        };
    });

    /// <summary>The template of the unit with the tag.</summary>
    public static Template TemplateFor(string tag, Binder binder, Source source) =>
        binder.Content.Find<Template>(Units.TemplatePrefix + Names.Checked(tag, source))
        ?? throw source.Error($"there is no template {Units.TemplatePrefix}{tag}");

    /// <summary>The given portrait, checked, or else the unit's rig as it was drawn.</summary>
    public static Portrait PortraitOf(Template unit, Portrait? given, Source source)
    {
        var portrait = given ?? new() { Rig = unit.Get<Rig>()?.Definition ?? throw source.Error($"{unit} has no rig to portray") };
        return portrait.Problems().FirstOrDefault() is { } problem ? throw source.Error(problem) : portrait;
    }

    [GeneratedRegex(@"\{([^}]*)\}")]
    private static partial Regex Placeholder();
}
