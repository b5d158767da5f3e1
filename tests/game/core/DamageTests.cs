namespace Hedgerow.Tests;

public sealed class DamageTests
{
    static readonly DamageKind Shot = new(切割, 物理, 直线弹药), Bite = new(切割, 物理, 啃食近战);

    /// <summary>A hit of 100 on a unit with 1000 health and the given armour, and what it costs.</summary>
    sealed record Case(float Armour, float ArmourLost, float HealthLost, Action<Data_单位主属性>? With = null, DamageKind? Kind = null)
    {
        public bool FromBehind { get; init; }
        public bool Pierces { get; init; }
    }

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

    [Fact]
    public void Some_shots_meet_every_resistance_twice()
    {
        var unit = Victim(0, victim => victim.属性修正_穿刺抗性 = 0.5f);
        var shot = yard.World.Create("shot").Add(new Data_子弹主属性 { 特性_双倍抗性 = true });
        输出.输出_伤害(shot.Object, unit.Object, 100, 刺穿, 物理, 直线弹药, false);
        Assert.Equal(975, unit.生命值_当前值);
    }

    [Fact]
    public void Armour_only_damage_overdraws_the_armour_and_spares_the_health()
    {
        var unit = Victim(5, victim => victim.防具_修正_火焰抗性 = victim.防具_修正_元素抗性 = 0);
        输出.输出_防具伤害(unit.Object, unit.Object, 20, 元素, 火焰, 范围伤害);
        Assert.Equal((-15f, 1000f), (unit.防具_当前值, unit.生命值_当前值));
    }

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
        yard.Strike(yard.Dummy(1, 0, health: 100), 500, Shot);
        for (var bitten = start; bitten < 20; bitten++)
        {
            Assert.Equal((true, bitten), (card.无法使用, card.资源_初始价格));
            var zombie = yard.Dummy(1, 0, health: 100);
            yard.Strike(zombie, 50, Bite);
            yard.Strike(zombie, 50, Bite);
        }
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
        for (var hit = 0; hit < 3; hit++)
            viral.Strike(zombie, 5000);
        viral.Tick(2);

        Assert.Equal(Enumerable.Repeat(left, count), viral.Zombies.Select(unit => unit.标签));
        Assert.All(viral.Zombies, unit => Assert.True(unit is { 判断_行: 1 or 2, 判断_前进方向: -1 }));
    }

    static void Door(Data_单位主属性 unit) => (unit.防具_特性_仅前端保护, unit.属性修正_正面物理抗性) = (true, 0.5f);

    Data_单位主属性 Victim(float armour, Action<Data_单位主属性>? with = null) => yard.Spawn("普通僵尸", row: 3, x: 5, unit =>
    {
        (unit.FullHealth, unit.FullArmour, unit.防具_名称) = (1000, armour, "甲");
        with?.Invoke(unit);
    });
}
