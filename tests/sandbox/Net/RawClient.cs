using System.Net;
using System.Net.Sockets;
using QarnLib;

namespace Ostrel.Sandbox.Tests.Net;

/// <summary>A client end as plain bytes: it reads the passport and from then on deciphers and enciphers like a client.</summary>
public sealed class RawClient : IDisposable
{
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private readonly Session _keys = new() { SessionConnType = SessionConnType.Connector };

    /// <param name="from">The loopback address to connect from; 127.0.0.1 when unset.</param>
    public RawClient(int port, IPAddress? from = null)
    {
        if (from is not null)
            _socket.Bind(new IPEndPoint(from, 0));
        _socket.Connect(IPAddress.Loopback, port);
        _socket.ReceiveTimeout = 5000;
    }

    public byte[] Passport { get; private set; } = [];

    public int Available => _socket.Available;

    public byte[] ReadPassport()
    {
        Passport = ReadExactly(37);
        var cipher = Passport[4] == 1 ? (IEncryption)new XorEncryption() : new NewXorEncryption();
        cipher.SetPassport(Passport[5..]);
        _keys.Cipher = cipher;
        return Passport;
    }

    /// <summary>Reads one frame and deciphers it.</summary>
    public byte[] ReadFrame()
    {
        var header = ReadExactly(4, decipher: true);
        int length = header[0] | header[1] << 8;
        return [.. header, .. ReadExactly(length - 4, decipher: true)];
    }

    public void Write(Packet packet)
    {
        var buffer = new byte[PacketBuffer.BUFFER_SIZE];
        int length = 0;
        PacketMaker.Serialize(packet, ref buffer, ref length);
        _keys.Encrypt(buffer, 0, length);
        _socket.Send(buffer, length, SocketFlags.None);
    }

    /// <summary>Sends only the first <paramref name="count"/> bytes of the message's frame, enciphered.</summary>
    public void WritePart(Packet packet, int count)
    {
        var buffer = new byte[PacketBuffer.BUFFER_SIZE];
        int length = 0;
        PacketMaker.Serialize(packet, ref buffer, ref length);
        _keys.Encrypt(buffer, 0, count);
        _socket.Send(buffer, count, SocketFlags.None);
    }

    /// <summary>True when the server ends the connection before sending anything more.</summary>
    public bool EndsWithoutAWord()
    {
        try
        {
            return _socket.Receive(new byte[64]) == 0;
        }
        catch (SocketException e)
        {
            return e.SocketErrorCode == SocketError.ConnectionReset;
        }
    }

    /// <summary>The frames, deciphered and in hex, that the server sends before it ends the connection.</summary>
    public List<string> FramesUntilEnd()
    {
        var frames = new List<string>();
        try
        {
            while (_socket.Receive(new byte[4], SocketFlags.Peek) > 0)
                frames.Add(Convert.ToHexString(ReadFrame()));
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
        {
        }
        return frames;
    }

    private byte[] ReadExactly(int count, bool decipher = false)
    {
        var bytes = new byte[count];
        int read = 0;
        while (read < count)
        {
            int n = _socket.Receive(bytes, read, count - read, SocketFlags.None);
            if (n == 0)
                throw new IOException($"the server closed after {read} of {count} bytes");
            read += n;
        }
        if (decipher)
            _keys.Decrypt(bytes, 0, count);
        return bytes;
    }

    public void Dispose() => _socket.Dispose();
}
