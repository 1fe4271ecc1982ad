/*
 * Drives one button through its looks and badges, with every change passing through SetStateType.
 * That method decides whether the request only gets recorded, is ignored or is shown; when shown,
 * it picks a look, ShowLook switches the button objects and calls the hooks, and SetIndicator then
 * picks the badge. The recorded state in m_StateType and the flag m_IsLocked are shared by all
 * these steps. The short setters differ only in the state they pass and in whether they force it,
 * and a forced change to anything but Lock also unlocks.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A button with several looks and a badge mark that can be locked. The recorded state and the lock are kept apart:
/// locking shows the lock without forgetting the state, and unlocking shows the recorded state again.
/// </summary>
[Authored]
public class UI_ButtonState : UIBase
{
    public enum StateType
    {
        Unset = 0,
        Normal = 1,
        Disable = 2,
        New = 3,
        Attention = 4,
        Lock = 5,
    }

    /// <summary>
    /// The state to return to after a lock. SetStateType never writes Lock here, because a lock
    /// lives only in m_IsLocked.
    /// </summary>
    public StateType m_StateType = StateType.Unset;
    public bool m_IsLocked;
    public SceneObject? m_NormalButton;
    public SceneObject? m_DisableButton;
    public SceneObject? m_HighlightButton;
    public SceneObject? m_NewIndicator;
    public SceneObject? m_AttentionIndicator;
    public SceneObject? m_LockIndicator;
    /// <summary>
    /// When true, a lock keeps the normal look and leaves the button pressable, so only the lock
    /// badge tells of it.
    /// </summary>
    public bool m_DontDisableOnLock;

    /// <summary>
    /// The state as seen from outside: a locked button reports Lock whatever state is recorded
    /// beneath.
    /// </summary>
    public StateType ButtonStateType => m_IsLocked ? StateType.Lock : m_StateType;

    public override void OnAwake()
    {
        if (m_StateType == StateType.Unset)
            SetStateType(StateType.Normal, false);
    }

    /// <summary>
    /// Records or shows a state. For example, with New recorded, Lock shows the lock and keeps New;
    /// Attention, not forced, then replaces New unseen; UnlockButton passes the recorded Attention
    /// with force, which shows it and clears the lock.
    /// </summary>
    public void SetStateType(StateType stateType, bool forceChange)
    {
        bool locking = false;
        StateType look = stateType;
        if (m_IsLocked)
        {
            // A second lock changes nothing, even when forced, so the hooks don't run again.
            if (stateType == StateType.Lock)
                return;
            if (!forceChange)
            {
                // Under a lock an unforced request is only remembered; look, badge and hooks wait
                // for the unlock.
                m_StateType = stateType;
                return;
            }
        }
        else
        {
            // Repeating the current state is dropped here. Force gets past this, which lets the
            // look be applied again when the objects may not match the state.
            if (stateType == m_StateType && !forceChange)
                return;
            if (stateType == StateType.Lock)
            {
                locking = true;
                look = m_DontDisableOnLock ? StateType.Normal : StateType.Disable;
            }
        }
        ShowLook(look, stateType);
        if (locking)
        {
            // Only the flag changes on a lock; m_StateType must stay as it was, since UnlockButton
            // reads it.
            m_IsLocked = true;
        }
        else
        {
            m_IsLocked = false;
            m_StateType = stateType;
        }
        // Must follow the update of m_IsLocked, which SetIndicator reads to choose the lock badge.
        SetIndicator(stateType);
    }

    /// <summary>The hooks hear the requested state, not the look.</summary>
    private void ShowLook(StateType look, StateType requested)
    {
        // Look and request differ only for a lock, which is drawn as Normal or Disable. A look of
        // Unset or Lock matches no case and leaves the objects alone.
        switch (look)
        {
            case StateType.Normal or StateType.New or StateType.Attention:
                Show(m_DisableButton, false);
                Show(m_HighlightButton, false);
                Show(m_NormalButton, true);
                OnNormalButtonActivate(requested);
                break;
            case StateType.Disable:
                Show(m_HighlightButton, false);
                if (m_DisableButton.IsAlive())
                {
                    Show(m_NormalButton, false);
                    Show(m_DisableButton, true);
                    OnDisableButtonActivate(requested);
                }
                else
                {
                    // Without a live disabled object the normal one stands in. The hook still
                    // hears Disable or Lock and makes its button component not interactable, so it
                    // looks normal but can't be pressed.
                    Show(m_NormalButton, true);
                    OnNormalButtonActivate(requested);
                }
                break;
        }
    }

    private static void Show(SceneObject? look, bool shown)
    {
        if (look.IsAlive())
            look.SetActive(shown);
    }

    public void SetNormalButton() => SetStateType(StateType.Normal, false);

    public void SetDisableButton() => SetStateType(StateType.Disable, false);

    public void SetNewButton() => SetStateType(StateType.New, false);

    public void SetAttentionButton() => SetStateType(StateType.Attention, false);

    public void LockButton() => SetStateType(StateType.Lock, false);

    public void SetNormalButtonEditor() => SetStateType(StateType.Normal, true);

    public void SetDisableButtonEditor() => SetStateType(StateType.Disable, true);

    public void SetNewButtonEditor() => SetStateType(StateType.New, true);

    public void SetAttentionButtonEditor() => SetStateType(StateType.Attention, true);

    public void SetLockButtonEditor() => SetStateType(StateType.Lock, true);

    public void UnlockButton()
    {
        if (m_IsLocked)
            SetStateType(m_StateType, true);
    }

    /// <summary>Shows a badge state: the lock bit locks, and the other bits choose the look to show or to return to.</summary>
    public void SetIndicatorState(IndicatorState indicatorState)
    {
        // The lock is settled before the look. With Lock and New both set, the button locks first,
        // so the call at the end only records New for later; without Lock, a locked button is
        // released first, so the new state is shown at once.
        if (indicatorState.HasFlag(IndicatorState.Lock))
            SetStateType(StateType.Lock, false);
        else if (m_IsLocked)
            SetStateType(m_StateType, true);
        // Attention outranks New when both bits are set, and neither bit means Normal.
        StateType state = indicatorState.HasFlag(IndicatorState.Attention) ? StateType.Attention
            : indicatorState.HasFlag(IndicatorState.New) ? StateType.New
            : StateType.Normal;
        SetStateType(state, false);
    }

    public virtual void SetActive(bool value) => SceneObject.SetActive(value);

    public virtual void OnNormalButtonActivate(StateType stateType)
    {
        // Disable is not pressable, and Lock is pressable only with m_DontDisableOnLock. An
        // override that skips the base call loses this update of the button component.
        bool pressable = !(stateType == StateType.Disable || (stateType == StateType.Lock && !m_DontDisableOnLock));
        SetButtonComponentInteractable(m_NormalButton, pressable);
    }

    public virtual void OnDisableButtonActivate(StateType stateType)
    {
    }

    public virtual void OnHighlightButtonActivate(StateType stateType)
    {
    }

    public void SetIndicator(StateType stateType)
    {
        // At most one badge is chosen. Normal and Disable get none unless the button is locked.
        SceneObject? chosen = stateType switch
        {
            StateType.Attention => m_AttentionIndicator,
            StateType.New => m_NewIndicator,
            _ => m_IsLocked ? m_LockIndicator : null,
        };
        // The IsAlive test matters when nothing is chosen: a null choice equals a null field, and
        // that must not count as a match.
        Show(m_AttentionIndicator, chosen == m_AttentionIndicator && chosen.IsAlive());
        Show(m_NewIndicator, chosen == m_NewIndicator && chosen.IsAlive());
        Show(m_LockIndicator, chosen == m_LockIndicator && chosen.IsAlive());
    }

    public void SetButtonComponentInteractable(SceneObject? buttonObject, bool interactable)
    {
        if (!buttonObject.IsAlive())
            return;
        Button? button = buttonObject.GetComponent<Button>();
        if (button.IsAlive())
            button.Interactable = interactable;
    }

    public void SetButtonImageComponentEnable(SceneObject? buttonObject, bool enable)
    {
        if (!buttonObject.IsAlive())
            return;
        Image? image = buttonObject.GetComponent<Image>();
        if (image.IsAlive())
            image.Enabled = enable;
    }
}
