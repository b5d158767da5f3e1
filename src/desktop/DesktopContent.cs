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

    public static Content Load(string folder) => Content.Load(folder, [.. Code]);
}
