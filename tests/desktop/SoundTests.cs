/*
 * Checks the shipped clips sample by sample, then the mixer that adds them up, all in memory and
 * without a sound device. The mixer tests start clips and pull the sum out in blocks of 441
 * samples, so the buffer's length must be a multiple of 441 or the last slice would throw.
 */
using Hedgerow.Desktop;

namespace Hedgerow.Tests;

public sealed class SoundTests
{
    static IEnumerable<SoundClip> Clips => Shipped.Content.All<Sound>().SelectMany(sound => sound.Clips);

    [Fact]
    public void Every_sound_is_audible_stays_in_range_and_ends_without_a_click() => Assert.All(Clips, clip =>
    {
        Assert.InRange(clip.Samples.Max(Math.Abs), 0.03f, 0.71f);
        // A clip that stopped far from zero would jump to silence, which is heard as a click.
        Assert.InRange(clip.Samples[^1], -0.02f, 0.02f);
    });

    [Fact]
    public void The_mix_never_clips_and_falls_silent_again()
    {
        var (mixer, mix) = (new Mixer(), new float[SoundClip.SampleRate * 6]);
        // All clips start together at full volume, the loudest sum they can make at that setting.
        foreach (var clip in Clips)
            mixer.Play(clip, volume: 1);
        for (var at = 0; at < mix.Length; at += 441)
            mixer.Mix(mix.AsSpan(at, 441));

        Assert.InRange(mix.Max(Math.Abs), 0.5f, 1);
        Assert.Equal(0, mix[^1]);
    }

    [Fact]
    public void A_sum_past_what_a_float_holds_is_no_sample_and_leaves_the_sounds_after_it_audible()
    {
        var (mixer, mix) = (new Mixer(), new float[SoundClip.SampleRate * 4]);
        var clip = Clips.Where(clip => clip.Length < 1).MaxBy(clip => clip.Samples.Max(Math.Abs))!;
        // Each copy stays a number alone, and their sum at the peak does not.
        mixer.Play(clip, float.MaxValue);
        mixer.Play(clip, float.MaxValue);
        for (var at = 0; at < mix.Length; at += 441)
        {
            // The third copy starts after the overflowing ones have ended, so the samples from
            // there on show whether the mixer recovered.
            if (at == SoundClip.SampleRate * 3)
                mixer.Play(clip, volume: 1);
            mixer.Mix(mix.AsSpan(at, 441));
        }

        Assert.True(Array.TrueForAll(mix, float.IsFinite));
        Assert.InRange(mix[(SoundClip.SampleRate * 3)..].Max(Math.Abs), clip.Samples.Max(Math.Abs) * 0.9f, 1);
    }
}
