/*
 * Turns the driver's version text into numbers and compares them with 3.3; text it cannot read
 * becomes 0.0 and so counts as too old.
 */
using System.Globalization;

namespace Hearth.Desktop.Window;

/// <summary>Reads the driver's version text ("4.5 (Core Profile) Mesa 23.2.1", "3.3.0 NVIDIA 535.1") as major and minor.</summary>
public static class GlVersionCheck
{
    public static (int Major, int Minor) Parse(string version)
    {
        var text = version.Trim();
        // OpenGL ES drivers prefix their version.
        const string es = "OpenGL ES ";
        if (text.StartsWith(es, StringComparison.Ordinal)) text = text[es.Length..];
        // Stops at the first character that is neither digit nor dot: "3.3.0 NVIDIA 535.1" leaves
        // "3.3.0", read as (3, 3).
        int end = 0;
        while (end < text.Length && (char.IsDigit(text[end]) || text[end] == '.')) end++;
        var parts = text[..end].Split('.', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int major)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int minor))
            return (0, 0);
        return (major, minor);
    }

    public static bool IsAtLeast33(string version)
    {
        // Must come before Parse, which drops this prefix; ES numbers do not compare with desktop
        // ones.
        if (version.StartsWith("OpenGL ES", StringComparison.Ordinal)) return false;
        var (major, minor) = Parse(version);
        // The minor counts only for major 3, so 4.0 passes.
        return major > 3 || (major == 3 && minor >= 3);
    }
}
