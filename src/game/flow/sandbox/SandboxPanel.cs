/*
 * Lets the player set the values that the next placed unit gets, and builds the sandbox screen
 * around them. The constructor lays out the tray and the sheet and then begins the battle. From
 * there values move in three steps: FillFrom writes a template's figures into the fields as text,
 * Read parses the fields and passes the day toggle on to the battle, and ApplyTo copies the
 * results to a unit. Parsed numbers change only in Read, so it has to run between filling and
 * applying.
 */
namespace Hedgerow.Game;

/// <summary>The sandbox's controls: a tray with every unit, and the side, heading and statistics of the next one placed.</summary>
public sealed class SandboxPanel
{
    /// <summary>In per cent. Boxes and clip speeds are divided by a unit's size.</summary>
    public const float SmallestSize = 10;

    const float MostAmount = 1e9f, MostSpeed = 1000, MostPercent = 10_000, LargestSize = 1000;
    const float RowPitch = 33;

    readonly Mannger_UI管理器 ui;
    readonly Widget sheet;
    readonly List<NumberField> numbers = [];
    readonly DropDown 沙盒数据栏_阵营, 沙盒数据栏_方向;
    readonly NumberField 沙盒数据栏_生命值, 沙盒数据栏_临界值, 沙盒数据栏_防具值, 沙盒数据栏_攻击力, 沙盒数据栏_移动速度;
    readonly NumberField 沙盒数据栏_移动动画, 沙盒数据栏_攻击动画, 沙盒数据栏_攻击范围, 沙盒数据栏_尺寸;
    readonly Toggle 沙盒数据栏_无法移动, 沙盒数据栏_无法攻击, 沙盒数据栏_植物叠加, 沙盒数据栏_无敌, 沙盒数据栏_白天;
    readonly Button 沙盒数据栏_暂停;
    /// <summary>
    /// Top of the next free row, moved down by AddRow and AddToggle, so the order of the calls in
    /// the constructor is the order on the sheet.
    /// </summary>
    float nextRow = 16;

    public SandboxPanel(Mannger_UI管理器 ui)
    {
        // Set first, because AddNumber reaches the world's Ui through the field.
        this.ui = ui;
        var root = ui.Screen.ClearTop();
        SandboxTray.Build(ui, root);
        // The tray ends at 8 + 984 = 992, so UI_卡槽 is moved to begin just beyond it.
        ui.Screen.UI_卡槽.Rect = ui.Screen.UI_卡槽.Rect with { X = 998 };

        sheet = root.AddPanel(Theme.Cloth, new(8, 98, 196, 618));
        沙盒数据栏_阵营 = AddChoice("阵营", "植物", "僵尸");
        沙盒数据栏_方向 = AddChoice("方向", "向右", "向左");
        沙盒数据栏_生命值 = AddNumber("生命值", MostAmount);
        沙盒数据栏_临界值 = AddNumber("临界值", MostAmount);
        沙盒数据栏_防具值 = AddNumber("防具值", MostAmount);
        沙盒数据栏_攻击力 = AddNumber("攻击力", MostAmount);
        沙盒数据栏_移动速度 = AddNumber("移动速度", MostSpeed);
        // The player types per cent and the unit gets a factor: 150 becomes 1.5. The bounds apply
        // to the typed figure.
        沙盒数据栏_移动动画 = AddNumber("移速 %", MostPercent, perUnit: 100);
        沙盒数据栏_攻击动画 = AddNumber("攻速 %", MostPercent, perUnit: 100);
        沙盒数据栏_攻击范围 = AddNumber("攻击范围", MostAmount);
        沙盒数据栏_尺寸 = AddNumber("尺寸 %", LargestSize, perUnit: 100, least: SmallestSize);
        沙盒数据栏_无法移动 = AddToggle("无法移动");
        沙盒数据栏_无法攻击 = AddToggle("无法攻击");
        沙盒数据栏_植物叠加 = AddToggle("植物叠加");
        沙盒数据栏_无敌 = AddToggle("无敌");
        沙盒数据栏_白天 = AddToggle("白天");
        沙盒数据栏_白天.IsOn = ui.Field.Day;
        // The sixteen rows above use up 16 + 16 * 33 = 544, just short of these buttons at 548.
        // Another row would run into them.
        沙盒数据栏_暂停 = sheet.AddButton("定格", new(16, 548, 79, 50), 沙盒按钮_暂停, Theme.Orange, 20);
        sheet.AddButton("清空", new(101, 548, 79, 50), 沙盒按钮_初始化, Theme.Red, 20);

        // There is no bank for sun to go to.
        ui.阳光降落_冷却上限 = float.PositiveInfinity;
        ui.BeginBattle();
        // The sandbox opens running, whatever the speed was before.
        Battle.游戏属性_游戏速度 = 1;
    }

    /// <summary>
    /// Relies on the order of the options given to AddChoice, where 植物 comes first; the heading
    /// below does the same with 向右.
    /// </summary>
    public int 沙盒数据_阵营 => 沙盒数据栏_阵营.Index == 0 ? Side.Plants : Side.Zombies;
    public float 沙盒数据_方向 => 沙盒数据栏_方向.Index == 0 ? 1 : -1;
    public bool 沙盒数据_植物叠加 => 沙盒数据栏_植物叠加.IsOn;

