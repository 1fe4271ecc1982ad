/*
 * Fixes how Pack writes and reads primitive values, text and arrays at a moving cursor. Integers
 * are little-endian, and text is either counted UTF-16 or fixed-width ASCII. Failures are logged,
 * not thrown, and the two directions differ: a failed read yields zeros and still moves the
 * cursor, while a failed write leaves it where it was and sets HasWriteFailed.
 */
using QarnLib;

namespace Net.Tests.Serialization;

public class PackTests
{
    public PackTests() => LogCapture.EnsureInstalled();

    /// <summary>
    /// Returns only the bytes up to the cursor, so a value of the wrong width changes the text.
    /// </summary>
    private static string Written(Action<Pack> write, int size = 64)
    {
        var pack = new Pack(new byte[size]);
        write(pack);
        return Hex.Of(pack.Buffer.AsSpan(0, pack.Offset));
    }

    /// <summary>
    /// Null and empty text give the same two zero bytes, so a reader cannot tell them apart. 한 is
    /// U+D55C, written low byte first as 5C D5.
    /// </summary>
    [Theory]
    [InlineData(null, "00 00")]
    [InlineData("", "00 00")]
    [InlineData("AB", "04 00 41 00 42 00")]
    [InlineData("한", "02 00 5C D5")]
    public void TextTravelsAsByteCountAndUtf16(string? text, string bytes) => Assert.Equal(bytes, Written(p => p.Push(text)));

    [Fact]
    public void TextCountIsInBytesNotCharacters()
    {
        // 300 characters take 600 bytes, 0x0258, stored as 58 02; with the two count bytes the
        // cursor stands at 602.
        var pack = new Pack(new byte[1000]);
        pack.Push(new string('x', 300));
        Assert.Equal("58 02", Hex.Of(pack.Buffer.AsSpan(0, 2)));
        Assert.Equal(602, pack.Offset);
    }

    /// <summary>
    /// The cursor moves by the full count even where zeros are dropped: a count of 8 ends at 10
    /// though only AB is returned. A zero between characters is kept.
    /// </summary>
    [Theory]
    [InlineData("08 00 41 00 42 00 00 00 00 00", "AB", 10)]
    [InlineData("06 00 41 00 00 00 42 00", "A\0B", 8)]
    [InlineData("00 00", "", 2)]
    public void TextReadsDropOnlyTrailingZeros(string bytes, string text, int offset)
    {
        var pack = new Pack(Hex.Bytes(bytes));
        pack.Pop(out string read);
        Assert.Equal(text, read);
        Assert.Equal(offset, pack.Offset);
    }

    /// <summary>
    /// Fixed text has no count and need not end in a zero: abcdef in four bytes fills them. A
    /// character outside ASCII becomes a question mark, 3F.
    /// </summary>
    [Theory]
    [InlineData("abc", 5, "61 62 63 00 00")]
    [InlineData("abcdef", 4, "61 62 63 64")]
    [InlineData("é1", 3, "3F 31 00")]
    [InlineData(null, 2, "00 00")]
    public void FixedAsciiIsCutAndPadded(string? text, int maxLen, string bytes) =>
        Assert.Equal(bytes, Written(p => p.PushStringA(text, maxLen)));

    [Fact]
    public void FixedAsciiReadsToTheFirstTrailingZero()
    {
        var pack = new Pack(Hex.Bytes("61 62 00 00 FF"));
        pack.PopStringA(out string text, 4);
        Assert.Equal("ab", text);
        Assert.Equal(4, pack.Offset);
        // FF is not ASCII, so decoding gives a question mark.
        pack.PopStringA(out text, 1);
        Assert.Equal("?", text);
    }

    [Fact]
    public void BoolReadsAnyNonZeroAsTrueAndWritesOne()
    {
        var pack = new Pack(Hex.Bytes("02 00"));
        pack.Pop(out bool first);
        pack.Pop(out bool second);
        Assert.True(first);
        Assert.False(second);
        Assert.Equal("01 00", Written(p => { p.Push(true); p.Push(false); }));
        var arrays = new Pack(Hex.Bytes("00 07"));
        arrays.Pop(out bool[] flags, 2);
        Assert.Equal([false, true], flags);
    }

    [Fact]
    public void ScalarsAreLittleEndian() =>
        Assert.Equal(
            "FF 34 12 CC FF FF FF 01 00 00 00 00 00 00 00 00 00 80 3F 00 00 00 00 00 00 F0 BF",
            Written(p =>
            {
                // The casts choose the overload and with it the width: one byte here, two for the
                // next, and four for the plain -52.
                p.Push((sbyte)-1);
                p.Push((ushort)0x1234);
                p.Push(-52);
                p.Push(1UL);
                p.Push(1f);
                p.Push(-1d);
            }));

    [Fact]
    public void HeaderConstructorsCountBodyOrWhole()
    {
        // With true, the length field holds the body size, 20 or 0x14, and the buffer gets four
        // more bytes for the header. Without it, 6 is the whole size including the header. The
        // cursor starts behind the header.
        var withBody = new Pack(3, 20, true);
        Assert.Equal(24, withBody.Buffer.Length);
        Assert.Equal("14 00 03 00", Hex.Of(withBody.Buffer.AsSpan(0, 4)));
        Assert.Equal(4, withBody.Offset);
        var whole = new Pack(7, 6);
        Assert.Equal("06 00 07 00 00 00", Hex.Of(whole.Buffer));
    }

    [Fact]
    public void ReadingPastTheEndGivesZeroAndStillAdvances()
    {
        var pack = new Pack(Hex.Bytes("01 02"));
        // Two bytes cannot fill an int, so the result is 0 and not a partial value, yet each Pop
        // moves the cursor by 4.
        pack.Pop(out int first);
        pack.Pop(out int second);
        Assert.Equal(0, first);
        Assert.Equal(0, second);
        Assert.Equal(8, pack.Offset);
        Assert.True(LogCapture.HasStart("Pack::Pop(Int32) Exception "));
    }

    [Fact]
    public void ArrayReadPastTheEndIsAllZeroAndTextReadStopsAfterItsCount()
    {
        // The count promises five bytes and only two follow. The text read stops at 2, after its
        // count, whereas the array read moves by its full 24 bytes to 26.
        var pack = new Pack(Hex.Bytes("05 00 01 02"));
        pack.Pop(out string text);
        Assert.Equal("", text);
        Assert.Equal(2, pack.Offset);
        pack.Pop(out long[] longs, 3);
        Assert.Equal(new long[3], longs);
        Assert.Equal(26, pack.Offset);
        Assert.True(LogCapture.HasStart("Pack::PopStringU(str) Exception "));
    }

    [Fact]
    public void FailedWritesLeaveTheCursorAndMarkTheWrite()
    {
        var pack = new Pack(new byte[6]);
        pack.Push(new int[] { 1 }, 2);
        Assert.Equal(0, pack.Offset);
        Assert.True(pack.HasWriteFailed);
        Assert.True(LogCapture.HasStart("Pack::Push(Int32[]) Exception "));
        // Eight bytes do not fit in six, and the cursor stays at 0, so a later write would still
        // start there.
        pack.Push(7L);
        Assert.Equal(0, pack.Offset);
        pack.PushStringA("abc", 7);
        Assert.Equal(0, pack.Offset);
        // The exception to the rule: the two-byte count fits and is written, then the six bytes of
        // text fail, leaving the cursor at 2.
        pack.Push("abc");
        Assert.Equal(2, pack.Offset);
        Assert.True(LogCapture.HasStart("Pack::PushStringA(str) Exception "));
    }
}
