namespace Hedgerow.Platform;

/// <summary>
/// Reads the commands and numbers of a path's "d" by the rules of SVG. The rasteriser stops at the first thing that it
/// cannot read and draws what came before, or nothing, so a slip would only show as a piece cut short or missing.
/// </summary>
internal static class PathData
{
    /// <summary>
    /// Why the rasteriser would not draw the whole path, or null. Every number is within the bound, and so is every point
    /// that the path reaches, with its relative steps added up and its control points and arcs' ellipses included.
    /// </summary>
    public static string? ProblemWith(string data)
    {
        var outline = new Outline();
        if (Read(data, ref outline, measure: true) is { } problem)
            return problem;
        var box = outline.Box;
        var farthest = Math.Max(Math.Max(-box.MinX, box.MaxX), Math.Max(-box.MinY, box.MaxY));
        return farthest > ValueReader.Largest
            ? $"the path reaches {ValueReader.Of(farthest)} from 0, past {ValueReader.Of(ValueReader.Largest)}"
            : null;
    }

    /// <summary>
    /// A box that holds the whole path: every end and control point, and every arc's ellipse around its start; and a
    /// length no shorter than its outline, along each step's control points. Empty for a path that cannot be read,
    /// which the rasteriser draws little or nothing of.
    /// </summary>
    public static (Extent Box, double Length) Measure(string data)
    {
        var outline = new Outline();
        return Read(data, ref outline, measure: true) is null ? (outline.Box, outline.Length) : (Extent.Empty, 0);
    }

    /// <summary>
    /// How many steps the rasteriser builds of the path, as far as it can be read: each set of numbers that a command
    /// takes, and each Z. Read without weighing its numbers, since only their count matters.
    /// </summary>
    public static int Steps(string data)
    {
        var outline = new Outline();
        Read(data, ref outline, measure: false);
        return outline.Steps;
    }

    /// <summary>
    /// Reads the whole path, counting its steps into the outline, and, if asked, measuring each and saying why it would
    /// not draw.
    /// </summary>
    static string? Read(string data, ref Outline outline, bool measure)
    {
        var at = 0;
        SkipSeparators(data, ref at);
        if (at < data.Length && data[at] is not ('M' or 'm'))
            return "a path begins with M";
        while (at < data.Length)
        {
            var command = data[at++];
            var arity = NumbersOf(command);
            if (arity < 0)
                return $"{ValueReader.TokenAt(data, at - 1)} is no path command";
            var count = 0;
            for (SkipSeparators(data, ref at); at < data.Length && NumbersOf(data[at]) < 0; SkipSeparators(data, ref at))
            {
                var from = at;
                if (IsArcFlag(command, count) && !ReadFlag(data, ref at))
                    return $"{ValueReader.TokenAt(data, from)} is no arc flag, 0 or 1";
                if (!IsArcFlag(command, count) && !ReadNumber(data, ref at))
                    return ValueReader.NoNumberAt(data, from);
                if (measure && !IsArcFlag(command, count) && ValueReader.ProblemWith(data.AsSpan(from, at - from), out _) is { } problem)
                    return problem;
                count++;
                if (arity > 0 && count % arity == 0)
                    outline.Steps++;
                if (measure && arity > 0)
                {
                    outline.Numbers[(count - 1) % arity] = Numerals.TryParse(data.AsSpan(from, at - from), out var number) ? number : 0;
                    if (count % arity == 0)
                        outline.Step(command, count / arity - 1);
                }
            }
            if (arity == 0 ? count > 0 : count == 0 || count % arity != 0)
                return arity == 0 ? $"{command} takes no numbers" : $"{command} takes {arity} numbers at a time";
            if (arity == 0)
                outline.Steps++;
            if (measure && arity == 0)
                outline.Step(command, 0);
        }
        return null;
    }

    /// <summary>The box and the length of a path as far as it is read, and where its pen stands.</summary>
    struct Outline()
    {
        public Extent Box = Extent.Empty;
        public double Length;
        public int Steps;
        public StepNumbers Numbers;
        Vector2 pen, start, control;

