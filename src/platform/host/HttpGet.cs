namespace Hedgerow.Platform;

/// <summary>A request that runs beside the tick, which polls it and never waits.</summary>
public sealed class HttpGet(Uri address, TimeSpan timeout)
{
    const int LongestReply = 1 << 20;

    readonly Task<string?> reply = Task.Run(() => Fetch(address, timeout));

    public bool IsDone => reply.IsCompleted;

    /// <summary>
    /// The body of a successful reply, read as UTF-8 whatever charset its header names; null before that, after a redirect,
    /// an error status, a failure or the time-out, and when the body is not UTF-8.
    /// </summary>
    public string? Text => reply.IsCompletedSuccessfully ? reply.Result : null;

    static async Task<string?> Fetch(Uri address, TimeSpan timeout)
    {
        // A redirect is not followed: it would let another host decide.
        using var client = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false })
        {
            Timeout = timeout,
            MaxResponseContentBufferSize = LongestReply,
        };
        try
        {
            return Utf8Text.TryDecode(await client.GetByteArrayAsync(address), out var text, out _) ? text : null;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return null;
        }
    }
}
