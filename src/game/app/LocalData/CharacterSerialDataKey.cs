namespace Ostrel;

/// <summary>A data key and its full key for the current character.</summary>
public record struct CharacterSerialDataKey(string Value, string SerialDataKey);
