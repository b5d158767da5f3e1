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

    /// <summary>
    /// Reads a portrait, and once its rig has been read tells at its line each clip and slot that the pose names and the
    /// rig lacks. A rig that did not read cleanly is not judged, as its mistakes are reported already.
    /// </summary>
    public static Portrait FromContent(Node node, Binder binder)
    {
        var portrait = binder.Fill(new Portrait { Rig = null! }, node);
        binder.OnceAllRead(() => portrait.Judge(binder, node));
        return portrait;
    }

    void Judge(Binder binder, Node node)
    {
        if (Rig is null || !binder.IsWhole(Rig))
            return;
        List<ContentException> mistakes = [];
        if (Clip is not null)
            Unmet(new RigNeeds().Clip(Clip), binder.WrittenAt(this, nameof(Clip)) ?? node, mistakes);
        var slots = binder.WrittenAt(this, nameof(Show))?.Entries;
        foreach (var (slot, display) in Show)
            Unmet(new RigNeeds().Slot(slot, display), slots?.GetValueOrDefault(slot) ?? node, mistakes);
        if (mistakes.Count > 0)
            throw ContentException.Of(mistakes);
    }

    void Unmet(RigNeeds needs, Node written, List<ContentException> mistakes)
    {
        foreach (var problem in needs.Unmet(Rig))
            mistakes.Add(written.Error(problem));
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
