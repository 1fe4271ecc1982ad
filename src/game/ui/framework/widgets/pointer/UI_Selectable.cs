using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>Wraps a selectable control and reports when a press outside its own subtree takes the selection away.</summary>
[Authored]
public class UI_Selectable : Behaviour, IDeselectHandler
{
    public Selectable? m_Selectable;

    public event Action OnDeselected = static () => { };

    public void Select()
    {
        if (m_Selectable.IsAlive())
            m_Selectable.Select();
    }

    public void OnDeselect(UIEventData eventData)
    {
        if (eventData is PointerEventData pointer && IsInsideSubtree(pointer.PointerPressRaycast.SceneObject))
            return;
        OnDeselected();
    }

    /// <summary>Whether this object is a strict ancestor of <paramref name="pressed"/>.</summary>
    private bool IsInsideSubtree(SceneObject? pressed)
    {
        if (!pressed.IsAlive())
            return false;
        Transform? parent = pressed.Transform.Parent;
        return parent.IsAlive() && parent.IsChildOf(Transform);
    }
}
