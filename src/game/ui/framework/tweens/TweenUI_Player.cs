/*
 * Runs one TweenUI component through its phases and keeps the running tween in currentTweener.
 * PlayOpen can start by itself or on demand, and its completion leads to idle, to close or to
 * nothing. Each play method kills the tween still playing before it stores its own, so two phases
 * don't drive the element together.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>Plays the phases of the tweened component on its own element, each after that phase's delay.</summary>
[Authored]
public class TweenUI_Player : Behaviour
{
    public enum PlayType
    {
        Manual = 0,
        OnEnable = 1,
        Start = 2,
    }

    public enum OnOpenComplete
    {
        None = 0,
        Idle = 1,
        Close = 2,
    }

    public PlayType type;
    public OnOpenComplete onOpenComplete = OnOpenComplete.Idle;

    private TweenUI? uiTweener;
    private Tween? currentTweener;

    public Tween? CurrentTweener => currentTweener;

    /// <summary>Seconds of one open-and-close play; -1 for a player that idles for ever after opening.</summary>
    public float Length
    {
        get
        {
            // Idle gives -1 even when the component is missing; the other modes then give 0.
            if (onOpenComplete == OnOpenComplete.Idle || !uiTweener.IsAlive())
                return onOpenComplete == OnOpenComplete.Idle ? -1 : 0;
            ITweenParam open = uiTweener.OpenParam, close = uiTweener.CloseParam;
            // The close phase counts in None mode too. Delays 0.5 and 0.2 with durations 1 and 0.3
            // give 2 seconds.
            return open.Delay + open.Duration + close.Delay + close.Duration;
        }
    }

    protected override void OnCreate() => uiTweener = GetComponent<TweenUI>();

    protected override void OnEnable()
    {
        if (type == PlayType.OnEnable)
            PlayOpen();
    }

    protected override void Start()
    {
        if (type == PlayType.Start)
            PlayOpen();
    }

    public Tween? PlayOpen()
    {
        if (!uiTweener.IsAlive())
            return null;
        // Must come before DOOpen, which sets the start value at once; the old tween could
        // otherwise overwrite it.
        KillCurrent();
        Tween tween = uiTweener.DOOpen().SetDelay(uiTweener.OpenParam.Delay);
        // None adds no callback, so the element stays at its resting value until another phase is
        // played.
        switch (onOpenComplete)
        {
            case OnOpenComplete.Idle:
                tween.OnComplete(() => PlayIdle());
                break;
            case OnOpenComplete.Close:
                tween.OnComplete(() => PlayClose());
                break;
        }
        currentTweener = tween;
        return tween;
    }

    public Tween? PlayIdle()
    {
        if (!uiTweener.IsAlive())
            return null;
        KillCurrent();
        currentTweener = uiTweener.DOIdle().SetDelay(uiTweener.IdleParam.Delay);
        return currentTweener;
    }

    public Tween? PlayClose()
    {
        if (!uiTweener.IsAlive())
            return null;
        KillCurrent();
        currentTweener = uiTweener.DOClose().SetDelay(uiTweener.CloseParam.Delay);
        return currentTweener;
    }

    /// <summary>
    /// Kills without asking for completion, so the element stays where it was rather than jumping
    /// to the old tween's end.
    /// </summary>
    private void KillCurrent()
    {
        if (currentTweener is { IsPlaying: true })
            currentTweener.Kill();
    }
}
