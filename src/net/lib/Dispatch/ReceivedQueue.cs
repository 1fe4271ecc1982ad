using System.Runtime.InteropServices;

namespace QarnLib;

/// <summary>A received message waiting for the pump, and the session it came from.</summary>
internal struct Received
{
    public Received(Session session, Packet packet, int bytes)
    {
        Session = session;
        Packet = packet;
        Bytes = bytes;
    }

    public Session Session;

    public Packet Packet;

    /// <summary>The frame the receiving program was running when the message was queued (<see cref="INetHost.Frame"/>); none between frames.</summary>
    public int? Arrived;

    /// <summary>What the message counts against its session's receive bound; 0 for what this program posted itself.</summary>
    public int Bytes;
}

/// <summary>
/// The received messages of an actor, in the order they were queued. The receiving threads add to it under a spin
/// lock; the pump takes what it handles into a list of its own, by exchanging the lists when it takes every message.
/// The entries are kept by value, so a message waiting costs no object beside the message itself.
/// </summary>
internal sealed class ReceivedQueue
{
    private QueueLock _lock;
    private List<Received> _waiting = new(100);

    public void Push(in Received entry)
    {
        _lock.Enter();
        try
        {
            _waiting.Add(entry);
        }
        finally
        {
            _lock.Exit();
        }
    }

    /// <summary>Adds every entry of <paramref name="entries"/> in their order, under one hold of the lock.</summary>
    public void PushAll(List<Received> entries)
    {
        _lock.Enter();
        try
        {
            _waiting.AddRange(CollectionsMarshal.AsSpan(entries));
        }
        finally
        {
            _lock.Exit();
        }
    }

    /// <summary>True when at least one entry is waiting; read under the lock.</summary>
    public bool HasAny
    {
        get
        {
            _lock.Enter();
            try
            {
                return _waiting.Count > 0;
            }
            finally
            {
                _lock.Exit();
            }
        }
    }

    /// <summary>
    /// Moves the entries at the head of the queue that arrived before <paramref name="frame"/>, or that name no frame
    /// of arrival, in order into <paramref name="taken"/>, which must be empty; with no frame, every entry. The rest
    /// stay queued. The list handed in may become the queue's own, and the one handed back the queue's former.
    /// </summary>
    public void Take(int? frame, ref List<Received> taken)
    {
        _lock.Enter();
        try
        {
            var waiting = CollectionsMarshal.AsSpan(_waiting);
            int count = 0;
            if (frame is not { } before)
                count = waiting.Length;
            else
            {
                while (count < waiting.Length && (waiting[count].Arrived is not { } arrived || arrived < before))
                    count++;
            }
            if (count == waiting.Length)
            {
                (_waiting, taken) = (taken, _waiting);
                return;
            }
            taken.AddRange(waiting[..count]);
            _waiting.RemoveRange(0, count);
        }
        finally
        {
            _lock.Exit();
        }
    }
}
