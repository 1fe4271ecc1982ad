namespace QarnLib;

/// <summary>
/// Passport kind 2: each key byte changes after use by the sum of the byte before and after the transformation and
/// the key byte itself. Both ends see that same sum, whichever of the two bytes they start from, so their keys stay
/// equal for as long as both transform the same bytes in the same order.
/// </summary>
public sealed class NewXorEncryption : XorKeys, IEncryption
{
    protected override EncryptionType Kind => EncryptionType.NoSimple_XOR;

    public IEncryption CreateNewEncryption() => new NewXorEncryption();

    protected override void Transform(Span<byte> bytes, byte[] key, ref int cursor)
    {
        int c = cursor;
        for (int i = 0; i < bytes.Length; i++)
        {
            byte a = bytes[i];
            byte k = key[c];
            byte o = (byte)(a ^ k);
            bytes[i] = o;
            key[c] = (byte)(k ^ (byte)(a + o + k));
            c = (c + 1) & (KEY_LEN - 1);
        }
        cursor = c;
    }
}
