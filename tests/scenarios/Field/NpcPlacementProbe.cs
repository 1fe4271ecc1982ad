using System.Globalization;
using Hearth;

namespace Ostrel.Scenarios.Field;

/// <summary>Logs, a few times a second, where each NPC of the field stands: "stands: " and its index, then x and z.</summary>
public sealed class NpcPlacementProbe : FieldProbe<NpcPlacementProbe.Probe>
{
    public const string LOG_PREFIX = "stands: ";

    /// <summary>Where the client last logged that the NPC of the index stands, or null before it has.</summary>
    public static (float X, float Z)? Read(Driver.Player player, int npcIndex)
    {
        var marker = LOG_PREFIX + npcIndex.ToString(CultureInfo.InvariantCulture) + " ";
        var line = player.LogLines().LastOrDefault(l => l.Contains(marker, StringComparison.Ordinal));
        if (line is null)
            return null;
        var at = line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..].Trim().Split(' ');
        return (float.Parse(at[0], CultureInfo.InvariantCulture), float.Parse(at[1], CultureInfo.InvariantCulture));
    }

    public sealed class Probe : Behaviour
    {
        private float m_next;

        protected override void LateUpdate()
        {
            if (Time.UnscaledTime < m_next || !NPCManager.instance.IsAlive())
                return;
            m_next = Time.UnscaledTime + 0.25f;
            foreach (var (index, npc) in NPCManager.instance!.NPCObjectDic)
            {
                if (npc.IsAlive())
                    Debug.Log(string.Create(CultureInfo.InvariantCulture, $"{LOG_PREFIX}{index} {npc.Transform.Position.X:0.00} {npc.Transform.Position.Z:0.00}"));
            }
        }
    }
}
