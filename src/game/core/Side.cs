namespace Hedgerow.Game;

/// <summary>The values of <see cref="Data_单位主属性.判断_阵营"/>.</summary>
public static class Side
{
    public const int Plants = 1;
    public const int Zombies = 2;
}
