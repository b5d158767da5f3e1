namespace Hedgerow.Game;

/// <summary>How loud the sounds are, as the pause menu's slider sets it.</summary>
public static class SoundVolume
{
    /// <summary>Held to the slider's range: the file may hold any number, and one far above it overflows the mix.</summary>
    public static float Of(Preferences preferences) =>
        preferences.GetFloat(Keys.Volume, 1) is var volume && float.IsNaN(volume) ? 1 : Math.Clamp(volume, 0, 1);
}
