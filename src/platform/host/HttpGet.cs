using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;

namespace Hedgerow.Platform;

/// <summary>A request that runs beside the tick, which polls it and never waits.</summary>
public sealed class HttpGet(Uri address, TimeSpan timeout)
{
    const int LongestReply = 1 << 20;

    readonly Task<string?> reply = Task.Run(() => Fetch(address, timeout));

    public bool IsDone => reply.IsCompleted;

    /// <summary>
    /// The body of a plain JSON reply (<see cref="IsPlain"/>) in UTF-8; null before that, for any other reply, after a
    /// failure or the time-out, and when the body is not UTF-8.
    /// </summary>
    public string? Text => reply.IsCompletedSuccessfully ? reply.Result : null;

    static async Task<string?> Fetch(Uri address, TimeSpan timeout)
    {
        // A redirect is not followed: it would ask a second time, this host or another.
        using var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, ConnectCallback = OneConnection() })
        {
            Timeout = timeout,
            MaxResponseContentBufferSize = LongestReply,
        };
        try
        {
            using var reply = await client.GetAsync(address);
            return IsPlain(reply) && Utf8Text.TryDecode(await reply.Content.ReadAsByteArrayAsync(), out var text, out _) ? text : null;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether the reply is the whole body asked for, as it was sent, and nothing else: status 200 with the reason of 200 or
    /// none; one content type, JSON, with no parameter but a charset of UTF-8; no content encoding or range; no header that
    /// sends the reader elsewhere; and one framing, a single length or chunks alone. Any other status, of success too, is
    /// not the reply.
    /// </summary>
    static bool IsPlain(HttpResponseMessage reply)
    {
        var (head, content) = (reply.Headers.NonValidated, reply.Content.Headers.NonValidated);
        return reply.StatusCode == HttpStatusCode.OK && reply.ReasonPhrase is null or "" or "OK"
            && Single(content, "Content-Type") is { } type && MediaTypeHeaderValue.TryParse(type, out var media)
            && media.MediaType is { } kind && kind.Equals("application/json", StringComparison.OrdinalIgnoreCase)
            && media.Parameters.All(parameter => parameter.Name.Equals("charset", StringComparison.OrdinalIgnoreCase)
                && parameter.Value?.Trim('"').Equals("utf-8", StringComparison.OrdinalIgnoreCase) == true)
            && !content.Contains("Content-Encoding") && !content.Contains("Content-Range")
            && !head.Contains("Location") && !head.Contains("Refresh")
            && (head.Contains("Transfer-Encoding")
                ? Single(head, "Transfer-Encoding") is { } coding && coding.Equals("chunked", StringComparison.OrdinalIgnoreCase)
                    && !content.Contains("Content-Length")
                : Single(content, "Content-Length") is not null);
    }

    /// <summary>The header's value when it is given once, as one value.</summary>
    static string? Single(HttpHeadersNonValidated headers, string name) =>
        headers.TryGetValues(name, out var values) && values.Count == 1 ? values.First() : null;

    /// <summary>
    /// Opens the first connection and refuses any other. The handler sends a request again, on a new connection, when the
    /// server closes or resets one without a reply; with only one connection, one request is all that leaves.
    /// </summary>
    static Func<SocketsHttpConnectionContext, CancellationToken, ValueTask<Stream>> OneConnection()
    {
        var opened = 0;
        return async (context, cancel) =>
        {
            if (Interlocked.Exchange(ref opened, 1) != 0)
                throw new HttpRequestException("The request is sent once, and its connection has ended.");
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        };
    }
}
