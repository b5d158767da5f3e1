/*
 * Pays its sun once, as it starts, and changes its face on the first health check that finds it
 * below full health.
 */
namespace Hedgerow.Game;

/// <summary>The homebody radish: pays one large sun when planted, will not be dug up, and strengthens whoever eats it.</summary>
public sealed class AI_宅宅萝卜ai : Morsel
{
    static readonly SlotChange[] Startled = [new("身体", 1), new("右眼", 1), new("左眼", 1), new("嘴", 1)];

    [Sun] public required Template 物体_子弹;

    protected override void Affect(Data_单位主属性 eater) => eater.状态_吃了宅宅萝卜 = 1;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        SlotChange.Need(rig, Startled);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A restored radish stops here, so loading a save throws no second sun.
        if (IsRestored)
            return;
        if (Mannger_UI管理器.GetMannger.沙盒模式)
            Data_主属性.特性_不能被铲掉 = false;
        else if (!Battle.游戏规则_植物不生产阳光)
            new SunBurst(Value: 100, Scale: 1.75f).ThrowFrom(Data_主属性, 物体_子弹);
    }

    protected override void 行动_生命值检测()
    {
        // Raising Stage to 1 makes the swap happen once, and later healing does not undo it here.
        if (Stage == 0 && Health < Data_主属性.生命值_上限值)
        {
            SlotChange.Apply(Rig, Startled);
            Stage = 1;
        }
        base.行动_生命值检测();
    }
}
