namespace Hedgerow.Game;

/// <summary>The cosmic flower: makes a charge for an ally ahead with each reload, and meanwhile passes on those it is given.</summary>
public sealed class AI_宇宙花ai : CosmicSupplier
{
    static readonly Gauge Halo = new(["外光芒1"]);

    /// <summary>The attack under way spends a held charge rather than the reload.</summary>
    bool 能量状态;

    bool HasSomethingToGive => IsReloaded || Charges >= 1;

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        Halo.Need(rig);
    }

    protected override void 行动_生命值检测()
    {
        Halo.Show(Rig, Charges);
        base.行动_生命值检测();
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) =>
        CanReceive(data) && IsAhead(data) && DistanceTo(data) <= Reach && data.判断_行 == Row;

    protected override void 行动_目标集判断()
    {
        if (HasSomethingToGive)
            Scan(stopAtFirst: true);
    }

    protected override void 状态改变_攻击()
    {
        if (Target is null || !HasSomethingToGive)
            return;
        能量状态 = !IsReloaded;
        Restart("attack");
    }

    protected override void Attack()
    {
        if (Target is not { } receiver || !receiver.HasRoom())
            return;
        if (能量状态)
            (Charges, 能量状态) = (Charges - 1, false);
        else
            Data_主属性.攻击_间隔 = 0;
        Supply(receiver);
    }

    protected override void 响应_事件响应(string name) => base.响应_事件响应(name == "ATTACK_SPELL_END" ? "ATTACK_END" : name);
}
