/*
 * Checks which cards a cell accepts, what planting costs, and what the shovel removes. The tests
 * share a backyard scene with a land row and a water row, made anew for each test case, and two of
 * them build another lawn instead. They plant through TryPlant or by tapping as a player would,
 * then read the result with Standing, which lists the tags of all units in the order of
 * yard.Units.
 */
namespace Hedgerow.Tests;

public sealed class PlantingTests
{
    const int Land = 2, Water = 3, Column = 4;

    readonly Yard yard = new(SceneNames.Backyard);

    /// <summary>
    /// A null expectation means refusal, with the cell left as it was. That differs from a card
    /// that is taken without adding a unit: a third 蛇草 joins the one that stands there, while a
    /// fourth is refused.
    /// </summary>
    [Theory]
    [InlineData(Land, "", "豌豆射手", "豌豆射手")]
    [InlineData(Land, "向日葵", "豌豆射手", null)]
    [InlineData(Land, "向日葵", "南瓜罩", "向日葵 南瓜罩")]
    [InlineData(Land, "南瓜罩", "南瓜罩", null)]
    [InlineData(Land, "", "睡莲", null)]
    [InlineData(Water, "", "豌豆射手", null)]
    [InlineData(Water, "睡莲", "睡莲", null)]
    [InlineData(Water, "睡莲", "豌豆射手", "睡莲 豌豆射手")]
    [InlineData(Water, "睡莲", "土豆地雷", null)]
    [InlineData(Land, "", "双子向日葵", null)]
    [InlineData(Land, "豌豆射手", "双子向日葵", null)]
    [InlineData(Water, "睡莲 向日葵", "双子向日葵", "睡莲 双子向日葵")]
    [InlineData(Land, "寒冰豌豆", "狙击豌豆", "狙击豌豆")]
    [InlineData(Land, "双重豌豆 机枪豌豆", "狙击豌豆", null)]
    [InlineData(Land, "小喷菇", "咖啡豆", "小喷菇 咖啡豆")]
    [InlineData(Land, "豌豆射手", "咖啡豆", null)]
    [InlineData(Land, "宇宙苹果", "宇宙豆", "宇宙苹果 宇宙豆")]
    [InlineData(Land, "豌豆射手", "宇宙豆", null)]
    [InlineData(Land, "", "侍卫菇", null)]
    [InlineData(Land, "", "魔法闪耀根", null)]
    [InlineData(Land, "蛇草 蛇草", "蛇草", "蛇草")]
    [InlineData(Land, "蛇草 蛇草 蛇草", "蛇草", null)]
    [InlineData(Land, "燃爆椰子树", "燃爆豌豆", "燃爆椰子树")]
    [InlineData(Land, "贪食茄贡品", "胡萝卜角龙", "胡萝卜角龙")]
    public void A_cell_takes_or_refuses_a_card_and_only_a_taken_card_is_paid(int row, string planted, string card, string? expected)
    {
        // An empty string would split into one empty name; dropping empty entries turns it into a
        // bare cell.
        foreach (var earlier in planted.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Assert.True(yard.TryPlant(earlier, row, Column));
        var before = Standing();
        yard.Ui.资源_阳光 = 1000;

        var taken = yard.TryPlant(card, row, Column);
        yard.Tick(2);

        Assert.Equal((expected is not null, expected ?? before), (taken, Standing()));
        // Payment and recharge go together: a taken card costs its price and is no longer ready,
        // while a refused one leaves all 1000 sun and stays ready.
        Assert.Equal((taken ? 1000 - yard.Lend(card).资源_价格 : 1000, !taken), (yard.Ui.资源_阳光, yard.Lend(card).IsReady));
    }

    /// <summary>
    /// With nothing else to take at the tapped height, the shovel digs up the lily, and whatever it
    /// carries goes too; this is why two rows end with an empty cell.
    /// </summary>
    [Theory]
    [InlineData("睡莲 向日葵 南瓜罩", 0.5f, "睡莲 南瓜罩")]
    [InlineData("睡莲 向日葵 南瓜罩", -0.5f, "睡莲 向日葵")]
    [InlineData("睡莲 向日葵", 0.5f, "睡莲")]
    [InlineData("睡莲 向日葵", -0.5f, "")]
    [InlineData("睡莲 南瓜罩", 0.5f, "")]
    public void The_shovel_takes_the_plant_from_above_and_the_shell_from_below(string planted, float tapHeight, string left)
    {
        foreach (var card in planted.Split(' '))
            yard.Plant(card, Water, Column);

        yard.Tap("铲子");
        yard.TapField(yard.Ui.Field.CellCentre(Water, Column) + new Vector2(0, tapHeight));
        yard.Wait(1);

        Assert.Equal(left, Standing());
        Assert.Null(yard.Ui.全局_当前选择卡槽);
        Assert.Empty(yard.All<BAI_铲子ai>());
    }

    [Fact]
    public void A_tap_does_nothing_once_the_sun_no_longer_suffices()
    {
        yard.Ui.资源_阳光 = 100;
        // The card is picked up while 100 sun suffices, and the sun drops afterwards. The sounds
        // are counted after the pick, so its own sound does not matter.
        yard.Tap(yard.Lend("豌豆射手").View.UI_图像框);
        (yard.Ui.资源_阳光, var sounds) = (99, yard.Sounds.Count);
        yard.TapCell(Land, Column);
        Assert.Equal(("", sounds), (Standing(), yard.Sounds.Count));
    }

    [Fact]
    public void No_third_banana_is_planted_while_two_stand()
    {
        yard.Lend(Card.Banana).Unlock();
        // ToList makes the three attempts once and in order, before the comparison reads them.
        Assert.Equal([true, true, false], new[] { 1, 2, 5 }.Select(row => yard.TryPlant(Card.Banana, row, Column)).ToList());

        yard.Tagged(Card.Banana)[0].Object.Destroy();
        yard.Tick();
        Assert.True(yard.TryPlant(Card.Banana, 5, Column));
    }

    [Fact]
    public void The_shining_root_needs_five_magic_plants_in_the_block_around_it()
    {
        var lawn = new Yard();
        // The block around (3, 4) spans rows 2 to 4 and columns 3 to 5. The four corners lie in
        // it, but (3, 6) and (1, 4) do not, so the count is 4 until (3, 3) makes it 5.
        foreach (var (row, column) in new[] { (2, 3), (2, 5), (4, 3), (4, 5), (3, 6), (1, 4) })
            lawn.Put("魔法柠檬", row, column);
        Assert.False(lawn.TryPlant("魔法闪耀根", 3, 4));

        lawn.Put("魔法柠檬", 3, 3);
        Assert.True(lawn.TryPlant("魔法闪耀根", 3, 4));
    }

    [Fact]
    public void With_stacking_on_a_cell_that_was_last_used_to_feed_still_plants()
    {
        var sandbox = new Hand(Hand.Enter(Shipped.Content, "场景_沙盒_草坪"));
        var cell = sandbox.Ui.Field.CellCentre(3, 5);
        sandbox.World.Objects.First(found => found.Name == "蛇草").Require<Data_卡槽>().点击();
        // The first tap plants and the second feeds the same plant, giving it 2 heads. With
        // stacking on, the third must add a new plant with 1 head instead of feeding again.
        sandbox.TapField(cell);
        sandbox.TapField(cell);
        sandbox.Tap("植物叠加");
        sandbox.TapField(cell);

        Assert.Equal([2, 1], sandbox.Units.Select(unit => unit.状态_蛇草头));
    }

    string Standing() => string.Join(' ', yard.Units.Select(unit => unit.标签));
}
