/*
 * Checks how plants pass cosmic charges to each other and what the consumers do with them. Beans,
 * flowers and gourds supply charges; nuts, the apple and the melon take them, and a flower can
 * also relay what it receives. Nuts with room for five serve as gauges, because they keep their
 * charges unless struck. The attack interval counts up towards its upper limit, so a value near
 * zero means just used and a value at the limit means ready.
 */
namespace Hedgerow.Tests;

public sealed class CosmicPlantTests
{
    readonly Yard yard = new();

    [Fact]
    public void A_bean_goes_only_on_a_cosmic_plant_and_gives_three_charges_to_those_near_it_in_its_row()
    {
        Data_单位主属性[] nuts = [Nut(3, 3), Nut(3, 4, charges: 3), Nut(3, 5), Nut(2, 3)];
        yard.Put("豌豆射手", 3, 2);
        Assert.False(yard.TryPlant("宇宙豆", 3, 1));
        Assert.False(yard.TryPlant("宇宙豆", 3, 2));

        var bean = yard.Plant("宇宙豆", 3, 3);
        yard.Until(() => !bean.Exists());

        // The nut under the bean goes from 0 to 3, and its neighbour from 3 to its cap of 5
        // instead of 6. Column 5 is too far away, and row 2 is another row.
        Assert.Equal([3, 5, 0, 0], Charges(nuts));
    }

    [Fact]
    public void Flowers_hand_charges_forward_along_their_row_and_never_back()
    {
        var (behind, nextRow) = (Nut(3, 1), Nut(2, 3));
        var first = yard.Put("宇宙花", 3, 2);
        // The relay's own reload is made very long, so the charge that reaches the nut ahead must
        // be the one handed on by the first flower.
        var relay = yard.Put("宇宙花", 3, 3, unit => unit.攻击_间隔上限 = 1000);
        var ahead = Nut(3, 4);

        yard.Until(() => relay.Shows("外光芒1") == 0);
        Assert.InRange(first.攻击_间隔, 0, 0.1f);
        yard.Until(() => ahead.宇宙能量_当前值 == 1, within: 1);
        yard.Wait(2);

        Assert.Equal([0, 0, 0, 0, 1], Charges(behind, nextRow, first, relay, ahead));
        Assert.Equal(-1, relay.Shows("外光芒1"));
    }

    [Fact]
    public void A_flower_whose_receiver_fills_up_during_the_wind_up_loses_nothing()
    {
        var (nut, flower) = (Nut(3, 3), yard.Put("宇宙花", 3, 2));
        yard.Until(() => flower.状态机_状态 == "attack");

        nut.Charge(5);
        yard.Until(() => flower.状态机_状态 == "stand");

        // The interval still stands at its limit, so the broken-off gift has not cost the flower
        // its reload.
        Assert.True(flower.攻击_间隔 >= flower.攻击_间隔上限);
    }

    [Fact]
    public void A_gourd_fills_the_consumers_of_three_rows_before_a_relay_ahead()
    {
        // The relays cannot attack, so they keep what they get and can be counted at the end.
        Data_单位主属性 Relay(int row, int column) => yard.Put("宇宙花", row, column, unit => unit.状态_无法攻击 = true);
        var (behind, beside, ahead) = (Relay(3, 2), Relay(2, 3), Relay(3, 4));
        var (consumer, twoRowsOff) = (Nut(4, 2, charges: 2), Nut(5, 3));
        var gourd = yard.Put("宇宙葫芦", 3, 3, unit => unit.宇宙能量_当前值 = 8);

        yard.Until(() => !consumer.HasRoom());
        Assert.Equal(0, ahead.宇宙能量_当前值);
        yard.Wait(5);

        // The gourd's 8 charges split into 3 for the consumer, which goes from 2 to 5, 2 for the
        // relay ahead, and 3 kept back. Relays behind or in the next row get none, nor does a
        // consumer two rows off.
        Assert.Equal([3, 2, 0, 0, 0], Charges(gourd, ahead, behind, beside, twoRowsOff));
        Assert.Equal((0, -1), (gourd.Shows("能量2"), gourd.Shows("能量3")));
    }

    [Fact]
    public void Suppliers_outside_any_row_find_nobody()
    {
        var nut = Nut(1, 3);
        // These units report row 0. The nut waits in row 1, right next to it, so a supplier that
        // serves neighbouring rows would find it if row 0 were taken for a real row.
        foreach (var tag in (string[])["宇宙豆", "宇宙花", "宇宙葫芦"])
            Assert.Equal(0, yard.Put(tag, 1, 3, unit => unit.Object.Layer = Layers.UnitInRow).判断_行);

        yard.Wait(6);

        Assert.Equal(0, nut.宇宙能量_当前值);
    }

