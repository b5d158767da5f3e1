/*
 * Gives the attacker a ten-second curse on each melee hit, and winces at melee hits in general
 * instead of bites alone.
 */
namespace Hedgerow.Game;

/// <summary>The demon nut wall: curses whoever strikes it in melee.</summary>
public sealed class AI_恶魔坚果墙ai : Wall
{
    const float CurseSeconds = 10;

    [Effect] public required Template 物体_BUFF;

    protected override string[] WearSlots { get; } = ["身体1"];
    /// <summary>
    /// Healing never brings back a better look.
    /// </summary>
    protected override bool Mends => false;

    public override void 事件响应_伤害(in Damage hit)
    {
        base.事件响应_伤害(hit);
        if (!hit.Kind.IsMelee || hit.AttackingUnit is not { } attacker)
            return;
        // A unit flagged 特性_非实体单位 is cursed too, but without the visible effect.
        if (attacker.特性_非实体单位)
            attacker.Give(Status.恶魔坚果墙诅咒, CurseSeconds);
        else
            attacker.Give(Status.恶魔坚果墙诅咒, CurseSeconds, 物体_BUFF);
    }

    protected override bool WincesAt(DamageKind kind) => kind.IsMelee;
}
