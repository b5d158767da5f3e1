using System.Globalization;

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

    /// <summary>
    /// Seconds of samples that a sound, and all of them together, may render; every variant is rendered as the game starts
    /// and held. One sound has room for a tone of the longest length, and all of them come to at most some 210 MB,
    /// rendered in a few seconds. The largest sound there is renders some 14 s, and all of them 257 s.
    /// </summary>
    public const int MostSeconds = 150, MostSecondsTogether = 1200;

    /// <summary>
    /// Loudness against other sounds; every recipe is first brought to the same level. The peak is capped at five times
    /// the loudness of level 1, so any louder changes nothing; below a tenth it is hardly heard over the battle.
    /// </summary>
    [Range(0.1f, SoundClip.HighestPeak / SoundClip.Loudness)]
    public float Level = 1;

    public SoundClip[] Clips { get; private set; } = [];

    /// <summary>The samples that rendering it takes: each variant's mix, and every tone laid into it.</summary>
    internal long Cost { get; private set; }

    protected internal override void Read(Node node, Binder binder)
    {
        base.Read(node, binder);
        // Tones not given or not read are a mistake reported already.
        if (Tones is null)
            return;
        if (Tones is [])
            throw binder.WrittenAt(this, nameof(Tones))!.Keyed("a sound needs at least one tone");
        // Every tone is checked, so that each mistake is told in one run.
        if (Tones.Where(binder.IsWhole).Count(tone => !tone.Check(binder)) > 0)
            throw ContentException.Reported;
        // Counted in seconds, as the bound is stated: the one sample more that a mix holds is not the author's to count.
        Cost = Variants * ((long)(Tones.Max(tone => tone.At + tone.Length) * SoundClip.SampleRate) + Tones.Sum(tone => (long)tone.Samples));
        if (Cost > MostSeconds * SoundClip.SampleRate)
        {
            throw node.Error($"a sound may render at most {MostSeconds} s of samples (its length and every tone's, in each variant); "
                + $"this one renders {Seconds(Cost, MostSeconds)} s");
        }
        Clips = [.. Enumerable.Range(0, Variants).Select(variant => new SoundClip(this, PitchFactor(variant), seed: variant))];
    }

    /// <summary>Reports, at the largest, sounds that render more together than the game may hold; none of them is rendered.</summary>
    internal static void CheckTogether(IEnumerable<Sound> sounds, Binder binder)
    {
        var (total, count, largest) = (0L, 0, (Sound?)null);
        foreach (var sound in sounds)
        {
            (total, count) = (total + sound.Cost, count + 1);
            if (largest is null || sound.Cost > largest.Cost)
                largest = sound;
        }
        if (largest is not null && total > (long)MostSecondsTogether * SoundClip.SampleRate)
        {
            binder.Report(largest.Source, $"the {count} sounds together render {Seconds(total, MostSecondsTogether)} s of samples, "
                + $"more than the {MostSecondsTogether} s that all may; the largest is {largest}, with {Seconds(largest.Cost, MostSeconds)} s");
        }
    }

    /// <summary>
    /// Samples as seconds, to a tenth, or with the figures it takes to show a count past <paramref name="most"/> seconds as
    /// more than it; a sample is some 23 millionths of a second, so five figures always do.
    /// </summary>
    static string Seconds(long samples, int most)
    {
        var (seconds, figures) = (samples / (double)SoundClip.SampleRate, 1);
        while (figures < 5 && samples > (long)most * SoundClip.SampleRate && Math.Round(seconds, figures) <= most)
            figures++;
        return Math.Round(seconds, figures).ToString("0.#####", CultureInfo.InvariantCulture);
    }

    /// <summary>The variants lie evenly about the written pitch.</summary>
    float PitchFactor(int variant) => 1 + (variant - (Variants - 1) / 2f) * PitchStep;
}
