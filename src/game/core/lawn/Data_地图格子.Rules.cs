/*
 * Decides whether a card may go into a cell, and carries out the feeding and replacing that come
 * with the decision. Green cards reach 条件判断 directly, purple ones through TryUpgrade, which first
 * removes the plants to be replaced. The findings stay in three fields that the planting reads
 * straight afterwards, so a test belongs right before its planting and must not be run merely to
 * ask.
 */
namespace Hedgerow.Game;

public sealed partial class Data_地图格子
{
    public const int MostSnakeHeads = 3;

    const string OnGround = "地面", InWater = "水中";
    const int MostCoconuts = 3;

    /// <summary>The shining root needs this many magic units within this distance along both axes.</summary>
    const int MagicNeeded = 5;
    const float MagicReach = 4;

    /// <summary>
    /// With cells of 2.5 by 2.6 and plants 0.5 below the centre, this covers the neighbouring cells
    /// only: a king two rows up is 5.2 - 0.5 = 4.7 away, beyond the 4.
    /// </summary>
    static readonly Vector2 KingsReach = new(3, 4);

    /// <summary>The plant that each purple card replaces.</summary>
    public static readonly IReadOnlyDictionary<string, string> UpgradeBases = new Dictionary<string, string>
    {
        ["荆棘魔地刺"] = "荆棘地刺",
        ["荆棘钢地刺"] = "荆棘地刺",
        ["荆棘刺王蓟"] = "荆棘射手",
        ["机枪豌豆"] = "双重豌豆",
        ["忧郁菇"] = "大喷菇",
        ["双子向日葵"] = "向日葵",
        ["冰西瓜投手"] = "西瓜投手",
        ["恶魔西瓜投手"] = "西瓜投手",
        ["燃爆机关豌豆"] = "燃爆豌豆",
    };

    // What the last planting test found, for the planting that follows it.
    bool 不种植实体, Buff_贪食茄贡品;
    string 种植类型 = OnGround;

    static bool Stacks => Ui.Sandbox is { 沙盒数据_植物叠加: true };

    /// <summary>Whether the card may be planted here. A card that feeds what stands here does so in this very test.</summary>
    public bool 条件判断(Card data)
    {
        Buff_贪食茄贡品 = 不种植实体 = false;
        if (Stacks)
            return true;

        var planted = data.Unit;
        var swims = data.种植_水中单位 && 格子类型_水中可放置;
        种植类型 = swims ? InWater : OnGround;
        if (planted.标签 == "侍卫菇" && FindNear(Position, "国王菇", KingsReach) is null)
            return false;

        var fits = data.种植_所有 || swims || (data.种植_地面单位 && 格子类型_地面可放置) || (data.种植_空中单位 && 格子类型_空中可放置);
        foreach (var occupant in Occupants)
        {
            if (occupant.Unit() is not { } unit)
                continue;
            // Feeding is tried before the clash test, because the plant to be fed may hold the
            // very slot that the card wants and would refuse it.
            if (TryFeed(data, unit))
                return true;
            if (!unit.判断_占据格子)
                continue;
            if (Clash(data, unit))
                return false;
            // Both beans need a suitable occupant rather than a kind of ground, so finding one
            // makes up for a cell type that does not admit the card.
            fits |= (data.种植_咖啡豆 && unit.状态机_状态 == "sj") || (data.种植_宇宙豆 && unit.宇宙能量_上限值 > 0);
            if (Carries(unit, data))
                (种植类型, fits) = (InWater, true);
        }
        return fits;
    }

    public static bool Clash(Card card, Data_单位主属性 unit) =>
        (card.种植_普通 && unit.种植判断_普通) || (card.种植_外壳 && unit.种植判断_外壳) || (card.种植_底座 && unit.种植判断_底座)
        || (card.种植_咖啡豆 && unit.种植判断_咖啡豆) || (card.种植_宇宙豆 && unit.种植判断_宇宙豆);

    public static bool Replaces(string upgrade, Data_单位主属性 unit) =>
        upgrade == "狙击豌豆"
            ? unit is { 种族_豌豆: true, 绿卡: true, 种植判断_普通: true }
            : UpgradeBases.GetValueOrDefault(upgrade) == unit.标签;

    bool Carries(Data_单位主属性 unit, Card card) =>
        (card.种植_地面单位 || card.种植_水中单位) && !card.种植_底座 && !card.Unit.种植判断_不能种植在水承载
        && 格子类型_水中可放置 && unit.底座_水承载 && !unit.Is(Kinds.低空 | Kinds.飞行);

    /// <summary>
    /// True means that the card is spent on this unit, whose change is made at once. 不种植实体 makes
    /// the planting charge for the card without creating a unit; the tribute leaves it false, since
    /// the animal is still planted, with a bonus.
    /// </summary>
    bool TryFeed(Card card, Data_单位主属性 unit)
    {
        if (card.Unit.标签 == "蛇草" && unit is { 标签: "蛇草", 状态_蛇草头: < MostSnakeHeads })
        {
            unit.状态_蛇草头++;
            unit.Object.Require<IManyHeaded>().头改变();
            不种植实体 = true;
            return true;
        }
        if (card.Unit.种族_动物 && unit.标签 == "贪食茄贡品")
        {
            unit.Object.Destroy();
            Buff_贪食茄贡品 = true;
            return true;
        }
        if (card.Unit.种族_燃爆 && card.绿卡 && unit.标签 == "燃爆椰子树")
        {
            // A tree with 0 coconuts just goes to 1. A loaded one fires first, and gains a coconut
            // only if its count is then below 3.
            var tree = unit.Object.Require<ICoconutTree>();
            if (tree.椰子 >= 1)
                tree.椰子爆炸();
            if (tree.椰子 < MostCoconuts)
                tree.椰子++;
            不种植实体 = true;
            return true;
        }
        return false;
    }

    bool TryUpgrade(Card card, ref bool carriesCoffee)
    {
        var (upgrade, replaced) = (card.Unit.标签, Stacks);
        foreach (var occupant in Occupants)
        {
            if (occupant.Unit() is not { 判断_占据格子: true } unit || !Replaces(upgrade, unit))
                continue;
            carriesCoffee = upgrade == "忧郁菇" && unit.特性_使用咖啡豆;
            occupant.Destroy();
            replaced = true;
        }
        // The test runs even after a replacement, when its answer no longer counts, because it
        // also sets the fields that the planting reads.
        var fits = 条件判断(card);
        return replaced || (fits && upgrade == "魔法闪耀根" && MagicNearby() >= MagicNeeded);
    }

    int MagicNearby()
    {
        var count = 0;
        foreach (var unit in Battle.AllRows)
        {
            if (unit.种族_魔法 && Math.Abs(unit.X - X) < MagicReach && Math.Abs(unit.Y - Y) < MagicReach)
                count++;
        }
        return count;
    }
}
