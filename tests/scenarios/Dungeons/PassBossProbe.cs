using System.Globalization;
using Hearth;
using Ostrel.Content.Scenes;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Dungeons;

/// <summary>
/// Logs "pass boss: " and what the client holds of the pass's field boss each time that changes: whether its map
/// object is made and switched on, its actor id, whether the field and its zone hold it, whether the zone lets its
/// battle count, and where the local player stands to the metre.
/// </summary>
public sealed class PassBossProbe : IClientSetup
{
    public const string LOG_PREFIX = "pass boss: ";

    /// <summary>The boss's row in the pass's object file.</summary>
    public const int BOSS_ROW = 6;

    public void Prepare() => Hearth.Scenes.SceneLoaded += OnLoaded;

    private static void OnLoaded(Scene scene)
    {
        if (scene.Name == FieldPass.SceneName)
            new SceneObject(nameof(PassBossProbe)).AddComponent<Probe>();
    }

    /// <summary>Whether the client last logged the boss made and switched on.</summary>
    public static bool Shown(Player player) =>
        player.LogLines().LastOrDefault(l => l.Contains(LOG_PREFIX, StringComparison.Ordinal)) is { } line
        && line.Contains(LOG_PREFIX + "on", StringComparison.Ordinal);

    /// <summary>
    /// Whether the client has logged the boss taken away: a boss whose zone the view leaves while the row of its own
    /// entry still waits for creation is made again at once, out of view.
    /// </summary>
    public static bool Gone(Player player) =>
        player.LogLines().Any(l => l.Contains(LOG_PREFIX + "none", StringComparison.Ordinal));

    /// <summary>The probe's lines of the client's log, for a failure's message.</summary>
    public static string Lines(Player player) =>
        string.Join('\n', player.LogLines().Where(l => l.Contains(LOG_PREFIX, StringComparison.Ordinal)).TakeLast(30));

    public sealed class Probe : Behaviour
    {
        private string m_last = "";

        protected override void LateUpdate()
        {
            var mapObjects = MapObjectManager.instance;
            if (!mapObjects.IsAlive() || mapObjects!.MapObjectDataFile?.Get(BOSS_ROW) is not { } row)
                return;
            var monster = row.m_mapObject.IsAlive() ? row.m_mapObject!.GetComponent<MonsterObject>() : null;
            string line;
            if (!monster.IsAlive())
                line = "none";
            else
            {
                var field = FieldManager.instance;
                var zone = monster!.m_zone;
                line = string.Create(CultureInfo.InvariantCulture,
                    $"{(monster.SceneObject.ActiveSelf ? "on" : "off")} actor {monster.ActorID} field {(field.IsAlive() && ReferenceEquals(field!.FieldBoss, monster) ? "yes" : "no")} "
                    + $"zone {(zone.IsAlive() && ReferenceEquals(zone!.FieldBossObject, monster) ? "yes" : "no")} battle allowed {(field.IsAlive() && field!.AllowFieldBossBattle ? "yes" : "no")}");
            }
            var player = CharacterManager.Player;
            if (player.IsAlive())
                line += string.Create(CultureInfo.InvariantCulture,
                    $" | player at ({MathF.Round(player!.Transform.Position.X)}, {MathF.Round(player.Transform.Position.Z)})");
            if (line == m_last)
                return;
            m_last = line;
            Debug.Log(LOG_PREFIX + line);
        }
    }
}
