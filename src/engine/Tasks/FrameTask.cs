using System.Collections;

namespace Hearth;

/// <summary>
/// A running task: an <see cref="IEnumerator"/> stepped by the frame loop, owned by a behaviour. Yielding another
/// enumerator runs it nested; yielding a task waits for it. Stopping disposes every level, so finally blocks run.
/// </summary>
public sealed class FrameTask : IAsyncRequest
{
    internal readonly List<IEnumerator> m_stack = new(2);
    internal TaskWait m_wait;
    internal double m_until;
    internal int m_frame;
    internal object? m_awaited;
    internal bool m_stepping;
    internal int m_slot = -1;

    internal FrameTask(Behaviour owner, string? name)
    {
        Owner = owner;
        Name = name;
    }

    public Behaviour Owner { get; }

    /// <summary>The method name when started by name, else null.</summary>
    public string? Name { get; }

    public bool IsRunning => !IsDone;

    public bool IsDone { get; internal set; }

    /// <summary>Stops the task, running its clean-up.</summary>
    public void Stop() => TaskScheduler.Stop(this);

    public override string ToString() => $"task {Name ?? "(unnamed)"} of {Owner}";
}
