/*
 * Makes one random move for each call of Act, through the same taps and keys a player has, apart
 * from a few direct calls that keep the game moving. Act looks up the battle's manager anew each
 * time, since a move may have changed the scene, and then picks cards, fights, or works whatever
 * widget is in reach. Choices come from the random source passed in, so its seed decides them.
 * WorkAny is the common path for widgets and also fills in lists and text fields.
 */
namespace Hedgerow.Workbench;

/// <summary>A player without a plan. It is handed sun and ready cards, so that far more happens than a budget would allow.</summary>
sealed class Monkey(Hand hand, Rng random)
{
    /// <summary>
    /// Texts that a number field may not expect: empty, negative, not a number, with a comma, or
    /// too large, as 1e39 is beyond the greatest float of about 3.4e38.
    /// </summary>
    static readonly string[] OddTexts =
        ["", "0", "0.0001", "1", "7", "50", "300", "999", "10000", "1e9", "1e39", "-5", "NaN", "1,5", "abc"];

    /// <summary>Buttons that end a battle early; pressed as often as the rest, they would leave none any length.</summary>
    static readonly string[] WaysOut = ["离开", "重新开始", "清空"];

    World World => hand.World;

    public void Act()
    {
        // Without a running battle, in a menu, after the end or during a pause, only widgets are
        // worked.
        if (World.Services.Find<Mannger_UI管理器>() is not { 游戏结束: false, IsPaused: false } ui)
            TapAnyWidget();
        else if (ui.Screen.UI_总选卡框.IsShown)
            Pick(ui);
        else
            Fight(ui);
    }

    void Pick(Mannger_UI管理器 ui)
    {
        // Stops as soon as the battle can be started, and after 30 taps in any case, so that an
        // unlucky choice of cards cannot hold up the episode.
        for (var taps = 0; taps < 30 && !ui.Screen.开始战斗按钮.Interactable; taps++)
            hand.Tap(random.Pick(ui.UI_选择卡牌框).View.UI_图像框.Bounds.Centre);
        if (OneIn(4))
            TapAnyWidget();
        else
            hand.Tap(ui.Screen.开始战斗按钮.Bounds.Centre);
    }

    void Fight(Mannger_UI管理器 ui)
    {
        // The limits add up, so < 65 after < 55 is a share of 10 in 100. If the guard on < 77
        // fails, 75 and 76 fall through to < 85, and reaching for sun gets 10 shares instead of 8.
        switch (random.Int(0, 100))
        {
            case < 55: PlantAnything(ui); break;
            case < 65: TapAnyCell(ui); break;
            case < 70: hand.Tap(new Vector2(random.Range(0, Ui.Width), random.Range(100, Ui.Height))); break;
            case < 73: hand.Press(random.Pick([Key.Escape, Key.Space, Key.Enter])); break;
            case < 75: TapAnyPlant(); break;
            case < 77 when ui.无尽模式 && ui.开始战斗: ui.UI_刷怪器.胜利(); break;
            case < 85: hand.ReachForSun(); break;
            default: TapAnyWidget(); break;
        }
        // The move just made may have left the battle, hence the check that ui still exists. At
        // speed 0 the remaining moves would pass with the battle at a standstill.
        if (ui.Exists() && ui.沙盒模式 && hand.Battle.游戏属性_游戏速度 == 0 && OneIn(5))
            ui.Sandbox!.沙盒按钮_暂停();
    }

    void PlantAnything(Mannger_UI管理器 ui)
    {
        var slots = World.Objects.Select(found => found.Get<Data_卡槽>()).OfType<Data_卡槽>().Where(slot => slot.模式_战斗框).ToList();
        if (slots.Count == 0)
            return;
        var slot = random.Pick(slots);
        (ui.资源_阳光, slot.冷却_当前值) = (Math.Max(ui.资源_阳光, slot.资源_价格), slot.Card!.冷却_上限值);
        if (!slot.选中)
            slot.点击();

        // Choosing a card refills the sandbox's fields, so only values typed after it reach the unit.
        while (ui.沙盒模式 && OneIn(2))
            WorkAny(widget => widget is InputField or DropDown);
        TapAnyCell(ui);
    }

    void TapAnyCell(Mannger_UI管理器 ui)
    {
        // Rows and columns count from 1, so the random index is raised by one.
        var (row, column) = (1 + random.Int(0, ui.Field.Rows.Length), 1 + random.Int(0, Field.Columns));
        hand.TapField(ui.Field.CellCentre(row, column) + new Vector2(0, random.Range(-1, 1)));
    }

    void TapAnyPlant()
    {
        var plants = hand.Units.Where(unit => unit.判断_阵营 == Side.Plants).ToList();
        if (plants.Count > 0)
            hand.TapField(random.Pick(plants).Position);
    }

    void TapAnyWidget() => WorkAny(widget => widget is Button or Slider or Toggle or DropDown or InputField);

    void WorkAny(Func<Widget, bool> isWanted)
    {
        // Bounds alone do not show whether a widget can be tapped, since another may lie over it.
        var controls = World.Ui.All.Where(widget => isWanted(widget) && widget.IsShown && IsInReach(widget)).ToList();
        if (controls.Count == 0)
            return;
        var control = random.Pick(controls);
        if (WaysOut.Contains(control.Name) && !OneIn(10))
            return;

        hand.Tap(control.Bounds.Centre);
        // The first tap opens the list, and the second chooses one of its options.
        if (control is DropDown list)
            hand.Tap(list.BoundsOfOption(random.Int(0, list.Options.Count)).Centre);
        // Asks for the focus rather than the kind of control, so a field is retyped whichever tap
        // gave it the focus.
        if (World.Ui.Focused is { } field)
            Retype(field);
    }

    /// <summary>An open list covers everything, and any tap closes it.</summary>
    bool IsInReach(Widget widget)
    {
        // Only the centre is tested, because that is where WorkAny taps.
        var topmost = World.Ui.WidgetAt(widget.Bounds.Centre);
        return topmost == widget || topmost is DropDown;
    }

    void Retype(InputField field)
    {
        // Backspace removes what stands before the caret. With the caret anywhere but at the end,
        // the loop below would never see the field empty.
        hand.Press(Key.End);
        while (field.Text != "")
            hand.Press(Key.Backspace);
        World.Input.Type(random.Pick(OddTexts));
        hand.Tick();
    }

    bool OneIn(int chances) => random.Int(0, chances) == 0;
}
