namespace Hedgerow.Game;

/// <summary>What a plant asks of the lawn before it moves, or puts another plant down, without a card.</summary>
public static class PlantingSpots
{
    public static Data_地图格子? CellAt(this World world, Vector2 point) =>
        world.Triggers.At(point, Tags.Cell).First()?.Get<Data_地图格子>();

    /// <summary>Whether a plant holds the normal slot there.</summary>
    public static bool IsSpotTaken(this World world, Vector2 foot)
    {
        foreach (var found in world.Triggers.At(foot, Tags.Unit))
        {
            if (found.Unit() is { 判断_占据格子: true, 种植判断_普通: true })
                return true;
        }
        return false;
    }
}
