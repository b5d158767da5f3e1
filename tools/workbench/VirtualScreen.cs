using System.Diagnostics;

namespace Hedgerow.Workbench;

/// <summary>An X server of our own, for pictures and window tests on a machine without a screen.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly Process server;

    public VirtualScreen()
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Display = $":{server.StandardOutput.ReadLine() ?? throw new CannotStartException($"Xvfb failed: {server.StandardError.ReadToEnd()}")}";
        server.BeginErrorReadLine();
    }

    /// <summary>The value of DISPLAY that reaches it.</summary>
    public string Display { get; }

    public void Dispose()
    {
        // Asked rather than killed, it takes its socket and lock file away with it.
        Process.Start("sh", ["-c", $"kill {server.Id}"]).WaitForExit();
        server.WaitForExit();
        server.Dispose();
    }
}
