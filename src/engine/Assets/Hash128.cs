using System.Globalization;
using System.Security.Cryptography;

namespace Hearth.Assets;

/// <summary>A 128-bit content hash of an archive, four 32-bit words compared as a whole.</summary>
public readonly record struct Hash128(uint Word0, uint Word1, uint Word2, uint Word3)
{
    /// <summary>The all-zero hash, recorded to force a new download.</summary>
    public static Hash128 Zero => default;

    public bool IsZero => (Word0 | Word1 | Word2 | Word3) == 0;

    /// <summary>The hash of a run of bytes (an MD5 digest read as four little-endian words).</summary>
    public static Hash128 Compute(ReadOnlySpan<byte> data)
    {
        Span<byte> digest = stackalloc byte[16];
        MD5.HashData(data, digest);
        return FromBytes(digest);
    }

    public static Hash128 FromBytes(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length != 16)
            throw new ArgumentException("A 128-bit hash takes exactly 16 bytes.", nameof(bytes));
        return new Hash128(
            BitConverter.ToUInt32(bytes[..4]), BitConverter.ToUInt32(bytes[4..8]),
            BitConverter.ToUInt32(bytes[8..12]), BitConverter.ToUInt32(bytes[12..16]));
    }

    public void WriteTo(Span<byte> destination)
    {
        BitConverter.TryWriteBytes(destination[..4], Word0);
        BitConverter.TryWriteBytes(destination[4..8], Word1);
        BitConverter.TryWriteBytes(destination[8..12], Word2);
        BitConverter.TryWriteBytes(destination[12..16], Word3);
    }

    /// <summary>32 hexadecimal digits, the words in order, each most significant digit first.</summary>
    public override string ToString() => $"{Word0:x8}{Word1:x8}{Word2:x8}{Word3:x8}";

    public static Hash128 Parse(string text) =>
        TryParse(text, out var hash) ? hash : throw new FormatException($"'{text}' is not a 32-digit hexadecimal hash.");

    public static bool TryParse(ReadOnlySpan<char> text, out Hash128 hash)
    {
        hash = default;
        text = text.Trim();
        if (text.Length != 32)
            return false;
        Span<uint> words = stackalloc uint[4];
        for (var i = 0; i < 4; i++)
        {
            if (!uint.TryParse(text.Slice(i * 8, 8), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out words[i]))
                return false;
        }
        hash = new Hash128(words[0], words[1], words[2], words[3]);
        return true;
    }
}
