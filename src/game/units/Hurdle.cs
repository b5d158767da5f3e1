namespace Hedgerow.Game;

/// <summary>How a unit that cannot be crossed ends a jump or a lunge.</summary>
public static class Hurdle
{
    /// <summary>How far in front of its thickness a stopped jumper comes down.</summary>
    public const float Clearance = 0.5f;

    /// <summary>Sets the jumper down in front of the unit, if that cannot be crossed and is nearer than the gap.</summary>
    public static bool Stops(this Data_单位主属性 unit, Data_单位主属性 jumper, float gap)
    {
        var way = Math.Sign(jumper.判断_当前方向);
        if (!unit.特性_跨越阻挡 || way == 0 || (unit.X - jumper.X) * way >= unit.判断_厚度 + gap)
            return false;
        jumper.Object.Position.X = unit.X - way * (unit.判断_厚度 + Clearance);
        return true;
    }
}
