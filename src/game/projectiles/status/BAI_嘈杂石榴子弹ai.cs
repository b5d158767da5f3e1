namespace Hedgerow.Game;

/// <summary>The noisy pomegranate's shout: enrages its victim. What keeps off frost keeps this off too.</summary>
public sealed class BAI_嘈杂石榴子弹ai : Projectile
{
    const float RageSeconds = 5;

    protected override DamageKind Kind => new(元素, 音波, 直线弹药);
    protected override float? DeathRate => 1.5f;
    protected override bool Spins => true;

    protected override void Strike(Data_单位主属性 unit)
    {
        base.Strike(unit);
        if (!unit.特性_免疫冰冻 && !ArmourInsulates(unit))
            unit.Give(Status.嘈杂石榴BUFF, RageSeconds);
    }
}
