/*
 * Picks the folder from the environment or the user's local application data, without creating it
 * or checking that it exists.
 */
namespace Hedgerow.Desktop;

/// <summary>Where the preferences and the log are kept.</summary>
public static class DataFolder
{
    public const string Setting = "HEDGEROW_DATA";

    /// <summary>
    /// An empty variable counts as unset.
    /// </summary>
    public static string Locate() =>
        Environment.GetEnvironmentVariable(Setting) is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Hedgerow");
}
