using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>What both chat lists do alike: scrolling to the newest line when asked.</summary>
public static class ChatScrolling
{
    /// <summary>Moves the bar to the newest line (0) and drops the request; while the bar is already there the request stays.</summary>
    public static void AutoScroll(Scrollbar? bar, ref bool requested)
    {
        if (!requested || !bar.IsAlive() || bar.Value <= 0)
            return;
        bar.Value = 0;
        requested = false;
    }
}
