/*
 * Holds a JSON object as an ordered map that is built from pairs, a tokener or text, read through
 * converting getters, and written back as JSON. Text is read by JSONTokener, whose finished object
 * is copied in entry by entry. The scalar getters turn a stored value into text with TextOf and
 * parse that, so a number stored as a string reads like a number. ToString runs the recursive
 * Write, which escapes names and texts through Quote; KorvoArgs uses Quote as well.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace KorvoAJson;

/// <summary>A JSON object: names to values, in the order they were put.</summary>
public class JSONObject : OrderedDictionary<string, object?>
{
    /// <summary>The JSON null value; equal to itself and to an absent value.</summary>
    public static readonly JSONNull NULLOBJ = new();

    public JSONObject()
    {
    }

    public JSONObject(IDictionary<string, object?> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        foreach (var (key, value) in entries)
            put(key, value);
    }

    public JSONObject(JSONTokener tokener)
    {
        ArgumentNullException.ThrowIfNull(tokener);
        // One value is read and text after it is left alone. A value that is no object, such as
        // [1], leaves this one empty without an error, while malformed text throws from the
        // tokener.
        if (tokener.nextValue() is JSONObject read)
        {
            foreach (var (key, value) in read)
                Add(key, value);
        }
    }

    public JSONObject(string text) : this(new JSONTokener(text))
    {
    }

    /// <summary>Puts the value last in order, replacing an entry of the same name; returns the value it replaced.</summary>
    public object? put(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Remove comes first because Add throws on a name already present. It also moves the
        // entry: with a, b stored, putting a again gives the order b, a. The result is null both
        // for a new name and for one that held null.
        var previous = Remove(key, out var old) ? old : null;
        Add(key, value);
        return previous;
    }

    /// <summary>
    /// A missing name gives null, but a name stored with a C# null throws in Present; NULLOBJ gives
    /// the text "null".
    /// </summary>
    public string? getString(string key) => TryGetValue(key, out var value) ? TextOf(Present(value)) : null;

    public float getFloat(string key) => (float)getDouble(key);

    public double getDouble(string key) => double.Parse(TextOf(Present(Required(key))), NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Going through text, the double 3.0 becomes "3" and reads as 3, while 3.5 throws
    /// FormatException and a value beyond 32 bits throws OverflowException.
    /// </summary>
    public int getInt(string key) => int.Parse(TextOf(Present(Required(key))), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public bool getBool(string key) => bool.Parse(TextOf(Present(Required(key))));

    /// <summary>
    /// A value that is not already a JSONObject is parsed from its text on each call and the result
    /// is not stored back, so changes to it do not reach this object. NULLOBJ gives an empty
    /// object.
    /// </summary>
    public JSONObject? getJSONObject(string key) =>
        TryGetValue(key, out var value) && value is not null ? value as JSONObject ?? new JSONObject(TextOf(value)) : null;

    public JSONArray? getJSONArray(string key) =>
        TryGetValue(key, out var value) && value is not null ? value as JSONArray ?? new JSONArray(TextOf(value)) : null;

    /// <summary>
    /// A snapshot, so a caller can put or remove entries while looping over it.
    /// </summary>
    public List<string> getKeySet() => [.. Keys];

    public bool has(string key) => ContainsKey(key);

    public int getCount() => Count;

    public bool isNull(string key) => !TryGetValue(key, out var value) || value is null;

    public string convertToString() => ToString();

    public override string ToString()
    {
        var builder = new StringBuilder();
        Write(builder, this);
        return builder.ToString();
    }

    /// <summary>
    /// A missing name fails here with InvalidOperationException; a stored null passes through and
    /// fails in Present with ArgumentNullException.
    /// </summary>
    private object Required(string key) =>
        TryGetValue(key, out var value) ? value! : throw new InvalidOperationException("Value for Key:" + key + " does not exists");

    internal static object Present(object? value) =>
        value ?? throw new ArgumentNullException(nameof(value), "The value is absent.");

    /// <summary>The text form of a value: numbers in invariant decimal, "null" for the null value.</summary>
    internal static string TextOf(object? value) => value switch
    {
        null => "",
        string text => text,
        double real => real.ToString("R", CultureInfo.InvariantCulture),
        float real => real.ToString("R", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>
    /// Writes a value as JSON. Names and texts are escaped so that any text reads back as itself, and an absent value
    /// is written as null rather than failing the whole text.
    /// </summary>
    internal static void Write(StringBuilder builder, object? value)
    {
        switch (value)
        {
            case null:
                builder.Append("null");
                break;
            case JSONArray array:
                builder.Append('[');
                for (var i = 0; i < array.Count; i++)
                {
                    if (i > 0)
                        builder.Append(',');
                    Write(builder, array[i]);
                }
                builder.Append(']');
                break;
            // Must stay ahead of the IDictionary case: a JSONObject matches both, and there it
            // would be copied into another JSONObject and written again without end.
            case IDictionary<string, object?> entries:
                builder.Append('{');
                var first = true;
                foreach (var (key, item) in entries)
                {
                    if (!first)
                        builder.Append(',');
                    first = false;
                    Quote(builder, key);
                    builder.Append(':');
                    Write(builder, item);
                }
                builder.Append('}');
                break;
            case IDictionary other:
                var copy = new JSONObject();
                // Keys become names through TextOf, so the keys 1 and "1" fall together and the
                // one enumerated later wins.
                foreach (DictionaryEntry entry in other)
                    copy.put(TextOf(entry.Key), entry.Value);
                Write(builder, copy);
                break;
            case string text:
                Quote(builder, text);
                break;
            // Needed because TextOf would give "True", which is not JSON.
            case bool flag:
                builder.Append(flag ? "true" : "false");
                break;
            default:
                builder.Append(TextOf(value));
                break;
        }
    }

    internal static void Quote(StringBuilder builder, string text)
    {
        builder.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                case '\b': builder.Append("\\b"); break;
                case '\f': builder.Append("\\f"); break;
                case < ' ': builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: builder.Append(c); break;
            }
        }
        builder.Append('"');
    }

    /// <summary>The JSON null value.</summary>
    public sealed class JSONNull
    {
        internal JSONNull()
        {
        }

        public override bool Equals(object? obj) => obj is null || ReferenceEquals(obj, this);

        public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

        public override string ToString() => "null";
    }
}
