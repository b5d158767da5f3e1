/*
 * Adds two things to the ally count and wear display it inherits: a stance that a tap toggles, and
 * a crippling status for the target it hits. The stance is held in State and in two fields of the
 * record, which ChangeStance sets together so that they agree. The herd count is written through
 * Stacks at each scan.
 */
namespace Hedgerow.Game;

/// <summary>The carrot triceratops: cripples what it gores, is tougher in a column of its kind, and digs in when tapped.</summary>
public sealed class AI_胡萝卜角龙ai : Guardian
{
    const string Defending = "df";
    const float HerdReach = 1, CrippleSeconds = 5;

    static readonly DamageKind Gore = new(刺穿, 物理, 常规近战);

    [Effect] public required Template 物体_BUFF, 物体_状态切换;
    public required SoundList 音效_状态切换;

    protected override string[] WearSlots { get; } = ["身体", "头部"];
    /// <summary>
    /// The search covers all rows, but HerdReach admits only allies within 1 along the row, which
    /// makes the herd a column.
    /// </summary>
    protected override UnitsInRows Neighbours => Battle.AllRows;
    protected override ref float Stacks => ref Data_主属性.状态_胡萝卜角龙BUFF;
    protected override float? AnimationRate => State == Defending ? MovePace * Wobble() : base.AnimationRate;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("df0");
    }

    protected override bool Counts(Data_单位主属性 ally) => ally.标签 == "胡萝卜角龙" && GapAlongRowTo(ally) <= HerdReach;

    protected override void 行动_状态机()
    {
        if (IsTapped)
            ChangeStance(defends: State != Defending);
        base.行动_状态机();
    }

    protected override void Attack()
    {
        // Reset before the target check, so an attack whose target is gone still costs a reload.
        Data_主属性.攻击_间隔 = 0;
        if (Target is not { } target)
            return;
        Play(音效_攻击);
        Hit(target, Power, Gore);
        if (target is { 判断_生物: true, 特性_非实体单位: false })
            target.Give(Status.伤残, CrippleSeconds, 物体_BUFF);
        else
            target.Give(Status.伤残, CrippleSeconds);
    }

    void ChangeStance(bool defends)
    {
        State = defends ? Defending : "stand";
        Data_主属性.特性_免疫碾压秒杀 = defends;
        Data_主属性.状态_胡萝卜角龙防御 = defends ? 1 : 0;
        if (!defends)
            return;
        World.Create(物体_状态切换, Position);
        Play(音效_状态切换);
    }
}
