/*
 * Checks that a message written once into a frame behaves as the message itself would. Packets go
 * through WrittenPacket.Of and PacketMaker.Serialize, and the bytes are compared, read back or
 * refused for lack of room; the private helper supplies the reference frame.
 */
using QarnLib;
using Share;

namespace Net.Tests.Serialization;

public sealed class WrittenPacketTests
{
    /// <summary>
    /// Asserts success and cuts the buffer to the written length, so that comparisons ignore the
    /// unused tail.
    /// </summary>
    private static byte[] Frame(Packet packet, int room = PacketMaker.MAX_FRAME_LENGTH)
    {
        var buffer = new byte[room];
        int length = 0;
        Assert.True(PacketMaker.Serialize(packet, ref buffer, ref length));
        return buffer[..length];
    }

    [Fact]
    public void AWrittenMessageIsTheFrameOfTheMessageItselfAndReadsBackAsIt()
    {
        var move = new SC_CharacterMove { charNo = 77, stPos = new Pos3D { fX = 1.5f, fY = -2, fZ = 3 }, stPosTarget = new Pos3D { fX = 4 } };
        var written = Assert.IsType<WrittenPacket>(WrittenPacket.Of(move));
        Assert.Same(move, written.Message);
        Assert.Equal(move.Id, written.Id);
        Assert.Equal(Frame(move), written.Frame.ToArray());
        Assert.Equal(Frame(move), Frame(written));
        // Wrapping a wrapped message returns the same object, so a frame is never nested in a
        // frame.
        Assert.Same(written, WrittenPacket.Of(written));
        var back = PacketMaker.Deserialize<SC_CharacterMove>(Frame(written));
        Assert.Equal((77L, 1.5f, 4f), (back.charNo, back.stPos.fX, back.stPosTarget.fX));
    }

    [Fact]
    public void AMessageThatCannotBeWrittenStaysItselfAndAFrameLongerThanTheBufferIsRefused()
    {
        LogCapture.EnsureInstalled();
        // The declared length of 6 exceeds the 4 bytes present, and Of hands the message back
        // unwrapped.
        var broken = new CS_RelayAll { dataLen = 6, data = [4, 0, 7, 0] };
        Assert.Same(broken, WrittenPacket.Of(broken));

        var written = WrittenPacket.Of(new SequencePacket { Sender = 1, Number = 2 });
        var small = new byte[4];
        // Starts at -1 so that the 0 asserted below must come from the refused call.
        int length = -1;
        Assert.False(PacketMaker.Serialize(written, ref small, ref length));
        Assert.Equal(0, length);
        Assert.True(LogCapture.Has($"PacketMaker::Serialize() Packet {SequencePacket.ID} refused: its frame of 12 bytes does not fit a buffer of 4"));
    }
}
