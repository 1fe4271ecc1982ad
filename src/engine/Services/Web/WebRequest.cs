using System.Net.Http.Headers;

namespace Hearth;

/// <summary>
/// An HTTP request run on a background thread and observed on the main thread: each frame, before tasks run,
/// received chunks go to the <see cref="DownloadHandler"/> and the state moves on. A task can wait for it by
/// yielding it. Its timeout is measured on the host's real clock.
/// </summary>
public sealed partial class WebRequest : IAsyncRequest, IDisposable
{
    private readonly List<KeyValuePair<string, string>> m_headers = [];
    private readonly Dictionary<string, string> m_responseHeaders = new(StringComparer.OrdinalIgnoreCase);
    private WebTransfer? m_transfer;
    private double m_startedAt;
    private int? m_startedFrame;

    public WebRequest(string url, string method = "GET")
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        ArgumentException.ThrowIfNullOrEmpty(method);
        Url = url;
        Method = method.ToUpperInvariant();
    }

    public static WebRequest Get(string url) => new(url);

    public static WebRequest Post(string url, byte[] body, string contentType = "application/octet-stream") =>
        new(url, "POST") { UploadData = body, ContentType = contentType };

    /// <summary>A POST of UTF-8 text.</summary>
    public static WebRequest Post(string url, string body, string contentType = "application/json") =>
        Post(url, System.Text.Encoding.UTF8.GetBytes(body), contentType);

    public string Url { get; }

    public string Method { get; }

    public byte[]? UploadData { get; set; }

    public string? ContentType { get; set; }

    /// <summary>Where the body goes; by default it is kept in memory.</summary>
    public DownloadHandler DownloadHandler { get; set; } = new BufferDownloadHandler();

    /// <summary>Seconds the whole request may take; 0 waits for ever.</summary>
    public int Timeout { get; set; }

    /// <summary>Requests of this program whose traffic is under way; one whose answer waits for the frames to take it does not count.</summary>
    public static int TransfersUnderWay => WebTransfer.Busy;

    /// <summary>The body bytes that the requests of this program have read from their sockets, all told; it moves only while a transfer is under way.</summary>
    public static long TransferredBytes => WebTransfer.BytesRead;

    public bool IsSent => m_transfer is not null;

    public bool IsDone { get; private set; }

    public WebResult Result { get; private set; } = WebResult.InProgress;

    /// <summary>The HTTP status code; 0 until the answer's head has arrived.</summary>
    public long ResponseCode { get; private set; }

    /// <summary>Why the request failed; empty when it did not.</summary>
    public string Error { get; private set; } = "";

    public long DownloadedBytes { get; private set; }

    /// <summary>The body length the server announced; -1 when it did not.</summary>
    public long ContentLength { get; private set; } = -1;

    public float DownloadProgress => IsDone ? 1f : DownloadHandler.Progress;

    float IAsyncRequest.Progress => DownloadProgress;

    public IReadOnlyDictionary<string, string> ResponseHeaders => m_responseHeaders;

    /// <summary>Raised on the main thread when the request is done, whatever its result.</summary>
    public event Action<WebRequest>? Completed;

    public string? GetResponseHeader(string name) => m_responseHeaders.GetValueOrDefault(name);

    /// <summary>Sets a header of the request; the content headers (type, language) go with the body.</summary>
    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (m_transfer is not null)
            throw new InvalidOperationException("The headers of a request are set before it is sent.");
        m_headers.Add(new(name, value ?? ""));
    }

    /// <summary>Starts the request; the same object can be yielded by a task to wait for it.</summary>
    public WebRequest Send()
    {
        if (m_transfer is not null)
            throw new InvalidOperationException("A request is sent once.");
        m_startedAt = Time.RealTimeAsDouble;
        m_startedFrame = Time.RunningFrame;
        m_transfer = new WebTransfer(BuildMessage(), DownloadHandler.Buffer.Length);
        WebRequests.Add(this);
        return this;
    }

    /// <summary>Stops the request; it ends as a connection error.</summary>
    public void Abort()
    {
        if (m_transfer is null || IsDone)
            return;
        Finish(WebResult.ConnectionError, "Request aborted");
    }

    public void Dispose() => Abort();

    private HttpRequestMessage BuildMessage()
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), Url);
        if (UploadData is { } body)
        {
            message.Content = new ByteArrayContent(body);
            if (ContentType is { } type)
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
        }
        foreach (var (name, value) in m_headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value))
                continue;
            message.Content ??= new ByteArrayContent([]);
            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }
}
