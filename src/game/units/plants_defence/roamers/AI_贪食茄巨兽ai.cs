/*
 * Adds an entrance and a bite over three rows to the walking plant. It starts in "redy", where the
 * walking and attacking steps of the base don't apply, until REDY_END puts it in "stand". Attack
 * doesn't use Target but tests each candidate itself, so a single bite can feed it several times.
 */
namespace Hedgerow.Game;

/// <summary>The behemoth: chews every enemy before it in three rows, swallows those it kills, and heals with each.</summary>
public sealed class AI_贪食茄巨兽ai : WalkingPlant
{
    const float HealingPerMeal = 500, EntranceShake = 0.2f;

    [Effect] public required Template 特效_治疗;
    public required SoundList 音效_治疗;

    protected override string StartState => "redy";
    protected override bool TakesFirstTarget => true;
    protected override UnitsInRows Candidates => Battle.RowsAround(Row);
    protected override float? AnimationRate => State == "redy" ? MovePace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig) => base.Needs(rig.Clip("redy0", "REDY", "REDY_END"));

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsEnemyAhead(data, Reaches, BiteReach) && data.IsWithinARowOf(Row);

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "REDY":
                ShakeCamera(EntranceShake);
                Play(音效_脚步);
                break;
            case "REDY_END": State = "stand"; break;
            default: base.响应_事件响应(name); break;
        }
    }

    protected override void Attack()
    {
        Play(音效_攻击);
        foreach (var unit in Candidates)
        {
            if (!判断_目标判断(unit))
                continue;
            Hit(unit, Power, BiteKind);
            // Checked after the hit, since only a unit that the bite leaves dead counts as a meal.
            if (!unit.IsAlive)
                Swallow(unit);
        }
    }

    void Swallow(Data_单位主属性 victim)
    {
        victim.状态_被吞噬 = 1;
        // Healing stops at the maximum: at 2700 of 3000 health, a meal adds 300 rather than 500.
        Health = Math.Min(Health + HealingPerMeal, Data_主属性.生命值_上限值);
        Play(音效_治疗);
        World.Create(特效_治疗, Position + new Vector2(0, Data_主属性.判断_高度));
    }
}
