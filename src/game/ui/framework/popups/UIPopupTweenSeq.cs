using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A popup animated by the <see cref="TweenUI_Sequence"/> on its own node: open, optional idle, close. It can put a
/// blurred picture of the scene behind itself and stop the 3D scene rendering while that picture covers it.
/// </summary>
[Authored]
public class UIPopupTweenSeq : UIBase
{
    public enum BackGroundType
    {
        Manual = 0,
        BluredScene = 1,
    }

    public BackGroundType backgroundType;
    [OptionalReference]
    public RawImage? backgroundImage;
    public bool useIdleTween;

    [NotAuthored] public bool opened;
    [NotAuthored] public bool OpenTweenEnd;
    [NotAuthored] public bool CloseTweenEnd;
    [NotAuthored] public bool closeWithoutDelay;

    protected TweenUI_Sequence? tweenSequence;

    // Whether this opening still holds a share of the blurred picture and the culled scene.
    private bool m_holdsBackground;

    public event Action OnOpenEvent = PopupEvents.None;

    public event Action OnCloseEvent = PopupEvents.None;

    public virtual bool Instant => false;

    public override void OnAwake() => tweenSequence = GetComponent<TweenUI_Sequence>();

    public override void Open()
    {
        closed = false;
        CloseTweenEnd = false;
        closeWithoutDelay = false;
        if (opened)
            return;
        opened = true;
        SceneObject.SetActive(true);
        UIManager? manager = UIManager.instance;
        if (backgroundType == BackGroundType.BluredScene && backgroundImage.IsAlive() && manager.IsAlive())
        {
            manager.CreateBlurScreenShot(backgroundImage);
            m_holdsBackground = true;
        }
        if (!tweenSequence.IsAlive())
            return;
        tweenSequence.DOOpen().OnComplete(OnOpenTweenComplete);
    }

    private void OnOpenTweenComplete()
    {
        OnOpen();
        if (useIdleTween && tweenSequence.IsAlive())
            tweenSequence.DOIdle();
    }

    public virtual void OnOpen()
    {
        if (backgroundType == BackGroundType.BluredScene && SceneObject.ActiveInHierarchy && IsOnShownLayer())
            SetSceneCulled(true);
        OnOpenEvent();
        OpenTweenEnd = true;
    }

    private bool IsOnShownLayer()
    {
        UIManager? manager = UIManager.instance;
        UIFrame? frame = uiFrame;
        return manager.IsAlive() && frame.IsAlive() && manager.IsOnLayer(frame.uiLayer, frame.subLayer);
    }

    private static void SetSceneCulled(bool off)
    {
        SceneManager? scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes.CameraSwitch.IsAlive())
            scenes.CameraSwitch.SetCullingMaskOff(off);
    }

    public override void Close() => Close(0);

    public virtual void Close(float delay)
    {
        if (closed)
            return;
        closed = true;
        if (backgroundType == BackGroundType.BluredScene)
            ReleaseBackground();
        if (!tweenSequence.IsAlive())
        {
            // Nothing to animate: the popup ends at once, as a fast close would.
            OnClose();
            return;
        }
        tweenSequence.DOClose().SetDelay(delay).OnComplete(OnClose);
    }

    /// <summary>Turns the scene back on and gives up this popup's share of the blurred picture, once per opening.</summary>
    private void ReleaseBackground()
    {
        SetSceneCulled(false);
        UIManager? manager = UIManager.instance;
        if (m_holdsBackground && manager.IsAlive())
            manager.ReleaseBlurScreenShot();
        m_holdsBackground = false;
    }

    /// <summary>Closes now: the close animation jumps to its end, so the close handling runs within this call.</summary>
    public void CloseImmediate()
    {
        Close();
        if (tweenSequence.IsAlive() && tweenSequence.IsPlaying)
            tweenSequence.Stop();
    }

    /// <summary>
    /// Drops whatever plays and plays the close animation now, once per opening. The popup is not marked closed, but
    /// its background is given back: the popup ends hidden, and the scene must not stay off behind nothing.
    /// </summary>
    public void CloseWithoutDelay()
    {
        if (closeWithoutDelay || !tweenSequence.IsAlive())
            return;
        closeWithoutDelay = true;
        if (backgroundType == BackGroundType.BluredScene && m_holdsBackground)
            ReleaseBackground();
        tweenSequence.Sequence?.Kill();
        tweenSequence.DOClose().OnComplete(OnClose);
    }

    /// <summary>Lets the next <see cref="Open"/> play the open animation again although the popup never closed.</summary>
    public void PrepareInstantReopen()
    {
        if (tweenSequence.IsAlive())
            tweenSequence.Sequence?.Kill();
        opened = false;
    }

    public virtual void OnClose()
    {
        SceneObject.SetActive(false);
        OnCloseEvent();
        CloseTweenEnd = true;
        opened = false;
        OpenTweenEnd = false;
        if (Instant)
            PopupRemoval.Delete(this);
    }
}
