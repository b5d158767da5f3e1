/*
 * Holds, for each card, the purpose and the layout in which it is tried. Of finds a card's line
 * and makes a Lineup, from which the plantings are parsed afresh whenever they are read. Duel sets
 * Everything against Partners to see what the card adds, and takes price and cells from Own.
 * Resolve puts real card names in place of the marks and lays the base under an upgrade.
 */
namespace Hedgerow.Workbench;

/// <summary>
/// A card among the partners it is meant for. In the layout (see <see cref="Planting.Parse"/>) a star stands for the card, and a plus
/// marks a plant that is there only to feed it, and so counts towards its price.
/// </summary>
public sealed record Lineup(string Card, Purpose Purpose, string Layout)
{
    /// <summary>
    /// The leading space parts these entries from the layout they are appended to, since Parse
    /// splits on spaces.
    /// </summary>
    const string Nuts = " 坚果墙:27,37,47";
    const string Shells = " 南瓜罩:27,37,47";
    const string Peas = " 双重豌豆:32,33,34";

    /// <summary>
    /// Of matches a whole word in Cards and takes the first line that has it, so a card listed
    /// twice would use only its first layout. Entries for the same second are planted in the order
    /// written: *:32 双重豌豆:32 lays the card under trial first and the pea on the same cell after it.
    /// </summary>
    static readonly (Purpose Purpose, string Layout, string Cards)[] Table =
    [
        (Purpose.Shooter, "*:32" + Nuts, "豌豆射手 双重豌豆 机枪豌豆 寒冰豌豆 狙击豌豆 燃爆豌豆 燃爆机关豌豆"),
        (Purpose.Shooter, "*:32" + Nuts, "嘈杂石榴 胆小菇 竹笋炮 火龙果炮"),
        (Purpose.Shooter, "*:32" + Nuts, "西瓜投手 冰西瓜投手 恶魔西瓜投手 榴莲投手 鼓风草 魔法玫瑰 魔法柠檬 毒蝎草 荆棘剑龙"),
        (Purpose.Shooter, "*:34" + Nuts, "荆棘射手 裂荚豌豆"),
        (Purpose.Shooter, "+宇宙花:31 *:32" + Nuts, "宇宙苹果 宇宙西瓜"),
        (Purpose.Shooter, "魔法柠檬:21,22,23,41 魔法书叶:42 *:32" + Nuts, "魔法闪耀根"),

        (Purpose.Fighter, "*:36" + Nuts, "小喷菇 大喷菇 忧郁菇 雷蘑菇 荆棘刺王蓟 魔法莲蓬 大嘴花 山竹花"),
        (Purpose.Fighter, "*:37" + Shells, "玉米狗"),
        (Purpose.Fighter, "*:36,36,36" + Nuts, "蛇草"),
        (Purpose.Fighter, "*:38" + Nuts, "荆棘地刺 荆棘钢地刺 荆棘魔地刺"),
        (Purpose.Fighter, "向日葵:25,35 *:36" + Nuts, "野虎草"),
        (Purpose.Fighter, "向日葵:26,36,46 *:37" + Shells, "骑士向日葵"),
        (Purpose.Fighter, "胡萝卜角龙:27,47 *:37" + Shells, "胡萝卜角龙"),
        (Purpose.Fighter, "迅猛萝幼苗:26,27,46,47 *:37" + Shells, "迅猛萝幼苗"),
        (Purpose.Fighter, "迅猛萝幼苗:11,12,51,52 *:36" + Nuts, "迅猛萝猎手"),
        (Purpose.Fighter, "国王菇:25 *:36" + Nuts, "侍卫菇"),
        (Purpose.Fighter, "*:35 小喷菇:38,39 小喷菇:38,39@20 小喷菇:38,39@40" + Nuts, "复仇菇"),
        (Purpose.Fighter, "*:35", "霸王蕉"),
        (Purpose.Fighter, "*:24,25,26,34,36,44,45,46,35", "贪食茄贡品"),

        (Purpose.OneShot, "*:35", "土豆地雷 窝瓜 魅惑菇"),
        (Purpose.OneShot, "*:38@8" + Nuts, "樱桃炸弹"),
        (Purpose.OneShot, "*:36@12" + Nuts, "黑洞瓜"),
        (Purpose.OneShot, "*:39@8" + Nuts, "毁灭菇"),

        (Purpose.Wall, "豌豆射手:31 *:37", "路障 坚果墙 高坚果 南瓜罩 大盾蕨 恶魔坚果墙 燃爆椰子树 大蒜"),
        (Purpose.Wall, "豌豆射手:31 +宇宙花:32 *:37", "宇宙坚果"),
        (Purpose.Wall, "豌豆射手:31 路障:36 *:37", "沉默苹果"),

        (Purpose.Support, "*:35" + Peas + Nuts, "火炬树桩"),
        (Purpose.Support, "*:33" + Peas + Nuts, "豌豆田"),
        (Purpose.Support, "*:23" + Peas + Nuts, "豌豆教父 蝴蝶兰"),
        (Purpose.Support, "*:36" + Peas + Nuts, "蒲公英 黏液菇 毒樟木"),
        (Purpose.Support, "*:35 胡萝卜角龙:27,37,47 山竹花:36", "天使棉"),
        (Purpose.Support, "*:36 竹笋炮:32,33" + Nuts, "油糊地衣"),
        (Purpose.Support, "*:21 魔法玫瑰:32,33,34" + Nuts, "魔法书叶"),
        (Purpose.Support, "*:35 骑士向日葵:27,37,47 山竹花:36", "公主向日葵"),
        (Purpose.Support, "*:35 胆小菇:31,32,33" + Nuts, "国王菇"),
        (Purpose.Support, "胆小菇:31,32,33 *:32@1" + Nuts, "咖啡豆"),
        (Purpose.Support, "*:31 宇宙苹果:32,33" + Nuts, "宇宙花 宇宙葫芦"),
        (Purpose.Support, "宇宙苹果:32,33 *:32@5" + Nuts, "宇宙豆"),
        (Purpose.Support, "路障:22,23,32,42,43 *:33" + Nuts, "复制松果"),
        (Purpose.Support, "*:33 双重豌豆:32 西瓜投手:31" + Nuts, "小种子"),
        (Purpose.Support, "鼓风草:35,36 雷蘑菇:37 *:36", "全息花圈"),
        (Purpose.Support, "*:38@4 窝瓜:38@12" + Peas + Nuts, "磁暴红莓"),
        (Purpose.Support, "*:32 双重豌豆:32", "睡莲"),

        (Purpose.Producer, "*:32 向日葵:22,42", "向日葵 双子向日葵 阳光菇 宅宅萝卜"),
        (Purpose.Producer, "*:32", "燃爆向日葵"),
    ];

