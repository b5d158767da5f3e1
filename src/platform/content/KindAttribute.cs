namespace Hedgerow.Platform;

/// <summary>The word that introduces an asset of this type in a content file.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class KindAttribute(string word) : Attribute
{
    public string Word => word;
}
