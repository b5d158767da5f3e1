namespace Hedgerow.Game;

/// <summary>
/// A zombie that does not bite. Its blows come from the frame events of its attack clip, which it plays to the end even
/// when the target has gone.
/// </summary>
public abstract class StrikingZombie : Zombie
{
    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("attack0", "ATTACK", "ATTACK_END");
    }

    protected override void 状态改变_攻击()
    {
        if (Target is not null)
            Restart("attack");
    }

    protected override void KeepAttacking()
    {
        if (!CanAttack)
            State = "stand";
    }

    protected override void 响应_事件响应(string name)
    {
        if (name == "ATTACK_END")
            State = "stand";
        else
            base.响应_事件响应(name);
    }

    /// <summary>An enemy of this row, other than the target, that stands within the radius of the target.</summary>
    protected bool IsBeside(Data_单位主属性 target, Data_单位主属性 unit, float radius) =>
        unit != target && IsEnemy(unit, Reaches) && unit.判断_行 == Row
        && Vector2.Distance(target.Position, unit.Position) - unit.判断_厚度 <= radius;
}
