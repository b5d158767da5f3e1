namespace Hedgerow.Game;

/// <summary>The units of an endless run, kept in the preferences from one stage to the next.</summary>
public static class SavedField
{
    /// <summary>No stage comes near this many units; a higher count is a damaged save.</summary>
    const int MostUnits = 10_000;

    /// <summary>No unit gains this many times its template's health or armour; the most any grows is half as much again.</summary>
    const float MostTimesTemplate = 10;

    // Each key is followed by the unit's slot number.
    const string Kind = "无尽存档_单位种类", SideKey = "无尽存档_单位阵营", X = "无尽存档_单位x", Y = "无尽存档_单位y";
    const string StartX = "无尽存档_单位初始x", StartY = "无尽存档_单位初始y", Heading = "无尽存档_单位方向";
    const string Health = "无尽存档_单位生命值", Armour = "无尽存档_单位防具值", Energy = "无尽存档_单位宇宙能量";
    const string Godfather = "无尽存档_状态_豌豆教父BUFF", Tribute = "无尽存档_状态_贪食茄贡品", Heads = "无尽存档_状态_蛇草头";
    const string Coffee = "无尽存档_特性_使用咖啡豆", Halted = "无尽存档_状态_无法移动";

    static readonly string[] FloatKeys = [Health, Armour, Godfather, Tribute];

    public static void Write(World world)
    {
        var slot = 0;
        foreach (var found in world.Triggers.Tagged(Tags.Unit))
        {
            world.Preferences.SetString(Kind + slot, "");
            if (!found.IsDoomed && found.Unit() is { } unit && IsKept(unit))
                Write(world.Preferences, unit, slot);
            slot++;
        }
        world.Preferences.SetInt(Keys.SavedUnitCount, slot);

        // Were the count ever damaged, the tail of an earlier, fuller field would come back to life.
        for (; world.Preferences.Has(Kind + slot); slot++)
            world.Preferences.Delete(Kind + slot);
    }

    /// <summary>Trusts nothing: what makes no sense is skipped and logged, and the rest is restored.</summary>
    public static void Restore(World world)
    {
        var count = world.Preferences.GetInt(Keys.SavedUnitCount);
        if (count is < 0 or > MostUnits)
        {
            world.Host.Log($"The endless save claims {count} units; restoring those it holds.");
            count = Enumerable.Range(0, MostUnits).TakeWhile(slot => world.Preferences.Has(Kind + slot)).Count();
        }
        var unwritten = 0;
        for (var slot = 0; slot < count; slot++)
        {
            // A written slot of no kind held a unit that is not kept; a slot never written is missing.
            if (!world.Preferences.Has(Kind + slot))
                unwritten++;
            else if (world.Preferences.GetString(Kind + slot) is not { Length: > 0 } kind)
                continue;
            else if (world.Content.Find<Template>(kind) is { } template && template.Unit() is { } unit && IsKept(unit)
                && IsSound(world.Preferences, unit, slot))
                Restore(world, template, slot);
            else
                world.Host.Log($"Skipped unit {slot} of the endless save: its kind is unknown or a value makes no sense.");
        }
        if (unwritten > 0)
            world.Host.Log($"The endless save claims {count} units, but {unwritten} of them are missing; restored the rest.");
    }

    static bool IsKept(Data_单位主属性? unit) => unit is { 特性_非实体单位: false, LeftOutOfSave: false };

    static Vector2 Place(Preferences saved, string x, string y, int slot) => new(saved.GetFloat(x + slot), saved.GetFloat(y + slot));

    static bool IsSound(Preferences saved, Data_单位主属性 template, int slot) =>
        FloatKeys.All(key => float.IsFinite(saved.GetFloat(key + slot)))
        && saved.GetFloat(Health + slot) <= MostTimesTemplate * MostHealth(saved, template, slot)
        && saved.GetFloat(Armour + slot) <= MostTimesTemplate * template.防具_上限值
        && BattleScene.Map.Contains(Place(saved, X, Y, slot)) && BattleScene.Map.Contains(Place(saved, StartX, StartY, slot))
        && saved.GetInt(SideKey + slot) is Side.Plants or Side.Zombies
        && Math.Abs(saved.GetFloat(Heading + slot)) == 1;

    /// <summary>The template's health with the raises that the restore gives back.</summary>
    static float MostHealth(Preferences saved, Data_单位主属性 template, int slot) =>
        template.生命值_上限值
        + (saved.GetFloat(Godfather + slot) > 0 ? IGodfather.StrengthenedHealth : 0)
        + (saved.GetFloat(Tribute + slot) > 0 ? Data_地图格子.TributeHealth : 0);

    static void Write(Preferences saved, Data_单位主属性 unit, int slot)
    {
        saved.SetString(Kind + slot, Units.TemplatePrefix + unit.标签);
        saved.SetInt(SideKey + slot, unit.判断_阵营);
        saved.SetFloat(X + slot, unit.X);
        saved.SetFloat(Y + slot, unit.Y);
        saved.SetFloat(StartX + slot, unit.初始位置.X);
        saved.SetFloat(StartY + slot, unit.初始位置.Y);
        saved.SetFloat(Heading + slot, unit.判断_前进方向);
        saved.SetFloat(Health + slot, unit.生命值_当前值);
        saved.SetFloat(Armour + slot, unit.防具_当前值);
        saved.SetInt(Energy + slot, unit.宇宙能量_当前值);
        saved.SetFloat(Godfather + slot, unit.状态_豌豆教父BUFF);
        saved.SetFloat(Tribute + slot, unit.状态_贪食茄贡品);
        saved.SetInt(Heads + slot, unit.状态_蛇草头);
        saved.SetInt(Coffee + slot, unit.特性_使用咖啡豆 ? 1 : 0);
        saved.SetInt(Halted + slot, unit.状态_无法移动 ? 1 : 0);
    }

    static void Restore(World world, Template template, int slot)
    {
        var saved = world.Preferences;
        var unit = world.Create<Data_单位主属性>(template, Place(saved, X, Y, slot));
        unit.初始位置 = Place(saved, StartX, StartY, slot);
        unit.判断_阵营 = saved.GetInt(SideKey + slot);
        unit.判断_前进方向 = saved.GetFloat(Heading + slot);
        unit.状态_豌豆教父BUFF = saved.GetFloat(Godfather + slot);
        if (unit.状态_豌豆教父BUFF > 0)
            IGodfather.Strengthen(unit);
        unit.状态_贪食茄贡品 = saved.GetFloat(Tribute + slot);
        if (unit.状态_贪食茄贡品 > 0)
            unit.生命值_上限值 += Data_地图格子.TributeHealth;
        unit.生命值_当前值 = saved.GetFloat(Health + slot);
        unit.防具_当前值 = saved.GetFloat(Armour + slot);
        unit.宇宙能量_当前值 = Math.Max(0, saved.GetInt(Energy + slot));
        unit.状态_蛇草头 = Math.Clamp(saved.GetInt(Heads + slot), 1, Data_地图格子.MostSnakeHeads);
        unit.特性_使用咖啡豆 = saved.GetInt(Coffee + slot) == 1;
        unit.状态_无法移动 = saved.GetInt(Halted + slot) == 1;
        unit.无尽创建 = true;
    }
}
