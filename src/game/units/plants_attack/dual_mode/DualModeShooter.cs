namespace Hedgerow.Game;

/// <summary>A shooter with a second, close attack. Where the target stands when an attack begins decides which it becomes.</summary>
public abstract class DualModeShooter : Shooter
{
    const string CloseAttack = "attack_jz";

    protected override bool TakesFirstTarget => false;
    protected override bool IsInAttack => State is "attack" or CloseAttack;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("attack_jz0", "ATTACK_JZ", "ATTACK_END");
    }

    protected override void 状态改变_攻击()
    {
        if (Target is { } target && IsReloaded)
            Restart(FightsClose(target) ? CloseAttack : "attack");
    }

    protected override void 响应_事件响应(string name)
    {
        if (name == "ATTACK_JZ")
            StrikeClose();
        else
            base.响应_事件响应(name);
    }

    protected abstract bool FightsClose(Data_单位主属性 target);

    /// <summary>What the frame event "ATTACK_JZ" does.</summary>
    protected abstract void StrikeClose();
}
