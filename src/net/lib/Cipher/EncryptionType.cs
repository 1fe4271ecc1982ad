namespace QarnLib;

/// <summary>The cipher kinds a passport can name.</summary>
public enum EncryptionType : byte
{
    Invalid = 0,
    Simple_XOR = 1,
    NoSimple_XOR = 2,
}
