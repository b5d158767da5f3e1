using System.Diagnostics;

namespace Hedgerow.Desktop;

/// <summary>Runs as many ticks as real time asks for and draws after them, until the player quits.</summary>
public sealed class GameLoop(Window window, Canvas canvas, World world)
{
    const int MostTicksAfterStall = 6;

    public void Run()
    {
        Frame(ticks: 1);
        canvas.Preload(world.Content);
        Task.Run(() => HedgerowGame.Prepare(world.Content));

        var clock = Stopwatch.StartNew();
        long ticksDone = 0;
        while (window.PumpEvents(world.Input) && !world.WantsToQuit)
        {
            var ticksDue = (long)(clock.Elapsed.TotalSeconds * World.TicksPerSecond);
            if (ticksDue == ticksDone)
                Thread.Sleep(1);
            else
                Frame((int)Math.Min(ticksDue - ticksDone, MostTicksAfterStall));
            ticksDone = ticksDue;
        }
        world.Preferences.Save();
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
