/*
 * Slides a RectTransform through the open, idle and close phases. Opening jumps to the open
 * position and moves to rest, idling swings between rest and the idle position, and closing leaves
 * from wherever the element is.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>Animates the anchored position of its own element.</summary>
[Authored]
public class TweenUI_Move : TweenUIType<TweenParam_Vector2>
{
    private RectTransform? rectTransform;

    /// <summary>
    /// The cast gives null on an element with a plain Transform, and each phase then returns an
    /// empty sequence.
    /// </summary>
    protected override void OnCreate() => rectTransform = Transform as RectTransform;

    public override Tween DOOpen()
    {
        if (!rectTransform.IsAlive())
            return Nothing();
        rectTransform.AnchoredPosition = open.Value;
        return rectTransform.DOAnchorPos(defaultValue.Value, open.duration).SetEase(open.ease);
    }

    public override Tween DOIdle()
    {
        if (!rectTransform.IsAlive())
            return Nothing();
        rectTransform.AnchoredPosition = defaultValue.Value;
        return rectTransform.DOAnchorPos(idle.Value, idle.duration).SetEase(idle.ease).SetLoops(-1, LoopType.Yoyo);
    }

    public override Tween DOClose() =>
        rectTransform.IsAlive() ? rectTransform.DOAnchorPos(close.Value, close.duration).SetEase(close.ease) : Nothing();
}
