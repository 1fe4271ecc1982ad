namespace Hearth.Desktop.Window;

/// <summary>No window could be opened, or its OpenGL is older than 3.3. The message is meant for the player.</summary>
public sealed class GraphicsUnavailableException(string message) : Exception(message);
