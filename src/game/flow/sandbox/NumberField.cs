using System.Globalization;

namespace Hedgerow.Game;

/// <summary>
/// A sandbox input for one number. Text that is not a number is refused, and the field turns red. A number beyond the
/// field's range is held at its end: amber while it is typed, then written in the field as the number in force.
/// </summary>
public sealed class NumberField(Ui screen, InputField input, float least, float most, float perUnit)
{
    static readonly Color Refused = new(1, 0.55f, 0.5f), Held = new(1, 0.85f, 0.45f);

    /// <summary>From here on a held end is written as a power of ten, which the field has room for.</summary>
    const float Long = 1e6f;

    /// <summary>Null while the field is empty or refused, so that the unit keeps its template's value.</summary>
    public float? Value { get; private set; }

    public void Read()
    {
        if (!Numerals.TryParseDouble(input.Text, out var typed))
        {
            Value = null;
            input.Tint = input.Text != "" ? Refused : Color.White;
            return;
        }

        var (kept, held, typing) = ((float)Math.Clamp(typed, least, most), typed < least || typed > most, screen.Focused == input);
        Value = kept / perUnit;
        if (held && !typing)
            input.Text = Math.Abs(kept) >= Long ? kept.ToString("0.###e0", CultureInfo.InvariantCulture) : Numerals.Of(kept);
        input.Tint = held && typing ? Held : Color.White;
    }

    public void Show(float? value) => input.Text = value is { } number ? Numerals.Of(number * perUnit) : "";
}
