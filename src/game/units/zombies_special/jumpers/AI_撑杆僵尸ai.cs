/*
 * Divides the unit's life by 撑杆模式, which starts true and is cleared by Land. While it is true, the
 * walk, the target search and the change to attack have rules of their own: the unit runs, takes a
 * target by 判断_目标判断_撑杆模式, and enters "ty" with the flying collision type. The TY event ends the
 * vault, or Vault does when the target stops it; both call Land, which restores the ground type.
 * After that the base rules apply.
 */
namespace Hedgerow.Game;

/// <summary>The pole vaulter: runs up, vaults over the first plant it meets, and walks on without the pole.</summary>
public sealed class AI_撑杆僵尸ai : Zombie
{
    const float RunFactor = 3, VaultFactor = 10, PoleReach = 1.5f;

    static readonly TwinStates WithoutPole = new("stand_ty", "walk_ty", "attack_ty");
    static readonly Limb HighArm = Limb.Arm with { DropHeight = 1.05f }, HighHead = Limb.Head with { DropHeight = 2.8f };
    static readonly SlotChange[] PoleGone = [SlotChange.Gone("撑杆"), SlotChange.Gone("撑杆1")];

    public required SoundList 音效_撑杆跳;

    /// <summary>It still carries the pole.</summary>
    bool 撑杆模式 = true;

    protected override TwinStates Twins => WithoutPole;
    protected override bool InSecondMode => !撑杆模式;
    protected override Limb Arm => HighArm;
    protected override Limb Head => HighHead;
    protected override string PlainState => State == "ty" ? "walk" : base.PlainState;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        // attack0 is not needed: with the pole a target leads to "ty", and without it the attack
        // is attack_ty.
        rig.WithoutClip("attack0").Clip("ty0", "TY_SOUND", "WALK0", "WALK1", "TY");
        rig.Clip("stand_ty0").Clip("walk_ty0", "WALK1", "WALK2").Clip("attack_ty0", "ATTACK");
        SlotChange.Need(rig, PoleGone);
    }

    protected override void 行动_生命值检测()
    {
        base.行动_生命值检测();
        // A unit that dies before its vault still has the pole, so its slots are cleared here as
        // well.
        if (Health <= 0)
            SlotChange.Apply(Rig, PoleGone);
    }

    protected override void 状态改变_攻击()
    {
        if (!撑杆模式)
            base.状态改变_攻击();
        else if (Target is not null)
            (State, Data_主属性.判断_碰撞类型) = ("ty", 单位_碰撞类型.飞行);
    }

    protected override void Walk()
    {
        // "ty" is tested before CanMove, so a vaulter that cannot move is not put into "stand" in
        // mid-air.
        if (!撑杆模式)
            base.Walk();
        else if (State == "ty")
            Vault();
        else if (CanMove)
            Advance(WalkSpeed * RunFactor);
        else
            State = "stand";
    }

    protected override void 行动_目标集判断()
    {
        if (!撑杆模式)
        {
            base.行动_目标集判断();
            return;
        }
        foreach (var unit in Candidates)
        {
            if (!判断_目标判断_撑杆模式(unit))
                continue;
            // The first match in the order of Candidates wins, not the nearest; with no match the
            // old Target stays.
            Target = unit;
            return;
        }
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "TY":
                // Forgets the unit just vaulted over, so that it is not carried into the walk
                // without the pole.
                Target = null;
                Land(Twins.Stand);
                break;
            case "TY_SOUND": Play(音效_撑杆跳); break;
            default: base.响应_事件响应(name); break;
        }
    }

    /// <summary>
    /// The pole lengthens the reach by half, so a Reach of 1 accepts gaps up to 1.5.
    /// </summary>
    bool 判断_目标判断_撑杆模式(Data_单位主属性 data) =>
        IsEnemy(data, Kinds.地面 | Kinds.低矮) && IsAhead(data) && GapTo(data) <= Reach * PoleReach && data.判断_行 == Row;

    void Vault()
    {
        Advance(WalkSpeed * VaultFactor);
        // A stopped vault keeps its Target, unlike one that ends with the TY event.
        if (Target is not { } target || !target.Stops(Data_主属性, gap: 0))
            return;
        SlotChange.Apply(Rig, PoleGone);
        Land("stand");
    }

    void Land(string state) => (撑杆模式, State, Data_主属性.判断_碰撞类型) = (false, state, 单位_碰撞类型.地面);
}
