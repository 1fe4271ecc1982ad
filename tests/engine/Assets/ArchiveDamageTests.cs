/*
 * Damages sample archives in several ways and pushes them through one helper, which opens the
 * bytes, loads the listed assets, unloads, and checks the error's label and the memory spent. Cut
 * and flipped files exercise the outer checks; data repacked under fresh hashes gets past those to
 * the reader of asset contents. The last two tests aim at single rules: a count too large for its
 * data, and a type name outside the authored ones.
 */
using System.Text;
using CsCheck;
using Hearth.Assets;
using Hearth.Tests.Graph.Fixtures;

namespace Hearth.Tests.Assets;

/// <summary>A damaged archive must end in <see cref="ArchiveFormatException"/> naming it: never another exception, a hang or a huge allocation.</summary>
public sealed class ArchiveDamageTests : EngineFixture
{
    private const string Label = "units.archive";
    /// <summary>
    /// 4 MiB of fixed allowance, to which the helper adds 64 bytes for each byte of input: a
    /// 10,000-byte archive may allocate up to 4,834,304 bytes.
    /// </summary>
    private const long AllocationLimit = 4 << 20;

    private static byte[] Units()
    {
        Archive.Open(SampleArchives.Shared(out var readme), "shared.archive");
        return SampleArchives.Units(readme, out _);
    }

    /// <summary>Opens the bytes and loads every asset, unloading again; returns the error, or null when all loaded.</summary>
    private static ArchiveFormatException? OpenAndLoadAll(byte[] bytes)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Archive? archive = null;
        try
        {
            archive = Archive.Open(bytes, Label);
            foreach (var name in archive.GetAllAssetNames())
                archive.LoadAsset(name);
            return null;
        }
        catch (ArchiveFormatException e)
        {
            Assert.Equal(Label, e.ArchiveName);
            Assert.Contains(Label, e.Message);
            return e;
        }
        finally
        {
            // Null when opening itself failed. Unloading comes before the measurement, so its
            // allocations count too, and it stops loaded objects piling up over thousands of
            // calls.
            archive?.Unload(unloadLoadedObjects: true);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, AllocationLimit + 64L * bytes.Length);
        }
    }

    [Fact]
    public void Truncation_at_every_byte_is_a_clear_error()
    {
        var bytes = Units();
        for (var length = 0; length < bytes.Length; length++)
            Assert.NotNull(OpenAndLoadAll(bytes[..length]));
        // The uncut bytes must load, which shows that the errors above come from the cuts and not
        // from the sample.
        Assert.Null(OpenAndLoadAll(bytes));
    }

    [Fact]
    public void A_garbled_byte_at_every_position_is_a_clear_error()
    {
        var bytes = Units();
        // One mask per position, drawn from 1 to 255 because XOR with 0 would leave the byte
        // intact and the load would succeed.
        Gen.Byte[1, 255].Array[bytes.Length].Sample(flips =>
        {
            for (var at = 0; at < bytes.Length; at++)
            {
                var garbled = (byte[])bytes.Clone();
                garbled[at] ^= flips[at];
                Assert.NotNull(OpenAndLoadAll(garbled));
            }
        }, iter: 3, threads: 1);
    }

    /// <summary>
    /// The same damage inside an asset's data, packed again with matching hashes, so that the tree reader itself
    /// meets it: it may happen to read something, but it fails only with the clear error.
    /// </summary>
    [Fact]
    public void Damaged_asset_data_behind_valid_hashes_is_read_safely()
    {
        var archive = Archive.Open(Units(), "source");
        var entry = archive.Entries.Single(e => e.Name == SampleArchives.UnitPath.ToLowerInvariant());
        var data = archive.OpenEntry(entry).ReadSpan(entry.Length).ToArray();
        archive.Unload(false);
        byte[] Repack(byte[] payload) => ArchiveFile.Write("units", ["shared"], [(entry.Name, entry.Kind, payload)]);

        for (var length = 0; length < data.Length; length++)
            Assert.NotNull(OpenAndLoadAll(Repack(data[..length])));
        Gen.Select(Gen.Int[0, data.Length - 1], Gen.Byte[1, 255], Gen.Int[1, 3]).Sample((at, flip, span) =>
        {
            // Flips one to three neighbouring bytes, stopping at the end: in 100 bytes, at 99 with
            // span 3 touches byte 99 alone. The result is dropped since damaged data may still
            // decode; the helper's own checks decide.
            var garbled = (byte[])data.Clone();
            for (var i = at; i < Math.Min(data.Length, at + span); i++)
                garbled[i] ^= flip;
            OpenAndLoadAll(Repack(garbled));
        }, iter: 3000, threads: 1);
    }

    [Fact]
    public void A_count_larger_than_the_data_is_refused_before_anything_is_allocated()
    {
        var writer = new AssetWriter();
        writer.WriteVarInt(int.MaxValue);
        // Nothing follows the count, so no bytes are left for the 2,147,483,647 elements it
        // announces.
        var reader = new AssetReader(writer.ToArray(), Label);

        var error = Assert.Throws<ArchiveFormatException>(() => reader.ReadCount(1));

        Assert.Contains("does not fit", error.Message);
    }

    [Fact]
    public void Reading_creates_only_authored_types()
    {
        var template = SceneObject.CreateTemplate("Plain");
        template.AddComponent<Probe>();
        var source = Archive.Open(new ArchiveBuilder("units").Add("plain", template).Build(), "source");
        var entry = source.Entries[0];
        var data = source.OpenEntry(entry).ReadSpan(entry.Length).ToArray();
        source.Unload(false);
        var name = Encoding.UTF8.GetBytes(typeof(Probe).FullName!);
        // Padding with spaces to the old name's length keeps the bytes after it where they were.
        // Were the name not found, IndexOf would give -1 and CopyTo would throw.
        Encoding.UTF8.GetBytes("System.IO.FileInfo".PadRight(name.Length)).CopyTo(data, data.AsSpan().IndexOf(name));

        var error = OpenAndLoadAll(ArchiveFile.Write("units", [], [(entry.Name, entry.Kind, data)]));

        Assert.Contains("not an authored type", error!.Message);
    }
}
