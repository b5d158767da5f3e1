namespace Hedgerow.Game;

/// <summary>A sun that a plant throws up: its value, its scale for a plant of size 1, and where on the plant it appears.</summary>
public readonly record struct SunBurst(int Value, float Scale = 1.2f, float Height = 1.2f, float Ahead = 0)
{
    public void ThrowFrom(Data_单位主属性 plant, Template template)
    {
        var sun = plant.World.Create<Data_阳光>(template, plant.Position + new Vector2(Ahead * plant.判断_当前方向, Height));
        (sun.阳光值, sun.Y落点, sun.尺寸) = (Value, plant.Y, plant.属性修正_尺寸);
        sun.Object.Scale = new(plant.属性修正_尺寸 * Scale);
    }
}
