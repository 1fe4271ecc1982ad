using System.Collections.Concurrent;

namespace Hearth;

/// <summary>
/// The way to the device's native services. Without an installed bridge every call is dropped and every read gives
/// null, so a game runs the same with or without them. Answers posted from any thread are delivered on the main
/// thread at the start of a later frame's Input phase, as a message with one text to the active scene object of that
/// name (<see cref="SceneObject.SendMessage"/>); an answer for an object that does not exist is dropped.
/// </summary>
public static class NativeBridge
{
    private static readonly ConcurrentQueue<(string Target, string Message, string Text)> s_answers = new();
    private static readonly List<(string Target, string Message, string Text)> s_due = [];
    private static INativeBridge? s_bridge;

    static NativeBridge()
    {
        Engine.RegisterReset(Reset);
        Engine.RegisterStage(FramePhase.Input, Deliver);
    }

    /// <summary>Whether native services are present on this device.</summary>
    public static bool IsAvailable => s_bridge is not null;

    /// <summary>The installed bridge, or null on a device without native services.</summary>
    public static INativeBridge? Current => s_bridge;

    /// <summary>Installs the device's bridge (null removes it). Hosts and their services call this once after the engine starts.</summary>
    public static void Install(INativeBridge? bridge) => s_bridge = bridge;

    public static void Call(string method, string args, string callId)
    {
        ArgumentNullException.ThrowIfNull(method);
        s_bridge?.Call(method, args ?? "", callId ?? "");
    }

    public static string? ReadField(string name) => s_bridge?.ReadField(name);

    /// <summary>Queues an answer for the scene object <paramref name="target"/>; safe from any thread.</summary>
    public static void Post(string target, string message, string text)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(message);
        s_answers.Enqueue((target, message, text ?? ""));
    }

    /// <summary>Answers queued and not yet delivered.</summary>
    public static int Pending => s_answers.Count;

    private static void Deliver()
    {
        // Only what was queued before this frame began is delivered now; answers posted by a receiver wait a frame.
        s_due.Clear();
        var count = s_answers.Count;
        for (var i = 0; i < count && s_answers.TryDequeue(out var answer); i++)
            s_due.Add(answer);
        foreach (var (target, message, text) in s_due)
        {
            var receiver = SceneObject.Find(target);
            if (receiver.IsAlive())
                receiver!.SendMessage(message, text);
        }
        s_due.Clear();
    }

    private static void Reset()
    {
        s_answers.Clear();
        s_due.Clear();
        s_bridge = null;
    }
}
