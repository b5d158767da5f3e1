namespace Hedgerow.Game;

/// <summary>How a hit strikes: cutting, piercing, blunt, explosion, elemental.</summary>
public enum 伤害_攻击类型 { 切割, 刺穿, 钝伤, 爆炸, 元素 }
