using Hearth.Graph;
namespace Hearth.UI;

/// <summary>
/// A control that is on or off: a click flips it, its <see cref="Graphic"/> (the check mark) shows the state, and a
/// group keeps one of several on. <see cref="SetIsOnWithoutNotify"/> changes the state without raising the event.
/// </summary>
[Authored]
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    public enum ToggleFade { None, Fade }

    [AuthoredField] private bool m_isOn;

    /// <summary>The mark shown while on.</summary>
    [field: AuthoredField]
    public Graphic? Graphic { get; set { field = value; PlayEffect(true); } }

    [field: AuthoredField]
    public ToggleFade ToggleTransitionMode { get; set; } = ToggleFade.Fade;

    public readonly UIEvent<bool> OnValueChanged = new();

    [field: AuthoredField]
    public ToggleGroup? Group
    {
        get;
        set
        {
            if (field.IsAlive()) field.UnregisterToggle(this);
            field = value;
            if (value != null && IsActiveAndEnabled) value.RegisterToggle(this);
            if (value != null && m_isOn && IsActiveAndEnabled) value.NotifyToggleOn(this);
        }
    }

    public bool IsOn
    {
        get => m_isOn;
        set => Set(value, true);
    }

    /// <summary>Changes the state (and what it shows) without calling the value-changed listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    // Set and PlayEffect keep these names and parameters: callers that switch silently find them by reflection.
    private void Set(bool value, bool sendCallback)
    {
        if (m_isOn == value) return;
        if (!value && Group != null && IsActiveAndEnabled && !Group.CanTurnOff(this)) return;
        m_isOn = value;
        if (Group != null && value && IsActiveAndEnabled) Group.NotifyToggleOn(this, sendCallback);
        PlayEffect(ToggleTransitionMode == ToggleFade.None);
        if (sendCallback) OnValueChanged.Invoke(m_isOn);
    }

    private void PlayEffect(bool instant)
    {
        if (!Graphic.IsAlive()) return;
        Graphic!.CrossFadeAlpha(m_isOn ? 1 : 0, instant ? 0 : 0.1f, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Group.IsAlive()) Group.RegisterToggle(this);
        PlayEffect(true);
    }

    protected override void OnDisable()
    {
        if (Group.IsAlive()) Group.UnregisterToggle(this);
        base.OnDisable();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        InternalToggle();
    }

    public virtual void OnSubmit(UIEventData eventData) => InternalToggle();

    private void InternalToggle()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }
}
