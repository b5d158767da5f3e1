namespace Hedgerow.Game;

/// <summary>Where a unit is, which decides what reaches it: ground, low, prone, underground, low air, flying, nowhere.</summary>
public enum 单位_碰撞类型 { 地面, 低矮, 伏地, 地底, 低空, 飞行, 无 }
