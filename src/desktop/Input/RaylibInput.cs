using System.Numerics;
using System.Text;
using KeyboardKey = Raylib_cs.KeyboardKey;
using MouseButton = Raylib_cs.MouseButton;
using Raylib = Raylib_cs.Raylib;

namespace Hearth.Desktop.Input;

/// <summary>
/// Feeds the engine's input queue from the window once a frame. Typed characters and key presses come from raylib's
/// own queues, so none is lost; key releases and movement are read as state. Raylib has no event queue for pointer
/// buttons, so on X11 they come from the server's own button events (<see cref="X11ButtonWatch"/>) and a click within
/// one frame is kept; elsewhere they are read as state, and such a click is not seen.
/// </summary>
internal sealed class RaylibInput : IDisposable
{
    private static readonly Key[] s_keys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];
    private static readonly (MouseButton Raylib, PointerButton Engine)[] s_buttons =
        [(MouseButton.Left, PointerButton.Left), (MouseButton.Right, PointerButton.Right), (MouseButton.Middle, PointerButton.Middle)];

    private readonly InputQueue m_queue;
    private readonly HashSet<Key> m_down = [];
    private readonly bool[] m_buttons = new bool[3];
    private readonly X11ButtonWatch? m_watch = X11ButtonWatch.Open();
    private readonly Action<int, bool> m_onButton;
    private Vector2 m_pointer = new(float.NaN);
    private float m_pixelScale = 1;

    public RaylibInput(InputQueue queue)
    {
        m_queue = queue;
        m_onButton = OnButton;
    }

    /// <summary>Whether button presses and releases arrive one by one rather than as state.</summary>
    public bool SeesEveryClick => m_watch is not null;

    /// <summary>Reads what happened since the last call, in the order raylib can tell.</summary>
    public void Poll(float pixelScale)
    {
        var pointer = Raylib.GetMousePosition() * pixelScale;
        if (pointer != m_pointer)
        {
            m_pointer = pointer;
            m_queue.PointerMove(pointer);
        }
        PollKeys();
        m_pixelScale = pixelScale;
        if (m_watch is not null)
            m_watch.Drain(m_onButton);
        else
            PollButtons(pointer);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) m_queue.Scroll(pointer, wheel);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) m_queue.Enqueue(InputEvent.Typed(new Rune(c)));
    }

    /// <summary>
    /// One server button event: presses count only over the window and only where no other window lies in front of it
    /// (another game's window on the same display hears the same events), releases end what the window took. The
    /// server's pointer is asked for the place, because the window library may not have read the move that came just before.
    /// </summary>
    private void OnButton(int x11Button, bool down)
    {
        var engine = x11Button switch { 1 => PointerButton.Left, 2 => PointerButton.Middle, 3 => PointerButton.Right, _ => (PointerButton)(-1) };
        if ((int)engine < 0 || m_buttons[(int)engine] == down) return;
        var origin = Raylib.GetWindowPosition();
        var at = (m_watch!.Pointer() - origin) * m_pixelScale;
        if (float.IsNaN(at.X)) at = m_pointer;
        bool inside = at.X >= 0 && at.Y >= 0 && at.X < Raylib.GetRenderWidth() && at.Y < Raylib.GetRenderHeight();
        if (down && (!inside || !m_watch.OverOwnWindow(origin))) return;
        m_buttons[(int)engine] = down;
        if (down) m_queue.PointerDown(at, engine);
        else m_queue.PointerUp(at, engine);
    }

    private void PollButtons(Vector2 pointer)
    {
        foreach (var (rl, engine) in s_buttons)
        {
            bool down = Raylib.IsMouseButtonDown(rl);
            if (down == m_buttons[(int)engine]) continue;
            m_buttons[(int)engine] = down;
            if (down) m_queue.PointerDown(pointer, engine);
            else m_queue.PointerUp(pointer, engine);
        }
    }

    private void PollKeys()
    {
        // Presses in the order they happened (with key repeat folded into one press).
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var key = (Key)k;
            if (!Enum.IsDefined(key)) continue;
            if (m_down.Add(key)) m_queue.KeyDown(key);
        }
        foreach (var key in s_keys)
        {
            bool down = Raylib.IsKeyDown((KeyboardKey)(int)key);
            if (down && m_down.Add(key)) m_queue.KeyDown(key);
            else if (!down && m_down.Remove(key)) m_queue.KeyUp(key);
        }
    }

    /// <summary>Lets go of everything held, when the window loses focus.</summary>
    public void ReleaseAll()
    {
        foreach (var key in m_down) m_queue.KeyUp(key);
        m_down.Clear();
        for (int i = 0; i < m_buttons.Length; i++)
        {
            if (!m_buttons[i]) continue;
            m_buttons[i] = false;
            m_queue.PointerUp(m_pointer, (PointerButton)i);
        }
    }

    public void Dispose() => m_watch?.Dispose();
}
