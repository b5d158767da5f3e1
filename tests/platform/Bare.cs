namespace Hedgerow.Tests;

/// <summary>Worlds and content with nothing of the game in them.</summary>
static class Bare
{
    public static Content Load(params (string Name, string Text)[] files) => In(files, folder => Content.Load(folder, typeof(Bare).Assembly));

    /// <summary>What the check finds in the files, with the glyphs looked for as the window draws them.</summary>
    public static List<string> Check(params (string Name, string Text)[] files) =>
        In(files, folder => ContentCheck.Check(folder, typeof(Bare).Assembly).Errors);

    static T In<T>((string Name, string Text)[] files, Func<string, T> read)
    {
        using var folder = new TempFolder();
        var content = Directory.CreateDirectory(folder["content"]).FullName;
        foreach (var (name, text) in files)
        {
            var path = Path.Combine(content, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        return read(content);
    }

    public static World World(Host? host = null) => new(Shipped.Content, host ?? new(), seed: 1);

    public static void Tick(this World world, int ticks)
    {
        for (var i = 0; i < ticks; i++)
            world.Tick();
    }
}
