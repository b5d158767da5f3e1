/*
 * Timers wait in one list; each tick runs those due, then drops the spent ones and those whose
 * owner is gone.
 */
using System.Runtime.InteropServices;

namespace Hedgerow.Platform;

/// <summary>Delayed and repeating calls. They count ticks, so no game speed affects them.</summary>
internal sealed class Timers(World world)
{
    record struct Timer(Component Owner, Action Call, long Due, int Period);

    readonly List<Timer> timers = new(256);

    public void Add(Component owner, Action call, float delay, float period) =>
        timers.Add(new(owner, call, world.Ticks + ToTicks(delay), period > 0 ? Math.Max(1, ToTicks(period)) : 0));

    public void RunDue()
    {
        // The count is fixed beforehand, so a timer added by a call waits for the next tick.
        for (int i = 0, count = timers.Count; i < count; i++)
        {
            ref var timer = ref CollectionsMarshal.AsSpan(timers)[i];
            if (timer.Due > world.Ticks || timer.Owner.IsGone)
                continue;
            // Set before the call, which may grow the list and leave the reference stale; the
            // maximum marks a one-shot as spent.
            timer.Due = timer.Period > 0 ? world.Ticks + timer.Period : long.MaxValue;
            world.Guarded(timer.Owner, timer.Call, static (_, call) => call());
        }
        timers.RemoveAll(static timer => timer.Due == long.MaxValue || timer.Owner.IsGone);
    }

    /// <summary>
    /// The hundredth absorbs rounding error: 3.005 ticks stay 3, while 3.06 become 4.
    /// </summary>
    static int ToTicks(float seconds) => (int)MathF.Ceiling(seconds * World.TicksPerSecond - 0.01f);
}
