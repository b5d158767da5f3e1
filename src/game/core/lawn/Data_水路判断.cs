namespace Hedgerow.Game;

/// <summary>A water lane: marks the units that stand in it.</summary>
public sealed class Data_水路判断 : Component
{
    protected override void OnEnter(SceneObject other) => other.Unit()?.判断_在水中 = true;

    protected override void OnExit(SceneObject other) => other.Unit()?.判断_在水中 = false;
}
