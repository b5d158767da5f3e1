namespace Hedgerow.Game;

/// <summary>Builds a battle scene from its field: the managers, the lawn and the screen.</summary>
public sealed class BattleScene : IAsksForContent
{
    /// <summary>The camera looks a little above the field, to leave room for the card bar.</summary>
    static readonly Vector2 CameraPlace = new(Field.Middle, 0.75f);

    /// <summary>What lies inside the borders.</summary>
    public static readonly Rect Map = Rect.Around(new(Field.Middle, 0), new(2 * Field.HalfWidth, 2 * Field.HalfHeight));

    /// <summary>Borders are this deep to hold what lands behind them; what passes one within a tick is caught as well.</summary>
    const float Depth = Field.BorderDepth;

    /// <summary>Row bands stop just short of each other, so that a box which only touches one is not in two.</summary>
    const float Seam = 0.002f;

    const string Manager = "战斗管理", Screen = "战斗界面", Spawner = "刷怪器", Mower = "割草机";

    BattleScene() { }

    public static void Build(World world, Field field)
    {
        world.Camera.Position = CameraPlace;
        Layers.SetRules(world.Triggers);
        AddManager(world, field);
        world.Create("overscan", CameraPlace).Add(new Overscan(field.Backdrop));
        AddScenery(world, field.Backdrop, DrawOrder.Backdrop);
        AddScenery(world, field.Foreground, DrawOrder.Foreground);
        for (var row = 1; row <= field.Rows.Length; row++)
            AddRow(world, field, row);
        AddLimits(world, field);

        var ui = world.Create<Mannger_UI管理器>(world.Content.Get<Template>(Screen));
        ui.UI_刷怪器 = world.Create<Data_刷怪器>(world.Content.Get<Template>(Spawner));
        ui.UI_刷怪器.Routes = [new(field.PointsOf(field.Route1)), new(field.PointsOf(field.Route2)), new(field.PointsOf(field.Route3))];
        ui.Furnish(field);
    }

    public static void ContentAskedFor(ContentNeeds content) =>
        content.Template<Mannger_游戏管理器>(Manager).Template<Mannger_UI管理器>(Screen).Template<Data_刷怪器>(Spawner).Template<Wj_割草机>(Mower);

    static void AddManager(World world, Field field)
    {
        var battle = world.Create<Mannger_游戏管理器>(world.Content.Get<Template>(Manager));
        (battle.游戏属性_白天, battle.最大行数) = (field.Day, field.Rows.Length);
        (battle.地图左底线, battle.地图右底线) = (field.Baselines.X, field.Baselines.Y);
        (battle.地图左边界, battle.地图右边界) = (field.Edges.X, field.Edges.Y);
    }

    static void AddScenery(World world, Picture? picture, int order)
    {
        if (picture is not null)
            world.Create(picture.Id, CameraPlace).Add(new Sprite { Picture = picture, SortingOrder = order });
    }

    static void AddRow(World world, Field field, int row)
    {
        var (y, isWater) = (field.Rows[row - 1], field.WaterRows.Contains(row));

        // The object stands on the plants' line, by which the boss finds the rows it covers; its trigger spans the row.
        var band = world.Create("行", new(Map.Centre.X, y - 0.5f), layer: Layers.Row);
        band.Add(new Box { Size = new(Map.Width, Data_地图格子.Height - Seam), Offset = new(0, 0.5f) });
        band.Add(new Data_行单位集主属性 { 序号 = row });
        if (isWater)
        {
            var lane = Rect.Between(new(field.WaterSpan.X, y - 1), new(field.WaterSpan.Y, y + 0.5f));
            AddArea(world, "水路", lane, Layers.Water, new Data_水路判断(), Tags.Water);
        }

        foreach (var column in Enumerable.Range(1, Field.Columns).Except(field.BlockedColumns))
        {
            var cell = world.Create($"格子 {row},{column}", field.CellCentre(row, column), Tags.Cell);
            cell.Add(new Box { Size = new(Data_地图格子.Width, Data_地图格子.Height), Pressable = true });
            cell.Add(new Data_地图格子
            {
                格子类型_地面可放置 = !isWater,
                格子类型_水中可放置 = isWater,
                格子类型_空中可放置 = true,
                方向 = field.FacingOf(column),
            });
        }
    }

    static void AddLimits(World world, Field field)
    {
        foreach (var (place, facing) in field.PointsOf(field.Mowers))
            world.Create(world.Content.Get<Template>(Mower), place - new Vector2(0, 0.8f)).Scale = new(facing, 1);
        foreach (var span in field.LoseLines)
            AddArea(world, "失败底线", Rect.Between(new(span.X, Map.Y), new(span.Y, Map.MaxY)), Layers.LoseLine, new Data_失败底线(), sweeps: true);

        var beyond = Map.Inset(-Depth);
        Rect[] borders =
        [
            beyond with { Width = Depth }, beyond with { X = Map.MaxX, Width = Depth },
            beyond with { Height = Depth }, beyond with { Y = Map.MaxY, Height = Depth },
        ];
        foreach (var border in borders)
            AddArea(world, "边界", border, Layers.Border, new Wj_边界(), sweeps: true);
    }

    /// <summary>A sweeping area also takes what passes right through it within a tick, as if it had walked in.</summary>
    static void AddArea(World world, string name, Rect area, int layer, Component rule, string tag = "", bool sweeps = false)
    {
        var created = world.Create(name, area.Centre, tag, layer);
        created.Add(new Box { Size = area.Size, Sweeps = sweeps });
        created.Add(rule);
    }
}
