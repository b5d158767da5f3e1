namespace Hedgerow.Game;

/// <summary>A plant that lies flat, stabs every enemy standing over it, and bursts tyres.</summary>
public abstract class SpikeTrap : Plant
{
    protected static readonly DamageKind Stabbing = new(刺穿, 物理, 范围伤害);

    public required SoundList 音效_攻击;

    protected override Kinds Reaches => Kinds.地面 | Kinds.低矮;

    /// <summary>Whether bursting a tyre takes all its health.</summary>
    protected virtual bool BreaksOnTyres => true;

    /// <summary>Whether its scan looks for a target now.</summary>
    protected virtual bool IsWatching => State == "stand";

    public override void 事件响应_伤害(in Damage hit)
    {
        if (hit.AttackingUnit is { } attacker)
            BurstTyres(attacker);
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsEnemy(data, Reaches) && GapTo(data) <= Reach && data.判断_行 == Row;

    protected override void 行动_目标集判断()
    {
        if (IsWatching)
            Scan(stopAtFirst: true);
    }

    protected override void Attack()
    {
        Data_主属性.攻击_间隔 = 0;
        foreach (var unit in Candidates)
        {
            if (!判断_目标判断(unit))
                continue;
            Stab(unit);
            if (BurstTyres(unit) && BreaksOnTyres)
                break;
        }
        Play(音效_攻击);
    }

    protected virtual void Stab(Data_单位主属性 victim) => Hit(victim, Power, Stabbing, piercesArmour: victim.ArmourLeavesGaps);

    /// <summary>False if the unit has no whole tyres to burst.</summary>
    bool BurstTyres(Data_单位主属性 unit)
    {
        if (!unit.判断_轮胎 || unit.状态_无法移动)
            return false;
        unit.状态机_状态 = "bt";
        if (BreaksOnTyres)
            Health = 0;
        return true;
    }
}
