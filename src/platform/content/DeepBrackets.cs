namespace Hedgerow.Platform;

/// <summary>
/// Brackets of a YAML file that nest past a bound, found before the parser reads the file: the parser spends on each
/// bracket as much as on all those open around it, so a file of brackets nested deep would cost the square of its
/// length. What such a bracket holds is blanked out, its line breaks kept, and the value is told too deep as before.
/// Where a bracket is found by a misreading of the file, the parser shows it (see <see cref="Node"/>).
/// </summary>
static class DeepBrackets
{
    /// <summary>
    /// A bracket that opens past the bound, and where its own closing one stands, or -1 if none does; then where a
    /// quotation mark is left open within it, if one is, or -1.
    /// </summary>
    public readonly record struct Span(int Open, int Close, int QuoteLeftOpen);

    /// <summary>Each bracket outside quotes, comments and block texts that opens deeper than the bound, in order.</summary>
    public static List<Span> In(string yaml, int bound)
    {
        List<Span> deep = [];
        // Within a value written without quotes, quotation marks are its own, and so are brackets outside brackets. After
        // a value in quotes or brackets, ":" is a key's; "begun" is whether more than an anchor or a tag stands earlier on
        // the line, as a value that begins its line may go on at any further indent of the lines after it.
        var (depth, open, plain, plainIndent, closed, begun) = (0, -1, false, -1, false, false);
        for (var at = 0; at < yaml.Length;)
        {
            var character = yaml[at];
            var (wasClosed, wasBegun) = (closed, begun);
            (closed, begun) = (false, true);
            if (character is '\n' or '\r')
            {
                (at, begun) = (StartOfLine(yaml, at + 1, depth, ref plainIndent, ref plain), false);
                continue;
            }
            if (character is ' ' or '\t' || character == '#' && (!plain || yaml[at - 1] is ' ' or '\t' or '\n' or '\r'))
            {
                (closed, begun) = (wasClosed, wasBegun);
                if (character == '#')
                    (at, plain, plainIndent) = (EndOfLine(yaml, at), false, -1);
                else
                    at++;
                continue;
            }
            if (!plain && character is '"' or '\'')
            {
                var end = EndOfQuote(yaml, at);
                if (end < 0)
                {
                    if (open >= 0)
                        deep.Add(new(open, -1, at));
                    return deep;
                }
                (at, closed) = (end, true);
            }
            else if (depth == 0 && !plain && character is '|' or '>')
                at = PastBlockText(yaml, at, wasBegun ? IndentOf(yaml, at) : 0);
            else if ((!plain || depth > 0) && character is '[' or '{')
            {
                if (++depth == bound + 1)
                    open = at;
                (at, plain, plainIndent) = (at + 1, false, -1);
            }
            else if (depth > 0 && character is ']' or '}')
            {
                if (depth-- == bound + 1)
                    (deep, open) = (Added(deep, new(open, at, -1)), -1);
                (at, plain, closed) = (at + 1, false, true);
            }
            else if (depth > 0 && character == ',')
                (at, plain) = (at + 1, false);
            else if (character == ':' && (SpaceAfter(yaml, at, tab: depth == 0) || depth > 0 && (wasClosed || IndicatorAfter(yaml, at)))
                || !plain && character is '-' or '?' && SpaceAfter(yaml, at, tab: false))
                (at, plain, plainIndent) = (at + 1, false, -1);
            else if (!plain && character is '&' or '!' or '*')
            {
                // A tag's name may hold brackets, an anchor's or an alias's not.
                for (at++; at < yaml.Length && yaml[at] is not (' ' or '\t' or '\n' or '\r')
                    && (character == '!' || depth == 0 || yaml[at] is not (',' or '[' or ']' or '{' or '}')); at++)
                {
                }
                begun = wasBegun || character == '*';
            }
            else
            {
                if (!plain && depth == 0)
                    plainIndent = wasBegun ? IndentOf(yaml, at) : 0;
                (at, plain) = (at + 1, true);
            }
        }
        if (open >= 0)
            deep.Add(new(open, -1, -1));
        return deep;
    }

