namespace Hedgerow.Game;

/// <summary>The z-ray zombie: its ray holds a victim still and hides it from everyone but z-ray zombies.</summary>
public sealed class AI_Z射线僵尸ai : Zombie
{
    const float HoldSeconds = 2;

    static readonly DamageKind Ray = new(元素, 能量, 特殊弹药);
    static readonly Limb HelmetedHead = Limb.Head.Taking("Z头盔");

    protected override Limb Head => HelmetedHead;

    protected override bool 判断_目标判断(Data_单位主属性 data)
    {
        var isEnemy = data.IsAlive && data.判断_阵营 != Data_主属性.判断_阵营;
        var isSeen = !data.特性_无法被单位检测 || data.状态_Z射线 > 0;
        return isEnemy && isSeen && data.Is(Reaches) && StandsWithin(data, Reach) && IsNearest(data);
    }

    protected override void Bite(Data_单位主属性 target) { }

    /// <summary>The gun needs no head to fire it.</summary>
    protected override void Attack()
    {
        Play(音效_攻击);
        if (Target is not { } target)
            return;
        if (!target.判断_Boss)
            target.Give(Status.Z射线, HoldSeconds);
        Flash(target);
        Hurt(target, Power, Ray);
    }
}
