namespace Hedgerow.Game;

/// <summary>The unit record: everything the rules know about a plant or a zombie, and the rules that hold for all of them.</summary>
public sealed partial class Data_单位主属性 : BattleComponent, IAsksForContent
{
    const float PoisonBurstReach = 5, PoisonBurstDamage = 50, PoisonBurstSeconds = 5;
    const string PoisonSound = "音效_忍者僵尸烟雾弹", PoisonBurst = "TX_特效_毒蝎草毒素爆炸", PoisonMark = "Tx_特效_毒蝎草Buff";

    Box? box;
    Data_单位主属性? lastCarrier;
    bool hasBurst;

    public Rig? Data_Arm { get; private set; }

    public bool IsAlive => 生命值_当前值 > 0;

    /// <summary>At or below critical health, where a zombie has lost its head and no longer counts.</summary>
    public bool IsBeaten => 生命值_当前值 <= 生命值_临界值;

    /// <summary>Whether it wears armour that still takes hits.</summary>
    public bool HasArmour => 防具_当前值 > 0 && 防具_名称 != "";

    /// <summary>Whether its armour, whole or not, is of a kind that covers only its front or only a part of it.</summary>
    public bool ArmourLeavesGaps => 防具_特性_仅前端保护 || 防具_特性_仅局部保护;

    public bool BlocksPiercing => (HasArmour && 防具_特性_穿透抵挡) || 特性_穿透抵挡;

    /// <summary>Where a status visual floats: its body height at its present size.</summary>
    public float Top => 判断_身高 * 属性修正_尺寸;

    /// <summary>The health that lies the given share of the way from critical to full.</summary>
    public float Threshold(float share) => 生命值_临界值 + (生命值_上限值 - 生命值_临界值) * share;

    public bool Is(Kinds kinds) => ((int)kinds & (1 << (int)判断_碰撞类型)) != 0;

    /// <summary>Whether something at <paramref name="x"/> is at its back.</summary>
    public bool HasAtItsBack(float x) => (判断_当前方向 > 0 && x <= X) || (判断_当前方向 < 0 && x >= X);

    public bool IsWithinARowOf(int row) => Math.Abs(判断_行 - row) < 2;

    public void Give(Status status, float seconds) => 输出.输出_状态(Object, status, seconds);

    /// <summary>Gives a status, and with it its visual unless the status is already running.</summary>
    /// <param name="height">Above the unit's lift; <see cref="Top"/> if not given.</param>
    /// <returns>The visual, if one was created.</returns>
    public StatusVisual? Give(Status status, float seconds, Template visual, float? height = null)
    {
        StatusVisual? follower = null;
        if (Timer(status) <= 0)
        {
            follower = World.Create<StatusVisual>(visual, Position);
            follower.Data_主属性 = this;
            follower.高度 = height ?? Top;
        }
        Give(status, seconds);
        return follower;
    }

    public void Thaw() => 状态_冰冻 = Math.Min(状态_冰冻, 0);

    /// <summary>Takes the unit out of its row, where it neither finds nor is a target.</summary>
    public void LeaveRow()
    {
        Battle.单位集_删除(判断_行, this);
        判断_行 = 0;
    }

    /// <summary>Lets the row trigger it stands in register it.</summary>
    public void RejoinRow() => Object.Layer = Layers.UnitWithoutRow;

    /// <summary>Steps onto the water base under it, if there is one, and off the one it last stood on.</summary>
    public void BoardWaterBase()
    {
        if (!Is(Kinds.OnTheGround))
            return;
        foreach (var found in World.Triggers.At(Position, Tags.Unit))
        {
            if (found.Unit() is { 底座_水承载: true } carrier && carrier != this)
            {
                lastCarrier?.承载单位.Remove(this);
                lastCarrier = carrier;
                carrier.承载单位.Add(this);
                特性_可下水 = true;
                判断_高度 = carrier.判断_身高;
                return;
            }
        }
    }

