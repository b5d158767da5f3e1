/*
 * Sets targets around column 5 of a night yard, lets a plant that acts once go off, and then reads
 * who was harmed, moved or swallowed. Dummy places a target by its offset from the middle of the
 * cell, and GoOff plants, waits for the plant to vanish and hands back its data, which the
 * assertions still read. Targets must stand before GoOff is called, because the whole action is
 * played out inside it.
 */
namespace Hedgerow.Tests;

public sealed class OneShotPlantTests
{
    const int Row = 3, Column = 5;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so units and elapsed time do
    /// not carry over between cases.
    /// </summary>
    readonly Yard yard = new(night: true);

    float Middle => yard.ColumnX(Column);

    [Theory]
    [InlineData("樱桃炸弹", 3, 1)]
    [InlineData("樱桃炸弹", 1, 1)]
    [InlineData("毁灭菇", 1, 3)]
    public void A_blast_covers_a_square_of_cells(string tag, int row, int radius)
    {
        // ToList matters: a lazy query would create its zombies only when the assertion enumerates
        // it, after the blast. Row 1 tests clipping at the edge: radius 3 there covers rows 1 to 4
        // and columns 2 to 8.
        var cells = (from r in Enumerable.Range(1, 5)
                     from c in Enumerable.Range(1, 9)
                     select (r, c, Zombie: yard.Dummy(r, yard.ColumnX(c)))).ToList();

        GoOff(tag, row);

        Assert.All(cells, cell =>
            Assert.Equal(Math.Abs(cell.r - row) <= radius && Math.Abs(cell.c - Column) <= radius, cell.Zombie.Harm() > 0));
    }

    [Fact]
    public void A_blast_strikes_armour_and_body_in_full_and_reaches_the_air_but_not_underground()
    {
        var (bucket, flier, digger) = (yard.Dummy(Row, Middle + 1, "铁桶僵尸"), Dummy(1, 单位_碰撞类型.飞行), Dummy(1, 单位_碰撞类型.地底));
        var damage = GoOff("樱桃炸弹").攻击_伤害值;
        // Harm counts lost armour as well as lost health. The bucket wearer loses its whole armour
        // and the full damage besides, so the armour absorbs nothing for the body.
        Assert.Equal((damage + bucket.防具_上限值, damage, 0), (bucket.Harm(), flier.Harm(), digger.Harm()));
    }

    [Theory]
    [InlineData("樱桃炸弹")]
    [InlineData("毁灭菇")]
    public void A_bomb_killed_before_it_goes_off_is_a_dud_and_shows_no_burst(string tag)
    {
        var (zombie, bomb) = (Dummy(1), yard.Put(tag, Row, Column));
        yard.Strike(bomb, 1000);
        // The short wait catches the dying bomb while it still exists, so that its missing flash
        // and its exclusion from the save can be read before it disappears.
        yard.Wait(0.2f);
        Assert.Equal(-1, bomb.Shows("flash"));
        Assert.True(bomb.LeftOutOfSave);
        yard.Until(() => !bomb.Exists(), within: 2);
        Assert.Equal(0, zombie.Harm());
    }

    [Fact]
    public void The_doom_mushroom_strikes_twice_close_by_and_spares_only_mushrooms()
    {
        // Both stand inside the blast, but only the one at 2.5 is also within the second, shorter
        // strike, hence twice the damage against once at 5.
        var (near, far) = (Dummy(2.5f), Dummy(5));
        var mushroom = yard.Put("魅惑菇", Row + 1, Column);
        var damage = GoOff("毁灭菇").攻击_伤害值;
        Assert.Equal((2 * damage, damage, 0), (near.Harm(), far.Harm(), mushroom.Harm()));
    }

    [Fact]
    public void By_day_the_doom_mushroom_sleeps_until_woken_and_is_simply_gone_if_eaten()
    {
        yard.Battle.游戏属性_白天 = true;
        var (zombie, eaten) = (Dummy(1), yard.Put("毁灭菇", Row, Column));
        // This second mushroom is left unharmed, so that after the first is eaten there is still
        // one to wake with coffee.
        yard.Put("毁灭菇", Row, Column - 1);
        yard.Wait(5);
        yard.Strike(eaten, 1000);
        yard.Tick();
        Assert.True(!eaten.Exists() && zombie.Harm() == 0);

        yard.Plant("咖啡豆", Row, Column - 1);
        yard.Until(() => zombie.Harm() > 0, within: 4);
        // A single glow shows that only the woken mushroom burst; the eaten one left none.
        Assert.Single(yard.All<TX_毁灭菇光芒>());
    }

