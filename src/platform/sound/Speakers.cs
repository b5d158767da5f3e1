/*
 * Each play goes to the host and is noted with the tick it ends, so copies are counted from the
 * world's clock alone.
 */
namespace Hedgerow.Platform;

/// <summary>Plays one-shot sounds, and knows by the world's own clock which are still sounding.</summary>
public sealed class Speakers
{
    readonly World world;
    readonly List<(SoundClip Clip, long EndsAt)> sounding = new(512);

    internal Speakers(World world) => this.world = world;

    public void Play(SoundClip clip, float volume)
    {
        // Moves the entries still sounding to the front, in order, so that the rest can be cut off
        // as one tail.
        var kept = 0;
        for (var i = 0; i < sounding.Count; i++)
        {
            if (sounding[i].EndsAt > world.Ticks)
                sounding[kept++] = sounding[i];
        }
        sounding.RemoveRange(kept, sounding.Count - kept);
        // Rounded up: a clip of 0.51 s played at tick 100 ends at 131 and counts through 130.
        sounding.Add((clip, world.Ticks + (long)MathF.Ceiling(clip.Length * World.TicksPerSecond)));
        world.Host.PlaySound(clip, volume);
    }

    public int CopiesSounding(SoundClip clip)
    {
        var copies = 0;
        foreach (var (playing, endsAt) in sounding)
        {
            // Ended entries stay listed until the next play, so the end is tested here too.
            if (playing == clip && endsAt > world.Ticks)
                copies++;
        }
        return copies;
    }
}
