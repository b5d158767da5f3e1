namespace Hedgerow.Workbench;

/// <summary>A player's hand on a world without a window: it moves the pointer, taps, types and waits, and nothing else.</summary>
public class Hand(World world)
{
    public World World => world;
    public Mannger_UI管理器 Ui => world.Services.Get<Mannger_UI管理器>();
    public Mannger_游戏管理器 Battle => world.Services.Get<Mannger_游戏管理器>();

    /// <summary>Every unit on the field, oldest first.</summary>
    public IEnumerable<Data_单位主属性> Units => Battle.Obj总单位集.Where(unit => unit.Exists());

    /// <summary>A world that has just entered the scene, with the level chosen.</summary>
    public static World Enter(Content content, string scene, string? level = null, long seed = 1, Host? host = null)
    {
        var world = HedgerowGame.CreateWorld(content, host ?? new(), seed);
        if (level is not null)
            world.Preferences.SetString(Keys.Level, level);
        world.Scenes.Load(scene);
        world.Tick();
        return world;
    }

    public void Tick(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
            world.Tick();
    }

    public void Wait(float seconds) => Tick((int)MathF.Round(seconds * World.TicksPerSecond));

    public void Tap(Vector2 canvasPoint)
    {
        world.Input.Press(canvasPoint);
        world.Input.Release(canvasPoint);
        world.Tick();
    }

    /// <summary>Taps the middle of a widget, which must be what a tap there reaches.</summary>
    public void Tap(Widget widget)
    {
        if (world.Ui.WidgetAt(widget.Bounds.Centre) != widget)
            throw new InvalidOperationException($"The widget {widget.Name} is hidden or covered.");
        Tap(widget.Bounds.Centre);
    }

    public void Tap(string widget) => Tap(Reachable(widget) ?? throw new InvalidOperationException($"No widget {widget} can be tapped."));

    /// <summary>The widget of this name that a tap could reach now.</summary>
    public Widget? Reachable(string name) =>
        world.Ui.All.FirstOrDefault(widget => widget.Name == name && widget.IsShown && world.Ui.WidgetAt(widget.Bounds.Centre) == widget);

    public void TapField(Vector2 worldPoint) => Tap(world.Camera.ToCanvas(worldPoint));

    /// <summary>Taps a little above the middle of a cell; rows and columns count from 1.</summary>
    public void TapCell(int row, int column) => TapField(Ui.Field.CellCentre(row, column) + new Vector2(0, 0.2f));

    public void Press(Key key)
    {
        world.Input.Press(key);
        world.Tick();
    }

    /// <summary>Picks the cards, fills the rest of the bar with the first others, and starts the battle.</summary>
    public void StartBattle(params IEnumerable<string> deck)
    {
        var wanted = deck.Select(name => Ui.UI_选择卡牌框.Single(card => card.Card!.Name == name)).ToList();
        foreach (var card in Ui.UI_选择卡牌框.Where(card => card.选中 && wanted.Count > 0 && !wanted.Contains(card)))
            Tap(card.View.UI_图像框);
        foreach (var card in wanted.Union(Ui.UI_选择卡牌框))
        {
            if (!card.选中 && Ui.UI_卡牌框集.Exists(frame => frame.Card is null))
                Tap(card.View.UI_图像框);
        }
        Tap(Ui.Screen.开始战斗按钮);
        Wait(1.8f);
    }

    /// <summary>The card of this name in the bar.</summary>
    public Data_卡槽? Slot(string card) => Ui.UI_卡牌框集.Find(frame => frame.Card?.Name == card);

    /// <summary>Taps the card, then the cell; true if it was planted. A card that is refused is put back.</summary>
    public bool TryPlant(Data_卡槽 slot, int row, int column)
    {
        Tap(slot.View.UI_图像框.Bounds.Centre);
        if (!slot.选中)
            return false;
        TapCell(row, column);
        if (!slot.选中)
            return true;
        Tap(slot.View.UI_图像框.Bounds.Centre);
        return false;
    }

    /// <summary>Moves the pointer to a sun that waits on the screen, if there is one.</summary>
    public void ReachForSun()
    {
        foreach (var sun in world.Triggers.Tagged(Tags.Sun))
        {
            var place = world.Camera.ToCanvas(sun.Position);
            if (sun.Require<Data_阳光>() is { 从天而降: true, 拾取状态: false } && Platform.Ui.Screen.Contains(place))
            {
                world.Input.Move(place);
                return;
            }
        }
    }
}
