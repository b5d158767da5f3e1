namespace Hedgerow.Workbench;

/// <summary>Looks over a world twice a second for values that are not finite and for things that never move on.</summary>
sealed class Watchdog : Component
{
    const float Period = 0.5f;

    // In seconds of game time.
    const float LongestOutOfRow = 20, LongestInLastPose = 20, LongestLife = 60;

    const string InLastPose = "is stuck at the end of a clip";

    readonly HashSet<Rig> listenedTo = [];
    readonly Dictionary<(SceneObject Subject, string Condition), double> since = [];
    readonly HashSet<(SceneObject, string)> stillTrue = [];

    public double GameSeconds { get; private set; }

    public static string Describe(Data_单位主属性 unit) =>
        $"{unit.标签} (side {unit.判断_阵营}, row {unit.判断_行}, at {unit.Position}, {unit.状态机_状态}, health {unit.生命值_当前值})";

    public void Watch(World world)
    {
        world.Create("watchdog").Add(this).Object.OutlivesScene = true;
        Every(Period, Period, Inspect);
    }

    protected override void OnFrame() => GameSeconds += World.FrameTime * (World.Services.Find<Mannger_游戏管理器>()?.游戏属性_游戏速度 ?? 0);

    static void RequireFinite(SceneObject subject, params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
        {
            if (!float.IsFinite(value))
                throw new SoakFailure($"{subject} has a value that is not finite: {string.Join(' ', values.ToArray())}");
        }
    }

    void Inspect()
    {
        stillTrue.Clear();
        foreach (var subject in World.Objects)
        {
            RequireFinite(subject, subject.Position.X, subject.Position.Y, subject.Scale.X, subject.Scale.Y, subject.Rotation);
            if (subject.Get<Rig>() is { } rig)
                RequireFinite(subject, rig.Offset.X, rig.Offset.Y, rig.Rotation, rig.TimeScale, rig.Time);
            if (subject.Get<Box>() is { } box)
                RequireFinite(subject, box.Size.X, box.Size.Y);
            if (subject.Unit() is { } unit)
                Inspect(unit);
            else if (IsTransient(subject))
                Limit(subject, "has not ended", LongestLife);
        }
        foreach (var key in since.Keys.Except(stillTrue).ToList())
            since.Remove(key);
    }

    /// <summary>A status visual may last as long as its status, and checks that for itself in every frame.</summary>
    static bool IsTransient(SceneObject subject) =>
        subject.Get<BattleComponent>() is not (null or StatusVisual or Data_卡槽 or Mannger_UI管理器 or Data_刷怪器 or Data_地图格子
            or Wj_割草机 or Data_行单位集主属性 or Data_失败底线);

    void Inspect(Data_单位主属性 unit)
    {
        RequireFinite(unit.Object, unit.生命值_当前值, unit.防具_当前值, unit.攻击_间隔, unit.攻击_伤害值, unit.判断_高度, unit.属性修正_尺寸);

        // A unit that is stunned, or slowed to a crawl in the sandbox, is held up and not stuck.
        if (unit.属性修正_全局速度 * Math.Min(unit.属性修正_移动速度, unit.属性修正_攻击速度) < 0.25f)
            return;
        if (unit is { IsAlive: true, 判断_行: 0 })
            Limit(unit.Object, "is out of its row", LongestOutOfRow);
        if (unit.Data_Arm is not { IsFinished: true } rig)
            return;
        Limit(unit.Object, InLastPose, LongestInLastPose);

        // At the sandbox's highest speeds a clip starts and ends within every tick, and only its events show that.
        if (listenedTo.Add(rig))
            rig.FrameEvent += _ => since.Remove((unit.Object, InLastPose));
    }

    void Limit(SceneObject subject, string condition, float longest)
    {
        var key = (subject, condition);
        stillTrue.Add(key);
        if (!since.TryAdd(key, GameSeconds) && GameSeconds - since[key] > longest)
            throw new SoakFailure($"{(subject.Unit() is { } unit ? Describe(unit) : $"{subject} at {subject.Position}")} {condition}");
    }
}
