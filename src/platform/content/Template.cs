using System.Linq.Expressions;

namespace Hedgerow.Platform;

/// <summary>
/// The recipe of a scene object: "tag", "layer", "scale", and one key for each component, in order. A key that names an
/// abstract class holds values for whichever component derives from it, so that a family can state them once.
/// </summary>
[Kind("template")]
public sealed class Template : Asset
{
    /// <summary>The keys of a template that name no component.</summary>
    static readonly string[] OwnKeys = ["tag", "layer", "scale"];

    static readonly NumberRule Layers = new(0, Triggers.LayerCount - 1);

    /// <summary>An object stretched further than this is past anything the screen shows.</summary>
    static readonly NumberRule Scales = new(0, 100, aboveLeast: true);

    readonly List<(Component Prototype, Source Source, bool IsInherited, Lazy<Func<Component>> Make)> parts = [];
    string tag = "";
    int layer;

    public float Scale { get; private set; } = 1;

    /// <summary>The template's components, to be read but not changed.</summary>
    public IEnumerable<Component> Components => parts.Select(part => part.Prototype);

    /// <summary>Reads a component's values without creating the object.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var part in parts)
        {
            if (part.Prototype is T match)
                return match;
        }
        return null;
    }

    /// <summary>Does now what the first creation would otherwise do in the middle of a battle. Safe on any thread.</summary>
    public void Prepare() => parts.ForEach(part => _ = part.Make.Value);

    internal SceneObject CreateIn(World world, Vector2 position)
    {
        var created = world.Create(Name, position, tag, layer);
        created.Scale = new(Scale);
        foreach (var part in parts)
            created.Attach(part.Make.Value());
        for (var i = 0; i < parts.Count; i++)
            created.Components[i].OnCreate();
        return created;
    }

    protected internal override void Read(Node node, Binder binder)
    {
        HashSet<Node> taken = new(ReferenceEqualityComparer.Instance);
        if (!binder.ReadingAbstract)
            TellKeysNoneTake(node, binder);
        foreach (var (key, value) in node.AsMap())
        {
            binder.Try(() =>
            {
                switch (key)
                {
                    case "tag": tag = value.AsText(); break;
                    case "layer": layer = binder.Read<int>(value, Layers); break;
                    case "scale": Scale = binder.Read<float>(value, Scales); break;
                    default: ReadComponent(key, value, node, binder, taken); break;
                }
            });
        }
        foreach (var (key, value) in node.AsMap())
        {
            if (!value.IsInherited && !binder.ReadingAbstract && binder.Content.ComponentTypes.GetValueOrDefault(key) is { IsAbstract: true } family
                && !Components.Any(family.IsInstanceOfType))
                binder.Report(value.Source, $"{Name} has no component that is a {key}");
        }
    }

    /// <summary>
    /// Tells each key of a family that no component of the family in the template has, once at its line however many
    /// components there are. An abstract template leaves such keys to its heirs, whose components may have them.
    /// </summary>
    void TellKeysNoneTake(Node template, Binder binder)
    {
        var types = binder.Content.ComponentTypes;
        foreach (var (key, values) in template.AsMap())
        {
            if (types.GetValueOrDefault(key) is not { IsAbstract: true } family || values.Entries is null)
                continue;
            HashSet<string> had = new(StringComparer.OrdinalIgnoreCase);
            foreach (var component in template.AsMap().Keys)
            {
                if (types.GetValueOrDefault(component) is { IsAbstract: false } type && type.IsSubclassOf(family))
                    had.UnionWith(Member.Of(type).Keys);
            }
            // With no component of the family at all, that is the one mistake, told below.
            if (had.Count == 0)
                continue;
            foreach (var (name, value) in values.Entries)
            {
                if (!had.Contains(name))
                    binder.Report(value.Source, $"no component that is a {key} has a field {Names.Shown(name)}");
            }
        }
    }

    /// <summary>
    /// Judges each component against the template. A component written in a parent is told at the parent's line where
    /// the parent has the same mistake, once for all that inherit it; a mistake that is this entry's own, as of its
    /// name or of what it removes, is told at its own line, naming the component.
    /// </summary>
    protected internal override void Complete(Binder binder)
    {
        var parent = Parent is { } name && binder.Content.Find<Template>(name) is { } found && binder.IsWhole(found) ? found : null;
        // A rig that did not read cleanly lacks what its mistakes left unread, which are reported already.
        var rig = Get<Rig>()?.Definition is { } judged && binder.IsWhole(judged) ? judged : null;
        foreach (var (prototype, source, inherited, _) in parts)
        {
            // An event written in a look-alike form is the clip's mistake, told where the clip writes it.
            if (rig is not null)
            {
                foreach (var (at, problem) in NeedsOf(prototype).Misnamed(rig))
                    binder.Report(at, problem);
            }
            foreach (var problem in ProblemsOf(prototype, binder))
            {
                if (!inherited)
                    binder.Report(source, $"{Name}: {problem}");
                else if (parent?.parts.Find(part => part.Source == source).Prototype is not { } written
                    || !parent.ProblemsOf(written, binder).Contains(problem))
                    binder.Report(Source, $"{Name}: {prototype.GetType().Name}: {problem}");
            }
        }
    }

    IEnumerable<string> ProblemsOf(Component prototype, Binder binder)
    {
        // A rig that did not read cleanly lacks what its mistakes left unread, which are reported already.
        var rig = Get<Rig>()?.Definition;
        var unmet = rig is null || binder.IsWhole(rig) ? NeedsOf(prototype).Unmet(rig) : [];
        return unmet.Concat(prototype.Problems(this));
    }

    static RigNeeds NeedsOf(Component prototype)
    {
        var needs = new RigNeeds();
        prototype.Needs(needs);
        return needs;
    }

    /// <summary>
    /// Reads a component with the values of each family of it that the template writes, those whose keys it has; a
    /// family's values, counted once among the entry's, are counted again for each further component that takes some
    /// of them, in <paramref name="taken"/>.
    /// </summary>
    void ReadComponent(string key, Node values, Node template, Binder binder, HashSet<Node> taken)
    {
        var type = binder.Content.ComponentTypes.GetValueOrDefault(key) ?? throw values.Error($"there is no component {Names.Shown(key)}"
            + Names.Unknown("key", key, binder.Content.ComponentTypes.Keys.Concat(OwnKeys)));
        if (type.IsAbstract)
            return;
        if (type.GetConstructor(Type.EmptyTypes) is null)
            throw values.Error($"{Names.Shown(key)} can only be made by code");
        for (var ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType)
        {
            if (ancestor.IsAbstract && template.AsMap().TryGetValue(ancestor.Name, out var shared) && TakenBy(type, shared) is { } given)
            {
                if (!taken.Add(shared))
                    binder.ReadAgain(given);
                values = values.Over(given);
            }
        }
        var prototype = (Component)Activator.CreateInstance(type)!;
        var assigned = binder.Assign(prototype, values);
        parts.Add((prototype, values.Source, values.IsInherited, new(() => Compile(type, assigned))));
    }

    /// <summary>
    /// What a component of the type takes of its family's values: those whose keys it has, or null if none. A key that
    /// none of the family's components has is told once, by <see cref="TellKeysNoneTake"/>.
    /// </summary>
    static Node? TakenBy(Type type, Node shared)
    {
        if (shared.Entries is not { } entries)
            return shared;
        var members = Member.Of(type);
        OrderedDictionary<string, Node> kept = [];
        foreach (var (key, value) in entries)
        {
            if (members.ContainsKey(key))
                kept.Add(key, value);
        }
        return kept.Count == entries.Count ? shared : kept.Count == 0 ? null : shared with { Entries = kept };
    }

    /// <summary>A list or map among the values is shared by every object made, in every world, so nothing may write to it.</summary>
    static Func<Component> Compile(Type type, List<(Member Member, object Value)> assigned)
    {
        var values = assigned.Select(pair => Expression.Bind(pair.Member.Info, Expression.Constant(pair.Value, pair.Member.Type)));
        return Expression.Lambda<Func<Component>>(Expression.MemberInit(Expression.New(type), values)).Compile();
    }
}
