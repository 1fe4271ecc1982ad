using System.Buffers;
using System.Threading.Channels;

namespace Hearth;

/// <summary>
/// The background half of a request: sends it, then reads the body into pooled chunks that wait in a short queue
/// for the main thread. When the queue is full the reader waits, so a slow frame never piles up a whole download.
/// </summary>
internal sealed class WebTransfer
{
    private const int QueuedChunks = 32;

    private static readonly HttpClient s_client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AutomaticDecompression = System.Net.DecompressionMethods.All,
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly Channel<WebChunk> m_chunks = Channel.CreateBounded<WebChunk>(new BoundedChannelOptions(QueuedChunks)
    {
        SingleReader = true,
        SingleWriter = true,
    });
    private readonly CancellationTokenSource m_cancel = new();
    private readonly int m_chunkSize;
    private volatile WebResponseHead? m_head;
    private volatile string? m_failure;
    private volatile bool m_finished;
    private static int s_busy;
    // 1 while the reader waits for room in the chunk queue, uncounted; whoever ends the wait counts it again.
    private int m_waitingForRoom;

    public WebTransfer(HttpRequestMessage message, int chunkSize)
    {
        m_chunkSize = chunkSize;
        Interlocked.Increment(ref s_busy);
        _ = Task.Run(() => RunAsync(message));
    }

    /// <summary>
    /// Transfers whose traffic is under way: asking, waiting for the answer or reading it. One that waits for the main
    /// thread to take its chunks, or has ended, does not count.
    /// </summary>
    public static int Busy => Volatile.Read(ref s_busy);

    public WebResponseHead? Head => m_head;

    /// <summary>Why the transfer failed; null when it did not.</summary>
    public string? Failure => m_failure;

    /// <summary>The body was read to its end, or the transfer failed, and every chunk has been taken.</summary>
    public bool IsFinished => m_finished && m_chunks.Reader.Count == 0;

    /// <summary>
    /// Takes the next chunk. Taking one makes room for a reader that waited, whose traffic is under way again from
    /// that moment, not from whenever its thread next runs.
    /// </summary>
    public bool TryTakeChunk(out WebChunk chunk)
    {
        if (!m_chunks.Reader.TryRead(out chunk))
            return false;
        if (Interlocked.Exchange(ref m_waitingForRoom, 0) == 1)
            Interlocked.Increment(ref s_busy);
        return true;
    }

    public void Release(WebChunk chunk) => ArrayPool<byte>.Shared.Return(chunk.Bytes);

    public void Cancel()
    {
        if (!m_cancel.IsCancellationRequested)
            m_cancel.Cancel();
        while (m_chunks.Reader.TryRead(out var chunk))
            Release(chunk);
    }

    private async Task RunAsync(HttpRequestMessage message)
    {
        var token = m_cancel.Token;
        try
        {
            using (message)
            using (var response = await s_client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false))
            {
                m_head = ReadHead(response);
                await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
                await ReadBodyAsync(body, token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // Stopped by the main thread, which has already settled the result.
        }
        catch (Exception e)
        {
            // Whatever went wrong (a refused connection, a bad address, an unsupported scheme) ends the request as failed.
            m_failure = e.InnerException is { } inner ? $"{e.Message} ({inner.Message})" : e.Message;
        }
        finally
        {
            m_finished = true;
            m_chunks.Writer.TryComplete();
            Interlocked.Decrement(ref s_busy);
        }
    }

    private async Task ReadBodyAsync(Stream body, CancellationToken token)
    {
        while (true)
        {
            var bytes = ArrayPool<byte>.Shared.Rent(m_chunkSize);
            int read;
            try
            {
                read = await body.ReadAsync(bytes.AsMemory(0, m_chunkSize), token).ConfigureAwait(false);
            }
            catch
            {
                ArrayPool<byte>.Shared.Return(bytes);
                throw;
            }
            if (read == 0)
            {
                ArrayPool<byte>.Shared.Return(bytes);
                return;
            }
            var chunk = new WebChunk(bytes, read);
            if (!m_chunks.Writer.TryWrite(chunk))
                await WaitForRoomAsync(chunk, token).ConfigureAwait(false);
        }
    }

    // A full queue waits on the main thread's frames, not on the socket.
    private async Task WaitForRoomAsync(WebChunk chunk, CancellationToken token)
    {
        Volatile.Write(ref m_waitingForRoom, 1);
        Interlocked.Decrement(ref s_busy);
        try
        {
            await m_chunks.Writer.WriteAsync(chunk, token).ConfigureAwait(false);
        }
        finally
        {
            if (Interlocked.Exchange(ref m_waitingForRoom, 0) == 1)
                Interlocked.Increment(ref s_busy);
        }
    }

    private static WebResponseHead ReadHead(HttpResponseMessage response)
    {
        var headers = new List<KeyValuePair<string, string>>();
        foreach (var (name, values) in response.Headers)
            headers.Add(new(name, string.Join(", ", values)));
        foreach (var (name, values) in response.Content.Headers)
            headers.Add(new(name, string.Join(", ", values)));
        return new WebResponseHead((int)response.StatusCode, response.ReasonPhrase ?? "", headers, response.Content.Headers.ContentLength);
    }
}
