/*
 * Runs WebRequest against a LoopbackServer and checks body, headers, status, failures, timeout,
 * streaming to disk and waiting from a task. Send starts a transfer, but completion reaches the
 * test through Host.Step, so the tests start a request, step frames until IsDone is true, and then
 * read the result. RunUntilDone holds that loop; tests that depend on exact steps drive Host
 * themselves. ChunkLog and RefusingHandler are download handlers that record what they were
 * handed.
 */
using System.Diagnostics;
using System.Text;
using Hearth.Tests.Core;

namespace Hearth.Tests.Services;

/// <summary>
/// IDisposable is listed again so that a call through the interface reaches the new Dispose below;
/// without it the base version would run and the server would stay open.
/// </summary>
public sealed class WebRequestTests : EngineTest, IDisposable
{
    private readonly LoopbackServer m_server = new();

    public new void Dispose()
    {
        m_server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AGetReturnsItsBodyHeadersAndStatusOnTheMainThread()
    {
        // No managed thread has the id -1, so the last assertion also fails if Completed was not
        // raised.
        var completedOn = -1;
        var request = WebRequest.Get(m_server.Url("/hello"));
        request.Completed += _ => completedOn = Environment.CurrentManagedThreadId;
        request.Send();
        // No frame has been stepped since Send, so the request cannot be done yet, however fast
        // the server answered.
        Assert.False(request.IsDone);
        RunUntilDone(request);
        Assert.Equal((WebResult.Success, 200L, ""), (request.Result, request.ResponseCode, request.Error));
        Assert.Equal("안녕", request.DownloadHandler.Text);
        Assert.Equal("yes", request.GetResponseHeader("x-test"));
        Assert.Equal(Environment.CurrentManagedThreadId, completedOn);
    }

    [Fact]
    public void APostCarriesItsBodyAndHeaders()
    {
        // The Hangul key makes the round trip depend on both directions using the same text
        // encoding.
        var request = WebRequest.Post(m_server.Url("/echo"), "{\"게시판\":1}");
        request.SetRequestHeader("X-Custom", "board");
        RunUntilDone(request.Send());
        Assert.Equal("{\"게시판\":1}", request.DownloadHandler.Text);
        Assert.Equal("board", request.GetResponseHeader("X-Seen"));
        // Only the start is compared, which leaves room for a charset after the media type.
        Assert.StartsWith("application/json", request.GetResponseHeader("Content-Type"));
    }

    [Fact]
    public void FailuresSayWhatWentWrong()
    {
        // All three are sent before the first wait, so they are under way together and the frames
        // stepped for one also serve the others.
        var missing = WebRequest.Get(m_server.Url("/missing")).Send();
        var refused = WebRequest.Get("http://127.0.0.1:1/nothing").Send();
        // A scheme that cannot be served is reported through Result like a refused connection;
        // Send does not throw.
        var unsupported = WebRequest.Get("ftp://127.0.0.1/file").Send();
        RunUntilDone(missing);
        RunUntilDone(refused);
        RunUntilDone(unsupported);
        Assert.Equal(WebResult.ConnectionError, unsupported.Result);
        // An error status still delivers its body, so the handler's text can be read beside the
        // 404.
        Assert.Equal((WebResult.ProtocolError, 404L, "gone"), (missing.Result, missing.ResponseCode, missing.DownloadHandler.Text));
        Assert.Contains("404", missing.Error);
        Assert.Equal(WebResult.ConnectionError, refused.Result);
        Assert.NotEmpty(refused.Error);
    }

    [Fact]
    public void TheTimeoutIsMeasuredOnTheHostsClock()
    {
        var request = WebRequest.Get(m_server.Url("/stall"));
        // Steps of 4 and then 2 put the host's clock at 4, inside the limit of 5, and at 6, past
        // it, without the test really waiting that long.
        request.Timeout = 5;
        request.Send();
        Host.Step(4);
        Assert.False(request.IsDone);
        Host.Step(2);
        Assert.Equal((true, WebResult.ConnectionError, "Request timeout"), (request.IsDone, request.Result, request.Error));
    }

    [Fact]
    public void AFileDownloadStreamsToDiskWithProgress()
    {
        var path = Path.Combine(Host.Platform.DataFolder, "downloads", "big.bin");
        var handler = new FileDownloadStream(path, new byte[4096]);
        var progress = new List<float>();
        // The counter is static and may already hold other transfers' bytes, so only its growth
        // from here is compared.
        long counted = WebRequest.TransferredBytes;
        var request = new WebRequest(m_server.Url("/big")) { DownloadHandler = handler }.Send();
        // Progress is sampled once after each stepped frame.
        RunUntilDone(request, () => progress.Add(request.DownloadProgress));
        Assert.Equal(WebResult.Success, request.Result);
        Assert.Equal(LoopbackServer.BigLength, request.DownloadedBytes);
        // The program's count of what its transfers read has the whole body in it, whatever ran beside.
        Assert.True(WebRequest.TransferredBytes - counted >= LoopbackServer.BigLength, $"{WebRequest.TransferredBytes - counted} bytes counted");
        // The expected byte is the index cut to eight bits, so 255 is followed by 0 at index 256.
        Assert.Equal(Enumerable.Range(0, LoopbackServer.BigLength).Select(i => (byte)i), File.ReadAllBytes(path));
        // A list equal to its own sorted copy never falls; equal neighbours are allowed, as a
        // frame may bring nothing new.
        Assert.Equal(progress.Order(), progress);
        Directory.Delete(Host.Platform.DataFolder, recursive: true);
    }

    [Fact]
    public void AFrameTakesTheFullChunksThatHadComeWhenItBeganHoweverTheBodyDrippedIn()
    {
        // Chunks of 64 KB: the queue holds 32 of them.
        const int Chunk = 64 * 1024;
        // The buffer's length sets the chunk size, so the handler sees 64 KB at a time except for
        // the tail.
        var handler = new ChunkLog(new byte[Chunk]);
        var request = new WebRequest(m_server.Url("/trickle")) { DownloadHandler = handler }.Send();
        var taken = new List<long>();
        var deadline = Stopwatch.StartNew();
        while (!request.IsDone && deadline.Elapsed < TimeSpan.FromSeconds(20))
        {
            // As a stepping driver does: the frame runs once the transfer has nothing under way.
            while (WebRequest.TransfersUnderWay > 0 && deadline.Elapsed < TimeSpan.FromSeconds(20))
                Thread.Sleep(1);
            var before = request.DownloadedBytes;
            Host.Step(0.01);
            // Frames that delivered nothing are left out, so the list holds one entry for each
            // frame that took data.
            if (request.DownloadedBytes > before)
                taken.Add(request.DownloadedBytes - before);
        }
        Assert.Equal(WebResult.Success, request.Result);
        // Integer division gives the number of whole chunks; what is left over is expected as one
        // shorter chunk at the end.
        const int Full = LoopbackServer.TrickleLength / Chunk;
        Assert.Equal(Enumerable.Repeat(Chunk, Full).Append(LoopbackServer.TrickleLength - Full * Chunk), handler.Lengths);
        // A full queue in one frame, the rest in the next.
        Assert.Equal([32 * Chunk, LoopbackServer.TrickleLength - 32 * Chunk], taken);
    }

    /// <summary>
    /// Returning false from ReceiveData must end the transfer at once: one chunk seen, none after
    /// it, and Abandon called on the handler.
    /// </summary>
    [Fact]
    public void AHandlerThatStopsReceivingEndsTheRequest()
    {
        var handler = new RefusingHandler();
        var request = new WebRequest(m_server.Url("/big")) { DownloadHandler = handler }.Send();
        RunUntilDone(request);
        Assert.Equal(WebResult.DataProcessingError, request.Result);
        Assert.Equal((1, true), (handler.Chunks, handler.Abandoned));
    }

    [Fact]
    public void ATaskWaitsForARequest()
    {
        var worker = new SceneObject("Fetcher").AddComponent<Worker>();
        string? text = null;
        // The body runs only as the worker's task is stepped. Yielding the request suspends it,
        // and the line after the yield must not run before the body has arrived.
        IEnumerator<object?> Fetch()
        {
            var request = WebRequest.Get(m_server.Url("/hello")).Send();
            yield return request;
            text = request.DownloadHandler.Text;
        }
        worker.StartTask(Fetch());
        var deadline = Stopwatch.StartNew();
        // Waits on the text and not on the request, because the text is set only once the task has
        // resumed.
        while (text is null && deadline.Elapsed < TimeSpan.FromSeconds(10))
        {
            Host.Step(0.01);
            Thread.Sleep(2);
        }
        Assert.Equal("안녕", text);
    }

    /// <summary>
    /// Steps frames until the request is done, for at most ten seconds of real time, then fails the
    /// test instead of hanging. The callback runs after each step. The host's clock moves just
    /// 0.001 a turn, while the sleep gives the transfer real time to proceed.
    /// </summary>
    private void RunUntilDone(WebRequest request, Action? eachFrame = null)
    {
        var deadline = Stopwatch.StartNew();
        while (!request.IsDone && deadline.Elapsed < TimeSpan.FromSeconds(10))
        {
            Host.Step(0.001);
            eachFrame?.Invoke();
            Thread.Sleep(1);
        }
        Assert.True(request.IsDone, "the request did not finish");
    }

    private sealed class ChunkLog(byte[] buffer) : DownloadHandler(buffer)
    {
        public List<int> Lengths { get; } = [];

        protected internal override bool ReceiveData(byte[] data, int dataLength)
        {
            // The length comes from the argument, since the last chunk fills only part of the
            // buffer.
            Lengths.Add(dataLength);
            return true;
        }
    }

    private sealed class RefusingHandler : DownloadHandler
    {
        public int Chunks { get; private set; }

        public bool Abandoned { get; private set; }

        protected internal override bool ReceiveData(byte[] data, int dataLength)
        {
            Chunks++;
            return false;
        }

        protected internal override void Abandon() => Abandoned = true;
    }
}
