/*
 * Fades in whatever object the caller passes to Open by driving the opacity of that object's
 * CanvasGroup.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>Fades any element in, from the open value to <see cref="DefaultAlpha"/>.</summary>
[Authored]
public class TweenUIAlphaFader : Behaviour
{
    public TweenParam<float> OpenParam = new();
    public TweenParam<float> CloseParam = new();
    public float DefaultAlpha = 1;

    public void Open(SceneObject target)
    {
        if (!target.IsAlive())
            return;
        CanvasGroup group = target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>();
        // Set before the tween is made, so the fade starts here; with the defaults it runs from 0
        // to 1 in one second.
        group.Alpha = OpenParam.Value;
        group.DOFade(DefaultAlpha, OpenParam.Duration).SetDelay(OpenParam.Delay).SetEase(OpenParam.Ease);
    }
}
