using System.Reflection;

namespace Hedgerow.Platform;

/// <summary>
/// The assets that code asks for by name. A type whose code does so lists them beside it, in a
/// <c>public static void Needs(ContentNeeds content)</c>; loading the content reports each that is missing or of another
/// kind, so that the content check and the game's start refuse it alike.
/// </summary>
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

    /// <summary>What the types list, each in its <c>Needs</c>.</summary>
    internal static ContentNeeds Of(IEnumerable<Type> types)
    {
        var needs = new ContentNeeds();
        const BindingFlags OwnStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly;
        foreach (var type in types)
            type.GetMethod("Needs", OwnStatic, [typeof(ContentNeeds)])?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [needs], null);
        return needs;
    }

    /// <summary>
    /// One line for each need that the content does not meet. A missing asset has no line of its own, so it is reported
    /// at <paramref name="folder"/>; a template is looked into only if it read cleanly, as its gaps are reported already.
    /// </summary>
    internal IEnumerable<string> Unmet(Content content, string folder, Func<Asset, bool> readCleanly)
    {
        foreach (var (kind, name, part) in assets.Distinct())
        {
            if (content.Find(kind, name) is not { } found)
                yield return $"{folder}: there is no {Content.WordFor(kind)} {name}, which the game needs";
            else if (part is not null && readCleanly(found) && !((Template)found).Components.Any(part.IsInstanceOfType))
                yield return $"{found.Source}: {name} has no {part.Name}, which the game needs of it";
        }
        foreach (var path in pictures.Distinct())
        {
            if (content.FindPicture(path) is not null)
                continue;
            var drawing = content.Find<Drawing>(path.Split('/')[0]);
            yield return $"{drawing?.Source.ToString() ?? folder}: there is no picture {path}, which the game needs";
        }
    }

    ContentNeeds Add(Type kind, IEnumerable<string> names, Type? part)
    {
        foreach (var name in names)
            assets.Add((kind, name, part));
        return this;
    }
}
