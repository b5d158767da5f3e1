/*
 * Sends each listed zombie kind down a row towards a wall, waits until it has shown its power,
 * then strikes it until the field is empty. The table of trials drives both tests: its keys become
 * the theory's cases, and the almanac is checked against them. The power has to come first,
 * because the blows that follow kill the zombie.
 */
namespace Hedgerow.Tests;

/// <summary>Every zombie is sent down a real row: it does what it is for, can be killed, and leaves nothing that blocks victory.</summary>
public sealed class EveryZombieTests
{
    const int Row = 3;

    /// <param name="UsesPower">Given the yard, the zombie and the wall in its way; the wall is harmed, if not given.</param>
    /// <param name="Prepare">Adds what its power needs.</param>
    sealed record Trial(
        Func<Yard, Data_单位主属性, Data_单位主属性, bool>? UsesPower = null, Action<Yard>? Prepare = null, bool InWater = false);

    static readonly Dictionary<string, Trial> Trials = new()
    {
        // The basic zombie and its armoured kin.
        ["普通僵尸"] = new(),
        ["橄榄球僵尸"] = new(),
        ["路障僵尸"] = new(),
        ["铁桶僵尸"] = new(),

        // Imps, doors, newspapers and other walkers.
        ["普通小鬼"] = new(),
        ["潜行小鬼"] = new(),
        ["热狗小鬼"] = new(),
        ["铁栅门僵尸"] = new(),
        ["玻璃门僵尸"] = new(),
        ["读报僵尸"] = new(),
        ["周刊僵尸"] = new(),
        ["军图僵尸"] = new(),
        ["Z科技传送僵尸"] = new(),
        ["垃圾桶僵尸"] = new(Prepare: yard => yard.Put("双重豌豆", Row, column: 1)),
        ["乌龟骑手僵尸"] = new(),
        ["史莱姆僵尸"] = new(),
        ["胖墩僵尸"] = new(),

        // Jumpers, swimmers, casters and other special zombies.
        ["撑杆僵尸"] = new((_, zombie, wall) => zombie.X < wall.X && zombie.状态机_状态 == "walk_ty"),
        ["忍者僵尸"] = new((_, zombie, wall) => zombie.X < wall.X && zombie.状态机_状态 == "walk"),
        ["救生圈普通僵尸"] = new(InWater: true),
        ["救生圈塑料盆僵尸"] = new(InWater: true),
        ["电鱼僵尸"] = new(InWater: true),
        ["矿工僵尸"] = new((_, zombie, wall) => zombie.X < wall.X && wall.Harm() > 0),
        ["气球僵尸"] = new((_, zombie, wall) => zombie.X < wall.X - 1),
        ["大篷车僵尸"] = new((_, _, wall) => !wall.Exists()),
        ["Z射线僵尸"] = new((_, _, wall) => wall.状态_Z射线 > 0),
        ["超新星僵尸"] = new((_, _, wall) => wall.状态_超新星晕眩 > 0),
        ["迪斯科僵尸"] = new((yard, _, _) => yard.Tagged("舞者僵尸").Count == 4),
        ["舞者僵尸"] = new(),
        ["黑暗骑士僵尸"] = new((_, zombie, wall) => zombie.状态_黑暗骑士守护 > 0 && wall.Harm() > 0),

        // Giants, robots and the boss.
        ["普通巨尸"] = new((_, _, wall) => !wall.Exists()),
        ["橄榄球巨尸"] = new((_, _, wall) => !wall.Exists()),
        ["深海巨尸"] = new((yard, _, _) => yard.All<BAI_深海巨尸子弹ai>().Count > 0, InWater: true),
        ["Z科技压制者机器人"] = new((_, robot, wall) => wall.Harm() > 0 && robot.X - wall.X > 6),
        ["Z科技悬浮机器人"] = new((_, robot, wall) => wall.Harm() > 0 && robot.状态机_状态 == "attack_run"),
        ["Z科技护盾机器人"] = new(),
        ["Z科技堡垒机器人"] = new((yard, _, wall) => wall.Harm() > 0 && yard.Tagged("Z科技堡垒机器人护盾").Count == 1),
        ["根除者僵尸机甲"] = new((yard, _, _) => yard.Sounds.Contains("根除者号角")),
    };

    public static TheoryData<string> Kinds => [.. Trials.Keys];

    /// <summary>
    /// Except keeps the almanac names that have no key in the table, so a zombie added to the
    /// almanac fails here until it gets a trial. A key without an almanac entry goes unnoticed.
    /// </summary>
    [Fact]
    public void Every_zombie_of_the_almanac_has_a_trial() =>
        Assert.Empty(Shipped.Content.All<AlmanacEntry>().Where(entry => entry.IsZombie).Select(entry => entry.Name).Except(Trials.Keys));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void It_uses_its_power_then_dies_and_leaves_the_field(string kind)
    {
        var trial = Trials[kind];
        var yard = new Yard(trial.InWater ? SceneNames.Backyard : SceneNames.FrontYardDay);
        // The wall is allowed into water in both scenes, so the same cell serves either yard.
        var wall = yard.Put("坚果墙", Row, column: 6, before: unit => unit.特性_可下水 = true);
        trial.Prepare?.Invoke(yard);
        var zombie = yard.Spawn(kind, Row, x: 16.3f);

        // Without a condition the call yields null and ?? turns to the wall; a condition that
        // returns false is not null, so it is asked again until the time runs out.
        yard.Until(() => trial.UsesPower?.Invoke(yard, zombie, wall) ?? (wall.Harm() > 0 || !wall.Exists()), within: 90);

        var stages = new HashSet<int>();
        // 600 blows at 0.1 seconds apart allow about a minute. Zombies summoned meanwhile are
        // struck as well and must also die.
        for (var blow = 0; blow < 600 && yard.Zombies.Any(); blow++)
        {
            // A blow is a twentieth of full health and armour together, small enough for the
            // damage stages to show one after another. The copied list lets units leave the field
            // during the loop.
            foreach (var unit in yard.Zombies.ToList())
                yard.Strike(unit, (unit.生命值_上限值 + unit.防具_上限值) / 20, new(元素, 能量, 范围伤害));
            yard.Wait(0.1f);
            stages.Add(zombie.生命值_临界状态);
        }
        Assert.Empty(yard.Zombies);
        Assert.False(yard.Ui.游戏结束);
        // More than two means that at least three different stages were seen; a kind whose
        // threshold is zero is not held to this.
        if (zombie.生命值_临界值 > 0)
            Assert.True(stages.Count > 2, "it should pass through its damage stages");
    }
}
