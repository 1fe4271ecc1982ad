/*
 * Sends key and text input to the selected object. KeyDown records modifiers first, then offers
 * other keys to a text field that wants the keyboard, and only failing that sends submit, cancel
 * or move. TypedText feeds such a field alone. Both mark the frame in s_keysTakenFrame, which
 * KeyboardCaptured reads, and SendUpdateSelected runs once the frame's queue is done.
 */
using System.Text;

namespace Hearth.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// Created at the first arrow key and reused, so a handler that keeps the reference sees it
    /// change at the next one.
    /// </summary>
    private MoveEventData? m_axisEvent;

    private static KeyModifiers ModifierOf(Key key) => key switch
    {
        Key.LeftShift or Key.RightShift => KeyModifiers.Shift,
        Key.LeftControl or Key.RightControl => KeyModifiers.Control,
        Key.LeftAlt or Key.RightAlt => KeyModifiers.Alt,
        Key.LeftSuper or Key.RightSuper => KeyModifiers.Super,
        _ => KeyModifiers.None,
    };

    /// <summary>The modifier keys held now, as the processed key events tell.</summary>
    public KeyModifiers Modifiers => m_modifiers;

    /// <summary>A key went down: a focused field takes it; otherwise Enter submits, Escape cancels and arrows move the selection.</summary>
    public void KeyDown(Key key)
    {
        var mod = ModifierOf(key);
        if (mod != KeyModifiers.None)
        {
            // Modifiers are only recorded, even while a field is focused; the field gets them as
            // the second argument of OnKey.
            m_modifiers |= mod;
            return;
        }
        var selected = CurrentSelectedObject;
        if (selected != null && WantsKeys(selected))
        {
            // Marked before the handlers run and kept for the frame: if the key ends editing,
            // WantsKeys turns false but KeyboardCaptured stays true.
            s_keysTakenFrame = Time.FrameCount;
            foreach (var c in selected.ComponentList())
                if (c is ITextInputHandler h && EventDispatch.IsLive(c)) h.OnKey(key, m_modifiers);
            return;
        }
        if (!SendNavigationEvents || selected == null) return;
        switch (key)
        {
            case Key.Enter or Key.KeypadEnter:
                EventDispatch.Execute(selected, BaseEvent(), EventDispatch.Submit);
                break;
            case Key.Escape:
                EventDispatch.Execute(selected, BaseEvent(), EventDispatch.Cancel);
                break;
            case Key.Left or Key.Right or Key.Up or Key.Down:
                m_axisEvent ??= new MoveEventData(this);
                m_axisEvent.Reset();
                m_axisEvent.MoveDir = key switch
                {
                    Key.Left => MoveDirection.Left, Key.Right => MoveDirection.Right,
                    Key.Up => MoveDirection.Up, _ => MoveDirection.Down,
                };
                EventDispatch.Execute(selected, m_axisEvent, EventDispatch.Move);
                break;
        }
    }

    public void KeyUp(Key key) => m_modifiers &= ~ModifierOf(key);

    /// <summary>A typed character (a whole Hangul syllable arrives as one) for the focused field.</summary>
    public void TypedText(Rune text)
    {
        var selected = CurrentSelectedObject;
        if (selected == null || !WantsKeys(selected)) return;
        s_keysTakenFrame = Time.FrameCount;
        foreach (var c in selected.ComponentList())
            if (c is ITextInputHandler { WantsKeyboard: true } h && EventDispatch.IsLive(c)) h.OnText(text);
    }

    private void SendUpdateSelected()
    {
        // Read after all queued input, so the tick goes to whatever that input left selected.
        var selected = CurrentSelectedObject;
        if (selected != null) EventDispatch.Execute(selected, BaseEvent(), EventDispatch.UpdateSelected);
    }
}
