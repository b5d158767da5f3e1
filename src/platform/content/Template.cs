using System.Linq.Expressions;

namespace Hedgerow.Platform;

/// <summary>
/// The recipe of a scene object: "tag", "layer", "scale", and one key for each component, in order. A key that names an
/// abstract class holds values for whichever component derives from it, so that a family can state them once.
/// </summary>
[Kind("template")]
public sealed class Template : Asset
{
    readonly List<(Component Prototype, Source Source, Lazy<Func<Component>> Make)> parts = [];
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
        foreach (var (key, value) in node.AsMap())
        {
            binder.Try(() =>
            {
                switch (key)
                {
                    case "tag": tag = value.AsText(); break;
                    case "layer": layer = ReadLayer(value, binder); break;
                    case "scale": Scale = binder.Read<float>(value); break;
                    default: ReadComponent(key, value, node, binder); break;
                }
            });
        }
        foreach (var (key, value) in node.AsMap())
        {
            if (!value.IsInherited && binder.Content.ComponentTypes.GetValueOrDefault(key) is { IsAbstract: true } family
                && !Components.Any(family.IsInstanceOfType))
                binder.Report(value.Source, $"{Name} has no component that is a {key}");
        }
    }

    protected internal override void Complete(Binder binder)
    {
        // A rig that did not read cleanly lacks what its mistakes left unread, which are reported already.
        var rig = Get<Rig>()?.Definition;
        foreach (var (prototype, source, _) in parts)
        {
            var needs = new RigNeeds();
            prototype.Needs(needs);
            var unmet = rig is null || binder.IsWhole(rig) ? needs.Unmet(rig) : [];
            foreach (var problem in unmet.Concat(prototype.Problems(this)))
                binder.Report(source, $"{Name}: {problem}");
        }
    }

    static int ReadLayer(Node node, Binder binder) =>
        binder.Read<int>(node) is >= 0 and < Triggers.LayerCount and var number
            ? number
            : throw node.Error($"expected a layer from 0 to {Triggers.LayerCount - 1}");

    void ReadComponent(string key, Node values, Node template, Binder binder)
    {
        var type = binder.Content.ComponentTypes.GetValueOrDefault(key) ?? throw values.Error($"there is no component {Names.Shown(key)}");
        if (type.IsAbstract)
            return;
        if (type.GetConstructor(Type.EmptyTypes) is null)
            throw values.Error($"{Names.Shown(key)} can only be made by code");
        for (var ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType)
        {
            if (ancestor.IsAbstract && template.AsMap().TryGetValue(ancestor.Name, out var shared))
                values = values.Over(shared);
        }
        var prototype = (Component)Activator.CreateInstance(type)!;
        var assigned = binder.Assign(prototype, values);
        parts.Add((prototype, values.Source, new(() => Compile(type, assigned))));
    }

    /// <summary>A list or map among the values is shared by every object made, in every world, so nothing may write to it.</summary>
    static Func<Component> Compile(Type type, List<(Member Member, object Value)> assigned)
    {
        var values = assigned.Select(pair => Expression.Bind(pair.Member.Info, Expression.Constant(pair.Value, pair.Member.Type)));
        return Expression.Lambda<Func<Component>>(Expression.MemberInit(Expression.New(type), values)).Compile();
    }
}
