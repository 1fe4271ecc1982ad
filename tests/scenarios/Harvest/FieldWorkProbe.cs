using System.Globalization;
using Hearth;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Harvest;

/// <summary>
/// Logs, a few times a second, what the field shows of its harvest nodes and bots: "tags: " and the names tagged,
/// "gathering" while the player's cast runs, and "bot: " with each bot's actor id, x, z, look and model scale.
/// </summary>
public sealed class FieldWorkProbe : FieldProbe<FieldWorkProbe.Probe>
{
    public const string TAGS_PREFIX = "tags: ";
    public const string GATHERING = "gathering now";
    public const string BOT_PREFIX = "bot: ";

    /// <summary>The names the client last logged as tagged.</summary>
    public static string[] Tags(Driver.Player player)
    {
        var line = player.LogLines().LastOrDefault(l => l.Contains(TAGS_PREFIX, StringComparison.Ordinal));
        return line is null ? [] : line[(line.IndexOf(TAGS_PREFIX, StringComparison.Ordinal) + TAGS_PREFIX.Length)..].Split(',', StringSplitOptions.RemoveEmptyEntries);
    }

    public static bool Gathered(Driver.Player player) => player.LogLines().Any(l => l.Contains(GATHERING, StringComparison.Ordinal));

    /// <summary>Where the client last logged a bot of the actor id, or null before it has.</summary>
    public static (float X, float Z)? Bot(Driver.Player player, uint actorId)
    {
        var marker = BOT_PREFIX + actorId.ToString(CultureInfo.InvariantCulture) + " ";
        var line = player.LogLines().LastOrDefault(l => l.Contains(marker, StringComparison.Ordinal));
        if (line is null)
            return null;
        var at = line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..].Trim().Split(' ');
        return (float.Parse(at[0], CultureInfo.InvariantCulture), float.Parse(at[1], CultureInfo.InvariantCulture));
    }

    /// <summary>The look and model scale the client last logged for a bot of the actor id, or null before it has.</summary>
    public static (string Look, float Scale)? BotLook(Driver.Player player, uint actorId)
    {
        var marker = BOT_PREFIX + actorId.ToString(CultureInfo.InvariantCulture) + " ";
        var line = player.LogLines().LastOrDefault(l => l.Contains(marker, StringComparison.Ordinal));
        if (line is null)
            return null;
        var at = line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..].Trim().Split(' ');
        return (at[2], float.Parse(at[3], CultureInfo.InvariantCulture));
    }

    public sealed class Probe : Behaviour
    {
        private float m_next;
        private string m_lastTags = "";

        protected override void LateUpdate()
        {
            if (Time.UnscaledTime < m_next)
                return;
            m_next = Time.UnscaledTime + 0.25f;
            if (HarvestManager.instance is { } harvests && harvests.IsAlive())
            {
                var tags = string.Join(",", harvests.HarvestsByFieldObjectID.Values
                    .Where(h => h.IsAlive() && h.CurHarvestNameTag.IsAlive() && h.CurHarvestNameTag!.m_name.IsAlive())
                    .Select(h => h.CurHarvestNameTag!.m_name!.Text).Order(StringComparer.Ordinal));
                if (tags != m_lastTags)
                    Debug.Log(TAGS_PREFIX + tags);
                m_lastTags = tags;
                if (harvests.IsGathering)
                    Debug.Log(GATHERING);
            }
            foreach (var (id, bot) in BotManager.instance.Bots)
            {
                if (bot.IsAlive())
                    Debug.Log(string.Create(CultureInfo.InvariantCulture, $"{BOT_PREFIX}{id} {bot.Transform.Position.X:0.00} {bot.Transform.Position.Z:0.00} {bot.BotData?.Record?.AppearanceType} {bot.Transform.LocalScale.X:0.00}"));
            }
        }
    }
}
