/*
 * Finds the components on an object, or on its nearest capable ancestor, that take a given event,
 * and calls them. Execute works on one object, GetEventHandler climbs the parents by asking
 * CanHandle, and ExecuteHierarchy joins the two. Execute and CanHandle apply the same test: the
 * component implements T, passes IsLive and passes Answers. The static delegates at the end tie a
 * handler interface to its method and cast the event data, so the caller must pass data of the
 * matching type.
 */
namespace Hearth.UI;

/// <summary>
/// Delivers an event to the handlers on a chosen object. Forwarding an event to another element is the same call with
/// that element as target.
/// </summary>
public static class EventDispatch
{
    /// <summary>Calls <paramref name="call"/> on every live handler of type T on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<T>(SceneObject? target, UIEventData eventData, Action<T, UIEventData> call)
        where T : class, IUIEventHandler
    {
        // A null or dead target is an ordinary case, so callers can pass a cleared field such as
        // PointerPress unchecked.
        if (!target.IsAlive()) return false;
        // A snapshot, since a handler may add or remove components of the target.
        var list = Scratch<Component>.Rent();
        try
        {
            foreach (var c in target!.ComponentList())
                if (c is T && IsLive(c) && Answers<T>(c)) list.Add(c);
            foreach (var c in list)
            {
                // The try sits inside the loop, so a handler that throws is logged and the ones
                // after it still get the event.
                try
                {
                    call((T)(object)c, eventData);
                }
                catch (Exception e)
                {
                    Log.Error($"{typeof(T).Name} on '{target.Name}' failed: {e}");
                }
            }
            // Counts the handlers collected, not those that succeeded: a single handler that threw
            // still gives true. The count is read before the finally block returns the list.
            return list.Count > 0;
        }
        finally
        {
            Scratch<Component>.Return(list);
        }
    }

    /// <summary>Sends the event to the nearest object from <paramref name="root"/> upward that handles it; returns that object.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, UIEventData eventData, Action<T, UIEventData> call)
        where T : class, IUIEventHandler
    {
        // The object is chosen before the call and returned whatever its handlers do, so it may be
        // dead by then; PointerDown checks for that.
        var handler = GetEventHandler<T>(root);
        if (handler == null) return null;
        Execute(handler, eventData, call);
        return handler;
    }

