/*
 * Replaces the common strike to treat front-only armour apart: the armour is hurt first, then the
 * hit pierces it to reach the unit.
 */
namespace Hedgerow.Game;

/// <summary>The dragon-fruit shot: its hit and its undiminished splash burn round doors and shields, and thaw.</summary>
public sealed class BAI_火龙果炮子弹ai : FireShot
{
    protected override DamageKind Kind => new(爆炸, 火焰, 直线弹药);
    protected override DamageKind SplashKind => new(元素, 火焰, 范围伤害);
    protected override float SplashReach => 2.5f;

    protected override void Strike(Data_单位主属性 unit)
    {
        Data_主属性.生命值_当前值--;
        if (unit.防具_特性_仅前端保护)
            HurtArmour(unit, Power, Kind with { 弹药类型 = 范围伤害 });
        Hit(unit, Power, Kind, piercesArmour: unit.防具_特性_仅前端保护);
        Play(音效_攻击);
        unit.Thaw();

        // The struck unit is not left out, so if it is still alive and in the shot's row it takes
        // the splash too.
        foreach (var neighbour in Battle.Row(Data_主属性.判断_行))
        {
            if (!判断_目标判断_范围(neighbour))
                continue;
            HitRoundArmour(neighbour, Power, SplashKind, getsRound: neighbour.防具_特性_仅前端保护);
            neighbour.Thaw();
        }
    }
}
