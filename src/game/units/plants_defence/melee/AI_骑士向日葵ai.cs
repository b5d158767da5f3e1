namespace Hedgerow.Game;

/// <summary>The knight sunflower: stronger and tougher for every sunflower he stands in front of.</summary>
public sealed class AI_骑士向日葵ai : Guardian
{
    const float WardReach = 7;

    static readonly DamageKind Slash = new(切割, 物理, 常规近战);

    protected override string[] WearSlots { get; } = ["身体", "头盔"];
    protected override ref float Stacks => ref Data_主属性.状态_骑士向日葵BUFF;

    protected override bool Counts(Data_单位主属性 ally) =>
        ally.种族_向日葵 && Data_主属性.HasAtItsBack(ally.X) && GapAlongRowTo(ally) <= WardReach;

    protected override void Strike(Data_单位主属性 target) => Hit(target, Power, Slash);
}
