/*
 * Plays out what happens on the lawn around the fighting: mowers and the lose line, water and
 * borders, changes of row, falling sun, plants that come back, and the limit on sounds. The tests
 * build their scene afresh, adjust units through the delegate given to Spawn or directly, and move
 * time on with Tick, Wait or Until. Until returns the seconds that passed before its condition
 * held, which is how durations are checked. The house lies at the negative end of x, and rows are
 * numbered from 1.
 */
namespace Hedgerow.Tests;

public sealed class LawnTests
{
    [Fact]
    public void A_mower_sweeps_its_own_row_once_and_the_next_zombie_ends_the_battle()
    {
        var yard = new Yard(mowers: true);
        var (first, behind, neighbour) = (yard.Spawn("铁桶僵尸", 3, -12), yard.Dummy(3, 8), yard.Dummy(2, 0));
        // Four mowers left means that the one in row 3 has been spent, so the outcome of its sweep
        // can be read.
        yard.Until(() => yard.All<Wj_割草机>().Count == 4);
        Assert.Equal((false, false, true), (first.IsAlive, behind.IsAlive, neighbour.IsAlive));

        // Same row and same starting point as the first zombie: the battle can be lost here only
        // because the mower does not come back.
        yard.Spawn("普通僵尸", 3, -12);
        yard.Until(() => yard.Ui.游戏结束);
        Assert.True(yard.Speed == 0 && yard.Ui.Screen.UI_游戏失败.IsShown);
    }

    [Theory]
    [InlineData(1, Side.Zombies, 1, true)]
    [InlineData(0, Side.Zombies, 1, false)]
    [InlineData(1, Side.Plants, 1, false)]
    [InlineData(1, Side.Zombies, 0, false)]
    public void Only_an_unbeaten_zombie_in_a_running_game_crosses_the_lose_line(float aboveCritical, int side, float speed, bool lost)
    {
        var yard = new Yard { Speed = speed };
        // Health equal to 生命值_临界值 already counts as beaten, so the row with 0 above it does not
        // lose the battle while the row with 1 above it does.
        yard.Spawn("普通僵尸", 3, -17, unit => (unit.生命值_当前值, unit.判断_阵营) = (unit.生命值_临界值 + aboveCritical, side));
        Assert.Equal(lost, yard.Ui.游戏结束);
    }

    [Fact]
    public void Water_takes_walkers_mowers_and_debris_but_not_what_flies_or_stands_on_a_lily()
    {
        var yard = new Yard(SceneNames.Backyard, mowers: true);
        yard.Put("睡莲", 3, 5);
        var (carried, walker) = (yard.Put("向日葵", 3, 5), yard.Spawn("普通僵尸", 3, 5));
        var flier = yard.Spawn("普通僵尸", 3, 8, unit => unit.判断_碰撞类型 = 飞行);
        // Takes the flier down to Threshold(0.4f) so that it sheds debris over the water while it
        // stays in the air itself.
        yard.Strike(flier, flier.生命值_上限值 - flier.Threshold(0.4f));
        yard.Spawn("救生圈普通僵尸", 4, -12);
        yard.Wait(1.5f);
        // Looking at x > 0 covers the flier at 8 and leaves out the zombie at -12, which a mower
        // meets in the other water row.
        Assert.DoesNotContain(yard.All<Data_掉落物主属性>(), debris => debris.X > 0);

        yard.Until(() => yard.All<Wj_割草机>().Count == 5, within: 8);
        Assert.Equal((true, false, true), (carried.Exists(), walker.Exists(), flier.Exists()));
    }

