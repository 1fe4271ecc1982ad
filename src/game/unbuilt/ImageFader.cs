/*
 * Takes requests to fade to white, black or clear without drawing them. IsFading is false, so a
 * loop that waits on it ends at once.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel;

[Authored]
public class ImageFader : Behaviour
{
    public void SetFadeToWhite(float fadeTime, float blackAlpha, float enableTime)
    {
    }

    public void SetFadeToWhiteClear(float fadeTime, float blackAlpha)
    {
    }

    public bool IsFading() => false;

    public void SetFadeToBlack(float fadeTime, float blackAlpha, float enableTime)
    {
    }

    public void SetFadeToClear(float fadeTime, float blackAlpha)
    {
    }
}
