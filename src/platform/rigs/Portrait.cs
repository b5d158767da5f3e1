namespace Hedgerow.Platform;

/// <summary>A rig held still in one pose, as the art of a card or an almanac entry.</summary>
public sealed class Portrait : IArt
{
    /// <summary>How much of its frame a figure one world unit tall may fill, so that a small unit still looks small.</summary>
    const float MostOfFramePerUnit = 0.72f;

    [Shorthand]
    public required RigDefinition Rig;

    /// <summary>Without one the rig stands as it was drawn.</summary>
    public string? Clip;

    /// <summary>The moment of the clip, from 0 to 1.</summary>
    [Range(0, 1)]
    public float Time;

    /// <summary>Display indices by slot; −1 hides one.</summary>
    [Range(-1, byte.MaxValue)]
    public Dictionary<string, int> Show = [];

    public bool Mirrored;

    /// <summary>A portrait is content, which worlds on several threads may share, and drawing poses its figure.</summary>
    readonly Lock drawing = new();
    Rig? figure;
    Rect? bounds;

    /// <summary>What the pose names and the rig lacks.</summary>
    public IEnumerable<string> Problems()
    {
        var needs = new RigNeeds();
        if (Clip is not null)
            needs.Clip(Clip);
        foreach (var (slot, display) in Show)
            needs.Slot(slot, display);
        return needs.Unmet(Rig);
    }

    public void Draw(ICanvas canvas, Rect frame, Color tint)
    {
        using var alone = drawing.EnterScope();
        figure ??= Strike();
        bounds ??= figure.Bounds(canvas);
        var transform = bounds.Value.FitInto(frame, frame.Height * MostOfFramePerUnit / Drawing.PixelsPerUnit);
        figure.Draw(canvas, Mirrored ? transform * Matrix3x2.CreateScale(-1, 1, frame.Centre) : transform, tint);
    }

    Rig Strike()
    {
        var posed = new Rig { Definition = Rig };
        if (Clip is not null)
            posed.Play(Clip);
        posed.Seek(Time);
        foreach (var (slot, display) in Show)
            posed.Show(slot, display);
        return posed;
    }
}
