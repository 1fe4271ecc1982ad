/*
 * Reads JSON text by recursive descent over one string and one position that the methods share.
 * nextValue skips white space and comments, then picks by the first character: ReadObject and
 * ReadArray call back into nextValue for their contents, NextString reads quoted text, and
 * ReadLiteral sorts bare text into null, booleans, integers, doubles or plain words. A reader that
 * has consumed one character too many steps the position back before handing on. Malformed input
 * throws through syntaxError, which adds the position and the whole input to the message. The
 * public character methods move the same position, so they can be mixed with nextValue.
 */
using System.Globalization;
using System.Text;

namespace KorvoAJson;

/// <summary>
/// A lenient reader of JSON: besides strict JSON it takes comments ("#", "//", "/* */"), single quotes, bare words,
/// "=" and "=>" between a name and its value, ";" between entries, empty array slots, and hexadecimal and octal
/// integers.
/// </summary>
public class JSONTokener
{
    private const string LiteralStops = "{}[]/\\:,=;# \t\f";

    protected string inputStr;
    /// <summary>
    /// Index of the next unread character, from 0 to the length of the text.
    /// </summary>
    protected int pos;

    public JSONTokener(string inputStr)
    {
        ArgumentNullException.ThrowIfNull(inputStr);
        this.inputStr = inputStr;
        pos = 0;
    }

    public int Position => pos;

    public bool more() => pos < inputStr.Length;

    /// <summary>
    /// At the end it returns '\0' without moving, the same result as for a real NUL character in
    /// the text; more() tells the two apart.
    /// </summary>
    public char next()
    {
        if (pos >= inputStr.Length)
            return '\0';
        return inputStr[pos++];
    }

    public char next(char c)
    {
        var read = next();
        if (read != c)
            throw syntaxError("Expected " + c + " but was " + read);
        return c;
    }

    public string next(int length)
    {
        if (inputStr.Length - pos < length)
            throw syntaxError(length + " is out of bounds");
        var text = inputStr.Substring(pos, length);
        pos += length;
        return text;
    }

    public char nextClean()
    {
        var c = NextCleanInternal();
        return c < 0 ? '\0' : (char)c;
    }

    public string nextTo(string excluded)
    {
        if (excluded is null)
            throw new ArgumentNullException(nameof(excluded), "excluded == null");
        return NextToInternal(excluded).Trim();
    }

    public string nextTo(char excluded) => NextToInternal(excluded.ToString()).Trim();

    /// <summary>
    /// Without a match everything left is skipped, whereas skipTo then leaves the position where it
    /// was.
    /// </summary>
    public void skipPast(string thru)
    {
        var at = inputStr.IndexOf(thru, pos, StringComparison.Ordinal);
        pos = at < 0 ? inputStr.Length : at + thru.Length;
    }

    public char skipTo(char to)
    {
        var at = inputStr.IndexOf(to, pos);
        if (at < 0)
            return '\0';
        pos = at;
        return to;
    }

    public void back()
    {
        if (--pos < 0)
            pos = 0;
    }

    public static int dehexchar(char hex) => hex switch
    {
        >= '0' and <= '9' => hex - '0',
        >= 'A' and <= 'F' => hex - 'A' + 10,
        >= 'a' and <= 'f' => hex - 'a' + 10,
        _ => -1,
    };

    public JSONException syntaxError(string message) => new(message + ToString());

    public override string ToString() => " at character " + pos + " of " + inputStr;

    public object? nextValue()
    {
        var c = NextCleanInternal();
        switch (c)
        {
            case -1:
                throw syntaxError("End of input");
            case '{':
                return ReadObject();
            case '[':
                return ReadArray();
            case '"':
            case '\'':
                return NextString((char)c);
            default:
                // NextCleanInternal has consumed the literal's first character, and ReadLiteral
                // needs to see it.
                pos--;
                return ReadLiteral();
        }
    }

    /// <summary>
    /// Skips white space and comments, then consumes and returns the next character. The result is
    /// an int so that -1 for the end differs from a '\0' in the text.
    /// </summary>
    private int NextCleanInternal()
    {
        while (pos < inputStr.Length)
        {
            var c = inputStr[pos++];
            switch (c)
            {
                case '\t' or '\n' or '\r' or ' ':
                    continue;
                case '#':
                    SkipToEndOfLine();
                    continue;
                case '/' when pos < inputStr.Length:
                    var peek = inputStr[pos];
                    if (peek == '*')
                    {
                        pos++;
                        var end = inputStr.IndexOf("*/", pos, StringComparison.Ordinal);
                        if (end < 0)
                            throw syntaxError("Unterminated comment");
                        pos = end + 2;
                        continue;
                    }
                    if (peek == '/')
                    {
                        pos++;
                        SkipToEndOfLine();
                        continue;
                    }
                    return c;
                default:
                    return c;
            }
        }
        return -1;
    }

    private void SkipToEndOfLine()
    {
        for (; pos < inputStr.Length; pos++)
        {
            var c = inputStr[pos];
            if (c is '\r' or '\n')
            {
                // Takes one break character; the '\n' of a "\r\n" pair is then skipped as white
                // space by NextCleanInternal.
                pos++;
                return;
            }
        }
    }

    private string NextToInternal(string excluded)
    {
        var start = pos;
        for (; pos < inputStr.Length; pos++)
        {
            var c = inputStr[pos];
            if (c is '\r' or '\n' || excluded.Contains(c))
                break;
        }
        return inputStr[start..pos];
    }

