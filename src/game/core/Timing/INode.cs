using System.Collections;

namespace Ostrel.EventCoroutine;

/// <summary>An event of a <see cref="Processor"/>: it runs once it says it may.</summary>
public interface INode
{
    /// <summary>True when the event may run now.</summary>
    bool Check();

    /// <summary>The frame-stepped task that performs the event.</summary>
    IEnumerator Excute();
}
