namespace Hedgerow.Game;

/// <summary>The hover robot: charges up while it drifts along, then dashes until it meets something and strikes twice as hard.</summary>
public sealed class AI_Z科技悬浮机器人ai : LightRobot
{
    const int Dead = 3;
    const float DashSpeed = 5, DashDamage = 2;

    static readonly DamageKind Jab = new(刺穿, 物理, 常规近战);

    protected override string DamagedSlot => "身体";
    protected override bool SilentWhenRestored => true;
    protected internal override bool ActsWhenCharged => true;
    protected override string PlainState => State switch { "run" => "walk", "attack_run" => "attack", _ => State };

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        rig.Clip("run0").Clip("attack_run0", "ATTACK_RUN", "ATTACK_END");
    }

    protected override void 行动_生命值检测()
    {
        base.行动_生命值检测();
        if (Stage == Wrecked)
            Bleed();
        if (Health <= 0)
            (State, Stage) = ("death", Dead);
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) => IsInFront(data) && IsNearest(data);

    protected override void 行动_状态机()
    {
        // A dash ends in its strike even when the robot may not attack.
        if (State == "run" && Target is { } target && 判断_目标判断(target))
            Restart("attack_run");
        base.行动_状态机();
    }

    protected override void Act()
    {
        switch (State)
        {
            case "walk": Drift(); break;
            case "run": Dash(); break;
            case "attack": KeepAttacking(); break;
        }
    }

    protected override void 响应_事件响应(string name)
    {
        if (name == "ATTACK_RUN")
            Strike(DashDamage);
        else
            base.响应_事件响应(name);
    }

    protected override void Attack() => Strike(1);

    void Drift()
    {
        ChargeUp();
        if (IsCharged && Target is null)
            State = "run";
        Walk();
    }

    /// <summary>Being held does not stop a dash; a stun does, but a pause must not.</summary>
    void Dash()
    {
        if (Data_主属性.属性修正_全局速度 * Data_主属性.属性修正_移动速度 <= 0)
            (State, Charge) = ("stand", 0);
        Advance(WalkSpeed * DashSpeed);
    }

    void Strike(float factor)
    {
        if (Target is not { } target)
            return;
        Charge = 0;
        Hit(target, Power * factor, Jab);
        Play(音效_攻击);
    }
}
