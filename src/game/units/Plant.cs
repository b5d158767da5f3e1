namespace Hedgerow.Game;

/// <summary>The plant skeleton: reloads, finds the first enemy ahead in its row, and attacks on its clip's "ATTACK".</summary>
public abstract class Plant : UnitBehaviour
{
    /// <summary>Whether it sleeps by day until a coffee bean wakes it.</summary>
    protected virtual bool Sleeps => false;

    /// <summary>The state it starts in, or wakes into.</summary>
    protected virtual string AwakeState => "stand";
    protected virtual bool AimsAheadOnly => true;

    /// <summary>Whether a scan ends at the first unit that passes. A test with the nearer-target rule needs them all.</summary>
    protected virtual bool TakesFirstTarget => true;
    /// <summary>How early or late, in seconds, a restarted reload may end.</summary>
    protected virtual float ReloadJitter => 0.1f;

    protected virtual bool IsReloaded => Data_主属性.攻击_间隔 >= Data_主属性.攻击_间隔上限;

    /// <summary>Whether, once reloaded, it has reason to attack.</summary>
    protected virtual bool WantsToAttack => Target is not null;

    /// <summary>Whether it is in a state that plays at the attack pace, and that being unable to attack cuts short.</summary>
    protected virtual bool IsInAttack => State == "attack";

    protected override string StartState => Sleeps && Battle.游戏属性_白天 && !Data_主属性.特性_使用咖啡豆 ? "sj" : AwakeState;

    protected override float? AnimationRate => State switch
    {
        "stand" or "sj" or "xl" => MovePace * Wobble(),
        _ when IsInAttack => AttackPace * Wobble(),
        _ => null,
    };

    protected override void Needs(RigNeeds rig)
    {
        rig.Clip("stand0").Clip("attack0", "ATTACK", "ATTACK_END");
        if (Sleeps)
            rig.Clip("sj0").Clip("xl0", "XL_END");
    }

    protected override void 行动_生命值检测()
    {
        if (!Data_主属性.IsAlive)
            Object.Destroy();
    }

    protected override void 行动_状态机()
    {
        DropInvalidTarget();
        FaceForward();
        if (CanAttack && State == "stand")
            状态改变_攻击();
        Reload();
        if (IsInAttack && !CanAttack)
            Restart("stand");
    }

    protected virtual void 状态改变_攻击()
    {
        if (WantsToAttack && IsReloaded)
            Restart("attack");
    }

    protected virtual void Reload()
    {
        if (Data_主属性.攻击_间隔 < Data_主属性.攻击_间隔上限)
            Data_主属性.攻击_间隔 += World.FrameTime * AttackPace;
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        IsEnemy(data, Reaches) && (!AimsAheadOnly || IsAhead(data)) && DistanceTo(data) <= Reach && data.判断_行 == Row;

    protected override void 行动_目标集判断()
    {
        if (IsReloaded && Row != 0)
            Scan(TakesFirstTarget);
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "ATTACK": Attack(); break;
            case "ATTACK_END": State = "stand"; break;
            case "XL_END" when Sleeps: State = AwakeState; break;
            default: base.响应_事件响应(name); break;
        }
    }

    /// <summary>What the frame event "ATTACK" does.</summary>
    protected virtual void Attack() { }

    /// <summary>Within reach along x alone, whatever its row or thickness.</summary>
    protected bool IsAbreast(Data_单位主属性 unit) => Math.Abs(X - unit.X) <= Reach;

    /// <summary>Shows its wear in slots whose displays 0, 1 and 2 are its three looks; true if the look has changed.</summary>
    protected bool ShowWear(string[] slots)
    {
        if (WearByHealth == Stage)
            return false;
        Stage = WearByHealth;
        foreach (var slot in slots)
            Rig.Show(slot, Stage);
        return true;
    }

    /// <summary>Puts a plant that the endless save caught away from its cell back where it was planted.</summary>
    protected void ReturnHomeIfRestored()
    {
        if (!IsRestored)
            return;
        Object.Position = Data_主属性.初始位置;
        Data_主属性.BoardWaterBase();
    }

    protected void RestartReload() => Data_主属性.攻击_间隔 = Random.Range(-ReloadJitter, ReloadJitter);
}
