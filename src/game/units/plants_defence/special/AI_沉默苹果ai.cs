namespace Hedgerow.Game;

/// <summary>The silence apple: whoever takes its last bite never attacks again.</summary>
public sealed class AI_沉默苹果ai : PassivePlant
{
    bool 被吃掉;

    public override void 事件响应_伤害(in Damage hit)
    {
        if (被吃掉 || !hit.Kind.IsBite || Data_主属性.IsAlive || hit.AttackingUnit is not { 特性_免疫食物中毒: false } eater)
            return;
        eater.状态_沉默苹果沉默 = 1;
        被吃掉 = true;
        Object.Destroy();
    }
}
