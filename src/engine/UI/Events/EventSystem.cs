using Hearth.Graph;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// Routes pointer and key input to the canvas UI: one per app (the last enabled one is current). Each frame it takes
/// the host's queued input in order, so a press and a release that fall into one frame are both seen. Switching it
/// off (disabling the component) stops all UI input.
/// </summary>
[Authored]
public sealed partial class EventSystem : Behaviour
{
    private static readonly List<EventSystem> s_systems = [];
    private static readonly List<RaycastResult> s_hits = new(32);

    private readonly Dictionary<int, PointerEventData> m_pointers = [];
    private SceneObject? m_selected;
    private bool m_selecting;
    private KeyModifiers m_modifiers;
    private UIEventData? m_baseEvent;

    /// <summary>The event system in charge; none when every one is off.</summary>
    public static EventSystem? Current => s_systems.Count > 0 ? s_systems[^1] : null;

    /// <summary>All enabled event systems (more than one is a scene fault that the UI root reports).</summary>
    public static IReadOnlyList<EventSystem> All => s_systems;

    /// <summary>Pixels a pressed pointer must move before a drag begins.</summary>
    [field: AuthoredField]
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>Seconds between two presses that count as one double click.</summary>
    [field: AuthoredField]
    public float MultiClickTime { get; set; } = 0.3f;

    /// <summary>Whether arrow keys, Enter and Escape are sent to the selected object.</summary>
    [field: AuthoredField]
    public bool SendNavigationEvents { get; set; } = true;

    public SceneObject? CurrentSelectedObject => m_selected.IsAlive() ? m_selected : null;

    private static int s_keysTakenFrame = -1;

    /// <summary>
    /// True while a focused element (an input field) takes the keyboard, and for the rest of a frame in which it took a
    /// key (Escape that ends editing is not also the back key); the game then ignores keys.
    /// </summary>
    public static bool KeyboardCaptured =>
        s_keysTakenFrame == Time.FrameCount
        || (Current is var es && es.IsAlive() && es.CurrentSelectedObject is var sel && sel.IsAlive() && sel.ActiveInHierarchy && WantsKeys(sel));

    private static bool WantsKeys(SceneObject obj)
    {
        foreach (var c in obj.ComponentList())
            if (c is ITextInputHandler { WantsKeyboard: true } && EventDispatch.IsLive(c)) return true;
        return false;
    }

    public bool AlreadySelecting => m_selecting;

    /// <summary>Selects an object (none deselects): the old one gets deselect, the new one select.</summary>
    public void SetSelectedGameObject(SceneObject? selected, UIEventData? eventData = null)
    {
        if (m_selecting)
        {
            Log.Error($"'{selected.NameIfAlive()}' was selected while a selection was under way.");
            return;
        }
        if (selected == CurrentSelectedObject) return;
        m_selecting = true;
        try
        {
            var data = eventData ?? BaseEvent();
            EventDispatch.Execute(CurrentSelectedObject, data, EventDispatch.Deselect);
            m_selected = selected;
            EventDispatch.Execute(selected, data, EventDispatch.Select);
        }
        finally
        {
            m_selecting = false;
        }
    }

    /// <summary>Every UI element under a window point (origin bottom-left), front first, from all enabled raycasters.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        foreach (var r in CanvasRaycaster.s_enabled)
            if (r.IsActiveAndEnabled) r.Raycast(eventData, results);
        results.Sort(static (a, b) =>
        {
            int c = b.Depth.CompareTo(a.Depth);
            return c != 0 ? c : a.Distance.CompareTo(b.Distance);
        });
    }

    /// <summary>The front hit at a window point, or an invalid result.</summary>
    public RaycastResult RaycastFirst(Vector2 screenPosition)
    {
        var data = new PointerEventData(this) { Position = screenPosition };
        RaycastAll(data, s_hits);
        return s_hits.Count > 0 ? s_hits[0] : default;
    }

    /// <summary>Whether the pointer (the mouse's left button by default, or a finger id) is over a UI element.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1) =>
        m_pointers.TryGetValue(pointerId, out var p) && p.PointerEnter.IsAlive();

    private UIEventData BaseEvent()
    {
        m_baseEvent ??= new UIEventData(this);
        m_baseEvent.Reset();
        return m_baseEvent;
    }

    protected override void OnEnable()
    {
        CanvasSystem.Install();
        s_systems.Add(this);
    }

    protected override void OnDisable()
    {
        s_systems.Remove(this);
        foreach (var p in m_pointers.Values) ReleasePointer(p, cancelled: true);
        m_pointers.Clear();
    }

    internal static void ResetAll()
    {
        s_systems.Clear();
        CanvasRaycaster.s_enabled.Clear();
        s_keysTakenFrame = -1;
    }

    /// <summary>The frame's step: hands this frame's queued input to the current event system.</summary>
    internal static void ProcessFrame()
    {
        var es = Current;
        if (es == null || !es.IsActiveAndEnabled) return;
        var events = Engine.InputEvents;
        for (int i = 0; i < events.Count; i++) es.Process(events[i]);
        es.SendUpdateSelected();
    }

    /// <summary>Handles one input event (window coordinates, origin top-left, as the host queues them).</summary>
    public void Process(in InputEvent e)
    {
        float height = Engine.Host?.ScreenHeight ?? CanvasSystem.ScreenSize.Y;
        var position = new Vector2(e.Position.X, height - e.Position.Y);
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                PointerDown(position, e.Button);
                break;
            case InputEventKind.PointerUp:
                PointerUp(position, e.Button);
                break;
            case InputEventKind.PointerMove:
                PointerMove(position);
                break;
            case InputEventKind.Wheel:
                Scroll(position, e.Wheel);
                break;
            case InputEventKind.KeyDown:
                KeyDown(e.Key);
                break;
            case InputEventKind.KeyUp:
                KeyUp(e.Key);
                break;
            case InputEventKind.Text:
                TypedText(e.Text);
                break;
        }
    }
}
