/*
 * Checks how chat text becomes balloon rows: the trie finds the longest keyword at a position,
 * SplitChatToken cuts the text at the keywords, and CreateLines spreads the pieces over rows 260
 * wide. Measure gives a character a width of 10, so the expected breaks can be counted by hand.
 */
namespace Ostrel.Tests.Social;

/// <summary>Finding emoticon keywords in chat text and wrapping the pieces into rows of the balloon's width.</summary>
public sealed class EmoticonLayoutTests
{
    private static EmoticonKeywordFilterNode Trie(params string[] keywords)
    {
        var root = new EmoticonKeywordFilterNode();
        foreach (var keyword in keywords)
            root.Insert(keyword, 0);
        return root;
    }

    /// <summary>
    /// The result is the index of the keyword's last character, or -1. In (미소 the longer keyword
    /// lacks its closing bracket, so the search falls back to (미 and gives 1.
    /// </summary>
    [Theory]
    [InlineData("(미", 0, 1)]
    [InlineData("(미소)", 0, 3)]
    [InlineData("(미소", 0, 1)]
    [InlineData("x(미", 0, -1)]
    [InlineData("x(미", 1, 2)]
    [InlineData("(", 0, -1)]
    [InlineData("", 0, -1)]
    [InlineData("(미", 5, -1)]
    public void TheLongestKeywordAtAPositionWins(string text, int start, int end) =>
        Assert.Equal(end, Trie("(미", "(미소)").Search(text, start));

    [Theory]
    [InlineData("(미소하", new[] { "(미", "소하" })]
    [InlineData("(미소)!", new[] { "(미소)", "!" })]
    [InlineData("안녕하세요", new[] { "안녕하세요" })]
    [InlineData("(미소)(미(미소)", new[] { "(미소)", "(미", "(미소)" })]
    [InlineData("가(미나", new[] { "가", "(미", "나" })]
    [InlineData("", new string[0])]
    public void TextSplitsIntoPlainPiecesAndKeywords(string text, string[] pieces) =>
        Assert.Equal(pieces, ChatTextBox.SplitChatToken(text, Trie("(미", "(미소)")));

    // Every character measures 10, so a row holds 26 characters of a piece; an emoticon keyword measures its text.
    private static float Measure(string piece) => piece.Length * 10f;

    private static List<string[]> Rows(IEnumerable<string> pieces, params string[] emoticons) =>
        ChatTextBox.CreateLines(new LinkedList<string>(pieces), Measure, emoticons).Select(l => l.m_lineTokens.ToArray()).ToList();

    [Fact]
    public void ALongPieceIsCutSoEachRowIsFilledAsFarAsWholeCharactersAllow()
    {
        var rows = Rows([new string('가', 60)]);
        Assert.Equal([26, 26, 8], rows.Select(r => r.Single().Length));
    }

    [Fact]
    public void AnEmoticonThatWouldCrossTheLimitMovesWholeToTheNextRow()
    {
        // The 23 characters take 230 and the keyword 30, which reaches 260 exactly; that is
        // already enough to send the keyword on.
        var rows = Rows([new string('가', 23), ":D:", "나"], ":D:");
        Assert.Equal([[new string('가', 23)], [":D:", "나"]], rows);
    }

    [Fact]
    public void AKeywordWiderThanARowStandsAloneInsteadOfLoopingForEver()
    {
        string huge = new('큰', 30);
        // At 300 the keyword fits no row, and it is not cut as plain text would be.
        var rows = Rows(["가", huge, "나"], huge);
        Assert.Equal([["가"], [huge], ["나"]], rows);
    }

    [Fact]
    public void APieceThatExactlyFillsTheRoomLeavesItsLastCharacterForTheNextRow()
    {
        // The room left is 50 and the second piece is 50 wide. A piece has to be narrower than the
        // room to go in whole, so this one is cut, and a cut leaves at least one character over:
        // four stay and one moves on.
        var rows = Rows([new string('가', 21), new string('나', 5)]);
        Assert.Equal([[new string('가', 21), "나나나나"], ["나"]], rows);
        Assert.Equal(260 - 240, new ChatTextBox.Line { m_curWidth = 240 }.ExtraWidth);
    }

    [Fact]
    public void APrefixByWidthIsTheLongestProperPrefixThatFits()
    {
        Assert.Equal("가나", ChatTextBox.GetSubStringByWidth("가나다라", 25, Measure));
        Assert.Equal("", ChatTextBox.GetSubStringByWidth("가나다라", 5, Measure));
        // All four characters would fit in 100, but a proper prefix must leave the last one out.
        Assert.Equal("가나다", ChatTextBox.GetSubStringByWidth("가나다라", 100, Measure));
    }
}
