/*
 * XORs bytes with an unchanging key, so encrypting and decrypting are one operation; the saved
 * cursor lets calls split the stream anywhere.
 */
namespace QarnLib;

/// <summary>Passport kind 1: a fixed key repeated every 16 bytes.</summary>
public sealed class XorEncryption : XorKeys, IEncryption
{
    protected override EncryptionType Kind => EncryptionType.Simple_XOR;

    public IEncryption CreateNewEncryption() => new XorEncryption();

    protected override void Transform(Span<byte> bytes, byte[] key, ref int cursor)
    {
        int c = cursor;
        for (int i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= key[c];
            // The mask wraps 15 to 0.
            c = (c + 1) & (KEY_LEN - 1);
        }
        cursor = c;
    }
}
