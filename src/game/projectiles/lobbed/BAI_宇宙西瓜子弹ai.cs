namespace Hedgerow.Game;

/// <summary>The cosmic melon's shell: touches nothing in flight, and once down blasts and stuns along its row.</summary>
public sealed class BAI_宇宙西瓜子弹ai : ArcingShot
{
    const float BlastReach = 2.2f, StunSeconds = 2;

    protected override DamageKind Kind => new(钝伤, 能量, 范围伤害);

    protected override void Needs(RigNeeds rig) => rig.Clip(IdleClip).Clip(DeathClip, "ATTACK", "DEATH");

    protected override void Touch(Data_单位主属性 unit) { }

    /// <summary>Unlike other shots it also takes units that have no health left.</summary>
    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        data.判断_阵营 != Data_主属性.判断_阵营 && !data.特性_无法被子弹检测 && data.Is(Kinds.OnTheGround)
        && GapAlongRowTo(data) <= BlastReach && data.判断_行 == Data_主属性.判断_行;

    protected override void 响应_事件响应(string name)
    {
        if (name == "ATTACK")
            Blast();
        base.响应_事件响应(name);
    }

    void Blast()
    {
        Play(音效_攻击);
        ShakeCamera(0.15f);
        foreach (var unit in Battle.Row(Data_主属性.判断_行))
        {
            if (!判断_目标判断(unit))
                continue;
            HitRoundArmour(unit, Power, Kind, unit.防具_特性_仅前端保护);
            if (!unit.判断_Boss && unit.判断_生物)
                unit.Give(Status.眩晕, StunSeconds);
        }
    }
}
