using System.Runtime.InteropServices;

namespace Hedgerow.Platform;

/// <summary>Finds which boxes begin and cease to touch, and answers point and area queries.</summary>
public sealed class Triggers
{
    internal const int LayerCount = 16;

    readonly record struct Contact(Box Older, Box Younger)
    {
        public long Key => (long)Older.Id << 32 | (uint)Younger.Id;
    }

    readonly World world;
    readonly BoxLayer[] layers = [.. Enumerable.Range(0, LayerCount).Select(_ => new BoxLayer())];
    readonly List<(int A, int B)> meetings = [];
    readonly Dictionary<string, List<Box>> byTag = [];
    readonly List<Box> pressable = [];
    readonly List<Box> none = [];
    readonly Dictionary<long, (Contact Contact, long SeenAt)> touching = new(1024);
    readonly List<Contact> begun = new(256);
    readonly List<Contact> ended = new(256);
    int lastId;

    internal Triggers(World world) => this.world = world;

    /// <summary>Lets boxes of one layer raise enter and exit with boxes of the others, until the scene changes.</summary>
    public void LetMeet(int layer, params ReadOnlySpan<int> others)
    {
        foreach (var other in others)
        {
            if (!Meet(layer, other))
                meetings.Add((layer, other));
        }
    }

    /// <summary>The objects with the tag whose box holds the point, edges included.</summary>
    public BoxQuery At(Vector2 point, string tag) => In(new Rect(point.X, point.Y, 0, 0), tag);

    /// <summary>The objects with the tag whose box touches the area, which may have no height or width.</summary>
    public BoxQuery In(Rect area, string tag) => new(byTag.GetValueOrDefault(tag, none), area);

    /// <summary>Every object with the tag that has a box.</summary>
    public BoxQuery Tagged(string tag) => new(byTag.GetValueOrDefault(tag, none), null);

    internal SceneObject? PressableAt(Vector2 point) => new BoxQuery(pressable, new Rect(point.X, point.Y, 0, 0)).First();

    internal void Add(Box box)
    {
        box.Id = ++lastId;
        box.Stepped = box.Bounds;
        layers[box.Object.Layer].Boxes.Add(box);
        if (!byTag.TryGetValue(box.Object.Tag, out var sameTag))
            byTag[box.Object.Tag] = sameTag = new(64);
        sameTag.Add(box);

        // Room is made now, so that a later change of layer allocates nothing.
        foreach (var layer in layers)
            layer.Boxes.EnsureCapacity(sameTag.Count);
        if (box.Pressable)
            pressable.Add(box);
    }

    /// <summary>Ends at once the contacts the new layer rules out, so that a change there and back enters anew.</summary>
    internal void ChangeLayer(Box box, int oldLayer)
    {
        if (!layers[oldLayer].Boxes.Remove(box))
            return;
        layers[box.Object.Layer].Boxes.Add(box);
        foreach (var (key, (contact, _)) in touching)
        {
            if ((contact.Older == box || contact.Younger == box) && !Meet(contact.Older.Object.Layer, contact.Younger.Object.Layer))
                End(key, contact);
        }
    }

    internal void Step()
    {
        foreach (var layer in layers)
            layer.Refresh();
        foreach (var (a, b) in meetings)
            FindContacts(layers[a], layers[b]);
        foreach (var (key, (contact, seenAt)) in touching)
        {
            if (seenAt != world.Ticks)
                End(key, contact);
        }

        ended.Sort(ByAge);
        for (var i = 0; i < ended.Count; i++)
            Tell(ended[i], static (component, other) => component.OnExit(other));
        ended.Clear();

        begun.Sort(ByAge);
        foreach (var contact in begun)
        {
            if (touching.ContainsKey(contact.Key))
                Tell(contact, static (component, other) => component.OnEnter(other));
        }
        begun.Clear();
    }

    internal void Sweep()
    {
        foreach (var layer in layers)
            layer.Boxes.RemoveAll(IsGone);
        foreach (var boxes in byTag.Values)
            boxes.RemoveAll(IsGone);
        pressable.RemoveAll(IsGone);
    }

    internal void ForgetLayerRules() => meetings.Clear();

    static bool IsGone(Box box) => box.IsGone;

    static int ByAge(Contact a, Contact b) => a.Key.CompareTo(b.Key);

    bool Meet(int a, int b) => meetings.Contains((a, b)) || meetings.Contains((b, a));

    void End(long key, Contact contact)
    {
        touching.Remove(key);
        ended.Add(contact);
    }

    void FindContacts(BoxLayer few, BoxLayer many)
    {
        if (few.Boxes.Count > many.Boxes.Count)
            (few, many) = (many, few);
        foreach (var box in few.Boxes)
        {
            for (var i = many.FirstReaching(box.Swept.X); i < many.Boxes.Count; i++)
            {
                var other = many.Boxes[i];
                if (other.Stepped.X - many.ReachLeft > box.Swept.MaxX)
                    break;
                if (other != box && Touching(box, other))
                    Touch(box.Id < other.Id ? new(box, other) : new(other, box));
            }
        }
    }

    /// <summary>A sweeping box meets the other's path; two plain boxes meet where they stand.</summary>
    static bool Touching(Box a, Box b) => (b.Sweeps ? a.Swept : a.Stepped).Touches(a.Sweeps ? b.Swept : b.Stepped);

    void Touch(Contact contact)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(touching, contact.Key, out var known);
        entry = (contact, world.Ticks);
        if (!known)
            begun.Add(contact);
    }

    void Tell(Contact contact, Action<Component, SceneObject> news)
    {
        var (older, younger) = (contact.Older.Object, contact.Younger.Object);
        if (older.IsGone || younger.IsGone)
            return;
        for (var i = 0; i < older.Components.Count; i++)
            world.Guarded(older.Components[i], younger, news);
        for (var i = 0; i < younger.Components.Count; i++)
            world.Guarded(younger.Components[i], older, news);
    }
}
