/*
 * Checks the two XOR stream ciphers against bytes worked out by hand, and the way a Session picks
 * between their keys. A 32-byte passport gives a cipher its send key and then its receive key;
 * Encrypt uses the first and Decrypt the second. Both ciphers carry state from call to call, so
 * the order and total length of earlier calls decide the next output, and a test needs fresh
 * instances to start at the first key byte. Encrypting zero bytes shows the key stream itself,
 * which many of the expected values rely on.
 */
using QarnLib;

namespace Net.Tests.Cipher;

public class CipherTests
{
    // Send key 10 11 .. 1F, receive key 20 21 .. 2F.
    private static readonly byte[] s_data = Enumerable.Range(0x10, 32).Select(i => (byte)i).ToArray();

    private static T Keyed<T>() where T : IEncryption, new()
    {
        var cipher = new T();
        cipher.SetPassport(s_data);
        return cipher;
    }

    [Fact]
    public void XorRepeatsItsKeyEverySixteenBytesAcrossCalls()
    {
        var cipher = Keyed<XorEncryption>();
        var block = new byte[20];
        cipher.Encrypt(block, 0, 20);
        Assert.Equal("10 11 12 13 14 15 16 17 18 19 1A 1B 1C 1D 1E 1F 10 11 12 13", Hex.Of(block));
        // Twenty bytes have gone before, so the key goes on at 20 mod 16 = 4: 00 ^ 14 = 14 and FF
        // ^ 15 = EA.
        var next = new byte[] { 0, 0xFF };
        cipher.Encrypt(next, 0, 2);
        Assert.Equal("14 EA", Hex.Of(next));
        // Decrypt keeps a position of its own: after 22 bytes sent it still begins at the first
        // receive key byte, 20.
        var received = new byte[1];
        cipher.Decrypt(received, 0, 1);
        Assert.Equal("20", Hex.Of(received));
    }

    [Fact]
    public void NewXorChangesEachKeyByteByTheSumOfBothBytesAndTheKey()
    {
        // 01 ^ 10 = 11, and key byte 0 becomes 10 ^ (01 + 11 + 10) = 32; 02 ^ 11 = 13, key byte 1 becomes 11 ^ 26 = 37.
        var cipher = Keyed<NewXorEncryption>();
        // Two bytes longer than the key, so the zeros at places 16 and 17 come out as the changed
        // key bytes 32 and 37.
        var block = Hex.Bytes("01 02 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00");
        cipher.Encrypt(block, 0, block.Length);
        Assert.Equal("11 13 12 13 14 15 16 17 18 19 1A 1B 1C 1D 1E 1F 32 37", Hex.Of(block));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void NothingIsTransformedWithoutALength(int length)
    {
        foreach (var cipher in new IEncryption[] { Keyed<XorEncryption>(), Keyed<NewXorEncryption>() })
        {
            var block = new byte[] { 5, 5 };
            // Must leave both the data and the key position alone: the one byte encrypted next
            // still meets key byte 0, 05 ^ 10 = 15.
            cipher.Encrypt(block, 0, length);
            cipher.Encrypt(block, 1, 1);
            Assert.Equal("05 15", Hex.Of(block));
        }
    }

    [Fact]
    public void NewXorStaysInStepWhateverPiecesEitherSideCutsTheStreamInto()
    {
        var random = new Random(7);
        var plain = new byte[300];
        random.NextBytes(plain);
        // The receiver's pieces run from 1 to 37 bytes, below, at and above the key length of 16,
        // against the sender's fixed 11.
        for (int cut = 1; cut <= 37; cut += 3)
        {
            // A new pair for each cut, because every byte changes the keys and a used pair would
            // not start from the passport.
            var sender = new NewXorEncryption();
            sender.MakeKeyPassport(out _, out var keys);
            var receiver = new NewXorEncryption();
            receiver.SetPassport(keys);
            var wire = (byte[])plain.Clone();
            for (int at = 0; at < wire.Length; at += 11)
                sender.Encrypt(wire, at, Math.Min(11, wire.Length - at));
            Assert.NotEqual(plain, wire);
            // The receiver calls Encrypt too, since Decrypt would take the other key. The same
            // operation undoes itself because the key changes by the sum of plain and coded byte,
            // which is equal on both sides.
            for (int at = 0; at < wire.Length; at += cut)
                receiver.Encrypt(wire, at, Math.Min(cut, wire.Length - at));
            Assert.Equal(plain, wire);
        }
    }

    [Fact]
    public void APassportCarriesBothKeysInOrder()
    {
        var first = new XorEncryption();
        first.MakeKeyPassport(out byte kind, out var data);
        Assert.Equal(1, kind);
        Assert.Equal(32, data.Length);
        var second = new XorEncryption();
        second.SetPassport(data);
        var a = new byte[32];
        var b = new byte[32];
        // Over zeros, 16 bytes of Encrypt give the send key and 16 of Decrypt the receive key, so
        // each array must equal the whole passport.
        first.Encrypt(a, 0, 16);
        first.Decrypt(a, 16, 16);
        second.Encrypt(b, 0, 16);
        second.Decrypt(b, 16, 16);
        Assert.Equal(data, a);
        Assert.Equal(data, b);
        new NewXorEncryption().MakeKeyPassport(out kind, out _);
        Assert.Equal(2, kind);
    }

    [Fact]
    public void TheConnectingSideSendsWithTheReceiveKeyAndReadsWithTheSendKey()
    {
        // Both sessions hold the same passport, and the connection type alone decides which key is
        // used for sending. The Connector swaps them, so its outgoing 20 matches what the other
        // side reads with.
        var client = new Session { Cipher = Keyed<XorEncryption>(), SessionConnType = SessionConnType.Connector };
        var server = new Session { Cipher = Keyed<XorEncryption>(), SessionConnType = SessionConnType.Connection };
        var outgoing = new byte[1];
        var incoming = new byte[1];
        client.Encrypt(outgoing, 0, 1);
        client.Decrypt(incoming, 0, 1);
        Assert.Equal("20", Hex.Of(outgoing));
        Assert.Equal("10", Hex.Of(incoming));
        var serverOut = new byte[1];
        server.Encrypt(serverOut, 0, 1);
        Assert.Equal("10", Hex.Of(serverOut));
        // A session without a cipher passes bytes through, so the 20 left from the client stays as
        // it was.
        var plain = new Session();
        plain.Encrypt(outgoing, 0, 1);
        Assert.Equal("20", Hex.Of(outgoing));
    }
}
