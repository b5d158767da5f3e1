namespace Hedgerow.Game;

/// <summary>The raptor-radish seedling: bites harder for every raptor radish in the cells around it.</summary>
public sealed class AI_迅猛萝幼苗ai : Raptor
{
    const float PackReach = 4;

    protected override ref float Stacks => ref Data_主属性.状态_迅猛萝幼苗BUFF;

    protected override bool Counts(Data_单位主属性 ally) => ally.种族_迅猛萝 && GapAlongRowTo(ally) <= PackReach;
}
