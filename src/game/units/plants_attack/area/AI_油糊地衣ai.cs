namespace Hedgerow.Game;

/// <summary>The oily lichen: coats in oil the enemies that stand on the ground to either side of it.</summary>
public sealed class AI_油糊地衣ai : AreaAttacker
{
    const float OilSeconds = 2;

    /// <summary>How far up its victim the oil shows, as a share of the victim's height.</summary>
    const float OilLevel = 0.25f;

    [Effect] public required Template 物体_BUFF;

    protected override bool AimsAheadOnly => false;
    protected override Kinds Reaches => Kinds.地面 | Kinds.低矮;

    protected override void 行动_目标集判断()
    {
        if (State == "stand")
            Scan(stopAtFirst: true);
    }

    protected override void Attack()
    {
        Data_主属性.攻击_间隔 = 0;
        AffectAll();
        Play(音效_攻击);
    }

    protected override void Affect(Data_单位主属性 unit)
    {
        if (!unit.特性_免疫黏糊)
            unit.Give(Status.油糊地衣油糊, OilSeconds, 物体_BUFF, height: unit.Top * OilLevel);
    }
}
