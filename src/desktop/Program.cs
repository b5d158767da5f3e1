namespace Hedgerow.Desktop;

/// <summary>Starts the game, or says in one line why it cannot.</summary>
static class Program
{
    static int Main()
    {
        try
        {
            var loading = Task.Run(HedgerowGame.LoadContent);
            var folder = DataFolder.Locate();
            var log = new LogFile(folder);
            using var fonts = new Fonts();
            using var window = new Window(HedgerowGame.Title);
            using var sound = new SoundOutput(log.Write);

            var content = loading.GetAwaiter().GetResult();
            if (content.Errors.Count > 0)
                throw new CannotStartException($"the content has mistakes:\n{string.Join('\n', content.Errors)}");

            var host = new Host
            {
                Preferences = new(new PreferenceFile(folder, log.Write)),
                Log = log.Write,
                PlaySound = sound.Play,
                CopyToClipboard = Window.CopyToClipboard,
                GlyphWidth = fonts.WidthOf,
                SurvivesFaults = true,
            };
            var world = HedgerowGame.CreateWorld(content, host, seed: Environment.TickCount64);
            world.Services.Set<IHostActivity>(new DesktopActivity(world, Environment.GetEnvironmentVariable(DesktopActivity.LookupSetting)));
            window.SetIcon(content.Picture("icon/icon"));
            using var canvas = new Canvas(window, fonts);
            new GameLoop(window, canvas, world).Run();
            return 0;
        }
        catch (Exception e) when (e is CannotStartException or DirectoryNotFoundException)
        {
            Console.Error.WriteLine($"Hedgerow cannot start: {e.Message}");
            return 1;
        }
    }
}
