namespace Hedgerow.Game;

/// <summary>A part that a zombie loses: how that shows, and from what height the part falls.</summary>
public sealed record Limb(float DropHeight, params SlotChange[] Changes)
{
    public static readonly Limb Arm = new(0.6f, new SlotChange("右手", 1, "death0")) { LostAt = 0.5f };
    public static readonly Limb QuietArm = Arm with { SilentWhenRestored = true };
    public static readonly Limb Head = new(2, SlotChange.Gone("头部"), SlotChange.Gone("嘴"));

    /// <summary>A head that shows wear may come back with the health; its mouth does not.</summary>
    public static readonly Limb WornHead = new(2.2f, new SlotChange("头部", -1), SlotChange.Gone("嘴"));

    /// <summary>How many world units in front of the zombie it falls.</summary>
    public float DropAhead { get; init; }

    /// <summary>The share of the health above critical that is left when it goes.</summary>
    public float LostAt { get; init; }

    /// <summary>A zombie restored without it makes no sound about that.</summary>
    public bool SilentWhenRestored { get; init; }

    /// <summary>The same limb, which takes these slots with it for good.</summary>
    public Limb Taking(params string[] slots) => this with { Changes = [.. Changes, .. slots.Select(SlotChange.Gone)] };
}
