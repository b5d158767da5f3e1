namespace Hedgerow.Platform;

/// <summary>The recipe of a sound: tones laid over each other, in one or more variants of slightly different pitch.</summary>
[Kind("sound")]
public sealed class Sound : Asset
{
    const float PitchStep = 0.07f;

    public required Tone[] Tones;
    public int Variants = 1;

    /// <summary>Loudness against other sounds; every recipe is first brought to the same level.</summary>
    public float Level = 1;

    public SoundClip[] Clips { get; private set; } = [];

    protected internal override void Read(Node node, Binder binder)
    {
        base.Read(node, binder);
        if (Tones is null or [] || Variants < 1 || Tones.Any(tone => tone.Length <= 0 || tone.Pitch.Any(hertz => hertz <= 0)))
            throw node.Error("a sound needs a variant and a tone, and every tone a length and pitches above 0");
        Clips = [.. Enumerable.Range(0, Variants).Select(i => new SoundClip(this, 1 + (i - (Variants - 1) / 2f) * PitchStep, i))];
    }
}
