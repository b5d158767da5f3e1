using System.Text;

namespace Hedgerow.Platform;

/// <summary>A request that runs beside the tick, which polls it and never waits.</summary>
public sealed class HttpGet(Uri address, TimeSpan timeout)
{
    const int LongestReply = 1 << 20;

    // Strict, so that bytes which are not UTF-8 fail the reply instead of turning into replacement marks.
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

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
            return Decode(await client.GetByteArrayAsync(address));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return null;
        }
    }

    static string? Decode(byte[] body)
    {
        var text = body.AsSpan();
        var mark = "\uFEFF"u8;
        if (text.StartsWith(mark))
            text = text[mark.Length..];
        try
        {
            return Utf8.GetString(text);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}
