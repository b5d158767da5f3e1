namespace Hedgerow.Game;

/// <summary>A border outside the map, which destroys whatever enters it.</summary>
public sealed class Wj_边界 : Component
{
    protected override void OnEnter(SceneObject other) => other.Destroy();
}
