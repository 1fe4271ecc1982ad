/*
 * Ties a tooltip's life to the event system's selection. CreateToBottom parents the tooltip and
 * adds this component, Start selects the object, and the later OnDeselect removes it.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>Keeps a tooltip selected and removes it as soon as the selection moves anywhere else.</summary>
[Authored]
public class TooltipHost : Behaviour, IDeselectHandler
{
    protected override void Start()
    {
        // Selection needs a Selectable, so one is added if missing; its transition is turned off
        // to avoid a visual change.
        Selectable? selectable = GetComponent<Selectable>();
        if (!selectable.IsAlive())
            selectable = SceneObject.AddComponent<Selectable>();
        selectable.TransitionMode = Selectable.Transition.None;
        EventSystem? events = EventSystem.Current;
        if (!events.IsAlive())
            throw new InvalidOperationException("not found EventSystem");
        events.SetSelectedGameObject(SceneObject);
    }

    public void OnDeselect(UIEventData eventData)
    {
        UIFrame? frame = GetComponent<UIFrame>();
        UIManager? manager = UIManager.instance;
        // A tooltip that is a UIFrame is removed through the manager; otherwise the object is
        // destroyed directly.
        if (frame.IsAlive() && manager.IsAlive())
            manager.Delete(frame);
        else
            Destroy(SceneObject);
    }

    /// <summary>Hangs <paramref name="child"/> centred one owner height below <paramref name="owner"/>.</summary>
    public static void CreateToBottom(RectTransform owner, RectTransform child)
    {
        child.SetParent(owner, worldPositionStays: false);
        child.SceneObject.AddComponent<TooltipHost>();
        Vector2 ownerSize = owner.Rect.Size;
        Vector2 childSize = child.Rect.Size;
        // An owner of 200 by 50 and a child 120 wide give the offset (40, -50).
        child.AnchoredPosition3D = new Vector3((ownerSize.X - childSize.X) * 0.5f, -ownerSize.Y, 0);
    }
}
