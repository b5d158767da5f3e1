/*
 * Turns a tap into digging or planting. The tap needs a selected card and enough sun; the shovel
 * then digs, while purple and green cards must pass their own test before Plant charges the slot
 * and creates the unit. Plant and CreateUnit rely on the fields which that test has just set.
 */
namespace Hedgerow.Game;

/// <summary>A grid cell. A tap on it plants the selected card, upgrades or feeds what stands there, or digs it up.</summary>
public sealed partial class Data_地图格子 : BattleComponent
{
    public const float Width = 2.5f, Height = 2.6f;

    /// <summary>How far below a cell's centre a plant stands.</summary>
    public const float FootDrop = 0.5f;
    public const float TributeHealth = 500;

    const float MobileFootDrop = 0.3f;
    const float GodfatherReach = 4;

    public bool 格子类型_地面可放置, 格子类型_水中可放置, 格子类型_空中可放置;
    [OneOf(-1, 1)] public int 方向 = 1;

    public Vector2 Foot => new(X, Y - FootDrop);

    static Mannger_UI管理器 Ui => Mannger_UI管理器.GetMannger;

    BoxQuery Occupants => World.Triggers.At(Foot, Tags.Unit);

    public void 点击()
    {
        if (Ui.全局_当前选择卡槽 is not { Card: { } card } slot)
            return;
        Ui.NoteTapWithCard();
        // The price comes before the planting tests, because those may already feed or destroy
        // plants.
        if (Ui.资源_阳光 < slot.资源_价格)
            return;

        var carriesCoffee = false;
        if (card.IsShovel)
            Dig(slot, card);
        else if (card.紫卡 ? TryUpgrade(card, ref carriesCoffee) : card.绿卡 && 条件判断(card))
            Plant(slot, card, carriesCoffee);
    }

    protected override void OnPress() => 点击();

    void Dig(Data_卡槽 slot, Card shovel)
    {
        Play(Ui.音效_铲子);
        World.Create(shovel.资源_单位, Position + new Vector2(-1, 0.25f));
        if (!Ui.沙盒模式)
            Ui.Deselect(slot);

        Predicate<Data_单位主属性> normal = static unit => unit.种植判断_普通, shell = static unit => unit.种植判断_外壳;
        // A click in the upper half of the cell tries the normal plant first, one in the lower
        // half the shell.
        var (first, second) = World.Input.PointerInWorld.Y >= Y ? (normal, shell) : (shell, normal);
        if (DigUp(first))
            return;
        DigUp(second);
        DigUp(static unit => unit.种植判断_底座);
    }

    bool DigUp(Predicate<Data_单位主属性> takesSlot)
    {
        foreach (var occupant in Occupants)
        {
            if (occupant.Unit() is { 判断_占据格子: true, 特性_不能被铲掉: false } unit && takesSlot(unit))
            {
                // The unit is not destroyed here: it is flagged as dug up and left with zero
                // health. Only the first match is taken, so one call removes at most one plant.
                unit.铲除 = true;
                unit.生命值_当前值 = 0;
                return true;
            }
        }
        return false;
    }

    void Plant(Data_卡槽 slot, Card card, bool carriesCoffee)
    {
        Play(种植类型 == InWater ? Ui.音效_种植植物_水中 : Ui.音效_种植植物);
        if (!不种植实体)
            CreateUnit(card, carriesCoffee);
        // The sandbox plants for free and keeps the card selected. Otherwise a card that only fed
        // a plant costs as much as one that created a unit.
        if (Ui.沙盒模式)
            return;
        Ui.资源_阳光 -= slot.资源_价格;
        slot.冷却_当前值 = 0;
        Ui.Deselect(slot);
    }

    void CreateUnit(Card card, bool carriesCoffee)
    {
        var unit = World.Create<Data_单位主属性>(card.资源_单位, Foot);
        if (unit.判断_移动型单位)
            unit.Object.Position.Y -= MobileFootDrop;
        unit.特性_使用咖啡豆 = carriesCoffee;
        unit.判断_前进方向 = 方向;
        Ui.Sandbox?.ApplyTo(unit);
        if (Buff_贪食茄贡品)
        {
            unit.状态_贪食茄贡品 = 1;
            // The limit rises along with the health, so a plant at 300 of 300 starts at 800 of
            // 800.
            unit.生命值_上限值 += TributeHealth;
            unit.生命值_当前值 += TributeHealth;
        }
        // The godfather's gains must reach the pea before it starts, as its start fixes its base
        // damage; hence this happens right at creation.
        if (unit.种族_豌豆)
            FindNear(unit.Position, "豌豆教父", new(GodfatherReach))?.Object.Get<IGodfather>()?.Buff(unit);
    }

    Data_单位主属性? FindNear(Vector2 point, string tag, Vector2 reach)
    {
        // The first match in row order wins, which need not be the nearest, and a unit exactly at
        // the reach still counts.
        foreach (var unit in Battle.AllRows)
        {
            if (unit.标签 == tag && Math.Abs(unit.X - point.X) <= reach.X && Math.Abs(unit.Y - point.Y) <= reach.Y)
                return unit;
        }
        return null;
    }
}
