/*
 * Gives a Robot a stepping gait and two stages of wear. The unit's speed is multiplied by 移动速率,
 * which the walk clip's WALK0 event sets, while event B calls the subclass's Footstep. The health
 * check moves Stage on from Intact and shows the matching display in each of WornSlots.
 */
namespace Hedgerow.Game;

/// <summary>A big gunner that walks in ground-shaking steps and wears in three looks.</summary>
public abstract class HeavyRobot : Robot
{
    protected const int Dented = 1, Battered = 2;

    [Debris] public required Template[] 掉落物_碎片;
    public required SoundList 音效_脚步;

    /// <summary>The slots whose displays 1 and 2 show the wear.</summary>
    protected abstract string[] WornSlots { get; }

    protected override bool IsGunner => true;
    protected override float WalkSpeed => Data_主属性.移动_移动速度 * 移动速率;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("walk0", "WALK0", "WALK1", "B");
        foreach (var slot in WornSlots)
            rig.Slot(slot, 0, 1, 2);
    }

    protected override void 行动_生命值检测()
    {
        // Two separate tests, not an else, so one heavy hit can take it from Intact through Dented
        // to Battered in a single call.
        if (Stage == Intact && Health <= Data_主属性.Threshold(Worn))
            ShowWear(Dented);
        if (Stage == Dented && Health <= Data_主属性.Threshold(BadlyWorn))
            ShowWear(Battered);
        if (Health <= 0)
            State = "death";
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "B": Footstep(); break;
            case "WALK0": 移动速率 = SlowGait; break;
            default: base.响应_事件响应(name); break;
        }
    }

    protected abstract void Footstep();

    void ShowWear(int stage)
    {
        // The stage is also the display index, so Dented and Battered must stay 1 and 2.
        Stage = stage;
        foreach (var slot in WornSlots)
            Rig.Show(slot, stage);
    }
}
