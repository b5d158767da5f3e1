namespace Hedgerow.Game;

/// <summary>The basic zombie: the skeleton and nothing else.</summary>
public sealed class AI_普通僵尸ai : Zombie
{
    static readonly Limb QuietArm = Limb.Arm with { SilentWhenRestored = true };

    protected override Limb Arm => QuietArm;
}
