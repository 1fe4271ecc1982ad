using Hearth.Graph;

namespace Hearth.UI;

/// <summary>A control that raises <see cref="OnClick"/> when it is clicked or submitted while interactable.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Authored handlers (a method name with a constant argument) and run-time listeners.</summary>
    public AuthoredEvent OnClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Press();
    }

    public virtual void OnSubmit(UIEventData eventData)
    {
        Press();
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        ApplyState(ControlState.Pressed, false);
        Refresh(false);
    }

    private void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
