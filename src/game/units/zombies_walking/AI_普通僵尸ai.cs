namespace Hedgerow.Game;

/// <summary>The basic zombie: the skeleton and nothing else.</summary>
public sealed class AI_普通僵尸ai : Zombie
{
    protected override Limb Arm => Limb.QuietArm;
}
