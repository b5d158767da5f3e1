namespace Hedgerow.Tests;

/// <summary>The shots that pierce or leave a status.</summary>
public sealed class StatusShotTests
{
    const float Damage = 80;

    readonly Yard yard = new();

    [Fact]
    public void A_thorn_halves_its_damage_through_four_units_and_vanishes()
    {
        var line = Line(5);
        var thorn = Launch("子弹_荆棘射手", hits: 4);
        yard.Until(() => !thorn.IsFlying);
        yard.Tick();

        Assert.False(thorn.Exists());
        Assert.Equal([80, 40, 20, 10, 0], line.Select(zombie => zombie.Harm()));
    }

    [Theory]
    [InlineData(false, 80, 40)]
    [InlineData(true, 0, 0)]
    public void A_thorn_hurts_both_hat_and_head_unless_the_hat_bounces_it(bool blocks, float headHarm, float harmBehind)
    {
        var (cone, behind) = (yard.Dummy(3, 0, "路障僵尸"), yard.Dummy(3, 3));
        cone.防具_特性_穿透抵挡 = blocks;
        var thorn = Launch("子弹_荆棘射手", hits: 2);
        yard.Until(() => !thorn.IsFlying);
        yard.Tick(2);

        Assert.Equal(blocks, thorn.Exists());
        Assert.Equal((Damage, Damage + headHarm, harmBehind), (cone.防具_上限值 - cone.防具_当前值, cone.Harm(), behind.Harm()));
        yard.Until(() => !thorn.Exists(), within: 1);
    }

    [Fact]
    public void Lemon_slices_share_one_badge_and_make_later_magic_hurt_more()
    {
        var zombie = Line(1)[0];
        Fly(Launch("子弹_魔法柠檬"));
        Fly(Launch("子弹_魔法柠檬"));

        Assert.Equal(Damage * 2.5f, zombie.Harm());
        Assert.Equal(zombie.Top + 0.5f, Assert.Single(yard.All<TX_魔法柠檬Buff>()).高度);
        Assert.InRange(zombie.状态_魔法柠檬BUFF, 4.5f, 5);
    }

    [Theory]
    [InlineData(false, false, -1, true)]
    [InlineData(true, false, -1, false)]
    [InlineData(false, true, -1, false)]
    [InlineData(false, true, 1, true)]
    public void A_shout_enrages_whoever_frost_would_reach(bool immune, bool shielded, int heading, bool enraged)
    {
        var zombie = yard.Dummy(3, 0, "路障僵尸");
        (zombie.特性_免疫冰冻, zombie.判断_前进方向) = (immune, heading);
        zombie.防具_特性_免疫冰冻 = zombie.防具_特性_仅前端保护 = shielded;
        Fly(Launch("子弹_嘈杂石榴"));

        Assert.Equal((Damage, enraged), (zombie.Harm(), zombie.状态_嘈杂石榴BUFF > 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Barbs_mark_only_living_units_that_they_get_into_and_a_block_stops_only_the_sting(bool sting)
    {
        var line = Line(4);
        (line[1].判断_生物, line[2].特性_穿透抵挡) = (false, true);
        var badge = Shipped.Content.Get<Template>(sting ? "Tx_特效_毒蝎草Buff" : "TX_荆棘剑龙Buff");
        var barb = yard.World.Create("barb", Muzzle, layer: Layers.Shot);
        var shot = barb.Add(new Data_子弹主属性());
        barb.Add(new Box { Size = new(1.8f, 1.2f) });
        barb.Add(new Rig { Definition = Shipped.Content.Get<RigDefinition>("荆棘射手子弹") });
        barb.Add<Barb>(sting ? new BAI_毒蝎草子弹ai { 物体_BUFF = badge } : new BAI_荆棘剑龙子弹ai { 物体_BUFF = badge });
        Fly(Aimed(shot, hits: 4));

        Assert.Equal([Damage, Damage, Damage, sting ? 0 : Damage], line.Select(zombie => zombie.Harm()));
        Assert.Equal([true, false, false, !sting], line.Select(zombie => (sting ? zombie.状态_毒蝎草毒素 : zombie.状态_荆棘剑龙BUFF) > 0));
    }

    Vector2 Muzzle => new(-5, yard.Ui.Field.Rows[2] - 0.5f);

    Data_单位主属性[] Line(int count) => [.. Enumerable.Range(0, count).Select(i => yard.Dummy(3, i * 2))];

    Data_子弹主属性 Launch(string template, int hits = 1) =>
        Aimed(yard.World.Create<Data_子弹主属性>(Shipped.Content.Get<Template>(template), Muzzle), hits);

    void Fly(Data_子弹主属性 shot) => yard.Until(() => !shot.Exists());

    static Data_子弹主属性 Aimed(Data_子弹主属性 shot, int hits)
    {
        (shot.判断_阵营, shot.生命值_当前值, shot.攻击_伤害值, shot.移动_方向, shot.移动_移动速度) = (Side.Plants, hits, Damage, Vector2.UnitX, 15);
        return shot;
    }
}
