/*
 * Maps each card to a Job, a function that sets its own scene, plants the card when it chooses and
 * runs the yard until the effect shows. Plain methods such as Blocks serve several cards, while
 * WearsDown, Favours, OnceUnlocked and LeavesItsEater build a Job from arguments. The test makes a
 * fresh yard for each card and hands over the planting as a function, because the order of
 * planting, spawning and waiting is part of what a job tests.
 */
namespace Hedgerow.Tests;

/// <summary>Every defensive, melee and support plant's card is planted by taps and does its job.</summary>
public sealed class EveryDefensivePlantTests
{
    const int Row = 3, Column = 3;

    /// <summary>Arranges the yard, plants the card by the given function, and waits to see its job done.</summary>
    delegate void Job(Yard yard, Func<Data_单位主属性> plant);

    /// <summary>
    /// Read by EveryAttackingPlantTests, which checks that the two tables together cover the cards
    /// on offer.
    /// </summary>
    internal static IEnumerable<string> Covered => Jobs.Keys;

    /// <summary>
    /// The conditions compare floats with ==, which works here because 0.75, 1.25 and 1.5 have
    /// exact binary forms.
    /// </summary>
    static readonly Dictionary<string, Job> Jobs = new()
    {
        // Walls and sun.
        ["坚果墙"] = Blocks,
        ["高坚果"] = Blocks,
        ["大盾蕨"] = Blocks,
        ["恶魔坚果墙"] = Blocks,
        ["南瓜罩"] = Blocks,
        ["路障"] = Blocks,
        ["大蒜"] = (yard, plant) =>
        {
            plant();
            var zombie = yard.Spawn("普通僵尸", Row, x: -3);
            // The eater must leave row 3 for a neighbouring row, 2 or 4.
            yard.Until(() => zombie.判断_行 is Row - 1 or Row + 1);
        },
        ["阳光菇"] = MakesSun,
        ["宅宅萝卜"] = MakesSun,
        ["双子向日葵"] = (yard, plant) =>
        {
            // The card goes onto a 向日葵 that already stands in its cell.
            yard.Plant("向日葵", Row, Column);
            MakesSun(yard, plant);
        },
        ["向日葵"] = MakesSun,

        // Traps, melee plants and one-shots.
        ["荆棘地刺"] = WoundsAWalker,
        ["荆棘钢地刺"] = UpgradesSpikes,
        ["荆棘魔地刺"] = UpgradesSpikes,
        ["迅猛萝幼苗"] = WoundsAWalker,
        ["迅猛萝猎手"] = WoundsAWalker,
        ["野虎草"] = WoundsAWalker,
        ["骑士向日葵"] = WoundsAWalker,
        ["胡萝卜角龙"] = WoundsAWalker,
        ["山竹花"] = WoundsAWalker,
        ["大嘴花"] = KillsABucket,
        ["樱桃炸弹"] = KillsABucket,
        ["毁灭菇"] = KillsABucket,
        ["黑洞瓜"] = KillsABucket,
        ["窝瓜"] = KillsABucket,
        ["土豆地雷"] = KillsALatecomer,
        ["磁暴红莓"] = GathersMetal,

        // Converters, supports and special plants.
        ["复制松果"] = WearsDown(Row, x: 8),
        ["蛇草"] = WearsDown(Row, x: -4),
        ["玉米狗"] = WearsDown(Row + 1, x: -4),
        ["霸王蕉"] = OnceUnlocked("霸王蕉", WearsDown(Row, x: 8)),
        ["小种子"] = GrowsIntoACardOfTheBar,
        ["贪食茄贡品"] = CallsTheBehemoth,
        ["咖啡豆"] = WakesASleeper,
        ["全息花圈"] = Favours("豌豆射手", ally => ally.特性_无法被单位检测 && ally.特性_无法被子弹检测),
        ["豌豆田"] = Favours("豌豆射手", ally => ally.属性修正_攻击速度 == 1.25f),
        ["天使棉"] = Favours("坚果墙", ally => ally.状态_物理抗性 == 0.75f),
        ["蝴蝶兰"] = Favours("向日葵", ally => ally.属性修正_全局速度 == 1.5f),
        ["国王菇"] = Favours("魅惑菇", ally => ally.属性修正_伤害值 == 1.25f),
        ["公主向日葵"] = Favours("蛇草", ally => ally.攻击_伤害值 > ally.攻击_初始伤害值),
        ["魔法书叶"] = Favours("魔法柠檬", ally => ally.攻击_伤害值 == ally.攻击_初始伤害值 * 1.25f),
        ["沉默苹果"] = LeavesItsEater(eater => eater.特征_无法攻击),
        ["魅惑菇"] = LeavesItsEater(eater => eater.判断_阵营 == Side.Plants && eater.X > 0),
        ["火炬树桩"] = LightsPeas,
        ["睡莲"] = CarriesAPlant,
    };

