namespace Hedgerow.Game;

public sealed partial class Data_单位主属性
{
    /// <summary>Ten times its drawn size, a unit stands over the whole lawn.</summary>
    public const float MostSize = 10;

    // Identity and links.
    public readonly List<Data_单位主属性> 承载单位 = [];
    public string 状态机_状态 = "";

    /// <summary>The unit that takes this one's damage in its place.</summary>
    public Data_单位主属性? 替受伤害;

    /// <summary>Set during the first tick of a unit restored from the endless save.</summary>
    public bool 无尽创建;
    public bool 铲除;
    public Vector2 初始位置;
    public required string 标签;
    public string 种族 = "";
    public bool 绿卡 = true;
    public bool 种族_豌豆, 种族_向日葵, 种族_荆棘, 种族_蘑菇, 种族_迅猛萝, 种族_种子, 种族_骑士, 种族_动物, 种族_魔法, 种族_燃爆;

    /// <summary>The unit leaves an empty slot in the endless save: its owner makes it anew, or it has been spent.</summary>
    public bool LeftOutOfSave;

    // Health, energy and armour.
    [Positive] public float 生命值_上限值, 生命值_当前值;
    [NotNegative] public float 生命值_临界值;
    [NotNegative] public int 生命值_临界状态;
    [NotNegative] public int 宇宙能量_上限值, 宇宙能量_当前值;
    public string 防具_名称 = "";
    [NotNegative] public float 防具_上限值, 防具_当前值;
    [NotNegative] public int 防具_临界状态;

    // Resistances and the multipliers below are factors on damage, speed or time: below 0 they would turn them round.
    [NotNegative] public float 防具_修正_穿刺抗性 = 1, 防具_修正_钝击抗性 = 1, 防具_修正_爆炸抗性 = 1, 防具_修正_切割抗性 = 1;
    [NotNegative] public float 防具_修正_物理抗性 = 1, 防具_修正_元素抗性 = 1, 防具_修正_火焰抗性 = 1;
    public bool 防具_特性_穿透抵挡, 防具_特性_免疫冰冻, 防具_特性_仅局部保护, 防具_特性_仅前端保护, 防具_特性_金属;

    // Base statistics and targeting.
    [NotNegative] public float 移动_移动速度;
    [NotNegative] public float 攻击_范围, 攻击_伤害值, 攻击_初始伤害值;

    /// <summary>The reload under way, which starts a little below 0 after each shot.</summary>
    public float 攻击_间隔;
    [Positive] public float 攻击_间隔上限;
    public Data_单位主属性? 判断_当前目标;
    [OneOf(-1, 1)] public float 判断_前进方向, 判断_当前方向;
    [Range(0, Mannger_游戏管理器.MostRows)] public int 判断_行;
    [NotNegative] public int 判断_体型 = 1;
    public bool 判断_已死亡;
    [NotNegative] public float 判断_高度, 判断_身高, 判断_厚度;
    public bool 判断_障碍物, 判断_占据格子, 判断_外层植物, 判断_移动型单位, 判断_在水中, 判断_轮胎, 判断_Boss;
    public bool 判断_雄性 = true, 判断_雌性, 判断_生物 = true, 判断_机械, 判断_近战;
    public 单位_碰撞类型 判断_碰撞类型;
    public bool 底座_水承载;
    public bool 种植判断_普通, 种植判断_外壳, 种植判断_底座, 种植判断_咖啡豆, 种植判断_宇宙豆, 种植判断_不能种植在水承载;

    // Multipliers and flags that the status engine rebuilds every frame.
    [NotNegative] public float 属性修正_移动速度 = 1, 属性修正_攻击速度 = 1, 属性修正_全局速度 = 1, 属性修正_伤害值 = 1, 属性修正_受到伤害 = 1;
    [NotNegative] public float 状态_伤害抗性 = 1, 状态_爆炸抗性 = 1, 状态_火焰抗性 = 1, 状态_物理抗性 = 1, 状态_魔法抗性 = 1;
    [NotNegative] public float 状态_穿刺抗性 = 1, 状态_切割抗性 = 1, 状态_钝击抗性 = 1, 状态_毒液抗性 = 1, 状态_防具物理抗性 = 1;
    public bool 特征_无法移动, 特征_无法攻击, 特性_无法被单位检测, 特性_无法被子弹检测;
    [Range(0, 1)] public float 颜色_透明度 = 1;
    public Color 颜色_当前颜色 = Color.White, 颜色_显示颜色 = Color.White;