    /// <summary>The field ends at x = 23 and its border is 1,000 deep: the fast ones pass it within a tick.</summary>
    [Theory]
    [InlineData("普通僵尸", 22.5f, 1, 1)]
    [InlineData("普通僵尸", 0, 200_000, 1)]
    [InlineData("普通僵尸", 0, 200_000, 0.1f)]
    [InlineData("普通僵尸", 0, 20_000_000, 10)]
    [InlineData("迪斯科僵尸", 0, 200_000, 1)]
    public void A_unit_is_taken_by_the_border_it_walks_into_or_passes_within_a_tick(string tag, float x, float speed, float size)
    {
        var yard = new Yard();
        var unit = yard.Spawn(tag, 3, x, unit => (unit.判断_前进方向, unit.移动_移动速度, unit.属性修正_尺寸) = (1, speed, size));
        yard.Until(() => !unit.Exists(), within: 5);
        // The check covers all units and not just the spawned one, so anything that joined it on
        // the field must be gone as well.
        yard.Wait(3);
        Assert.Empty(yard.Units);
    }

    [Theory]
    [InlineData(Field.Left)]
    [InlineData(Field.Right)]
    public void The_widest_unit_stands_clear_of_the_borders_wherever_a_field_may_place_it(float x)
    {
        var yard = new Yard();
        var boss = yard.Dummy(1, x, "根除者僵尸机甲");
        yard.Wait(1);
        Assert.True(boss.Exists());
    }

    [Fact]
    public void A_zombie_that_passes_the_lose_line_within_a_tick_ends_the_battle()
    {
        var yard = new Yard();
        yard.Spawn("普通僵尸", 3, Field.Middle, unit => unit.移动_移动速度 = 200_000);
        yard.Until(() => yard.Ui.游戏结束, within: 5);
    }

    /// <summary>
    /// The pause button stops the game before the trigger step, so the first zombie can come into the line while the
    /// game stands still; once it goes on, that zombie still ends the battle before it walks into the border.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_zombie_that_reaches_the_lose_line_in_the_tick_a_pause_begins_ends_the_battle_when_the_game_goes_on(bool level)
    {
        var ticks = 0;
        // A first, undisturbed run counts the ticks until the battle is lost. The second run
        // starts the same way and stops one tick short, so that the tap on pause falls into the
        // deciding tick.
        for (var untouched = Begin(level); !untouched.Ui.游戏结束; ticks++)
        {
            untouched.Tick();
            // Keeps the loop from running for ever if the battle is never lost: 15 minutes of game
            // time is the limit.
            Assert.True(ticks < 15 * 60 * World.TicksPerSecond, "the house should fall when nobody defends it");
        }

        var hand = Begin(level);
        hand.Tick(ticks - 1);
        hand.Tap("暂停");
        var zombie = hand.Units.Where(unit => unit.判断_阵营 == Side.Zombies).MinBy(unit => unit.X)!;
        Assert.False(hand.Ui.游戏结束);

        hand.Tap("继续游戏");
        Assert.True(hand.Ui.游戏结束 && hand.Ui.Screen.UI_游戏失败.IsShown);
        Assert.True(zombie.Exists() && !zombie.IsBeaten);

        static Hand Begin(bool level)
        {
            if (!level)
            {
                var yard = new Yard();
                yard.Spawn("普通僵尸", 3, -13);
                return yard;
            }
            // The fixed seed makes both runs alike; without it the tick counted in the first would
            // mean nothing in the second.
            var hand = new Hand(Hand.Enter(Shipped.Content, SceneNames.FrontYardDay, "庭院危机", seed: 1));
            hand.StartBattle();
            return hand;
        }
    }

    [Fact]
    public void A_unit_that_enters_its_row_again_is_listed_once()
    {
        var yard = new Yard();
        var zombie = yard.Dummy(3, 5);
        zombie.RejoinRow();
        yard.Tick();
        Assert.Equal((Layers.UnitInRow, 1), (zombie.Object.Layer, yard.Battle.单位集_获取(3)!.Count));
    }

