namespace Hedgerow.Game;

/// <summary>The silence apple: whoever takes its last bite never attacks again.</summary>
public sealed class AI_沉默苹果ai : Morsel
{
    protected override bool WorksOn(Data_单位主属性 eater) => !eater.特性_免疫食物中毒;

    protected override void Affect(Data_单位主属性 eater) => eater.状态_沉默苹果沉默 = 1;
}
