using System.Globalization;
using System.Numerics;
using Hearth;

namespace Ostrel.Content.TableBuild;

/// <summary>
/// What the client's parsers would quietly turn into 0, false or white is an authoring slip here: numbers, flags,
/// vectors and colours have to be written out in full.
/// </summary>
public static class StrictCell
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Why the cell is no proper value of its type, or null when it is one.</summary>
    public static string? Fault(string cell, Type type, SpecialDataTypes special)
    {
        if (special == SpecialDataTypes.ENUM_SAVE_TO_STRING)
            return null;
        if (type == typeof(int) || (type.IsEnum && special != SpecialDataTypes.ENUM_SAVE_TO_STRING))
            return int.TryParse(cell, NumberStyles.Integer, Invariant, out _) ? null : $"\"{cell}\" is no whole number";
        if (type == typeof(uint))
            return uint.TryParse(cell, NumberStyles.Integer, Invariant, out _) ? null : $"\"{cell}\" is no whole number from 0";
        if (type == typeof(byte))
            return byte.TryParse(cell, NumberStyles.Integer, Invariant, out _) ? null : $"\"{cell}\" is no number from 0 to 255";
        if (type == typeof(float))
            return IsNumber(cell) ? null : $"\"{cell}\" is no number";
        if (type == typeof(bool))
            return cell is "0" or "1" || bool.TryParse(cell.Trim(), out _) ? null : $"\"{cell}\" is neither 0, 1, True nor False";
        if (type == typeof(Vector3))
        {
            var parts = cell.Split(['(', ')', ','], StringSplitOptions.RemoveEmptyEntries);
            return parts.Length == 3 && parts.All(IsNumber) ? null : $"\"{cell}\" is not three numbers x,y,z";
        }
        if (type == typeof(Color))
        {
            var parts = cell.Split(',');
            return parts.Length is 3 or 4 && parts.All(p => byte.TryParse(p, NumberStyles.Integer, Invariant, out _))
                ? null
                : $"\"{cell}\" is not three or four channels from 0 to 255";
        }
        if (type == typeof(int[]))
        {
            var parts = cell.Split(',', StringSplitOptions.RemoveEmptyEntries);
            return parts.All(p => int.TryParse(p, NumberStyles.Integer, Invariant, out _)) ? null : $"\"{cell}\" is not whole numbers a,b,c";
        }
        return null;
    }

    private static bool IsNumber(string text) => float.TryParse(text, NumberStyles.Float, Invariant, out _);
}
