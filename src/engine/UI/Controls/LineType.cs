namespace Hearth.UI;

/// <summary>Whether an input field is one line (Enter submits) or many (Enter submits, or Enter breaks the line).</summary>
public enum LineType { SingleLine, MultiLineSubmit, MultiLineNewline }
