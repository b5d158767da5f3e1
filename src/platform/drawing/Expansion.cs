using System.Xml.Linq;

namespace Hedgerow.Platform;

/// <summary>
/// A drawing as the rasteriser builds it, with every reference followed: it draws what a reference names in the
/// reference's place, so a chain of references nests deeper than the file does, and one that names its target twice
/// at each step doubles at each step. Walked once, in time that grows with the file.
/// </summary>
internal static class Expansion
{
    /// <summary>Elements that a whole drawing may come to; the largest shipped drawing comes to about 1,500.</summary>
    public const int MostElements = 10_000;

    /// <summary>
    /// Where the drawing, expanded, loops, nests past <see cref="Content.DeepestNesting"/> or grows past
    /// <see cref="MostElements"/>, if it does.
    /// </summary>
    public static (XElement At, string Problem)? ProblemIn(XElement root, References references)
    {
        var elements = root.DescendantsAndSelf().ToList();
        Dictionary<XElement, int> indexOf = new(elements.Count);
        foreach (var (index, element) in elements.Index())
            indexOf[element] = index;

        // What each element draws: its children, then the targets of its references. Parents come before children.
        var drawn = new int[elements.Count][];
        var childCount = new int[elements.Count];
        var depth = new int[elements.Count];
        depth[0] = 1;
        List<int> draws = [];
        foreach (var (index, element) in elements.Index())
        {
            foreach (var child in element.Elements())
            {
                draws.Add(indexOf[child]);
                depth[indexOf[child]] = depth[index] + 1;
            }
            childCount[index] = draws.Count;
            foreach (var target in references.Of(element))
                draws.Add(indexOf[target]);
            drawn[index] = [.. draws];
            draws.Clear();
        }

        // Depth first, without recursion, so that a long chain cannot exhaust the stack.
        var height = new int[elements.Count];
        var size = new int[elements.Count];
        var state = new State[elements.Count];
        Stack<(int Element, int Next)> path = new([(0, 0)]);
        state[0] = State.OnPath;
        while (path.TryPop(out var top))
        {
            var (element, next) = top;
            if (next < drawn[element].Length)
            {
                path.Push((element, next + 1));
                var target = drawn[element][next];
                if (state[target] == State.OnPath)
                    return Loop(elements, childCount, path);
                if (state[target] == State.Unseen)
                {
                    state[target] = State.OnPath;
                    path.Push((target, 0));
                }
                continue;
            }
            state[element] = State.Done;
            long total = 1;
            foreach (var target in drawn[element])
            {
                height[element] = Math.Max(height[element], height[target]);
                total += size[target];
            }
            height[element]++;
            size[element] = (int)Math.Min(total, MostElements + 1);
        }

        for (var element = 0; element < elements.Count; element++)
        {
            for (var next = childCount[element]; next < drawn[element].Length; next++)
            {
                if (depth[element] + height[drawn[element][next]] > Content.DeepestNesting)
                    return (elements[element], $"through its references the drawing nests deeper than {Content.DeepestNesting}");
            }
        }
        for (var element = 0; element < elements.Count; element++)
        {
            if (size[element] > MostElements && !drawn[element].Any(target => size[target] > MostElements))
            {
                var at = WhereItPasses(elements[element], elements, size, childCount[element], drawn[element]);
                return (at, elements.Count > MostElements
                    ? $"the drawing holds more than {MostElements} elements"
                    : $"through its references the drawing draws more than {MostElements} elements");
            }
        }
        return null;
    }

    /// <summary>The reference that closes the loop: the latest on the path, since children alone never make one.</summary>
    static (XElement, string) Loop(List<XElement> elements, int[] childCount, Stack<(int Element, int Next)> path)
    {
        var (element, _) = path.First(step => step.Next - 1 >= childCount[step.Element]);
        var name = elements[element].Name.LocalName;
        var problem = name == "use" ? "this <use> is part of what it uses" : $"this <{name}> is part of what it refers to";
        return (elements[element], problem);
    }

    /// <summary>The child at which the element's count passes the bound, or the element itself if its references do.</summary>
    static XElement WhereItPasses(XElement element, List<XElement> elements, int[] size, int childCount, int[] drawn)
    {
        long total = 1;
        for (var next = 0; next < childCount; next++)
        {
            total += size[drawn[next]];
            if (total > MostElements)
                return elements[drawn[next]];
        }
        return element;
    }

    enum State : byte { Unseen, OnPath, Done }
}
