/*
 * Supplies open and close tweens as empty sequences without reading the parameters; subclasses may
 * override all four members.
 */
using Hearth;
using Hearth.Tweening;

namespace Ostrel;

public class TweenUI_CanvasAlpha : Behaviour
{
    public virtual ITweenParam? OpenParam { get; set; }

    public virtual ITweenParam? CloseParam { get; set; }

    public virtual Tween DOOpen() => Tweens.Sequence();

    public virtual Tween DOClose() => Tweens.Sequence();
}
