namespace Hedgerow.Platform;

/// <summary>The recipe of a sound: tones laid over each other, in one or more variants of slightly different pitch.</summary>
[Kind("sound")]
public sealed class Sound : Asset
{
    const float PitchStep = 0.07f;

    /// <summary>Each variant is rendered in advance, and their pitches spread out from the written one.</summary>
    const int MostVariants = 8;

    public required Tone[] Tones;

    [Range(1, MostVariants)]
    public int Variants = 1;

    /// <summary>Loudness against other sounds; every recipe is first brought to the same level.</summary>
    public float Level = 1;

    public SoundClip[] Clips { get; private set; } = [];

    protected internal override void Read(Node node, Binder binder)
    {
        base.Read(node, binder);
        // Tones not given or not read are a mistake reported already.
        if (Tones is null)
            return;
        if (Tones is [] || Variants < 1)
            throw node.Error("a sound needs a variant and a tone");
        if (Tones.Where(binder.IsWhole).Select(tone => tone.Problem()).OfType<string>().FirstOrDefault() is { } problem)
            throw node.Error(problem);
        Clips = [.. Enumerable.Range(0, Variants).Select(variant => new SoundClip(this, PitchFactor(variant), seed: variant))];
    }

    /// <summary>The variants lie evenly about the written pitch.</summary>
    float PitchFactor(int variant) => 1 + (variant - (Variants - 1) / 2f) * PitchStep;
}