        /// <summary>Takes the pen through one step of the command, whose numbers have been read.</summary>
        public void Step(char command, int step)
        {
            var arity = NumbersOf(command);
            var relative = char.IsLower(command);
            var origin = relative ? pen : default;
            var numbers = Numbers;
            Vector2 Point(int i) => origin + new Vector2(numbers[i], numbers[i + 1]);
            var (from, last, box, length) = (pen, pen, Box, Length);
            switch (char.ToUpperInvariant(command))
            {
                case 'Z': pen = start; break;
                case 'M': pen = last = Point(0); if (step == 0) start = pen; break;
                case 'L': pen = Point(0); break;
                case 'H': pen = new(numbers[0] + (relative ? pen.X : 0), pen.Y); break;
                case 'V': pen = new(pen.X, numbers[0] + (relative ? pen.Y : 0)); break;
                case 'C': Through(Point(0)); Through(control = Point(2)); pen = Point(4); break;
                case 'S' or 'T' or 'Q':
                    // S and T reflect the last control point; S and Q name one of their own.
                    var mirrored = 2 * pen - control;
                    if (command is 'S' or 's')
                        Through(mirrored);
                    Through(control = command is 'S' or 's' or 'Q' or 'q' ? Point(0) : mirrored);
                    pen = Point(arity - 2);
                    break;
                case 'A':
                    pen = last = Point(5);
                    var reach = ArcRadius(numbers[0], numbers[1], numbers[2], from, pen);
                    box = box.Including(from - new Vector2(2 * reach)).Including(from + new Vector2(2 * reach));
                    // No arc is longer than the whole of its ellipse.
                    length += reach > 0 ? 2 * MathF.PI * reach : Vector2.Distance(from, pen);
                    break;
            }
            if (char.ToUpperInvariant(command) is not ('C' or 'S' or 'Q' or 'T'))
                control = pen;
            // A curve is no longer than the line through its control points.
            Through(pen);
            (Box, Length) = (box.Including(from), length);

            void Through(Vector2 point)
            {
                length += Vector2.Distance(last, point);
                box = box.Including(point);
                last = point;
            }
        }
    }

    /// <summary>The numbers of one step, as many as the longest command takes.</summary>
    [System.Runtime.CompilerServices.InlineArray(7)]
    struct StepNumbers
    {
        float first;
    }

    /// <summary>The larger radius of an arc's ellipse, grown as the rasteriser grows it when it cannot reach the end.</summary>
    static float ArcRadius(float rx, float ry, float degrees, Vector2 from, Vector2 to)
    {
        (rx, ry) = (Math.Abs(rx), Math.Abs(ry));
        if (rx == 0 || ry == 0)
            return 0;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        var half = (from - to) / 2;
        var (x, y) = (cos * half.X + sin * half.Y, -sin * half.X + cos * half.Y);
        var stretch = x * x / (rx * rx) + y * y / (ry * ry);
        return Math.Max(rx, ry) * MathF.Sqrt(Math.Max(1, stretch));
    }

    /// <summary>How many numbers each step of the command takes; -1 for a letter that is no command.</summary>
    static int NumbersOf(char command) => char.ToUpperInvariant(command) switch
    {
        'Z' => 0,
        'H' or 'V' => 1,
        'M' or 'L' or 'T' => 2,
        'S' or 'Q' => 4,
        'C' => 6,
        'A' => 7,
        _ => -1,
    };

    /// <summary>An arc's fourth and fifth numbers are flags, a single 0 or 1 that needs nothing to part it from the next.</summary>
    static bool IsArcFlag(char command, int index) => command is 'A' or 'a' && index % 7 is 3 or 4;

    static bool ReadFlag(string data, ref int at)
    {
        if (data[at] is not ('0' or '1'))
            return false;
        at++;
        return true;
    }

    static bool ReadNumber(string data, ref int at)
    {
        if (data[at] is '+' or '-')
            at++;
        var digits = SkipDigits(data, ref at);
        if (at < data.Length && data[at] == '.')
        {
            at++;
            digits += SkipDigits(data, ref at);
        }
        if (digits == 0)
            return false;
        if (at < data.Length && data[at] is 'e' or 'E')
        {
            at++;
            if (at < data.Length && data[at] is '+' or '-')
                at++;
            return SkipDigits(data, ref at) > 0;
        }
        return true;
    }

    static int SkipDigits(string data, ref int at)
    {
        var from = at;
        while (at < data.Length && char.IsAsciiDigit(data[at]))
            at++;
        return at - from;
    }

    static void SkipSeparators(string data, ref int at)
    {
        while (at < data.Length && (char.IsWhiteSpace(data[at]) || data[at] == ','))
            at++;
    }
}
