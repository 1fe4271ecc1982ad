using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>The tour's waits in which nothing is pressed.</summary>
internal static class TourWaits
{
    /// <summary>The fewest frames such a wait plays, so that what builds or settles over a few frames has them.</summary>
    private const int FEWEST_FRAMES = 10;

    /// <summary>
    /// Plays on for <paramref name="seconds"/> of the realm's clock with nothing pressed: a page opening, a fade or a
    /// notice settling before the picture. The window draws every frame, so such a wait plays in the tour's waiting
    /// frames (shorter ones for a short wait) instead of the player's own sixtieths of a second.
    /// </summary>
    public static void Linger(this Player player, double seconds) =>
        player.Wait(seconds, Math.Min(TourRun.WaitingFrameTime, seconds / FEWEST_FRAMES));

    /// <summary>
    /// Plays on for <paramref name="seconds"/> in the player's own frames, right after a scene has loaded: the HUD's
    /// pages come after it one asynchronous load at a time, a frame or two each, so how many of them are up by the
    /// picture goes by frames rather than by seconds.
    /// </summary>
    public static void LingerAfterLoad(this Player player, double seconds) => player.Wait(seconds);
}
