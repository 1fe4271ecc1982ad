using System.Globalization;

namespace Ostrel;

/// <summary>
/// Helpers the client calls as extensions on built-in types. Parsers never report failure: each returns a fixed
/// failure value, and callers use what comes back. Every text is read and written in the invariant culture, so the
/// client and its data behave the same under any system locale.
/// </summary>
public static partial class Extension
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The integer of the text, or <paramref name="fallback"/> (0 unless a caller needs another mark).</summary>
    public static int ToInt32(this string? value, int fallback = 0) =>
        int.TryParse(value, NumberStyles.Integer, Invariant, out int result) ? result : fallback;

    public static uint ToUInt32(this string? value) =>
        uint.TryParse(value, NumberStyles.Integer, Invariant, out uint result) ? result : 0;

    public static ulong ToUInt64(this string? value) =>
        ulong.TryParse(value, NumberStyles.Integer, Invariant, out ulong result) ? result : 0;

    public static byte ToByte(this string? value) =>
        byte.TryParse(value, NumberStyles.Integer, Invariant, out byte result) ? result : (byte)0;

    /// <summary>The general number form: signs, parentheses, point, group separators, exponent, currency sign.</summary>
    public static float ToFloat(this string? value) =>
        float.TryParse(value, NumberStyles.Any, Invariant, out float result) ? result : 0f;

    /// <summary>Exactly "1" or "0", else the words True and False in any case; anything else is false.</summary>
    public static bool ToBool(this string? value)
    {
        if (value == "1")
            return true;
        if (value == "0")
            return false;
        return bool.TryParse(value, out bool result) && result;
    }
}
