/*
 * Checks what each status does to a unit, how long it lasts, and how it shows. Readings turns a
 * unit into a list of factors that are 1 when nothing affects it, and Changes prints those that
 * differ, so an expected string also proves that no other listed factor moved. Statuses are
 * started with Give or by writing their field, and Wait or Until then lets them run. Later tests
 * cover stacking, game speed, tints, visuals and the spread of poison.
 */
namespace Hedgerow.Tests;

public sealed class StatusTests
{
    /// <summary>Short names for what a status may change.</summary>
    static readonly (string Name, Func<Data_单位主属性, float> Read)[] Readings =
    [
        ("global", u => u.属性修正_全局速度), ("move", u => u.属性修正_移动速度), ("rate", u => u.属性修正_攻击速度),
        ("power", u => u.属性修正_伤害值), ("base", u => u.攻击_伤害值 / u.攻击_初始伤害值),
        ("taken", u => u.状态_伤害抗性), ("physical", u => u.状态_物理抗性), ("magic", u => u.状态_魔法抗性),
        ("blast", u => u.状态_爆炸抗性), ("fire", u => u.状态_火焰抗性), ("pierce", u => u.状态_穿刺抗性), ("cut", u => u.状态_切割抗性),
        ("blunt", u => u.状态_钝击抗性), ("venom", u => u.状态_毒液抗性), ("alpha", u => u.颜色_透明度),
        ("seen", u => u.特性_无法被单位检测 && u.特性_无法被子弹检测 ? 0 : 1),
        ("walks", u => u.特征_无法移动 ? 0 : 1), ("attacks", u => u.特征_无法攻击 ? 0 : 1),
    ];

    readonly Yard yard = new();

    [Theory]
    [InlineData("电磁", true, "global=0")]
    [InlineData("眩晕", true, "global=0")]
    [InlineData("蒲公英花粉", true, "global=0")]
    [InlineData("超新星晕眩", true, "global=0")]
    [InlineData("大蒜晕眩", false, "global=0")]
    [InlineData("蝴蝶兰加速", true, "global=1.5")]
    [InlineData("双子向日葵BUFF", true, "global=1.35")]
    [InlineData("骑士狂暴", true, "global=3")]
    [InlineData("冰冻", true, "global=0.5 blunt=1.2")]
    [InlineData("豌豆田BUFF", true, "rate=1.25")]
    [InlineData("野虎草BUFF", false, "rate=1.75")]
    [InlineData("橄榄球巨尸狂暴", true, "move=4 rate=1.5")]
    [InlineData("嘈杂石榴BUFF", true, "move=2.5 rate=1.5")]
    [InlineData("黏糊", true, "move=0.7")]
    [InlineData("油糊地衣油糊", true, "move=0.7 blast=1.5 fire=1.5")]
    [InlineData("伤残", true, "move=0.75 pierce=1.25 cut=1.25")]
    [InlineData("毒樟木毒素", true, "move=0.75 power=0.75 venom=1.25")]
    [InlineData("恶魔坚果墙诅咒", true, "physical=2")]
    [InlineData("黑暗骑士守护", true, "physical=0.5")]
    [InlineData("天使棉BUFF", true, "physical=0.75")]
    [InlineData("魔法柠檬BUFF", true, "magic=1.5")]
    [InlineData("荆棘剑龙BUFF", true, "pierce=1.5")]
    [InlineData("钢地刺BUFF", true, "pierce=4")]
    [InlineData("Z射线", true, "alpha=0.5 seen=0 walks=0 attacks=0")]
    [InlineData("全息花圈", true, "alpha=0.5 seen=0")]
    [InlineData("忍者隐身", false, "global=1.5 alpha=0.5 seen=0")]
    [InlineData("潜行", false, "seen=0")]
    [InlineData("沉默苹果沉默", false, "attacks=0")]
    [InlineData("胡萝卜角龙防御", false, "taken=0.75")]
    [InlineData("周刊僵尸狂暴", true, "taken=0")]
    [InlineData("Z护盾", true, "taken=0")]
    [InlineData("宇宙坚果BUFF", true, "taken=0")]
    [InlineData("吃了宅宅萝卜", false, "global=2 power=2 taken=0.5")]
    [InlineData("国王菇BUFF", true, "power=1.25")]
    [InlineData("骑士向日葵BUFF", false, "base=1.5 taken=0.64")]
    [InlineData("胡萝卜角龙BUFF", false, "physical=0.64")]
    [InlineData("迅猛萝幼苗BUFF", false, "base=1.5")]
    [InlineData("迅猛萝猎手BUFF", false, "base=1.5")]
    [InlineData("魅惑", false, "")]
    [InlineData("毒蝎草毒素", true, "")]
    public void A_status_changes_just_this_for_as_long_as_it_lasts(string status, bool runsOut, string changes)
    {
        // The body's own piercing factor must stay out of the status reading. If the two were
        // multiplied, a status factor of 4 would read as 4 × 0.25 = 1 and vanish from the list.
        var unit = yard.Spawn("普通僵尸", row: 3, x: 9, zombie => zombie.属性修正_穿刺抗性 = 0.25f);
        // The field is found by its name, so renaming a 状态_ field breaks the row that names it:
        // GetField returns null and the call throws.
        typeof(Data_单位主属性).GetField($"状态_{status}")!.SetValue(unit, 1.5f);

        // 1.4 seconds lies just short of the 1.5 that was set, and the further 0.2 goes just past
        // it. Statuses that do not run out must still show their changes then.
        yard.Wait(1.4f);
        Assert.Equal(changes, Changes(unit));
        yard.Wait(0.2f);
        Assert.Equal(runsOut ? "" : changes, Changes(unit));
    }

