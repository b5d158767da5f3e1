namespace Hedgerow.Tests;

/// <summary>The game's own content, loaded once for all tests.</summary>
public static class Shipped
{
    public static Content Content { get; } = Hedgerow.Desktop.DesktopContent.Load(HedgerowGame.ContentFolder);

    public static Template Template(string tag) => Content.Get<Template>(Units.TemplatePrefix + tag);

    /// <summary>Copies the game's content folder to <paramref name="folder"/>, for tests that change it.</summary>
    public static void CopyContent(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(HedgerowGame.ContentFolder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(HedgerowGame.ContentFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>The shipped content, with these files laid over it, its texts measured in the window's fonts.</summary>
    public static Content With(params (string Path, string Text)[] files)
    {
        using var folder = new TempFolder();
        var content = folder["content"];
        CopyContent(content);
        foreach (var (path, text) in files)
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.Combine(content, path))!);
            File.WriteAllText(System.IO.Path.Combine(content, path), text);
        }
        using var fonts = new Hedgerow.Desktop.Fonts();
        return Hedgerow.Platform.Content.Load(content, texts: null, fonts, typeof(HedgerowGame).Assembly);
    }

    /// <summary>A unit's record as its template has it.</summary>
    public static Data_单位主属性 Unit(string tag) => Template(tag).Unit()!;
}
