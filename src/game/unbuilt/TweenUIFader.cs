/*
 * Declares a fader factory that creates nothing and returns null.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel;

public class TweenUIFader : Behaviour
{
    public static TweenUIFader? Open(Transform parent, Color color, float openDuration, float closeDuration) => null;
}
