namespace Hedgerow.Game;

/// <summary>The balloon zombie: floats over the plants until piercing hits have popped its three balloons, then walks.</summary>
public sealed class AI_气球僵尸ai : Zombie
{
    const string Rising = "sq", Falling = "jp";

    const float FlightFactor = 1.5f, SinkSpeed = 1.5f, Gravity = 0.15f;

    /// <summary>How far above a plant it flies.</summary>
    const float Headroom = 1;

    /// <summary>The heights above which it counts as a low flier and as a flier.</summary>
    const float LowAir = 0.25f, HighAir = 1.25f;

    static readonly TwinStates OnFoot = new("stand_jp", "walk_jp", "attack_jp", "death_jp");
    static readonly Limb PartyHat = new(2.4f, SlotChange.Gone("帽子")) { LostAt = Worn };
    static readonly Limb LateArm = new(0.6f, new SlotChange("右手", 1)) { LostAt = BadlyWorn };

    /// <summary>In the order in which they pop, each with the share of the balloons' health that is then left.</summary>
    static readonly (string Slot, float PopsAt)[] Balloons = [("气球2", Worn), ("气球3", BadlyWorn), ("气球1", 0)];

    public required SoundList 音效_气球爆炸;

    /// <summary>The height it sinks to with nothing ahead.</summary>
    [NotNegative] public float 底线高度 = 0.75f;
    [Positive] public float 气球生命值 = 100, 气球生命值上限 = 100;

    /// <summary>How far it falls in a tick at game speed 1.</summary>
    float Y加速度;

    /// <summary>How many balloons have popped.</summary>
    int 气球临界状态;

    protected override TwinStates Twins => OnFoot;
    protected override bool InSecondMode => !IsAloft;
    protected override Limb Hat => PartyHat;
    protected override Limb Arm => LateArm;
    protected override float? AnimationRate => State is Rising or Falling ? Pace * Wobble() : base.AnimationRate;

    bool IsAloft => 气球生命值 > 0;
    float Height { get => Data_主属性.判断_高度; set => Data_主属性.判断_高度 = value; }

    public override void 事件响应_伤害(in Damage hit)
    {
        // A shot below zero, or one that is no number, fills no balloon.
        if (hit.Kind.攻击类型 == 刺穿 && hit.Value > 0)
            气球生命值 = Data_单位主属性.Lowered(气球生命值, hit.Value);
    }

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.WithoutClip("attack0").Clip("walk0").Clip("sq0", "SQ").Clip("jp0", "JP").Clip("stand_jp0");
        rig.Clip("walk_jp0", "WALK1", "WALK2").Clip("attack_jp0", "ATTACK").Clip("death_jp0", "DEATH_SOUND", "DEATH");
        foreach (var (slot, _) in Balloons)
            rig.Slot(slot);
    }

    protected override void 行动_生命值检测()
    {
        var wasDying = State == "death";
        PopBalloons();
        base.行动_生命值检测();
        if (IsAloft && Health > 0)
            return;
        Y加速度 += Gravity * GameTime;
        Height = Math.Max(0, Height - Y加速度 * GameSpeed);
        if (IsAloft && !wasDying)
            Play(音效_气球爆炸);
    }

    /// <summary>Aloft it leans forward, so a limb falls from another place than on foot.</summary>
    protected override void DropLimb(Limb limb, Template debris)
    {
        if (!IsAloft)
            base.DropLimb(limb, debris);
        else if (limb == Hat)
            Drop(debris, height: 1.8f, ahead: 1.6f);
        else if (limb == Arm)
            Drop(debris, height: 0.5f, ahead: 0.8f);
        else
            Drop(debris, height: 1.4f, ahead: 1.2f);
    }

    protected override void 状态改变_攻击()
    {
        if (!IsAloft)
            base.状态改变_攻击();
    }

    protected override void 状态改变_移动()
    {
        if (IsAloft || Target is null)
            State = InMode("walk");
    }

    protected override void Act()
    {
        if (State != Rising)
            base.Act();
        else if (Target is { } target)
            Height = Math.Min(Height + GameTime * (target.判断_身高 * 0.75f + 1.5f), target.判断_身高 + Headroom);
    }

    protected override void Walk()
    {
        if (!IsAloft)
            base.Walk();
        else if (!CanMove)
            State = "stand";
        else if (Target is { 判断_碰撞类型: not 单位_碰撞类型.低矮 } target && Height < target.判断_身高 + Headroom)
            State = Rising;
        else
            Fly();
    }

    protected override void 行动_动画更新()
    {
        Data_主属性.判断_碰撞类型 = Height switch
        {
            > HighAir => 单位_碰撞类型.飞行,
            > LowAir => 单位_碰撞类型.低空,
            _ => 单位_碰撞类型.地面,
        };
        base.行动_动画更新();
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "SQ": Restart("walk"); break;
            case "JP": State = Twins.Stand; break;
            default: base.响应_事件响应(name); break;
        }
    }

    void Fly()
    {
        if (Target is null && Height > 底线高度)
            Height = Math.Max(底线高度, Height - SinkSpeed * GameTime);
        Advance(Data_主属性.移动_移动速度 * FlightFactor);
    }

    void PopBalloons()
    {
        while (气球临界状态 < Balloons.Length && 气球生命值 <= 气球生命值上限 * Balloons[气球临界状态].PopsAt)
        {
            Rig.Remove(Balloons[气球临界状态++].Slot);
            Play(音效_气球爆炸);
            if (气球临界状态 == Balloons.Length)
                State = Falling;
        }
    }
}
