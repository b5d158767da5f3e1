/*
 * Holds a table from card name to Job and runs one test case per entry. A case builds a night
 * yard, lets the job prepare it, plants the card in the middle, spawns a 铁桶僵尸 in the same row and
 * lets the yard run until the job's condition holds. A further test joins this table with the one
 * in EveryDefensivePlantTests, so that a card offered by the game but listed in neither is
 * reported.
 */
namespace Hedgerow.Tests;

/// <summary>Every attacking plant's card is planted by taps, at night, against a real zombie, and does its job.</summary>
public sealed class EveryAttackingPlantTests
{
    const int Row = 3, Column = 3;

    /// <param name="Prepare">Plants what the card needs on or around its cell.</param>
    /// <param name="IsDone">Given the yard, the plant and the zombie; the zombie is harmed, if not given.</param>
    sealed record Job(Action<Yard>? Prepare = null, Func<Yard, Data_单位主属性, Data_单位主属性, bool>? IsDone = null);

    /// <summary>
    /// An empty Job means that the plant needs no preparation and has done its work once the zombie
    /// is harmed. Entries with a condition look for what is particular to the card, such as a state
    /// left on the zombie; that condition replaces the check for harm, so the entries that want
    /// both say so.
    /// </summary>
    static readonly Dictionary<string, Job> Jobs = new()
    {
        // Peas.
        ["豌豆射手"] = new(),
        ["寒冰豌豆"] = new(IsDone: (_, _, zombie) => zombie.状态_冰冻 > 0),
        ["双重豌豆"] = new(),

        // Straight shooters.
        ["裂荚豌豆"] = new(),
        ["机枪豌豆"] = new(yard => yard.Plant("双重豌豆", Row, Column)),
        ["狙击豌豆"] = new(yard => yard.Plant("裂荚豌豆", Row, Column)),
        ["豌豆教父"] = new(),
        ["荆棘射手"] = new(),
        ["荆棘刺王蓟"] = new(yard => yard.Plant("荆棘射手", Row, Column)),
        ["竹笋炮"] = new(),
        ["火龙果炮"] = new(),
        ["嘈杂石榴"] = new(IsDone: (_, _, zombie) => zombie.Harm() > 0 && zombie.状态_嘈杂石榴BUFF > 0),
        ["魔法柠檬"] = new(IsDone: (_, _, zombie) => zombie.Harm() > 0 && zombie.状态_魔法柠檬BUFF > 0),
        ["魔法玫瑰"] = new(),
        ["魔法莲蓬"] = new(),
        ["魔法闪耀根"] = new(yard =>
        {
            // With the plant at row 3, column 3, the five helpers stand at (2, 2), (2, 3), (2, 4),
            // (4, 3) and (4, 4).
            foreach (var (down, right) in new[] { (-1, -1), (-1, 0), (-1, 1), (1, 0), (1, 1) })
                yard.Plant("魔法柠檬", Row + down, Column + right);
        }),

        // Mushrooms, area attackers and dual-mode shooters.
        ["小喷菇"] = new(),
        ["胆小菇"] = new(),
        ["复仇菇"] = new(Prepare: yard => yard.Put("小喷菇", Row, Column + 2, bait => bait.状态_无法攻击 = true)),
        ["大喷菇"] = new(),
        ["黏液菇"] = new(IsDone: (_, _, zombie) => zombie.状态_黏糊 > 0),
        ["忧郁菇"] = new(Prepare: yard => yard.Plant("大喷菇", Row, Column)),
        ["雷蘑菇"] = new(),
        ["鼓风草"] = new(),
        ["蒲公英"] = new(IsDone: (_, _, zombie) => zombie.状态_蒲公英花粉 > 0),
        ["毒樟木"] = new(),
        ["油糊地衣"] = new(IsDone: (_, _, zombie) => zombie.状态_油糊地衣油糊 > 0),
        ["侍卫菇"] = new(Prepare: yard => yard.Put("国王菇", Row - 1, Column + 1, king => king.状态_无法攻击 = true)),
        ["毒蝎草"] = new(IsDone: (_, _, zombie) => zombie.状态_毒蝎草毒素 > 0),
        ["荆棘剑龙"] = new(IsDone: (_, _, zombie) => zombie.状态_荆棘剑龙BUFF > 0),

        // Lobbers, volatile and cosmic plants.
        ["西瓜投手"] = new(),
        ["冰西瓜投手"] = new(yard => yard.Plant("西瓜投手", Row, Column), (_, _, zombie) => zombie.状态_冰冻 > 0),
        ["恶魔西瓜投手"] = new(yard => yard.Plant("西瓜投手", Row, Column), (_, _, zombie) => zombie.状态_恶魔坚果墙诅咒 > 0),
        ["榴莲投手"] = new(IsDone: (_, _, zombie) => zombie.状态_榴莲毒素 > 0),
        ["燃爆豌豆"] = new(),
        ["燃爆机关豌豆"] = new(yard => yard.Plant("燃爆豌豆", Row, Column)),
        ["燃爆向日葵"] = new(IsDone: (yard, _, _) => yard.All<Data_阳光>().Count > 0),
        ["燃爆椰子树"] = new(),
        ["宇宙豆"] = FillsAnEmptyNut(Row, Column),
        ["宇宙花"] = FillsAnEmptyNut(Row, Column + 1),
        ["宇宙葫芦"] = FillsAnEmptyNut(Row + 1, Column),
        ["宇宙苹果"] = new(),
        ["宇宙西瓜"] = new(IsDone: (_, _, zombie) => zombie.Harm() > 0 && zombie.状态_眩晕 > 0),
        ["宇宙坚果"] = new(IsDone: (_, plant, zombie) => plant.Shows("身体") == 1 && zombie.X > plant.X),
    };

    /// <summary>
    /// Taken from the table's keys, so a new entry there becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> Cards => [.. Jobs.Keys];

    /// <summary>
    /// Takes both tables' names away from the cards on offer and expects nothing to be left. A new
    /// card therefore needs an entry in one of them.
    /// </summary>
    [Fact]
    public void Every_card_has_a_job_here_or_among_the_defensive_plants() =>
        Assert.Empty(Card.Offered(Shipped.Content).Select(card => card.Name).Except(Jobs.Keys).Except(EveryDefensivePlantTests.Covered));

    [Theory]
    [MemberData(nameof(Cards))]
    public void It_does_its_job(string card)
    {
        var (yard, job) = (new Yard(night: true), Jobs[card]);
        job.Prepare?.Invoke(yard);
        // Planted after the preparation, because some cards go on top of the plant that Prepare
        // put in this very cell.
        var plant = yard.Plant(card, Row, Column);
        var zombie = yard.Spawn("铁桶僵尸", Row, x: 3);

        // Without IsDone the call gives null and the check falls to the zombie's harm. A false
        // from IsDone is a result of its own and does not fall through, so the yard runs on.
        yard.Until(() => job.IsDone?.Invoke(yard, plant, zombie) ?? zombie.Harm() > 0);
    }

    /// <summary>
    /// Puts a 宇宙坚果 in the given cell and empties its energy. The job is done when that nut has no
    /// room left, and the zombie plays no part. The cell may be the card's own, the one to its
    /// right or the one in the next row.
    /// </summary>
    static Job FillsAnEmptyNut(int row, int column) =>
        new(yard => yard.Plant("宇宙坚果", row, column).宇宙能量_当前值 = 0, (yard, _, _) => !yard.Tagged("宇宙坚果")[0].HasRoom());
}
