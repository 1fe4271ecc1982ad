using System.Security.Cryptography;

namespace QarnLib;

/// <summary>The key state both stream ciphers share: two 16-byte keys, each with its own cursor.</summary>
public abstract class XorKeys
{
    public const int KEY_LEN = 16;

    protected readonly byte[] _sendKey = new byte[KEY_LEN];
    protected readonly byte[] _recvKey = new byte[KEY_LEN];
    protected int _sendKeyCursor;
    protected int _recvKeyCursor;

    /// <summary>Fresh keys come from the system's secure generator, so no one can work them out from the time.</summary>
    protected XorKeys()
    {
        RandomNumberGenerator.Fill(_sendKey);
        RandomNumberGenerator.Fill(_recvKey);
    }

    protected abstract EncryptionType Kind { get; }

    public void MakeKeyPassport(out byte cipher, out byte[] data)
    {
        cipher = (byte)Kind;
        data = new byte[KEY_LEN * 2];
        _sendKey.CopyTo(data, 0);
        _recvKey.CopyTo(data, KEY_LEN);
    }

    public void SetPassport(byte[] data)
    {
        Array.Copy(data, 0, _sendKey, 0, KEY_LEN);
        Array.Copy(data, KEY_LEN, _recvKey, 0, KEY_LEN);
    }

    public void Encrypt(byte[] buffer, int startPos, int bufferLen) => Transform(buffer, startPos, bufferLen, _sendKey, ref _sendKeyCursor);

    public void Decrypt(byte[] buffer, int startPos, int bufferLen) => Transform(buffer, startPos, bufferLen, _recvKey, ref _recvKeyCursor);

    private void Transform(byte[] buffer, int startPos, int bufferLen, byte[] key, ref int cursor)
    {
        if (bufferLen < 1)
            return;
        Transform(buffer.AsSpan(startPos, bufferLen), key, ref cursor);
    }

    protected abstract void Transform(Span<byte> bytes, byte[] key, ref int cursor);
}
