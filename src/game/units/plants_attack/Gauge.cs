namespace Hedgerow.Game;

/// <summary>Slots that show a count: the first so many have the display <paramref name="On"/>, the rest <paramref name="Off"/>.</summary>
public readonly record struct Gauge(string[] Slots, int On = 0, int Off = -1)
{
    public int Length => Slots.Length;

    /// <summary>Lamps, which stay in sight when they are dark.</summary>
    public static Gauge Lamps(params string[] slots) => new(slots, On: 1, Off: 0);

    public void Show(Rig rig, int count)
    {
        for (var i = 0; i < Slots.Length; i++)
            rig.Show(Slots[i], i < count ? On : Off);
    }

    public void Need(RigNeeds rig)
    {
        foreach (var slot in Slots)
            rig.Slot(slot, On, Off);
    }
}
