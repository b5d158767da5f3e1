namespace Hedgerow.Game;

/// <summary>A giant: flattens what stands in a cell with one smash, shakes the ground, and shows its wear on its head.</summary>
public abstract class Giant : StrikingZombie
{
    /// <summary>Stages 0 to 2 are the head's three looks; these follow them.</summary>
    const int Battered = 2, Beheaded = 3, Fallen = 4;

    static readonly DamageKind Blow = new(钝伤, 物理, 常规近战), Crush = new(钝伤, 物理, 范围伤害);

    public required SoundList 音效_咆哮, 音效_碾碎, 音效_脚步;

    protected override Kinds Reaches => Kinds.NearTheGround;
    protected override float BleedRate => 60;
    protected override float SlowGait => 0.5f;
    protected override bool HasHead => Stage < Beheaded;

    protected override void Needs(RigNeeds rig) => rig
        .Clip("stand0").Clip("walk0", "B", "WALK0", "WALK1", "WALK2").Clip("attack0", "ATTACK", "ATTACK_END")
        .Clip("death0", "DEATH_SOUND", "DEATH").Slot("头部", 0, 1, 2).Slot("嘴");

    protected override IEnumerable<string> Problems(Template template) => 掉落物_头部 is null ? ["its head has no debris"] : [];

    protected override void 行动_生命值检测()
    {
        if (!Data_主属性.IsBeaten)
            ShowHeadWear();
        else if (HasHead)
            LoseHead();
        if (Stage == Beheaded)
            Health -= BleedRate * GameTime;
        if (Health <= 0)
            (State, Stage) = ("death", Fallen);
    }

    protected virtual void LoseHead()
    {
        Stage = Beheaded;
        Rig.Show("头部", -1);
        Rig.Remove("嘴");
        Play(音效_断肢);
        if (!IsRestored)
            Drop(掉落物_头部!, height: 3.4f, ahead: 0.75f * Size);
    }

    protected override void 状态改变_攻击()
    {
        base.状态改变_攻击();
        if (Target is not null)
            Play(音效_咆哮);
    }

    protected override void 响应_事件响应(string name)
    {
        switch (name)
        {
            case "B": Footstep(); break;
            case "DEATH_SOUND": Fall(); break;
            case "WALK0": 移动速率 = 0; break;
            default: base.响应_事件响应(name); break;
        }
    }

    protected override void Attack()
    {
        if (!HasHead)
            return;
        StrikeGround();
        if (Target is not { } target)
            return;
        Hit(target, Power, TryFlatten(target) ? Crush : Blow);
        foreach (var unit in Battle.Row(Row))
        {
            if (!判断_目标判断_范围(target, unit))
                continue;
            TryFlatten(unit);
            Hit(unit, Power, Crush);
        }
    }

    protected virtual void StrikeGround() => Thud(0.2f, 音效_攻击);

    protected virtual void Footstep() => Thud(0.075f, 音效_脚步);

    protected virtual void Fall() => Thud(0.2f, 音效_倒地);

    /// <summary>The look follows the health both ways, but a lost head comes back only in its worst look.</summary>
    void ShowHeadWear()
    {
        var look = Health > Data_主属性.Threshold(Worn) ? 0 : Health > Data_主属性.Threshold(BadlyWorn) ? 1 : Battered;
        if (look != Stage && (HasHead || look == Battered))
            Rig.Show("头部", Stage = look);
    }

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
