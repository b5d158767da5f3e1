namespace Hedgerow.Desktop;

/// <summary>Adds up the sounds that are playing, and turns the sum down so that it never clips.</summary>
public sealed class Mixer
{
    const float Ceiling = 0.95f;

    /// <summary>How much of the way to its goal the gain goes with each sample, downwards and upwards.</summary>
    const float Attack = 1 / 16f, Recovery = 4f / SoundClip.SampleRate;

    readonly List<(SoundClip Clip, float Volume, int Played)> voices = new(256);
    readonly List<(SoundClip Clip, float Volume, int Played)> arriving = new(256);
    float gain = 1;

    /// <summary>Safe to call while another thread is mixing.</summary>
    public void Play(SoundClip clip, float volume)
    {
        // One sample that is no number would stay in the gain and silence everything after it.
        if (!float.IsFinite(volume))
            return;
        lock (arriving)
            arriving.Add((clip, volume, 0));
    }

    public void Mix(Span<float> output)
    {
        lock (arriving)
        {
            voices.AddRange(arriving);
            arriving.Clear();
        }

        output.Clear();
        for (var v = voices.Count - 1; v >= 0; v--)
        {
            var (clip, volume, played) = voices[v];
            var rest = clip.Samples.AsSpan(played);
            for (var i = 0; i < Math.Min(rest.Length, output.Length); i++)
                output[i] += rest[i] * volume;
            if (rest.Length <= output.Length)
                voices.RemoveAt(v);
            else
                voices[v] = (clip, volume, played + output.Length);
        }
        Limit(output);
    }

    /// <summary>Turns down ahead of the block's peak: doing so only on reaching the ceiling would flatten the wave's top.</summary>
    void Limit(Span<float> block)
    {
        var peak = Ceiling;
        foreach (ref var sample in block)
        {
            // A sum that is no number, from a clip or from adding past what a float holds, would stay in the gain and
            // silence everything after it.
            if (!float.IsFinite(sample))
                sample = 0;
            peak = Math.Max(peak, Math.Abs(sample));
        }
        var goal = Ceiling / peak;

        foreach (ref var sample in block)
        {
            gain += (goal - gain) * (goal < gain ? Attack : Recovery);
            gain = Math.Min(gain, Ceiling / Math.Abs(sample));
            sample *= gain;
        }
    }
}
