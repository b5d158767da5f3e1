namespace Hedgerow.Platform;

/// <summary>The word that introduces an asset of this type in a content file.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class KindAttribute(string word) : Attribute
{
    public string Word => word;

    /// <summary>Whether a label shows an entry's name, as a title or in a text, so that it is held to the glyphs of a text.</summary>
    public bool NameShown { get; init; }
}
