namespace Hedgerow.Platform;

/// <summary>One oscillator of a sound, with its envelope and filters. A list of frequencies glides from each to the next.</summary>
public sealed class Tone
{
    public enum Shape { Sine, Triangle, Square, Saw, Noise }

    const int LongestSound = 60;

    /// <summary>The lowest frequency that is heard as a tone, rather than as clicks.</summary>
    const float LowestHertz = 20;

    /// <summary>
    /// Raised by the highest variant (a quarter) and by the deepest vibrato (double), a pitch stays below 20 kHz: within
    /// hearing, and below half the sample rate, past which it would fold back as a lower one.
    /// </summary>
    const float HighestPitch = 8000;

    /// <summary>Raised by the highest variant, a filter stays below 20 kHz, past which it would no longer change what is heard.</summary>
    const float HighestFilter = 16_000;

    /// <summary>Gains set tones against each other: a thousandfold spans every balance that is heard.</summary>
    const float LeastGain = 0.01f, MostGain = 10;

    /// <summary>At this decay a tone falls to a hundredth within the first fifth of its length; any sharper and it is a click.</summary>
    const float SharpestDecay = 20;

    /// <summary>
    /// The most stops that a glide passes through: the shortest tone renders 220 samples, so that each stop is heard in
    /// two of them; past that, stops would only cost loading and never be heard. The game's own glide through at most 5.
    /// </summary>
    const int MostStops = 100;

    public Shape Wave;

    /// <summary>Hertz.</summary>
    [Range(LowestHertz, HighestPitch)]
    public float[] Pitch = [440];

    /// <summary>Seconds from the start of the sound.</summary>
    [Range(0, LongestSound)]
    public float At;

    /// <summary>Seconds: at the least, some two hundred samples, which is heard as a tick.</summary>
    [Range(0.005f, LongestSound)]
    public required float Length;

    /// <summary>The seconds it takes to swell.</summary>
    [Range(0, LongestSound)]
    public float Attack = 0.004f;

    /// <summary>How sharply it dies away: 1 evenly, more for a pluck, less for a held note.</summary>
    [Range(0, SharpestDecay)]
    public float Decay = 2;

    /// <summary>Against the other tones of the sound, which is brought to its loudness as a whole.</summary>
    [Range(LeastGain, MostGain)]
    public float Gain = 1;

    [Range(LowestHertz, HighestFilter)]
    public float[] Lowpass = [];

    [Range(LowestHertz, HighestFilter)]
    public float[] Highpass = [];

    /// <summary>A wobble in pitch.</summary>
    public Wobble Vibrato = new();

    /// <summary>A flutter in loudness.</summary>
    public Wobble Tremolo = new();

    /// <summary>
    /// Reports, each at its key, what the tone's values mean together that each alone does not say; samples are rendered
    /// long after loading, where a mistake could no longer be reported. Whether the tone keeps to them.
    /// </summary>
    internal bool Check(Binder binder)
    {
        var kept = true;
        // A start past the room that the length leaves is the only way to end late, as no length is longer than the room.
        if (At + Length > LongestSound && binder.WrittenAt(this, nameof(At)) is { } at)
        {
            binder.Report(at.Refused($"must be from 0 to {Numerals.Of(LongestSound - Length)}, so that the tone, "
                + $"{Numerals.Of(Length)} s long, ends by {LongestSound} s"));
            kept = false;
        }
        if (Pitch.Length == 0 && binder.WrittenAt(this, nameof(Pitch)) is { } pitch)
        {
            binder.Report(pitch.Keyed("a tone needs at least one pitch"));
            kept = false;
        }
        foreach (var (glide, name) in new[] { (Pitch, nameof(Pitch)), (Lowpass, nameof(Lowpass)), (Highpass, nameof(Highpass)) })
        {
            if (glide.Length > MostStops && binder.WrittenAt(this, name) is { } stops)
            {
                binder.Report(stops.Keyed($"a list of {glide.Length} has more than the {MostStops} stops that a glide may have, "
                    + "so that each is heard even in the shortest tone"));
                kept = false;
            }
        }
        return kept;
    }

    /// <summary>The samples that rendering the tone takes.</summary>
    internal int Samples => (int)(Length * SoundClip.SampleRate);

    internal void AddTo(float[] samples, float pitchFactor, Rng noise)
    {
        const float Rate = SoundClip.SampleRate;
        var (first, count) = ((int)(At * Rate), Samples);
        float phase = 0, smoothed = 0, twiceSmoothed = 0, rumble = 0;
        for (var i = 0; i < count && first + i < samples.Length; i++)
        {
            var (seconds, t) = (i / Rate, (float)i / count);
            var wobble = 1 + Vibrato.Depth * MathF.Sin(MathF.Tau * Vibrato.Hertz * seconds);
            phase = (phase + Glide(Pitch, t) * pitchFactor * wobble / Rate) % 1;
            var value = Oscillate(phase, noise);
            if (Lowpass.Length > 0)
            {
                var share = FilterShare(Glide(Lowpass, t) * pitchFactor);
                smoothed += (value - smoothed) * share;
                twiceSmoothed += (smoothed - twiceSmoothed) * share;
                value = twiceSmoothed;
            }
            if (Highpass.Length > 0)
            {
                rumble += (value - rumble) * FilterShare(Glide(Highpass, t) * pitchFactor);
                value -= rumble;
            }

            var envelope = Math.Min(1, seconds / Math.Max(Attack, 1 / Rate)) * MathF.Pow(1 - t, Decay);
            var flutter = 1 - Tremolo.Depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * Tremolo.Hertz * seconds));
            samples[first + i] += value * Gain * envelope * flutter;
        }
    }

    static float FilterShare(float hertz) => 1 - MathF.Exp(-MathF.Tau * hertz / SoundClip.SampleRate);

    static float Glide(float[] stops, float t)
    {
        if (stops.Length == 1)
            return stops[0];
        var place = t * (stops.Length - 1);
        var from = (int)place;
        return stops[from] * MathF.Pow(stops[from + 1] / stops[from], place - from);
    }

    float Oscillate(float phase, Rng noise) => Wave switch
    {
        Shape.Sine => MathF.Sin(MathF.Tau * phase),
        Shape.Triangle => 4 * Math.Abs(phase - 0.5f) - 1,
        Shape.Square => phase < 0.5f ? 0.6f : -0.6f,
        Shape.Saw => 1.4f * phase - 0.7f,
        _ => noise.Range(-1, 1),
    };
}
