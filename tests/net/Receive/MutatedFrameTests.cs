/*
 * Fuzzes the receive path with damaged frames and checks time, allocation and survival of the
 * session. Valid frames are serialized once as seeds; each sample copies one, overwrites some
 * bytes, cuts or extends the tail and passes it to Feed. Feed loads the receive buffer, parses and
 * queues frames, then dispatches them, all on the test's own thread. One session serves the whole
 * run, so state a sample leaves behind has to be cleared before the next.
 */
using System.Diagnostics;
using CsCheck;
using QarnLib;

namespace Net.Tests.Receive;

public class MutatedFrameTests
{
    private static readonly byte[][] s_seeds = MakeSeeds();

    private static byte[] Frame(Packet packet)
    {
        var buffer = new byte[PacketBuffer.BUFFER_SIZE];
        int length = 0;
        PacketMaker.Serialize(packet, ref buffer, ref length);
        return buffer[..length];
    }

    /// <summary>
    /// The last seed joins two frames, so damage to the first length also shifts where the second
    /// is looked for.
    /// </summary>
    private static byte[][] MakeSeeds()
    {
        var sample = new AllTypesPacket { text = "정찰병", ascii = "ab", ints = [1, 2, 3], longs = [9], pairs = [new() { Key = 1, Name = "x" }, new() { Key = 2, Name = "yz" }] };
        var passport = new SN_Passport { cipher = 2 };
        return
        [
            Frame(sample),
            Frame(new SequencePacket { Sender = 3, Number = 4 }),
            Frame(passport),
            Frame(new PacketPongAck()),
            Frame(new PacketOnConnectResult { eResult = 2 }),
            [.. Frame(new SequencePacket()), .. Frame(sample)],
        ];
    }

    [Fact]
    public void MutatedFramesCauseNoCrashHangOrLargeAllocation()
    {
        LogCapture.EnsureInstalled();
        using var peer = new RawPeer();
        using var client = new ClientUnderTest(peer);
        var actor = client.Actor;
        var session = client.Session;
        // A close cut from the noise would end the connection the samples are cut on.
        actor.RegisterPacketReceiver<Qarn_CloseNetwork>(10, (_, pkt) => { });
        var receiver = session.PackReceiver!;
        long largest = 0;
        // Bounds are inclusive. There are six values because at most six positions are drawn, and
        // values[i] is read for each position.
        var gen = Gen.Select(Gen.Int[0, s_seeds.Length - 1], Gen.Int[0, 200].Array[1, 6], Gen.Byte.Array[6], Gen.Int[-8, 8]);
        gen.Sample((seed, positions, values, grow) =>
        {
            // ToList copies the seed, so the shared array stays intact for later samples.
            var bytes = s_seeds[seed].ToList();
            for (int i = 0; i < positions.Length; i++)
                bytes[positions[i] % bytes.Count] = values[i];
            // The clamps cover cuts longer than the sample: cutting 8 from a 4-byte frame removes
            // from index 0 and takes 4 bytes, leaving an empty input.
            if (grow < 0)
                bytes.RemoveRange(Math.Max(0, bytes.Count + grow), Math.Min(-grow, bytes.Count));
            else
                bytes.AddRange(values.Take(grow));
            var clock = Stopwatch.StartNew();
            // The counter covers the current thread only, which works because Feed parses and
            // dispatches on it and Sample is limited to one thread.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Feed(session, receiver, actor, bytes);
            largest = Math.Max(largest, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(clock.ElapsedMilliseconds < 1000, "one sample took a second");
            // A passport sample can leave a cipher on the session, which would then alter how the
            // next sample is read.
            session.Cipher = null;
        }, iter: 100_000, threads: 1);
        Assert.True(largest < 1 << 20, $"one sample allocated {largest} bytes");
        Assert.True(session.IsConnect());
    }

    /// <summary>
    /// Imitates a receive without the socket: the buffer's Offset says how many bytes have arrived.
    /// </summary>
    private static void Feed(Session session, PacketReceiver receiver, SessionActor actor, List<byte> bytes)
    {
        var recv = session.RecvBuffer;
        recv.Reset();
        bytes.CopyTo(recv.Buffer);
        recv.Offset = bytes.Count;
        // The cap of 64 frames bounds the loop even if parsing kept reporting a frame without
        // using up input.
        for (int frames = 0; frames < 64 && receiver.PacketParse(session) == PacketParseResult.BuildPacket; frames++)
        {
            // The id stands at byte 2, behind the two-byte length.
            receiver.Peek(session.SaveBuffer.Buffer, 2, out ushort id);
            if (!actor.PushFrame(session, id, session.SaveBuffer.Buffer))
                break;
        }
        // Drops an unfinished tail first, then Update dispatches the queued frames inside the
        // measured span.
        recv.Reset();
        actor.Update();
    }
}
