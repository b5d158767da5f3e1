/*
 * Writes the lines that AlmanacEntry puts before its own attribute and resistance texts. Each fact
 * is paired with a condition, and only those whose condition holds are joined. A unit with no
 * notable resistance or trait yields an empty string, which the entry leaves out.
 */
namespace Hedgerow.Game;

/// <summary>What a unit's template says of it, in words for the player.</summary>
public static class UnitFacts
{
    /// <summary>
    /// Every text is built before its condition is looked at, so the card's texts must bear a null
    /// card: hence the ?. on the price and the 0 for the cooldown.
    /// </summary>
    public static string Attributes(Data_单位主属性 unit, Card? card) => Joined(
        "　",
        (card is { 无法使用: false }, $"阳光 {card?.资源_价格}"),
        (card is not null, $"冷却 {Numerals.Of(card?.冷却_上限值 ?? 0)}秒"),
        (true, $"生命 {Numerals.Of(unit.生命值_上限值)}"),
        (unit.防具_上限值 > 0, $"{unit.防具_名称} {Numerals.Of(unit.防具_上限值)}"),
        (unit.移动_移动速度 > 0, $"速度 {Numerals.Of(unit.移动_移动速度)}"));

    public static string Resistances(Data_单位主属性 unit)
    {
        var body = Multipliers(
            ("切割", unit.属性修正_切割抗性), ("穿刺", unit.属性修正_穿刺抗性), ("钝击", unit.属性修正_钝击抗性),
            ("爆炸", unit.属性修正_爆炸抗性), ("元素", unit.属性修正_元素抗性), ("物理", unit.属性修正_物理抗性),
            ("毒液", unit.属性修正_毒液抗性), ("火焰", unit.属性修正_火焰抗性), ("近战", unit.属性修正_近战抗性),
            ("正面子弹", unit.属性修正_正面物理抗性));
        var armour = Multipliers(
            ("切割", unit.防具_修正_切割抗性), ("穿刺", unit.防具_修正_穿刺抗性), ("钝击", unit.防具_修正_钝击抗性),
            ("爆炸", unit.防具_修正_爆炸抗性), ("元素", unit.防具_修正_元素抗性), ("物理", unit.防具_修正_物理抗性),
            ("火焰", unit.防具_修正_火焰抗性));
        // Magnetism is told of zombies only, whether the metal is in the body, something bound to
        // it or the armour.
        var traits = Joined(
            "、",
            (unit.特性_免疫冰冻, "不会冰冻"),
            (unit.特性_免疫黏糊, "不怕黏糊"),
            (unit.特性_免疫食物中毒, "免疫食物中毒"),
            (unit.特性_免疫碾压秒杀, "不怕碾压"),
            (!unit.判断_生物, "不是生物"),
            (unit.特性_穿透抵挡 || unit.防具_特性_穿透抵挡, "挡住穿透"),
            (unit.特性_投掷阻挡, "挡住投掷"),
            (unit.特性_跨越阻挡, "无法被跳过"),
            (unit.防具_特性_仅前端保护, $"{unit.防具_名称}只护正面"),
            (unit.防具_特性_免疫冰冻 && unit.防具_上限值 > 0, $"{unit.防具_名称}隔绝冰冻"),
            (unit.判断_阵营 == Side.Zombies && (unit.特性_金属 || unit.特性_金属绑定物 || unit.防具_特性_金属), "怕磁力"));
        return Joined(
            "\n",
            (body != "", $"受到伤害：{body}"),
            (armour != "", $"{unit.防具_名称}受到伤害：{armour}"),
            (traits != "", traits));
    }

    /// <summary>
    /// The factor scales the damage taken, so 1 is ordinary and left out: 0.5 reads as 50%, 1.5 as
    /// 150%.
    /// </summary>
    static string Multipliers(params (string Name, float Factor)[] resistances) =>
        string.Join("、", resistances.Where(r => r.Factor != 1).Select(r => $"{r.Name}{Numerals.Of(MathF.Round(r.Factor * 100))}%"));

    static string Joined(string separator, params (bool Applies, string Text)[] facts) =>
        string.Join(separator, facts.Where(fact => fact.Applies).Select(fact => fact.Text));
}
