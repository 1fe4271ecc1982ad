/*
 * Turns marked-up text into a flat list of characters that each carry their resolved style, so
 * TextLayout never has to deal with tags. Parse walks the text once and asks TryTag about each
 * '<'; an accepted tag changes the open colour, size or bold state, and the characters after it
 * copy that state. The three kinds are tracked apart, so their tags may overlap without nesting.
 * Strip runs the same parse and keeps only the characters.
 */
using System.Globalization;

namespace Hearth.Text;

/// <summary>
/// Parses the tags of rich text: &lt;color=..&gt;, &lt;size=..&gt; and &lt;b&gt; with their closing tags, in any
/// letter case. A colour is a name or 6 or 8 hex digits (with or without '#'), a value may be quoted. Anything that is
/// not a well-formed tag, and a closing tag with nothing open, stays as text.
/// </summary>
public static class RichText
{
    /// <summary>Appends the characters of <paramref name="text"/> to <paramref name="output"/>.</summary>
    public static void Parse(ReadOnlySpan<char> text, bool richText, List<StyledChar> output)
    {
        // Up to sixteen colours and sixteen sizes can be open at once; a further opening tag is
        // not taken and appears as text.
        Span<Color32> colors = stackalloc Color32[16];
        Span<float> sizes = stackalloc float[16];
        int colorDepth = 0, sizeDepth = 0, boldDepth = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (richText && c == '<' && TryTag(text[i..], out int length, out var tag))
            {
                // The guards check the depth first, so an arm that runs always yields true. Each
                // closing tag pops only its own kind: if bold and then red are opened, closing
                // bold first leaves red in force.
                bool taken = tag.Kind switch
                {
                    TagKind.Color when colorDepth < colors.Length => Push(colors, ref colorDepth, tag.Color),
                    TagKind.Size when sizeDepth < sizes.Length => Push(sizes, ref sizeDepth, tag.Size),
                    TagKind.Bold => ++boldDepth > 0,
                    TagKind.EndColor when colorDepth > 0 => --colorDepth >= 0,
                    TagKind.EndSize when sizeDepth > 0 => --sizeDepth >= 0,
                    TagKind.EndBold when boldDepth > 0 => --boldDepth >= 0,
                    _ => false,
                };
                if (taken)
                {
                    // The loop's own increment supplies the last step past the '>'.
                    i += length - 1;
                    continue;
                }
            }
            int cp = c;
            // A surrogate pair becomes one entry, so indexes into output can fall behind indexes
            // into text.
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(c, text[++i]);
            output.Add(new StyledChar
            {
                Codepoint = cp,
                HasColor = colorDepth > 0,
                Color = colorDepth > 0 ? colors[colorDepth - 1] : default,
                Size = sizeDepth > 0 ? sizes[sizeDepth - 1] : 0,
                Bold = boldDepth > 0,
            });
        }
    }

    /// <summary>The text without its tags, as it is shown.</summary>
    public static string Strip(string text)
    {
        var chars = new List<StyledChar>(text.Length);
        Parse(text, true, chars);
        var sb = new System.Text.StringBuilder(chars.Count);
        foreach (var c in chars) sb.Append(char.ConvertFromUtf32(c.Codepoint));
        return sb.ToString();
    }

    private static bool Push<T>(Span<T> stack, ref int depth, T value)
    {
        stack[depth++] = value;
        return true;
    }

    private enum TagKind { Color, Size, Bold, EndColor, EndSize, EndBold }

    private readonly record struct Tag(TagKind Kind, Color32 Color, float Size);

    private static bool TryTag(ReadOnlySpan<char> s, out int length, out Tag tag)
    {
        tag = default;
        // Without a '>' IndexOf gives -1 and length becomes 0; an empty pair of brackets gives 2.
        // Both are refused below.
        length = s.IndexOf('>') + 1;
        if (length < 3) return false;
        var body = s[1..(length - 1)];
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) return Set(TagKind.Bold, out tag);
        if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) return Set(TagKind.EndBold, out tag);
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) return Set(TagKind.EndColor, out tag);
        if (body.Equals("/size", StringComparison.OrdinalIgnoreCase)) return Set(TagKind.EndSize, out tag);
        int eq = body.IndexOf('=');
        if (eq < 0) return false;
        var name = body[..eq].Trim();
        var value = Unquote(body[(eq + 1)..].Trim());
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase) && TryColor(value, out var color))
        {
            tag = new Tag(TagKind.Color, color, 0);
            return true;
        }
        // The invariant culture keeps '.' as the decimal separator whatever the system's language.
        // Zero is refused because a StyledChar size of 0 means that no tag set one.
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase)
            && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && size > 0)
        {
            tag = new Tag(TagKind.Size, default, size);
            return true;
        }
        return false;
    }

    private static bool Set(TagKind kind, out Tag tag)
    {
        tag = new Tag(kind, default, 0);
        return true;
    }

    /// <summary>
    /// Both ends must carry the same quote; a lone one stays in the value, which then fails as a
    /// colour or number.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1].Trim() : v;

    /// <summary>A colour name, or #RRGGBB / #RRGGBBAA (the '#' may be left out).</summary>
    public static bool TryColor(ReadOnlySpan<char> v, out Color32 color)
    {
        if (NamedColors.TryGet(v, out color)) return true;
        var hex = v.Length > 0 && v[0] == '#' ? v[1..] : v;
        if ((hex.Length != 6 && hex.Length != 8)
            || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint n))
            return false;
        // Six digits carry no alpha, so they move up one byte and get full opacity: FF8000 becomes
        // FF8000FF, read as 255, 128, 0, 255.
        if (hex.Length == 6) n = (n << 8) | 0xFF;
        color = new Color32((byte)(n >> 24), (byte)(n >> 16), (byte)(n >> 8), (byte)n);
        return true;
    }
}
