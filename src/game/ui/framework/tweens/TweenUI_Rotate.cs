/*
 * Turns an element through the open, idle and close phases using its local Euler angles. The phase
 * methods only build tweens; whoever plays them adds the delay and kills the previous one. With no
 * constructor to set them, the angles start at zero, which means unrotated.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>Animates the local rotation of its own element, as Euler angles turned the shortest way.</summary>
[Authored]
public class TweenUI_Rotate : TweenUIType<TweenParam_Vector3>
{
    private Transform? rectTransform;

    protected override void OnCreate() => rectTransform = Transform;

    public override Tween DOOpen()
    {
        if (!rectTransform.IsAlive())
            return Nothing();
        rectTransform.LocalEulerAngles = open.Value;
        return rectTransform.DOLocalRotate(defaultValue.Value, open.duration, RotateMode.Fast).SetEase(open.ease);
    }

    public override Tween DOIdle()
    {
        if (!rectTransform.IsAlive())
            return Nothing();
        rectTransform.LocalEulerAngles = defaultValue.Value;
        // Yoyo turns back along the same path, so the idle sway returns to the resting angles
        // before each repeat.
        return rectTransform.DOLocalRotate(idle.Value, idle.duration, RotateMode.Fast).SetEase(idle.ease)
            .SetLoops(-1, LoopType.Yoyo);
    }

    public override Tween DOClose() =>
        rectTransform.IsAlive()
            ? rectTransform.DOLocalRotate(close.Value, close.duration, RotateMode.Fast).SetEase(close.ease)
            : Nothing();
}
