/*
 * Fixes the binary layout of a table cell as Extension.WriteByType writes it and ReadByType reads
 * it. Encode and Decode wrap the two calls, and the tests either send a value through both or
 * compare the exact bytes. Cells carry no type mark, so writer and reader must agree on the type
 * and on how many bytes it takes. A value that the layout cannot hold must fail on writing, not
 * come back changed.
 */
using System.Numerics;
using Hearth;

namespace Ostrel.Tests.Data;

public class CellCodecTests
{
    private static byte[] Encode(object? value, Type type)
    {
        // The writer is disposed before the bytes are taken, and ToArray still works on the
        // MemoryStream this closes.
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
            Extension.WriteByType(writer, value, type);
        return stream.ToArray();
    }

    private static object? Decode(byte[] bytes, Type type)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var value = Extension.ReadByType(reader, type);
        // A cell that reads too few or too many bytes would shift the cells after it, so the whole
        // input must be used up.
        Assert.Equal(bytes.Length, reader.BaseStream.Position);
        return value;
    }

    /// <summary>
    /// 4000000000 does not fit a signed int, and 200 does not fit a signed byte. The colour uses
    /// only 0 and 1, since a channel of 0.5 would come back as 127 / 255.
    /// </summary>
    public static TheoryData<object, Type> RoundTrips => new()
    {
        { -7, typeof(int) },
        { 4000000000u, typeof(uint) },
        { (byte)200, typeof(byte) },
        { true, typeof(bool) },
        { 1.5f, typeof(float) },
        { "검과 방패", typeof(string) },
        { new Vector3(1, -2.5f, 3), typeof(Vector3) },
        { new Color(1, 0, 1, 1), typeof(Color) },
        { new[] { 3, -1, 7 }, typeof(int[]) },
        { SampleKind.Bow, typeof(SampleKind) },
        { new DateTime(2026, 3, 1, 9, 30, 0), typeof(DateTime) },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void EveryCellTypeReadsBackWhatWasWritten(object value, Type type) =>
        Assert.Equal(value, Decode(Encode(value, type), type));

    [Fact]
    public void TextsAreCountedUtf16AndEmptyOrAbsentTextsAreTwoZeroBytes()
    {
        Assert.Equal([0, 0], Encode("", typeof(string)));
        Assert.Equal([0, 0], Encode(null, typeof(string)));
        Assert.Equal("", Decode([0, 0], typeof(string)));
        // The count is in bytes, not characters: 4, low byte first. Then come U+AC00 as 00 AC and
        // A as 41 00.
        Assert.Equal([4, 0, 0x00, 0xAC, (byte)'A', 0], Encode("가A", typeof(string)));
    }

    [Fact]
    public void BreakTagsBecomeLineFeedsOnReadingOnly()
    {
        var stored = Encode("첫 줄\n둘째 줄", typeof(string));
        Assert.Contains((byte)'\n', stored);
        Assert.Equal("첫 줄\n둘째 줄", Decode(stored, typeof(string)));
        var tagged = Encode("위<br>아래", typeof(string));
        // The tag is stored as written: two bytes of count and 7 characters of two bytes each make
        // 16.
        Assert.Equal(2 + 2 * "위<br>아래".Length, tagged.Length);
        Assert.Equal("위\n아래", Decode(tagged, typeof(string)));
    }

    [Fact]
    public void ColourChannelsAreTruncatedBytes()
    {
        // 0.5 × 255 = 127.5 is cut to 127.
        Assert.Equal([255, 127, 0, 255], Encode(new Color(1f, 0.5f, 0f, 1f), typeof(Color)));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Decode([255, 0, 0, 255], typeof(Color)));
    }

    [Fact]
    public void OnlyTheByteOneReadsAsTrue()
    {
        // This differs from BinaryReader.ReadBoolean, which takes a byte of 2 as true.
        Assert.Equal(true, Decode([1], typeof(bool)));
        Assert.Equal(false, Decode([2], typeof(bool)));
        Assert.Equal(false, Decode([0], typeof(bool)));
    }

    [Fact]
    public void AnEmptyArrayIsItsCountAlone() => Assert.Equal([0, 0, 0, 0], Encode(Array.Empty<int>(), typeof(int[])));

    [Fact]
    public void AnEmptySoundKeyReadsAsTheEmptyKey()
    {
        Assert.Equal(default(AudioKey), Decode([0, 0], typeof(AudioKey)));
        Assert.Equal("hit_01", ((AudioKey)Decode(Encode(new AudioKey("hit_01"), typeof(AudioKey)), typeof(AudioKey))!).Key);
    }

    [Fact]
    public void ATypeWithoutCellsTakesNoBytes()
    {
        // Writer and reader both pass over such a type, so they stay in step: nothing is written,
        // and reading gives null without moving on.
        Assert.Empty(Encode(new List<int> { 1 }, typeof(List<int>)));
        Assert.Null(Decode([], typeof(List<int>)));
    }

    /// <summary>
    /// The first two colours have a channel outside 0 to 1. The text needs 32768 × 2 = 65536 bytes,
    /// one more than a 16-bit count can state. The last time has a quarter of a second, which the
    /// stored form would lose.
    /// </summary>
    public static TheoryData<object, Type> Unreadable => new()
    {
        { new Color(1.5f, 0, 0, 1), typeof(Color) },
        { new Color(-0.1f, 0, 0, 1), typeof(Color) },
        { new string('가', 32768), typeof(string) },
        { new DateTime(2026, 3, 1, 9, 30, 0).AddMilliseconds(250), typeof(DateTime) },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AValueThatWouldNotReadBackIsRefused(object value, Type type) =>
        Assert.Throws<InvalidDataException>(() => Encode(value, type));

    /// <summary>
    /// The count bytes read as 2,147,483,647 with a single element behind them. Reserving that many
    /// ints would take about 8 GB, so the reader has to run into the end of the data first.
    /// </summary>
    [Fact]
    public void AnArrayCountBeyondTheDataFailsWithoutAllocating() =>
        Assert.Throws<EndOfStreamException>(() => Decode([0xFF, 0xFF, 0xFF, 0x7F, 1, 0, 0, 0], typeof(int[])));
}
