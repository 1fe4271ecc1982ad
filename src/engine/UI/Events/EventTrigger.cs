using Hearth.Graph;

namespace Hearth.UI;

/// <summary>Which event an <see cref="EventTrigger"/> entry answers.</summary>
public enum EventTriggerType
{
    PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick, Drag, Drop, Scroll, UpdateSelected, Select,
    Deselect, Move, InitializePotentialDrag, BeginDrag, EndDrag, Submit, Cancel,
}

/// <summary>
/// Runs authored handlers and listeners for any UI event on its object, so a layout can react to a press without a
/// component of its own. Events other code forwards to the object reach it too.
/// </summary>
[Authored]
public class EventTrigger : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IDragArmHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IScrollHandler, ISelectedTickHandler, ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>One event and what it runs.</summary>
    [Authored]
    public sealed class Entry
    {
        public EventTriggerType EventID;
        public UIEvent<UIEventData> Callback = new();
    }

    public List<Entry> Triggers = [];

    /// <summary>Adds an entry for an event (or returns the one there is) to hang listeners on.</summary>
    public Entry For(EventTriggerType type)
    {
        foreach (var e in Triggers)
            if (e.EventID == type) return e;
        var entry = new Entry { EventID = type };
        Triggers.Add(entry);
        return entry;
    }

    /// <summary>Whether an entry answers this event.</summary>
    public bool Handles(EventTriggerType type) => Triggers.Exists(e => e.EventID == type);

    private void Run(EventTriggerType type, UIEventData data)
    {
        foreach (var e in Triggers.ToArray())
            if (e.EventID == type) e.Callback.Invoke(data);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);
    public virtual void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);
    public virtual void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);
    public virtual void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);
    public virtual void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Run(EventTriggerType.InitializePotentialDrag, eventData);
    public virtual void OnBeginDrag(PointerEventData eventData) => Run(EventTriggerType.BeginDrag, eventData);
    public virtual void OnDrag(PointerEventData eventData) => Run(EventTriggerType.Drag, eventData);
    public virtual void OnEndDrag(PointerEventData eventData) => Run(EventTriggerType.EndDrag, eventData);
    public virtual void OnDrop(PointerEventData eventData) => Run(EventTriggerType.Drop, eventData);
    public virtual void OnScroll(PointerEventData eventData) => Run(EventTriggerType.Scroll, eventData);
    public virtual void OnUpdateSelected(UIEventData eventData) => Run(EventTriggerType.UpdateSelected, eventData);
    public virtual void OnSelect(UIEventData eventData) => Run(EventTriggerType.Select, eventData);
    public virtual void OnDeselect(UIEventData eventData) => Run(EventTriggerType.Deselect, eventData);
    public virtual void OnMove(MoveEventData eventData) => Run(EventTriggerType.Move, eventData);
    public virtual void OnSubmit(UIEventData eventData) => Run(EventTriggerType.Submit, eventData);
    public virtual void OnCancel(UIEventData eventData) => Run(EventTriggerType.Cancel, eventData);
}
