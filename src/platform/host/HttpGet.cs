namespace Hedgerow.Platform;

/// <summary>A request that runs beside the tick, which polls it and never waits.</summary>
public sealed class HttpGet(Uri address, TimeSpan timeout)
{
    const int LongestReply = 1 << 20;

    readonly Task<string?> reply = Task.Run(() => Fetch(address, timeout));

    public bool IsDone => reply.IsCompleted;

    /// <summary>The body of a successful reply; null before that, and after a redirect, an error status, a failure or the time-out.</summary>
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
            return await client.GetStringAsync(address);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return null;
        }
    }
}
