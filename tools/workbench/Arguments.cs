namespace Hedgerow.Workbench;

/// <summary>The words after a command. Options are taken out first; what is left are the plain words.</summary>
public sealed class Arguments(IEnumerable<string> words)
{
    readonly List<string> left = [.. words];

    public bool Flag(string name) => left.Remove(name);

    public string? Option(string name)
    {
        var at = left.IndexOf(name);
        if (at < 0)
            return null;
        var value = left.ElementAtOrDefault(at + 1) ?? throw new UsageException($"{name} needs a value.");
        left.RemoveRange(at, 2);
        return value;
    }

    public float Number(string name, float otherwise)
    {
        if (Option(name) is not { } text)
            return otherwise;
        return Numerals.TryParse(text, out var number) ? number : throw new UsageException($"{name} needs a number.");
    }

    /// <summary>A whole number of at least one, such as a count of units.</summary>
    public int Count(string name, int otherwise)
    {
        var number = Number(name, otherwise);
        return number >= 1 && number <= int.MaxValue && number == MathF.Floor(number)
            ? (int)number
            : throw new UsageException($"{name} needs a whole number of at least 1.");
    }

    public string[] Plain() =>
        left.Find(word => word.StartsWith("--", StringComparison.Ordinal)) is { } unknown
            ? throw new UsageException($"Unknown option {unknown}.")
            : [.. left];
}
