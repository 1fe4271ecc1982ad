/*
 * Tests LocalAssetBundlesCacheInfo, which keeps a hash for each archive name, and
 * AssetBundlesFileInfo, which keeps a size for each. The index is a text file: a count line, then
 * a name line and a hash line per entry. The size list is binary: a 32-bit count, then a
 * length-prefixed name and a 64-bit size per entry. The constructor points the static
 * PersistentDataPath at a new folder and Dispose clears it, so classes that use this path must not
 * run at the same time, which the shared collection ensures.
 */
using AssetBundles;
using Hearth.Assets;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Data.Assets;

/// <summary>The local cache index and the size list, on a data folder of their own.</summary>
[Collection(TableCollection.Name)]
public sealed class CacheIndexTests : IDisposable
{
    private static readonly Hash128 A = new(1, 2, 3, 4);
    private static readonly Hash128 B = new(0xdeadbeef, 0, 7, 0xffffffff);

    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "ostrel-cache-index-" + Guid.NewGuid().ToString("N"));

    public CacheIndexTests() => TableHelper.PersistentDataPath = m_folder;

    private string IndexFile => Path.Combine(m_folder, "data", "version.txt");

    public void Dispose()
    {
        TableHelper.PersistentDataPath = null;
        // Some tests work on byte arrays alone and never create the folder, and Directory.Delete
        // throws when it is missing.
        if (Directory.Exists(m_folder))
            Directory.Delete(m_folder, true);
    }

    [Fact]
    public void AFirstStartMakesTheFolderAndAnEmptyIndex()
    {
        var index = new LocalAssetBundlesCacheInfo();
        index.Load();
        Assert.True(File.Exists(IndexFile));
        Assert.Empty(index.Entries);
    }

    [Fact]
    public void SavedHashesReadBackAndReplaceInPlace()
    {
        var index = new LocalAssetBundlesCacheInfo();
        index.Load();
        index.UpdateHash("ui_common", A);
        index.UpdateHash("character_common", B);
        index.UpdateHash("ui_common", B);
        // Save was not called: UpdateHash writes the file itself. The third update changed the
        // hash of ui_common where it stood, so the count is 2 and the order is that of first
        // insertion.
        var lines = File.ReadAllText(IndexFile).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["2", "ui_common", B.ToString(), "character_common", B.ToString()], lines);

        // A second instance has nothing in memory, so these answers come from the file.
        var again = new LocalAssetBundlesCacheInfo();
        again.Load();
        Assert.True(again.IsCached("ui_common", B));
        Assert.False(again.IsCached("ui_common", A));
        Assert.False(again.IsCached("absent", B));
    }

    [Fact]
    public void AZeroHashIsNeverCachedAgainstARealOne()
    {
        var index = new LocalAssetBundlesCacheInfo();
        index.UpdateHash("ui_common", Hash128.Zero);
        Assert.False(index.IsCached("ui_common", A));
    }

    /// <summary>
    /// The rows are, in order: a count that is no number, a count of 2 with one entry, a name given
    /// twice, and a hash that does not parse. In each case Load returns normally and keeps none of
    /// the entries.
    /// </summary>
    [Theory]
    [InlineData("two\nui\n" + "00000001000000020000000300000004\n")]
    [InlineData("2\nui\n00000001000000020000000300000004\n")]
    [InlineData("2\nui\n00000001000000020000000300000004\nui\n00000001000000020000000300000004\n")]
    [InlineData("1\nui\nnot-a-hash\n")]
    public void AnUnreadableIndexIsEmpty(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(IndexFile)!);
        File.WriteAllText(IndexFile, text);
        var index = new LocalAssetBundlesCacheInfo();
        index.Load();
        Assert.Empty(index.Entries);
    }

    [Fact]
    public void CarriageReturnsAreRead()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(IndexFile)!);
        File.WriteAllText(IndexFile, "1\r\nui\r\n" + A + "\r\n");
        var index = new LocalAssetBundlesCacheInfo();
        index.Load();
        Assert.True(index.IsCached("ui", A));
    }

    [Fact]
    public void UnusedArchivesLoseTheirFilesButStayInTheFileUntilSaved()
    {
        var index = new LocalAssetBundlesCacheInfo();
        index.Load();
        foreach (var name in new[] { "keep", "old1", "old2" })
        {
            File.WriteAllText(Utility.GetLocalAssetBundleFullPath(name), name);
            index.Add(name, A);
        }
        // Add accepts a name that points out of the archive folder, so such an entry can reach
        // RemoveUnused, which must not follow it to a file.
        index.Add("../outside", A);
        index.Save();
        // One level above the data folder, where "../outside" leads from there.
        var outside = Path.Combine(m_folder, "outside" + Utility.ArchiveFileSuffix);
        File.WriteAllText(outside, "not ours to delete");

        index.RemoveUnused(["keep"]);

        // The outside entry leaves the index like the other unused ones; only its file is spared.
        Assert.Equal(["keep"], index.Entries.Keys);
        Assert.True(File.Exists(Utility.GetLocalAssetBundleFullPath("keep")));
        Assert.False(File.Exists(Utility.GetLocalAssetBundleFullPath("old1")));
        Assert.False(File.Exists(Utility.GetLocalAssetBundleFullPath("old2")));
        Assert.True(File.Exists(outside));
        // RemoveUnused does not rewrite the index file, which still opens with the count from the
        // last Save: keep, old1, old2 and ../outside.
        Assert.StartsWith("4\n", File.ReadAllText(IndexFile), StringComparison.Ordinal);
        // The size is the length of the file on disk: its content is the word "keep", four bytes.
        // A file that is gone counts as 0.
        Assert.Equal(4, index.GetLocalAssetBundleSize("keep"));
        Assert.Equal(0, index.GetLocalAssetBundleSize("old1"));
    }

    [Fact]
    public void TheSizeListReadsWhatTheBuildWrites()
    {
        Directory.CreateDirectory(m_folder);
        var first = Path.Combine(m_folder, "ui_common");
        // A Korean name makes sure that names outside ASCII survive the binary form.
        var second = Path.Combine(m_folder, "캐릭터");
        File.WriteAllBytes(first, new byte[300]);
        File.WriteAllBytes(second, new byte[7]);
        var list = new AssetBundlesFileInfo();
        list.Add(new FileInfo(first));
        list.Add(new FileInfo(second));
        // Entries are keyed by file name, and a repeat raises instead of replacing the size.
        Assert.Throws<ArgumentException>(() => list.Add(new FileInfo(first)));
        var path = Path.Combine(m_folder, Utility.ASSET_BUNDLE_FILE_INFO_FILE);
        list.Save(path);

        var read = new AssetBundlesFileInfo();
        read.Load(File.ReadAllBytes(path));
        Assert.Equal(300, read.Get("ui_common"));
        Assert.Equal(7, read.Get("캐릭터"));
        Assert.Equal(0, read.Get("absent"));
    }

    /// <summary>
    /// The rows are, in order: no count at all, a count of 1 with no entry, an entry whose
    /// eight-byte size stops after two bytes, a count of -1, and a name given twice.
    /// </summary>
    public static TheoryData<byte[]> BadSizeLists() => new()
    {
        Array.Empty<byte>(),
        new byte[] { 1, 0, 0, 0 },
        new byte[] { 1, 0, 0, 0, 2, (byte)'u', (byte)'i', 5, 0 },
        new byte[] { 0xff, 0xff, 0xff, 0xff },
        Twice(),
    };

    [Theory]
    [MemberData(nameof(BadSizeLists))]
    public void AMalformedSizeListRaisesAndHoldsNothing(byte[] data)
    {
        var list = new AssetBundlesFileInfo();
        Assert.Throws<InvalidDataException>(() => list.Load(data));
        // The last row starts with a valid entry, so this also shows that entries read before the
        // fault are not kept.
        Assert.Empty(list.Entries);
    }

    private static byte[] Twice()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(2);
        writer.Write("ui");
        writer.Write(1L);
        writer.Write("ui");
        writer.Write(2L);
        // BinaryWriter passes these values straight on to the stream, so the bytes are complete
        // before the writer is disposed.
        return stream.ToArray();
    }
}
