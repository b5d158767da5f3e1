namespace Hedgerow.Platform;

/// <summary>The sounds that one occasion picks from, written as one name or a list of names.</summary>
public sealed class SoundList(Sound[] sounds)
{
    public SoundClip Pick(Rng random) => random.Pick(random.Pick(sounds).Clips);

    public static SoundList FromContent(Node node, Binder binder) =>
        node.IsNothing || node.Items is [] ? throw node.Error("the sound list is empty") : new(binder.Read<Sound[]>(node));
}
