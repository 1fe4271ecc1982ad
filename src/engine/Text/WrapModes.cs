namespace Hearth.Text;

/// <summary>What a line longer than the box does: wrap to the next line, or run past the edge.</summary>
public enum LineWrap { Wrap, Overflow }

/// <summary>What lines below the box do: get dropped (the first line always stays), or run past the edge.</summary>
public enum LineOverflow { Truncate, Overflow }
