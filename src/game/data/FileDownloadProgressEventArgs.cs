namespace Ostrel;

/// <summary>Progress of one file download: the bytes received so far.</summary>
public class FileDownloadProgressEventArgs(long bytesReceived) : EventArgs
{
    public long BytesReceived { get; } = bytesReceived;
}
