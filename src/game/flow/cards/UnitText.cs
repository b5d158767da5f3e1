using System.Text;

namespace Hedgerow.Game;

/// <summary>Fills "{field}" in a text for the player from the unit's template, so that no number is typed twice.</summary>
public static class UnitText
{
    const string HowWritten = "a value of the unit is written {field}";

    /// <summary>
    /// The text with each "{field}" replaced by the unit's value. A text whose braces do not pair off, or that names
    /// what the unit has no number or word for, is refused where it is <paramref name="written"/>, with every such
    /// mistake of it, each once.
    /// </summary>
    public static string Expand(string text, Template unit, Node written)
    {
        var expanded = new StringBuilder(text.Length);
        List<ContentException> mistakes = [];
        for (var at = 0; at < text.Length; at++)
        {
            if (text[at] == '}')
                Note(mistakes, written.Refused($"has a }} that closes no {{; {HowWritten}"));
            else if (text[at] != '{')
                expanded.Append(text[at]);
            else if (text.IndexOfAny(['{', '}'], at + 1) is var end && (end < 0 || text[end] == '{'))
                Note(mistakes, written.Refused($"leaves a {{ open; {HowWritten}"));
            else
            {
                var name = text[(at + 1)..end];
                if (ValueOf(name, unit) is { } value)
                    expanded.Append(value);
                else
                    Note(mistakes, name.Length == 0 ? written.Refused($"has {{}} with no field in it; {HowWritten}")
                        : written.Keyed($"{unit} has no number {Names.Shown(name)} to show" + Names.Unknown("number", name, NumbersOf(unit))));
                at = end;
            }
        }
        return mistakes.Count > 0 ? throw ContentException.Of(mistakes) : expanded.ToString();
    }

    /// <summary>
    /// A text of an entry expanded, or as it is written if it is refused: its mistakes are noted, so that the entry's other
    /// texts and rules are still checked in the same run.
    /// </summary>
    public static string Expand(Binder binder, Asset entry, string member, string text, Template unit)
    {
        var expanded = text;
        binder.Try(() => expanded = Expand(text, unit, TextAt(binder, entry, member)));
        return expanded;
    }

    /// <summary>Notes a mistake unless the text has it already, so that one made twice is told once.</summary>
    static void Note(List<ContentException> mistakes, ContentException mistake)
    {
        if (!mistakes.Exists(noted => noted.Message == mistake.Message))
            mistakes.Add(mistake);
    }

    /// <summary>Where a text of an entry was written, or else the entry's heading.</summary>
    public static Node TextAt(Binder binder, Asset entry, string member) => binder.WrittenAt(entry, member) ?? new(entry.Source) { Key = member };

    /// <summary>The template of the unit with the tag.</summary>
    public static Template TemplateFor(string tag, Binder binder, Source source) =>
        binder.Find<Template>(Units.TemplatePrefix + Names.Checked(tag, source))
        ?? throw source.Error($"there is no template {Units.TemplatePrefix}{tag}");

    /// <summary>The given portrait, which judges itself where it is written, or else the unit's rig as it was drawn.</summary>
    public static Portrait PortraitOf(Template unit, Portrait? given, Source source) =>
        given ?? new() { Rig = unit.Get<Rig>()?.Definition ?? throw source.Error($"{unit} has no rig to portray") };

    /// <summary>The unit's number or word of that name, as the player reads it; null if it has none.</summary>
    /// <summary>The names of the numbers and words that the unit's components hold, which a text may show.</summary>
    static IEnumerable<string> NumbersOf(Template unit) =>
        from part in unit.Components
        from field in part.GetType().GetFields()
        where field.FieldType == typeof(float) || field.FieldType == typeof(int) || field.FieldType == typeof(string)
        select field.Name;

    static string? ValueOf(string name, Template unit)
    {
        var values = unit.Components.Select(part => part.GetType().GetField(name)?.GetValue(part));
        return values.FirstOrDefault(value => value is not null) switch
        {
            float number => Numerals.Of(number),
            int number => Numerals.Of(number),
            string word => word,
            _ => null,
        };
    }
}
