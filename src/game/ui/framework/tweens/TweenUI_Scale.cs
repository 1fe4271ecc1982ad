using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>Animates the uniform local scale of its own element.</summary>
[Authored]
public class TweenUI_Scale : TweenUIType<TweenParam_Float>
{
    private Transform? rectTransform;

    public TweenUI_Scale()
    {
        defaultValue.Value = open.Value = idle.Value = close.Value = 1;
    }

    protected override void OnCreate() => rectTransform = Transform;

    public override Tween DOOpen()
    {
        if (!rectTransform.IsAlive())
            return Nothing();
        // The start value leaves depth at 0, as the layouts expect; the tween brings all three axes to the target.
        rectTransform.LocalScale = new Vector3(open.Value, open.Value, 0);
        return rectTransform.DOScale(defaultValue.Value, open.duration).SetEase(open.ease);
    }

    public override Tween DOIdle()
    {
        if (!rectTransform.IsAlive())
            return Nothing();
        rectTransform.LocalScale = new Vector3(defaultValue.Value, defaultValue.Value, 0);
        return rectTransform.DOScale(idle.Value, idle.duration).SetEase(idle.ease).SetLoops(-1, LoopType.Yoyo);
    }

    public override Tween DOClose() =>
        rectTransform.IsAlive() ? rectTransform.DOScale(close.Value, close.duration).SetEase(close.ease) : Nothing();
}
