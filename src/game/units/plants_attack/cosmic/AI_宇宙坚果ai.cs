namespace Hedgerow.Game;

/// <summary>The cosmic nut: cannot be crushed while it holds a charge. The damage rules spend its charges on a shield.</summary>
public sealed class AI_宇宙坚果ai : Wall
{
    const string Shield = "护盾";

    static readonly Gauge Lamps = Gauge.Lamps("灯1", "灯3", "灯2");

    protected override string[] WearSlots { get; } = ["身体"];

    protected override void Needs(RigNeeds rig)
    {
        base.Needs(rig);
        Lamps.Need(rig.Slot(Shield, 0));
    }

    protected override void 行动_生命值检测()
    {
        Rig.Show(Shield, Data_主属性.状态_宇宙坚果BUFF > 0 ? 0 : -1);
        Lamps.Show(Rig, Data_主属性.宇宙能量_当前值);
        Data_主属性.特性_免疫碾压秒杀 = Data_主属性.宇宙能量_当前值 >= 1;
        base.行动_生命值检测();
    }
}
