/*
 * Writes one picture of a scene after optional taps and playing time. Run checks the words, the
 * scene and the level before it opens a studio, then enters the scene through a Hand, taps the
 * widgets, lets time pass and draws the world. The taps come before the time, so whatever they
 * open or start is part of what is played.
 */
namespace Hedgerow.Workbench;

/// <summary>A screenshot of a scene. Given a level and some seconds, the scripted player plays it that long first.</summary>
public static class Shot
{
    const int LongestSide = 8192;

    public static int Run(Arguments arguments)
    {
        var (level, seconds) = (arguments.Option("--level"), arguments.Number("--seconds", 0));
        var taps = arguments.Option("--tap")?.Split(',') ?? [];
        var (width, height) = ParseSize(arguments.Option("--size") ?? "1280x720");
        if (arguments.Plain() is not [var scene, var output])
            throw new UsageException("shot needs a scene and the picture to write.");

        var content = Studio.LoadContent();
        // This world only supplies the scene names for the check; the one that is drawn is entered
        // below.
        var scenes = HedgerowGame.CreateWorld(content, new(), seed: 0).Scenes.Names;
        if (!scenes.Contains(scene))
            throw new UsageException($"There is no scene {scene}. There are: {string.Join(' ', scenes)}");
        // An unknown level gives null, which differs from the scene too, so both mistakes end
        // here.
        if (level is not null && content.Find<Level>(Level.Prefix + level)?.Field.Name != scene)
            throw new UsageException($"There is no level {level} on {scene}.");

        using var studio = new Studio();
        var hand = new Hand(Hand.Enter(content, scene, level, host: new() { GlyphWidth = studio.Fonts.WidthOf, PictureBounds = studio.Canvas.BoundsOf }));
        hand.World.Services.Set<IHostActivity>(new DesktopActivity(hand.World, lookupUrl: null));
        // Each widget is looked up when its turn comes, so a later one may be something that an
        // earlier tap brought up.
        foreach (var widget in taps)
            hand.Tap(hand.Reachable(widget) ?? throw new UsageException($"No widget {widget} can be tapped."));
        if (level is not null && seconds > 0)
            new Player(hand.World, Deck.For(level)).Play(seconds);
        else
            hand.Wait(seconds);
        studio.Canvas.DrawToBitmap(hand.World, width, height).SavePng(output);
        return 0;
    }

    static (int Width, int Height) ParseSize(string text) =>
        text.Split('x') is [var w, var h] && Side(w) is { } width && Side(h) is { } height
            ? (width, height)
            : throw new UsageException($"Write the size as 1280x720, no side above {LongestSide}.");

    /// <summary>
    /// A failed parse leaves null as well, so ParseSize has a single error for words, zero,
    /// negative and oversized sides.
    /// </summary>
    static int? Side(string text) => int.TryParse(text, out var side) && side is > 0 and <= LongestSide ? side : null;
}
