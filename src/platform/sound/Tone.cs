namespace Hedgerow.Platform;

/// <summary>One oscillator of a sound, with its envelope and filters. A list of frequencies glides from each to the next.</summary>
public sealed class Tone
{
    public enum Shape { Sine, Triangle, Square, Saw, Noise }

    const int LongestSound = 60;

    public Shape Wave;

    /// <summary>Hertz.</summary>
    public float[] Pitch = [440];

    /// <summary>Seconds from the start of the sound.</summary>
    public float At;

    /// <summary>Seconds.</summary>
    public required float Length;

    /// <summary>The seconds it takes to swell.</summary>
    public float Attack = 0.004f;

    /// <summary>How sharply it dies away: 1 evenly, more for a pluck, less for a held note.</summary>
    public float Decay = 2;

    public float Gain = 1;
    public float[] Lowpass = [];
    public float[] Highpass = [];

    /// <summary>[hertz, depth] of a wobble in pitch.</summary>
    public Vector2 Vibrato;

    /// <summary>[hertz, depth] of a flutter in loudness.</summary>
    public Vector2 Tremolo;

    /// <summary>Samples are rendered long after loading, where a mistake could no longer be reported.</summary>
    internal string? Problem()
    {
        if (At < 0 || Length <= 0 || At + Length > LongestSound)
            return $"a tone needs a length, and must lie between 0 and {LongestSound} seconds";
        if (Pitch.Length == 0 || Pitch.Concat(Lowpass).Concat(Highpass).Any(hertz => hertz <= 0))
            return "a tone needs a pitch, and every frequency must be above 0";
        return Decay < 0 ? "a tone's decay may not be negative" : null;
    }

    internal void AddTo(float[] samples, float pitchFactor, Rng noise)
    {
        const float Rate = SoundClip.SampleRate;
        var (first, count) = ((int)(At * Rate), (int)(Length * Rate));
        float phase = 0, smoothed = 0, twiceSmoothed = 0, rumble = 0;
        for (var i = 0; i < count && first + i < samples.Length; i++)
        {
            var (seconds, t) = (i / Rate, (float)i / count);
            var wobble = 1 + Vibrato.Y * MathF.Sin(MathF.Tau * Vibrato.X * seconds);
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
            var flutter = 1 - Tremolo.Y * (0.5f - 0.5f * MathF.Cos(MathF.Tau * Tremolo.X * seconds));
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
