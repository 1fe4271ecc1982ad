/*
 * Supplies enumerators that write to a journal as they start, go on and are disposed, so tests can
 * read the order of a task's steps from one list.
 */
using System.Collections;

namespace Hearth.Tests.Core;

/// <summary>A behaviour that owns tasks for the tests and keeps a journal of what they did.</summary>
public class Worker : Behaviour
{
    public List<string> Journal { get; } = [];

    public int Calls { get; private set; }

    public IEnumerator Steps(string name, object? wait)
    {
        try
        {
            Journal.Add($"{name} 1");
            yield return wait;
            Journal.Add($"{name} 2");
        }
        finally
        {
            Journal.Add($"{name} cleaned");
        }
    }

    public IEnumerator Forever(string name)
    {
        try
        {
            while (true)
            {
                Journal.Add(name);
                yield return null;
            }
        }
        finally
        {
            Journal.Add($"{name} cleaned");
        }
    }

    /// <summary>
    /// Not an iterator itself: it hands back the one from Forever, and tests start it by its name
    /// as a string.
    /// </summary>
    private IEnumerator CO_Named(string label) => Forever(label);

    public void Count() => Calls++;
}
