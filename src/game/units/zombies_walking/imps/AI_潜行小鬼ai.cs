namespace Hedgerow.Game;

/// <summary>The sneaky imp: creeps at an even pace, and no unit or shot can find it until it stops.</summary>
public sealed class AI_潜行小鬼ai : Imp
{
    static readonly Limb HoodedHead = LowHead.Taking("头罩");

    protected override Limb Head => HoodedHead;
    protected override float WalkSpeed => Data_主属性.移动_移动速度;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("walk0");
    }

    protected override void 行动_状态机()
    {
        base.行动_状态机();
        Data_主属性.状态_潜行 = State == "walk" ? 1 : 0;
    }
}
