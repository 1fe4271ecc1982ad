using System.Runtime.CompilerServices;
using System.Text;
using Hearth.UI;

namespace Hearth;

/// <summary>
/// What the player does this frame, read from the host's input queue at the start of the frame: keys held, pressed
/// and released, typed text, the "Horizontal" and "Vertical" axes, mouse buttons and the fingers (the mouse is one).
/// While a focused input field takes the keyboard every key query answers as if nothing were pressed, so typing never
/// walks the character or fires the back key.
/// </summary>
public static partial class Input
{
    private static readonly HashSet<Key> s_held = [];
    private static readonly HashSet<Key> s_pressed = [];
    private static readonly HashSet<Key> s_released = [];
    private static readonly StringBuilder s_typed = new();
    private static string s_typedText = "";

#pragma warning disable CA2255 // the stage must be in place before any frame runs, whoever touches input first
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        Engine.RegisterStage(FramePhase.Input, Step);
        Engine.RegisterReset(Clear);
    }

    /// <summary>The key that means "back": it closes popups and pages, and never closes the window.</summary>
    public const Key BACK_KEY = Key.Escape;

    /// <summary>True while a focused element (an input field) takes the keyboard away from the game.</summary>
    public static bool KeyboardTaken => EventSystem.KeyboardCaptured;

    public static bool GetKey(Key key) => !KeyboardTaken && s_held.Contains(key);

    /// <summary>The key went down this frame (a press and release within one frame counts as both).</summary>
    public static bool GetKeyDown(Key key) => !KeyboardTaken && s_pressed.Contains(key);

    public static bool GetKeyUp(Key key) => !KeyboardTaken && s_released.Contains(key);

    /// <summary>The back key went down this frame and no input field took it.</summary>
    public static bool BackKeyDown => GetKeyDown(BACK_KEY);

    /// <summary>Any key or mouse button held.</summary>
    public static bool AnyKey => (!KeyboardTaken && s_held.Count > 0) || AnyButtonHeld;

    /// <summary>Any key or mouse button went down this frame.</summary>
    public static bool AnyKeyDown => (!KeyboardTaken && s_pressed.Count > 0) || AnyButtonPressed;

    /// <summary>The characters typed this frame, whole syllables included, for a game that reads text itself.</summary>
    public static string InputString => KeyboardTaken ? "" : s_typedText;

    /// <summary>The system clipboard's text (an in-process one where the host has none).</summary>
    public static string ClipboardText
    {
        get => Clipboard.GetText();
        set => Clipboard.SetText(value);
    }

    private static void Step()
    {
        s_pressed.Clear();
        s_released.Clear();
        s_typed.Clear();
        BeginPointerFrame();
        foreach (var e in Engine.InputEvents)
        {
            switch (e.Kind)
            {
                case InputEventKind.KeyDown:
                    if (s_held.Add(e.Key)) s_pressed.Add(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    if (s_held.Remove(e.Key)) s_released.Add(e.Key);
                    break;
                case InputEventKind.Text:
                    s_typed.Append(e.Text.ToString());
                    break;
                default:
                    PointerEvent(e);
                    break;
            }
        }
        s_typedText = s_typed.Length == 0 ? "" : s_typed.ToString();
        StepAxes();
        EndPointerFrame();
    }

    private static void Clear()
    {
        s_held.Clear();
        s_pressed.Clear();
        s_released.Clear();
        s_typed.Clear();
        s_typedText = "";
        ClearAxes();
        ClearPointers();
    }
}
