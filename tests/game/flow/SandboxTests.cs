/*
 * Plays the sandbox, on a field that has water, through taps, keys and typed text, then compares
 * the units that appear with what the panel was told. xUnit builds the class anew for each case,
 * so the constructor walks from the main menu into the sandbox each time and no case inherits
 * another's field or hand. A case usually picks a card with Select, changes settings with Type and
 * Choose, then taps a cell. That order matters, because picking a card fills fields such as health
 * and size and would replace what was typed before.
 */
using System.Globalization;

namespace Hedgerow.Tests;

public sealed class SandboxTests
{
    const int LandRow = 2, WaterRow = 3;

    readonly Visitor player = new(SceneNames.MainMenu);

    public SandboxTests()
    {
        player.Tap("沙盒模式");
        player.Tap("水渠");
    }

    [Theory]
    [InlineData(LandRow)]
    [InlineData(WaterRow)]
    public void Every_plant_and_zombie_can_be_placed_by_taps_and_stays_unless_it_walks_and_cannot_swim(int row)
    {
        foreach (var entry in AlmanacEntry.InOrder(Shipped.Content))
        {
            // Stacking lifts the rules that ask for a base plant, a king, a sleeper or water.
            player.Tap("植物叠加");
            // On the water row a lily pad goes down first as a base, except when the entry is the
            // pad itself.
            if (row == WaterRow && entry.Name != "睡莲")
                Place("睡莲", row, 5);
            Choose("阵营", entry.IsZombie ? 1 : 0);
            var unit = Place(entry.Name, row, 5);
            // The short wait gives a walker time to meet the water, so that the check below can
            // find it gone.
            player.Wait(0.1f);
            var flies = Shipped.Unit(entry.Name).Is(Kinds.低空 | Kinds.飞行);
            // Four things must hold together: the water row, a unit that moves, no ability to
            // enter water, and neither of the two flying kinds. A plant that stands still
            // therefore stays on either row.
            var drowns = row == WaterRow && unit is { 判断_移动型单位: true, 特性_可下水: false } && !flies;
            Assert.Equal((entry.Name, !drowns, row), (unit.标签, unit.Exists(), unit.判断_行));
            Assert.Equal(entry.Template.Unit()!.判断_阵营, unit.判断_阵营);

            player.Tap("清空");
            Assert.Empty(player.Units);
        }
    }

    [Fact]
    public void Placing_is_free_and_keeps_the_card_in_hand_but_the_planting_rules_hold_until_stacking_is_on()
    {
        Place("豌豆射手", LandRow, 1);
        // Of these three taps only the first plants: the second finds the cell taken and the third
        // is on water. With the one from Place that makes 2 units, and the sun still stands at its
        // maximum.
        foreach (var (row, column) in new[] { (LandRow, 2), (LandRow, 2), (WaterRow, 2) })
            player.TapCell(row, column);
        Assert.Equal((2, Mannger_UI管理器.MostSun), (player.Units.Count(), player.Ui.资源_阳光));

        player.Tap("植物叠加");
        player.TapCell(LandRow, 2);
        // Stacking let a second plant into column 2, so three stand here. The shovel takes one
        // plant a tap and stays in hand, so two taps leave 1.
        player.Tap("铲子");
        player.TapCell(LandRow, 1);
        player.TapCell(LandRow, 2);
        player.Tick();
        Assert.Single(player.Units);
    }

