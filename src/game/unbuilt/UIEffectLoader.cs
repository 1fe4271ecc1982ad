/*
 * Offers play and stop calls that leave the public effect reference as it is.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel;

[Authored]
public class UIEffectLoader : Behaviour
{
    [NotAuthored] public SceneObject? effect;

    public void Stop()
    {
    }

    public void Play()
    {
    }

    public void ForcePlay()
    {
    }
}
