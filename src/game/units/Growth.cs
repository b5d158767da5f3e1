namespace Hedgerow.Game;

/// <summary>A young mushroom's two growths: each comes after three minutes of ageing, and swells it during its clip.</summary>
public struct Growth()
{
    public const string Growing = "cz";

    const int MostGrowths = 2;
    const float SecondsToGrow = 180, SizeFactor = 1.3f, SwellSpeed = 2;

    /// <summary>The size it is swelling to, and the seconds left until the next growth.</summary>
    float 成长体型, 成长时间 = SecondsToGrow;

    /// <summary>The first swelling has begun.</summary>
    bool 开始成长;

    /// <summary>Growths done.</summary>
    public int 成长层数 { get; private set; }

    public static void Need(RigNeeds rig) => rig.Clip("cz0", "CZ", "CZ_END");

    /// <summary>The frame event "CZ_END": once grown, it is no longer low.</summary>
    public static void Finish(Data_单位主属性 plant) => (plant.状态机_状态, plant.判断_碰撞类型) = ("stand", 地面);

    /// <summary>A tick of a mushroom that grows: it ages only while <paramref name="ageing"/>, then goes on with its growth.</summary>
    public void Tick(Data_单位主属性 plant, bool ageing, float seconds, float gameTime)
    {
        if (ageing)
            Age(seconds);
        Advance(plant, gameTime);
    }

    void Age(float seconds)
    {
        if (成长时间 > 0)
            成长时间 -= seconds;
    }

    /// <summary>Begins a growth that is due, if the plant is idle, or goes on with the one under way.</summary>
    readonly void Advance(Data_单位主属性 plant, float gameTime)
    {
        if (plant.状态机_状态 == "stand" && 成长层数 < MostGrowths && 成长时间 <= 0)
            plant.状态机_状态 = Growing;
        else if (plant.状态机_状态 == Growing && 开始成长 && plant.属性修正_尺寸 < 成长体型)
            plant.属性修正_尺寸 = Math.Min(成长体型, plant.属性修正_尺寸 + SwellSpeed * gameTime);
    }

    /// <summary>The frame event "CZ".</summary>
    public void Swell(Data_单位主属性 plant)
    {
        成长层数++;
        (开始成长, 成长时间, 成长体型) = (true, SecondsToGrow, plant.属性修正_尺寸 * SizeFactor);
    }
}
