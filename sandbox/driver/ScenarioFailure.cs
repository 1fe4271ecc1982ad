namespace Ostrel.Driver;

/// <summary>A scenario that could not go on: what was expected, and what the player saw or the client logged.</summary>
public sealed class ScenarioFailure(string message) : Exception(message);
