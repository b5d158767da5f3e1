namespace Hedgerow.Workbench;

/// <summary>One look at the field. Distances are in columns from the house, so that a reversed field looks like any other.</summary>
public sealed class Garden
{
    /// <summary>What a plant's price promises in damage a second, with the volleys and splashes that its numbers omit.</summary>
    const float FirepowerPerSun = 0.13f;
    const float SecondsToSwing = 0.3f;

    readonly Field ground;
    readonly Deck deck;
    readonly Content content;
    readonly ILookup<Cell, Data_单位主属性> byCell;

    public Garden(Hand hand, Deck deck)
    {
        (ground, this.deck, content) = (hand.Ui.Field, deck, hand.World.Content);
        var units = hand.Units.Where(unit => unit.判断_行 > 0 && !unit.IsBeaten).ToList();
        Plants = units.FindAll(unit => unit.判断_阵营 == Side.Plants && !unit.判断_移动型单位);
        Enemies = units.FindAll(unit => unit.判断_阵营 == Side.Zombies);
        Mowers = [.. hand.World.Objects.Where(found => found.Exists() && found.Get<Wj_割草机>() is { 启动: false })];
        byCell = Plants.ToLookup(CellOf);
        Threats = [.. Enemies.GroupBy(enemy => (enemy.判断_行, ComesFromBehind(enemy))).Select(band => new Threat(this, [.. band]))];
    }

    public List<Data_单位主属性> Plants { get; }
    public List<Data_单位主属性> Enemies { get; }
    public List<Threat> Threats { get; }

    /// <summary>Those that have not been set off.</summary>
    public List<SceneObject> Mowers { get; }

    public IEnumerable<int> Rows => Enumerable.Range(1, ground.Rows.Length);
    public IEnumerable<Cell> Cells => Rows.SelectMany(CellsOf);

    int Outwards => ground.FacingOf(1);

    /// <summary>The damage that it takes to beat a unit.</summary>
    public static float Toughness(Data_单位主属性 unit) =>
        unit.生命值_当前值 - unit.生命值_临界值 + (unit.HasArmour ? unit.防具_当前值 : 0);

    /// <summary>In columns.</summary>
    public static float Reach(Data_单位主属性 unit) => unit.攻击_范围 / Data_地图格子.Width;

    public static bool IsAsleep(Data_单位主属性 plant) => plant.状态机_状态 == "sj";

    public static IEnumerable<Cell> CellsOf(int row) => Enumerable.Range(1, Field.Columns).Select(column => new Cell(row, column));

    /// <summary>How far out from the house a unit stands: 1 in the middle of the first column, 9 in that of the last.</summary>
    public float Depth(Data_单位主属性 unit) => (Field.Columns + 1) / 2 + (unit.X - Field.Middle) * Outwards / Data_地图格子.Width;

    public Cell CellOf(Data_单位主属性 unit) => new(unit.判断_行, (int)MathF.Round(Depth(unit)));

    /// <summary>The cell's column as the field counts, from the left.</summary>
    public int FieldColumn(Cell cell) => Outwards > 0 ? cell.Column : Field.Columns + 1 - cell.Column;

    public bool ComesFromBehind(Data_单位主属性 enemy) => enemy.判断_前进方向 * Outwards > 0;

    public IEnumerable<Data_单位主属性> At(Cell cell) => byCell[cell];

    public IEnumerable<Data_单位主属性> PlantsOf(int row) => Plants.Where(plant => plant.判断_行 == row);

    public bool HasMower(int row) => Mowers.Exists(mower => Math.Abs(mower.Position.Y - ground.Rows[row - 1]) < Data_地图格子.Height / 2);

    public bool IsWater(Cell cell) => ground.WaterRows.Contains(cell.Row);

    public bool NeedsLily(Cell cell) => IsWater(cell) && !At(cell).Any(plant => plant.底座_水承载);

    /// <summary>Whether an enemy is so close that a new plant would be bitten at once.</summary>
    public bool IsOverrun(Cell cell) =>
        Enemies.Exists(enemy => enemy.判断_行 == cell.Row && enemy.Is(Kinds.Upright) && Math.Abs(Depth(enemy) - cell.Column) < 0.9f);

    /// <summary>The role that the deck gives a plant; an upgrade has that of its base.</summary>
    public Role? RoleOf(Data_单位主属性 plant) => deck.Find(Data_地图格子.UpgradeBases.GetValueOrDefault(plant.标签, plant.标签))?.Role;

    public int SpentOnFighters(int row) => PlantsOf(row).Where(Fights).Sum(Worth);

    /// <summary>A rough guess at a plant's damage a second.</summary>
    public float Firepower(Data_单位主属性 plant) =>
        Fights(plant) && !IsAsleep(plant)
            ? Math.Max(Worth(plant) * FirepowerPerSun, plant.攻击_伤害值 / (Math.Max(1, plant.攻击_间隔上限) + SecondsToSwing))
            : 0;

    /// <summary>A plant that the deck does not hold was summoned or left from before, and is taken at its word.</summary>
    bool Fights(Data_单位主属性 plant) =>
        RoleOf(plant) is { } role ? role is Role.Attack or Role.Rear or Role.Upgrade : plant.攻击_伤害值 > 0;

    /// <summary>The sun that a plant stands for, with that of its base.</summary>
    int Worth(Data_单位主属性 plant) =>
        Price(plant.标签) + (Data_地图格子.UpgradeBases.TryGetValue(plant.标签, out var under) ? Price(under) : 0);

    int Price(string tag) => content.Find<Card>(tag)?.资源_价格 ?? 0;
}
