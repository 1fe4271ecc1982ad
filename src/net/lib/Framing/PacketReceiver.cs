using System.Buffers.Binary;
using System.Net.Sockets;

namespace QarnLib;

/// <summary>
/// Cuts a session's incoming byte stream into frames on the I/O thread that completed the receive, and hands each
/// frame to the session's actor. One receive per session is outstanding, so frames are handled in arrival order.
/// Shared by the successive sessions of one connection.
/// </summary>
public class PacketReceiver
{
    public virtual void CallbackRecv(SocketAsyncEventArgs ar)
    {
        if (ar is not SessionArgs { Session: var session, Generation: var generation } || session.IsRetired)
            return;
        // A receive of an earlier socket that ends after the session took a new one speaks for nothing. What it posts
        // carries its own socket's generation, not the session's: a reconnection may complete on another thread
        // between this check and the post, and a loss stamped with the new generation would close the new socket.
        if (generation != session.Generation)
            return;
        if (!session.IsConnect())
        {
            PostLoss(session, generation);
            return;
        }
        var sockError = SocketError.Success;
        try
        {
            int transferred = session.EndRecv(ar, out sockError);
            if (transferred == 0 || sockError != SocketError.Success)
            {
                PostLoss(session, generation);
                return;
            }
            session.Actor?.OnRecv(session, transferred);
            var recv = session.RecvBuffer;
            session.Decrypt(recv.Buffer, recv.Offset, transferred);
            recv.Offset += transferred;
            ParseAll(session, generation);
            session.CountReceived(transferred);
        }
        catch (Exception e)
        {
            session.Actor?.Host.Log($"PacketReceiver::CallbackRecv() SocketError.{sockError} Exception.{e}");
            PostLoss(session, generation);
        }
    }

    private void ParseAll(Session session, int generation)
    {
        if (HandFrames(session, generation, out int frames) != PacketParseResult.ReqRecv)
        {
            PostLoss(session, generation);
            return;
        }
        var held = session.RecvBuffer;
        session.NoteReceived(frames, held.Offset > held.Start);
        if (!session.Recv())
            PostLoss(session, generation);
    }

    /// <summary>
    /// Cuts every whole frame that the session's receive buffer holds and hands them to its actor, whose queue takes
    /// their messages together once the block is cut. <see cref="PacketParseResult.ReqRecv"/> when the rest waits for
    /// more bytes; anything else when the connection must be dropped.
    /// </summary>
    public PacketParseResult HandFrames(Session session) => HandFrames(session, session.Generation, out _);

    private PacketParseResult HandFrames(Session session, int generation, out int frames)
    {
        var actor = session.Actor;
        var block = session.ReceivedBlock;
        frames = 0;
        try
        {
            while (true)
            {
                var result = PacketParse(session);
                if (result != PacketParseResult.BuildPacket)
                    return actor is null || actor.QueueBlock(session, block) ? result : PacketParseResult.Disconnect;
                frames++;
                var save = session.SaveBuffer;
                Peek(save.Buffer, Packet.GetHeaderIdPos(), out ushort id);
                var cipherBefore = session.Cipher;
                if (actor is null || !actor.TakeFrame(session, id, save.Buffer, generation, block))
                    return PacketParseResult.Disconnect;
                // The rest of the block came in under the cipher that the passport has just installed.
                if (cipherBefore is null && session.Cipher is not null)
                    DecryptRest(session);
            }
        }
        finally
        {
            // The frames cut before a refused or failed one still reach the pump, ahead of the loss.
            if (block.Count > 0)
                actor?.QueueBlock(session, block);
        }
    }

    private static void DecryptRest(Session session)
    {
        var recv = session.RecvBuffer;
        session.Decrypt(recv.Buffer, recv.Start, recv.Offset - recv.Start);
    }

    private static void PostLoss(Session session, int generation)
    {
        session.Actor?.PushOnDisconnect(session, generation);
        session.CountEnded(generation);
    }

    /// <summary>
    /// Cuts one frame into the save buffer. A declared length shorter than the header, like 0 and 0xFFFF, drops the
    /// connection: such a frame has no id of its own.
    /// </summary>
    public PacketParseResult PacketParse(Session session)
    {
        try
        {
            if (!session.IsConnect())
                return PacketParseResult.Disconnect;
            var recv = session.RecvBuffer;
            int held = recv.Offset - recv.Start;
            if (held <= 3)
                return WaitForMore(recv);
            Peek(recv.Buffer, recv.Start, out ushort length);
            if (length < Packet.GetHeaderSize() || length == 0xFFFF)
                return PacketParseResult.Disconnect;
            if (held < length)
                return WaitForMore(recv);
            var save = session.SaveBuffer;
            recv.Buffer.AsSpan(recv.Start, length).CopyTo(save.Buffer);
            save.Offset = length;
            recv.Start += length;
            if (recv.Start == recv.Offset)
                recv.Reset();
            return PacketParseResult.BuildPacket;
        }
        catch (Exception e)
        {
            NLogger.Debug($"PacketReceiver::PacketParse() Exception.{e}");
            return PacketParseResult.Disconnect;
        }
    }

    private static PacketParseResult WaitForMore(PacketBuffer recv)
    {
        recv.Compact();
        return PacketParseResult.ReqRecv;
    }

    /// <summary>Reads a little-endian uint16 without consuming anything; 0 when the buffer ends first.</summary>
    public void Peek(byte[] buffer, int readOffset, out ushort val)
    {
        if (readOffset >= 0 && readOffset + 2 <= buffer.Length)
        {
            val = BinaryPrimitives.ReadUInt16LittleEndian(buffer.AsSpan(readOffset, 2));
            return;
        }
        val = 0;
        NLogger.Error($"PacketReceiver::Pop() Exception.System.IndexOutOfRangeException: 2 bytes at {readOffset} of {buffer.Length}");
    }
}
