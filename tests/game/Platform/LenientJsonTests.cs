/*
 * Pins how the KorvoAJson reader and writer handle text that strict JSON refuses, such as
 * comments, bare names and single quotes. Single values go through JSONTokener.nextValue, while
 * whole objects and arrays go through the JSONObject and JSONArray constructors. The reader
 * chooses the .NET type from the form of the literal, and the last test writes an object and reads
 * it back.
 */
using KorvoAJson;

namespace Ostrel.Tests.Platform;

public sealed class LenientJsonTests
{
    [Fact]
    public void ReadsTheLenientForms()
    {
        // Between name and value "=>" works like a colon, and a semicolon separates entries like a
        // comma.
        var obj = new JSONObject("{'a'=>1; b:2}");
        Assert.Equal(["a", "b"], obj.getKeySet());
        Assert.Equal(1, obj["a"]);
        Assert.Equal(2, obj["b"]);

        Assert.Equal(5, new JSONObject("# note\n{x: 5}")["x"]);
        Assert.Equal(5, new JSONObject("// note\n{x: 5}")["x"]);
        Assert.Equal(5, new JSONObject("/* a\nb */ {x: 5}")["x"]);
        var error = Assert.Throws<JSONException>(() => new JSONObject("/* open {x: 5}"));
        Assert.StartsWith("Unterminated comment at character", error.Message);
    }

    /// <summary>
    /// The prefix picks the base: 0x1F is 16 + 15 = 31 and 017 is octal, 8 + 7 = 15. Since 8 is no
    /// octal digit, 08 falls through to a double, and 2147483648 is one above the int range, so it
    /// becomes a long.
    /// </summary>
    [Theory]
    [InlineData("0x1F", 31)]
    [InlineData("017", 15)]
    [InlineData("08", 8d)]
    [InlineData("2147483648", 2147483648L)]
    [InlineData("1.5", 1.5d)]
    [InlineData("abc", "abc")]
    [InlineData("TRUE", true)]
    [InlineData("-12", -12)]
    public void LiteralsTakeTheirType(string literal, object expected)
    {
        var value = new JSONTokener(literal).nextValue();
        Assert.Equal(expected.GetType(), value!.GetType());
        Assert.Equal(expected, value);
    }

    [Fact]
    public void NullIsOneValueEqualToAbsent()
    {
        Assert.Same(JSONObject.NULLOBJ, new JSONTokener("Null").nextValue());
        Assert.True(JSONObject.NULLOBJ.Equals(null));
        var obj = new JSONObject("{a: null}");
        // A stored null is the NULLOBJ value and not an absence, so isNull is false for it and
        // true just for the missing name.
        Assert.False(obj.isNull("a"));
        Assert.True(obj.isNull("missing"));
        Assert.Equal("null", obj.getString("a"));
    }

    [Fact]
    public void ArraysKeepEmptySlots()
    {
        // A comma with nothing beside it makes a null slot, so "[1,]" has two elements, whereas
        // "[]" has none.
        Assert.Equal([1, null], new JSONArray("[1,]"));
        Assert.Equal([null, 1], new JSONArray("[,1]"));
        Assert.Empty(new JSONArray("[]"));
        // Text of the other container kind gives an empty result and no exception.
        Assert.Empty(new JSONObject("[1]"));
        Assert.Empty(new JSONArray("{a:1}"));
    }

    /// <summary>
    /// An unknown escape such as \q yields the letter itself. The string 'it'' ends at its second
    /// quote, and what follows is left unread.
    /// </summary>
    [Theory]
    [InlineData("\"\\u0041\\q\"", "Aq")]
    [InlineData("'it''", "it")]
    [InlineData("\"a\\\"b\"", "a\"b")]
    public void StringsReadTheirEscapes(string text, string expected) => Assert.Equal(expected, new JSONTokener(text).nextValue());

    /// <summary>
    /// A trailing comma is an error in an object, although an array accepts it as an empty slot.
    /// </summary>
    [Theory]
    [InlineData("\"abc", "Unterminated string")]
    [InlineData("\"ab\\", "Unterminated escape sequence")]
    [InlineData("\"\\u00", "Unterminated escape sequence")]
    [InlineData("\"\\uZZZZ\"", "Invalid escape sequence: ZZZZ")]
    [InlineData("{a:1,}", "Expected literal value")]
    [InlineData("{a 1}", "Expected ':' after a")]
    [InlineData("{a:1 b:2}", "Unterminated object")]
    [InlineData("[1 2]", "Unterminated array")]
    [InlineData("[1,", "Unterminated array")]
    [InlineData("", "End of input")]
    [InlineData("{{}:1}", "Names must be strings, but {} is of type JSONObject")]
    public void ErrorsNameTheFaultAndThePlace(string text, string message)
    {
        var error = Assert.Throws<JSONException>(() => new JSONTokener(text).nextValue());
        // The position is not compared: the message is cut after "at character", and the check
        // below covers its end, which repeats the whole input.
        Assert.Equal(message + " at character", error.Message[..(message.Length + " at character".Length)]);
        Assert.EndsWith(" of " + text, error.Message);
    }

    [Fact]
    public void GettersFollowTheirRules()
    {
        var obj = new JSONObject("{n: 7, t: 'x', o: {k: 1}, s: '{k: 2}'}");
        // For a missing name getString gives null, but getInt throws, since an int has no value
        // for absence. The array getters at the end follow the same split.
        Assert.Null(obj.getString("missing"));
        var missing = Assert.Throws<InvalidOperationException>(() => obj.getInt("missing"));
        Assert.Equal("Value for Key:missing does not exists", missing.Message);
        Assert.Equal(7, obj.getInt("n"));
        Assert.Equal(7.0, obj.getDouble("n"));
        Assert.Throws<FormatException>(() => obj.getInt("t"));
        Assert.Same(obj["o"], obj.getJSONObject("o"));
        // The value of s is a string that holds object text, and getJSONObject parses it on
        // request.
        Assert.Equal(2, obj.getJSONObject("s")!["k"]);
        var array = new JSONArray("[1]");
        Assert.Null(array.getString(3));
        Assert.Equal("Value for Index:3 does not exists", Assert.Throws<InvalidOperationException>(() => array.getInt(3)).Message);
    }

    [Fact]
    public void PutMovesARepeatedNameLast()
    {
        var obj = new JSONObject("{a: 1, b: 2, a: 3}");
        // Repeating a name removes the old entry and adds the new one at the end, so a comes after
        // b. put returns the value it replaced, or null for a new name.
        Assert.Equal(["b", "a"], obj.getKeySet());
        Assert.Equal(3, obj.put("a", 4));
        Assert.Null(obj.put("c", 5));
    }

    [Fact]
    public void WritesWhatReadsBack()
    {
        var obj = new JSONObject { ["flag"] = true, ["q"] = "say \"hi\"\\\n", ["n"] = 1.5, ["gone"] = null };
        obj.put("list", new JSONArray { true, null });
        var text = obj.ToString();
        Assert.Equal("{\"flag\":true,\"q\":\"say \\\"hi\\\"\\\\\\n\",\"n\":1.5,\"gone\":null,\"list\":[true,null]}", text);
        var back = new JSONObject(text);
        Assert.Equal("say \"hi\"\\\n", back["q"]);
        // Null does not come back unchanged: a C# null is written as null and read as NULLOBJ.
        Assert.Same(JSONObject.NULLOBJ, back["gone"]);
    }
}
