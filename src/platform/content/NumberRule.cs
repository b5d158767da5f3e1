using System.Reflection;

namespace Hedgerow.Platform;

/// <summary>
/// What a good number from content is. Every number is finite and lies within <see cref="Farthest"/> of 0, which is far
/// beyond any place, distance, count, health or time that the game means; what a number is for narrows that, through
/// the attributes of its member or the reader of its key. A number outside its rule is refused at its line, with the
/// range it must keep, rather than read as whatever it comes to.
/// </summary>
public sealed class NumberRule
{
    public const float Farthest = 100_000;

    /// <summary>The rule of every number whose use says nothing narrower.</summary>
    public static readonly NumberRule Any = new(-Farthest, Farthest);

    readonly float least, most;
    readonly bool aboveLeast, eitherSign, whole;

    /// <summary>
    /// From <paramref name="least"/> to <paramref name="most"/>, or only above the least; of either sign, the number's size;
    /// and only whole numbers if <paramref name="whole"/>.
    /// </summary>
    public NumberRule(float least, float most, bool aboveLeast = false, bool eitherSign = false, bool whole = false)
    {
        (this.least, this.most, this.aboveLeast, this.eitherSign, this.whole) = (least, most, aboveLeast, eitherSign, whole);
    }

    /// <summary>Only these whole numbers, such as the values of a side or a facing.</summary>
    public static NumberRule OneOf(params int[] values)
    {
        // A plain walk rather than the library's, whose code for every width of number is made ready on first use.
        var (least, most) = (values[0], values[0]);
        foreach (var value in values)
            (least, most) = (Math.Min(least, value), Math.Max(most, value));
        return new(least, most, whole: true) { Only = values };
    }

    int[] Only { get; init; } = [];

    /// <summary>The rule that a member's attributes state, narrowing that of every number.</summary>
    internal static NumberRule Of(MemberInfo member)
    {
        if (member.GetCustomAttribute<OneOfAttribute>() is { } oneOf)
            return OneOf(oneOf.Values);
        var range = member.GetCustomAttribute<RangeAttribute>();
        if (member.IsDefined(typeof(PositiveAttribute)))
            return new(Math.Max(0, range?.Least ?? 0), range?.Most ?? Farthest, aboveLeast: true);
        if (range is not null)
            return new(range.Least, range.Most, eitherSign: range.EitherSign);
        return member.IsDefined(typeof(NotNegativeAttribute)) ? new(0, Farthest) : Any;
    }

    /// <summary>The number a value gives, refused unless it is one that keeps the rule.</summary>
    public float Read(Node node) => Checked(node, whole);

    /// <summary>The whole number a value gives, refused unless it is one that keeps the rule.</summary>
    public int ReadWhole(Node node) => (int)Checked(node, whole: true);

    float Checked(Node node, bool whole)
    {
        if (!Numerals.TryParseDouble(node.Text, out var number) || (whole && number != Math.Floor(number)))
            throw node.Refused(whole ? "is not a whole number" : "is not a number");
        return Keeps((float)number) ? (float)number : throw node.Refused(Needed);
    }

    /// <summary>Compared as the float it is read as, so that a bound such as .1 holds the number written as .1.</summary>
    public bool Keeps(float number)
    {
        if (whole && number != MathF.Floor(number))
            return false;
        if (Only.Length > 0)
            return Only.Contains((int)number);
        var size = eitherSign ? Math.Abs(number) : number;
        return (aboveLeast ? size > least : size >= least) && size <= most;
    }

    /// <summary>What a number must be, as a mistake says it after the number.</summary>
    public string Needed
    {
        get
        {
            if (Only.Length > 0)
                return $"must be {string.Join(", ", Only[..^1].Select(Numerals.Of))} or {Numerals.Of(Only[^1])}";
            var span = whole ? "a whole number " : "";
            span += aboveLeast
                ? $"above {Numerals.Of(least)} and at most {Numerals.Of(most)}"
                : $"from {Numerals.Of(least)} to {Numerals.Of(most)}";
            return eitherSign ? $"must be {span}, or its negative" : $"must be {span}";
        }
    }
}
