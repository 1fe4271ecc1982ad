using System.Globalization;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Preview;

/// <summary>Reads what a probe inside the client logs as one line of named values after its prefix.</summary>
internal static class ProbeLog
{
    /// <summary>The last line with <paramref name="prefix"/>, split into its named values; empty before the first.</summary>
    public static Dictionary<string, string> Read(Player player, string prefix) =>
        Split(player.LogLines().LastOrDefault(l => l.Contains(prefix, StringComparison.Ordinal)), prefix);

    /// <summary>Every line with <paramref name="prefix"/> from the <paramref name="from"/>th line of the log on, each split into its named values.</summary>
    public static List<Dictionary<string, string>> ReadAll(Player player, string prefix, int from) =>
        [.. player.LogLines().Skip(from).Where(l => l.Contains(prefix, StringComparison.Ordinal)).Select(l => Split(l, prefix))];

    private static Dictionary<string, string> Split(string? line, string prefix)
    {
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
