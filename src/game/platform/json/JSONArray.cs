/*
 * Extends a list with typed getters for JSON values read by JSONTokener. The number getters parse
 * the element's text in the invariant culture, so the device's language does not affect the
 * decimal point. Past the end, getString gives null and isNull gives true, while the other getters
 * throw through Required.
 */
using System.Globalization;
using System.Text;

namespace KorvoAJson;

/// <summary>A JSON array; an element may be absent (an empty slot such as the second of "[1,,2]").</summary>
public class JSONArray : List<object?>
{
    public JSONArray()
    {
    }

    public JSONArray(JSONTokener tokener)
    {
        ArgumentNullException.ThrowIfNull(tokener);
        // A top value other than an array leaves this list empty without an error.
        if (tokener.nextValue() is JSONArray read)
            AddRange(read);
    }

    public JSONArray(string text) : this(new JSONTokener(text))
    {
    }

    public void addValue(object? value) => Add(value);

    public void clear() => Clear();

    public int length() => Count;

    public int getCount() => Count;

    public string? getString(int index) => index >= Count ? null : JSONObject.TextOf(JSONObject.Present(this[index]));

    public float getFloat(int index) => float.Parse(JSONObject.TextOf(JSONObject.Present(Required(index))), NumberStyles.Float, CultureInfo.InvariantCulture);

    public int getInt(int index) => int.Parse(JSONObject.TextOf(JSONObject.Present(Required(index))), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// An element of another type is turned into text and a new object is built from that text; an
    /// empty slot gives null.
    /// </summary>
    public JSONObject? getJSONObject(int index) => Required(index) switch
    {
        null => null,
        JSONObject found => found,
        var other => new JSONObject(JSONObject.TextOf(other)),
    };

    public JSONArray? getJSONArray(int index) => Required(index) switch
    {
        null => null,
        JSONArray found => found,
        var other => new JSONArray(JSONObject.TextOf(other)),
    };

    public bool isNull(int index) => index >= Count || this[index] is null;

    public string convertToString() => ToString();

    public override string ToString()
    {
        var builder = new StringBuilder();
        JSONObject.Write(builder, this);
        return builder.ToString();
    }

    /// <summary>
    /// Only the upper end is checked here; a negative index reaches the list's own indexer, which
    /// throws ArgumentOutOfRangeException.
    /// </summary>
    private object? Required(int index) =>
        index >= Count ? throw new InvalidOperationException("Value for Index:" + index + " does not exists") : this[index];
}