    /// <summary>The nearest object from <paramref name="root"/> upward with a live handler of type T.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root) where T : class, IUIEventHandler
    {
        if (!root.IsAlive()) return null;
        // The climb starts at root itself. For a label without a click handler inside a button,
        // the label fails CanHandle and the button is returned.
        for (var t = root!.Transform; t is not null; t = t.Parent)
            if (CanHandle<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    /// <summary>
    /// Must keep the same conditions as the collecting loop in Execute; otherwise ExecuteHierarchy
    /// could stop at an object on which nothing is called.
    /// </summary>
    public static bool CanHandle<T>(SceneObject? obj) where T : class, IUIEventHandler
    {
        if (!obj.IsAlive()) return false;
        foreach (var c in obj!.ComponentList())
            if (c is T && IsLive(c) && Answers<T>(c)) return true;
        return false;
    }

    /// <summary>An event trigger takes only the events it has entries for, so it does not swallow the others (drags of a list).</summary>
    private static bool Answers<T>(Component c) where T : class, IUIEventHandler =>
        c is not EventTrigger trigger || !s_triggerTypes.TryGetValue(typeof(T), out var type) || trigger.Handles(type);

    /// <summary>
    /// Answers looks up the handler interface here to ask a trigger whether it has an entry. An
    /// interface missing from the table counts as answered, so a trigger implementing it would stop
    /// the climb for that event even without entries.
    /// </summary>
    private static readonly Dictionary<Type, EventTriggerType> s_triggerTypes = new()
    {
        [typeof(IPointerEnterHandler)] = EventTriggerType.PointerEnter,
        [typeof(IPointerExitHandler)] = EventTriggerType.PointerExit,
        [typeof(IPointerDownHandler)] = EventTriggerType.PointerDown,
        [typeof(IPointerUpHandler)] = EventTriggerType.PointerUp,
        [typeof(IPointerClickHandler)] = EventTriggerType.PointerClick,
        [typeof(IDragArmHandler)] = EventTriggerType.InitializePotentialDrag,
        [typeof(IBeginDragHandler)] = EventTriggerType.BeginDrag,
        [typeof(IDragHandler)] = EventTriggerType.Drag,
        [typeof(IEndDragHandler)] = EventTriggerType.EndDrag,
        [typeof(IDropHandler)] = EventTriggerType.Drop,
        [typeof(IScrollHandler)] = EventTriggerType.Scroll,
        [typeof(ISelectedTickHandler)] = EventTriggerType.UpdateSelected,
        [typeof(ISelectHandler)] = EventTriggerType.Select,
        [typeof(IDeselectHandler)] = EventTriggerType.Deselect,
        [typeof(IMoveHandler)] = EventTriggerType.Move,
        [typeof(ISubmitHandler)] = EventTriggerType.Submit,
        [typeof(ICancelHandler)] = EventTriggerType.Cancel,
    };

    /// <summary>
    /// A component that is not a Behaviour is judged by its object's active state alone. The key
    /// code also calls this, since it reaches text fields without going through Execute.
    /// </summary>
    internal static bool IsLive(Component c) =>
        c.SceneObject.ActiveInHierarchy && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>
    /// The cast throws when the event data is of another type; Execute then logs the error and the
    /// handler method is not reached.
    /// </summary>
    public static readonly Action<IPointerEnterHandler, UIEventData> PointerEnter = (h, e) => h.OnPointerEnter((PointerEventData)e);
    public static readonly Action<IPointerExitHandler, UIEventData> PointerExit = (h, e) => h.OnPointerExit((PointerEventData)e);
    public static readonly Action<IPointerDownHandler, UIEventData> PointerDown = (h, e) => h.OnPointerDown((PointerEventData)e);
    public static readonly Action<IPointerUpHandler, UIEventData> PointerUp = (h, e) => h.OnPointerUp((PointerEventData)e);
    public static readonly Action<IPointerClickHandler, UIEventData> PointerClick = (h, e) => h.OnPointerClick((PointerEventData)e);
    public static readonly Action<IDragArmHandler, UIEventData> InitializePotentialDrag = (h, e) => h.OnInitializePotentialDrag((PointerEventData)e);
    public static readonly Action<IBeginDragHandler, UIEventData> BeginDrag = (h, e) => h.OnBeginDrag((PointerEventData)e);
    public static readonly Action<IDragHandler, UIEventData> Drag = (h, e) => h.OnDrag((PointerEventData)e);
    public static readonly Action<IEndDragHandler, UIEventData> EndDrag = (h, e) => h.OnEndDrag((PointerEventData)e);
    public static readonly Action<IDropHandler, UIEventData> Drop = (h, e) => h.OnDrop((PointerEventData)e);
    public static readonly Action<IScrollHandler, UIEventData> Scroll = (h, e) => h.OnScroll((PointerEventData)e);
    /// <summary>
    /// Takes the data uncast because its type varies: a selection made by a press passes the
    /// pointer's data, one made without data passes the shared base event.
    /// </summary>
    public static readonly Action<ISelectHandler, UIEventData> Select = (h, e) => h.OnSelect(e);
    public static readonly Action<IDeselectHandler, UIEventData> Deselect = (h, e) => h.OnDeselect(e);
    public static readonly Action<ISelectedTickHandler, UIEventData> UpdateSelected = (h, e) => h.OnUpdateSelected(e);
    /// <summary>
    /// Needs MoveEventData, which KeyDown fills with a direction before sending.
    /// </summary>
    public static readonly Action<IMoveHandler, UIEventData> Move = (h, e) => h.OnMove((MoveEventData)e);
    public static readonly Action<ISubmitHandler, UIEventData> Submit = (h, e) => h.OnSubmit(e);
    public static readonly Action<ICancelHandler, UIEventData> Cancel = (h, e) => h.OnCancel(e);
}
