using System.Globalization;
using System.Text;
using Hearth;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Dungeons;

/// <summary>
/// Logs "dungeon monsters: " and, for each monster row of the map's object file, whether the client has made it,
/// shows it, under which actor id, AI state and owner, and whether it belongs to a zone; then where the local player
/// stands and what it aims at; each time that changes.
/// </summary>
public sealed class DungeonMonsterProbe : FieldProbe<DungeonMonsterProbe.Probe>
{
    public const string LOG_PREFIX = "dungeon monsters: ";

    public sealed class Probe : Behaviour
    {
        private string m_last = "";

        protected override void LateUpdate()
        {
            var mapObjects = MapObjectManager.instance;
            if (!mapObjects.IsAlive())
                return;
            var text = new StringBuilder();
            foreach (var (_, row) in mapObjects!.MapObjectDataFile)
            {
                if (row.MapObjectType != MapObjectData.DataType.Monster)
                    continue;
                text.Append(CultureInfo.InvariantCulture, $"{row.ID}:");
                var monster = row.m_mapObject.IsAlive() ? row.m_mapObject!.GetComponent<MonsterObject>() : null;
                if (!monster.IsAlive())
                    text.Append("- ");
                else
                    text.Append(CultureInfo.InvariantCulture,
                        $"{(monster!.SceneObject.ActiveSelf ? "on" : "off")}/{monster.ActorID}/{monster.Controllers?.NController?.m_aiState}/owner {monster.OwnerCharacterNumber}/zone {(monster.m_zone.IsAlive() ? "yes" : "no")} ");
            }
            // The local player's place to the metre, and what its automatic play aims at.
            var player = CharacterManager.Player;
            if (player.IsAlive() && player!.Controllers?.NController is PlayerController control)
                text.Append(CultureInfo.InvariantCulture,
                    $"| player at ({MathF.Round(player.Transform.Position.X)}, {MathF.Round(player.Transform.Position.Z)}) auto {control.m_autoType} target {(control.m_prevTarget.IsAlive() ? control.m_prevTarget!.ActorID : 0)}");
            var line = text.ToString();
            if (line == m_last)
                return;
            m_last = line;
            Debug.Log(LOG_PREFIX + line);
        }
    }
}
