namespace Hedgerow.Platform;

/// <summary>
/// Marks a template field with the kind of template it takes, known by a component that every template of that kind
/// has. A name of another kind is then a mistake with its file and line, not a shooter that fires whatever it names.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class TemplateKindAttribute(string word, params Type[] components) : Attribute
{
    public string Word => word;

    public bool Fits(Template template) => template.Components.Any(part => components.Any(type => type.IsInstanceOfType(part)));
}
