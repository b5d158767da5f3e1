namespace Hedgerow.Platform;

/// <summary>One variant of a sound, rendered to mono samples when they are first asked for.</summary>
public sealed class SoundClip
{
    public const int SampleRate = 44_100;

    /// <summary>The loudness (root mean square) that a sound of level 1 has over its loudest twentieth of a second.</summary>
    internal const float Loudness = 0.14f;
    internal const float HighestPeak = 0.7f;

    readonly Lazy<float[]> samples;

    internal SoundClip(Sound sound, float pitchFactor, int seed)
    {
        Sound = sound;
        Length = sound.Tones.Max(tone => tone.At + tone.Length);
        samples = new(() => Render(pitchFactor, seed));
    }

    public Sound Sound { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public float[] Samples => samples.Value;

    internal static int MixSamples(float length) => (int)(length * SampleRate) + 1;

    float[] Render(float pitchFactor, int seed)
    {
        var mix = new float[MixSamples(Length)];
        var noise = new Rng(seed);
        foreach (var tone in Sound.Tones)
            tone.AddTo(mix, pitchFactor, noise);

        const int Window = SampleRate / 20;
        var loudest = mix.Chunk(Window).Max(window => MathF.Sqrt(window.Sum(sample => sample * sample) / Window));
        var gain = loudest > 0 ? Math.Min(Loudness * Sound.Level / loudest, HighestPeak / mix.Max(Math.Abs)) : 0;
        return Array.ConvertAll(mix, sample => sample * gain);
    }
}
