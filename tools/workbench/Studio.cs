namespace Hedgerow.Workbench;

/// <summary>The game's own renderer behind a hidden window.</summary>
public sealed class Studio : IDisposable
{
    readonly VirtualScreen? screen;

    public Studio()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            screen = new();
            Window.UseDisplay(screen.Display);
        }
        Window = new(HedgerowGame.Title, hidden: true);
        Canvas = new(Window, Fonts);
    }

    public Fonts Fonts { get; } = new();
    public Window Window { get; }
    public Canvas Canvas { get; }

    /// <summary>The content, with its mistakes printed: a picture of unfinished work is still worth having.</summary>
    public static Content LoadContent()
    {
        var content = HedgerowGame.LoadContent();
        foreach (var error in content.Errors)
            Console.Error.WriteLine(error);
        return content;
    }

    public void Dispose()
    {
        Canvas.Dispose();
        Window.Dispose();
        Fonts.Dispose();
        screen?.Dispose();
    }
}