    [Fact]
    public void The_magnet_gathers_loose_metal_and_only_holds_what_is_bound()
    {
        Data_单位主属性 Bucket(Action<Data_单位主属性>? change = null)
        {
            var zombie = yard.Dummy(Row + 1, Middle + 4, "铁桶僵尸");
            change?.Invoke(zombie);
            return zombie;
        }

        // Either intact metal armour or the metal flag is enough to be pulled: the second zombie
        // has its armour set to 0 and relies on the flag alone.
        Data_单位主属性[] pulled = [Bucket(), Bucket(unit => (unit.防具_当前值, unit.特性_金属) = (0, true))];
        var bound = Bucket(unit => unit.特性_金属绑定物 = true);
        // Each of these misses the pull for one reason: no armour left, a boss, no movement speed,
        // occupying a cell, or standing two rows away instead of one.
        Data_单位主属性[] ignored =
        [
            Bucket(unit => unit.防具_当前值 = 0), Bucket(unit => unit.判断_Boss = true), Bucket(unit => unit.移动_移动速度 = 0),
            Bucket(unit => unit.判断_占据格子 = true), yard.Dummy(Row + 2, Middle + 4, "铁桶僵尸"),
        ];

        var berry = GoOff("磁暴红莓");

        Assert.All(pulled, unit => Assert.Equal(berry.Position, unit.Position));
        // Bound metal keeps its place but has its global speed cut to 0, whereas an ignored zombie
        // keeps both its place and a speed of 1.
        Assert.Equal((Middle + 4, 0), (bound.X, bound.属性修正_全局速度));
        Assert.All(ignored, unit => Assert.Equal((Middle + 4, 1), (unit.X, unit.属性修正_全局速度)));
    }

    [Fact]
    public void The_vortex_swallows_its_row_from_both_sides_for_five_seconds_of_game_time()
    {
        var (ahead, behind) = (Dummy(6), Dummy(-6));
        // In order: too far along the row, a boss, underground, and in the next row. The boss flag
        // is set on the second one below.
        Data_单位主属性[] spared = [Dummy(7.5f), Dummy(3), Dummy(3, 单位_碰撞类型.地底), yard.Dummy(Row + 1, Middle)];
        spared[1].判断_Boss = true;
        var melon = yard.Put("黑洞瓜", Row, Column);
        yard.Until(() => melon.状态机_状态 == "attack_cx");

        // With the game speed at 0 the ten seconds still elapse in the yard, yet neither the pull
        // nor the vortex's own clock may advance. The timings below would come out wrong if they
        // did.
        yard.Speed = 0;
        yard.Wait(10);
        Assert.Equal(Middle + 6, ahead.X);

        yard.Speed = 1;
        // The two waits are added up from the moment the speed returns: about 0.75 s to swallow
        // both zombies, and about 5.27 s in total until the melon is gone.
        var open = yard.Until(() => !ahead.Exists() && !behind.Exists());
        Assert.Equal(6 / 8f, open, 0.1f);
        Assert.Equal(5 + 0.8f / 3, open + yard.Until(() => !melon.Exists()), 0.1f);
        Assert.All(spared, unit => Assert.True(unit.Exists() && unit.IsAlive));
    }

    [Fact]
    public void A_melon_that_is_killed_opens_its_vortex_at_once()
    {
        var melon = yard.Put("黑洞瓜", Row, Column);
        yard.Strike(melon, 1000);
        yard.Tick();
        Assert.Equal("attack_cx", melon.状态机_状态);
    }

    [Theory]
    [InlineData("stand", false)]
    [InlineData("tz", true)]
    [InlineData("stand_tz", true)]
    public void An_eaten_mine_explodes_only_if_it_has_armed(string state, bool explodes)
    {
        var (mine, zombie) = (yard.Put("土豆地雷", Row, Column), Dummy(2));
        // The mine passes through these states in turn, and it is struck just as it enters the one
        // under test. Being halfway through arming, in tz, already counts as armed.
        yard.Until(() => mine.状态机_状态 == state);
        yard.Strike(mine, 1000);
        yard.Until(() => !mine.Exists(), within: 3);
        Assert.Equal(explodes ? mine.攻击_伤害值 : 0, zombie.Harm());
    }

