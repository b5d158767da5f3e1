/*
 * Runs on two tracks that meet in Stage. The health check derives the stage from health, burns
 * health away when ablaze or stranded, and wrecks the wagon at zero. Walk reads that stage to pick
 * the driving state, then drives on, crushes its target or bursts its tyres on it. Tyres are lost
 * either there or when the "bt" clip begins, and "BT_END" then leaves the wagon stranded.
 */
namespace Hedgerow.Game;

/// <summary>
/// The wagon: crushes whatever is in its way, and burns out once it is nearly wrecked or has lost its tyres. Thorn traps
/// burst those by setting its state to "bt".
/// </summary>
public sealed class AI_大篷车僵尸ai : Zombie
{
    const string Bursting = "bt", Stranded = "stand_bt", DrivingAblaze = "walk_death";

    /// <summary>Its stages. They follow its health both ways until it is wrecked.</summary>
    const int Dented = 1, Battered = 2, Ablaze = 3, Wrecked = 4;
    const float BurnRate = 100, PunctureCost = 500;

    static readonly DamageKind Crushing = new(钝伤, 物理, 常规近战);

    [Debris] public required Template[] 掉落物_碎片;
    public required SoundList 音效_死亡, 音效_碾碎, 音效_爆胎, 音效_铁桶;

    protected override Limb? Arm => null;
    protected override Limb? Head => null;
    protected override Kinds Reaches => Kinds.NearTheGround;
    protected override float WalkSpeed => Data_主属性.移动_移动速度;
    /// <summary>
    /// Driving ablaze passes for a plain "walk" to whoever reads this.
    /// </summary>
    protected override string PlainState => State == DrivingAblaze ? "walk" : State;
    protected override float? AnimationRate => State is Bursting or Stranded ? MovePace * Wobble() : base.AnimationRate;

    public override void 事件响应_伤害(in Damage hit)
    {
        if (hit.Kind.Clanks)
            Play(音效_铁桶);
    }

    protected override void Needs(RigNeeds rig)
    {
        rig.Clip("stand0").Clip("walk0").Clip("walk_death0").Clip("bt0", "BT_END").Clip("stand_bt0").Clip("death0", "DEATH");
        rig.Slot("车身", 0, 1, 2).Slot("车顶", 0, 1, 2).Slot("flames", 0);
    }

    protected override void 行动_生命值检测()
    {
        // Burning comes before the death test, so health that burns to zero kills in the same
        // check. Wrecked ends the recalculation, which would otherwise overwrite it and let Wreck
        // run again.
        if (Stage != Wrecked)
            WearAndBurn();
        if (Health > 0)
            return;
        State = "death";
        if (Stage != Wrecked)
            Wreck();
    }

    /// <summary>It has no attack state: it crushes as it drives.</summary>
    protected override void 状态改变_攻击() { }

    protected override void Walk()
    {
        var driving = Stage >= Ablaze ? DrivingAblaze : "walk";
        // A change of driving state takes up this call; moving or crushing waits for the next one.
        if (State != driving)
            State = driving;
        else if (Target is not { } target || !CanMove || !CanAttack)
            base.Walk();
        else if (State == DrivingAblaze && target.特性_扎破轮胎 && !Data_主属性.状态_无法移动)
            Puncture(target);
        else
            Crush(target);
    }

    protected override void BeginStateClip()
    {
        // Setting the state to "bt" is enough for a trap, because the tyres go when the clip
        // starts.
        base.BeginStateClip();
        if (State == Bursting)
            LoseTyres();
    }

    protected override void 响应_事件响应(string name)
    {
        if (name == "BT_END")
            State = Stranded;
        else
            base.响应_事件响应(name);
    }

    void WearAndBurn()
    {
        var full = Data_主属性.生命值_上限值;
        // With a full health of 1000, 751 is Intact, 750 Dented, 450 Battered and 250 Ablaze: a
        // value on the boundary takes the worse stage.
        Stage = Health > full * 0.75f ? Intact : Health > full * 0.45f ? Dented : Health > full * 0.25f ? Battered : Ablaze;
        // A stranded wagon burns at any health, so 1000 health lasts ten game seconds.
        var burns = Stage == Ablaze || State == Stranded;
        // The body has only displays 0 to 2, so Ablaze keeps the Battered look.
        Rig.Show("车身", Math.Min(Stage, Battered));
        Rig.Show("车顶", Math.Min(Stage, Battered));
        Rig.Show("flames", burns ? 0 : -1);
        if (burns)
            Health -= BurnRate * GameTime;
    }

    void Wreck()
    {
        Stage = Wrecked;
        Play(音效_死亡);
        // A restored wreck scatters no shards a second time.
        if (!IsRestored)
            DropShards(掉落物_碎片);
    }

    void Crush(Data_单位主属性 target)
    {
        Flash(target);
        // Scaled by frame time, so Power is damage per second at an AttackPace of 1.
        Hurt(target, Power * AttackPace * World.FrameTime, Crushing);
        if (!target.IsAlive)
            Play(音效_碾碎);
    }

    /// <summary>
    /// Deals the full Power in one blow and costs the wagon 500 health. The state stays as it is,
    /// so no bursting clip plays.
    /// </summary>
    void Puncture(Data_单位主属性 target)
    {
        Flash(target);
        Hurt(target, Power, Crushing);
        Health -= PunctureCost;
        LoseTyres();
    }

    void LoseTyres()
    {
        Play(音效_爆胎);
        Data_主属性.状态_无法移动 = true;
    }
}
