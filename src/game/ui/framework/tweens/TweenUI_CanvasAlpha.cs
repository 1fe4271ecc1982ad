/*
 * Drives a CanvasGroup's opacity through the open, idle and close phases. OnCreate finds the
 * group, and each phase method then returns a tween for the caller to delay, chain or kill.
 * Without a group they return an empty sequence.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>Animates the group opacity of its own element; it closes to transparent by default.</summary>
[Authored]
public class TweenUI_CanvasAlpha : TweenUIType<TweenParam_Float>
{
    private CanvasGroup? canvasGroup;

    public TweenUI_CanvasAlpha()
    {
        // A new record holds 0, which would rest the element at transparent.
        defaultValue.Value = open.Value = idle.Value = 1;
        close.Value = 0;
    }

    protected override void OnCreate() => canvasGroup = GetComponent<CanvasGroup>();

    public override Tween DOOpen()
    {
        if (!canvasGroup.IsAlive())
            return Nothing();
        canvasGroup.Alpha = open.Value;
        return canvasGroup.DOFade(defaultValue.Value, open.duration).SetEase(open.ease);
    }

    public override Tween DOIdle()
    {
        if (!canvasGroup.IsAlive())
            return Nothing();
        canvasGroup.Alpha = defaultValue.Value;
        return canvasGroup.DOFade(idle.Value, idle.duration).SetEase(idle.ease).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// No start value is set, so a close that interrupts another phase fades on from the current
    /// opacity.
    /// </summary>
    public override Tween DOClose() =>
        canvasGroup.IsAlive() ? canvasGroup.DOFade(close.Value, close.duration).SetEase(close.ease) : Nothing();
}
