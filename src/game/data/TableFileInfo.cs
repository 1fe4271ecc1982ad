/*
 * Carries one table file's entry to and from a binary list. Create and Write mirror each other
 * field by field, with no tags or markers in the stream, so a change of order or width in one must
 * be made in the other.
 */
using System.Security.Cryptography;
using Ostrel;

namespace Ostrel.DataTypes;

/// <summary>One table file of a published version: name, folder, versions and the MD5 of its enciphered bytes.</summary>
public class TableFileInfo
{
    public string FileName { get; set; } = "";

    public string SubDirectory { get; set; } = "";

    public int Version_Major { get; set; }

    public int Version_Minor { get; set; }

    public byte[] Hash { get; set; } = [];

    public static TableFileInfo Create(BinaryReader reader)
    {
        // Initializers run in written order, so reordering these lines changes which bytes each
        // field gets.
        var info = new TableFileInfo
        {
            FileName = Extension.ReadByteString(reader),
            SubDirectory = Extension.ReadByteString(reader),
            Version_Major = reader.ReadInt32(),
            Version_Minor = reader.ReadInt32(),
        };
        var length = reader.ReadInt32();
        // ReadBytes returns a short array at the end of the stream instead of throwing, so a
        // length of 16 with 10 bytes left is refused here; zero passes and gives an empty digest.
        if (length < 0 || length > Extension.Remaining(reader))
            throw new EndOfStreamException($"a digest of {length} bytes runs past the end of the list");
        info.Hash = reader.ReadBytes(length);
        return info;
    }

    public static void Write(BinaryWriter writer, TableFileInfo instance)
    {
        Extension.WriteByteString(writer, instance.FileName);
        Extension.WriteByteString(writer, instance.SubDirectory);
        writer.Write(instance.Version_Major);
        writer.Write(instance.Version_Minor);
        writer.Write(instance.Hash.Length);
        writer.Write(instance.Hash);
    }

    public static byte[] GetMD5Hash(byte[] bytes) => MD5.HashData(bytes);

    /// <summary>
    /// The digest is copied into a new array, so changing its bytes in the clone leaves this
    /// instance untouched.
    /// </summary>
    public TableFileInfo Clone() => new()
    {
        FileName = FileName,
        SubDirectory = SubDirectory,
        Version_Major = Version_Major,
        Version_Minor = Version_Minor,
        Hash = [.. Hash],
    };

    /// <summary>
    /// The separator is a backslash on every platform: folder "a" and file "b" give "a\b".
    /// </summary>
    public override string ToString() =>
        string.IsNullOrEmpty(SubDirectory) ? FileName : string.Format("{0}\\{1}", SubDirectory, FileName);
}
