using System.Globalization;

namespace Ostrel;

/// <summary>The '/'-separated goal and zone columns that missions and achievements share.</summary>
public static class GoalReferences
{
    /// <summary>Each piece as a decimal integer; a piece that is not one throws.</summary>
    public static int[] Parse(string text) =>
        [.. text.Split('/').Select(piece => int.Parse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture))];

    /// <summary>
    /// Zone ids are map index times 10000 plus the zone number; only the zone numbers are kept. An empty text reads
    /// as the one zone 0.
    /// </summary>
    public static int[] ParseZones(string text) =>
        [.. Parse(string.IsNullOrEmpty(text) ? "0" : text).Select(zone => zone % 10000)];
}