    /// <summary>Null for a card that the table above lacks.</summary>
    public static Lineup? Of(string card) =>
        Table.Where(line => line.Cards.Split(' ').Contains(card))
            .Select(line => new Lineup(card, line.Purpose, line.Layout)).FirstOrDefault();

    /// <summary>
    /// Plants stay in layout order, which is also the order in which a bout plants those of one
    /// second.
    /// </summary>
    public IEnumerable<Planting> Everything => Planting.Parse(Layout).SelectMany(Resolve);
    /// <summary>
    /// A partner may be the same card as the one on trial. In 胡萝卜角龙:27,47 *:37 the two plants
    /// without a star are partners, so only the third is scored and paid for. Partners carry no
    /// marks and need no Resolve.
    /// </summary>
    public IEnumerable<Planting> Partners => Planting.Parse(Layout).Where(planting => !IsOwn(planting));

    /// <summary>What is bought for the card's sake: itself, its feeders, and under an upgrade its base.</summary>
    public IEnumerable<Planting> Own => Planting.Parse(Layout).Where(IsOwn).SelectMany(Resolve);

    /// <summary>
    /// Null when the card grows on no other plant, in which case Resolve yields the card alone.
    /// </summary>
    string? Base => Card == "狙击豌豆" ? "豌豆射手" : Data_地图格子.UpgradeBases.GetValueOrDefault(Card);

    /// <summary>
    /// Works only on plantings as parsed, for Resolve removes the marks it looks for. Own therefore
    /// filters first and resolves afterwards.
    /// </summary>
    static bool IsOwn(Planting planting) => planting.Card[0] is '*' or '+';

    IEnumerable<Planting> Resolve(Planting planting)
    {
        // The base must come before its upgrade, which is planted on the same cell. For 狙击豌豆 the
        // entry *:32 becomes 豌豆射手 at row 3, column 2, and then 狙击豌豆 there.
        if (planting.Card == "*" && Base is not null)
            yield return planting with { Card = Base };
        // A feeder loses its plus, so that +宇宙花 can be looked up as the card 宇宙花.
        yield return planting with { Card = planting.Card == "*" ? Card : planting.Card.TrimStart('+') };
    }
}