    [Theory]
    [InlineData(1, false, 2)]
    [InlineData(5, false, 4)]
    [InlineData(1, true, 1)]
    public void Garlic_sends_a_biter_to_a_row_that_exists_unless_it_is_pushed_meanwhile(int row, bool pushed, int endsIn)
    {
        var yard = new Yard();
        yard.Put("大蒜", row, 5);
        var zombie = yard.Spawn("普通僵尸", row, 0.5f);
        yard.Until(() => zombie.状态_大蒜晕眩 > 0);
        // A push of 5 while the zombie is dazed cancels the change of row, so that case ends in
        // row 1, where it began.
        zombie.Object.Position.X += pushed ? 5 : 0;
        yard.Wait(1.7f);

        // Rows are numbered from 1 but the array from 0, so row 2 reads Rows[1]. Rows 1 and 5 have
        // a neighbour on one side only, which leaves a single possible answer.
        Assert.Equal((endsIn, yard.Ui.Field.Rows[endsIn - 1] - 0.8f), (zombie.判断_行, zombie.Y));
        // A count of 1 over all rows shows that the zombie left its old row's list when it joined
        // the new one.
        Assert.Equal(1, yard.Battle.AllRows.CountTagged("普通僵尸"));
    }

    [Fact]
    public void Sky_sun_is_banked_once_under_the_pointer()
    {
        var yard = new Yard();
        (yard.Ui.资源_阳光, yard.Ui.阳光降落_冷却上限) = (0, 15);
        Assert.Equal(15, yard.Until(() => yard.All<Data_阳光>().Count == 1), 0.1f);

        // 9 + 3 = 12 seconds stay below the 15 between suns, so no second sun can blur the count,
        // and 25 is the worth of one.
        yard.Wait(9);
        yard.ReachForSun();
        yard.Wait(3);
        Assert.Equal((25, 0), (yard.Ui.资源_阳光, yard.All<Data_阳光>().Count));
    }

    [Theory]
    [InlineData(true, -5, 19)]
    [InlineData(true, 4, 10)]
    [InlineData(false, -10_000, 0)]
    public void Sky_sun_lands_whole_and_rests_for_its_lifetime_while_thrown_sun_ages_in_the_air(bool fromSky, float landing, float falling)
    {
        var yard = new Yard();
        var sun = yard.World.Create<Data_阳光>(yard.Ui.物体_阳光, new(0, 14));
        (sun.Y落点, sun.从天而降, sun.尺寸) = (landing, fromSky, 1);
        var glow = sun.Object.Require<Sprite>();

        // Sky sun falls one unit a second from y = 14, so landing at -5 takes 19 seconds and at 4
        // takes 10; its 10 seconds of rest start after that. Thrown sun starts ageing at once and
        // fades after 10 seconds, still far above its landing point.
        Assert.Equal(falling + 10, yard.Until(() => glow.Tint.A < 1), 0.1f);
        Assert.Equal(fromSky, sun.Y == landing);
        Assert.Equal(3.3f, yard.Until(() => !sun.Exists()), 0.1f);
    }

    [Fact]
    public void At_the_mushroom_party_a_dead_plant_comes_back_as_a_mushroom_once()
    {
        var yard = new Yard(SceneNames.MushroomParty);
        yard.Put("向日葵", 3, 3).生命值_当前值 = 0;
        // The shell dies as well but leaves nothing behind, so the one mushroom found must be the
        // sunflower's, in row 3.
        yard.Put("南瓜罩", 1, 1).生命值_当前值 = 0;
        yard.Tick(2);
        var mushroom = Assert.Single(yard.Units);
        Assert.Equal(("小喷菇", 3), (mushroom.标签, mushroom.判断_行));

        mushroom.生命值_当前值 = 0;
        yard.Tick(2);
        Assert.Empty(yard.Units);
    }

    [Fact]
    public void At_most_eight_copies_of_a_clip_sound_together()
    {
        var yard = new Yard();
        var clips = Shipped.Content.Get<Sound>("发射").Clips;
        // Eight of the nine sound. The other clip has its own allowance and makes 9, and once the
        // first eight have ended the clip may sound again, which makes 10.
        for (var i = 0; i < 9; i++)
            输出.输出_音效(clips[0]);
        输出.输出_音效(clips[1]);
        yard.Wait(clips[0].Length + 0.02f);
        输出.输出_音效(clips[0]);
        Assert.Equal(10, yard.Sounds.Count);
    }
}
