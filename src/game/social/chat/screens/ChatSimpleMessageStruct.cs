using Hearth;

namespace Ostrel;

/// <summary>A display line of the compact chat panel with the colour it is drawn in.</summary>
public readonly record struct ChatSimpleMessageStruct(Color color, string message);
