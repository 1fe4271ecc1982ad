namespace Hearth;

/// <summary>
/// A scene load under way. Loads are carried out at the end of a frame, after that frame's destructions: the old
/// scene's objects are destroyed, the new ones join the world (their created hooks run), the scene-loaded notice
/// follows, and their started hooks run before their first update in the next frame.
/// </summary>
public sealed class SceneLoadRequest : IAsyncRequest
{
    private readonly Task? m_preparing;
    private readonly int? m_startedFrame = Time.RunningFrame;
    private volatile bool m_done;

    internal SceneLoadRequest(SceneSource source, bool background)
    {
        Source = source;
        if (background)
            m_preparing = BackgroundWork.Run(source.Prepare);
    }

    internal SceneSource Source { get; }

    public string SceneName => Source.Name;

    /// <summary>True once the scene is loaded, or the load has failed.</summary>
    public bool IsDone => m_done;

    /// <summary>0 to 1: up to 0.9 while the scene's data is read, 1 once it is loaded.</summary>
    public float Progress => m_done ? 1f : IsPrepared ? 0.9f : 0f;

    /// <summary>Why the load failed; null while it runs and after success.</summary>
    public Exception? Error { get; private set; }

    /// <summary>The loaded scene, once done without error.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Raised when the load is done (loaded or failed), after the scene-loaded notice.</summary>
    public event Action<SceneLoadRequest>? Completed;

    /// <summary>
    /// Whether the scene's data is read. A background read started in a frame counts no sooner than the next frame,
    /// however fast it ran: which frame a scene arrives in must not depend on how far its thread got meanwhile.
    /// </summary>
    internal bool IsPrepared => m_preparing is null || (m_preparing.IsCompleted && Time.FrameCount != m_startedFrame);

    internal Exception? PrepareError => m_preparing?.Exception?.InnerException;

    internal void Finish(Scene? scene, Exception? error)
    {
        Scene = scene;
        Error = error;
        m_done = true;
        var completed = Completed;
        if (completed is not null)
            HookGuard.Run(() => completed(this), $"in a completion of the load of scene '{SceneName}'");
    }
}
