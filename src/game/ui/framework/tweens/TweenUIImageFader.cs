using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>An overlay image that pulses in, once or back and forth, and fades out; it stays loaded between plays.</summary>
[Authored]
public class TweenUIImageFader : Behaviour
{
    /// <summary>Value x is the start opacity, y the end opacity.</summary>
    public TweenParam_Vector2 OpenParam;

    /// <summary>Only the duration and the ease are used.</summary>
    public TweenParam_Vector2 CloseParam;

    [OptionalReference]
    public Image? flashImage;
    public bool isLoop;
    public CanvasGroup? canvasGroup;

    private Tween? tweener;
    private Tween? m_closeTween;

    public bool IsLoop => isLoop;

    public void Initialize()
    {
        if (Transform is RectTransform rect)
        {
            rect.AnchorMin = System.Numerics.Vector2.Zero;
            rect.AnchorMax = System.Numerics.Vector2.One;
            rect.AnchoredPosition = System.Numerics.Vector2.Zero;
            rect.SizeDelta = System.Numerics.Vector2.Zero;
            rect.LocalScale = System.Numerics.Vector3.One;
        }
        canvasGroup = GetComponent<CanvasGroup>();
    }

    public void Play() => Open();

    public void Open()
    {
        if (tweener is { IsPlaying: true })
            tweener.Kill(complete: true);
        // The fade-out begun by the play just ended would otherwise hide this one when it ends.
        m_closeTween?.Kill();
        m_closeTween = null;
        if (!canvasGroup.IsAlive())
            return;
        canvasGroup.Alpha = OpenParam.Value.X;
        Tween open = canvasGroup.DOFade(OpenParam.Value.Y, OpenParam.Duration).SetEase(OpenParam.Ease).SetTarget(this);
        if (isLoop)
            open.SetLoops(-1, LoopType.Yoyo);
        tweener = open.OnComplete(Close);
    }

    public void Close()
    {
        if (!canvasGroup.IsAlive())
            return;
        m_closeTween?.Kill();
        m_closeTween = canvasGroup.DOFade(0, CloseParam.Duration).SetEase(CloseParam.Ease).SetTarget(this)
            .OnComplete(() =>
            {
                m_closeTween = null;
                ForceClose();
            });
    }

    public void Stop() => ForceClose();

    public void ForceClose()
    {
        if (tweener is { IsPlaying: true })
            tweener.Kill(complete: true);
        isLoop = false;
        SceneObject.SetActive(false);
    }

    public void SetSprite(Sprite faderSprite)
    {
        if (flashImage.IsAlive())
            flashImage.Sprite = faderSprite;
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
