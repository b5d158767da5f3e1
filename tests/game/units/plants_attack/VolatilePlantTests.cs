/*
 * Checks plants that explode: what sets them off, whom the blast reaches, and how the coconut tree
 * spends and regains its coconuts. Most tests strike a plant or change its health, wait until it
 * is gone or its look has changed, and then compare harm on units placed inside and outside the
 * blast. Fire is the damage kind that sets off a volatile plant whatever the amount.
 */
namespace Hedgerow.Tests;

public sealed class VolatilePlantTests
{
    static readonly DamageKind Fire = new(元素, 火焰, 范围伤害);

    readonly Yard yard = new();

    [Theory]
    [InlineData("燃爆豌豆", 1000f)]
    [InlineData("燃爆机关豌豆", 1000f)]
    [InlineData("燃爆向日葵", null)]
    public void Any_fire_kills_it_and_it_blasts_only_its_own_side_in_the_cells_around(string tag, float? fixedDamage)
    {
        // The plant is invulnerable and the strike below deals 0, so only the kind of damage can
        // kill it.
        var plant = yard.Put(tag, 3, 3, unit => unit.特征_无敌 = true);
        Data_单位主属性[] around = [yard.Put("坚果墙", 3, 4), yard.Put("坚果墙", 2, 2), yard.Put("坚果墙", 4, 3)];
        // Two columns off, two rows off, and an enemy well within reach.
        Data_单位主属性[] spared = [yard.Put("坚果墙", 3, 5), yard.Put("坚果墙", 5, 3), yard.Dummy(2, plant.X)];

        yard.Strike(plant, 0, Fire);
        yard.Until(() => !plant.Exists());

        // Where no fixed amount is given, the blast deals the plant's own attack damage.
        Assert.All(around, unit => Assert.Equal(fixedDamage ?? plant.攻击_伤害值, unit.Harm()));
        Assert.All(spared, unit => Assert.Equal(0, unit.Harm()));
    }

    [Fact]
    public void One_blast_sets_off_the_next()
    {
        var first = yard.Put("燃爆豌豆", 1, 1);
        // Plants at (2,2), (3,3) and (4,4) complete a diagonal from (1,1), each touching only the
        // next. The wall at (5,5) touches only the last, so its 1000 harm is one blast that came
        // down the whole chain.
        var last = Enumerable.Range(2, 3).Select(place => yard.Put("燃爆豌豆", place, place)).ToList()[^1];
        var wall = yard.Put("坚果墙", 5, 5);

        // Ordinary damage large enough to kill sets the plant off too.
        yard.Strike(first, 5000);
        yard.Until(() => !last.Exists());

        Assert.Equal(1000, wall.Harm());
    }

    [Fact]
    public void The_gear_pea_jams_on_about_one_attack_in_twenty_and_then_reloads_from_empty()
    {
        var (pea, zombie) = (yard.Put("燃爆机关豌豆", 3, 1), yard.Dummy(3, -9));
        const int Jams = 30;
        for (var jam = 0; jam < Jams; jam++)
        {
            yard.Until(() => pea.状态机_状态 == "attack_cw", within: 200);
            yard.Until(() => pea.状态机_状态 == "stand");
            Assert.Equal(0, pea.攻击_间隔);
        }

        // Harm divided by damage gives the number of hits, and dividing by 30 gives hits per jam.
        // One jam in twenty attacks would put that near 20; the band of 12 to 28 leaves room for
        // chance.
        Assert.InRange(zombie.Harm() / pea.攻击_伤害值 / Jams, 12, 28);
    }

    [Fact]
    public void The_sunflower_makes_seven_big_suns_warns_of_the_last_two_and_blows_up()
    {
        var (flower, bank) = (yard.Put("燃爆向日葵", 3, 3), yard.Ui.资源_阳光);

        yard.Until(() => flower.状态机_状态 == "stand_bz", within: 200);
        Assert.Equal(2, flower.Object.Require<AI_燃爆向日葵ai>().次数);
        // Waiting for the last sun to disappear as well lets all of them reach the bank. Seven
        // suns make 350, so each is worth 50.
        yard.Until(() => !flower.Exists() && yard.All<Data_阳光>().Count == 0);

        Assert.Equal(bank + 350, yard.Ui.资源_阳光);
    }

