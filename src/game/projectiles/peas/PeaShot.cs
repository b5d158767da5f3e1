namespace Hedgerow.Game;

/// <summary>A shot that something happens to when it passes a friendly torch.</summary>
public abstract class PeaShot : Projectile
{
    protected override bool Spins => true;

    protected override void Touch(Data_单位主属性 unit)
    {
        base.Touch(unit);
        if (Data_主属性.IsFlying && 判断_目标判断_火焰附着(unit))
            PassTorch(unit);
    }

    protected abstract void PassTorch(Data_单位主属性 torch);

    bool 判断_目标判断_火焰附着(Data_单位主属性 data) =>
        data.IsAlive && data.判断_阵营 == Data_主属性.判断_阵营 && !data.特性_无法被子弹检测 && data.Is(Kinds.Tall) && data.特性_点燃豌豆;
}
