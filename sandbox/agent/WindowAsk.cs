using Hearth.Desktop.Window;

namespace Ostrel.Agent;

/// <summary>
/// Asks for the real window, and asks again a moment later when the display refuses it: a window asked for in the
/// very moment the last one closes is sometimes refused while the display still lets go of the old one. Each new ask
/// is noted; a display that still refuses after the last pause fails the start as before, and so does a display
/// that is missing or offers too old an OpenGL, at once.
/// </summary>
public static class WindowAsk
{
    /// <summary>The pauses before each new ask, in order.</summary>
    public static readonly IReadOnlyList<TimeSpan> Pauses =
        [TimeSpan.FromSeconds(0.25), TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2)];

    public static T Open<T>(Func<T> open, Action<string> note, Action<TimeSpan> pause)
    {
        for (var ask = 0; ; ask++)
        {
            try
            {
                return open();
            }
            catch (GraphicsUnavailableException e) when (e.Refused && ask < Pauses.Count)
            {
                note($"the display refused the window (ask {ask + 1} of {Pauses.Count + 1}); asking again in {Pauses[ask].TotalSeconds:0.##} s");
                pause(Pauses[ask]);
            }
        }
    }
}
