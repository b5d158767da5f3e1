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
    /// Path steps and points of polylines and polygons that a whole drawing may draw, each of which the rasteriser
    /// builds into its outline every time that it is drawn; the shipped drawing that draws the most draws about 4,100.
    /// </summary>
    public const int MostSegments = 100_000;

    /// <summary>
    /// Each reference that closes a loop of the expanded drawing; or, if none does, where it nests past
    /// <see cref="Content.DeepestNesting"/> or grows past <see cref="MostElements"/> or <see cref="MostSegments"/>, if it does.
    /// </summary>
    public static List<(XObject At, string Problem)> ProblemsIn(XElement root, References references)
    {
        var elements = root.DescendantsAndSelf().ToList();
        Dictionary<XElement, int> indexOf = new(elements.Count);
        foreach (var (index, element) in elements.Index())
            indexOf[element] = index;

        // What each element draws: its children, then the targets of its references. Parents come before children.
        var drawn = new int[elements.Count][];
        var childCount = new int[elements.Count];
        var depth = new int[elements.Count];
        var ownSegments = new long[elements.Count];
        depth[0] = 1;
        List<int> draws = [];
        foreach (var (index, element) in elements.Index())
        {
            // Children are walked as nodes, which makes no iterator for each element of every drawing.
            for (var node = element.FirstNode; node is not null; node = node.NextNode)
            {
                if (node is not XElement child)
                    continue;
                draws.Add(indexOf[child]);
                depth[indexOf[child]] = depth[index] + 1;
            }
            childCount[index] = draws.Count;
            foreach (var target in references.Of(element))
                draws.Add(indexOf[target]);
            drawn[index] = [.. draws];
            draws.Clear();
            ownSegments[index] = SegmentsOf(element);
        }

        // Depth first, without recursion, so that a long chain cannot exhaust the stack.
        var height = new int[elements.Count];
        var size = new long[elements.Count];
        var segments = new long[elements.Count];
        var state = new State[elements.Count];
        Stack<(int Element, int Next)> path = new([(0, 0)]);
        state[0] = State.OnPath;
        // A loop is told where it closes, and the walk goes on past that reference to find any other.
        List<(XObject, string)> loops = [];
        HashSet<int> closing = [];
        while (path.TryPop(out var top))
        {
            var (element, next) = top;
            if (next < drawn[element].Length)
            {
                path.Push((element, next + 1));
                var target = drawn[element][next];
                if (state[target] == State.OnPath && Loop(elements, childCount, references, path) is var (at, loop) && closing.Add(at))
                    loops.Add(loop);
                if (state[target] == State.Unseen)
                {
                    state[target] = State.OnPath;
                    path.Push((target, 0));
                }
                continue;
            }
            state[element] = State.Done;
            long total = 1;
            var steps = ownSegments[element];
            foreach (var target in drawn[element])
            {
                height[element] = Math.Max(height[element], height[target]);
                total += size[target];
                steps += segments[target];
            }
            height[element]++;
            size[element] = Math.Min(total, MostElements + 1);
            segments[element] = Math.Min(steps, MostSegments + 1);
        }
        // What a loop draws has no end, so nothing else can be counted.
        if (loops.Count > 0)
            return loops;

        for (var element = 0; element < elements.Count; element++)
        {
            for (var next = childCount[element]; next < drawn[element].Length; next++)
            {
                if (depth[element] + height[drawn[element][next]] > Content.DeepestNesting)
                    return [(elements[element], $"through its references the drawing nests deeper than {Content.DeepestNesting}")];
            }
        }
        // What draws too many elements often draws too many steps too, which would only say the same again.
        if (WhereItPasses(elements, size, _ => 1, MostElements, childCount, drawn) is { } many)
        {
            return [(many, elements.Count > MostElements
                ? $"the drawing holds more than {MostElements} elements"
                : $"through its references the drawing draws more than {MostElements} elements")];
        }
        if (WhereItPasses(elements, segments, element => ownSegments[element], MostSegments, childCount, drawn) is { } costly)
        {
            return [(costly, ownSegments.Sum() > MostSegments
                ? $"the drawing holds more than {MostSegments} path steps and points; draw fewer or simpler shapes"
                : $"through its references the drawing draws more than {MostSegments} path steps and points; use fewer copies or simpler shapes")];
        }
        return [];
    }

    /// <summary>What the element draws of its own: a path's steps, or the points of a polyline or a polygon.</summary>
    static long SegmentsOf(XElement element) => element.Name.LocalName switch
    {
        "path" when element.Attribute("d") is { } data => PathData.Steps(data.Value),
        "polyline" or "polygon" when element.Attribute("points") is { } points => ValueReader.CountIn(points.Value) / 2,
        _ => 0,
    };

    /// <summary>
    /// The reference that closes the loop: the latest on the path, since children alone never make one. It is told by
    /// the attribute that names what the loop goes on through, where that is not the one href of a use.
    /// </summary>
    static (int, (XObject, string)) Loop(List<XElement> elements, int[] childCount, References references, Stack<(int Element, int Next)> path)
    {
        var (element, next) = path.First(step => step.Next - 1 >= childCount[step.Element]);
        var name = elements[element].Name.LocalName;
        if (name == "use")
            return (element, (elements[element], "this <use> is part of what it uses"));
        var reference = next - 1 - childCount[element];
        var target = references.Of(elements[element])[reference];
        var problem = $"this <{name}> is part of what it refers to, through {target.Attribute("id")!.Value}";
        return (element, SvgRules.Named(references.NamingIn(elements[element])[reference], problem));
    }

    /// <summary>
    /// Where a count of what the drawing draws first passes the bound, if it does: in the first element past it whose
    /// parts are not, at the child at which its count does, or at the element itself if its own or its references do.
    /// </summary>
    static XElement? WhereItPasses(List<XElement> elements, long[] count, Func<int, long> own, long most, int[] childCount, int[][] drawn)
    {
        var element = Enumerable.Range(0, elements.Count).FirstOrDefault(element => count[element] > most && !drawn[element].Any(target => count[target] > most), -1);
        if (element < 0)
            return null;
        var total = own(element);
        foreach (var child in drawn[element].Take(childCount[element]))
        {
            total += count[child];
            if (total > most)
                return elements[child];
        }
        return elements[element];
    }

    enum State : byte { Unseen, OnPath, Done }
}
