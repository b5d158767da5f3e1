namespace Hedgerow.Game;

/// <summary>A plant that does something to whoever takes its last bite.</summary>
public abstract class Morsel : PassivePlant
{
    bool 被吃掉;

    public override void 事件响应_伤害(in Damage hit)
    {
        if (被吃掉 || !hit.Kind.IsBite || Data_主属性.IsAlive || hit.AttackingUnit is not { } eater || !WorksOn(eater))
            return;
        Affect(eater);
        被吃掉 = true;
        Object.Destroy();
    }

    protected virtual bool WorksOn(Data_单位主属性 eater) => true;

    protected abstract void Affect(Data_单位主属性 eater);
}
