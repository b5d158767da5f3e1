namespace Hedgerow.Game;

/// <summary>A burning shot that splashes along its row.</summary>
public abstract class FireShot : Projectile
{
    protected abstract DamageKind SplashKind { get; }
    protected abstract float SplashReach { get; }
    protected override bool Spins => true;

    protected bool 判断_目标判断_范围(Data_单位主属性 data) =>
        判断_目标判断(data) && GapAlongRowTo(data) <= SplashReach && data.判断_行 == Data_主属性.判断_行;
}
