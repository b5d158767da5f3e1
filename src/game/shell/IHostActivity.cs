namespace Hedgerow.Game;

/// <summary>The program around the game, which shows ads and host pages and can quit. A world may have none.</summary>
public interface IHostActivity
{
    /// <summary>Where to ask for the device's location; with none, no request is made and the ad shield stays on.</summary>
    Uri? LookupHost { get; }

    void Call(string method, params string[] arguments);
}