    [Fact]
    public void A_mine_ignores_fliers_and_the_headless_but_a_digger_sets_it_off()
    {
        var (mine, flier) = (yard.Put("土豆地雷", Row, Column), Dummy(0, 单位_碰撞类型.低空));
        var beyond = Dummy(2.3f);
        yard.Until(() => mine.状态机_状态 == "stand_tz");
        // Health at the critical value makes a zombie that is present but no longer alive. It
        // stands right on the armed mine, as the flier does, and the mine must survive both.
        var headless = yard.Spawn("普通僵尸", Row, Middle, unit => unit.生命值_当前值 = unit.生命值_临界值);
        yard.Wait(0.5f);
        Assert.True(mine.IsAlive);

        var digger = Dummy(-1, 单位_碰撞类型.地底);
        yard.Wait(0.2f);
        Assert.Equal((mine.攻击_伤害值, false, 0, 0), (digger.Harm(), headless.IsAlive, flier.Harm(), beyond.Harm()));
    }

    [Fact]
    public void The_squash_turns_to_the_nearest_follows_it_unharmed_and_crushes_where_it_lands()
    {
        // The squash lands on the nearest zombie, which is moved from -2 to -3 during the leap.
        // From there -4.9 is 1.9 away and is crushed, while -5.1 is 2.1 away and escapes.
        var (farther, nearest, beside, outside) = (Dummy(3), Dummy(-2), Dummy(-4.9f), Dummy(-5.1f));
        var squash = yard.Put("窝瓜", Row, Column);
        yard.Until(() => squash.判断_碰撞类型 == 单位_碰撞类型.飞行, within: 0.7f);
        // A blow that would otherwise kill must do no harm once the squash is in the air, so the
        // strike has to wait for the flying collision kind.
        yard.Strike(squash, 1000);
        Assert.Equal((-1, 0), (squash.判断_当前方向, squash.Harm()));

        nearest.Object.Position.X -= 1;
        yard.Until(() => !squash.Exists(), within: 3);

        Assert.Equal(nearest.Position, squash.Position);
        Assert.Equal([0, squash.攻击_伤害值, squash.攻击_伤害值, 0], [farther.Harm(), nearest.Harm(), beside.Harm(), outside.Harm()]);
        Assert.Contains("窝瓜_落地", yard.Sounds);
    }

    [Fact]
    public void A_squash_that_lands_in_water_sinks_without_a_thud()
    {
        var pond = new Yard(SceneNames.Backyard);
        var swimmer = pond.Spawn("救生圈普通僵尸", Row, Middle + 2);
        pond.Put("睡莲", Row, Column);
        var squash = pond.Put("窝瓜", Row, Column);
        pond.Until(() => !swimmer.IsAlive);
        // The squash is allowed one more tick after its victim's death to disappear.
        pond.Tick();
        Assert.False(squash.Exists());
        Assert.DoesNotContain("窝瓜_落地", pond.Sounds);
    }

    [Fact]
    public void A_squash_saved_in_mid_leap_is_restored_onto_its_lily()
    {
        var pond = new Yard(SceneNames.Backyard);
        var lily = pond.Put("睡莲", Row, Column - 1);
        // The callback marks the squash as restored and gives it the lily's position, one column
        // from where it is put. Ending up on the lily shows that the stored position wins.
        var squash = pond.Put("窝瓜", Row, Column, unit => (unit.无尽创建, unit.初始位置) = (true, lily.Position));
        pond.Wait(1);
        Assert.Equal((true, lily.Position), (squash.Exists(), squash.Position));
    }

    Data_单位主属性 Dummy(float ahead, 单位_碰撞类型 kind = 单位_碰撞类型.地面)
    {
        var zombie = yard.Dummy(Row, Middle + ahead);
        zombie.判断_碰撞类型 = kind;
        return zombie;
    }

    /// <summary>
    /// Waits up to four seconds for the plant to vanish, which leaves time for its fuse and its
    /// effect; the returned data outlives the plant in the yard.
    /// </summary>
    Data_单位主属性 GoOff(string tag, int row = Row)
    {
        var plant = yard.Put(tag, row, Column);
        yard.Until(() => !plant.Exists(), within: 4);
        return plant;
    }
}
