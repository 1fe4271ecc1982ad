/*
 * Plays a popup's open and close step lists as tween sequences and reports their ends through
 * events. Open writes each step's start value and animates to the rest state of scale 1, opacity 1
 * and offset 0; Close animates from the current state to the step values. Both keep their sequence
 * in one field, so each can finish the other's before starting its own. Open must come first,
 * because it fetches the canvas group and step lists that Close uses.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A popup that grows, fades and slides its content in and out by the step lists of its <see cref="UIPopupTweenParam"/>,
/// all steps of a list running together in one sequence.
/// </summary>
[Authored]
public class UIPopupTween : UIBase
{
    public RectTransform? contents;

    [NotAuthored] public bool opened;
    [NotAuthored] public bool OpenTweenEnd;
    [NotAuthored] public bool CloseTweenEnd;

    private CanvasGroup? canvasGroup;
    private UIPopupTweenParam? tweenParam;
    private Sequence? tweenSequence;

    public event Action OnOpenEvent = PopupEvents.None;

    public event Action OnCloseEvent = PopupEvents.None;

    public virtual bool Instant => false;

    public override void Open()
    {
        closed = false;
        CloseTweenEnd = false;
        // The flag falls only in OnClose, so repeated calls do not restart the animation.
        if (opened)
            return;
        opened = true;
        SceneObject.SetActive(true);
        canvasGroup = contents.IsAlive() ? contents.GetComponent<CanvasGroup>() : null;
        tweenParam = GetComponent<UIPopupTweenParam>();
        if (tweenSequence is { IsPlaying: true })
        {
            // An interrupted close must leave no close handling behind.
            tweenSequence.OnComplete(null);
            tweenSequence.Kill(complete: true);
        }
        Sequence sequence = Tweens.Sequence().SetTarget(this);
        foreach (PopupTweenParam step in tweenParam.IsAlive() ? tweenParam.Open : [])
        {
            Tween? tween = OpenStep(step);
            // Steps all start at 0, so the longest sets the length: steps of 0.2 and 0.3 s reach
            // OnOpen after 0.3 s.
            if (tween is not null)
                sequence.Insert(0, tween);
        }
        tweenSequence = sequence.OnComplete(OnOpen);
    }

    private Tween? OpenStep(PopupTweenParam step)
    {
        switch (step.type)
        {
            case PopupTweenType.Grow when contents.IsAlive():
                // Written while the sequence is being built, so the popup does not flash at full
                // size first: a value of 0.5 shows half size at once, then grows to 1.
                contents.LocalScale = new Vector3(step.value, step.value, 1);
                return contents.DOScale(1, step.duration);
            case PopupTweenType.Fade when canvasGroup.IsAlive():
                canvasGroup.Alpha = step.value;
                return canvasGroup.DOFade(1, step.duration);
            case PopupTweenType.MoveY when contents.IsAlive():
                contents.AnchoredPosition = new Vector2(0, step.value);
                return contents.DOAnchorPosY(0, step.duration);
            default:
                return null;
        }
    }

    /// <summary>
    /// Sets no start value. The null-forgiving marks rely on Close(float) having checked both
    /// references.
    /// </summary>
    private Tween? CloseStep(PopupTweenParam step) => step.type switch
    {
        PopupTweenType.Grow => contents!.DOScale(step.value, step.duration),
        PopupTweenType.Fade => canvasGroup!.DOFade(step.value, step.duration),
        PopupTweenType.MoveY => contents!.DOAnchorPosY(step.value, step.duration),
        _ => null,
    };

    public override void Close() => Close(0);

    public virtual void Close(float delay)
    {
        if (!contents.IsAlive() || !canvasGroup.IsAlive() || closed)
            return;
        closed = true;
        // An open animation still playing finishes at once, so its end is reported before the close starts.
        if (tweenSequence is { IsPlaying: true })
            tweenSequence.Kill(complete: true);
        Sequence sequence = Tweens.Sequence().SetTarget(this);
        foreach (PopupTweenParam step in tweenParam.IsAlive() ? tweenParam.Close : [])
        {
            Tween? tween = CloseStep(step);
            if (tween is not null)
                sequence.Insert(0, tween);
        }
        // The popup counts as closed from the call, but OnClose waits for the delay too: 0.5 s
        // plus a longest step of 0.3 s gives 0.8 s.
        tweenSequence = sequence.SetDelay(delay).OnComplete(OnClose);
    }

    public virtual void OnOpen()
    {
        OnOpenEvent();
        OpenTweenEnd = true;
    }

    public virtual void OnClose()
    {
        if (!contents.IsAlive() || !canvasGroup.IsAlive())
            return;
        SceneObject.SetActive(false);
        // Handlers run while opened is still true and CloseTweenEnd still false; a one-shot popup
        // is deleted only after them.
        OnCloseEvent();
        CloseTweenEnd = true;
        opened = false;
        OpenTweenEnd = false;
        if (Instant)
            PopupRemoval.Delete(this);
    }

    /// <summary>
    /// Finds the sequence by the target set on it, so no completion handler runs on a destroyed
    /// popup.
    /// </summary>
    protected override void OnDestroy() => Tweens.Kill(this);
}
