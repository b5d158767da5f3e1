namespace Hedgerow.Game;

/// <summary>The thorn: passes through unit after unit at half the damage each time, until one that blocks piercing bounces it.</summary>
public sealed class BAI_荆棘射手子弹ai : Projectile
{
    const float DamageKept = 0.5f;

    /// <summary>It has bounced off.</summary>
    bool 弹开;

    protected override DamageKind Kind => new(刺穿, 物理, 直线弹药);

    protected override void Strike(Data_单位主属性 unit)
    {
        Data_主属性.生命值_当前值--;
        if (unit.BlocksPiercing)
            Bounce();
        else
            Play(音效_攻击);
        HitRoundArmour(unit, Power, Kind, getsRound: unit.ArmourLeavesGaps && !unit.防具_特性_穿透抵挡);
        Data_主属性.攻击_伤害值 *= DamageKept;
    }

    protected override void EndFlight()
    {
        if (!弹开)
            Object.Destroy();
    }

    void Bounce()
    {
        (弹开, Data_主属性.生命值_当前值) = (true, 0);
        Rig.Play(DeathClip);
    }
}
