/*
 * Times the real program's start in child processes, then frames, scene changes, ticks and drawing
 * in this process, printing results as it goes. Run sets the order: one studio, content and host
 * pass from WarmUp through the scene and unit measurements, so those come after preloading. One
 * Crowd then serves the tick, allocation and drawing figures in turn, each taking up the battle
 * where the last left it. Time wraps the piece being measured, and a median, percentile or maximum
 * reduces the samples to one number.
 */
using System.Diagnostics;
using SDL;

namespace Hedgerow.Workbench;

/// <summary>Measures speed and memory and prints one name=value a line; docs/bench.md says what each means.</summary>
public static class Bench
{
    const int UsualCrowd = 300, SceneChanges = 50;

    public static int Run(Arguments arguments)
    {
        var zombies = CrowdSize(arguments);
        Print("first_frame_ms", Median([.. Enumerable.Range(0, 3).Select(_ => FirstFrame())]));

        var content = Studio.LoadContent();
        using var studio = new Studio();
        var host = new Host { GlyphWidth = studio.Fonts.WidthOf, PictureBounds = studio.Canvas.BoundsOf };
        WarmUp(studio, content, host);
        MeasureScenes(studio, content, host);
        Print("first_appearance_ms", SlowestFirstAppearance(studio, content, host));

        var crowd = new Crowd(content, zombies, host);
        var ticks = TickTimes(crowd);
        Print("tick_ms", Median(ticks));
        // The index is rounded down: of 1000 sorted times it takes element 990, which leaves nine
        // slower ones above it.
        Print("tick_p99_ms", ticks.Order().ElementAt(ticks.Count * 99 / 100));
        Print("idle_bytes", crowd.IdleAllocation(seconds: 30).Bytes);
        MeasureDrawing(studio, crowd.World);
        // Read before the crowds below are built, so their memory is not in the peak. The programs
        // that FirstFrame starts are separate processes and do not count either.
        Print("peak_mb", Megabytes(Process.GetCurrentProcess().PeakWorkingSet64));
        // Compares two fresh crowds, by default 1200 zombies against 300, while the plants fill
        // the same cells in both.
        Print("growth", Median(TickTimes(new(content, 4 * zombies))) / Median(TickTimes(new(content, zombies))));
        return 0;
    }

    /// <summary>The number of zombies the words ask for, read whole before any of the slow measuring starts.</summary>
    public static int CrowdSize(Arguments arguments)
    {
        var zombies = arguments.Count("--zombies", UsualCrowd);
        if (arguments.Plain().Length > 0)
            throw new UsageException("bench takes no words besides --zombies N.");
        return zombies;
    }

    static void Print(string name, double value) => Console.WriteLine($"{name}={value:0.###}");

    /// <summary>
    /// For an even count this is the upper of the two middle values: of four, the third smallest.
    /// An empty list throws.
    /// </summary>
    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>
    /// The shift drops the fraction, so a difference of two results can be off by almost one: 5.9
    /// and 6.1 become 5 and 6, a growth of 1.
    /// </summary>
    static double Megabytes(long bytes) => bytes >> 20;

    static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static void Frame(Studio studio, World world)
    {
        world.Tick();
        studio.Canvas.DrawToWindow(world);
        studio.Window.Present();
    }

    /// <summary>From starting the real program until its picture is on a screen.</summary>
    static double FirstFrame()
    {
        using var screen = new VirtualScreen();
        var data = Directory.CreateTempSubdirectory("hedgerow-bench-");
        var start = new ProcessStartInfo("dotnet", [typeof(Window).Assembly.Location]) { RedirectStandardError = true };
        (start.Environment["DISPLAY"], start.Environment[DataFolder.Setting]) = (screen.Display, data.FullName);

        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        // Bytes below 0x20 and the byte 0xff do not count as a picture, so a plain black or white
        // start of the screen keeps it waiting. An early exit ends the loop too, and is told apart
        // below.
        while (!game.HasExited && !screen.Grab().AsSpan(0, 400).ContainsAnyInRange((byte)0x20, (byte)0xfe))
            Thread.Sleep(10);
        var elapsed = game.HasExited ? throw new CannotStartException(game.StandardError.ReadToEnd()) : clock.Elapsed.TotalMilliseconds;
        // The program has to be gone before the folder it writes to is deleted.
        game.Kill();
        game.WaitForExit();
        data.Delete(recursive: true);
        return elapsed;
    }

