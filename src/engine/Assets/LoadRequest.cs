namespace Hearth.Assets;

/// <summary>
/// A load that runs in the background and is finished on the main thread: polling <see cref="IsDone"/> once per
/// frame drives it. The background part only reads and checks bytes; objects are made where they are polled.
/// </summary>
public abstract class LoadRequest : IAsyncRequest
{
    private Task? m_background;
    private int? m_startedFrame;
    private volatile float m_progress;
    private bool m_finished;

    /// <summary>0 to 1; 1 once done.</summary>
    public float Progress => m_finished ? 1f : m_progress;

    /// <summary>Why the load failed; null while it runs and after success.</summary>
    public Exception? Error { get; private set; }

    /// <summary>
    /// True once finished. A background part started in a frame ends no sooner than the next frame, however fast it
    /// ran: what a frame sees of a load must not depend on how far its thread got while the frame ran.
    /// </summary>
    public bool IsDone
    {
        get
        {
            if (!m_finished && (m_background is null || (m_background.IsCompleted && Time.FrameCount != m_startedFrame)))
                Finish();
            return m_finished;
        }
    }

    /// <summary>Raised on the main thread when the load finishes, failed or not.</summary>
    public event Action<LoadRequest>? Completed;

    protected void Start(Action<Action<float>> background)
    {
        m_startedFrame = Time.RunningFrame;
        m_background = BackgroundWork.Run(() => background(p => m_progress = Math.Clamp(p, 0f, 0.99f)));
    }

    /// <summary>The main-thread part; it runs once the background part has ended.</summary>
    protected abstract void OnFinish();

    /// <summary>The exception the background part ended with, if any.</summary>
    protected Exception? BackgroundError => m_background?.Exception?.InnerException;

    private void Finish()
    {
        m_finished = true;
        try
        {
            if (BackgroundError is { } failure)
                throw failure;
            OnFinish();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Error = e;
        }
        Completed?.Invoke(this);
    }
}
