namespace Hedgerow.Platform;

/// <summary>One piece of a scene object. Its public fields can be set by a template; its steps are called by the tick.</summary>
public abstract class Component
{
    /// <summary>The object this is part of. A template's components, which are only read, have none.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public World World => Object.World;
    public Vector2 Position => Object.Position;
    public float X => Object.Position.X;
    public float Y => Object.Position.Y;

    internal bool IsStarted { get; set; }
    internal bool IsGone { get; set; }

    /// <summary>At creation, once the object has all its components and before its creator writes to it.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>After the creator has written its fields and before any other step.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFixedStep() { }

    /// <summary>The box of <paramref name="other"/> has begun to touch this object's box.</summary>
    protected internal virtual void OnEnter(SceneObject other) { }

    protected internal virtual void OnExit(SceneObject other) { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateStep() { }

    /// <summary>The pointer went down on this object's pressable box, and no widget took the press.</summary>
    protected internal virtual void OnPress() { }

    /// <summary>At the end of the tick in which the object was destroyed; not when its whole scene unloads.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Names the clips, frame events and slots this component uses, for the content check.</summary>
    protected internal virtual void Needs(RigNeeds rig) { }

    /// <summary>What else is wrong with this component's template, for the content check.</summary>
    protected internal virtual IEnumerable<string> Problems(Template template) => [];

    /// <summary>Calls once, after a delay in unscaled seconds, unless the object is gone by then.</summary>
    protected void After(float seconds, Action call) => World.Timers.Add(this, call, seconds, period: 0);

    /// <summary>Calls again and again, in unscaled seconds, for as long as the object lasts.</summary>
    protected void Every(float period, float firstAfter, Action call) => World.Timers.Add(this, call, firstAfter, period);
}
