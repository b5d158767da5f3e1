namespace Hedgerow.Game;

/// <summary>The raptor-radish hunter: bites harder for every raptor radish on the field.</summary>
public sealed class AI_迅猛萝猎手ai : Raptor
{
    protected override UnitsInRows Neighbours => Battle.AllRows;
    protected override ref float Stacks => ref Data_主属性.状态_迅猛萝猎手BUFF;

    protected override bool Counts(Data_单位主属性 ally) => ally.种族_迅猛萝;
}
