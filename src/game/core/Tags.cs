namespace Hedgerow.Game;

/// <summary>The tags by which box queries tell scene objects apart.</summary>
public static class Tags
{
    public const string Unit = "单位";
    public const string Cell = "地图格子";
    public const string Water = "水路";
    public const string Sun = "阳光";
}