    public static TheoryData<string> Cards => [.. Jobs.Keys];

    [Theory]
    [MemberData(nameof(Cards))]
    public void It_does_its_job(string card)
    {
        // The 睡莲 is tested in the backyard, where CarriesAPlant first checks that its cell refuses
        // an ordinary plant; the other cards use the front yard.
        var yard = new Yard(card == "睡莲" ? SceneNames.Backyard : SceneNames.FrontYardDay, night: true);
        Jobs[card](yard, () => yard.Plant(card, Row, Column));
    }

    /// <summary>
    /// Waits for real damage, more than 400, and then asks that the wall still stands with the
    /// zombie on its right, so a wall that is eaten or walked past fails.
    /// </summary>
    static void Blocks(Yard yard, Func<Data_单位主属性> plant)
    {
        var (wall, zombie) = (plant(), yard.Spawn("普通僵尸", Row, x: -3));
        yard.Until(() => wall.Harm() > 400);
        Assert.True(wall.Exists() && zombie.X > wall.X);
    }

    /// <summary>
    /// The fighter must still exist after the zombie has lost 60, so a plant that is used up by its
    /// attack does not pass.
    /// </summary>
    static void WoundsAWalker(Yard yard, Func<Data_单位主属性> plant)
    {
        var (fighter, zombie) = (plant(), yard.Spawn("普通僵尸", Row, x: -4));
        yard.Until(() => zombie.Harm() >= 60, within: 8);
        Assert.True(fighter.Exists());
    }

    /// <summary>
    /// The old spikes go in first, and WoundsAWalker then plants the card in the same cell. The
    /// upgrade has to fight and also to have replaced what it stood on.
    /// </summary>
    static void UpgradesSpikes(Yard yard, Func<Data_单位主属性> plant)
    {
        var spikes = yard.Plant("荆棘地刺", Row, Column);
        WoundsAWalker(yard, plant);
        Assert.False(spikes.Exists());
    }

    /// <summary>
    /// The zombie is there before the plant, since some of these cards act once and are gone.
    /// </summary>
    static void KillsABucket(Yard yard, Func<Data_单位主属性> plant)
    {
        var zombie = yard.Spawn("铁桶僵尸", Row, x: -3);
        plant();
        yard.Until(() => !zombie.Exists(), within: 7);
    }

    /// <summary>
    /// The zombie starts much farther off than in KillsABucket, at 7 instead of -3, and both it and
    /// the mine have to be gone at the end.
    /// </summary>
    static void KillsALatecomer(Yard yard, Func<Data_单位主属性> plant)
    {
        var (mine, zombie) = (plant(), yard.Spawn("铁桶僵尸", Row, x: 7));
        yard.Until(() => !zombie.Exists() && !mine.Exists());
    }

    /// <summary>
    /// The zombie starts in row 2, above the berry, so finding it in row 3 shows that it was pulled
    /// across. Tuple parts are evaluated from left to right, so it is there before the berry is
    /// planted.
    /// </summary>
    static void GathersMetal(Yard yard, Func<Data_单位主属性> plant)
    {
        var (zombie, berry) = (yard.Spawn("铁桶僵尸", Row - 1, x: -1), plant());
        yard.Until(() => zombie.判断_行 == Row && !berry.Exists(), within: 8);
    }

    static void MakesSun(Yard yard, Func<Data_单位主属性> plant)
    {
        // Starting from zero, a positive amount is enough to show that the plant made sun.
        yard.Ui.资源_阳光 = 0;
        plant();
        yard.Until(() => yard.Ui.资源_阳光 > 0);
    }

