using System.Reflection;

namespace Hedgerow.Desktop;

/// <summary>
/// The content as the desktop program plays it, held to what the game and this program ask for by name. The program's
/// start, the content check and the tests all load it here, so that they refuse the same content.
/// </summary>
public static class DesktopContent
{
    /// <summary>The code whose lookups by name the content must meet.</summary>
    public static IReadOnlyList<Assembly> Code { get; } = [typeof(HedgerowGame).Assembly, typeof(DesktopContent).Assembly];

    /// <summary>The content, with every text held to the room of its panel as the window's fonts measure it.</summary>
    public static Content Load(string folder, List<(string File, string Text)>? texts = null)
    {
        using var fonts = new Fonts();
        return Content.Load(folder, texts, fonts, [.. Code]);
    }
}
