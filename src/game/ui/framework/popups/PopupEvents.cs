namespace Ostrel;

/// <summary>The one do-nothing handler every popup event starts with, so raising an event never finds it empty.</summary>
internal static class PopupEvents
{
    public static readonly Action None = static () => { };
}
