namespace Hedgerow.Game;

/// <summary>What a hit is made of: energy, sound, physical, venom, magic, fire, lightning.</summary>
public enum 伤害_属性类型 { 能量, 音波, 物理, 毒液, 魔法, 火焰, 闪电 }