    /// <summary>Creates a unit of this one's side and heading.</summary>
    public Data_单位主属性 CreateAlly(Template template, Vector2 position)
    {
        var ally = World.Create<Data_单位主属性>(template, position);
        ally.判断_阵营 = 判断_阵营;
        ally.判断_前进方向 = 判断_前进方向;
        return ally;
    }

    protected override void OnCreate() => (Data_Arm, box) = (Object.Get<Rig>(), Object.Get<Box>());

    protected override void OnStart()
    {
        if (!无尽创建)
            初始位置 = Position;
        Battle.Enlist(this);
        攻击_初始伤害值 = 攻击_伤害值;
        BoardWaterBase();
        OnFrame();
    }

    protected override void OnFrame()
    {
        宇宙能量_当前值 = Math.Min(宇宙能量_当前值, 宇宙能量_上限值);
        if (!IsAlive)
        {
            状态_大蒜晕眩 = 0;
            SproutIfMushroomParty();
        }
        if (IsBeaten && 状态_毒蝎草毒素 > 0 && !hasBurst)
            BurstWithPoison();
        定义_状态定义();
        定义_颜色定义();
        if (判断_在水中 && !特性_可下水 && !特性_非实体单位 && Is(Kinds.OnTheGround | Kinds.地底))
        {
            Battle.Splash(Position, 判断_体型 * 0.2f + 0.5f);
            Object.Destroy();
        }
    }

    protected override void OnLateStep()
    {
        无尽创建 = false;
        if (状态_被吞噬 > 0)
            Object.Destroy();
    }

    protected override void OnDestroy()
    {
        if (!种族_蘑菇)
            return;
        foreach (var unit in Battle.Row(判断_行))
        {
            if (unit != this && unit is { 标签: "复仇菇", 状态机_状态: "stand" or "attack" })
                unit.Object.Get<IAvenger>()?.复仇菇攻击();
        }
    }

    protected override IEnumerable<string> Problems(Template template)
    {
        if (template.Name != Units.TemplatePrefix + 标签)
            yield return $"the template of the unit {标签} must be named {Units.TemplatePrefix}{标签}";
        if (防具_上限值 > 0 && 防具_名称 == "")
            yield return "armour needs a 防具_名称";
        if (攻击_间隔上限 <= 0 && template.Get<Zombie>() is { ActsWhenCharged: true })
            yield return "攻击_间隔上限 must be above 0, for the zombie acts each time it has charged for so long";
        if (template.Get<Box>() is null)
            yield return "a unit needs a Box, or it never joins a row";
        if (template.Components.First() != this)
            yield return "the record must be the first component, so that it receives a message before the behaviour";
    }

    public static void ContentAskedFor(ContentNeeds content) => content
        .Asset<Sound>(PoisonSound).Template<AnimatedEffect>(PoisonBurst).Template<StatusVisual>(PoisonMark)
        .Template<Data_单位主属性>(Sprout, Imp, Basic).Template<AnimatedEffect>(Summoning);

    void BurstWithPoison()
    {
        hasBurst = true;
        输出.输出_音效(World.Content.Get<Sound>(PoisonSound).Clips[0]);
        World.Create(World.Content.Get<Template>(PoisonBurst), Position);
        foreach (var unit in Battle.RowsAround(判断_行))
        {
            if (!判断_目标判断_毒蝎草毒素爆炸(unit))
                continue;
            unit.Give(Status.毒蝎草毒素, PoisonBurstSeconds, World.Content.Get<Template>(PoisonMark));
            unit.生命值_当前值 -= PoisonBurstDamage * unit.状态_毒液抗性 * unit.属性修正_毒液抗性;
        }
        Object.Destroy();
    }

    bool 判断_目标判断_毒蝎草毒素爆炸(Data_单位主属性 data) =>
        data.IsAlive && data.判断_阵营 == 判断_阵营 && data.判断_生物 && !data.特性_无法被单位检测 && data.Is(Kinds.Upright)
        && GapAlongRowTo(data) <= PoisonBurstReach && data.IsWithinARowOf(判断_行);
}
