/*
 * Checks how UI_PartyStatusItem.TruncateName shortens a name to a width.
 */
namespace Ostrel.Tests.Social.Party;

public class PartyStatusItemTests
{
    /// <summary>
    /// "궁수abc" counts 2+2+1+1 up to "b", so "c" is cut. The family emoji counts 1 and "궁수" 4;
    /// another syllable would make 7, so the cut comes at 5.
    /// </summary>
    [Theory]
    [InlineData("달빛마법", 6, "달빛마...")]
    [InlineData("달빛마", 6, "달빛마")]
    [InlineData("abcdef", 6, "abcdef")]
    [InlineData("abcdefg", 6, "abcdef...")]
    [InlineData("궁수ab", 6, "궁수ab")]
    [InlineData("궁수abc", 6, "궁수ab...")]
    [InlineData("", 6, "")]
    [InlineData("a😀bcde", 6, "a😀bcde")]
    [InlineData("a😀bcdef", 6, "a😀bcde...")]
    [InlineData("궁수😀😀😀", 6, "궁수😀😀...")]
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301", 6, "e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301...")]
    [InlineData("👨‍👩‍👧궁수궁수", 6, "👨‍👩‍👧궁수...")]
    public void ATargetsNameIsCutAtSixUnitsAHangulSyllableCountingTwoAndAnyOtherCharacterAsSeenOne(string name, int width, string shown) =>
        Assert.Equal(shown, UI_PartyStatusItem.TruncateName(name, width));
}