    /// <summary>
    /// Starts behind the opening quote and needs the same character to close, so the other kind of
    /// quote can stand inside unescaped. Raw line breaks are kept as text.
    /// </summary>
    private string NextString(char quote)
    {
        var builder = new StringBuilder();
        while (pos < inputStr.Length)
        {
            var c = inputStr[pos++];
            if (c == quote)
                return builder.ToString();
            if (c != '\\')
            {
                builder.Append(c);
                continue;
            }
            if (pos >= inputStr.Length)
                throw syntaxError("Unterminated escape sequence");
            builder.Append(ReadEscape());
        }
        throw syntaxError("Unterminated string");
    }

    private char ReadEscape()
    {
        var escaped = inputStr[pos++];
        switch (escaped)
        {
            case 't': return '\t';
            case 'b': return '\b';
            case 'n': return '\n';
            case 'r': return '\r';
            case 'f': return '\f';
            case 'u':
                if (inputStr.Length - pos < 4)
                    throw syntaxError("Unterminated escape sequence");
                var hex = inputStr.Substring(pos, 4);
                pos += 4;
                if (!int.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit))
                    throw syntaxError("Invalid escape sequence: " + hex);
                return (char)unit;
            default:
                // Quotes, the backslash and the slash stand for themselves, as does an unlisted
                // letter: \q gives q.
                return escaped;
        }
    }

    private object ReadLiteral()
    {
        var literal = NextToInternal(LiteralStops);
        if (literal.Length == 0)
            throw syntaxError("Expected literal value");
        // JSON null becomes NULLOBJ, which keeps it distinct from the C# null that ReadArray puts
        // in empty slots.
        if (string.Equals(literal, "null", StringComparison.OrdinalIgnoreCase))
            return JSONObject.NULLOBJ;
        if (string.Equals(literal, "true", StringComparison.OrdinalIgnoreCase))
            return true;
        if (string.Equals(literal, "false", StringComparison.OrdinalIgnoreCase))
            return false;
        // A '.' skips the integer path, so 1.0 stays a double; 1e5 fails ParseInteger at the e and
        // becomes a double below. The cast to object keeps a small value boxed as int, since
        // otherwise both branches would widen to long.
        if (!literal.Contains('.') && ParseInteger(literal) is { } integer)
            return integer is >= int.MinValue and <= int.MaxValue ? (object)(int)integer : integer;
        if (double.TryParse(literal, NumberStyles.Float, CultureInfo.InvariantCulture, out var real))
            return real;
        return literal;
    }

    /// <summary>
    /// Returns null when the text is no integer, leaving ReadLiteral to try a double and then a
    /// bare word. 0x1F gives 31 and 010 gives 8, but 09 has a digit outside octal, so it gives null
    /// here and ends as the double 9.
    /// </summary>
    private static long? ParseInteger(string literal)
    {
        var digits = literal;
        var negative = false;
        if (digits.Length > 0 && digits[0] is '-' or '+')
        {
            negative = digits[0] == '-';
            digits = digits[1..];
        }
        var radix = 10;
        if (digits.StartsWith("0x", StringComparison.OrdinalIgnoreCase))
        {
            digits = digits[2..];
            radix = 16;
        }
        else if (digits.Length >= 2 && digits[0] == '0')
        {
            digits = digits[1..];
            radix = 8;
        }
        if (digits.Length == 0)
            return null;
        foreach (var c in digits)
        {
            var digit = dehexchar(c);
            if (digit < 0 || digit >= radix)
                return null;
        }
        // Accumulated negatively so that the smallest 64-bit value fits; a longer number overflows.
        long value = 0;
        foreach (var c in digits)
            value = checked(value * radix - dehexchar(c));
        // For 12 the value goes 0, -1, -12 and is negated. 9223372036854775808 reaches the
        // smallest long, whose negation throws OverflowException, while the same digits after a
        // minus are returned as they are.
        return negative ? value : checked(-value);
    }

    private JSONObject ReadObject()
    {
        var result = new JSONObject();
        var first = NextCleanInternal();
        if (first == '}')
            return result;
        // At the end of input nothing was consumed, so there is nothing to step back over;
        // nextValue then reports the end.
        if (first != -1)
            pos--;
        while (true)
        {
            // Names are read as ordinary values: a bare word works, but an unquoted 1, true or
            // null is not a string and is refused. A '}' after a trailing separator fails here
            // too, as an empty literal.
            var name = nextValue();
            if (name is not string key)
                throw syntaxError("Names must be strings, but " + JSONObject.TextOf(name) + " is of type " + (name?.GetType().Name ?? "null"));
            var separator = NextCleanInternal();
            if (separator is not (':' or '='))
                throw syntaxError("Expected ':' after " + key);
            if (pos < inputStr.Length && inputStr[pos] == '>')
                pos++;
            // Through put, a repeated name keeps its last value and moves to the end.
            result.put(key, nextValue());
            switch (NextCleanInternal())
            {
                case '}':
                    return result;
                case ',' or ';':
                    continue;
                default:
                    throw syntaxError("Unterminated object");
            }
        }
    }

    private JSONArray ReadArray()
    {
        var result = new JSONArray();
        var separatorSeen = false;
        while (true)
        {
            switch (NextCleanInternal())
            {
                case -1:
                    throw syntaxError("Unterminated array");
                case ']':
                    // A ']' met here follows '[' or a separator. After a separator it closes an
                    // empty last slot, so [1,] gives 1 and null, [,] gives two nulls, and [] stays
                    // empty. The ']' of [1] is taken by the second switch.
                    if (separatorSeen)
                        result.Add(null);
                    return result;
                case ',' or ';':
                    result.Add(null);
                    separatorSeen = true;
                    continue;
                default:
                    pos--;
                    break;
            }
            result.Add(nextValue());
            switch (NextCleanInternal())
            {
                case ']':
                    return result;
                case ',' or ';':
                    separatorSeen = true;
                    continue;
                default:
                    throw syntaxError("Unterminated array");
            }
        }
    }
}
