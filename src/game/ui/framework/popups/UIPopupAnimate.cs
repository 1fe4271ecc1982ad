using Hearth;
using Hearth.Animation;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// A popup whose layout's animation controller plays the open and close animations, driven by the bool "Show";
/// animation events at the ends of the two animations call <see cref="OnOpen"/> and <see cref="OnClose"/>.
/// </summary>
[Authored]
public class UIPopupAnimate : UIBase
{
    public const string SHOW_PARAMETER = "Show";

    public Animator? animator;
    [OptionalReference]
    public SceneObject? contents;

    [NotAuthored] public bool opened;
    [NotAuthored] public bool OpenAnimEnd;
    [NotAuthored] public bool CloseAnimEnd;

    public event Action OnOpenEvent = PopupEvents.None;

    public event Action OnCloseEvent = PopupEvents.None;

    /// <summary>True for a one-shot popup, deleted when its close animation ends.</summary>
    public virtual bool Instant => false;

    public override void Open()
    {
        closed = false;
        CloseAnimEnd = false;
        if (opened)
            return;
        opened = true;
        if (contents.IsAlive())
            contents.SetActive(true);
        if (!animator.IsAlive())
            return;
        animator.Enabled = true;
        animator.SetBool(SHOW_PARAMETER, true);
    }

    public virtual void OnOpen()
    {
        OnOpenEvent();
        OpenAnimEnd = true;
    }

    public override void Close()
    {
        if (closed)
            return;
        if (animator.IsAlive())
            animator.SetBool(SHOW_PARAMETER, false);
        closed = true;
    }

    public virtual void OnClose()
    {
        if (contents.IsAlive())
            contents.SetActive(false);
        OnCloseEvent();
        CloseAnimEnd = true;
        opened = false;
        OpenAnimEnd = false;
        if (animator.IsAlive())
            animator.Enabled = false;
        if (Instant)
            PopupRemoval.Delete(this);
    }
}
