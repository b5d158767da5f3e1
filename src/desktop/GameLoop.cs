using System.Diagnostics;

namespace Hedgerow.Desktop;

/// <summary>Runs as many ticks as real time asks for and draws after them, until the player quits.</summary>
public sealed class GameLoop(Window window, Canvas canvas, World world)
{
    const int MostTicksAfterStall = 6;

    /// <summary>How long the last save waits for that of another copy of the game, since no later tick will try again.</summary>
    static readonly TimeSpan PatienceAtExit = TimeSpan.FromSeconds(5);

    /// <summary>However the game ends, short of a kill, the preferences are saved.</summary>
    public void Run()
    {
        using var signals = new QuitSignals();
        canvas.Quitting = () => signals.Received || window.IsClosing();
        try
        {
            Play(signals);
        }
        finally
        {
            world.Preferences.SaveAtExit(PatienceAtExit);
        }
    }

    void Play(QuitSignals signals)
    {
        Frame(ticks: 1);
        canvas.Preload(world.Content);
        Task.Run(() => HedgerowGame.Prepare(world.Content));

        var clock = Stopwatch.StartNew();
        long ticksDone = 0;
        while (window.PumpEvents(world.Input) && !world.WantsToQuit && !signals.Received)
        {
            var ticksDue = (long)(clock.Elapsed.TotalSeconds * World.TicksPerSecond);
            if (ticksDue == ticksDone)
                Thread.Sleep(1);
            else
                Frame((int)Math.Min(ticksDue - ticksDone, MostTicksAfterStall));
            ticksDone = ticksDue;
        }
    }

    void Frame(int ticks)
    {
        for (var i = 0; i < ticks; i++)
            world.Tick();
        window.TakesText = world.Ui.Focused is not null;
        canvas.DrawToWindow(world);
        window.Present();
    }
}
