/*
 * Reports zero images and has playback calls that do nothing, so the open event depends on
 * subclasses.
 */
using Hearth;

namespace Ostrel;

public class TweenUI_PlayerList : Behaviour
{
    public event Action<int>? OnPlayOpenEvent;

    public int DisplayImageCount => 0;

    public void Play()
    {
    }

    public void NextPlay()
    {
    }

    public void PrevPlay()
    {
    }

    /// <summary>
    /// Lets subclasses raise the event, which C# allows only inside the declaring class; without
    /// subscribers nothing happens.
    /// </summary>
    protected void RaisePlayOpen(int index) => OnPlayOpenEvent?.Invoke(index);
}
