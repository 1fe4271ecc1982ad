/*
 * Tints an Image through the open, idle and close phases. OnCreate finds the image; opening and
 * idling first set their start colour, while closing leaves from the current one. The caller
 * applies the delays.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>Animates the colour of its own element's image.</summary>
[Authored]
public class TweenUI_Color : TweenUIType<TweenParam_Color>
{
    private Image? m_image;

    public TweenUI_Color()
    {
        defaultValue.Value = open.Value = idle.Value = close.Value = Color.White;
    }

    protected override void OnCreate() => m_image = GetComponent<Image>();

    public override Tween DOOpen()
    {
        if (!m_image.IsAlive())
            return Nothing();
        m_image.Color = open.Value;
        return m_image.DOColor(defaultValue.Value, open.duration).SetEase(open.ease);
    }

    public override Tween DOIdle()
    {
        if (!m_image.IsAlive())
            return Nothing();
        // Idle swings between the resting colour and the idle colour, so it must begin exactly at
        // rest; -1 loops without end.
        m_image.Color = defaultValue.Value;
        return m_image.DOColor(idle.Value, idle.duration).SetEase(idle.ease).SetLoops(-1, LoopType.Yoyo);
    }

    public override Tween DOClose() =>
        m_image.IsAlive() ? m_image.DOColor(close.Value, close.duration).SetEase(close.ease) : Nothing();
}
