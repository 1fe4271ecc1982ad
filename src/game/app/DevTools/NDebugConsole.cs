using Hearth;

namespace Ostrel;

/// <summary>
/// The one way code reaches the debug console. Writes and queries return at once while no console exists; only a
/// developer's request to show it (the main scene's switch, the developer page) creates one from its layout.
/// </summary>
public static class NDebugConsole
{
    private static UI_DebugConsole? m_instance;

    public static UI_DebugConsole? GetInstance() => m_instance.IsAlive() ? m_instance : null;

    /// <summary>Destroys the console's own layout; it sits under the shared UI root, which stays.</summary>
    public static void Destroy()
    {
        if (m_instance.IsAlive())
            EngineObject.Destroy(m_instance!.SceneObject);
        m_instance = null;
    }

    public static void Write(string text) => GetInstance()?.AddText(text, Color.White);

    public static void WriteLine(string text) => WriteLine(text, Color.White);

    public static void WriteLine(string text, Color color) => GetInstance()?.AddTextLine(text, color);

    public static void WriteLineFormat(string format, params object?[] args)
    {
        if (GetInstance() is null)
            return;
        WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));
    }

    public static void ToggleOnOff() => SetVisible(!IsOn());

    public static bool IsOn() => GetInstance() is { } console && console.IsOpen;

    /// <summary>Opens or closes the window; opening creates the console when there is none yet.</summary>
    public static void SetVisible(bool isOn)
    {
        var console = isOn ? GetOrCreate() : GetInstance();
        if (!console.IsAlive())
            return;
        if (isOn)
            console.OpenConsole();
        else
            console.CloseConsole();
    }

    private static UI_DebugConsole? GetOrCreate()
    {
        if (GetInstance() is { } console)
            return console;
        var manager = UIManager.instance;
        m_instance = manager.IsAlive() ? manager!.New<UI_DebugConsole>() : null;
        // A scene load clears the screens the UI manager made; the console and its lines stay with the developer.
        if (m_instance.IsAlive() && !m_instance!.GetComponent<DontDestroy>().IsAlive())
            m_instance.SceneObject.AddComponent<DontDestroy>();
        return GetInstance();
    }
}
