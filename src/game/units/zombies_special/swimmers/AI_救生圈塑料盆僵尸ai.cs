namespace Hedgerow.Game;

/// <summary>The swim-ring zombie with a plastic basin for a helmet.</summary>
public sealed class AI_救生圈塑料盆僵尸ai : Swimmer
{
    static readonly Limb Basin = new(DropHeight: 2.4f);

    public required Template 掉落物_盆;
    public required SoundList 音效_盆;

    public override void 事件响应_伤害(in Damage hit) => Clank(hit, 音效_盆);

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Slot("盆", 0, 1, 2);
    }

    protected override void 行动_生命值检测()
    {
        if (ShowArmourWear("盆"))
            Lose(Basin, 掉落物_盆);
        base.行动_生命值检测();
    }

    protected override void LoseHead(Limb head)
    {
        base.LoseHead(head);
        Data_主属性.防具_当前值 = 0;
    }
}
