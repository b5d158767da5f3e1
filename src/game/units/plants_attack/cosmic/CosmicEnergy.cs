namespace Hedgerow.Game;

/// <summary>The charges that cosmic plants hand to each other.</summary>
public static class CosmicEnergy
{
    public static bool HasRoom(this Data_单位主属性 unit) => unit.宇宙能量_上限值 >= 1 && unit.宇宙能量_当前值 < unit.宇宙能量_上限值;

    /// <summary>Adds as many of the charges as fit.</summary>
    public static void Charge(this Data_单位主属性 unit, int charges) =>
        unit.宇宙能量_当前值 = Math.Min(unit.宇宙能量_当前值 + charges, unit.宇宙能量_上限值);
}