    [Theory]
    [InlineData(true, false, 4)]
    [InlineData(false, false, 3)]
    [InlineData(true, true, 0)]
    public void The_sunflower_is_slower_at_night_and_idle_under_the_no_sun_rule(bool day, bool noSun, float reloaded)
    {
        (yard.Battle.游戏属性_白天, yard.Battle.游戏规则_植物不生产阳光) = (day, noSun);
        var flower = yard.Put("燃爆向日葵", 3, 3, unit => unit.攻击_间隔 = 0);

        // 攻击_间隔 grows by a second per second in daylight. After 4 seconds at night it is 3, three
        // quarters of the speed, and under the no-sun rule it stays at 0.
        yard.Wait(4);

        Assert.Equal(reloaded, flower.攻击_间隔, 0.1);
    }

    [Fact]
    public void A_sunflower_that_is_reloaded_as_its_attack_ends_attacks_again_rather_than_sticking()
    {
        // With a limit of 0.1 the reload is already complete when an attack ends. Reaching death
        // within 15 seconds proves that the plant runs through all its attacks.
        var flower = yard.Put("燃爆向日葵", 3, 3, unit => unit.攻击_间隔上限 = 0.1f);

        yard.Until(() => flower.状态机_状态 == "death", within: 15);
    }

    [Fact]
    public void The_tree_loses_one_coconut_for_each_fall_in_wear_and_the_rest_when_it_dies()
    {
        var tree = yard.Put("燃爆椰子树", 3, 3);
        var (ahead, beside, ally) = (yard.Dummy(3, tree.X + 4), yard.Dummy(2, tree.X), yard.Put("坚果墙", 4, 3));
        var damage = tree.攻击_伤害值;

        // Sets the health, lets the tree react, and checks its look and the harm so far. blasts is
        // a running total, with each coconut dealing half damage ahead and a quarter in the next
        // row.
        void Leave(float share, int look, int blasts)
        {
            tree.生命值_当前值 = tree.生命值_上限值 * share;
            yard.Wait(0.1f);
            Assert.Equal((look, blasts * damage / 2, blasts * damage / 4), (tree.Shows("身体"), ahead.Harm(), beside.Harm()));
        }

        yard.Strike(tree, 1, Fire);
        Assert.True(tree.IsAlive);
        // From whole to the worst look in one step still costs a single coconut.
        Leave(0.1f, look: 2, blasts: 1);
        Assert.Equal((0, -1), (tree.Shows("椰子2"), tree.Shows("椰子3")));
        // Mending changes the look back but neither sets off nor returns a coconut.
        Leave(0.5f, look: 1, blasts: 1);
        Leave(0, look: 2, blasts: 3);
        yard.Until(() => !tree.Exists());

        // Three coconuts make 3 × 0.5 = 1.5 for the zombie ahead. The ally's 1.75 equals three
        // quarter shares and one full hit, which the zombie does not get.
        Assert.Equal((damage * 1.5f, damage * 1.75f), (ahead.Harm(), ally.Harm()));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void The_blast_of_a_volatile_ally_gives_the_tree_a_coconut_instead_of_harm(int before, int after)
    {
        var (tree, pea) = (yard.Put("燃爆椰子树", 3, 3), yard.Put("燃爆豌豆", 3, 2));
        // Three is the most the tree holds: from 0 it gains one, and from 3 it stays at 3 but is
        // still unharmed.
        tree.Object.Require<ICoconutTree>().椰子 = before;

        yard.Strike(pea, 0, Fire);
        yard.Until(() => !pea.Exists());

        Assert.Equal((after, 0), (tree.Object.Require<ICoconutTree>().椰子, tree.Harm()));
    }

    [Fact]
    public void A_volatile_card_played_on_the_tree_sets_off_a_coconut_and_replaces_it()
    {
        var tree = yard.Plant("燃爆椰子树", 3, 3);
        var zombie = yard.Dummy(3, tree.X + 2);

        Assert.True(yard.TryPlant("燃爆豌豆", 3, 3));

        // The count is back at 3 although one coconut has gone off, and the card leaves no pea
        // behind.
        Assert.Equal((3, tree.攻击_伤害值 / 2), (tree.Object.Require<ICoconutTree>().椰子, zombie.Harm()));
        Assert.Empty(yard.Tagged("燃爆豌豆"));
    }

    [Fact]
    public void A_worn_tree_comes_back_from_the_endless_save_without_going_off()
    {
        var neighbour = yard.Put("豌豆射手", 3, 2);
        // Both values are set before the tree's first tick. Its look must follow the low health
        // without that counting as a fall in wear, which would cost a coconut.
        var tree = yard.Put("燃爆椰子树", 3, 3, unit => (unit.无尽创建, unit.生命值_当前值) = (true, 100));

        yard.Wait(0.5f);

        Assert.Equal((2, 0), (tree.Shows("身体"), neighbour.Harm()));
    }
}
