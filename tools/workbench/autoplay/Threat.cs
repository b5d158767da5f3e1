namespace Hedgerow.Workbench;

/// <summary>The enemies that come along one row from one side, weighed against the plants in their way.</summary>
public sealed class Threat
{
    /// <summary>Keeps a boss from drawing every last sun to its rows.</summary>
    const float MostToughness = 4000;
    const float SlowestPace = 0.1f, SecondsToEatAPlant = 2;

    readonly Garden garden;

    public Threat(Garden garden, List<Data_单位主属性> enemies)
    {
        this.garden = garden;
        Row = enemies[0].判断_行;
        FromBehind = garden.ComesFromBehind(enemies[0]);
        Enemies = [.. enemies.OrderBy(enemy => FromBehind ? -garden.Depth(enemy) : garden.Depth(enemy))];
        var inTheWay = garden.PlantsOf(Row).Where(plant => Lead(garden.Depth(plant)) > -0.2f).ToList();
        var fighters = garden.PlantsOf(Row).Where(plant => garden.Firepower(plant) > 0)
            .Where(plant => garden.RoleOf(plant) == Role.Rear || (!FromBehind && inTheWay.Contains(plant))).ToList();
        var walls = inTheWay.FindAll(plant => plant.判断_障碍物);
        (HasFighters, HasWall) = (fighters.Count > 0, walls.Count > 0);

        var gap = inTheWay.Where(plant => plant.Is(Kinds.Upright) && !plant.判断_障碍物).Select(plant => Lead(garden.Depth(plant)));
        Gap = Math.Max(0, gap.DefaultIfEmpty(FromBehind ? Field.Columns : Lead(0)).Min());
        IsTooStrong = Outlasts(fighters, walls);
    }

    public int Row { get; }
    public bool FromBehind { get; }

    /// <summary>The foremost first.</summary>
    public List<Data_单位主属性> Enemies { get; }
    public Data_单位主属性 Leader => Enemies[0];
    public bool HasFighters { get; }
    public bool HasWall { get; }

    /// <summary>Columns between the leader and the first plant that it would eat, walls aside.</summary>
    public float Gap { get; }

    /// <summary>Whether the fighters will not have stopped the enemies by the time they arrive.</summary>
    public bool IsTooStrong { get; }

    /// <summary>How many columns ahead of the leader a place is; negative once it has gone by.</summary>
    public float Lead(float depth) => (garden.Depth(Leader) - depth) * (FromBehind ? -1 : 1);

    public float SecondsTo(float depth) => Lead(depth) / Pace(Leader);

    /// <summary>Whether some enemy, with those ahead of it as a shield, can take all that is fired before it arrives.</summary>
    bool Outlasts(List<Data_单位主属性> fighters, List<Data_单位主属性> walls)
    {
        var held = SecondsToEatAPlant + walls.Sum(Garden.Toughness) / Math.Max(1, Enemies.Sum(enemy => enemy.攻击_伤害值));
        var toughness = 0f;
        foreach (var enemy in Enemies)
        {
            toughness += Math.Min(MostToughness, Garden.Toughness(enemy));
            var way = Gap + Math.Abs(garden.Depth(enemy) - garden.Depth(Leader));
            var damage = fighters.Sum(plant => garden.Firepower(plant) * (Math.Min(way, Garden.Reach(plant)) / Pace(enemy) + held));
            if (toughness > Math.Max(1, damage))
                return true;
        }
        return false;
    }

    /// <summary>In columns a second.</summary>
    static float Pace(Data_单位主属性 enemy) => Math.Max(SlowestPace, enemy.移动_移动速度 * enemy.属性修正_移动速度 / Data_地图格子.Width);
}
