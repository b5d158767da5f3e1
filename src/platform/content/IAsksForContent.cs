namespace Hedgerow.Platform;

/// <summary>
/// A type whose code asks <see cref="Content"/> for assets or pictures by names of its own. Loading the content reports
/// each that is missing or of another kind, so that the content check and the game's start refuse it alike.
/// </summary>
public interface IAsksForContent
{
    /// <summary>Lists every name that the type asks for.</summary>
    static abstract void ContentAskedFor(ContentNeeds content);
}
