/*
 * Exercises PacketStorage without an actor: its busy flag, then its message queue. TryEnter takes
 * the flag, and Leave or Reset frees it. Push appends, Peek reads the head, Pop removes it and
 * PopAll takes the whole queue, with null or an empty result when nothing waits.
 */
using QarnLib;

namespace Net.Tests.Dispatch;

public class PacketStorageTests
{
    [Fact]
    public void TheBusyFlagIsTakenOnceUntilLeftOrReset()
    {
        var storage = new PacketStorage();
        Assert.True(storage.TryEnter());
        Assert.False(storage.TryEnter());
        storage.Leave();
        Assert.True(storage.TryEnter());
        storage.Reset();
        Assert.True(storage.TryEnter());
    }

    [Fact]
    public void TheQueueIsFirstInFirstOutAndEmptiesWhole()
    {
        var storage = new PacketStorage();
        Assert.Null(storage.Pop());
        Assert.Null(storage.Peek());
        Assert.Empty(storage.PopAll());
        var session = new Session();
        for (ushort i = 0; i < 3; i++)
            storage.Push(new PacketValue(session, new Packet(i)));
        Assert.Equal(0, storage.Peek()!.Packet.Id);
        Assert.Equal(0, storage.Pop()!.Packet.Id);
        Assert.Equal([1, 2], storage.PopAll().Select(v => (int)v.Packet.Id));
        storage.Push(new PacketValue(session, new Packet(9)));
        Assert.True(storage.HasAny);
    }

    [Fact]
    public void ManyProducersLoseNothing()
    {
        var storage = new PacketStorage();
        var session = new Session();
        var taken = new List<PacketValue>();
        var producers = Enumerable.Range(0, 8).Select(t => Task.Run(() =>
        {
            // Eight tasks push 5000 messages each, so 40000 must come out while PopAll runs
            // against the pushes.
            for (int i = 0; i < 5000; i++)
                storage.Push(new PacketValue(session, new Packet((ushort)t)));
        })).ToArray();
        while (!producers.All(p => p.IsCompleted))
            taken.AddRange(storage.PopAll());
        // A producer can push after the loop's last PopAll and finish before the check, so one
        // more drain is needed.
        taken.AddRange(storage.PopAll());
        Assert.Equal(40000, taken.Count);
    }
}
