using Hearth;

namespace Ostrel;

/// <summary>
/// Streams a web request's body straight into a file. The counters are 32-bit: files below 2^31 bytes. A failed
/// write deletes the partial file, records the failure and stops the download.
/// </summary>
public class FileDownloadHandler : DownloadHandler
{
    private int expected = -1;
    private int received;
    private readonly string filepath;
    private FileStream? fileStream;
    private bool canceled;
    private readonly AssetBundleDownloadResultArgs? resultArgs;

    public FileDownloadHandler(byte[] buffer, string filepath, AssetBundleDownloadResultArgs? resultArgs)
        : base(buffer)
    {
        this.filepath = filepath;
        this.resultArgs = resultArgs;
        fileStream = new FileStream(filepath, FileMode.Create, FileAccess.Write, FileShare.Read);
    }

    public string Filepath => filepath;

    public int Received => received;

    protected override byte[]? GetData() => null;

    protected override bool ReceiveData(byte[] data, int dataLength)
    {
        if (data is null || data.Length == 0)
            return false;
        received += dataLength;
        if (canceled)
            return true;
        try
        {
            fileStream!.Write(data, 0, dataLength);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            if (resultArgs is not null)
            {
                resultArgs.Error = e.Message;
                resultArgs.IsError = true;
            }
            Cancel();
            return false;
        }
    }

    protected override void ReceiveContentLength(long contentLength) => expected = (int)Math.Min(contentLength, int.MaxValue);

    /// <summary>0 until a length above zero is announced.</summary>
    protected override float GetProgress() => expected <= 0 ? 0f : (float)received / expected;

    protected override void CompleteContent()
    {
        fileStream?.Dispose();
        fileStream = null;
        // A cancelled or failed download left no whole file, so it is not done.
        if (resultArgs is not null && !canceled && !resultArgs.IsError)
            resultArgs.IsDone = true;
    }

    /// <summary>A request that ends without a whole body leaves no partial file.</summary>
    protected override void Abandon() => Cancel();

    /// <summary>The first call closes and deletes the file; later calls do nothing.</summary>
    public void Cancel()
    {
        if (canceled)
            return;
        canceled = true;
        fileStream?.Dispose();
        fileStream = null;
        File.Delete(filepath);
    }
}
