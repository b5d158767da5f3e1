namespace Hedgerow.Game;

/// <summary>A small zombie, whose limbs fall from lower down.</summary>
public abstract class Imp : Zombie
{
    internal static readonly Limb LowHead = Limb.Head with { DropHeight = 1.1f };

    static readonly Limb LowArm = Limb.Arm with { DropHeight = 0.25f };

    protected override Limb? Arm => LowArm;
    protected override Limb Head => LowHead;
}
