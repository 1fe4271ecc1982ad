namespace Hearth.Desktop.Window;

/// <summary>
/// No window could be opened, or its OpenGL is older than 3.3. The message is meant for the player.
/// <paramref name="refused"/>: there was a display offering OpenGL 3.3, and it refused this one window, as a display can
/// for a moment after another window has closed; asking again later may open it.
/// </summary>
public sealed class GraphicsUnavailableException(string message, bool refused = false) : Exception(message)
{
    public bool Refused { get; } = refused;
}
