using System.Globalization;
using Hearth;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Logs "zone objects made: " and how many of the wolf grounds' monsters the client has made, each time that number
/// changes: the map's rows of that zone are made while the player's view reaches the zone and taken away after.
/// </summary>
public sealed class ZoneStreamingProbe : FieldProbe<ZoneStreamingProbe.Probe>
{
    public const string LOG_PREFIX = "zone objects made: ";

    /// <summary>The wolf grounds, the zone of the first field's two wolves and its boar.</summary>
    public const int WOLF_ZONE = 1;

    /// <summary>The number the client last logged, or null before it logged one.</summary>
    public static int? Made(Player player) =>
        player.LogLines().LastOrDefault(l => l.Contains(LOG_PREFIX, StringComparison.Ordinal)) is { } line
            ? int.Parse(line[(line.IndexOf(LOG_PREFIX, StringComparison.Ordinal) + LOG_PREFIX.Length)..].Trim(), CultureInfo.InvariantCulture)
            : null;

    public sealed class Probe : Behaviour
    {
        private int m_last = -1;

        protected override void LateUpdate()
        {
            var mapObjects = MapObjectManager.instance;
            if (!mapObjects.IsAlive())
                return;
            int made = 0;
            foreach (var (_, row) in mapObjects!.MapObjectDataFile)
                if (row.ZoneID == WOLF_ZONE && row.MapObjectType == MapObjectData.DataType.Monster && row.m_mapObject.IsAlive())
                    made++;
            if (made == m_last)
                return;
            m_last = made;
            Debug.Log(LOG_PREFIX + made.ToString(CultureInfo.InvariantCulture));
        }
    }
}
