using System.Diagnostics;

namespace Hedgerow.Workbench;

/// <summary>An X server of our own, for pictures and window tests on a machine without a screen.</summary>
public sealed class VirtualScreen : IDisposable
{
    const int Width = (int)Ui.Width, Height = (int)Ui.Height;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("hedgerow-screen-");
    readonly Process server;

    public VirtualScreen()
    {
        var size = $"{Width}x{Height}x24";
        string[] options = ["-displayfd", "1", "-screen", "0", size, "-nolisten", "tcp", "-noreset", "-fbdir", folder.FullName];
        server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var number = server.StandardOutput.ReadLine()
            ?? throw new CannotStartException($"Xvfb failed: {server.StandardError.ReadToEnd()}");
        Display = $":{number}";
        server.BeginErrorReadLine();
    }

    /// <summary>The value of DISPLAY that reaches it.</summary>
    public string Display { get; }

    /// <summary>What the screen shows: blue, green, red and a spare byte for each pixel, row by row.</summary>
    public byte[] Grab() => File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"))[^(Width * Height * 4)..];

    public void Dispose()
    {
        // Asked rather than killed, it takes its socket and lock file away with it.
        Process.Start("sh", ["-c", $"kill {server.Id}"]).WaitForExit();
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
