/*
 * Converts single cells between the text of a table and typed property values. ToTypeValue reads
 * and ToTypeString writes; both look at the column's SpecialDataType first and fall back on a
 * choice by type where it does not apply. CellText does the formatting, and ToTypeString then
 * checks its result before letting it out. Vectors, colours and arrays separate their items by
 * commas, so numbers must not be formatted with a decimal comma.
 */
using System.Globalization;
using System.Numerics;
using Color = Hearth.Color;

namespace Ostrel;

/// <summary>The cell conversions of the table text form, decided by the column's special type first, then by the property's type.</summary>
public static partial class Extension
{
    public static bool IsNullExpression(string? value) => string.Equals(value, "null", StringComparison.OrdinalIgnoreCase);

    /// <summary>The value of one cell, or null for a type that has no text form.</summary>
    public static object? ToTypeValue(string value, Type type, CSVFieldInfoAttribute attribute)
    {
        // The two-decimal types have no case here because they only shape the written text; their
        // cells are read by the property's type below. An enumeration type set on a property that
        // is no enumeration falls through in the same way.
        switch (attribute.SpecialDataType)
        {
            case SpecialDataTypes.FLOAT_PERCENTAGE:
                // A cell of 25 gives 0.25, and CellText multiplies by 100 on the way back. The
                // result is a float whatever the property's type is.
                return ToFloat(value) * 0.01f;
            case SpecialDataTypes.ENUM_SAVE_TO_INT when type.IsEnum:
                return Enum.ToObject(type, ToInt32(value));
            case SpecialDataTypes.ENUM_SAVE_TO_STRING when type.IsEnum:
                return EnumByName(value, type);
            case SpecialDataTypes.STRING_MULTI_LINE:
                // The cell holds a backslash and an n as two characters, because ToTypeString lets
                // no real line break into a cell.
                return value.Replace("\\n", "\n");
        }
        if (type == typeof(int)) return ToInt32(value);
        if (type == typeof(uint)) return ToUInt32(value);
        if (type == typeof(byte)) return ToByte(value);
        if (type == typeof(bool)) return ToBool(value);
        if (type == typeof(float)) return ToFloat(value);
        if (type == typeof(string)) return value;
        if (type == typeof(Vector3)) return ToVector3(value);
        if (type == typeof(DateTime)) return ToDateTime(value);
        if (type == typeof(Color)) return ToColor32(value);
        if (type == typeof(AudioKey)) return ToAudioKey(value);
        if (type == typeof(int[])) return ToInt32Array(value);
        // Without a special type an enumeration is read by number, and the number is not checked
        // against the members.
        if (type.IsEnum) return Enum.ToObject(type, ToInt32(value));
        return null;
    }

    /// <summary>
    /// The text of one cell. A value whose text the reader would not give back (a separator or a line break inside a
    /// text, the word null, a name no member has, a colour channel outside 0 to 1) is refused.
    /// </summary>
    public static string ToTypeString(object? value, Type type, CSVFieldInfoAttribute attribute)
    {
        if (value is null)
            return "";
        var text = CellText(value, type, attribute);
        // Tested on the finished text, after CellText has escaped the line breaks of a multi-line
        // column. A carriage return is not escaped there, so it is refused in such a column too.
        if (text.Contains('|') || text.Contains('\n') || text.Contains('\r'))
            throw new InvalidDataException($"the cell \"{text}\" holds a separator or a line break");
        if (type == typeof(string) && IsNullExpression(text))
            throw new InvalidDataException($"the text \"{text}\" would read back as an empty cell");
        // Looks at the value before escaping, since afterwards a real line break and a literal
        // backslash and n look the same. The cast needs a string, so this special type belongs on
        // string columns.
        if (attribute.SpecialDataType == SpecialDataTypes.STRING_MULTI_LINE && ((string)value).Contains("\\n"))
            throw new InvalidDataException($"the text \"{text}\" holds a backslash and n, which would read back as a line break");
        return text;
    }

    private static string CellText(object value, Type type, CSVFieldInfoAttribute attribute)
    {
        switch (attribute.SpecialDataType)
        {
            case SpecialDataTypes.FLOAT_PERCENTAGE when value is float percent:
                return Plain(percent * 100f);
            case SpecialDataTypes.ENUM_SAVE_TO_INT when type.IsEnum:
                return EnumNumber(value);
            case SpecialDataTypes.ENUM_SAVE_TO_STRING when type.IsEnum:
                // ToString would give a bare number for an undefined value and a comma list for
                // combined flags, and EnumByName finds neither among the names.
                return Enum.IsDefined(type, value)
                    ? value.ToString()!
                    : throw new InvalidDataException($"{EnumNumber(value)} is no member of {type.Name}");
            case SpecialDataTypes.STRING_MULTI_LINE when value is string multiLine:
                return multiLine.Replace("\n", "\\n");
            case SpecialDataTypes.VECTOR3_POSY_TWO_DECIMAL_PLACES when value is Vector3 position:
                // Only Y is rounded: 1.5, 2.347, 3 gives 1.5,2.35,3. A whole Y of 2 is written as
                // 2, while FLOAT_TWO_DECIMAL_PLACES keeps fixed places and writes 2.00.
                return string.Format(Invariant, "{0},{1:0.##},{2}", position.X, position.Y, position.Z);
            case SpecialDataTypes.FLOAT_TWO_DECIMAL_PLACES when value is float twoPlaces:
                return twoPlaces.ToString("0.00", Invariant);
        }
        // Chosen by what the value is at run time, not by the declared type; a value that matches
        // no arm gives an empty cell.
        return value switch
        {
            int or uint or byte or string => Convert.ToString(value, Invariant)!,
            bool flag => flag ? "True" : "False",
            float number => Plain(number),
            DateTime time => time.ToString("G", Invariant),
            Vector3 vector => string.Format(Invariant, "{0},{1},{2}", vector.X, vector.Y, vector.Z),
            Color colour => ColourText(colour),
            AudioKey key => key.Key ?? "",
            int[] items => string.Join(",", items.Select(i => i.ToString(Invariant))),
            Enum => EnumNumber(value),
            _ => "",
        };
    }

    private static string Plain(float number) => number.ToString(Invariant);

    /// <summary>
    /// Int64 holds the numbers of int-based and uint-based enumerations alike.
    /// </summary>
    private static string EnumNumber(object value) => Convert.ToInt64(value, Invariant).ToString(Invariant);

    private static string ColourText(Color colour)
    {
        // Cuts the fraction as the binary cell does, so 0.5 becomes 127 in both forms.
        Span<int> channels = [(int)(colour.R * 255f), (int)(colour.G * 255f), (int)(colour.B * 255f), (int)(colour.A * 255f)];
        foreach (var channel in channels)
        {
            if (channel is < 0 or > 255)
                throw new InvalidDataException($"the colour {colour} has a channel outside 0 to 1");
        }
        return string.Format(Invariant, "{0},{1},{2},{3}", channels[0], channels[1], channels[2], channels[3]);
    }

    /// <summary>Exact member names only; an unknown name is an error of the table.</summary>
    private static object EnumByName(string value, Type type)
    {
        // Names are compared before parsing because Enum.Parse alone would also accept a number
        // such as 3 or a comma list of names.
        foreach (var name in Enum.GetNames(type))
        {
            if (name == value)
                return Enum.Parse(type, name);
        }
        throw new ArgumentException($"{value} is no member of {type.Name}");
    }
}
