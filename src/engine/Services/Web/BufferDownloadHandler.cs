/*
 * Gathers chunks in a growing stream and copies them into one array only when the body is asked
 * for.
 */
namespace Hearth;

/// <summary>Keeps the whole body in memory, for <see cref="DownloadHandler.Data"/> and <see cref="DownloadHandler.Text"/>.</summary>
public sealed class BufferDownloadHandler : DownloadHandler
{
    private readonly MemoryStream m_body = new();
    private long m_expected = -1;
    private byte[]? m_data;

    protected internal override byte[]? GetData() => m_data ??= m_body.ToArray();

    protected internal override bool ReceiveData(byte[] data, int dataLength)
    {
        m_body.Write(data, 0, dataLength);
        // The cached array lacks this chunk, so the next GetData must copy afresh.
        m_data = null;
        return true;
    }

    protected internal override void ReceiveContentLength(long contentLength) => m_expected = contentLength;

    /// <summary>
    /// Stays 0 without a positive announced length; 512 of 2048 bytes gives 0.25, and a longer body
    /// stops at 1.
    /// </summary>
    protected internal override float GetProgress() =>
        m_expected <= 0 ? 0f : Math.Min(1f, m_body.Length / (float)m_expected);
}
