/*
 * Uses an entry of 8 MiB to show that opening leaves entry data on disk and that later loads read
 * it from the file that was opened. The first test measures the opening's allocations, then swaps
 * the path for another archive before loading; the second shows that a file already too short is
 * refused at opening.
 */
using Hearth.Assets;
using Hearth.Tests.Graph.Fixtures;

namespace Hearth.Tests.Assets;

/// <summary>An archive opened from its file keeps its data in the file: opening it reads the header alone.</summary>
public sealed class ArchiveFileDataTests : EngineFixture, IDisposable
{
    private const int BigLength = 8 << 20;

    private readonly string m_path = Path.Combine(Path.GetTempPath(), $"big-{Guid.NewGuid():N}.archive");

    public new void Dispose()
    {
        File.Delete(m_path);
        base.Dispose();
    }

    private static byte[] Filled(byte value)
    {
        var bytes = new byte[BigLength];
        Array.Fill(bytes, value);
        return bytes;
    }

    [Fact]
    public void Opening_reads_only_the_header_and_entries_come_from_the_file_as_it_was_opened()
    {
        new ArchiveBuilder("big").Add("big.bytes", new BytesAsset("big", Filled(1))).Add("small.bytes", BytesAsset.FromText("small", "작은")).WriteTo(m_path);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var archive = Archive.Open(m_path);
        var opening = GC.GetAllocatedBytesForCurrentThread() - before;
        // The bound is 1 MiB: ample for a header of two entries, while reading the data in would
        // take over 8 MiB.
        Assert.True(opening < BigLength / 8, $"opening the archive allocated {opening} bytes, about the size of its data");

        // The content build and the download cache replace a file whole: the open archive still reads the one it opened.
        var replacement = m_path + ".new";
        // Filled with 2 and without the small entry, so a load that reached the new file would
        // show.
        new ArchiveBuilder("big").Add("big.bytes", new BytesAsset("big", Filled(2))).WriteTo(replacement);
        File.Move(replacement, m_path, overwrite: true);

        Assert.Equal("작은", archive.LoadAsset<BytesAsset>("small.bytes")!.Text);
        Assert.All(archive.LoadAsset<BytesAsset>("big.bytes")!.Bytes, b => Assert.Equal(1, b));
    }

    [Fact]
    public void A_file_cut_short_inside_its_data_is_refused_on_opening()
    {
        new ArchiveBuilder("big").Add("big.bytes", new BytesAsset("big", Filled(1))).WriteTo(m_path);
        using (var file = new FileStream(m_path, FileMode.Open))
            file.SetLength(file.Length - 1);
        // One byte short is enough, and the error comes from the opening, with no asset loaded
        // yet.
        var error = Assert.Throws<ArchiveFormatException>(() => Archive.Open(m_path));
        Assert.Contains("present", error.Message);
    }
}
