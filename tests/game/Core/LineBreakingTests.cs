/*
 * Tests how rich text is split into lines narrower than a limit, with colour spans closed at a
 * break and reopened on the next line. The tests pass their own measuring function, which makes
 * widths simple character counts. Visible strips the tags from the joined lines to show that no
 * character was lost or doubled. A randomised test adds broken tags and tiny limits to show that
 * the splitting ends.
 */
using System.Text.RegularExpressions;
using CsCheck;

namespace Ostrel.Tests.Core;

public partial class LineBreakingTests
{
    // One unit per visible character, as a rich-text box measures: complete tags take no width, while a tag still
    // being typed shows as text.
    private static float Measure(string text) => CompleteTag().Replace(text, "").Length;

    /// <summary>
    /// The class excludes both brackets, so a match cannot run across a second "&lt;". An unclosed
    /// "&lt;b" is not matched and measures 2.
    /// </summary>
    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex CompleteTag();

    private static string Visible(IEnumerable<string> lines) => CompleteTag().Replace(string.Concat(lines), "");

    [Fact]
    public void AFittingTextIsOneLine()
    {
        Assert.Equal(["<color=#FF0000>[길드]</color> 안녕"], UtilCode.BreakLines(Measure, 20, "<color=#FF0000>[길드]</color> 안녕"));
    }

    [Fact]
    public void PlainTextBreaksBeforeTheCharacterThatReachesTheLimit()
    {
        // A line must stay below the limit and not just within it: at 5, the fifth character
        // already starts a new line.
        Assert.Equal(["abcd", "efgh", "ij"], UtilCode.BreakLines(Measure, 5, "abcdefghij"));
    }

    [Fact]
    public void ABreakInsideAColourSpanClosesItAndReopensItOnTheNextLine()
    {
        const string open = "<color=#FFAA00>";
        List<string> lines = UtilCode.BreakLines(Measure, 6, "ab " + open + "[월드채널]</color> 안녕하세요 모두");
        // "ab " and "[월" make 5 visible characters; one more would reach 6.
        Assert.Equal("ab " + open + "[월</color>", lines[0]);
        Assert.StartsWith(open, lines[1]);
        Assert.Equal("ab [월드채널] 안녕하세요 모두", Visible(lines));
        // A lone character is let through, since it cannot be broken further.
        Assert.All(lines, line => Assert.True(Measure(line) < 6 || line.Length == 1));
    }

    [Fact]
    public void ALongColouredLineKeepsItsColourOnEveryLine()
    {
        const string open = "<color=#00FF00>";
        List<string> lines = UtilCode.BreakLines(Measure, 4, open + "가나다라마바사아자</color>");
        Assert.All(lines, line => Assert.StartsWith(open, line));
        Assert.All(lines, line => Assert.EndsWith("</color>", line));
        Assert.Equal("가나다라마바사아자", Visible(lines));
    }

    [Fact]
    public void ACharacterWiderThanTheLineStillAdvances()
    {
        static float Wide(string text) => text.Length * 10;
        // At 10 units a character is wider than the limit of 5, yet one must be taken per line or
        // the loop would not end.
        Assert.Equal(["가", "나"], UtilCode.BreakLines(Wide, 5, "가나"));
    }

    [Fact]
    public void ASpanWiderThanTheLineAtTheStartStillAdvances()
    {
        static float Wide(string text) => CompleteTag().Replace(text, "").Length * 10;
        List<string> lines = UtilCode.BreakLines(Wide, 5, "<color=red>가나</color>다");
        Assert.Equal("가나다", Visible(lines));
        Assert.Equal(["<color=red>가</color>", "<color=red>나</color>", "다"], lines);
    }

    [Fact]
    public void AnyTextEndsInNonEmptyLines()
    {
        // Holds whole tags as well as loose brackets, so the random texts contain unclosed,
        // unopened and crossed tags.
        string[] alphabet = ["a", "가", "<color=red>", "</color>", "<b>", "<", ">", "=", "/", " "];
        var pieces = Gen.Int[0, alphabet.Length - 1].Select(i => alphabet[i]);
        var texts = pieces.Array[0, 24].Select(parts => string.Concat(parts));
        Gen.Select(texts, Gen.Int[0, 6]).Sample((text, limit) =>
        {
            // Runs as a task with a time limit, so an endless loop shows up as a failure with its
            // input instead of hanging the run.
            var run = Task.Run(() => UtilCode.BreakLines(Measure, limit, text));
            Assert.True(run.Wait(TimeSpan.FromSeconds(5)), $"breaking '{text}' at {limit} did not end");
            Assert.All(run.Result, line => Assert.NotEmpty(line));
        }, iter: 2000, threads: 1);
    }

    [Fact]
    public void AMeasureThatIgnoresTagsLogsTheFirstWarning()
    {
        using var log = new LogCapture();
        // This measure counts tag characters too, 25 for the whole text. It runs on the thread
        // that created the log, since LogCapture ignores other threads.
        List<string> lines = UtilCode.BreakLines(text => text.Length, 22, "<color=x>ab</color>cdefgh");
        Assert.Equal("<color=x>ab</color", lines[0]);
        Assert.Equal(["GetPreferredwidthNameSub Error 1. result(<color=x>ab</color) resultTmp(<color=x>ab</color>)"], log.Warnings);
    }
}
