namespace Hedgerow.Platform;

/// <summary>Runs an action as a start step, and so after the start steps of everything created before it.</summary>
public sealed class AtStart(Action action) : Component
{
    protected internal override void OnStart() => action();
}
