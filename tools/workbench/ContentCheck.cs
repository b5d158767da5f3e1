namespace Hedgerow.Workbench;

/// <summary>Loads all content and reports every mistake with its file and line.</summary>
public static class ContentCheck
{
    public static int Run(Arguments arguments)
    {
        if (arguments.Plain().Length > 0)
            throw new UsageException("check takes no arguments.");
        // As the game loads it, with what the desktop program asks for by name.
        var content = HedgerowGame.LoadContent(typeof(Window).Assembly);
        var errors = content.Errors.Concat(MissingGlyphs(HedgerowGame.ContentFolder)).ToList();
        errors.ForEach(Console.WriteLine);
        Console.WriteLine(
            $"{content.All<Template>().Count()} templates, {content.All<RigDefinition>().Count()} rigs, "
            + $"{content.All<Drawing>().Count()} drawings, {content.All<Sound>().Count()} sounds: {errors.Count} errors");
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>Characters in the folder's YAML files that no installed font can show.</summary>
    public static List<string> MissingGlyphs(string folder)
    {
        using var fonts = new Fonts();
        return
        [
            .. from path in Directory.EnumerateFiles(folder, "*.yaml", SearchOption.AllDirectories).Order()
               let shown = Path.GetRelativePath(Path.Combine(folder, ".."), path)
               from line in File.ReadLines(path).Index()
               from glyph in line.Item.Distinct()
               where !char.IsAscii(glyph) && !fonts.Has(glyph)
               select $"{shown}:{line.Index + 1}: no font has the glyph U+{(int)glyph:X4}",
        ];
    }
}
