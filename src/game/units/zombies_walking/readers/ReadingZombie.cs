namespace Hedgerow.Game;

/// <summary>
/// A zombie whose armour is a paper, which any fire burns at once. Losing it, the zombie throws a fit ("fn") and from then
/// on lives in the enraged twins of its states ("_fn").
/// </summary>
public abstract class ReadingZombie : Zombie
{
    const float GlassesDropHeight = 2.4f;

    protected static readonly Limb PaperArm = Limb.Arm with { Changes = [new("右手", 1), new("报纸手1", -1)] };

    static readonly TwinStates Enraged = new("stand_fn", "walk_fn", "attack_fn");
    static readonly Limb SpectacledHead = Limb.Head.Taking("眼镜");

    [Debris] public required Template 掉落物_眼镜;
    [Effect] public required Template 特效_报纸;
    public required SoundList 音效_愤怒, 音效_报纸;

    /// <summary>How many times as fast it walks when enraged.</summary>
    protected virtual float RageWalk => 6;

    /// <summary>How many times as fast it bites when enraged.</summary>
    protected virtual float RageBite => 8;

    protected bool HasPaper => Data_主属性.防具_当前值 > 0;
    protected override ArmourPiece? Armour => new("报纸");
    protected override TwinStates Twins => Enraged;
    protected override bool InSecondMode => !HasPaper;
    protected override Limb Arm => PaperArm;
    protected override Limb Head => SpectacledHead;
    protected override float WalkSpeed => base.WalkSpeed * (State == "walk_fn" ? RageWalk : 1);
    protected override float BiteRate => base.BiteRate * (State == "attack_fn" ? RageBite : 1);
    protected override float? AnimationRate => State == "fn" ? MovePace / Size * Wobble() : base.AnimationRate;

    public override void 事件响应_伤害(in Damage hit)
    {
        if (hit.Kind.属性类型 == 火焰 && HasPaper)
            Data_主属性.防具_当前值 = 0;
    }

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("fn0", "FN", "FN_END");
        rig.Clip("stand_fn0").Clip("walk_fn0", "WALK1", "WALK2").Clip("attack_fn0", "ATTACK");
    }

    protected override void LoseArmour(ArmourPiece armour)
    {
        State = "fn";
        Play(音效_报纸);
        if (!IsRestored)
            World.Create(特效_报纸, Position).Scale = new(Size * Data_主属性.判断_前进方向, Size);
    }

    protected override void DropLimb(Limb limb, Template debris)
    {
        base.DropLimb(limb, debris);
        if (limb == Head)
            Drop(掉落物_眼镜, GlassesDropHeight);
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "FN": Play(音效_愤怒); break;
            case "FN_END": State = "stand_fn"; break;
            default: base.响应_事件响应(name); break;
        }
    }
}
