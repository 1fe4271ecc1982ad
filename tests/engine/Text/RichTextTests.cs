/*
 * Checks how RichText.Parse turns tagged text into a list of StyledChar, one per shown character,
 * each with its colour, size and weight. A table of single cases covers spelling and malformed
 * tags; separate tests cover nesting and parsing with tags switched off.
 */
using Hearth.Text;

namespace Hearth.Tests.Text;

public class RichTextTests
{
    /// <summary>
    /// A null colour and a size of 0 mean that no tag set them. Tag names ignore case and values
    /// may be quoted. A bad colour, an unknown tag or a closing tag with nothing open stays in the
    /// text as typed.
    /// </summary>
    public static TheoryData<string, string, string?, float, bool> Cases => new()
    {
        // text, shown characters, colour of the first shown character (RRGGBBAA), its size, bold
        { "<color=#ff0000>가</color>", "가", "FF0000FF", 0, false },
        { "<COLOR=#FF000080>가</Color>", "가", "FF000080", 0, false },
        { "<color=\"#00ff00\">가</color>", "가", "00FF00FF", 0, false },
        { "<color='#0000FFcc'>가</color>", "가", "0000FFCC", 0, false },
        { "<color=00ff00>가</color>", "가", "00FF00FF", 0, false },
        { "<color=Yellow>가</color>", "가", "FFFF00FF", 0, false },
        { "<size=30>가</size>", "가", null, 30, false },
        { "<SIZE=\"24\">가</SIZE>", "가", null, 24, false },
        { "<b>가</b>", "가", null, 0, true },
        { "<B>가</B>", "가", null, 0, true },
        { "<color=#12345>가", "<color=#12345>가", null, 0, false },
        { "<color=nocolour>가", "<color=nocolour>가", null, 0, false },
        { "</b>가", "</b>가", null, 0, false },
        { "<i>가</i>", "<i>가</i>", null, 0, false },
        { "a < b", "a < b", null, 0, false },
        { "<b><color=red><size=12>가</size></color></b>나", "가나", "FF0000FF", 12, true },
    };

    [Theory, MemberData(nameof(Cases))]
    public void TagsStyleTheCharactersThatFollowThem(string text, string shown, string? color, float size, bool bold)
    {
        var chars = new List<StyledChar>();
        RichText.Parse(text, true, chars);
        Assert.Equal(shown, string.Concat(chars.Select(c => char.ConvertFromUtf32(c.Codepoint))));
        // Picks the character to inspect: a Hangul syllable, or the '<' or 'a' that comes first
        // when the tags were kept as text.
        var first = chars.First(c => c.Codepoint > 0x1000 || c.Codepoint == '<' || c.Codepoint == 'a');
        Assert.Equal(color != null, first.HasColor);
        if (color != null) Assert.Equal(color, $"{first.Color.R:X2}{first.Color.G:X2}{first.Color.B:X2}{first.Color.A:X2}");
        Assert.Equal(size, first.Size);
        Assert.Equal(bold, first.Bold);
    }

    [Fact]
    public void ClosingTagsRestoreTheOuterStyle()
    {
        var chars = new List<StyledChar>();
        RichText.Parse("<color=red>가<color=blue>나</color>다</color>라", true, chars);
        // The red channel alone tells the styles apart: red 255, blue 0, then red again once the
        // inner tag closes.
        Assert.Equal([255, 0, 255], chars.Take(3).Select(c => (int)c.Color.R));
        Assert.False(chars[3].HasColor);
    }

    [Fact]
    public void WithoutRichTextTagsAreShown()
    {
        var chars = new List<StyledChar>();
        RichText.Parse("<b>가</b>", false, chars);
        // Three characters of opening tag, one syllable and four of closing tag.
        Assert.Equal(8, chars.Count);
        Assert.Equal("가", RichText.Strip("<b>가</b>"));
    }
}
