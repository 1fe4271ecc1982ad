/*
 * Covers the list of table files and the worker that downloads them. Entry builds list items, and
 * Bytes and Read carry a list through its binary form, so tests can compare entries, inspect
 * single bytes or cut the data short. The last test feeds TableDownloadTask its events by hand,
 * without any download.
 */
using System.ComponentModel;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Data;

public class TableFileListTests
{
    /// <summary>
    /// The digest is 15 zero bytes and then last, so two entries can differ in the final byte
    /// alone.
    /// </summary>
    private static TableFileInfo Entry(string name, string folder = "", byte last = 1) => new()
    {
        FileName = name,
        SubDirectory = folder,
        Version_Major = 1,
        Version_Minor = 2,
        Hash = [.. new byte[15], last],
    };

    private static byte[] Bytes(TableFileInfoCollection list)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
            TableFileInfoCollection.Write(writer, list);
        return stream.ToArray();
    }

    private static TableFileInfoCollection Read(byte[] bytes) => TableFileInfoCollection.Create(new BinaryReader(new MemoryStream(bytes)));

    [Fact]
    public void AListReadsBackEntryForEntry()
    {
        var list = new TableFileInfoCollection { Entry("TBL_TEXT"), Entry("M_Obj", "MapDataTables") };
        var back = Read(Bytes(list));

        Assert.Equal(["TBL_TEXT", "MapDataTables\\M_Obj"], back.Select(e => e.ToString()));
        Assert.True(back.HasValue(list[1]));
        // An empty list is just its four-byte count.
        Assert.Equal([0, 0, 0, 0], Bytes([]));
    }

    [Fact]
    public void AnEntryWithoutFolderHoldsTwoZeroBytesForIt()
    {
        var bytes = Bytes([Entry("A")]);
        // After the count comes the name's length in bytes, 2, then A in two bytes, then a zero
        // length for the folder.
        Assert.Equal([2, 0, (byte)'A', 0, 0, 0], bytes[4..10]);
        Assert.Equal("", Read(bytes).Single().SubDirectory);
    }

    [Fact]
    public void ValueMatchesNeedEveryDigestByteButNameMatchesIgnoreVersions()
    {
        var list = new TableFileInfoCollection { Entry("TBL_ITEM") };
        // Name and version agree; only the last digest byte differs, 2 against 1.
        Assert.False(list.HasValue(Entry("TBL_ITEM", last: 2)));
        Assert.True(list.HasValue_OnlyFileName("", "TBL_ITEM"));
        Assert.False(list.HasValue_OnlyFileName("MapDataTables", "TBL_ITEM"));
    }

    [Fact]
    public void ACloneOwnsItsDigest()
    {
        var entry = Entry("A");
        var copy = entry.Clone();
        copy.Hash[0] = 9;
        Assert.Equal(0, entry.Hash[0]);
    }

    [Fact]
    public void AListCutShortOrWithAnImpossibleCountFails()
    {
        var bytes = Bytes([Entry("TBL_TEXT")]);
        Assert.Throws<EndOfStreamException>(() => Read(bytes[..^3]));
        // Claims 2147483647 entries with none following, and must fail just like a list cut short.
        Assert.Throws<EndOfStreamException>(() => Read([0xFF, 0xFF, 0xFF, 0x7F]));
    }

    [Fact]
    public void WorkersKeepTheirLastByteCountAndCountOnlyWholeDownloadsAsDone()
    {
        var task = new TableDownloadTask(new Queue<TableInstDownLoadInfo>());
        task.DownloadProgressChanged(null, new FileDownloadProgressEventArgs(500));
        // A later report of 0 does not wipe out the 500 already counted.
        task.DownloadProgressChanged(null, new FileDownloadProgressEventArgs(0));
        Assert.Equal(500ul, task.downloadedBytes);

        // The second argument marks the download as cancelled, which counts as an error although
        // no exception is given.
        task.DownloadFileCompleted(null, new AsyncCompletedEventArgs(null, true, null));
        Assert.True(task.IsError);
        Assert.False(task.IsDone);

        var other = new TableDownloadTask(task.TableInstDownLoadInfos);
        other.DownloadFileCompleted(null, new AsyncCompletedEventArgs(null, false, null));
        Assert.True(other.IsDone);
    }
}
