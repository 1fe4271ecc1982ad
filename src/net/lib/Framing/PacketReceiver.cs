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
        var actor = session.Actor;
        int frames = 0;
        while (true)
        {
            switch (PacketParse(session))
            {
                case PacketParseResult.BuildPacket:
                    frames++;
                    var save = session.SaveBuffer;
                    Peek(save.Buffer, Packet.GetHeaderIdPos(), out ushort id);
                    var cipherBefore = session.Cipher;
                    if (actor is null || !actor.PushFrame(session, id, save.Buffer, generation))
                    {
                        PostLoss(session, generation);
                        return;
                    }
                    // The rest of the block came in under the cipher that the passport has just installed.
                    if (cipherBefore is null && session.Cipher is not null)
                        DecryptRest(session);
                    break;
                case PacketParseResult.ReqRecv:
                    var held = session.RecvBuffer;
                    session.NoteReceived(frames, held.Offset > held.Start);
                    if (!session.Recv())
                        PostLoss(session, generation);
                    return;
                default:
                    PostLoss(session, generation);
                    return;
            }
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
            System.Buffer.BlockCopy(recv.Buffer, recv.Start, save.Buffer, 0, length);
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
