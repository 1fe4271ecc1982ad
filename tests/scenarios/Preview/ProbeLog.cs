using System.Globalization;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Preview;

/// <summary>Reads what a probe inside the client logs as one line of named values after its prefix.</summary>
internal static class ProbeLog
{
    /// <summary>The last line with <paramref name="prefix"/>, split into its named values; empty before the first.</summary>
    public static Dictionary<string, string> Read(Player player, string prefix)
    {
        var line = player.LogLines().LastOrDefault(l => l.Contains(prefix, StringComparison.Ordinal));
        var values = new Dictionary<string, string>();
        if (line is null)
            return values;
        foreach (var pair in line[(line.IndexOf(prefix, StringComparison.Ordinal) + prefix.Length)..].Trim().Split(' '))
        {
            var parts = pair.Split('=', 2);
            if (parts.Length == 2)
                values[parts[0]] = parts[1];
        }
        return values;
    }

    public static float Number(Dictionary<string, string> reading, string name) =>
        float.Parse(reading[name], CultureInfo.InvariantCulture);
}