    static bool SpaceAfter(string yaml, int at, bool tab) =>
        at + 1 == yaml.Length || yaml[at + 1] is ' ' or '\n' or '\r' || tab && yaml[at + 1] == '\t';

    static bool IndicatorAfter(string yaml, int at) => at + 1 < yaml.Length && yaml[at + 1] is ',' or '[' or ']' or '{' or '}';

    /// <summary>
    /// The text with what each deep bracket holds made blank, line breaks kept, so that every place stands where it did.
    /// One that is never closed is closed at the end of what it holds, so that the parser reads it before it finds the
    /// brackets around it open, or the quotation mark within it.
    /// </summary>
    public static string Blanked(string yaml, List<Span> deep)
    {
        var text = yaml.ToCharArray();
        foreach (var (open, close, quote) in deep)
        {
            var end = close >= 0 ? close : quote >= 0 ? quote : text.Length;
            var last = -1;
            for (var at = open + 1; at < end; at++)
            {
                if (text[at] is not ('\n' or '\r'))
                    (text[at], last) = (' ', at);
            }
            if (close < 0 && last >= 0)
                text[last] = yaml[open] == '[' ? ']' : '}';
        }
        return new(text);
    }

    /// <summary>The line that the place stands on, the lines counted as an editor counts them.</summary>
    public static int LineOf(string yaml, int at)
    {
        var line = 1;
        for (var before = 0; before < at; before++)
        {
            if (yaml[before] == '\n' || yaml[before] == '\r' && yaml[before + 1] != '\n')
                line++;
        }
        return line;
    }

    static List<Span> Added(List<Span> deep, Span span)
    {
        deep.Add(span);
        return deep;
    }

    /// <summary>
    /// Where reading goes on at a new line: outside brackets, a line indented further than a value without quotes that
    /// ran to the end of the line above goes on with that value.
    /// </summary>
    static int StartOfLine(string yaml, int at, int depth, ref int plainIndent, ref bool plain)
    {
        if (depth > 0)
            return at;
        var indent = 0;
        while (at + indent < yaml.Length && yaml[at + indent] is ' ' or '\t')
            indent++;
        var blank = at + indent == yaml.Length || yaml[at + indent] is '\n' or '\r' or '#';
        plain = !blank && plainIndent >= 0 && indent > plainIndent;
        if (!blank && !plain)
            plainIndent = -1;
        return at + indent;
    }

    static int IndentOf(string yaml, int at)
    {
        var start = at;
        while (start > 0 && yaml[start - 1] is not ('\n' or '\r'))
            start--;
        var indent = 0;
        while (yaml[start + indent] == ' ')
            indent++;
        return indent;
    }

    static int EndOfLine(string yaml, int at)
    {
        while (at < yaml.Length && yaml[at] is not ('\n' or '\r'))
            at++;
        return at;
    }

    /// <summary>Just past the quotation mark that closes the one at the place, or -1 if none does.</summary>
    static int EndOfQuote(string yaml, int at)
    {
        var quote = yaml[at];
        for (var next = at + 1; next < yaml.Length; next++)
        {
            if (quote == '"' && yaml[next] == '\\')
                next++;
            else if (yaml[next] == quote)
            {
                if (quote == '\'' && next + 1 < yaml.Length && yaml[next + 1] == '\'')
                    next++;
                else
                    return next + 1;
            }
        }
        return -1;
    }

    /// <summary>Past a text after "|" or "&gt;": the rest of its line, and every line after it that is blank or indented further.</summary>
    static int PastBlockText(string yaml, int at, int indent)
    {
        at = EndOfLine(yaml, at);
        while (at < yaml.Length)
        {
            var next = at + (yaml[at] == '\r' && at + 1 < yaml.Length && yaml[at + 1] == '\n' ? 2 : 1);
            var spaces = 0;
            while (next + spaces < yaml.Length && yaml[next + spaces] == ' ')
                spaces++;
            var blank = next + spaces == yaml.Length || yaml[next + spaces] is '\n' or '\r';
            if (!blank && spaces <= indent)
                return at;
            at = EndOfLine(yaml, next);
        }
        return at;
    }
}