    bool 沙盒数据_无法移动 => 沙盒数据栏_无法移动.IsOn;
    bool 沙盒数据_无法攻击 => 沙盒数据栏_无法攻击.IsOn;
    bool 沙盒数据_无敌 => 沙盒数据栏_无敌.IsOn;

    static Mannger_游戏管理器 Battle => Mannger_游戏管理器.GetMannger;

    /// <summary>
    /// Any speed but 0 becomes 0, and 0 becomes 1, so an earlier speed other than 1 is not
    /// restored.
    /// </summary>
    public void 沙盒按钮_暂停() => Battle.游戏属性_游戏速度 = Battle.游戏属性_游戏速度 == 0 ? 1 : 0;

    /// <summary>
    /// Clears the board by loading the current scene again.
    /// </summary>
    public void 沙盒按钮_初始化() => ui.World.Scenes.Load(ui.World.Scenes.Current);

    public void Read()
    {
        foreach (var number in numbers)
            number.Read();
        Battle.游戏属性_白天 = 沙盒数据栏_白天.IsOn;
        沙盒数据栏_暂停.Tint = Color.Grey(Battle.游戏属性_游戏速度 > 0 ? 1 : 0.75f);
    }

    /// <summary>Shows a template's values for the player to edit; with none, empties those fields.</summary>
    public void FillFrom(Data_单位主属性? unit)
    {
        // The two clip speeds, the choices and the toggles are not filled, so they keep the
        // player's settings from one template to the next.
        沙盒数据栏_生命值.Show(unit?.生命值_上限值);
        沙盒数据栏_临界值.Show(unit?.生命值_临界值);
        沙盒数据栏_防具值.Show(unit?.防具_上限值);
        沙盒数据栏_攻击力.Show(unit?.攻击_伤害值);
        沙盒数据栏_移动速度.Show(unit?.移动_移动速度);
        沙盒数据栏_攻击范围.Show(unit?.攻击_范围);
        沙盒数据栏_尺寸.Show(unit?.属性修正_尺寸);
    }

    /// <summary>
    /// The choices and the three toggles overwrite the unit every time, while a number that is
    /// empty or refused leaves the unit's own value in place.
    /// </summary>
    public void ApplyTo(Data_单位主属性 unit)
    {
        (unit.判断_阵营, unit.判断_前进方向) = (沙盒数据_阵营, 沙盒数据_方向);
        // With no number the assignment is skipped altogether, where the lines further down write
        // the old value back.
        if (沙盒数据栏_生命值.Value is { } health)
            unit.FullHealth = health;
        if (沙盒数据栏_防具值.Value is { } armour)
            unit.FullArmour = armour;
        unit.生命值_临界值 = 沙盒数据栏_临界值.Value ?? unit.生命值_临界值;
        unit.攻击_伤害值 = 沙盒数据栏_攻击力.Value ?? unit.攻击_伤害值;
        unit.移动_移动速度 = 沙盒数据栏_移动速度.Value ?? unit.移动_移动速度;
        unit.状态_移动动画 = 沙盒数据栏_移动动画.Value ?? unit.状态_移动动画;
        unit.状态_攻击动画 = 沙盒数据栏_攻击动画.Value ?? unit.状态_攻击动画;
        unit.攻击_范围 = 沙盒数据栏_攻击范围.Value ?? unit.攻击_范围;
        unit.属性修正_尺寸 = 沙盒数据栏_尺寸.Value ?? unit.属性修正_尺寸;
        (unit.状态_无法移动, unit.状态_无法攻击, unit.特征_无敌) = (沙盒数据_无法移动, 沙盒数据_无法攻击, 沙盒数据_无敌);
    }

    /// <summary>Captions the next row of the sheet and returns the place for its control.</summary>
    Rect AddRow(string caption)
    {
        sheet.AddText(caption, new(18, nextRow, 72, 28), 16, Label.Anchor.Left);
        nextRow += RowPitch;
        // nextRow has already moved on, so the pitch is taken off again: the first row returns 16
        // and leaves 49 for the next.
        return new(90, nextRow - RowPitch, 90, 28);
    }

    DropDown AddChoice(string caption, params string[] options) =>
        sheet.Add(new DropDown { Name = caption, Rect = AddRow(caption), Skin = Theme.Paper, Options = options });

    /// <summary>A number held between <paramref name="least"/> and <paramref name="most"/>, or between ±most when no least is given.</summary>
    NumberField AddNumber(string caption, float most, float perUnit = 1, float? least = null)
    {
        var input = sheet.Add(new InputField { Name = caption, Rect = AddRow(caption), Skin = Theme.Paper });
        // The list and the caller's field hold the same object, so the loop in Read refreshes what
        // ApplyTo uses.
        numbers.Add(new(ui.World.Ui, input, least ?? -most, most, perUnit));
        return numbers[^1];
    }

    Toggle AddToggle(string caption)
    {
        // A toggle draws its own caption, so it takes the row's full width and moves nextRow
        // itself instead of calling AddRow.
        var place = new Rect(18, nextRow + 3, 160, 24);
        nextRow += RowPitch;
        return sheet.Add(new Toggle { Name = caption, Text = caption, Rect = place, Skin = Theme.Paper });
    }
}
