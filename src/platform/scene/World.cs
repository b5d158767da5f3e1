namespace Hedgerow.Platform;

/// <summary>One running game: its scene, clock, random source and preferences. The same seed and input give the same run.</summary>
public sealed class World
{
    public const int TicksPerSecond = 60;

    /// <summary>The length of a tick in seconds, which serves as both frame time and fixed step.</summary>
    public const float FrameTime = 1f / TicksPerSecond;

    [ThreadStatic]
    static World? current;

    readonly List<SceneObject> objects = new(1024);
    readonly List<Component> unstarted = new(256);
    readonly List<Component> running = new(4096);
    readonly List<Rig> rigs = new(1024);
    readonly List<SceneObject> doomed = new(256);
    readonly HashSet<string> loggedFaults = [];
    long retreatedAt;

    public World(Content content, Host host, long seed)
    {
        Content = content;
        Host = host;
        Random = new(seed);
        Timers = new(this);
        Triggers = new(this);
        Speakers = new(this);
        Ui = new(this);
        Input = new(this);
        current = this;
    }

    /// <summary>The world that was last created, ticked or drawn on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public Content Content { get; }
    public Host Host { get; }
    public Rng Random { get; }
    public Preferences Preferences => Host.Preferences;
    public Scenes Scenes { get; } = new();
    public Services Services { get; } = new();
    public Camera Camera { get; } = new();
    public Stage Stage { get; } = new();
    public Triggers Triggers { get; }
    public Speakers Speakers { get; }
    public Ui Ui { get; }
    public Input Input { get; }
    public long Ticks { get; private set; }
    public long ObjectsCreated { get; private set; }
    public bool WantsToQuit { get; private set; }

    /// <summary>Every object of the scene, oldest first.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    internal Timers Timers { get; }

    public SceneObject Create(string name, Vector2 position = default, string tag = "", int layer = 0)
    {
        var created = new SceneObject(this, name, tag, layer, position);
        objects.Add(created);
        ObjectsCreated++;
        return created;
    }

    public SceneObject Create(Template template, Vector2 position = default) => template.CreateIn(this, position);

    /// <summary>Creates the template and returns its component of the given type, for the creator to write to.</summary>
    public T Create<T>(Template template, Vector2 position = default) where T : class => Create(template, position).Require<T>();

    public void Quit() => WantsToQuit = true;

    public void Tick()
    {
        current = this;
        Ticks++;
        Preferences.SaveIfWaiting();
        ChangeScene();
        Input.Deliver();
        StartNewcomers();
        StepAll(static component => component.OnFixedStep());
        Triggers.Step();
        StartNewcomers();
        Timers.RunDue();
        StartNewcomers();
        StepAll(static component => component.OnFrame());
        for (var i = 0; i < rigs.Count; i++)
            Guarded(rigs[i], static rig => ((Rig)rig).Advance(FrameTime));
        StartNewcomers();
        StepAll(static component => component.OnLateStep());
        RemoveDoomed();
        ChangeScene();
        // So that a widget covered in this tick is drawn and read as let go of.
        Ui.LetGoOfCovered();
    }

    public void Draw(ICanvas canvas)
    {
        current = this;
        Stage.Draw(canvas, Camera);
        Ui.Draw(canvas);
    }

    internal void Enrol(Component component) => unstarted.Add(component);

    internal void Doom(SceneObject sceneObject) => doomed.Add(sceneObject);

    /// <summary>Runs one step of one component so that, in the game, its fault does not stop the others.</summary>
    internal void Guarded(Component component, Action<Component> step)
    {
        try
        {
            step(component);
        }
        catch (Exception fault) when (Host.SurvivesFaults)
        {
            LogOnce(component.Object.Name, fault);
        }
    }

    /// <summary>The same for a step with an argument, which a closure would have to allocate for.</summary>
    internal void Guarded<T>(Component component, T argument, Action<Component, T> step)
    {
        try
        {
            step(component, argument);
        }
        catch (Exception fault) when (Host.SurvivesFaults)
        {
            LogOnce(component.Object.Name, fault);
        }
    }

    internal void LogOnce(string culprit, Exception fault)
    {
        if (loggedFaults.Add($"{culprit} {fault.GetType()} {fault.TargetSite}"))
            Host.Log($"Fault in {culprit}: {fault}");
    }

    void StepAll(Action<Component> step)
    {
        for (var i = 0; i < running.Count; i++)
            Guarded(running[i], step);
        StartNewcomers();
    }

    void StartNewcomers()
    {
        for (var i = 0; i < unstarted.Count; i++)
        {
            var component = unstarted[i];
            if (component.IsGone)
                continue;
            component.IsStarted = true;
            running.Add(component);
            if (component is Rig rig)
                rigs.Add(rig);
            Guarded(component, static starting => starting.OnStart());
        }
        unstarted.Clear();
    }

    void RemoveDoomed()
    {
        if (doomed.Count == 0)
            return;
        for (var i = 0; i < doomed.Count; i++)
        {
            var components = doomed[i].Components;
            for (var j = 0; j < components.Count; j++)
                Guarded(components[j], static ending => ending.OnDestroy());
            doomed[i].MarkGone();
            StartNewcomers();
        }
        Sweep();
    }

    void ChangeScene()
    {
        while (Scenes.TakeNext() is { } build)
        {
            foreach (var sceneObject in objects)
            {
                if (!sceneObject.OutlivesScene || sceneObject.IsDoomed)
                    sceneObject.MarkGone();
            }
            Sweep();
            Triggers.ForgetLayerRules();
            Ui.Root.Clear();
            Camera.Position = default;
            Preferences.Save();
            Build(build);
        }
    }

    void Build(Action<World> scene)
    {
        try
        {
            scene(this);
            StartNewcomers();
        }
        catch (Exception fault) when (Host.SurvivesFaults)
        {
            LogOnce(Scenes.Current, fault);

            // Half a scene may have no way out, so the game begins anew; once a tick, in case that fails too.
            if (retreatedAt != Ticks)
                Scenes.Load(0);
            retreatedAt = Ticks;
        }
    }

    void Sweep()
    {
        doomed.Clear();
        objects.RemoveAll(static sceneObject => sceneObject.IsGone);
        running.RemoveAll(static component => component.IsGone);
        rigs.RemoveAll(static rig => rig.IsGone);
        Triggers.Sweep();
        Stage.Sweep();
        Services.ForgetDestroyed();
    }
}