    [Fact]
    public void A_card_fills_the_fields_and_what_is_then_typed_and_ticked_goes_into_the_unit()
    {
        var template = Shipped.Unit("路障僵尸");
        Select("路障僵尸");
        // The unit holds its size as a factor and the field shows a percentage, hence the 100. The
        // card does not fill 攻速 %.
        Assert.Equal(
            [Numerals.Of(template.生命值_上限值), Numerals.Of(template.防具_上限值), Numerals.Of(template.属性修正_尺寸 * 100), ""],
            new[] { "生命值", "防具值", "尺寸 %", "攻速 %" }.Select(name => Input(name).Text));

        string[] fields = ["生命值", "临界值", "防具值", "攻击力", "移动速度", "移速 %", "攻速 %", "攻击范围", "尺寸 %"];
        foreach (var (field, text) in fields.Zip(["900", "40", "70", "33", "1.5", "200", "50", "3", "150"]))
            Type(field, text);
        Choose("阵营", 1);
        Choose("方向", 1);
        foreach (var toggle in new[] { "无法移动", "无法攻击", "无敌" })
            player.Tap(toggle);
        player.TapCell(LandRow, 5);

        var unit = player.Units.Single();
        // One field can feed two values: 900 becomes both full and current health, and 70 both
        // full and current armour. Percentages are divided by 100, so 200 gives 2 and 50 gives
        // 0.5. Option 1 of 方向 is heading -1.
        Assert.Equal(
            [900, 900, 40, 70, 70, 33, 1.5f, 2, 0.5f, 3, 1.5f, Side.Zombies, -1],
            [
                unit.生命值_上限值, unit.生命值_当前值, unit.生命值_临界值, unit.防具_上限值, unit.防具_当前值, unit.攻击_伤害值, unit.移动_移动速度,
                unit.状态_移动动画, unit.状态_攻击动画, unit.攻击_范围, unit.属性修正_尺寸, unit.判断_阵营, unit.判断_前进方向,
            ]);
        Assert.True(unit is { 状态_无法移动: true, 状态_无法攻击: true, 特征_无敌: true });

        // A tap on the card already in hand empties the fields that belong to the unit; of the
        // nine, just 移速 % and 攻速 % keep what was typed.
        player.Tap("路障僵尸");
        Assert.Equal(["200", "50"], fields.Select(name => Input(name).Text).Where(text => text != ""));
    }

