namespace QarnLib;

/// <summary>A stream cipher of one connection: separate keys and cursors for the two directions.</summary>
public interface IEncryption
{
    IEncryption CreateNewEncryption();

    void MakeKeyPassport(out byte cipher, out byte[] data);

    /// <summary>Takes the send key from bytes 0 to 15 and the receive key from bytes 16 to 31; the cursors stay.</summary>
    void SetPassport(byte[] data);

    void Encrypt(byte[] buffer, int startPos, int bufferLen);

    void Decrypt(byte[] buffer, int startPos, int bufferLen);
}
