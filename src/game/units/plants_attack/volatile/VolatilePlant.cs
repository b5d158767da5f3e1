/*
 * Takes a plant from its last health to its blast by way of the rig. The health check turns lost
 * health into the "death" state, and the DEATH_ATTACK event of that clip, not the loss of health
 * itself, calls BlastOwnSide. A subclass that overrides Needs, the health check or the event
 * handler has to call the base version, or this chain breaks.
 */
namespace Hedgerow.Game;

/// <summary>A plant that any fire kills, and that blasts its own side when it dies.</summary>
public abstract class VolatilePlant : Plant
{
    protected static readonly DamageKind Blast = new(爆炸, 物理, 范围伤害);

    public required SoundList 音效_死亡;

    protected virtual float BlastReach => 4;
    protected virtual float BlastDamage => Power;

    protected override float? AnimationRate => State == "death" ? Pace * Wobble() : base.AnimationRate;

    public override void 事件响应_伤害(in Damage hit)
    {
        // The size of the hit plays no part: the fire element alone empties the health.
        if (hit.Kind.属性类型 == 火焰)
            Health = 0;
    }

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("death0", "DEATH_ATTACK", "DEATH");
    }

    protected override void 行动_生命值检测()
    {
        if (!Data_主属性.IsAlive)
            State = "death";
    }

    protected override void 响应_事件响应(string name)
    {
        if (name == "DEATH_ATTACK")
            BlastOwnSide();
        base.响应_事件响应(name);
    }

    /// <summary>The jolt and the noise of an explosion.</summary>
    protected void Bang()
    {
        ShakeCamera(0.2f);
        Play(音效_死亡);
    }

    void BlastOwnSide()
    {
        Data_主属性.LeftOutOfSave = true;
        Bang();
        foreach (var unit in Battle.RowsAround(Row))
        {
            if (判断_目标判断_范围(unit))
                HitRoundArmour(unit, BlastDamage, Blast, getsRound: true);
        }
    }

    bool 判断_目标判断_范围(Data_单位主属性 data) => IsAlly(data) && data.Is(Kinds.AboveGround) && GapAlongRowTo(data) <= BlastReach;
}
