namespace Hedgerow.Game;

/// <summary>The magazine zombie: its rage is slower afoot, far hungrier, and begins with a spell in which no hit hurts it.</summary>
public sealed class AI_周刊僵尸ai : ReadingZombie
{
    const float FrenzySeconds = 5;

    protected override float RageWalk => 4;
    protected override float RageBite => 20;

    protected override void LoseArmour(ArmourPiece armour)
    {
        base.LoseArmour(armour);
        if (!IsRestored)
            Data_主属性.状态_周刊僵尸狂暴 = FrenzySeconds;
    }
}
