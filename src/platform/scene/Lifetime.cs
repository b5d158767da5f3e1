using System.Diagnostics.CodeAnalysis;

namespace Hedgerow.Platform;

/// <summary>The one way to ask whether something is still there: <c>target.Exists()</c>.</summary>
public static class Lifetime
{
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsGone: false };

    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsGone: false };
}
