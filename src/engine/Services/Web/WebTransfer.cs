using System.Buffers;
using System.Collections.Concurrent;

namespace Hearth;

/// <summary>
/// The background half of a request: sends it, then reads the body into pooled chunks that wait in a short queue
/// for the main thread. When the queue is full the reader waits, so a slow frame never piles up a whole download.
/// The transfer runs on a thread of its own that ends with it, and waits on its sockets there rather than in
/// continuations on the shared pool: a process may load copies of the engine into contexts that it unloads later, and
/// a copy's code on pooled threads may leave per-thread storage there that corrupts the copies still loaded.
/// </summary>
internal sealed class WebTransfer
{
    // What the queue holds for the main thread: 2 MB, and no fewer than 32 chunks. A frame takes what it holds.
    private const int QueuedBytes = 2 << 20;
    private const int QueuedChunksAtLeast = 32;

    private static readonly HttpClient s_client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AutomaticDecompression = System.Net.DecompressionMethods.All,
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly ConcurrentQueue<WebChunk> m_chunks = new();
    // One count for each chunk the queue may still take; the reader takes one before queueing a chunk.
    private readonly SemaphoreSlim m_room;
    private readonly CancellationTokenSource m_cancel = new();
    private readonly int m_chunkSize;
    private volatile WebResponseHead? m_head;
    private volatile string? m_failure;
    private volatile bool m_finished;
    private static int s_busy;
    private static long s_bytesRead;
    // 1 while the reader waits for room in the chunk queue, uncounted; whoever ends the wait counts it again.
    private int m_waitingForRoom;

    public WebTransfer(HttpRequestMessage message, int chunkSize)
    {
        m_chunkSize = chunkSize;
        var room = Math.Max(QueuedChunksAtLeast, QueuedBytes / chunkSize);
        m_room = new SemaphoreSlim(room, room);
        Interlocked.Increment(ref s_busy);
        var thread = new Thread(() => Run(message)) { IsBackground = true, Name = "web transfer" };
        thread.UnsafeStart();
    }

    /// <summary>
    /// Transfers whose traffic is under way: asking, waiting for the answer or reading it. One that waits for the main
    /// thread to take its chunks, or has ended, does not count.
    /// </summary>
    public static int Busy => Volatile.Read(ref s_busy);

    /// <summary>The body bytes every transfer of this program has read from its socket, all told.</summary>
    public static long BytesRead => Interlocked.Read(ref s_bytesRead);

    public WebResponseHead? Head => m_head;

    /// <summary>Why the transfer failed; null when it did not.</summary>
    public string? Failure => m_failure;

    /// <summary>The body was read to its end, or the transfer failed, and every chunk has been taken.</summary>
    public bool IsFinished => m_finished && m_chunks.IsEmpty;

    /// <summary>Chunks read and waiting for the main thread.</summary>
    public int Queued => m_chunks.Count;

    /// <summary>
    /// Takes the next chunk. Taking one makes room for a reader that waited, whose traffic is under way again from
    /// that moment, not from whenever its thread next runs.
    /// </summary>
    public bool TryTakeChunk(out WebChunk chunk)
    {
        if (!m_chunks.TryDequeue(out chunk))
            return false;
        m_room.Release();
        if (Interlocked.Exchange(ref m_waitingForRoom, 0) == 1)
            Interlocked.Increment(ref s_busy);
        return true;
    }

    public void Release(WebChunk chunk) => ArrayPool<byte>.Shared.Return(chunk.Bytes);

    public void Cancel()
    {
        if (!m_cancel.IsCancellationRequested)
            m_cancel.Cancel();
        while (m_chunks.TryDequeue(out var chunk))
            Release(chunk);
    }

    private void Run(HttpRequestMessage message)
    {
        var token = m_cancel.Token;
        try
        {
            using (message)
            using (var response = s_client.Send(message, HttpCompletionOption.ResponseHeadersRead, token))
            // A read of the body waits on its socket with no way to hear of the cancel but the response closing under it.
            using (token.Register(static r => ((HttpResponseMessage)r!).Dispose(), response))
            {
                m_head = ReadHead(response);
                using var body = response.Content.ReadAsStream(token);
                ReadBody(body, token);
            }
        }
        catch (Exception) when (token.IsCancellationRequested)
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
            Interlocked.Decrement(ref s_busy);
        }
    }

    private void ReadBody(Stream body, CancellationToken token)
    {
        while (true)
        {
            token.ThrowIfCancellationRequested();
            var bytes = ArrayPool<byte>.Shared.Rent(m_chunkSize);
            int read;
            try
            {
                read = Fill(body, bytes);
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
            if (!m_room.Wait(0))
                WaitForRoom(chunk, token);
            m_chunks.Enqueue(chunk);
            if (read < m_chunkSize)
                return;
        }
    }

    // A chunk is filled to its size, short only at the body's end: how the bytes came over the socket (in one piece or
    // dripping in, as a busy machine delivers them) does not change the chunks a frame takes.
    private int Fill(Stream body, byte[] bytes)
    {
        var read = 0;
        while (read < m_chunkSize)
        {
            var got = body.Read(bytes, read, m_chunkSize - read);
            if (got == 0)
                break;
            read += got;
            Interlocked.Add(ref s_bytesRead, got);
        }
        return read;
    }

    // A full queue waits on the main thread's frames, not on the socket.
    private void WaitForRoom(WebChunk chunk, CancellationToken token)
    {
        Volatile.Write(ref m_waitingForRoom, 1);
        Interlocked.Decrement(ref s_busy);
        try
        {
            m_room.Wait(token);
        }
        catch
        {
            Release(chunk);
            throw;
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
