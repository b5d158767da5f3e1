namespace Hedgerow.Game;

/// <summary>The dark knight: strikes with its sword, and halves the physical damage of every ally near it, itself included.</summary>
public sealed class AI_黑暗骑士僵尸ai : Zombie
{
    /// <summary>Its stages. The first three are the displays of its armour, and follow its health both ways.</summary>
    const int Scratched = 1, Battered = 2, FallenApart = 3, Dead = 4;
    const float GuardEvery = 1, GuardSeconds = 2, GuardReach = 2.25f;

    static readonly DamageKind Cut = new(切割, 物理, 常规近战);
    static readonly Vector2[] FragmentPlaces = [new(0.75f, 2.6f), new(-0.75f, 3.2f), new(-0.75f, 2.6f), new(0.75f, 3.2f)];

    public required Template[] 掉落物_碎片;
    public required Template 掉落物_身体, 物体_BUFF;

    /// <summary>The time until it next guards.</summary>
    float 间隔 = GuardEvery;

    protected override float BleedRate => 60;
    protected override float SlowGait => 0;
    protected override bool HasHead => Stage < FallenApart;

    protected override void Needs(RigNeeds rig)
    {
        rig.Clip("stand0").Clip("walk0", "WALK1", "WALK2").Clip("attack0", "ATTACK", "ATTACK_END").Clip("death0", "DEATH");
        rig.Slot("头部", 0, 1, 2);
    }

    protected override IEnumerable<string> Problems(Template template) =>
        掉落物_碎片.Length == FragmentPlaces.Length && 掉落物_头部 is not null ? [] : ["it falls into four fragments, a body and a head"];

    protected override void 行动_生命值检测()
    {
        var unit = Data_主属性;
        var look = Health > unit.Threshold(Worn) ? Intact : Health > unit.Threshold(BadlyWorn) ? Scratched : Battered;
        if (!unit.IsBeaten && (HasHead || look == Battered))
            Rig.Show("头部", Stage = look);
        else if (HasHead)
            FallApart();
        if (Stage == FallenApart)
            Health -= BleedRate * GameTime;
        if (Health <= 0)
            (State, Stage) = ("death", Dead);
    }

    protected override void 状态改变_攻击()
    {
        if (Target is not null)
            Restart("attack");
    }

    protected override void Act()
    {
        if (间隔 > 0)
            间隔 -= AttackPace * World.FrameTime;
        base.Act();
    }

    protected override void KeepAttacking()
    {
        if (!CanAttack)
            State = "stand";
    }

    protected override void 行动_目标集判断()
    {
        base.行动_目标集判断();
        if (Row == 0 || 间隔 > 0)
            return;
        间隔 = GuardEvery;
        foreach (var unit in Battle.RowsAround(Row))
        {
            if (判断_目标判断_范围(unit))
                unit.Give(Status.黑暗骑士守护, GuardSeconds, 物体_BUFF, height: unit.Top * 0.25f);
        }
    }

    protected override void Attack()
    {
        if (!HasHead)
            return;
        Play(音效_攻击);
        if (Target is { } target)
            Hit(target, Power, Cut);
    }

    protected override void 响应_事件响应(string name)
    {
        if (name == "ATTACK_END")
            State = "stand";
        else
            base.响应_事件响应(name);
    }

    bool 判断_目标判断_范围(Data_单位主属性 data) =>
        IsAlly(data) && !data.特性_非实体单位 && GapTo(data) <= Reach * GuardReach && data.IsWithinARowOf(Row);

    void FallApart()
    {
        Rig.Show("头部", -1);
        Stage = FallenApart;
        Play(音效_断肢);
        if (IsRestored)
            return;
        for (var i = 0; i < FragmentPlaces.Length; i++)
            Drop(掉落物_碎片[i], FragmentPlaces[i].Y, ahead: FragmentPlaces[i].X * Size);
        Drop(掉落物_身体, 2.5f);
        Drop(掉落物_头部!, 2.9f);
    }
}
