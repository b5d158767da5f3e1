namespace Hedgerow.Game;

/// <summary>A set of <see cref="单位_碰撞类型"/>: those that an attack reaches.</summary>
[Flags]
public enum Kinds
{
    地面 = 1 << 单位_碰撞类型.地面,
    低矮 = 1 << 单位_碰撞类型.低矮,
    伏地 = 1 << 单位_碰撞类型.伏地,
    地底 = 1 << 单位_碰撞类型.地底,
    低空 = 1 << 单位_碰撞类型.低空,
    飞行 = 1 << 单位_碰撞类型.飞行,
    无 = 1 << 单位_碰撞类型.无,

    /// <summary>What a bite or an ordinary plant reaches.</summary>
    Upright = 地面 | 低矮 | 低空,

    /// <summary>What a straight shot hits.</summary>
    Tall = 地面 | 低空,
    OnTheGround = 地面 | 低矮 | 伏地,
    NearTheGround = OnTheGround | 低空,
    AboveGround = NearTheGround | 飞行,
    Any = AboveGround | 地底 | 无,
}
