namespace Hearth;

/// <summary>
/// The running program as the device sees it: its data folder, focus and pause, and quitting. Hosts report focus
/// and pause changes; each notice goes to the events here and to every active behaviour with a method
/// OnApplicationFocus(bool), OnApplicationPause(bool) or OnApplicationQuit().
/// </summary>
public static class Application
{
    private static bool s_quitting;

    static Application() => Engine.RegisterReset(Reset);

    /// <summary>Gaining (true) or losing (false) the input focus.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Being sent to the background (true) or coming back (false).</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once, before the program ends, while everything still works.</summary>
    public static event Action? Quitting;

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    public static bool IsQuitting => s_quitting;

    /// <summary>The player's private data folder, from the host; created when first asked for.</summary>
    public static string DataPath
    {
        get
        {
            var folder = Platform.DataFolder;
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    internal static IPlatform Platform =>
        Engine.Host?.Platform ?? throw new InvalidOperationException("The engine has no host: start it with Engine.Start.");

    /// <summary>Raises the quitting notice and ends the frame loop after this frame.</summary>
    public static void Quit()
    {
        NotifyQuitting();
        Engine.Quit();
    }

    /// <summary>For hosts: the window gained or lost the focus.</summary>
    public static void NotifyFocus(bool focused)
    {
        if (focused == IsFocused)
            return;
        IsFocused = focused;
        Raise(FocusChanged, focused, "OnApplicationFocus");
    }

    /// <summary>For hosts: the program went to the background or came back.</summary>
    public static void NotifyPause(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Raise(PauseChanged, paused, "OnApplicationPause");
    }

    /// <summary>For hosts: the program is about to end (its window closed). Only the first call counts.</summary>
    public static void NotifyQuitting()
    {
        if (s_quitting)
            return;
        s_quitting = true;
        HookGuard.Run(() => Quitting?.Invoke(), "in a quitting handler");
        Broadcast("OnApplicationQuit", null);
    }

    private static void Raise(Action<bool>? handlers, bool value, string message)
    {
        HookGuard.Run(() => handlers?.Invoke(value), "in an application notice handler");
        Broadcast(message, value);
    }

    private static void Broadcast(string message, object? value)
    {
        foreach (var root in World.Roots.ToArray())
        {
            if (root.IsAlive())
                root.BroadcastMessage(message, value);
        }
    }

    private static void Reset()
    {
        IsFocused = true;
        IsPaused = false;
        s_quitting = false;
    }
}
