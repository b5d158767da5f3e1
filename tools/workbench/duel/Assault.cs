namespace Hedgerow.Workbench;

/// <summary>A kind of attack: so many of one zombie in each of some rows, each replaced when it is beaten or has got through.</summary>
public sealed record Assault(string Name, string Zombie, int AtOnce, int Rows = 1, bool Day = false, bool Water = false)
{
    /// <summary>All but the first come by night, so that a mushroom is seen both asleep and at work.</summary>
    public static readonly Assault[] All =
    [
        new("day", "路障僵尸", 1, Day: true),
        new("walker", "路障僵尸", 1),
        new("crowd", "普通僵尸", 3, Rows: 5),
        new("line", "铁桶僵尸", 1, Rows: 3),
        new("armour", "铁桶僵尸", 3),
        new("shield", "铁栅门僵尸", 2),
        new("fast", "橄榄球僵尸", 1),
        new("jumper", "撑杆僵尸", 2),
        new("giant", "普通巨尸", 1),
        new("wagon", "大篷车僵尸", 1),
        new("gunner", "Z科技压制者机器人", 2),
        new("flier", "气球僵尸", 2),
        new("behind", "矿工僵尸", 1),
        new("water", "救生圈塑料盆僵尸", 2, Water: true),
    ];
}
