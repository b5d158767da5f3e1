namespace Hedgerow.Game;

/// <summary>How a hit arrives: bite, melee, straight shot, lobbed shot, special shot, area.</summary>
public enum 伤害_弹药类型 { 啃食近战, 常规近战, 直线弹药, 投掷弹药, 特殊弹药, 范围伤害 }
