/*
 * Offers image fader calls that do nothing; IsLoop mirrors the public isLoop field.
 */
using Hearth;

namespace Ostrel;

public class TweenUIImageFader : Behaviour
{
    public bool isLoop;

    public bool IsLoop => isLoop;

    public void Initialize()
    {
    }

    public void Play()
    {
    }

    public void Stop()
    {
    }
}
