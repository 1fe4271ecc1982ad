/*
 * Pins down the byte layout of a relay record and what the receiver does with one cut short. The
 * first test builds a record and compares its raw bytes. The second hands incomplete records to
 * the receiver while a capturing sink stands in for the shared log, so a line logged at either
 * level fails it, and then installs a client log again.
 */
using QarnLib;

namespace Ostrel.Tests.Net;

// The library's log front is shared: tests that install a sink run apart from those that open connections.
[Collection(nameof(EngineTest))]
public class RelayTests
{
    private sealed class CapturingLog : ILog
    {
        public List<string> Lines { get; } = [];

        public void Init()
        {
        }

        public void Debug(string str) => Lines.Add(str);

        public void Error(string str) => Lines.Add(str);
    }

    [Fact]
    public void ARecordIsItsBodySizeThenItsTypeThenTheBody()
    {
        var pack = CustomPacket.NewRecord(CustomPacket.PacketType.CharacterReturn);
        pack.Push(1L);
        pack.Push((int)ReturnController.ReturnState.Done);
        // Four header bytes, eight for the long and four for the int give 16. The size field holds
        // only the 12 body bytes, low byte first.
        Assert.Equal(16, pack.Offset);
        Assert.Equal(
            new byte[] { 0x0C, 0x00, 0x0B, 0x00, 0x01, 0, 0, 0, 0, 0, 0, 0, 0x03, 0, 0, 0 },
            pack.Buffer[..pack.Offset]);
    }

    [Theory]
    [InlineData(CustomPacket.PacketType.PlayerActionToActor, 43)]
    [InlineData(CustomPacket.PacketType.MonsterIdleMove, 20)]
    [InlineData(CustomPacket.PacketType.ActorAddBuff, 4)]
    [InlineData(CustomPacket.PacketType.CharacterReturn, 0)]
    public void ATruncatedRecordIsDroppedBeforeAnyFieldIsRead(CustomPacket.PacketType type, int bodyBytes)
    {
        var log = new CapturingLog();
        NLogger.Init(log);
        try
        {
            var full = CustomPacket.NewRecord(type);
            CustomPacket.Recv_PN_RelayAll(new Pack(full.Buffer, CustomPacket.HEADER_SIZE + bodyBytes));
            // Two bytes do not even fill the header, so its type cannot be read.
            CustomPacket.Recv_PN_RelayAll(new Pack([0x0C, 0x00]));
            Assert.Empty(log.Lines);
        }
        finally
        {
            NLogger.Init(new ClientNetworkLog());
        }
    }
}
