/*
 * Checks whole messages through PacketMaker and the SerializerWriter and SerializerReader beneath
 * it. One sample with a field of each wire type is compared with hand-worked bytes, and the same
 * bytes are read back. The remaining tests cover input that must not be trusted at its word, such
 * as short frames and impossible vector counts, and messages that must be refused whole instead of
 * being sent cut off.
 */
using QarnLib;

namespace Net.Tests.Serialization;

public class SerializerTests
{
    public SerializerTests() => LogCapture.EnsureInstalled();

    private static AllTypesPacket Sample() => new()
    {
        b = true, i8 = -2, u8 = 200, c = 'Z', i16 = -300, u16 = 60000, i32 = -70000, u32 = 4000000000,
        i64 = -5000000000, u64 = ulong.MaxValue, f32 = 1.5f, f64 = -2.25, raw = [7, -7], ascii = "id", text = "무기",
        ints = [3], longs = [1, -1], pairs = [new() { Key = 9, Name = "a" }],
    };

    /// <summary>
    /// Starts with the length 0x65, 101 bytes with header, and the id 0x9C41. The short pair and
    /// the four-byte ASCII field carry no count, text has a two-byte count in bytes, and vectors
    /// have a four-byte count of elements.
    /// </summary>
    private const string SampleBytes =
        "65 00 41 9C " + "01 FE C8 5A 00 D4 FE 60 EA 90 EE FE FF 00 28 6B EE " + "00 0E FA D5 FE FF FF FF "
        + "FF FF FF FF FF FF FF FF 00 00 C0 3F 00 00 00 00 00 00 02 C0 " + "07 00 F9 FF 69 64 00 00 "
        + "04 00 34 BB 30 AE 01 00 00 00 03 00 00 00 02 00 00 00 01 00 00 00 00 00 00 00 FF FF FF FF FF FF FF FF "
        + "01 00 00 00 09 00 02 00 61 00";

    private static byte[] Frame(Packet packet)
    {
        var buffer = new byte[PacketBuffer.BUFFER_SIZE];
        int length = 0;
        Assert.True(PacketMaker.Serialize(packet, ref buffer, ref length));
        return buffer[..length];
    }

    [Fact]
    public void EveryWireTypeHasItsHandWorkedBytes() => Assert.Equal(SampleBytes, Hex.Of(Frame(Sample())));

    [Fact]
    public void TheSameBodyReadsBackWhatItWrote()
    {
        var read = PacketMaker.Deserialize<AllTypesPacket>(Hex.Bytes(SampleBytes));
        var expected = Sample();
        // Reading fills Length from the header, while a freshly made sample has none, so it is set
        // here before comparing.
        expected.Length = 101;
        Assert.Equivalent(expected, read);
        Assert.Equal(101, read.Length);
        Assert.Equal(AllTypesPacket.ID, read.Id);
    }

    [Fact]
    public void VectorsAreCountThenElements()
    {
        var buffer = new byte[64];
        var writer = new SerializerWriter(buffer);
        // The vectors are locals because SerializeVector takes its argument by ref. An empty one
        // still writes four zero bytes.
        int[] none = [];
        long[] longs = [1, -1];
        Assert.Equal(0, writer.SerializeVector(ref none));
        Assert.Equal(2, writer.SerializeVector(ref longs));
        Assert.Equal(
            "00 00 00 00 02 00 00 00 01 00 00 00 00 00 00 00 FF FF FF FF FF FF FF FF",
            Hex.Of(buffer.AsSpan(0, writer.GetOffset())));
    }

    [Fact]
    public void AShortFrameReadsZerosNotTheBytesOfAnEarlierFrame()
    {
        var buffer = new byte[PacketBuffer.BUFFER_SIZE];
        // The full sample stays in the buffer behind the five-byte frame. If reading ran past the
        // length in the header, i8 would come out as -2 and the text would reappear.
        Hex.Bytes(SampleBytes).CopyTo(buffer, 0);
        // A frame of header and one byte now stands where the earlier frame stood.
        Hex.Bytes("05 00 41 9C 01").CopyTo(buffer, 0);
        var read = PacketMaker.Deserialize<AllTypesPacket>(buffer);
        Assert.True(read.b);
        Assert.Equal(0, read.i8);
        Assert.Equal(0L, read.i64);
        Assert.Equal("", read.text);
        Assert.Empty(read.pairs);
        Assert.Equal(new short[2], read.raw);
    }

    // The count of the int32 vector stands at byte 59 of an empty sample's 71-byte frame.
    [Theory]
    [InlineData("FF FF FF FF")]
    [InlineData("00 00 00 40")]
    [InlineData("03 00 00 00 01 00 00 00")]
    public void VectorCountsThatCannotFitAreRefused(string countAndMore)
    {
        // Cuts the frame just before the count and puts the bad one there. One byte is enough to
        // correct the length, since the result is 63 or 67 bytes. The counts are -1, then
        // 0x40000000, whose size at four bytes per element is 2^32 and wraps to 0 in 32 bits, then
        // 3 with room for one element.
        var frame = Frame(new AllTypesPacket())[..59].Concat(Hex.Bytes(countAndMore)).ToArray();
        frame[0] = (byte)frame.Length;
        var read = PacketMaker.Deserialize<AllTypesPacket>(frame);
        Assert.Empty(read.ints);
        // The vectors after the refused one come back empty too.
        Assert.Empty(read.longs);
        Assert.Empty(read.pairs);
        Assert.True(LogCapture.HasStart("SerializerReader::SerializeVector() Exception count "));
    }

    [Fact]
    public void AnOversizedMessageIsRefusedAndLoggedNotSentShort()
    {
        var packet = Sample();
        // 64,000 bytes of text still fit its two-byte count; the 8,000 bytes of ints take the
        // frame beyond what the 16-bit length can state.
        packet.text = new string('x', 32000);
        packet.ints = new int[2000];
        var buffer = new byte[PacketBuffer.BUFFER_SIZE];
        int length = 99;
        Assert.False(PacketMaker.Serialize(packet, ref buffer, ref length));
        Assert.Equal(0, length);
        Assert.True(LogCapture.HasStart($"PacketMaker::Serialize() Packet {AllTypesPacket.ID} refused"));
    }

    [Fact]
    public void AMissingVectorFailsTheWholeMessage()
    {
        var packet = Sample();
        // A null vector is an error, unlike null text, which Pack writes as empty.
        packet.ints = null!;
        var buffer = new byte[PacketBuffer.BUFFER_SIZE];
        int length = 0;
        Assert.False(PacketMaker.Serialize(packet, ref buffer, ref length));
    }

    [Fact]
    public void FramesOfTheLibrarysOwnMessages()
    {
        // The preset Length of 77 is ignored on writing: the header states the 4 bytes actually
        // written.
        Assert.Equal("04 00 0A 00", Hex.Of(Frame(new Qarn_CloseNetwork { Length = 77 })));
        Assert.Equal("04 00 00 00", Hex.Of(Frame(new PacketPing())));
        Assert.Equal("04 00 01 00", Hex.Of(Frame(new PacketPong())));
        Assert.Equal("04 00 02 00", Hex.Of(Frame(new PacketPongAck())));
        Assert.Equal("08 00 08 00 01 00 00 00", Hex.Of(Frame(new PacketOnConnectResult { eResult = 1 })));
        // 33 bytes of body and the four-byte header.
        Assert.Equal(37, Frame(new SN_Passport()).Length);
    }
}
