using System.Net;
using System.Net.Sockets;

namespace Hedgerow.Platform;

/// <summary>A request that runs beside the tick, which polls it and never waits.</summary>
public sealed class HttpGet(Uri address, TimeSpan timeout)
{
    const int LongestReply = 1 << 20;

    readonly Task<string?> reply = Task.Run(() => Fetch(address, timeout));

    public bool IsDone => reply.IsCompleted;

    /// <summary>
    /// The body of a reply of status 200, read as UTF-8 whatever charset its header names; null before that, after a redirect,
    /// any other status, a failure or the time-out, and when the body is not UTF-8.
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
            // Only 200 brings the whole body asked for; any other status, of success too, is not the reply.
            using var reply = await client.GetAsync(address);
            return reply.StatusCode == HttpStatusCode.OK
                && Utf8Text.TryDecode(await reply.Content.ReadAsByteArrayAsync(), out var text, out _) ? text : null;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return null;
        }
    }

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
