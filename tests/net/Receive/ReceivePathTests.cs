/*
 * Runs the receive path over a socket, with RawPeer as the far end writing chosen bytes and
 * ClientUnderTest as the near end. Bytes are received and cut into frames on an I/O thread, while
 * messages and notices reach the actor only when the test pumps it. PumpUntil therefore serves as
 * the wait for most results, and the actor's Seen list gives the order of messages and notices.
 * The cases cover split and joined frames, ciphers, bad lengths and closing.
 */
using QarnLib;

namespace Net.Tests.Receive;

public class ReceivePathTests
{
    public ReceivePathTests() => LogCapture.EnsureInstalled();

    /// <summary>
    /// A SequencePacket frame is 12 bytes: a four-byte header and two four-byte numbers. The slice
    /// positions in the tests below rest on that size.
    /// </summary>
    private static byte[] Frames(RawPeer peer, params int[] numbers) =>
        numbers.SelectMany(n => peer.Frame(new SequencePacket { Sender = 1, Number = n })).ToArray();

    /// <summary>
    /// Queries the actor's messages again on each call, so a PumpUntil condition sees what has
    /// arrived since.
    /// </summary>
    private static IEnumerable<int> Numbers(ClientUnderTest client) => client.Actor.Messages<SequencePacket>().Select(p => p.Number);

