namespace Hedgerow.Platform;

/// <summary>A thing in the scene: a place, a tag, a layer and its components.</summary>
public sealed class SceneObject
{
    /// <summary>In world units; y grows upwards.</summary>
    public Vector2 Position;

    /// <summary>A negative x mirrors the object.</summary>
    public Vector2 Scale = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation;

    internal readonly List<Component> Components = new(4);

    int layer;

    internal SceneObject(World world, string name, string tag, int layer, Vector2 position)
    {
        World = world;
        Name = name;
        Tag = tag;
        Position = position;
        this.layer = layer;
    }

    public World World { get; }
    public string Name { get; }
    public string Tag { get; }
    public bool OutlivesScene { get; set; }

    /// <summary>Whether <see cref="Destroy"/> was called. The object still exists until the tick ends.</summary>
    public bool IsDoomed { get; private set; }

    internal bool IsGone { get; private set; }

    /// <summary>Decides which boxes this object's box meets.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            var old = layer;
            layer = value;
            if (old != value && Get<Box>() is { } box)
                World.Triggers.ChangeLayer(box, old);
        }
    }

    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        component.OnCreate();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>Delivers the message at once to every component that receives its kind, in component order.</summary>
    public void Send<TReceiver, TMessage>(in TMessage message) where TMessage : struct, IMessage<TReceiver>
    {
        for (var i = 0; i < Components.Count && !IsGone; i++)
        {
            if (Components[i] is TReceiver receiver)
                message.DeliverTo(receiver);
        }
    }

    /// <summary>Removes the object at the end of this tick.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;
        IsDoomed = true;
        World.Doom(this);
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.Object = this;
        Components.Add(component);
        World.Enrol(component);
    }

    internal void MarkGone()
    {
        IsDoomed = IsGone = true;
        foreach (var component in Components)
            component.IsGone = true;
    }
}
