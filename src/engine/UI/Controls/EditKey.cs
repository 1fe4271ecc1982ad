namespace Hearth.UI;

/// <summary>The keys that edit a focused input field.</summary>
public enum EditKey
{
    None, Left, Right, Up, Down, Home, End, Backspace, Delete, Enter, Escape, Tab, SelectAll, Copy, Cut, Paste,
}