    /// <summary>What the game does behind its opening screens.</summary>
    static void WarmUp(Studio studio, Content content, Host host)
    {
        var world = Hand.Enter(content, SceneNames.Consent, host: host);
        Frame(studio, world);
        var preparing = Task.WhenAll(studio.Canvas.Preload(content), Task.Run(() => HedgerowGame.Prepare(content)));
        Print("preload_ms", Time(() =>
        {
            // Frames go on while the loading runs, so the figure includes their share and ends on
            // a whole frame.
            while (!preparing.IsCompleted)
                Frame(studio, world);
        }));
        for (var i = 0; i < World.TicksPerSecond; i++)
            Frame(studio, world);
    }

    static void MeasureScenes(Studio studio, Content content, Host host)
    {
        var world = Hand.Enter(content, SceneNames.MainMenu, host: host);
        var scenes = world.Scenes.Names.ToList();
        double Change(int number)
        {
            var scene = scenes[number % scenes.Count];
            // Set before the scene loads; a scene that is no level's field gets an empty title.
            world.Preferences.SetString(Keys.Level, content.All<Level>().LastOrDefault(level => level.Field.Name == scene)?.Title ?? "");
            world.Scenes.Load(scene);
            var load = Time(() => Frame(studio, world));
            for (var i = 0; i < 4; i++)
                Frame(studio, world);
            return load;
        }

        Print("scene_load_ms", Enumerable.Range(0, scenes.Count).Max(Change));
        // Every scene has been visited once by now, so the growth comes from repeated visits only.
        var before = Environment.WorkingSet;
        for (var change = 0; change < SceneChanges; change++)
            Change(change);
        Print("scene_changes_growth_mb", Megabytes(Environment.WorkingSet) - Megabytes(before));
    }

    /// <summary>The most that the first frame with a unit takes beyond a usual frame.</summary>
    static double SlowestFirstAppearance(Studio studio, Content content, Host host)
    {
        var world = Hand.Enter(content, SceneNames.FrontYardDay, level: "", host: host);
        new Hand(world).StartBattle();
        var usual = Median([.. Enumerable.Range(0, 30).Select(_ => Time(() => Frame(studio, world)))]);
        return AlmanacEntry.InOrder(content).Max(entry => Time(() =>
        {
            var unit = world.Create(entry.Template, new(Field.Middle, -1));
            Frame(studio, world);
            unit.Destroy();
        }) - usual);
    }

    static List<double> TickTimes(Crowd crowd)
    {
        var (world, times) = (crowd.World, new List<double>());
        void TickAndPose()
        {
            world.Tick();
            foreach (var visual in world.Stage.Visuals)
                (visual as Rig)?.Posed();
        }

        // The first 30 seconds go untimed. Fight tops up the crowd outside the action it is given,
        // so that work is not in the times.
        crowd.Fight(seconds: 30, TickAndPose);
        crowd.Fight(seconds: 30, () => times.Add(Time(TickAndPose)));
        return times;
    }

    static void MeasureDrawing(Studio studio, World world)
    {
        var (window, canvas) = (studio.Window, studio.Canvas);
        List<(nint Texture, SDL_Vertex[] Vertices)> calls = [];
        canvas.DrawToWindow(world);
        // The vertices are copied because they are submitted again below, after this call is over.
        window.Submitting = (texture, vertices) => calls.Add((texture, vertices.ToArray()));
        canvas.DrawToWindow(world);
        window.Submitting = null;
        window.Present();

        double Presented(Action draw) => Time(() =>
        {
            draw();
            window.Present();
        });

        var (whole, bare) = (new List<double>(), new List<double>());
        for (var frame = 0; frame < 80; frame++)
        {
            // The world does not tick here, so both ways show the same picture; taking turns
            // spreads any drift over both.
            whole.Add(Presented(() => canvas.DrawToWindow(world)));
            bare.Add(Presented(() => calls.ForEach(call => window.Submit(call.Texture, call.Vertices))));
        }
        Print("draw_ms", Median(whole));
        Print("draw_quads", calls.Sum(call => call.Vertices.Length / 4));
        // The cost of a full draw over bare submission: 6 ms against 4 ms gives 1.5.
        Print("draw_ratio", Median(whole) / Median(bare));
        Print("draw_calls", calls.Count);
    }
}
