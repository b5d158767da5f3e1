using System.Reflection;

namespace Hedgerow.Platform;

/// <summary>The assets that code asks for by name, as each <see cref="IAsksForContent"/> lists them.</summary>
public sealed class ContentNeeds
{
    readonly List<(Type Kind, string Name, Type? Part)> assets = [];
    readonly List<string> pictures = [];

    public ContentNeeds Asset<T>(params IEnumerable<string> names) where T : Asset => Add(typeof(T), names, part: null);

    /// <summary>Templates that have a component of type <typeparamref name="T"/>, as creating an object for one requires.</summary>
    public ContentNeeds Template<T>(params IEnumerable<string> names) where T : class => Add(typeof(Template), names, typeof(T));

    /// <summary>Pieces of drawings, each written as "drawing/piece".</summary>
    public ContentNeeds Picture(params IEnumerable<string> paths)
    {
        pictures.AddRange(paths);
        return this;
    }

    /// <summary>What those of the types that ask for content list.</summary>
    internal static ContentNeeds Of(IEnumerable<Type> types)
    {
        var needs = new ContentNeeds();
        var list = typeof(ContentNeeds).GetMethod(nameof(List), BindingFlags.Static | BindingFlags.NonPublic)!;
        foreach (var type in types)
        {
            if (!type.IsAssignableTo(typeof(IAsksForContent)) || type.IsInterface)
                continue;
            // The compiler cannot say which of a generic type's kinds would ask, so what it lists could not be known.
            if (type.ContainsGenericParameters)
                throw new InvalidOperationException($"{type} is generic, so what it asks for by name cannot be listed; list it in a type that is not.");
            list.MakeGenericMethod(type).Invoke(null, BindingFlags.DoNotWrapExceptions, null, [needs], null);
        }
        return needs;
    }

    /// <summary>
    /// One line for each need that the content does not meet. A missing asset has no line of its own, so it is reported
    /// at <paramref name="folder"/>; one that is written but could not be read, and a template that did not read
    /// cleanly, are not looked into, as their mistakes are reported already.
    /// </summary>
    internal IEnumerable<string> Unmet(Binder binder, string folder)
    {
        var content = binder.Content;
        foreach (var (kind, name, part) in assets.Distinct())
        {
            if (content.Find(kind, name) is not { } found)
            {
                if (binder.AbstractAt(kind, name) is { } written)
                    yield return $"{written}: {name} is abstract, only to be inherited from, but the game needs it as a {Content.WordFor(kind)} it can use";
                else if (!binder.IsUnreadable(kind, name))
                    yield return $"{folder}: there is no {Content.WordFor(kind)} {name}, which the game needs";
            }
            else if (part is not null && binder.IsWhole(found) && !((Template)found).Components.Any(part.IsInstanceOfType))
                yield return $"{found.Source}: {name} has no {part.Name}, which the game needs of it";
        }
        foreach (var path in pictures.Distinct())
        {
            var drawing = path.Split('/')[0];
            if (content.FindPicture(path) is not null || binder.IsUnreadable(typeof(Drawing), drawing))
                continue;
            yield return $"{content.Find<Drawing>(drawing)?.Source.ToString() ?? folder}: there is no picture {path}, which the game needs";
        }
    }

    static void List<T>(ContentNeeds needs) where T : IAsksForContent => T.ContentAskedFor(needs);

    ContentNeeds Add(Type kind, IEnumerable<string> names, Type? part)
    {
        foreach (var name in names)
            assets.Add((kind, name, part));
        return this;
    }
}
