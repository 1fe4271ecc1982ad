using System.Collections;

namespace Ostrel;

/// <summary>
/// A condition that a task waits on: the task steps it once a frame, before its own next step, and goes on in the
/// first frame in which <see cref="keepWaiting"/> reads false.
/// </summary>
public abstract class CustomYieldInstruction : IEnumerator
{
    public abstract bool keepWaiting { get; }

    public object? Current => null;

    public bool MoveNext() => keepWaiting;

    public void Reset()
    {
    }
}
