namespace Hearth;

/// <summary>Something that completes over frames (a load, a download); a task that yields it waits until it is done.</summary>
public interface IAsyncRequest
{
    bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    float Progress => IsDone ? 1f : 0f;
}