    /// <summary>
    /// Builds a job with a dummy in the given row and at the given x, placed before the plant. The
    /// 玉米狗 gets its dummy in row 4, one row away from its own.
    /// </summary>
    static Job WearsDown(int row, float x) => (yard, plant) =>
    {
        var zombie = yard.Dummy(row, x);
        plant();
        yard.Until(() => zombie.Harm() > 100);
    };

    /// <summary>
    /// The refusal is checked first, so that the planting inside the wrapped job proves the
    /// unlocking.
    /// </summary>
    static Job OnceUnlocked(string card, Job job) => (yard, plant) =>
    {
        Assert.False(yard.TryPlant(card, Row, Column));
        yard.Lend(card).Unlock();
        job(yard, plant);
    };

    /// <summary>
    /// The neighbour stands alone for two seconds and must not be favoured by then, so a value it
    /// has from the start cannot pass for the plant's gift.
    /// </summary>
    static Job Favours(string neighbour, Func<Data_单位主属性, bool> isFavoured) => (yard, plant) =>
    {
        var ally = yard.Put(neighbour, Row, Column + 1);
        yard.Wait(2);
        Assert.False(isFavoured(ally));
        plant();
        yard.Until(() => isFavoured(ally));
    };

    /// <summary>
    /// The bait must be gone and the zombie changed at the same moment; the eater is kept by
    /// reference, so it is still found after it changes sides.
    /// </summary>
    static Job LeavesItsEater(Func<Data_单位主属性, bool> changed) => (yard, plant) =>
    {
        var (bait, eater) = (plant(), yard.Spawn("普通僵尸", Row, x: -3));
        yard.Until(() => !bait.Exists() && changed(eater));
    };

    /// <summary>
    /// Lends the bar a 坚果墙, then expects exactly one on the lawn once the seed is gone, standing
    /// where the seed stood.
    /// </summary>
    static void GrowsIntoACardOfTheBar(Yard yard, Func<Data_单位主属性> plant)
    {
        yard.Lend("坚果墙");
        var seed = plant();
        yard.Until(() => !seed.Exists());
        Assert.Equal(seed.Position, Assert.Single(yard.Tagged("坚果墙")).Position);
    }

    /// <summary>
    /// Prepares the ring around the cell first, then sets the card in the middle through TryPlant,
    /// which must succeed. The dummy has 260 health and stands one row up, and it must be gone
    /// altogether, not just harmed.
    /// </summary>
    static void CallsTheBehemoth(Yard yard, Func<Data_单位主属性> plant)
    {
        SummonerTests.RingOfTributes(yard, Row, Column);
        Assert.True(yard.TryPlant("贪食茄贡品", Row, Column));
        var zombie = yard.Dummy(Row - 1, x: 2, health: 260);
        yard.Until(() => !zombie.Exists());
    }

    /// <summary>
    /// Day is set before the sleeper is put down, and the bean then goes into the same cell. Waking
    /// shows in three things together: the bean is used up, the sleeper's state is "stand" and its
    /// coffee flag is set.
    /// </summary>
    static void WakesASleeper(Yard yard, Func<Data_单位主属性> plant)
    {
        yard.Battle.游戏属性_白天 = true;
        var (sleeper, bean) = (yard.Put("魅惑菇", Row, Column), plant());
        yard.Until(() => !bean.Exists() && sleeper is { 状态机_状态: "stand", 特性_使用咖啡豆: true });
    }

    /// <summary>
    /// The shooter stands two columns to the left of the stump and the dummy far to the right, so
    /// its peas pass the stump on their way. One flaming pea is enough.
    /// </summary>
    static void LightsPeas(Yard yard, Func<Data_单位主属性> plant)
    {
        plant();
        yard.Put("豌豆射手", Row, Column - 2);
        yard.Dummy(Row, x: 8);
        yard.Until(() => yard.All<BAI_火焰豌豆子弹ai>().Count > 0);
    }

    /// <summary>
    /// The same cell refuses the shooter before the lily is there and takes it afterwards. A second
    /// later the rider's height must equal the lily's 判断_身高, which shows that it sits on top.
    /// </summary>
    static void CarriesAPlant(Yard yard, Func<Data_单位主属性> plant)
    {
        Assert.False(yard.TryPlant("豌豆射手", Row, Column));
        var (lily, rider) = (plant(), yard.Plant("豌豆射手", Row, Column));
        yard.Wait(1);
        Assert.True(rider.Exists() && rider.判断_高度 == lily.判断_身高);
    }
}
