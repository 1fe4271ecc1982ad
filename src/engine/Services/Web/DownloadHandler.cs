using System.Text;

namespace Hearth;

/// <summary>
/// Receives the body of a web request on the main thread, chunk by chunk, through its receive buffer. Subclasses
/// decide where the bytes go. The request calls, in this order: <see cref="ReceiveContentLength"/> when the length
/// is announced, <see cref="ReceiveData"/> for each chunk, and <see cref="CompleteContent"/> once the body is whole.
/// </summary>
public abstract class DownloadHandler
{
    public const int DefaultBufferSize = 16 * 1024;

    protected DownloadHandler(byte[]? preallocatedBuffer = null) =>
        Buffer = preallocatedBuffer is { Length: > 0 } ? preallocatedBuffer : new byte[DefaultBufferSize];

    /// <summary>The array each chunk arrives in; a chunk is never larger.</summary>
    internal byte[] Buffer { get; }

    /// <summary>The whole body, for handlers that keep it.</summary>
    public byte[]? Data => GetData();

    /// <summary>The body as UTF-8 text; empty for handlers that do not keep it.</summary>
    public string Text => GetData() is { } data ? Encoding.UTF8.GetString(data) : "";

    public float Progress => GetProgress();

    /// <summary>The body received so far, or null when the handler does not keep it.</summary>
    protected internal virtual byte[]? GetData() => null;

    /// <summary>Takes the first <paramref name="dataLength"/> bytes of <paramref name="data"/>; false stops the download.</summary>
    protected internal virtual bool ReceiveData(byte[] data, int dataLength) => true;

    /// <summary>The length the server announced, in bytes.</summary>
    protected internal virtual void ReceiveContentLength(long contentLength)
    {
    }

    /// <summary>The body has arrived whole.</summary>
    protected internal virtual void CompleteContent()
    {
    }

    /// <summary>From 0 to 1.</summary>
    protected internal virtual float GetProgress() => 0f;

    /// <summary>The request ended without a whole body: failed, timed out, aborted or refused.</summary>
    protected internal virtual void Abandon()
    {
    }
}