    /// <summary>
    /// A count of 5 is cut to 3: the base rises by 3 × 0.35 to 2.05, and damage taken falls to 0.8
    /// × 0.8 × 0.8 = 0.512. A count of 0.2 still works as one whole stack.
    /// </summary>
    [Theory]
    [InlineData(5, "base=2.05 taken=0.512")]
    [InlineData(0.2f, "base=1.35 taken=0.8")]
    public void A_knight_takes_at_most_three_princess_stacks_until_their_timer_ends(float count, string changes)
    {
        var unit = yard.Spawn("普通僵尸", row: 3, x: 9, zombie => zombie.种族_骑士 = true);
        unit.Give(Status.公主向日葵状态, 1);
        // Written after Give, so that it replaces the count Give left, while the one second of
        // running time stays.
        unit.状态_公主向日葵状态 = count;
        yard.Tick();
        Assert.Equal(changes, Changes(unit));
        yard.Wait(1.1f);
        Assert.Equal("", Changes(unit));
    }

    [Fact]
    public void Timers_and_poison_follow_the_game_speed_and_not_the_units_own()
    {
        var unit = yard.Dummy(row: 3, x: 9, health: 1000);
        // The second, shorter dose neither adds to the first nor cuts it: 4 seconds remain. The
        // stun then brings the unit's own speed to 0, which must not hold the poison up.
        unit.Give(Status.榴莲毒素, 4);
        unit.Give(Status.榴莲毒素, 2);
        unit.Give(Status.眩晕, 9);

        yard.Speed = 0;
        yard.Wait(5);
        Assert.Equal(4, unit.状态_榴莲毒素);

        yard.Speed = 2;
        // At double speed the 4 seconds of poison pass in 2. The damage follows the poison's own
        // time, 4 × 35 = 140.
        Assert.Equal(2, yard.Until(() => unit.状态_榴莲毒素 <= 0), 0.02f);
        Assert.Equal(140, unit.Harm(), 1.5f);
    }

    [Fact]
    public void Tints_mix_in_a_fixed_order_and_a_non_entity_takes_only_the_flash()
    {
        // Both get the same two statuses, so the difference in colour comes from 特性_非实体单位 alone.
        var (unit, ghost) = (yard.Dummy(3, 9), yard.Spawn("普通僵尸", 2, 9, zombie => zombie.特性_非实体单位 = true));
        foreach (var victim in new[] { unit, ghost })
        {
            victim.Give(Status.冰冻, 5);
            victim.Give(Status.受伤, 5);
        }
        yard.Wait(2);

        Assert.Equal((new Color(1.5f, 1.5f, 4), new Color(3, 3, 3)), (unit.颜色_当前颜色, ghost.颜色_当前颜色));
        Assert.Equal(4, unit.Data_Arm!.Tint.B, 0.01f);
    }

    [Fact]
    public void One_visual_rides_the_unit_for_as_long_as_the_status_is_refreshed()
    {
        var (unit, visual) = (yard.Spawn("普通僵尸", 3, 9), Shipped.Content.Get<Template>("TX_伤残Buff"));
        unit.Give(Status.伤残, 1, visual);
        unit.Give(Status.伤残, 3, visual);
        // Raised after the visual was made, so the position checked below shows that it follows
        // the unit.
        unit.判断_高度 = 2;
        yard.Wait(2.9f);
        Assert.Equal(unit.Position + new Vector2(0, 2 + unit.Top), Assert.Single(yard.All<StatusVisual>()).Position);

        // 2.9 + 0.2 passes the 3 seconds of the second Give, which outlasted the first.
        yard.Wait(0.2f);
        Assert.Empty(yard.All<StatusVisual>());
    }

    [Fact]
    public void Scorpion_poison_bursts_at_critical_health_onto_the_same_side_nearby()
    {
        // The distances bracket the reach: 5.3 in the next row is hit and 5.5 in the same row is
        // not, nor is a unit two rows away. The plant stands for the other side.
        var (carrier, near, far, twoRowsOff) = (yard.Dummy(3, 0), yard.Dummy(4, 5.3f), yard.Dummy(3, 5.5f), yard.Dummy(5, 0));
        var plant = yard.Put("坚果墙", 3, 5);
        carrier.Give(Status.毒蝎草毒素, 5);
        carrier.生命值_当前值 = carrier.生命值_临界值;
        yard.Tick();

        Assert.False(carrier.Exists());
        Assert.Equal([50, 0, 0, 0], new[] { near, far, twoRowsOff, plant }.Select(unit => unit.Harm()));
        // The burst hands on the poison as well as the 50 damage, with nearly the full 5 seconds
        // left.
        Assert.True(near.状态_毒蝎草毒素 > 4.9f);
    }

    /// <summary>
    /// The comparison with 1 is exact, so a factor must return to precisely 1 when its status ends.
    /// </summary>
    static string Changes(Data_单位主属性 unit) =>
        string.Join(' ', Readings
            .Where(reading => reading.Read(unit) != 1)
            .Select(reading => $"{reading.Name}={Numerals.Of(reading.Read(unit))}"));
}
