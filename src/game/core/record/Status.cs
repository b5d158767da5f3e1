namespace Hedgerow.Game;

/// <summary>The statuses that a message can give. The rest are written straight into the record.</summary>
public enum Status
{
    钢地刺BUFF, 电磁, 蝴蝶兰加速, 豌豆田BUFF, 荆棘魔地刺休眠, 双子向日葵BUFF, 史莱姆点燃,
    嘈杂石榴BUFF, 恶魔坚果墙诅咒, 魔法柠檬BUFF, 油糊地衣油糊, 伤残, 荆棘剑龙BUFF, 黏糊,
    Z射线, 全息花圈, 蒲公英花粉, 眩晕, 超新星晕眩, 狙击豌豆瞄准标志, 黑暗骑士守护,
    天使棉BUFF, 豌豆教父BUFF, 魅惑, Z护盾, 骑士狂暴, 国王菇BUFF, 毒蝎草毒素,
    榴莲毒素, 毒樟木毒素, 受伤, 冰冻, 公主向日葵状态, 魔法书叶状态,
}
