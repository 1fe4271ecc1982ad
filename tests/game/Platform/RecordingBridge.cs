using Hearth;
using Ostrel.Platform;

namespace Ostrel.Tests.Platform;

/// <summary>A device bridge that keeps every call and serves the fields a test sets.</summary>
internal sealed class RecordingBridge : INativeBridge
{
    public List<(string Method, string Args, string CallId)> Calls { get; } = [];

    public Dictionary<string, string> Fields { get; } = [];

    public void Call(string method, string args, string callId) => Calls.Add((method, args, callId));

    public string? ReadField(string name) => Fields.TryGetValue(name, out var value) ? value : null;

    public (string Method, string Args, string CallId) Last => Calls[^1];

    /// <summary>
    /// Enters the platform through a bridge whose device has the id <paramref name="deviceId"/>, as a phone's client
    /// does before it logs in; the sandbox refuses a developer login that sends no device id.
    /// </summary>
    public static RecordingBridge EnterPlatform(string deviceId)
    {
        var bridge = new RecordingBridge { Fields = { ["uuid"] = deviceId } };
        NativeBridge.Install(bridge);
        PlatformMipo.instance.EnterMipo();
        return bridge;
    }
}
