namespace Hedgerow.Game;

/// <summary>The battle manager: the lists of units, the game speed, the field's rules and the stagger of target scans.</summary>
public sealed class Mannger_游戏管理器 : Component
{
    public const int MostRows = 6;

    const float MagicBookSeconds = 2;

    /// <summary>Every unit that has started, oldest first. Destroyed ones are swept out when the next tick begins.</summary>
    public readonly List<Data_单位主属性> Obj总单位集 = new(512);

    public float 检测_时间上限 = 1, 检测_时间点;

    /// <summary>Seconds between a unit's scans for a target.</summary>
    [Positive] public float 检测_时间间隔 = 0.1f;

    /// <summary>0 stopped, 1 normal, 2 fast.</summary>
    [OneOf(0, 1, 2)] public float 游戏属性_游戏速度 = 1;
    public bool 游戏属性_白天 = true;
    public bool 游戏规则_植物不生产阳光;
    public float 地图左底线, 地图右底线, 地图左边界, 地图右边界;
    [Range(1, MostRows)] public int 最大行数 = 5;
    [Effect] public Template? 特效_水花;
    public SoundList? 音效_水花;

    internal readonly Stack<List<Data_单位主属性>> SpareLists = new([[], [], [], []]);

    readonly RowList[] Obj单位集 = [.. Enumerable.Range(0, MostRows).Select(_ => new RowList())];

    /// <summary>Game seconds to the next count of magic books.</summary>
    float 间隔 = 1;

    public static Mannger_游戏管理器 GetMannger => World.Current.Services.Get<Mannger_游戏管理器>();

    public UnitsInRows AllRows => UnitsInRows.Of(this, 1, 2, 3, 4, 5, 6);

    /// <summary>Empty for a row that has no list, such as row 0.</summary>
    public UnitsInRows Row(int row) => UnitsInRows.Of(this, row);

    /// <summary>The row, the one below it and the one above it, in that order.</summary>
    public UnitsInRows RowsAround(int row) => UnitsInRows.Of(this, row, row + 1, row - 1);

    public IReadOnlyList<Data_单位主属性>? 单位集_获取(int i) => ListOf(i)?.Units;

    /// <summary>Adds a unit that has just started to the list of all units.</summary>
    public void Enlist(Data_单位主属性 unit)
    {
        Obj总单位集.Add(unit);
        foreach (var row in Obj单位集)
            row.Reserve(Obj总单位集.Count);
        foreach (var spare in SpareLists)
            spare.EnsureCapacity(Obj总单位集.Count);
    }

    public void 单位集_添加(int i, Data_单位主属性 obj)
    {
        obj.Object.Layer = Layers.UnitInRow;
        ListOf(i)?.Add(obj);
    }

    public void 单位集_删除(int i, Data_单位主属性 obj) => ListOf(i)?.Remove(obj);

    /// <summary>The first delay for a unit's target scan: a frame later than the last unit's, so that scans spread out.</summary>
    public float NextScanDelay()
    {
        var delay = 检测_时间点;
        检测_时间点 = delay + World.FrameTime > 检测_时间上限 ? 0 : delay + World.FrameTime;
        return delay;
    }

    public void Splash(Vector2 at, float scale)
    {
        输出.输出_音效(音效_水花?.Pick(World.Random));
        if (特效_水花 is not null)
            World.Create(特效_水花, at).Scale = new(scale);
    }

    internal RowList? ListOf(int row) => row is >= 1 and <= MostRows ? Obj单位集[row - 1] : null;

    protected override void OnCreate() => World.Services.Set(this);

    protected override void OnFixedStep()
    {
        if (Obj总单位集.RemoveAll(IsDestroyed) == 0)
            return;
        foreach (var row in Obj单位集)
            row.Units.RemoveAll(IsDestroyed);
    }

    protected override void OnFrame()
    {
        间隔 -= World.FrameTime * 游戏属性_游戏速度;
        if (间隔 > 0)
            return;
        间隔 = 1;
        var books = AllRows.CountTagged("魔法书叶");
        foreach (var unit in AllRows)
        {
            if (!判断_目标判断_魔法书叶(unit))
                continue;
            unit.Give(Status.魔法书叶状态, MagicBookSeconds);
            unit.状态_魔法书叶状态 = books;
        }
    }

    static bool IsDestroyed(Data_单位主属性 unit) => !unit.Exists();

    static bool 判断_目标判断_魔法书叶(Data_单位主属性 data) =>
        data is { IsAlive: true, 种族_魔法: true, 绿卡: true, 特性_无法被单位检测: false, 特性_非实体单位: false };
}
