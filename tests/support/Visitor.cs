namespace Hedgerow.Tests;

/// <summary>A player in the menus, with a host that only notes what the game asks of it.</summary>
public sealed class Visitor : Hand, IHostActivity
{
    /// <summary>Every call to the host so far: the method, then its arguments.</summary>
    public readonly List<string> Calls = [];

    public Visitor(string scene, bool shielded = true, Host? host = null, Uri? lookupHost = null, long seed = 1)
        : base(HedgerowGame.CreateWorld(Shipped.Content, host ?? new(), seed))
    {
        LookupHost = lookupHost;
        World.Services.Set<IHostActivity>(this);
        if (!shielded)
            Bridge.ShieldAddress = false;
        GoTo(scene);
    }

    public Uri? LookupHost { get; }
    public AndroidTool Bridge => AndroidTool.single;
    public Preferences Saved => World.Preferences;
    public string Scene => World.Scenes.Current;
    public bool SeesChest => Reachable("敲一敲") is not null;

    /// <summary>The text of every label that is shown.</summary>
    public IEnumerable<string> Texts => World.Ui.All.OfType<Label>().Where(label => label.IsShown).Select(label => label.Text);

    public void Call(string method, params string[] arguments) => Calls.Add(string.Join(' ', [method, .. arguments]));

    public void GoTo(string scene)
    {
        World.Scenes.Load(scene);
        Tick();
    }

    /// <summary>Taps the chest until its bar is past the line, and waits for it to close.</summary>
    public void OpenChest()
    {
        for (var i = 0; i < 7; i++)
            Tap("敲一敲");
        Wait(1.05f);
    }
}
