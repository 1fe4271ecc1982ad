using System.Security.Cryptography;
using System.Text.Json;

namespace Ostrel.DataTypes;

/// <summary>
/// The key and vector that every table file is enciphered with. They are a setting, read from table-cipher.json beside
/// the program, so that they never sit in the code; a deployment changes the key by shipping another file there, and the
/// content build that must match it reads the same file.
/// </summary>
public sealed class TableCipher
{
    public const string SettingFileName = "table-cipher.json";

    private static TableCipher? s_current;

    public TableCipher(byte[] key, byte[] iv)
    {
        if (key.Length != 32 || iv.Length != 16)
            throw new ArgumentException("a table key has 32 bytes and its vector 16");
        Key = key;
        IV = iv;
    }

    public byte[] Key { get; }

    public byte[] IV { get; }

    /// <summary>The setting in force; read once, on first use.</summary>
    public static TableCipher Current
    {
        get => s_current ??= Load(SettingPath());
        set => s_current = value;
    }

    public static string SettingPath() => Path.Combine(AppContext.BaseDirectory, SettingFileName);

    public static TableCipher Load(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        var root = document.RootElement;
        return new TableCipher(Convert.FromHexString(root.GetProperty("key").GetString() ?? ""),
            Convert.FromHexString(root.GetProperty("iv").GetString() ?? ""));
    }

    /// <summary>Zero-pads to whole blocks and enciphers; nothing records the padding.</summary>
    public byte[] Encrypt(ReadOnlySpan<byte> plain)
    {
        var padded = new byte[(plain.Length + 15) / 16 * 16];
        plain.CopyTo(padded);
        using var aes = Create();
        return aes.EncryptCbc(padded, IV, PaddingMode.None);
    }

    /// <summary>Deciphers whole blocks; the zero padding stays, and readers ignore it.</summary>
    public byte[] Decrypt(ReadOnlySpan<byte> stored)
    {
        if (stored.Length % 16 != 0)
            throw new InvalidDataException($"the length {stored.Length} is no whole number of cipher blocks");
        using var aes = Create();
        return aes.DecryptCbc(stored, IV, PaddingMode.None);
    }

    private Aes Create()
    {
        var aes = Aes.Create();
        aes.Key = Key;
        return aes;
    }
}
