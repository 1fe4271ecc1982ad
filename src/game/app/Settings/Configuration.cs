using Hearth;

namespace Ostrel;

/// <summary>
/// Every device setting of the client: read from the device preference store under fixed keys, applied through its
/// change handler and written back whenever it changes. The settings live for the whole process; the component,
/// kept across scene loads, hears the device's focus and pause notices.
/// </summary>
public partial class Configuration : SingletonBehaviour<Configuration>
{
    private static bool m_savePrefs = true;
    private static bool s_unflushed;

    static Configuration() => Engine.RegisterReset(ResetSettings);

    /// <summary>True once the frame table is filled by <see cref="Init"/>; before that nothing is applied or saved.</summary>
    public static bool IsInitialized => m_framePairs.Count > 0;

    /// <summary>While off, changes are applied but not written to the store.</summary>
    public static bool SavePrefs
    {
        set => m_savePrefs = value;
    }

    /// <summary>Messages sent to the game server.</summary>
    public static long PacketSendNum;

    /// <summary>Received messages dispatched.</summary>
    public static long PacketReceiveNum;

    /// <summary>Messages sent and received since the network layer last reset it (every 10 seconds).</summary>
    public static long PacketTimeNum;

    /// <summary>The settings object of the process, made and kept across scene loads on first use.</summary>
    public static Configuration Ensure()
    {
        var found = instance;
        if (found.IsAlive())
            return found!;
        var node = new SceneObject(nameof(Configuration));
        Scenes.KeepAcrossLoads(node);
        return node.AddComponent<Configuration>();
    }

    public static void SaveInt(string key, int value)
    {
        if (!CanSave())
            return;
        Preferences.SetInt(key, value);
        s_unflushed = true;
    }

    public static void SaveFloat(string key, float value)
    {
        if (!CanSave())
            return;
        Preferences.SetFloat(key, value);
        s_unflushed = true;
    }

    public static void SaveString(string key, string value)
    {
        if (!CanSave())
            return;
        Preferences.SetString(key, value);
        s_unflushed = true;
    }

    // A handler that runs before the store was read would write its default over what the player chose.
    private static bool CanSave() => m_savePrefs && IsInitialized;

    /// <summary>Writes what changed this frame to the data folder, so a setting survives a crash or a kill.</summary>
    protected override void LateUpdate() => Flush();

    public static void Flush()
    {
        if (!s_unflushed)
            return;
        s_unflushed = false;
        try
        {
            Preferences.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("The device settings could not be saved: " + e.Message);
        }
    }
}
