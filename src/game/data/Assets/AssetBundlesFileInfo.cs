using System.Text;

namespace Ostrel;

/// <summary>
/// The size list "_file_info.byte" that the asset server publishes beside the archives: archive name to size in
/// bytes. Little-endian: an int32 count, then per archive a 7-bit-length-prefixed UTF-8 name and an int64 size.
/// </summary>
public class AssetBundlesFileInfo
{
    private readonly Dictionary<string, long> m_Table = [];

    public IReadOnlyDictionary<string, long> Entries => m_Table;

    /// <summary>Replaces the list with the parsed bytes; a malformed, truncated or repeating list, or a size below zero, raises an error.</summary>
    public void Load(byte[] data)
    {
        m_Table.Clear();
        try
        {
            using var reader = new BinaryReader(new MemoryStream(data, writable: false), Encoding.UTF8);
            var count = reader.ReadInt32();
            if (count < 0)
                throw new InvalidDataException($"the size list announces {count} entries");
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                var size = reader.ReadInt64();
                if (size < 0)
                    throw new InvalidDataException($"the size list gives '{name}' {size} bytes");
                if (!m_Table.TryAdd(name, size))
                    throw new InvalidDataException($"the size list names '{name}' twice");
            }
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or DecoderFallbackException)
        {
            m_Table.Clear();
            throw new InvalidDataException("the size list " + AssetBundles.Utility.ASSET_BUNDLE_FILE_INFO_FILE + " is truncated or malformed", e);
        }
        catch
        {
            m_Table.Clear();
            throw;
        }
    }

    public long Get(string name) => m_Table.GetValueOrDefault(name);

    public void Clear() => m_Table.Clear();

    /// <summary>Adds a published archive under its file name without folder.</summary>
    public void Add(FileInfo file)
    {
        if (!m_Table.TryAdd(file.Name, file.Length))
            throw new ArgumentException($"The size list already names '{file.Name}'.", nameof(file));
    }

    public void Save(string path)
    {
        using var writer = new BinaryWriter(new FileStream(path, FileMode.Create, FileAccess.Write), Encoding.UTF8);
        writer.Write(m_Table.Count);
        foreach (var (name, size) in m_Table)
        {
            writer.Write(name);
            writer.Write(size);
        }
    }
}
