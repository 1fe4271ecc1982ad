/*
 * Accepts a fade-to-clear request, ignores its time and alpha, and returns immediately.
 */
namespace Ostrel;

public class ScreenFader
{
    public void SetFadeToClear(float fadeTime, float blackAlpha)
    {
    }
}
