namespace Hedgerow.Game;

/// <summary>The shot record: what the firer launched it with, its hits left, its lifetime and its swept box.</summary>
public sealed class Data_子弹主属性 : BattleComponent
{
    /// <summary>The shot's x after the last fixed step.</summary>
    public float 碰撞_碰撞箱上位置;

    /// <summary>Seconds of game time left; it counts only while above 0.</summary>
    public float 生命周期 = -1;

    /// <summary>Hits at launch, and hits left.</summary>
    [NotNegative] public float 生命值_上限值, 生命值_当前值;
    public Vector2 移动_方向;
    public float 移动_移动速度, 移动_高度速度;
    [NotNegative] public float 攻击_伤害值;
    public Data_单位主属性? 判断_当前目标;
    [OneOf(-1, 1)] public float 判断_当前方向;
    public float 判断_高度;
    [NotNegative] public float 判断_速度倍率;
    [OneOf(Side.Plants, Side.Zombies)] public int 判断_阵营;
    [Range(0, Mannger_游戏管理器.MostRows)] public int 判断_行;

    /// <summary>The victim's resistances count twice against it.</summary>
    public bool 特性_双倍抗性;

    float 碰撞_碰撞箱厚度;

    public Box Data_Col => field ??= Object.Require<Box>();
    public bool IsFlying => 生命值_当前值 > 0;

    /// <summary>Stretches the box back over the way flown in this step, so that no unit is jumped over.</summary>
    public void Sweep()
    {
        var flown = Math.Abs(X - 碰撞_碰撞箱上位置);
        (Data_Col.Size.X, Data_Col.Offset.X) = (flown + 碰撞_碰撞箱厚度, -flown / 2);
        碰撞_碰撞箱上位置 = X;
    }

    protected override void OnStart() => (碰撞_碰撞箱厚度, 碰撞_碰撞箱上位置) = (Data_Col.Size.X, X);

    protected override void OnFrame()
    {
        if (生命周期 > 0 && (生命周期 -= GameTime) <= 0)
            生命值_当前值 = 0;
    }
}