    // What the engine rebuilds them from.
    [NotNegative] public float 状态_移动动画 = 1, 状态_攻击动画 = 1;
    public bool 状态_无法移动, 状态_无法攻击;

    // Lasting size, resistances (multipliers on damage) and traits.
    [Positive, Range(0, MostSize)] public float 属性修正_尺寸 = 1;
    [Positive, Range(0, MostSize)] public float 属性修正_Y碰撞体 = 1;
    [NotNegative] public float 属性修正_穿刺抗性 = 1, 属性修正_钝击抗性 = 1, 属性修正_爆炸抗性 = 1, 属性修正_切割抗性 = 1, 属性修正_物理抗性 = 1;
    [NotNegative] public float 属性修正_近战抗性 = 1, 属性修正_毒液抗性 = 1, 属性修正_火焰抗性 = 1, 属性修正_元素抗性 = 1, 属性修正_正面物理抗性 = 1;
    public bool 特征_无敌, 状态_免疫伤害;
    public bool 特性_天生可下水, 特性_可下水, 特性_非实体单位, 特性_可被大蒜换行, 特性_使用咖啡豆, 特性_穿透抵挡;
    public bool 特性_跨越阻挡, 特性_子弹穿透;
    public bool 特性_免疫冰冻, 特性_免疫黏糊, 特性_免疫食物中毒, 特性_免疫碾压秒杀, 特性_投掷阻挡, 特性_扎破轮胎;
    public bool 特性_金属, 特性_金属绑定物, 特性_点燃豌豆, 特性_不能被铲掉, 特性_不受友方伤害;
    [NotNegative] public int 状态_蛇草头 = 1;

    // Statuses that count down, in seconds of game time.
    [NotNegative] public float 状态_受伤, 状态_冰冻, 状态_史莱姆点燃, 状态_蝴蝶兰加速, 状态_恶魔坚果墙诅咒, 状态_狙击豌豆瞄准标志;
    [NotNegative] public float 状态_黑暗骑士守护, 状态_Z射线, 状态_全息花圈, 状态_毒蝎草毒素, 状态_榴莲毒素, 状态_毒樟木毒素, 状态_电磁;
    [NotNegative] public float 状态_伤残, 状态_Z护盾, 状态_天使棉BUFF, 状态_豌豆田BUFF, 状态_荆棘魔地刺休眠, 状态_荆棘剑龙BUFF, 状态_超新星晕眩;
    [NotNegative] public float 状态_周刊僵尸狂暴, 状态_橄榄球巨尸狂暴, 状态_油糊地衣油糊, 状态_黏糊, 状态_宇宙坚果BUFF, 状态_国王菇BUFF;
    [NotNegative] public float 状态_魔法柠檬BUFF, 状态_双子向日葵BUFF, 状态_嘈杂石榴BUFF, 状态_钢地刺BUFF, 状态_蒲公英花粉, 状态_眩晕;
    [NotNegative] public float 状态_骑士狂暴, 状态_公主向日葵状态时间, 状态_魔法书叶状态时间;

    // Statuses that hold while above 0, until whoever set them clears them.
    [NotNegative] public float 状态_忍者隐身, 状态_魅惑, 状态_豌豆教父BUFF, 状态_贪食茄贡品, 状态_大蒜晕眩, 状态_潜行, 状态_胡萝卜角龙防御;
    [NotNegative] public float 状态_野虎草BUFF, 状态_吃了宅宅萝卜, 状态_沉默苹果沉默, 状态_被吞噬;

    /// <summary>How long the unit has chewed garlic, and then how much of its row change is left.</summary>
    [NotNegative] public float 状态_大蒜;

    // Stack counts.
    [NotNegative] public float 状态_公主向日葵状态, 状态_魔法书叶状态, 状态_骑士向日葵BUFF, 状态_胡萝卜角龙BUFF, 状态_迅猛萝幼苗BUFF, 状态_迅猛萝猎手BUFF;

    /// <summary>One of <see cref="Side"/>.</summary>
    [OneOf(Side.Plants, Side.Zombies)]
    public int 判断_阵营
    {
        get;
        set
        {
            field = value;
            if (判断_行 != 0)
                Battle.ListOf(判断_行)?.NoteSideChange();
        }
    }

    /// <summary>Sets the maximum and the present health together.</summary>
    [Positive]
    public float FullHealth { set => 生命值_上限值 = 生命值_当前值 = value; }

    /// <summary>Sets the maximum and the present armour together.</summary>
    [NotNegative]
    public float FullArmour { set => 防具_上限值 = 防具_当前值 = value; }
}
