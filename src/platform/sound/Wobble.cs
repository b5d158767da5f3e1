namespace Hedgerow.Platform;

/// <summary>A regular swing of a tone's pitch or loudness, written as [hertz, depth].</summary>
public sealed class Wobble
{
    /// <summary>Well past what a wobble needs; the swing stays a change of the tone rather than a tone of its own.</summary>
    const float MostHertz = 500;

    [Range(0, MostHertz)]
    public float Hertz;

    /// <summary>
    /// A share of the tone: at 1 a pitch falls to a standstill and doubles but never runs backwards, and a loudness falls
    /// to silence but never turns over.
    /// </summary>
    [Range(0, 1)]
    public float Depth;

    public static Wobble FromContent(Node node, Binder binder) => node.Items is [var hertz, var depth]
        ? binder.Fill(new Wobble(), node with { Items = null, Entries = new() { [nameof(Hertz)] = hertz, [nameof(Depth)] = depth } })
        : throw node.Refused("is not [hertz, depth]");
}
