namespace Hedgerow.Game;

/// <summary>Loads templates and pictures by path, and remembers them if asked to.</summary>
public sealed class GameManager : Component
{
    readonly Dictionary<string, Template?> goDic = [];
    readonly Dictionary<string, Picture?> spDic = [];

    /// <summary>The first one that started.</summary>
    public static GameManager? Instance => World.Current.Services.Find<GameManager>();

    /// <summary>A new object of the template; null if there is no such template.</summary>
    public SceneObject? LoadObject(string path, bool cache) =>
        Look(goDic, path, cache, World.Content.Find<Template>) is { } template ? World.Create(template) : null;

    public Picture? LoadPicture(string path, bool cache) => Look(spDic, path, cache, World.Content.FindPicture);

    public void Quit() => World.Quit();

    protected override void OnStart() => World.Services.Set(Instance ?? this);

    static T? Look<T>(Dictionary<string, T?> known, string path, bool cache, Func<string, T?> load)
    {
        if (known.TryGetValue(path, out var found))
            return found;
        found = load(path);
        if (cache)
            known[path] = found;
        return found;
    }
}
