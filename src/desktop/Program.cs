/*
 * Opens the game's parts in the order they need each other, runs the loop, and turns the outcome
 * into an exit code: 0 after a normal quit, 1 after a failure. Main makes the log before it calls
 * Play, so that a fault there can be written to it. Play loads the content on another thread while
 * the window and sound open, then joins them in a world.
 */
namespace Hedgerow.Desktop;

/// <summary>Starts the game, or says in one line why it cannot.</summary>
sealed class Program : IAsksForContent
{
    const string Icon = "icon/icon";

    Program() { }

    static int Main()
    {
        var folder = DataFolder.Locate();
        var log = new LogFile(folder);
        try
        {
            Play(folder, log);
            return 0;
        }
        catch (Exception e) when (e is CannotStartException or DirectoryNotFoundException)
        {
            Console.Error.WriteLine($"Hedgerow cannot start: {e.Message}");
            return 1;
        }
        catch (Exception fault)
        {
            log.Write($"Fault that ended the game: {fault}");
            Console.Error.WriteLine($"Hedgerow had to stop: {fault.Message} See {Path.Combine(folder, LogFile.Name)}.");
            return 1;
        }
    }

    public static void ContentAskedFor(ContentNeeds content) => content.Picture(Icon);

    static void Play(string folder, LogFile log)
    {
        var loading = Task.Run(() => DesktopContent.Load(HedgerowGame.ContentFolder));
        Task.Run(VectorArt.WarmUp);
        using var fonts = new Fonts();
        using var window = new Window(HedgerowGame.Title);
        using var sound = new SoundOutput(log.Write);

        // The awaiter rethrows a load failure with its own type, not as an AggregateException, so
        // Main's filter can still match it.
        var content = loading.GetAwaiter().GetResult();
        if (content.Errors.Count > 0)
            throw new CannotStartException($"the content has mistakes:\n{string.Join('\n', content.Errors)}");

        // Declared after the window, so disposed before it.
        using var canvas = new Canvas(window, fonts);
        var host = new Host
        {
            Preferences = HedgerowGame.OpenPreferences(folder, log.Write),
            Log = log.Write,
            PlaySound = sound.Play,
            CopyToClipboard = Window.CopyToClipboard,
            GlyphWidth = fonts.WidthOf,
            PictureBounds = canvas.BoundsOf,
            SurvivesFaults = true,
        };
        var world = HedgerowGame.CreateWorld(content, host, seed: Environment.TickCount64);
        var lookupUrl = Environment.GetEnvironmentVariable(DesktopActivity.LookupSetting);
        // The activity takes the finished world, so it is set after CreateWorld, yet before the
        // loop's first tick.
        world.Services.Set<IHostActivity>(new DesktopActivity(world, lookupUrl));
        window.SetIcon(content.Picture(Icon));
        new GameLoop(window, canvas, world).Run();
    }
}
