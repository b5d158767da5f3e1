namespace Hedgerow.Game;

/// <summary>
/// The cosmic gourd: stores charges and deals them out over three rows. When no plant that spends them has room, it sends
/// them on to a gourd or a flower ahead.
/// </summary>
public sealed class AI_宇宙葫芦ai : CosmicSupplier
{
    static readonly Gauge Level = new(["能量1", "能量2", "能量3", "能量4"]);

    protected override UnitsInRows Candidates => Battle.RowsAround(Row);

    protected override void Needs(RigNeeds rig) => Level.Need(rig.Clip("stand0").Clip("attack0", "ATTACK_END"));

    protected override void 行动_生命值检测()
    {
        var fullness = (float)Charges / Math.Max(1, Data_主属性.宇宙能量_上限值);
        Level.Show(Rig, (int)MathF.Ceiling(fullness * Level.Length));
        base.行动_生命值检测();
    }

    protected override bool 判断_目标判断(Data_单位主属性 data) => CanReach(data) && !IsRelay(data);

    protected override bool MayTarget(Data_单位主属性 unit) => 判断_目标判断(unit) || 判断_目标判断_后(unit);

    protected override void 行动_目标集判断()
    {
        if (Charges >= 1 && Row != 0)
            Target = FirstReceiver(relay: false) ?? Target ?? FirstReceiver(relay: true);
    }

    protected override void 状态改变_攻击()
    {
        if (Target is not { } receiver || Charges < 1)
            return;
        Charges--;
        Restart("attack");
        Supply(receiver);
        if (!receiver.HasRoom())
            Target = null;
    }

    protected override void Reload() { }

    static bool IsRelay(Data_单位主属性 unit) => unit.标签 is "宇宙葫芦" or "宇宙花";

    /// <summary>A relay must be strictly ahead, or two of them would hand a charge back and forth.</summary>
    bool 判断_目标判断_后(Data_单位主属性 data) => CanReach(data) && IsRelay(data) && IsAhead(data) && data.X != X;

    bool CanReach(Data_单位主属性 unit) => CanReceive(unit) && IsAbreast(unit) && unit.IsWithinARowOf(Row);

    Data_单位主属性? FirstReceiver(bool relay)
    {
        foreach (var unit in Candidates)
        {
            if (relay ? 判断_目标判断_后(unit) : 判断_目标判断(unit))
                return unit;
        }
        return null;
    }
}
