using System.Text.Json;

namespace Hedgerow.Game;

/// <summary>The part of the lookup's JSON reply that decides anything.</summary>
public sealed record JsonData(string Province, string City)
{
    /// <summary>Null if the text is not JSON, or its "data" record lacks a province or a city given as text.</summary>
    public static JsonData? Parse(string text)
    {
        try
        {
            using var json = JsonDocument.Parse(text);
            return Member(json.RootElement, "data", JsonValueKind.Object) is { } data
                && Member(data, "province", JsonValueKind.String)?.GetString() is { } province
                && Member(data, "city", JsonValueKind.String)?.GetString() is { } city
                ? new(province, city)
                : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    static JsonElement? Member(JsonElement record, string name, JsonValueKind kind) =>
        record.TryGetProperty(name, out var member) && member.ValueKind == kind ? member : null;
}
