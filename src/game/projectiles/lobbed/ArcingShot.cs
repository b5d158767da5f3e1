namespace Hedgerow.Game;

/// <summary>A shot that flies an arc over its lane and is spent when it lands.</summary>
public abstract class ArcingShot : Projectile
{
    const float Gravity = 60;

    /// <summary>It comes down a little short, where its target is walking to.</summary>
    const float AimShare = 0.95f;

    protected override float? DeathRate => null;

    /// <summary>Sets the shot, from its present height, on an arc towards <paramref name="aimX"/> that takes about a second.</summary>
    public void ThrowAt(float aimX)
    {
        var shot = Data_主属性;
        shot.判断_当前方向 = shot.移动_方向.X;
        shot.判断_速度倍率 = Random.Range(0.8f, 1.2f);
        shot.移动_高度速度 = Gravity / 2 - shot.判断_高度;
        shot.移动_移动速度 = shot.判断_速度倍率 * Math.Abs(X - aimX) * AimShare;
    }

    protected override void Fly()
    {
        var (shot, arcTime) = (Data_主属性, GameTime * Data_主属性.判断_速度倍率);
        shot.判断_高度 += shot.移动_高度速度 * arcTime;
        shot.移动_高度速度 -= Gravity * arcTime;
        InTheAir();
        LandIfDown();
        base.Fly();
    }

    /// <summary>Runs at each step's new height, before the shot lands or moves on.</summary>
    protected virtual void InTheAir() { }
}
