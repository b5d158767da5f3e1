/*
 * Checks what a hit costs a unit in armour and health by striking a unit prepared for one case and
 * comparing what is left. Victim spawns a zombie with 1000 health and the armour asked for and
 * lets the case alter it; Strike or a direct call on 输出 then delivers the damage. Cases, Hits and
 * Guards hold delegates under readable names, and the theories receive a name and look the rest
 * up. xUnit makes a new instance of the class for each test case, so the field yard starts fresh
 * and no damage carries over.
 */
namespace Hedgerow.Tests;

public sealed class DamageTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so these two must stay above
    /// Cases, which reads them while it is being built.
    /// </summary>
    static readonly DamageKind Shot = new(切割, 物理, 直线弹药), Bite = new(切割, 物理, 啃食近战);

    /// <summary>A hit of 100 on a unit with 1000 health and the given armour, and what it costs.</summary>
    sealed record Case(float Armour, float ArmourLost, float HealthLost, Action<Data_单位主属性>? With = null, DamageKind? Kind = null)
    {
        /// <summary>
        /// Left false, the hit comes from the front, where the door and the front resistance count:
        /// 30 goes to the armour and 70 × 0.5 = 35 to the health. From behind the health loses the
        /// full 100.
        /// </summary>
        public bool FromBehind { get; init; }
        public bool Pierces { get; init; }
    }

    /// <summary>
    /// Resistances are factors on the damage, so 0.5 halves it and 3 triples it. Armour comes first
    /// and the body gets the rest: with 30 armour and both factors at 0.5, 100 becomes 50, the
    /// armour takes 30, and the remaining 20 is halved to 10. Elemental fire meets two body
    /// factors, 100 × 0.5 × 3 = 150. A lob or a blast from behind still loses 30 to the door, but
    /// its other 70 skips the front resistance.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["armour takes it first"] = new(30, 30, 70),
        ["armour takes it exactly"] = new(100, 100, 0),
        ["nameless armour takes nothing"] = new(30, 0, 100, unit => unit.防具_名称 = ""),
        ["piercing passes armour"] = new(500, 0, 100) { Pierces = true },
        ["what armour lets through meets the body's resistance too"] =
            new(30, 30, 10, unit => unit.防具_修正_切割抗性 = unit.属性修正_物理抗性 = 0.5f),
        ["a door and the front resistance face forwards"] = new(30, 30, 35, Door),
        ["and are both missed from behind"] = new(30, 0, 100, Door) { FromBehind = true },
        ["a lob meets the door from anywhere"] = new(30, 30, 70, Door, Shot with { 弹药类型 = 投掷弹药 }) { FromBehind = true },
        ["so does a blast"] = new(30, 30, 70, Door, Shot with { 弹药类型 = 范围伤害 }) { FromBehind = true },
        ["melee resistance"] = new(0, 0, 25, unit => unit.属性修正_近战抗性 = 0.25f, Bite),
        ["elemental fire"] = new(0, 0, 150, unit => (unit.属性修正_元素抗性, unit.属性修正_火焰抗性) = (0.5f, 3), new(元素, 火焰, 范围伤害)),
        ["venom ignores the body's resistance on armour"] = new(500, 100, 0, unit => unit.属性修正_毒液抗性 = 0, new(元素, 毒液, 范围伤害)),
        ["frost makes brittle"] = new(0, 0, 120, unit => unit.状态_冰冻 = 9, new(钝伤, 物理, 直线弹药)),
        ["a shield guards health but not armour"] = new(30, 30, 0, unit => unit.状态_Z护盾 = 9),
        ["invincible"] = new(30, 0, 0, unit => unit.特征_无敌 = true),
        ["immune"] = new(30, 0, 0, unit => unit.状态_免疫伤害 = true),
    };

    readonly Yard yard = new();

    /// <summary>
    /// Hands out keys because xUnit can serialise a string but not a Case, which carries a
    /// delegate.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hit_costs(string name)
    {
        var expected = Cases[name];
        var unit = Victim(expected.Armour, expected.With);

        yard.Strike(unit, 100, expected.Kind ?? Shot, expected.FromBehind, expected.Pierces);

        Assert.Equal(expected.ArmourLost, expected.Armour - unit.防具_当前值, 0.01f);
        Assert.Equal(expected.HealthLost, 1000 - unit.生命值_当前值, 0.01f);
    }

    /// <summary>
    /// The trait applies the same factor twice: 100 × 0.5 × 0.5 = 25, which leaves 975. It sits on
    /// the shot, so the shot's object is passed as the source of the damage.
    /// </summary>
    [Fact]
    public void Some_shots_meet_every_resistance_twice()
    {
        var unit = Victim(0, victim => victim.属性修正_穿刺抗性 = 0.5f);
        var shot = yard.World.Create("shot").Add(new Data_子弹主属性 { 特性_双倍抗性 = true });
        输出.输出_伤害(shot.Object, unit.Object, 100, 刺穿, 物理, 直线弹药, false);
        Assert.Equal(975, unit.生命值_当前值);
    }

    /// <summary>
    /// The armour's fire and elemental factors of 0 do not stop this kind of damage: the full 20
    /// comes off 5 and leaves -15. The overdraft stays on the armour as a negative number and is
    /// not passed on to the health.
    /// </summary>
    [Fact]
    public void Armour_only_damage_overdraws_the_armour_and_spares_the_health()
    {
        var unit = Victim(5, victim => victim.防具_修正_火焰抗性 = victim.防具_修正_元素抗性 = 0);
        输出.输出_防具伤害(unit.Object, unit.Object, 20, 元素, 火焰, 范围伤害);
        Assert.Equal((-15f, 1000f), (unit.防具_当前值, unit.生命值_当前值));
    }

    /// <summary>Ways by which a hit of the given power reaches a unit, set up as the sandbox allows; each returns the unit hit.</summary>
    static readonly Dictionary<string, Func<Yard, float, Data_单位主属性>> Hits = new()
    {
        ["a pea on a bucket"] = (yard, power) =>
        {
            yard.Put("豌豆射手", 1, 1, pea => pea.攻击_伤害值 = power);
            return yard.Dummy(1, yard.ColumnX(4), "铁桶僵尸");
        },
        ["a cherry bomb on a cone"] = (yard, power) => Bomb(yard, power, yard.Dummy(2, yard.ColumnX(5), "路障僵尸")),
        ["a cherry bomb on a zombie without armour"] = (yard, power) => Bomb(yard, power, yard.Dummy(2, yard.ColumnX(5))),
        ["a zombie's cherry bomb on a lily pad"] = (yard, power) => Bomb(yard, power, yard.Put("睡莲", 3, 5), Side.Zombies),
        ["a bite on a shield"] = (yard, pace) =>
        {
            var shield = yard.Put("大盾蕨", 1, 3);
            // The number is no damage here but goes into the biter's 状态_攻击动画, so a negative one
            // tests a bite driven backwards.
            yard.Spawn("普通僵尸", 1, yard.ColumnX(4), zombie => zombie.状态_攻击动画 = pace);
            return shield;
        },
    };

    [Theory]
    [InlineData("a pea on a bucket", -20)]
    [InlineData("a pea on a bucket", 20)]
    [InlineData("a cherry bomb on a cone", -1e9f)]
    [InlineData("a cherry bomb on a cone", 1e9f)]
    [InlineData("a cherry bomb on a zombie without armour", -1e9f)]
    [InlineData("a cherry bomb on a zombie without armour", 1e9f)]
    [InlineData("a zombie's cherry bomb on a lily pad", -1e9f)]
    [InlineData("a zombie's cherry bomb on a lily pad", 1e9f)]
    [InlineData("a bite on a shield", -100)]
    [InlineData("a bite on a shield", 1)]
    public void A_hit_below_zero_mends_nothing_and_gives_no_armour(string name, float power)
    {
        var pond = new Yard(SceneNames.Backyard);
        var unit = Hits[name](pond, power);
        pond.Wait(20);

        // The positive rows prove that each set-up really delivers its hit. Without them, the
        // check that nothing changed would also pass for a hit that missed.
        if (power > 0)
            Assert.True(unit.Harm() > 0, "the hit never arrived");
        else
            Assert.Equal((unit.防具_上限值, unit.生命值_上限值), (unit.防具_当前值, unit.生命值_当前值));
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a test for damage &lt;= 0 does not catch it, while a
    /// test for !(damage &gt; 0) does. The rows without armour send the same values straight at the
    /// body.
    /// </summary>
    [Theory]
    [InlineData(-20, 5)]
    [InlineData(float.NaN, 5)]
    [InlineData(0, 5)]
    [InlineData(-20, 0)]
    [InlineData(float.NaN, 0)]
    public void A_message_of_no_positive_hit_leaves_armour_and_health_as_they_were(float damage, float armour)
    {
        var unit = Victim(armour);
        yard.Strike(unit, damage);
        输出.输出_防具伤害(unit.Object, unit.Object, damage, 爆炸, 物理, 范围伤害);
        Assert.Equal((armour, 1000f), (unit.防具_当前值, unit.生命值_当前值));
    }

    /// <summary>What stands between a hit and a unit's health of 1000, with the armour it wears; none lets a hit through.</summary>
    static readonly Dictionary<string, (float Armour, Action<Data_单位主属性>? With)> Guards = new()
    {
        ["nothing"] = (0, null),
        ["armour alone"] = (30, null),
        ["a Z shield"] = (0, unit => unit.状态_Z护盾 = 9),
        ["the cosmic nut's shield"] = (0, unit => unit.状态_宇宙坚果BUFF = 9),
        ["a Z shield on a body that takes double"] = (0, unit => (unit.状态_Z护盾, unit.属性修正_物理抗性) = (9, 2)),
        ["a body that takes no cutting"] = (0, unit => unit.属性修正_切割抗性 = 0),
        ["armour before a body that takes no cutting"] = (30, unit => unit.属性修正_切割抗性 = 0),
        ["armour that takes no cutting before a Z shield"] = (30, unit => (unit.防具_修正_切割抗性, unit.状态_Z护盾) = (0, 9)),
    };

    public static TheoryData<string, float> GuardsAndHits
    {
        get
        {
            var cases = new TheoryData<string, float>();
            foreach (var guard in Guards.Keys)
            {
                // A foreach gives a collection expression no target type, hence the cast.
                foreach (var hit in (float[])[float.PositiveInfinity, float.MaxValue, 1e30f, float.NegativeInfinity, float.NaN])
                    cases.Add(guard, hit);
            }
            return cases;
        }
    }

    /// <summary>
    /// The sizes strain float arithmetic: infinity times a factor of 0 is NaN, infinity minus
    /// infinity is NaN, and float.MaxValue times the factor 2 overflows to infinity.
    /// </summary>
    [Theory]
    [MemberData(nameof(GuardsAndHits))]
    public void No_hit_of_any_size_makes_health_or_armour_no_number(string guard, float hit)
    {
        var (armour, with) = Guards[guard];
        var unit = Victim(armour, with);
        // Guards without a delegate are bare or wear just 30 armour, so a huge positive hit must
        // beat them; behind the others health must stay at 1000. NaN > 0 is false, so NaN joins
        // the negative hits in the branch that expects no loss.
        var guarded = with is not null;

        yard.Strike(unit, hit, Shot);
        输出.输出_防具伤害(unit.Object, unit.Object, hit, 切割, 物理, 直线弹药);

        Assert.True(float.IsFinite(unit.生命值_当前值) && float.IsFinite(unit.防具_当前值), $"{unit.生命值_当前值}, {unit.防具_当前值}");
        if (hit > 0 && !guarded)
            Assert.True(unit.IsBeaten);
        else
            Assert.Equal(1000, unit.生命值_当前值);
    }

    [Theory]
    [InlineData(-50)]
    [InlineData(float.NaN)]
    public void A_shot_below_zero_fills_no_balloon(float damage)
    {
        var flier = yard.Dummy(3, 5, "气球僵尸").Object.Require<AI_气球僵尸ai>();
        yard.Strike(flier.Data_主属性, damage, new(刺穿, 物理, 直线弹药));
        // Subtracting a negative hit would lift the balloon's health above its limit, and NaN
        // would spread into it; equality with the limit rules out both.
        Assert.Equal(flier.气球生命值上限, flier.气球生命值);
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.MaxValue)]
    public void An_endless_shot_pops_every_balloon_and_leaves_their_health_a_number(float damage)
    {
        var flier = yard.Dummy(3, 5, "气球僵尸").Object.Require<AI_气球僵尸ai>();
        yard.Strike(flier.Data_主属性, damage, new(刺穿, 物理, 直线弹药));
        // The second shot arrives when the health is already used up, so taking an endless amount
        // off twice must still leave a finite number.
        yard.Strike(flier.Data_主属性, damage, new(刺穿, 物理, 直线弹药));
        Assert.True(float.IsFinite(flier.气球生命值) && flier.气球生命值 <= 0, $"{flier.气球生命值}");
    }

    /// <summary>
    /// The amounts differ so that the total tells who got through: 100 from the same side is
    /// dropped and 7 from the plant counts. A total of 107 would mean that the trait did nothing.
    /// </summary>
    [Fact]
    public void Friendly_fire_spares_only_those_with_the_trait_and_only_from_their_own_side()
    {
        var (spared, friend, foe) = (Victim(0, unit => unit.特性_不受友方伤害 = true), yard.Dummy(1, 0), yard.Put("坚果墙", 1, 1));
        输出.输出_伤害(friend.Object, spared.Object, 100, 爆炸, 物理, 范围伤害, false);
        输出.输出_伤害(foe.Object, spared.Object, 7, 爆炸, 物理, 范围伤害, false);
        Assert.Equal(7, spared.Harm());
    }

    [Fact]
    public void A_substitute_takes_the_damage_alone_and_shares_the_statuses()
    {
        var body = Victim(0);
        var limb = Victim(0, unit => unit.替受伤害 = body);
        yard.Strike(limb, 100);
        limb.Give(Status.冰冻, 3);
        Assert.Equal((0f, 100f, 3f, 3f), (limb.Harm(), body.Harm(), limb.状态_冰冻, body.状态_冰冻));
    }

    [Fact]
    public void The_twentieth_zombie_bitten_down_unlocks_the_banana_and_each_counts_once()
    {
        var card = yard.Lend(Card.Banana);
        var start = card.资源_初始价格;
        // A zombie beaten by a shot must not count; the first round of the loop checks this by
        // finding the tally still at start.
        yard.Strike(yard.Dummy(1, 0, health: 100), 500, Shot);
        for (var bitten = start; bitten < 20; bitten++)
        {
            // While the card is locked, its 资源_初始价格 serves as the tally of zombies bitten down. At
            // the unlocking it becomes a price, 300.
            Assert.Equal((true, bitten), (card.无法使用, card.资源_初始价格));
            var zombie = yard.Dummy(1, 0, health: 100);
            yard.Strike(zombie, 50, Bite);
            yard.Strike(zombie, 50, Bite);
        }
        // Comparing start with 0 also proves that the loop ran exactly 20 rounds.
        Assert.Equal((0, false, 300, card.Card!.资源_图像2), (start, card.无法使用, card.资源_初始价格, card.资源_图像));
    }

    [Theory]
    [InlineData("路障僵尸", "普通僵尸", 2)]
    [InlineData("普通僵尸", "普通小鬼", 2)]
    [InlineData("普通小鬼", "普通小鬼", 1)]
    public void In_the_viral_challenge_a_beaten_zombie_splits_once_however_often_it_is_hit(string kind, string left, int count)
    {
        var viral = new Yard(SceneNames.Viral);
        var zombie = viral.Spawn(kind, row: 1, x: 5);
        // No tick passes between the hits, so the later ones fall on a zombie that is already
        // beaten and must not split it again.
        for (var hit = 0; hit < 3; hit++)
            viral.Strike(zombie, 5000);
        viral.Tick(2);

        Assert.Equal(Enumerable.Repeat(left, count), viral.Zombies.Select(unit => unit.标签));
        Assert.All(viral.Zombies, unit => Assert.True(unit is { 判断_行: 1 or 2, 判断_前进方向: -1 }));
    }

    /// <summary>A cherry bomb of the given power in the middle of the second row, on the given side.</summary>
    static Data_单位主属性 Bomb(Yard yard, float power, Data_单位主属性 victim, int side = Side.Plants)
    {
        // The victim already stands when the bomb is put down, since arguments are evaluated
        // before the call. It is handed back so that an entry of Hits can be a single expression.
        yard.Put("樱桃炸弹", 2, 5, bomb => (bomb.攻击_伤害值, bomb.判断_阵营) = (power, side));
        return victim;
    }

    static void Door(Data_单位主属性 unit) => (unit.防具_特性_仅前端保护, unit.属性修正_正面物理抗性) = (true, 0.5f);

    /// <summary>
    /// The delegate runs after the defaults are set, so a case can override them, as the one with
    /// nameless armour does.
    /// </summary>
    Data_单位主属性 Victim(float armour, Action<Data_单位主属性>? with = null) => yard.Spawn("普通僵尸", row: 3, x: 5, unit =>
    {
        (unit.FullHealth, unit.FullArmour, unit.防具_名称) = (1000, armour, "甲");
        with?.Invoke(unit);
    });
}
