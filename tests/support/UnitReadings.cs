namespace Hedgerow.Tests;

/// <summary>Short ways to read a unit in an assertion.</summary>
public static class UnitReadings
{
    /// <summary>Health and armour lost so far.</summary>
    public static float Harm(this Data_单位主属性 unit) => unit.生命值_上限值 - unit.生命值_当前值 + unit.防具_上限值 - Math.Max(0, unit.防具_当前值);

    public static int Shows(this Data_单位主属性 unit, string slot) => unit.Data_Arm!.DisplayOf(slot);
}
