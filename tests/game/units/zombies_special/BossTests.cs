/*
 * Spawns the boss in a simulated yard and checks its entrance, its hit boxes, its choice of
 * attacks and what each attack strikes. The boss stands in one row and has tagged hit boxes in the
 * two rows numbered below it, so rows 2 to 4 count as its body when it stands in row 4. Attacks
 * are drawn by the boss itself, so the damage tests go through Perform, which makes it draw again
 * until the wanted one comes up. Wall supplies targets sturdy enough to measure harm exactly.
 */
namespace Hedgerow.Tests;

public sealed class BossTests
{
    const string Boss = "根除者僵尸机甲", HitBox = "根除者伤害判断";

    [Theory]
    [InlineData(16.3f, -1, 10.5f)]
    [InlineData(-18, 1, -12.5f)]
    public void It_walks_in_to_its_stop_line_with_its_hit_boxes(float from, int heading, float stop)
    {
        var yard = new Yard();
        foreach (var line in yard.All<Data_失败底线>())
            line.Object.Destroy();
        yard.Tick();
        var boss = yard.Spawn(Boss, 4, from, unit => unit.判断_前进方向 = heading);

        yard.Wait(15);

        Assert.Equal(stop, boss.X, 0.05f);
        // The boss is in row 4 and its boxes in rows 2 and 3, at the same X. Sorting the pairs
        // makes the check independent of the order in which the boxes were created.
        Assert.Equal([(2, boss.X), (3, boss.X)], yard.Tagged(HitBox).Select(box => (box.判断_行, box.X)).Order());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void It_can_be_shot_in_each_of_its_three_rows(int row, bool hurt)
    {
        var yard = new Yard();
        var boss = yard.Dummy(4, x: 10.5f, Boss);
        yard.Put("豌豆射手", row, 1);

        yard.Wait(5);

        // Shots in rows 2 and 3 meet a hit box, yet the harm is read from the boss: the boxes pass
        // on what they take.
        Assert.Equal(hurt, boss.Harm() > 0);
    }

    [Fact]
    public void Its_hit_boxes_outlast_water_and_poison_but_not_the_boss()
    {
        var yard = new Yard(SceneNames.Backyard);
        var boss = yard.Dummy(5, x: 10.5f, Boss);
        foreach (var box in yard.Tagged(HitBox))
        {
            // Health is cut to 50 so that a box which really lost health to the poison would have
            // little to outlast it with. The boss itself gets no poison, so its harm below must
            // have come through the boxes.
            box.FullHealth = 50;
            box.Give(Status.榴莲毒素, 5);
        }

        yard.Wait(5);
        Assert.Equal(2, yard.Tagged(HitBox).Count(box => box.IsAlive && box.判断_在水中));
        Assert.True(boss.Harm() > 0);

        boss.生命值_当前值 = 0;
        yard.Until(() => !boss.Exists());
        // The boxes may outlive the boss by a tick, so one more is run before the yard must be
        // empty.
        yard.Tick();
        Assert.Empty(yard.Zombies);
    }

    [Theory]
    [InlineData(null, "attack_zh")]
    [InlineData(1, "attack_dd attack_qp attack_zh")]
    [InlineData(5, "attack_dd attack_zh")]
    public void It_chooses_among_the_attacks_that_have_somebody_to_hit(int? column, string attacks)
    {
        var yard = new Yard();
        if (column is not null)
            Wall(yard, 4, column.Value);
        // An upper limit of 0 on the interval lets the boss draw attacks without a pause, which
        // packs many draws into the 90 seconds.
        var boss = yard.Spawn(Boss, 4, x: 10.5f, unit => unit.攻击_间隔上限 = 0);
        // With nothing to summon, attack_zh can still be drawn but adds no units that might alter
        // the later choices.
        boss.Object.Require<AI_根除者僵尸机甲ai>().召唤僵尸 = [];

        SortedSet<string> seen = [];
        for (var second = 0; second < 90; second++)
        {
            yard.Wait(1);
            seen.Add(boss.状态机_状态);
        }

        // The sorted set fixes the order of the names whatever was drawn first. A wall in column 1
        // allows three attacks, one in column 5 rules out attack_qp, and an empty field leaves
        // attack_zh alone.
        Assert.Equal(attacks, string.Join(' ', seen.Except(["stand"])));
    }

    [Fact]
    public void A_slam_hits_what_is_on_the_ground_within_ten_in_its_three_rows_except_its_missile_target()
    {
        var yard = new Yard();
        Data_单位主属性[] struck = [Wall(yard, 2, 6), Wall(yard, 3, 9), Wall(yard, 4, 7)];
        // Each wall is spared for its own reason: the first is the missile target, the next two
        // stand outside rows 2 to 4, the fourth is too far off, and the last is raised off the
        // ground below.
        Data_单位主属性[] spared = [Wall(yard, 4, 8), Wall(yard, 1, 8), Wall(yard, 5, 8), Wall(yard, 3, 5), Wall(yard, 3, 7)];
        spared[^1].判断_碰撞类型 = 低空;

        // The target is set only once the slam has begun, because Perform clears it on every
        // rejected draw.
        Perform(yard, "attack_jz", boss => boss.判断_当前目标 = spared[0]);

        Assert.All(struck, wall => Assert.Equal(3 * Shipped.Unit(Boss).攻击_伤害值, wall.Harm()));
        Assert.All(spared, wall => Assert.Equal(0, wall.Harm()));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(3, 5)]
    [InlineData(5, 9)]
    public void A_missile_comes_down_on_its_target_anywhere_on_the_field(int row, int column)
    {
        var yard = new Yard();
        var wall = Wall(yard, row, column);

        Perform(yard, "attack_dd");

        Assert.Equal(1.5f * Shipped.Unit(Boss).攻击_伤害值, wall.Harm());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(3, 4)]
    public void A_gun_burst_walks_up_to_its_target_and_passes_over_the_plants_on_the_way(int row, int column)
    {
        var yard = new Yard();
        var (far, near) = (Wall(yard, row, column), Wall(yard, 3, 6));

        Perform(yard, "attack_qp");

        // The burst may do 120 to 480 harm to its target, but the nearer wall must take exactly
        // none.
        Assert.InRange(far.Harm(), 3 * 40, 12 * 40);
        Assert.Equal(0, near.Harm());
    }

    [Fact]
    public void A_shot_aimed_at_its_own_starting_point_falls_at_a_finite_speed_and_ends()
    {
        var yard = new Yard();
        var shot = yard.World.Create<Data_子弹主属性>(Shipped.Content.Get<Template>("子弹_根除者导弹"), Vector2.Zero);
        (shot.生命值_当前值, shot.移动_移动速度, shot.判断_高度) = (1, 20, 8);

        shot.Object.Require<DescendingShot>().AimAt(Vector2.Zero, 0);

        // Target and start coincide, so a fall speed worked out from the distance could become
        // infinite or NaN; IsFinite rejects both.
        Assert.True(float.IsFinite(shot.移动_高度速度));
        yard.Until(() => !shot.Exists(), within: 1);
        Assert.Equal(Vector2.Zero, shot.Position);
    }

    [Fact]
    public void It_summons_three_of_its_own_side_onto_the_cells_near_it()
    {
        var yard = new Yard();
        var boss = yard.Spawn(Boss, 4, x: 10.5f, unit => unit.判断_阵营 = Side.Plants);

        yard.Until(() => yard.Sounds.Contains("根除者号角"));
        yard.Tick();

        var summoned = yard.Units.Where(unit => !unit.判断_Boss).ToList();
        Assert.Equal(3, summoned.Count);
        // The boss fights for the plants here, so the check on the side shows that summoned units
        // take it from the boss and not from their own kind.
        Assert.All(summoned, unit => Assert.True(unit is { 判断_阵营: Side.Plants, 判断_前进方向: -1, 判断_行: > 0 }));
        Assert.All(summoned, unit => Assert.InRange(boss.X - unit.X, 0, 5));
    }

    /// <summary>
    /// The huge health keeps a wall standing through a whole attack, so that Harm gives the full
    /// damage dealt.
    /// </summary>
    static Data_单位主属性 Wall(Yard yard, int row, int column) => yard.Put("坚果墙", row, column, unit => unit.FullHealth = 100_000);

    /// <summary>Lets a boss in row 4 draw until it draws the attack, and waits for that attack and its shots to end.</summary>
    static void Perform(Yard yard, string attack, Action<Data_单位主属性>? before = null)
    {
        var boss = yard.Spawn(Boss, 4, x: 10.5f);
        // This condition also acts: whenever the state is not the wanted one, it puts the boss
        // back to "stand" with a full interval and no target, which makes it draw again at once.
        yard.Until(() =>
        {
            if (boss.状态机_状态 == attack)
                return true;
            (boss.状态机_状态, boss.攻击_间隔, boss.判断_当前目标) = ("stand", boss.攻击_间隔上限, null);
            return false;
        });
        before?.Invoke(boss);
        yard.Until(() => boss.状态机_状态 == "stand");
        Assert.Equal(0, boss.攻击_间隔);
        // The boss returns to "stand" while shots may still be in the air, so their landing is
        // waited for before harm is read.
        yard.Wait(2);
    }
}
