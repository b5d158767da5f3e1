namespace Hedgerow.Game;

/// <summary>A tin robot: moves at an even pace, rings when struck, and is wrecked rather than bled out.</summary>
public abstract class Robot : StrikingZombie
{
    public required SoundList 音效_死亡, 音效_铁桶;

    protected override Limb? Arm => null;
    protected override Limb? Head => null;
    protected override float WalkSpeed => Data_主属性.移动_移动速度;

    /// <summary>A gunner's attack clips play about a third faster than other clips.</summary>
    protected virtual bool IsGunner => false;

    protected override float? AnimationRate =>
        IsGunner && PlainState == "attack" ? AttackPace * Random.Range(1.3f, 1.4f) : base.AnimationRate;

    public override void 事件响应_伤害(in Damage hit)
    {
        if (hit.Kind.Clanks)
            Play(音效_铁桶);
    }

    protected override void Needs(RigNeeds rig) => rig.Clip("stand0").Clip("walk0").Clip("death0", "DEATH");

    /// <summary>An enemy of its row within reach and not behind it at all, however thick.</summary>
    protected bool IsInFront(Data_单位主属性 unit) => IsAhead(unit) && IsWithin(unit, Reach);
}