    [Theory]
    [InlineData("0", SandboxPanel.SmallestSize / 100, "10", false)]
    [InlineData("-50", SandboxPanel.SmallestSize / 100, "10", false)]
    [InlineData("62.5", 0.625f, "62.5", false)]
    [InlineData("1e99", 10, "1000", false)]
    [InlineData("", 1, "", false)]
    [InlineData("62,5", 1, "62,5", true)]
    [InlineData("big", 1, "big", true)]
    [InlineData("NaN", 1, "NaN", true)]
    [InlineData("Infinity", 1, "Infinity", true)]
    public void A_size_is_held_to_its_range_and_what_is_no_number_is_refused_in_any_locale(string text, float size, string shown, bool refused)
    {
        var usual = CultureInfo.CurrentCulture;
        // Here the comma is the decimal sign and the point groups digits, so parsing by the
        // current culture would read 62.5 as 625 and accept 62,5.
        CultureInfo.CurrentCulture = new("") { NumberFormat = new() { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        try
        {
            Select("普通僵尸");
            Assert.DoesNotContain(',', Input("移动速度").Text);
            Type("尺寸 %", text);
            player.TapCell(LandRow, 5);
            player.Wait(3);
        }
        finally
        {
            // Restored even when a step throws, or the culture would carry over to whatever runs
            // next on this thread.
            CultureInfo.CurrentCulture = usual;
        }

        var unit = player.Units.Single();
        Assert.Equal((size, shown, refused), (unit.属性修正_尺寸, Input("尺寸 %").Text, Input("尺寸 %").Tint != Color.White));
        // A NaN or an infinity in one term carries into the sum, so one check covers the position,
        // the box and the animation speed.
        Assert.True(float.IsFinite(unit.X + unit.Object.Require<Box>().Size.Y + unit.Data_Arm!.TimeScale));
    }

    [Theory]
    [InlineData("攻击力", "-33", -33, "-33")]
    [InlineData("临界值", "-40", -40, "-40")]
    [InlineData("移动速度", "-1.5", -1.5f, "-1.5")]
    [InlineData("攻速 %", "-50", -0.5f, "-50")]
    [InlineData("生命值", "1e99", 1e9f, "1e9")]
    [InlineData("攻击范围", "-1e99", -1e9f, "-1e9")]
    [InlineData("移动速度", "-5000", -1000, "-1000")]
    [InlineData("移速 %", "1e6", 100, "10000")]
    public void Any_number_is_taken_below_zero_too_and_one_beyond_its_range_is_held_at_the_end_the_field_then_shows(
        string field, string text, float taken, string shown)
    {
        Select("普通僵尸");
        Type(field, text);
        // While the field is being edited it keeps the text as typed and only its tint warns that
        // the value will be held. After the unit is placed, the last assertion expects the held
        // value as text and the plain tint again.
        Assert.Equal((text, shown != text), (Input(field).Text, Input(field).Tint != Color.White));
        player.TapCell(LandRow, 5);
        player.Tick();

        var unit = player.Units.Single();
        var reads = new Dictionary<string, float>
        {
            ["攻击力"] = unit.攻击_伤害值,
            ["临界值"] = unit.生命值_临界值,
            ["移动速度"] = unit.移动_移动速度,
            ["攻速 %"] = unit.状态_攻击动画,
            ["生命值"] = unit.生命值_上限值,
            ["攻击范围"] = unit.攻击_范围,
            ["移速 %"] = unit.状态_移动动画,
        };
        Assert.Equal((taken, shown, Color.White), (reads[field], Input(field).Text, Input(field).Tint));
    }

    /// <summary>The miner digs from the moment it is placed, so its first move already passes the border.</summary>
    [Theory]
    [InlineData("-1000", "2000", 0)]
    [InlineData("-170", "10000", 0)]
    [InlineData("-1", "100", 1)]
    public void A_unit_that_leaves_the_field_on_the_tick_it_is_placed_is_taken_by_the_border(string speed, string pace, int left)
    {
        Select("矿工僵尸");
        // Both speeds and both paces lie within the ranges that the fields accept, so they reach
        // the unit as typed.
        Type("移动速度", speed);
        Type("移速 %", pace);
        player.TapCell(LandRow, 5);
        player.Tick();
        Assert.Equal(left, player.Units.Count());
    }

    [Fact]
    public void The_switches_stop_time_and_bring_the_night()
    {
        player.Tap("加速");
        player.Tap("定格");
        Assert.Equal(0, player.Battle.游戏属性_游戏速度);
        // Leaving the freeze gives speed 1, not the faster speed that was on before it.
        player.Tap("定格");
        Assert.Equal(1, player.Battle.游戏属性_游戏速度);

        Assert.Equal("sj", Place("小喷菇", LandRow, 1).状态机_状态);
        player.Tap("白天");
        // The same card starts in another state once the switch is tapped, which shows that a
        // newly placed unit goes by the new time of day.
        Assert.Equal("stand", Place("小喷菇", LandRow, 2).状态机_状态);
    }

    /// <summary>Escape leaves the list first, as it leaves a field first; Space pauses at once.</summary>
    [Theory]
    [InlineData("阵营", Key.Escape)]
    [InlineData("阵营", Key.Space)]
    [InlineData("方向", Key.Escape)]
    [InlineData("方向", Key.Space)]
    public void The_pause_closes_an_open_list_and_a_press_on_the_pause_never_reaches_the_list(string name, Key key)
    {
        var list = (DropDown)player.World.Ui.Find(name)!;
        player.Tap(list);
        player.Press(key);
        if (key is Key.Escape)
        {
            Assert.False(player.Ui.IsPaused);
            player.Press(Key.Escape);
        }
        Assert.True(player.Ui.IsPaused);

        // Taps the place where option 1 was shown. Index must still be 0 after the game resumes,
        // so the tap neither chose the option then nor was kept for later.
        player.Tap(list.BoundsOfOption(1).Centre);
        player.Tap("继续游戏");
        Assert.Equal((false, 0), (player.Ui.IsPaused, list.Index));
    }

    InputField Input(string name) => (InputField)player.World.Ui.Find(name)!;

    void Type(string field, string text)
    {
        player.Tap(field);
        // Backspace deletes what is before the caret, so the caret must be at the end for the loop
        // to empty the field.
        player.Press(Key.End);
        while (Input(field).Text != "")
            player.Press(Key.Backspace);
        player.World.Input.Type(text);
        player.Tick();
    }

    void Choose(string list, int option)
    {
        player.Tap(list);
        player.Tap(((DropDown)player.World.Ui.Find(list)!).BoundsOfOption(option).Centre);
    }

    void Select(string card)
    {
        // Turns at most 20 pages, so a card that is nowhere ends the search instead of hanging the
        // test.
        for (var turns = 0; turns < 20 && player.Reachable(card) is null; turns++)
            player.Tap("▶");
        // A card already in hand is left alone, because a second tap would put it down again.
        if (player.Ui.全局_当前选择卡槽?.Card!.Tag != card)
            player.Tap(card);
    }

    Data_单位主属性 Place(string card, int row, int column)
    {
        Select(card);
        // The list is a snapshot from before the tap; the new unit is whatever is in the battle
        // now but not in it. Matching the tag as well passes over other units that arrive with it,
        // and finding none means that the cell refused the card.
        var before = player.Units.ToList();
        player.TapCell(row, column);
        return player.Battle.Obj总单位集.Except(before).FirstOrDefault(unit => unit.标签 == card) ?? throw new($"{card} was refused.");
    }
}
