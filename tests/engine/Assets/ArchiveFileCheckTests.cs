/*
 * Follows when entries get hashed, through the archive's own counter, for a real file that the
 * tests rewrite, damage and shorten. The constructor writes the sample units to a path unique to
 * the test, so checks remembered for another test's file do not apply. Whole rewrites go through
 * Write, which also moves the write time forward; the shortening test alters the opened file
 * directly instead.
 */
using System.Text;
using Hearth.Assets;
using Hearth.Tests.Graph.Fixtures;

namespace Hearth.Tests.Assets;

/// <summary>
/// An archive file's entries are hashed once a process while the file stays as it was, and afresh once it changes; an
/// entry that a file shortened after its opening has cut off is left to its load to report.
/// </summary>
public sealed class ArchiveFileCheckTests : EngineFixture, IDisposable
{
    private readonly string m_path = Path.Combine(Path.GetTempPath(), $"units-{Guid.NewGuid():N}.archive");
    private readonly byte[] m_units;
    private DateTime m_written = DateTime.UtcNow;

    public ArchiveFileCheckTests()
    {
        Archive.Open(SampleArchives.Shared(out var readme), "shared.archive");
        m_units = SampleArchives.Units(readme, out _);
        Write(m_units);
    }

    public new void Dispose()
    {
        File.Delete(m_path);
        base.Dispose();
    }

    /// <summary>Writes the file with a later write time than before, whatever the clock's grain.</summary>
    private void Write(byte[] bytes)
    {
        File.WriteAllBytes(m_path, bytes);
        // Counted on from the last stamp, not read from the clock, so two quick writes still
        // differ: the first gets the starting time plus one second, the second plus two.
        m_written = m_written.AddSeconds(1);
        File.SetLastWriteTimeUtc(m_path, m_written);
    }

    private Archive OpenInTheBackground()
    {
        var request = Archive.OpenAsync(m_path);
        for (var i = 0; i < 2000 && !request.IsDone; i++)
            Thread.Sleep(1);
        Assert.Null(request.Error);
        return request.Archive!;
    }

    /// <summary>Checks every entry as a scene's loading does, loads every asset, unloads, and says how many entries it hashed.</summary>
    private static int CheckAndLoadAll(Archive archive)
    {
        try
        {
            archive.VerifyEntries();
            foreach (var name in archive.GetAllAssetNames())
                Assert.NotNull(archive.LoadAsset(name));
            // Taken after both steps, so hashing done by the check or by a load is counted.
            return archive.EntriesHashed;
        }
        finally
        {
            archive.Unload(unloadLoadedObjects: true);
        }
    }

    [Fact]
    public void An_unchanged_file_opened_again_is_not_hashed_again_and_a_rewritten_one_is()
    {
        // Opened from bytes to learn the entry count without touching the file, so the first
        // opening below still has everything to hash.
        var inMemory = Archive.Open(m_units, "in memory");
        int entries = inMemory.Entries.Count;
        inMemory.Unload(false);

        Assert.Equal(entries, CheckAndLoadAll(Archive.Open(m_path)));
        Assert.Equal(0, CheckAndLoadAll(Archive.Open(m_path)));
        Assert.Equal(0, CheckAndLoadAll(OpenInTheBackground()));

        // The same bytes again: length and content give no sign of change, so the later write time
        // must bring the full rehash.
        Write(m_units);
        Assert.Equal(entries, CheckAndLoadAll(OpenInTheBackground()));
        Assert.Equal(0, CheckAndLoadAll(Archive.Open(m_path)));
    }

    [Fact]
    public void A_file_damaged_after_it_was_checked_is_refused_at_its_next_opening()
    {
        Assert.NotEqual(0, CheckAndLoadAll(OpenInTheBackground()));
        var damaged = (byte[])m_units.Clone();
        // Flips one bit in the first byte of the note's text, 0xEB to 0xCB, so the length and
        // layout stay as they were.
        damaged[damaged.AsSpan().IndexOf(Encoding.UTF8.GetBytes("메모"))] ^= 0x20;
        Write(damaged);

        foreach (var open in new Func<Archive>[] { OpenInTheBackground, () => Archive.Open(m_path) })
        {
            var archive = open();
            try
            {
                // Does not throw on the mismatch; the load reports it. The second way of opening
                // runs after the first has failed, so a failed check must not be remembered as
                // passed.
                archive.VerifyEntries();
                var error = Assert.Throws<ArchiveFormatException>(() => archive.LoadAsset(SampleArchives.NotePath));
                Assert.Contains("does not match its hash", error.Message);
                Assert.Equal(m_path, error.ArchiveName);
            }
            finally
            {
                archive.Unload(false);
            }
        }
    }

    [Fact]
    public void An_entry_cut_off_by_a_file_shortened_after_its_opening_is_left_for_its_load_to_report()
    {
        var archive = Archive.Open(m_path);
        try
        {
            var last = archive.Entries.Where(e => !e.IsScene).MaxBy(e => e.Offset + e.Length)!;
            using (var file = new FileStream(m_path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            {
                // Offsets count from the start of the data, which is the file length less the
                // furthest entry end. With a file of 1000 bytes and a furthest end of 900, data
                // starts at 100, and an entry ending at 900 loses its last byte at a length of
                // 999.
                long dataStart = file.Length - archive.Entries.Max(e => e.Offset + e.Length);
                file.SetLength(dataStart + last.Offset + last.Length - 1);
            }

            archive.VerifyEntries();
            var error = Assert.Throws<ArchiveFormatException>(() => archive.LoadAsset(last.Name));
            Assert.Contains("the file ends inside the data", error.Message);
        }
        finally
        {
            archive.Unload(false);
        }
    }
}