    [Fact]
    public void TwoAndAHalfFramesDispatchTwoAndKeepTheHalfForTheNextReceive()
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        var bytes = Frames(peer, 1, 2, 3);
        // 30 bytes are two frames of 12 and the first 6 bytes of the third.
        peer.Write(bytes[..30]);
        // The second frame can reach the main thread before the I/O thread has moved the half frame to the start.
        client.Actor.PumpUntil(() => Numbers(client).Count() == 2 && client.Session.RecvBuffer.Offset == 6);
        // The half frame must have moved from position 24 to the start of the buffer, where the
        // next receive appends the other 6 bytes.
        Assert.Equal(bytes[24..30], client.Session.RecvBuffer.Buffer[..6]);
        peer.Write(bytes[30..]);
        client.Actor.PumpUntil(() => Numbers(client).Count() == 3);
        Assert.Equal([1, 2, 3], Numbers(client));
    }

    [Fact]
    public void APingIsAnsweredWhileTheMainThreadIsBlocked()
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        // An empty frame with id 0 is the ping, and the answer carries id 1. Nothing in this test
        // pumps the actor, so the reply cannot depend on main-thread dispatch.
        peer.Write(Hex.Bytes("04 00 00 00"));
        Assert.Equal("04 00 01 00", Hex.Of(peer.Read(4)));
    }

    [Theory]
    [InlineData(typeof(XorEncryption))]
    [InlineData(typeof(NewXorEncryption))]
    public void BothCiphersCarryTheStreamSplitAtEveryByte(Type kind)
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        // The passport goes first and its success notice is awaited before the sample frames are
        // built and sent. Single-byte writes put a possible receive boundary at every position,
        // inside headers as well as bodies.
        peer.WriteByteByByte(peer.Passport((IEncryption)Activator.CreateInstance(kind)!));
        client.Actor.PumpUntil(() => client.Actor.Notices.Contains("connect PassportSuccess reconnecting=False"));
        var sample = new AllTypesPacket { text = "성벽 위의 궁수", i64 = -9, longs = [4, 5], pairs = [new() { Key = 3, Name = "활" }] };
        var frames = peer.Frame(sample).Concat(Frames(peer, 7, 8)).ToArray();
        peer.WriteByteByByte(frames);
        client.Actor.PumpUntil(() => Numbers(client).Count() == 2);
        var read = Assert.Single(client.Actor.Messages<AllTypesPacket>());
        Assert.Equal(sample.text, read.text);
        Assert.Equal(sample.pairs, read.pairs);
        Assert.Equal([7, 8], Numbers(client));

        Assert.True(client.Session.Send(new SequencePacket { Sender = 4, Number = 44 }));
        // The plain frame: length 12, id 0x9C42, Sender 4 and Number 44, which is 2C.
        Assert.Equal("0C 00 42 9C 04 00 00 00 2C 00 00 00", Hex.Of(peer.Read(12)));
    }

    [Fact]
    public void FramesThatArriveEncipheredInThePassportsOwnBlockAreDeciphered()
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        // The passport is made before the frames that follow it. Sending them in one block means
        // the cipher must take effect between two frames of the same receive, not at the next one.
        var passport = peer.Passport(new NewXorEncryption());
        peer.Write(passport.Concat(Frames(peer, 10, 11)).ToArray());
        client.Actor.PumpUntil(() => Numbers(client).Count() == 2);
        Assert.Equal([10, 11], Numbers(client));
        Assert.Equal("connect PassportSuccess reconnecting=False", client.Actor.Notices.Last());
    }

    [Fact]
    public void AShortPassportEndsTheConnectionInsteadOfInstallingKeys()
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        // The header truthfully says 16 bytes, but a whole passport frame is 37. The sequence
        // frame behind it must not be dispatched either.
        peer.Write(Hex.Bytes("10 00 09 00 02 AA AA AA AA AA AA AA AA AA AA AA").Concat(Frames(peer, 1)).ToArray());
        client.Actor.PumpUntil(() => client.Actor.Notices.Contains("disconnect"));
        Assert.Null(client.Session.Cipher);
        Assert.Empty(Numbers(client));
        Assert.DoesNotContain("connect PassportSuccess reconnecting=False", client.Actor.Notices);
        Assert.True(peer.SeesEnd());
    }

    [Fact]
    public void TheLongestFrameIsAccepted()
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        // 0xFFFE is the largest length accepted; 0xFFFF is among the refused ones below. The rest
        // of the frame is zeros, which read as empty text and vectors.
        var frame = new byte[0xFFFE];
        Hex.Bytes("FE FF 41 9C").CopyTo(frame, 0);
        peer.Write(frame);
        client.Actor.PumpUntil(() => client.Actor.Messages<AllTypesPacket>().Any());
        Assert.Equal(0xFFFE, client.Actor.Messages<AllTypesPacket>().Single().Length);
    }

    /// <summary>
    /// The length includes the four-byte header, so 0, 1 and 3 are too small to be real, and 0xFFFF
    /// is refused at the top end.
    /// </summary>
    [Theory]
    [InlineData("00 00 00 00")]
    [InlineData("FF FF 41 9C")]
    [InlineData("01 00 41 9C")]
    [InlineData("03 00 41 9C")]
    public void AForbiddenLengthDropsTheConnectionAfterTheFramesBeforeIt(string header)
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        peer.Write(Frames(peer, 1).Concat(Hex.Bytes(header)).Concat(Frames(peer, 2)).ToArray());
        client.Actor.PumpUntil(() => client.Actor.Notices.Contains("disconnect"));
        Assert.Equal([1], Numbers(client));
        // The good frame stands second to last in Seen, so it was dispatched before the entry that
        // follows it.
        Assert.IsType<SequencePacket>(client.Actor.Seen[^2]);
        Assert.False(client.Session.IsConnect());
    }

    [Fact]
    public void OneToThreeBytesWaitForTheRestOfTheHeader()
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        var frame = Frames(peer, 5);
        peer.Write(frame[..3]);
        // The I/O thread fills the buffer, so the test waits for the three bytes; otherwise the
        // empty check below could pass before they arrived.
        Assert.True(SpinWait.SpinUntil(() => client.Session.RecvBuffer.Offset == 3, TimeSpan.FromSeconds(10)));
        client.Actor.Update();
        Assert.Empty(Numbers(client));
        peer.Write(frame[3..]);
        client.Actor.PumpUntil(() => Numbers(client).Any());
    }

    [Fact]
    public void AnUnknownIdInABlockLeavesTheFramesAfterIt()
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        // The middle frame has a valid length of 6 and the unregistered id 0x3039. Its length lets
        // the receiver step over it to frame 2.
        peer.Write(Frames(peer, 1).Concat(Hex.Bytes("06 00 39 30 AB CD")).Concat(Frames(peer, 2)).ToArray());
        client.Actor.PumpUntil(() => Numbers(client).Count() == 2);
        Assert.True(client.Session.IsConnect());
    }

    [Fact]
    public void ThePeerClosingIsReportedAfterWhatItSentBefore()
    {
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        peer.Write(Frames(peer, 1, 2));
        // Closes only the sending direction, after the data already written, so the client
        // receives both frames and then the end of the stream.
        peer.Socket.Shutdown(System.Net.Sockets.SocketShutdown.Send);
        client.Actor.PumpUntil(() => client.Actor.Notices.Contains("disconnect"));
        Assert.Equal([1, 2], Numbers(client));
        Assert.Equal("disconnect", client.Actor.Seen[^1]);
    }
}
