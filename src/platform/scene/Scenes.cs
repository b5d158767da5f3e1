namespace Hedgerow.Platform;

/// <summary>The scenes of a world, by name and by position, and the change from one to the next.</summary>
public sealed class Scenes
{
    readonly OrderedDictionary<string, Action<World>> builders = [];
    string? next;

    /// <summary>The name of the scene that is loaded.</summary>
    public string Current { get; private set; } = "";

    public IEnumerable<string> Names => builders.Keys;

    public void Add(string name, Action<World> build) => builders.Add(name, build);

    /// <summary>Changes to the scene when this tick ends, or as the next begins if none is running.</summary>
    public void Load(string name) => next = builders.ContainsKey(name) ? name : throw new ArgumentException($"There is no scene {name}.");

    public void Load(int position) => Load(builders.GetAt(position).Key);

    internal Action<World>? TakeNext()
    {
        if (next is null)
            return null;
        (Current, next) = (next, null);
        return builders[Current];
    }
}
