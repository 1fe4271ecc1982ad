using Hearth.Graph;
using Hearth.UI;

namespace Hearth.TouchControls;

/// <summary>
/// An on-screen button that reports its <see cref="Code"/> (a command code of the game's choosing) to its listeners:
/// down when pressed, held every frame while pressed (the press frame included), up when released. Sliding off the
/// button keeps it held until the finger lifts.
/// </summary>
[Authored]
public sealed class TouchButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private readonly List<ITouchButtonListener> m_listeners = [];
    private int m_downFrame = -1, m_upFrame = -1;

    [field: AuthoredField]
    public int Code { get; set; }

    public bool IsPressed { get; private set; }

    /// <summary>Pressed in this frame.</summary>
    public bool IsDown => m_downFrame == Time.FrameCount;

    /// <summary>Released in this frame.</summary>
    public bool IsUp => m_upFrame == Time.FrameCount;

    public void AddListener(ITouchButtonListener listener) => m_listeners.Add(listener);

    public void RemoveListener(ITouchButtonListener listener) => m_listeners.Remove(listener);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsPressed) return;
        IsPressed = true;
        m_downFrame = Time.FrameCount;
        Tell(TouchButtonPhase.Down);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected override void Update()
    {
        if (IsPressed) Tell(TouchButtonPhase.Held);
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (!IsPressed) return;
        IsPressed = false;
        m_upFrame = Time.FrameCount;
        Tell(TouchButtonPhase.Up);
    }

    private void Tell(TouchButtonPhase phase)
    {
        foreach (var listener in m_listeners.ToArray())
        {
            try
            {
                listener.OnTouchButton(Code, phase);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"in the listener of button '{Name}'");
            }
        }
    }
}
