namespace Hedgerow.Platform;

/// <summary>A named entry of a content file, written as "kind name:". Its public fields are read from the entry.</summary>
public abstract class Asset
{
    public string Name { get; internal set; } = "";
    public Source Source { get; internal set; }

    /// <summary>The name of the entry that this one inherits from, if it does.</summary>
    internal string? Parent { get; set; }

    public override string ToString() => Name;

    /// <summary>Other assets exist by now, but may not have been read yet.</summary>
    protected internal virtual void Read(Node node, Binder binder) => binder.Fill(this, node);

    /// <summary>Runs once every asset has been read: the place to derive values from others and to check them.</summary>
    protected internal virtual void Complete(Binder binder) { }
}
