using System.Net;
using System.Net.Sockets;
using QarnLib;

namespace Net.Tests;

/// <summary>
/// The far end of a client connection as plain bytes: a loopback listener whose one accepted socket the test writes
/// to and reads from exactly, enciphering with the keys it sent in its passport.
/// </summary>
public sealed class RawPeer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private Socket? _socket;

    public RawPeer() => _listener.Start();

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public IEncryption? Cipher { get; private set; }

    public Socket Socket => _socket ??= AcceptWithin();

    private Socket AcceptWithin()
    {
        var accept = _listener.AcceptSocketAsync();
        if (!accept.Wait(TimeSpan.FromSeconds(10)))
            throw new TimeoutException("no client connected");
        accept.Result.NoDelay = true;
        return accept.Result;
    }

    public void Accept() => _ = Socket;

    /// <summary>Takes the client's next connection in place of the current one, which stays open until disposed.</summary>
    public Socket AcceptNext()
    {
        var previous = _socket;
        _socket = AcceptWithin();
        Cipher = null;
        return previous!;
    }

    public void Write(byte[] bytes) => Socket.Send(bytes);

    /// <summary>Writes one byte at a time, pausing so that each byte tends to arrive in a receive of its own.</summary>
    public void WriteByteByByte(byte[] bytes)
    {
        foreach (var b in bytes)
        {
            Socket.Send([b]);
            Thread.Sleep(1);
        }
    }

    /// <summary>The passport frame of a fresh cipher of the kind, which from then on enciphers this side's bytes.</summary>
    public byte[] Passport(IEncryption cipher)
    {
        Cipher = cipher;
        var passport = new SN_Passport();
        cipher.MakeKeyPassport(out passport.cipher, out passport.data);
        return Frame(passport, encipher: false);
    }

    public byte[] Frame(Packet packet, bool encipher = true)
    {
        var buffer = new byte[PacketBuffer.BUFFER_SIZE];
        int length = 0;
        PacketMaker.Serialize(packet, ref buffer, ref length);
        var frame = buffer[..length];
        if (encipher)
            Cipher?.Encrypt(frame, 0, frame.Length);
        return frame;
    }

    /// <summary>Reads exactly <paramref name="count"/> bytes, deciphered when a passport was sent.</summary>
    public byte[] Read(int count, int seconds = 10)
    {
        var bytes = new byte[count];
        Socket.ReceiveTimeout = seconds * 1000;
        int read = 0;
        while (read < count)
        {
            int n = Socket.Receive(bytes, read, count - read, SocketFlags.None);
            if (n == 0)
                throw new IOException($"the client closed after {read} of {count} bytes");
            read += n;
        }
        Cipher?.Decrypt(bytes, 0, count);
        return bytes;
    }

    /// <summary>True when the client ends the connection within the time.</summary>
    public bool SeesEnd(int seconds = 10)
    {
        Socket.ReceiveTimeout = seconds * 1000;
        try
        {
            return Socket.Receive(new byte[256]) == 0;
        }
        catch (SocketException e)
        {
            return e.SocketErrorCode is SocketError.ConnectionReset or SocketError.ConnectionAborted;
        }
    }

    public void Dispose()
    {
        _socket?.Dispose();
        _listener.Stop();
    }
}
