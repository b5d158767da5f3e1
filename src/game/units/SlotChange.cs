namespace Hedgerow.Game;

/// <summary>What a slot shows from now on, and which clip alone may change that.</summary>
public readonly record struct SlotChange(string Slot, int Display, string? Controller = null)
{
    /// <summary>The slot goes, and no clip brings it back.</summary>
    public static SlotChange Gone(string slot) => new(slot, -1, Rig.NoClip);

    public static void Apply(Rig rig, SlotChange[] changes)
    {
        foreach (var (slot, display, controller) in changes)
        {
            rig.Show(slot, display);
            if (controller is not null)
                rig.SetController(slot, controller);
        }
    }

    public static void Need(RigNeeds rig, SlotChange[] changes) => Array.ForEach(changes, change => rig.Slot(change.Slot, change.Display));
}
