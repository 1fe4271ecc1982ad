namespace Hearth.UI;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum ContentType
{
    Standard, IntegerNumber, DecimalNumber, Alphanumeric, Name, EmailAddress, Password, Pin,
}

/// <summary>Whether an input field is one line (Enter submits) or many (Enter submits, or Enter breaks the line).</summary>
public enum LineType { SingleLine, MultiLineSubmit, MultiLineNewline }
