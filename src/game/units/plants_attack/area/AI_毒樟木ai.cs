namespace Hedgerow.Game;

/// <summary>The poison camphor: poisons the living enemies ahead in its row, and strikes no blow of its own.</summary>
public sealed class AI_毒樟木ai : AreaAttacker
{
    const float PoisonSeconds = 5;

    [Effect] public required Template 物体_BUFF;

    protected override void Affect(Data_单位主属性 unit)
    {
        if (unit.判断_生物)
            unit.Give(Status.毒樟木毒素, PoisonSeconds, 物体_BUFF);
    }
}
