/*
 * Fixes how text from data becomes numbers, vectors, colours, dates and enums, and how some of
 * these are written back. The number and bool parsers do not throw: bad text gives zero, false or
 * a supplied fallback, so callers cannot tell a failure from a real zero unless they pass a
 * fallback. Dates and enums do throw on nonsense. Parsing and writing must not depend on the
 * system locale, which one test proves by switching it.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Share;

namespace Ostrel.Tests.Core;

public class ParsingTests
{
    /// <summary>
    /// Outer spaces and a sign are accepted. Fractions, thousands separators and 2147483648, one
    /// above the int maximum, count as failures.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData(" 42 ", 42)]
    [InlineData("-7", -7)]
    [InlineData("+7", 7)]
    [InlineData("4.2", 0)]
    [InlineData("abc", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("2147483648", 0)]
    [InlineData("1,000", 0)]
    public void ToInt32(string? text, int expected) => Assert.Equal(expected, text.ToInt32());

    [Fact]
    public void ToInt32TakesAFallbackForCallersThatMarkFailureApart()
    {
        Assert.Equal(-1, "x".ToInt32(-1));
        // A parsed 0 is a success, so the fallback stays out.
        Assert.Equal(0, "0".ToInt32(-1));
    }

    /// <summary>
    /// Values out of range fail and do not wrap: -1 gives 0, where a cast would give 255.
    /// </summary>
    [Theory]
    [InlineData("255", 255)]
    [InlineData("256", 0)]
    [InlineData("-1", 0)]
    public void ToByte(string text, byte expected) => Assert.Equal(expected, text.ToByte());

    [Fact]
    public void UnsignedParsersKeepTheirRanges()
    {
        Assert.Equal(4294967295u, "4294967295".ToUInt32());
        Assert.Equal(0u, "-1".ToUInt32());
        Assert.Equal(18446744073709551615ul, "18446744073709551615".ToUInt64());
        Assert.Equal(0ul, "18446744073709551616".ToUInt64());
    }

    /// <summary>
    /// Brackets or a trailing minus make the number negative. Commas must separate groups of three
    /// digits after a leading digit, and may not stand in the exponent.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData(" -2.25 ", -2.25f)]
    [InlineData("(3)", -3f)]
    [InlineData("3-", -3f)]
    [InlineData("1,000.5", 1000.5f)]
    [InlineData("1e3", 1000f)]
    [InlineData("12,345,678", 12345678f)]
    [InlineData("1,5", 0f)]
    [InlineData("1,5000", 0f)]
    [InlineData(",500", 0f)]
    [InlineData("1.000,5", 0f)]
    [InlineData("1,000e1,000", 0f)]
    [InlineData("x", 0f)]
    [InlineData(null, 0f)]
    public void ToFloat(string? text, float expected) => Assert.Equal(expected, text.ToFloat());

    /// <summary>
    /// "1" counts only as the exact text, while the word "true" may have outer spaces and any
    /// casing.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData(" 1", false)]
    [InlineData(" tRuE ", true)]
    [InlineData("False", false)]
    [InlineData("yes", false)]
    [InlineData(null, false)]
    public void ToBool(string? text, bool expected) => Assert.Equal(expected, text.ToBool());

    /// <summary>
    /// Empty pieces are dropped, so "1,,2,3" still has three. A bad piece zeroes its own component,
    /// but too few pieces, or a space before the bracket, zero the whole vector.
    /// </summary>
    [Theory]
    [InlineData("(1, 2, 3)", 1, 2, 3)]
    [InlineData("1,2,3", 1, 2, 3)]
    [InlineData("1,,2,3", 1, 2, 3)]
    [InlineData("1,2", 0, 0, 0)]
    [InlineData("1,x,3", 1, 0, 3)]
    [InlineData(" (1,2,3)", 0, 0, 0)]
    public void ToVector3AndToPos3DSplitAlike(string text, float x, float y, float z)
    {
        Assert.Equal(new Vector3(x, y, z), text.ToVector3());
        Pos3D pos = text.ToPos3D();
        Assert.Equal((x, y, z), (pos.fX, pos.fY, pos.fZ));
    }

    /// <summary>
    /// Here empty pieces count, unlike for vectors: the trailing comma makes a fifth piece, and the
    /// result is all zeros, alpha included.
    /// </summary>
    [Theory]
    [InlineData("1,0,0", 0, 0, 0, 0)]
    [InlineData("1,0,0,1,", 0, 0, 0, 0)]
    [InlineData("1,0.5,0,1", 1, 0.5f, 0, 1)]
    public void ToColorNeedsExactlyFourPieces(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), text.ToColor());

    /// <summary>
    /// Bytes are divided by 255. A missing alpha means opaque, 300 does not fit a byte and becomes
    /// 0, and empty text gives white.
    /// </summary>
    [Theory]
    [InlineData("255,0,0", 1, 0, 0, 1)]
    [InlineData("255,0,0,128", 1, 0, 0, 128 / 255f)]
    [InlineData("300,0,0", 0, 0, 0, 1)]
    [InlineData("", 1, 1, 1, 1)]
    public void ToColor32ReadsBytes(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), text.ToColor32());

    [Fact]
    public void ToInt32ArrayDropsEmptyPiecesAndZeroesBadOnes()
    {
        Assert.Empty("".ToInt32Array());
        Assert.Equal([1, 0, 2], "1,a,2".ToInt32Array());
        Assert.Equal([1, 2], "1,,2,".ToInt32Array());
    }

    [Fact]
    public void ParameterStringsReadBack()
    {
        // 1e-9 would vanish if the text were written with a fixed number of decimals.
        var v = new Vector3(1.5f, -2f, 1e-9f);
        Assert.Equal(v, v.ToParameterString().ToVector3());
        var c = new Color(0.25f, 0.5f, 1f, 0.125f);
        Assert.Equal("0.25,0.5,1,0.125", c.ToParameterString());
        Assert.Equal(c, c.ToParameterString().ToColor());
        Assert.Equal("", new AudioKey(null).ToParameterString());
        Assert.Equal("a#b#c", "a#b#c".ToAudioKey().ToParameterString());
    }

    [Fact]
    public void TheSystemLocaleChangesNothing()
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            foreach (string name in new[] { "de-DE", "fr-FR", "tr-TR", "ko-KR" })
            {
                // German and French write a decimal comma, so a parser or writer that used the
                // current culture would fail here.
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
                Assert.Equal(1.5f, "1.5".ToFloat());
                Assert.Equal(new Vector3(1.5f, 2, 3), "1.5,2,3".ToVector3());
                Assert.Equal("1.5,2,3", new Vector3(1.5f, 2, 3).ToParameterString());
                Assert.True("TRUE".ToBool());
                Assert.Equal(new DateTime(2026, 12, 18, 13, 5, 9), "2026-12-18 13:05:09".ToDateTime());
                // 0.5 times 255 is 127.5, which is cut to 127, hence 7F and not 80.
                Assert.Equal("#FF7F00", UtilCode.ConvertColorToHex(new Color(1, 0.5f, 0)));
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void ToDateTimeOfNothingIsTheEarliestDateAndOfNonsenseThrows()
    {
        Assert.Equal(DateTime.MinValue, ((string?)null).ToDateTime());
        Assert.Throws<FormatException>(() => "not a date".ToDateTime());
    }

    [Flags]
    private enum Bits
    {
        /// <summary>
        /// The values differ from the positions, so reading "4" as B shows that numbers are taken
        /// as values.
        /// </summary>
        A = 2,
        B = 4,
    }

    [Fact]
    public void ToEnumReadsNamesNumbersAndCombinations()
    {
        Assert.Equal(Bits.A, " A ".ToEnum<Bits>());
        Assert.Equal(Bits.B, "4".ToEnum<Bits>());
        Assert.Equal(Bits.A | Bits.B, "A, B".ToEnum<Bits>());
        // Names are case-sensitive here, unlike in GenericValue.
        Assert.Throws<ArgumentException>(() => "a".ToEnum<Bits>());
        // A type that is not an enum gives its default instead of throwing.
        Assert.Equal(0, "A".ToEnum<int>());
    }

    [Fact]
    public void WireRecordsConvertBothWays()
    {
        var pos = new Vector3(1, 2, 3).ToPos3D();
        Assert.Equal(new Vector3(1, 2, 3), pos.ToVector3());
    }
}
