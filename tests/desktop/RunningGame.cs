using System.Diagnostics;
using Hedgerow.Desktop;

namespace Hedgerow.Tests;

/// <summary>The real program in its real window on a virtual screen, worked by real pointer events and watched by its pixels.</summary>
sealed class RunningGame : IDisposable
{
    /// <summary>Only a guard against a game that hangs: on a busy machine the game runs at a fraction of its pace.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    readonly VirtualScreen screen = new();
    readonly Process game;

    public RunningGame(string dataFolder, params (string Name, string? Value)[] settings) =>
        game = Start(dataFolder, [("DISPLAY", screen.Display), .. settings]);

    public static Process Start(string dataFolder, params (string Name, string? Value)[] settings)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Window).Assembly.Location]) { RedirectStandardError = true };
        (string, string?)[] usual = [(DataFolder.Setting, dataFolder), (DesktopActivity.LookupSetting, null), ("WAYLAND_DISPLAY", null)];
        foreach (var (name, value) in usual.Concat(settings))
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    public void MoveTo(Vector2 point) => Xdotool("mousemove", $"{(int)point.X}", $"{(int)point.Y}");

    /// <summary>Presses and releases with no time between, as a touchpad's tap does.</summary>
    public void Click(Vector2 point) => Xdotool("mousemove", $"{(int)point.X}", $"{(int)point.Y}", "mousedown", "1", "mouseup", "1");

    /// <summary>Moves there and holds the left button down.</summary>
    public void Press(Vector2 point) => Xdotool("mousemove", $"{(int)point.X}", $"{(int)point.Y}", "mousedown", "1");

    /// <summary>Lets go of the left button wherever the pointer is.</summary>
    public void Release() => Xdotool("mouseup", "1");

    public void RightClick(Vector2 point) => Xdotool("mousemove", $"{(int)point.X}", $"{(int)point.Y}", "click", "3");

    /// <summary>Types a key by its X name, such as Escape.</summary>
    public void Key(string name) => Xdotool("key", name);

    /// <summary>Waits until the button is drawn in its own colour, so neither covered nor disabled, and clicks it.</summary>
    public void Click(Button button)
    {
        MoveTo(new(1, 1));
        WaitFor(button.Name, () => Shows(button.Skin!.Fill, button.Bounds, share: 0.3f));
        Click(button.Bounds.Centre);
    }

    /// <summary>Whether at least the given share of the area has the colour.</summary>
    public bool Shows(Color color, Rect area, float share) => Find(color, area).Count >= share * area.Width * area.Height;

    /// <summary>The pixels of the area that have the colour, row by row.</summary>
    public List<Vector2> Find(Color color, Rect area)
    {
        // Plain loops: a wait on a moving picture looks often, and on a busy machine a slow look misses it.
        var pixels = screen.Grab();
        var wanted = new Vector3(color.B, color.G, color.R) * 255;
        List<Vector2> found = [];
        for (var y = (int)area.Y; y < (int)area.MaxY; y++)
        {
            for (var x = (int)area.X; x < (int)area.MaxX; x++)
            {
                var at = (y * (int)Ui.Width + x) * 4;
                if (Vector3.DistanceSquared(new(pixels[at], pixels[at + 1], pixels[at + 2]), wanted) < 25)
                    found.Add(new(x, y));
            }
        }
        return found;
    }

    public void WaitFor(string what, Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (game.HasExited)
                Assert.Fail($"The game ended while waiting for {what}: {game.StandardError.ReadToEnd()}");
            Assert.True(clock.Elapsed < Patience, $"Never saw {what}.");
        }
    }

    /// <summary>Resizes the window, which stays in the screen's top left corner.</summary>
    public void Resize(int width, int height) =>
        Xdotool("search", "--all", "--pid", $"{game.Id}", "--name", "", "windowsize", "--sync", $"{width}", $"{height}");

    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {game.Id}"]);
        kill.WaitForExit();
    }

    public int ExitCode() => game.WaitForExit(Patience) ? game.ExitCode : throw new TimeoutException("The game did not end.");

    /// <summary>The lines the game printed on its standard error stream, once it has ended.</summary>
    public string[] ErrorLines()
    {
        ExitCode();
        return game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public void Dispose()
    {
        game.Kill();
        game.WaitForExit();
        game.Dispose();
        screen.Dispose();
    }

    void Xdotool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = screen.Display } })!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }
}
