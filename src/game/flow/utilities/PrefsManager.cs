/*
 * Reads go straight to the current world's preferences, looked up anew on each call, while every
 * write runs through Saved, which sets the value and then saves the store.
 */
namespace Hedgerow.Game;

/// <summary>The preferences, saved at once with every write.</summary>
public static class PrefsManager
{
    static Preferences Store => World.Current.Preferences;

    public static string GetString(string key) => Store.GetString(key);

    public static int GetInt(string key) => Store.GetInt(key);

    public static float GetFloat(string key) => Store.GetFloat(key);

    /// <summary>
    /// Booleans are kept as ints, so only a stored 1 reads as true; a 2 would read as false.
    /// </summary>
    public static bool GetBool(string key) => GetInt(key) == 1;

    public static void SetString(string key, string value) => Saved(store => store.SetString(key, value));

    public static void SetInt(string key, int value) => Saved(store => store.SetInt(key, value));

    public static void SetFloat(string key, float value) => Saved(store => store.SetFloat(key, value));

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    static void Saved(Action<Preferences> write)
    {
        write(Store);
        Store.Save();
    }
}
