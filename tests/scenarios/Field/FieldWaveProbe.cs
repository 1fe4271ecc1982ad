using Hearth;
using Ostrel.DataTypes;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Logs what the meadow's waves of either realm's first field bring about: "field wave: gate open" or "shut" whenever
/// the fence gate changes (and once when the field has been built), and "field wave: second wave starts" each time
/// the meadow's second wave starts, with "boar spawned" when the wave's own event has just put the boar through its
/// spawn (a spawn passes straight on to idle, so the state it left is what tells). The gate is the event object that the
/// first wolf's death switches off and the boar's death on again. Both first fields number the gate, the boar and the
/// second wave alike.
/// </summary>
public sealed class FieldWaveProbe : IClientSetup
{
    public const string LOG_PREFIX = "field wave: ";
    public const string SECOND_WAVE = LOG_PREFIX + "second wave starts";
    public const string BOAR_SPAWNED = "boar spawned";
    /// <summary>The empire's and the alliance's first fields.</summary>
    public static readonly int[] FIELDS = [1001, 2001];
    /// <summary>The fence gate's row in the field's map object file.</summary>
    public const int GATE_ROW = 12;
    /// <summary>The boar's row, the monster that the meadow's second wave spawns.</summary>
    public const int BOAR_ROW = 5;
    /// <summary>The meadow's second wave in the field's wave file.</summary>
    public const int SECOND_WAVE_ID = 2;

    public void Prepare() => Hearth.Scenes.SceneLoaded += _ => new SceneObject(nameof(FieldWaveProbe)).AddComponent<Probe>();

    /// <summary>Whether the client last logged the gate open; null before it logged the gate at all.</summary>
    public static bool? GateOpen(Player player) =>
        player.LogLines().LastOrDefault(l => l.Contains(LOG_PREFIX + "gate ", StringComparison.Ordinal)) is { } line
            ? line.EndsWith("open", StringComparison.Ordinal) : null;

    /// <summary>The lines the client logged at each start of the second wave.</summary>
    public static List<string> SecondWaveStarts(Player player) =>
        [.. player.LogLines().Where(l => l.Contains(SECOND_WAVE, StringComparison.Ordinal))];

    public sealed class Probe : Behaviour
    {
        private bool? m_lastOpen;
        private ZoneWave? m_heard;
        private MapEventData? m_row;

        protected override void LateUpdate()
        {
            var scenes = SceneManager.instance;
            if (!scenes.IsAlive() || scenes!.m_curSceneData is not { } scene || !FIELDS.Contains(scene.SceneID))
                return;
            var gate = Placed<EventObject>(GATE_ROW);
            if (gate.IsAlive() && gate!.deActiveObject != m_lastOpen)
            {
                m_lastOpen = gate.deActiveObject;
                Debug.Log(LOG_PREFIX + "gate " + (gate.deActiveObject ? "open" : "shut"));
            }
            if (ZoneWaveManager.instance.Get(SECOND_WAVE_ID) is { } wave)
                Hear(wave);
        }

        private static T? Placed<T>(int row) where T : Behaviour
        {
            var placed = MapObjectManager.instance?.MapObjectDataFile.Get(row)?.m_mapObject;
            return placed.IsAlive() ? placed!.GetComponent<T>() : null;
        }

        /// <summary>
        /// Keeps a row of its own last among the wave's rows, so that it runs once they have: the boar's row is filed
        /// only when the boar has been built, which can be after the wave was.
        /// </summary>
        private void Hear(ZoneWave wave)
        {
            if (!ReferenceEquals(wave, m_heard))
            {
                m_heard = wave;
                m_row = new MapEventData { ID = -1, Condition = MapEventData.ConditionType.Active, Repeat = true };
                m_row.m_mapEventDelegate.Add(_ =>
                {
                    var boar = Placed<MonsterObject>(BOAR_ROW)?.Controllers?.NController;
                    bool spawned = boar.IsAlive() && boar!.m_preAIState == AIStateTypes.Respawn;
                    Debug.Log(SECOND_WAVE + (spawned ? ", " + BOAR_SPAWNED : ", boar " + (boar.IsAlive() ? boar!.m_aiState.ToString() : "absent")));
                });
            }
            var rows = wave.GetEventHandler().GetMapEventDataList(MapEventData.ConditionType.Active);
            if (rows.Count > 0 && ReferenceEquals(rows[^1], m_row))
                return;
            rows.Remove(m_row!);
            rows.Add(m_row!);
        }
    }
}
