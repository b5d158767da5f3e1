namespace Hedgerow.Game;

/// <summary>The pea godfather, which strengthens a pea planted near it.</summary>
public interface IGodfather
{
    const float StrengthenedHealth = 300;

    void Buff(Data_单位主属性 data);

    /// <summary>The lasting gains. The pea must not have started yet, for its start fixes its base damage.</summary>
    static void Strengthen(Data_单位主属性 pea)
    {
        pea.攻击_伤害值 += 20;
        pea.生命值_上限值 += StrengthenedHealth;
        pea.生命值_当前值 += StrengthenedHealth;
        pea.属性修正_尺寸 *= 1.15f;
    }
}
