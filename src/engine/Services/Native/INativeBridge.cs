namespace Hearth;

/// <summary>
/// The device's own services that live outside the engine (on a phone, its runtime's libraries): the game sends them
/// calls by method name with JSON arguments, reads the values they fill in, and hears their answers as messages
/// posted through <see cref="NativeBridge.Post"/>.
/// </summary>
public interface INativeBridge
{
    /// <summary>
    /// Hands one call to the native side. <paramref name="callId"/> names the answer it will post back; the empty text
    /// when no answer is awaited.
    /// </summary>
    void Call(string method, string args, string callId);

    /// <summary>A value the native side filled while handling the last call that asked for it; null when it has none.</summary>
    string? ReadField(string name);
}
