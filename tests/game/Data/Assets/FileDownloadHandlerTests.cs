/*
 * Feeds FileDownloadHandler a length, chunks and an ending by hand, with no network involved.
 * Chunks go to the file and add to the received count until the download is completed, cancelled
 * or failed. The result object carries the outcome: IsDone turns true after a completed body and
 * stays false after a cancel or a failure.
 */
using Hearth;

namespace Ostrel.Tests.Data.Assets;

/// <summary>The streaming handler, driven the way a web request drives it. Its hooks are protected, so a subclass calls them.</summary>
public sealed class FileDownloadHandlerTests : IDisposable
{
    private readonly string m_file = Path.Combine(Path.GetTempPath(), "ostrel-stream-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// File.Delete does nothing when the file is absent, so tests that end without one need no
    /// check.
    /// </summary>
    public void Dispose() => File.Delete(m_file);

    [Fact]
    public void ProgressNeedsAnAnnouncedLength()
    {
        var handler = new Driven(m_file, null);
        Assert.Equal(0f, handler.Progress);
        // A length of 0 counts as not announced: progress stays 0 and nothing is divided by zero.
        handler.Length(0);
        handler.Chunk(new byte[10], 10);
        Assert.Equal(0f, handler.Progress);
        handler.Length(1000);
        handler.Chunk(new byte[240], 240);
        // The ten bytes from before the length was known count too: (10 + 240) / 1000 = 0.25.
        Assert.Equal(0.25f, handler.Progress);
    }

    [Fact]
    public void ChunksAfterACancelAreCountedButNotWrittenAndTheFileGoesOnce()
    {
        var result = new AssetBundleDownloadResultArgs();
        var handler = new Driven(m_file, result);
        Assert.True(handler.Chunk([1, 2, 3], 3));
        handler.Cancel();
        Assert.False(File.Exists(m_file));
        // The first cancel removed the partial file. Whatever lies at the path now is not the
        // handler's, so a second cancel must leave it alone.
        File.WriteAllText(m_file, "someone else's");
        handler.Cancel();
        Assert.True(File.Exists(m_file));
        // The chunk is still accepted after the cancel, and the count goes on from 3 to 5.
        Assert.True(handler.Chunk([4, 5], 2));
        Assert.Equal(5, handler.Received);
        handler.Complete();
        Assert.False(result.IsDone);
        Assert.False(handler.Chunk([], 0));
    }

    [Fact]
    public void AWholeBodyLandsInTheFileAndIsDone()
    {
        var result = new AssetBundleDownloadResultArgs();
        var handler = new Driven(m_file, result);
        // The array is longer than the stated length, as with a reused buffer. The trailing 9 must
        // not reach the file.
        handler.Chunk([1, 2, 3, 9], 3);
        handler.Complete();
        Assert.True(result.IsDone);
        Assert.Null(handler.Data);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(m_file));
    }

    [Fact]
    public void AFailedRequestLeavesNoPartialFileAndIsNotDone()
    {
        var result = new AssetBundleDownloadResultArgs();
        var handler = new Driven(m_file, result);
        handler.Chunk([1], 1);
        handler.Fail();
        Assert.False(File.Exists(m_file));
        Assert.False(result.IsDone);
    }

    /// <summary>
    /// The constructor itself throws, so the address is never contacted.
    /// </summary>
    [Fact]
    public void AnOperationNeedsARequestThatStreamsToAFile() =>
        Assert.Equal("request", Assert.Throws<ArgumentException>(() =>
            new AssetBundles.AssetBundleVersionInfoDownloadOperation("ui", new WebRequest("http://127.0.0.1:1/ui"))).ParamName);

    private sealed class Driven(string path, AssetBundleDownloadResultArgs? result) : FileDownloadHandler(new byte[64], path, result)
    {
        public bool Chunk(byte[] data, int length) => ReceiveData(data, length);

        public void Length(long length) => ReceiveContentLength(length);

        public void Complete() => CompleteContent();

        public void Fail() => Abandon();
    }
}
