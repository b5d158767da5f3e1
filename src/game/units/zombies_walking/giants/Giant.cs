/*
 * Turns clip events into a giant's steps, blows and fall. Attack strikes the ground, then hits
 * Target, then the units beside it in the same row, and TryFlatten empties a victim's health
 * before Hit is called on it. StrikeGround, Footstep and Fall are the hooks that a subclass
 * replaces to change what the ground does.
 */
namespace Hedgerow.Game;

/// <summary>A giant: flattens what stands in a cell with one smash, shakes the ground, and shows its wear on its head.</summary>
public abstract class Giant : StrikingZombie
{
    static readonly DamageKind Blow = new(钝伤, 物理, 常规近战), Crush = new(钝伤, 物理, 范围伤害);
    static readonly Limb HighHead = Limb.WornHead with { DropHeight = 3.4f };

    public required SoundList 音效_咆哮, 音效_碾碎, 音效_脚步;

    protected override Kinds Reaches => Kinds.NearTheGround;
    protected override float BleedRate => 60;
    protected override float SlowGait => 0.5f;
    protected override Limb? Arm => null;
    protected override Limb Head => HighHead;
    protected override bool HeadShowsWear => true;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("walk0", "B", "WALK0", "WALK1", "WALK2");
    }

    /// <summary>
    /// The distance grows with the giant: at Size 2 a limb lands 1.5 ahead.
    /// </summary>
    protected override void DropLimb(Limb limb, Template debris) => Drop(debris, limb.DropHeight, ahead: 0.75f * Size);

    protected override void 状态改变_攻击()
    {
        base.状态改变_攻击();
        // Read after the base call, so it roars only if it has a target by then.
        if (Target is not null)
            Play(音效_咆哮);
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "B": Footstep(); break;
            case "DEATH_SOUND": Fall(); break;
            default: base.响应_事件响应(name); break;
        }
    }

    protected override void Attack()
    {
        // A headless giant neither shakes the ground nor hits, though its clip plays on.
        if (!HasHead)
            return;
        StrikeGround();
        // The local keeps the smash centred on the same unit, even if the hit below clears Target.
        if (Target is not { } target)
            return;
        var isFlattened = TryFlatten(target);
        Hit(target, Power, isFlattened ? Crush : Blow);
        foreach (var unit in Battle.Row(Row))
        {
            if (!判断_目标判断_范围(target, unit))
                continue;
            // The result is not needed: a neighbour that cannot be flattened keeps its health here
            // and still takes the Crush hit at full Power.
            TryFlatten(unit);
            Hit(unit, Power, Crush);
        }
    }

    protected virtual void StrikeGround() => Thud(0.2f, 音效_攻击);

    protected virtual void Footstep() => Thud(0.075f, 音效_脚步);

    protected virtual void Fall() => Thud(0.2f, 音效_倒地);

    /// <summary>
    /// Measured from the target, not from the giant, and over half its reach: with a Reach of 2,
    /// units within 1 of the target are struck.
    /// </summary>
    bool 判断_目标判断_范围(Data_单位主属性 target, Data_单位主属性 data) => data.判断_占据格子 && IsBeside(target, data, Reach / 2);

    /// <summary>Writes the health directly, so that neither armour nor resistances help.</summary>
    bool TryFlatten(Data_单位主属性 unit)
    {
        if (!unit.判断_占据格子 || unit.特性_免疫碾压秒杀)
            return false;
        unit.生命值_当前值 = 0;
        Play(音效_碾碎);
        return true;
    }

    void Thud(float shake, SoundList sound)
    {
        ShakeCamera(shake);
        Play(sound);
    }
}
