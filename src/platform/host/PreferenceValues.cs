using System.Text.Json.Serialization;

namespace Hedgerow.Platform;

/// <summary>The preferences as they stand in their JSON file.</summary>
internal sealed record PreferenceValues(
    Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Strings)
{
    public static PreferenceValues Empty() => new([], [], []);

    public bool Has(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    public void Remove(string key)
    {
        Ints.Remove(key);
        Floats.Remove(key);
        Strings.Remove(key);
    }

    /// <summary>Makes the key what it is in <paramref name="other"/>, which may be absent.</summary>
    public void Copy(string key, PreferenceValues other)
    {
        Remove(key);
        if (other.Ints.TryGetValue(key, out var whole))
            Ints[key] = whole;
        if (other.Floats.TryGetValue(key, out var number))
            Floats[key] = number;
        if (other.Strings.TryGetValue(key, out var text))
            Strings[key] = text;
    }
}

[JsonSourceGenerationOptions(
    WriteIndented = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(PreferenceValues))]
internal sealed partial class PreferenceJson : JsonSerializerContext;
