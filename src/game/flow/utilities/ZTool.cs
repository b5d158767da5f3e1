namespace Hedgerow.Game;

/// <summary>Odds and ends: the clipboard, folders, placing widgets, chance, and windows of time.</summary>
public static class ZTool
{
    static World World => World.Current;

    public static void CopyText(string? text) => World.Host.CopyToClipboard(text ?? "");

    public static string CheckAndCreateDirectory(string path)
    {
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>Where a point of the world appears, from the widget's top left corner.</summary>
    public static Vector2 WorldToScreenPoint(Widget canvas, Vector2 worldPoint) => World.Camera.ToCanvas(worldPoint) - canvas.Bounds.Min;

    public static void Identity(SceneObject element) => (element.Position, element.Rotation, element.Scale) = (default, 0, Vector2.One);

    public static void SetLocalPosX(Widget element, float x) => element.Rect = element.Rect with { X = x };

    public static void SetLocalPosY(Widget element, float y) => element.Rect = element.Rect with { Y = y };

    public static void SetLocalPosXY(Widget element, float x, float y) => element.Rect = element.Rect with { X = x, Y = y };

    public static void AddChild(Widget parent, Widget child) => parent.Add(child);

    /// <summary>True with a chance of <paramref name="range"/> in the span.</summary>
    public static bool IsInRange(int range, int minInclusive, int maxExclusive) => World.Random.Int(minInclusive, maxExclusive) < range;

    public static T GetRandomFrom<T>(T[] array) => World.Random.Pick(array);

    /// <summary>Monday to Friday, from 07:00 until 19:00 local time.</summary>
    public static bool InShieldTime() =>
        World.Host.Now() is { DayOfWeek: not (DayOfWeek.Saturday or DayOfWeek.Sunday), Hour: > 6 and <= 18 };

    /// <summary>Whether the given local time is still to come.</summary>
    public static bool InTimeRange(int year, int month, int day, int hour, int minute, int second) =>
        World.Host.Now() < new DateTime(year, month, day, hour, minute, second);
}
