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

    /// <summary>
    /// The general number form: signs, parentheses, point, group separators, exponent, currency sign. A group
    /// separator counts only where it groups thousands ("1,000.5"); "1,5" is no number, not fifteen.
    /// </summary>
    public static float ToFloat(this string? value) =>
        value is not null && HasWholeDigitGroups(value) && float.TryParse(value, NumberStyles.Any, Invariant, out float result)
            ? result
            : 0f;

    /// <summary>Whether every "," stands between digits and is followed by exactly three, before any point or exponent.</summary>
    internal static bool HasWholeDigitGroups(string value)
    {
        int fraction = value.IndexOfAny(['.', 'e', 'E']);
        for (int at = value.IndexOf(','); at >= 0; at = value.IndexOf(',', at + 1))
        {
            if (fraction >= 0 && at > fraction)
                return false;
            if (at == 0 || !char.IsAsciiDigit(value[at - 1]) || at + 3 >= value.Length)
                return false;
            for (int i = 1; i <= 3; i++)
            {
                if (!char.IsAsciiDigit(value[at + i]))
                    return false;
            }
            if (at + 4 < value.Length && char.IsAsciiDigit(value[at + 4]))
                return false;
        }
        return true;
    }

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
