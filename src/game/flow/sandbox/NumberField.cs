namespace Hedgerow.Game;

/// <summary>A sandbox input for one number. Text that is not a number in its range is refused, and the field turns red.</summary>
public sealed class NumberField(InputField input, float least, float most, float perUnit)
{
    static readonly Color Refused = new(1, 0.55f, 0.5f);

    /// <summary>Null while the field is empty or refused, so that the unit keeps its template's value.</summary>
    public float? Value { get; private set; }

    public void Read()
    {
        Value = Numerals.TryParse(input.Text, out var typed) && typed >= 0 && typed <= most ? Math.Max(typed, least) / perUnit : null;
        input.Tint = Value is null && input.Text != "" ? Refused : Color.White;
    }

    public void Show(float? value) => input.Text = value is { } number ? Numerals.Of(number * perUnit) : "";
}
