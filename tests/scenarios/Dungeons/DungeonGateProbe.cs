using Hearth;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Dungeons;

/// <summary>
/// Logs "dungeon gate: " and "open" or "shut" whenever the inner gate of the first dungeon changes, and once when the
/// dungeon has been built: the gate is the map's event object that the second wave's start switches off.
/// </summary>
public sealed class DungeonGateProbe : IClientSetup
{
    public const string LOG_PREFIX = "dungeon gate: ";
    public const int DUNGEON = 3001;
    /// <summary>The gate's row in the dungeon's map object file.</summary>
    public const int GATE_ROW = 9;

    public void Prepare() => Hearth.Scenes.SceneLoaded += _ => new SceneObject(nameof(DungeonGateProbe)).AddComponent<Probe>();

    /// <summary>Whether the client last logged the gate open; null before it logged the gate at all.</summary>
    public static bool? Open(Player player) =>
        player.LogLines().LastOrDefault(l => l.Contains(LOG_PREFIX, StringComparison.Ordinal)) is { } line ? line.EndsWith("open", StringComparison.Ordinal) : null;

    public sealed class Probe : Behaviour
    {
        private bool? m_lastOpen;

        protected override void LateUpdate()
        {
            var scenes = SceneManager.instance;
            if (!scenes.IsAlive() || scenes!.m_curSceneData?.SceneID != DUNGEON)
                return;
            var gate = MapObjectManager.instance?.MapObjectDataFile.Get(GATE_ROW)?.m_mapObject?.GetComponent<EventObject>();
            if (!gate.IsAlive())
                return;
            bool open = gate!.deActiveObject;
            if (open == m_lastOpen)
                return;
            m_lastOpen = open;
            Debug.Log(LOG_PREFIX + (open ? "open" : "shut"));
        }
    }
}
