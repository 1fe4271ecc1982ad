using System.Collections;
using System.Globalization;
using System.Text;
using KorvoAJson;

namespace KorvoA;

/// <summary>
/// Writes the argument texts of the account service's calls: an array written "[ a, b ]" whose scalars are all JSON
/// strings (the integer 103 travels as "103"), with nested arrays and objects ("{"k":"v", "k2":"v2"}") in the same
/// style. Texts are escaped, and an absent element is written as the empty text.
/// </summary>
public static class KorvoArgs
{
    /// <summary>An object element: entries written in the order given.</summary>
    public sealed class Obj(IEnumerable<KeyValuePair<string, object?>> entries)
    {
        public IEnumerable<KeyValuePair<string, object?>> Entries { get; } = entries;
    }

    public static string Array(params object?[] elements)
    {
        var builder = new StringBuilder();
        WriteArray(builder, elements);
        return builder.ToString();
    }

    public static string Object(IEnumerable<KeyValuePair<string, object?>> entries)
    {
        var builder = new StringBuilder();
        WriteObject(builder, entries);
        return builder.ToString();
    }

    /// <summary>A scalar's text as the service reads it.</summary>
    public static string Scalar(object? value) => value switch
    {
        null => "",
        string text => text,
        bool flag => flag ? "true" : "false",
        Enum e => Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        double real => real.ToString("R", CultureInfo.InvariantCulture),
        float real => real.ToString("R", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static void WriteArray(StringBuilder builder, IEnumerable elements)
    {
        builder.Append("[ ");
        var first = true;
        foreach (var element in elements)
        {
            if (!first)
                builder.Append(", ");
            first = false;
            WriteValue(builder, element);
        }
        builder.Append(" ]");
    }

    private static void WriteObject(StringBuilder builder, IEnumerable<KeyValuePair<string, object?>> entries)
    {
        builder.Append('{');
        var first = true;
        foreach (var (key, value) in entries)
        {
            if (!first)
                builder.Append(", ");
            first = false;
            JSONObject.Quote(builder, key);
            builder.Append(':');
            WriteValue(builder, value);
        }
        builder.Append('}');
    }

    private static void WriteValue(StringBuilder builder, object? value)
    {
        switch (value)
        {
            case Obj obj:
                WriteObject(builder, obj.Entries);
                break;
            case string text:
                JSONObject.Quote(builder, text);
                break;
            case IEnumerable list:
                WriteArray(builder, list);
                break;
            default:
                JSONObject.Quote(builder, Scalar(value));
                break;
        }
    }
}
