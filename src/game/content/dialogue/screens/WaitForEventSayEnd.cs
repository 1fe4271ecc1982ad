using Hearth;
using System.Collections;

namespace Ostrel;

/// <summary>Keeps a frame-stepped task waiting while a talk window plays.</summary>
public sealed class WaitForEventSayEnd(UI_EventSay eventSay) : IEnumerator
{
    public UI_EventSay eventSay = eventSay;

    public object? Current => null;

    public bool MoveNext() => eventSay.IsAlive() && eventSay.Playing;

    public void Reset()
    {
    }
}
