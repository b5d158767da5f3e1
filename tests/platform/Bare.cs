namespace Hedgerow.Tests;

/// <summary>Worlds and content with nothing of the game in them.</summary>
static class Bare
{
    public static Content Load(params (string Name, string Text)[] files)
    {
        using var folder = new TempFolder();
        var content = Directory.CreateDirectory(folder["content"]).FullName;
        foreach (var (name, text) in files)
        {
            var path = Path.Combine(content, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        return Content.Load(content, typeof(Bare).Assembly);
    }

    public static World World(Host? host = null) => new(Shipped.Content, host ?? new(), seed: 1);

    public static void Tick(this World world, int ticks)
    {
        for (var i = 0; i < ticks; i++)
            world.Tick();
    }
}