    [Fact]
    public void A_charged_apple_fires_a_fivefold_shot_through_eight_then_reloads_by_half_and_fires_plainly()
    {
        var zombies = Enumerable.Range(0, 9).Select(i => yard.Dummy(3, -4 + i)).ToList();
        var apple = yard.Put("宇宙苹果", 3, 1, unit => unit.宇宙能量_当前值 = 1);
        Assert.Equal((1, 0), (apple.Shows("指示灯1"), apple.Shows("指示灯2")));

        yard.Until(() => apple.宇宙能量_当前值 == 0);
        // The interval restarts from half its limit, so only the other half has to pass before the
        // next shot.
        Assert.Equal(apple.攻击_间隔上限 / 2, apple.攻击_间隔);
        yard.Until(() => zombies[0].Harm() > apple.攻击_伤害值 * 5);

        // The charged shot costs each of the first eight zombies five times the damage and never
        // reaches the ninth. The plain shot that follows adds one more to the first.
        Assert.Equal([6, 5, 5, 5, 5, 5, 5, 5, 0], zombies.Select(zombie => zombie.Harm() / apple.攻击_伤害值));
    }

    [Fact]
    public void A_stunned_apple_breaks_off_its_spell_and_keeps_the_charge()
    {
        var (apple, zombie) = (yard.Put("宇宙苹果", 3, 1, unit => unit.宇宙能量_当前值 = 1), yard.Dummy(3, -6));
        yard.Until(() => apple.状态机_状态 == "attack_spell");

        apple.Give(Status.眩晕, 3);
        // The stun of 3 seconds still holds after these 2. A charge still in place shows that it
        // is spent on release, not when the spell begins.
        yard.Wait(2);

        Assert.Equal((1, 0), (apple.宇宙能量_当前值, zombie.Harm()));
    }

    [Fact]
    public void The_melon_fires_once_for_free_and_then_once_for_each_charge()
    {
        var (melon, zombie) = (yard.Put("宇宙西瓜", 3, 1), yard.Dummy(3, 8));
        yard.Wait(20);
        Assert.Equal(melon.攻击_伤害值, zombie.Harm());

        melon.Charge(2);
        // Two charges give two more shots, three with the free one. Thirty seconds leave time for
        // a further shot, which must not come.
        yard.Wait(30);

        Assert.Equal((melon.攻击_伤害值 * 3, "stand_tz"), (zombie.Harm(), melon.状态机_状态));
    }

    [Fact]
    public void The_melon_blasts_the_ground_of_its_row_and_stuns_the_living_but_no_boss()
    {
        var damage = yard.Put("宇宙西瓜", 3, 1).攻击_伤害值;
        // By place in the list: a plain target, a boss, a machine, a low flier, one in the next
        // row and one 3 further on. The first three take the damage, and the plain one alone is
        // stunned.
        Data_单位主属性[] zombies =
            [yard.Dummy(3, 0), yard.Dummy(3, 0.5f), yard.Dummy(3, 1), yard.Dummy(3, -1), yard.Dummy(2, 0), yard.Dummy(3, 3)];
        (zombies[1].判断_Boss, zombies[2].判断_生物, zombies[3].判断_碰撞类型) = (true, false, 单位_碰撞类型.低空);

        yard.Until(() => zombies[0].Harm() > 0);

        Assert.Equal([damage, damage, damage, 0, 0, 0], zombies.Select(zombie => zombie.Harm()));
        Assert.Equal([2, 0, 0, 0, 0, 0], zombies.Select(zombie => zombie.状态_眩晕));
    }

    [Fact]
    public void The_nut_spends_its_last_charge_on_a_shield_and_can_then_be_crushed()
    {
        var nut = Nut(3, 3, charges: 1);
        Assert.Equal((true, 1, -1), (nut.特性_免疫碾压秒杀, nut.Shows("灯1"), nut.Shows("护盾")));

        yard.Strike(nut, 1500);
        yard.Tick();

        // With its last charge gone the nut loses its immunity to crushing, yet the shield has
        // swallowed the whole blow of 1500.
        Assert.Equal((false, 0, 0, 0), (nut.特性_免疫碾压秒杀, nut.Shows("灯1"), nut.Shows("护盾"), nut.Harm()));
        Assert.Equal(2, yard.Until(() => nut.Shows("护盾") == -1), 0.1);
    }

    static IEnumerable<int> Charges(params Data_单位主属性[] units) => units.Select(unit => unit.宇宙能量_当前值);

    /// <summary>A receiver with room for five charges, which spends none of them by itself.</summary>
    Data_单位主属性 Nut(int row, int column, int charges = 0) =>
        yard.Put("宇宙坚果", row, column, unit => (unit.宇宙能量_上限值, unit.宇宙能量_当前值) = (5, charges));
}
