namespace Hedgerow.Platform;

/// <summary>What a world may ask of the machine it runs on. The defaults suit a world without a window.</summary>
public sealed record Host
{
    public Preferences Preferences { get; init; } = new();
    public Action<string> Log { get; init; } = _ => { };
    public Action<SoundClip, float> PlaySound { get; init; } = (_, _) => { };
    public Action<string> CopyToClipboard { get; init; } = _ => { };
    public Func<DateTime> Now { get; init; } = () => DateTime.Now;

    /// <summary>The width of a character at text size 1.</summary>
    public Func<char, float> GlyphWidth { get; init; } = glyph => char.IsAscii(glyph) ? 0.55f : 1;

    /// <summary>What a picture covers, in the drawing's pixels; a world without a window cannot tell.</summary>
    public Func<Picture, Rect>? PictureBounds { get; init; }

    /// <summary>Whether an exception in a step is logged and stepped over, rather than thrown.</summary>
    public bool SurvivesFaults { get; init; }
}
