/*
 * Writes a sound table of twelve rows, then reads it back 300 times, each time from a freshly
 * damaged copy. A read may succeed or fail, but a failure must name the table and the read must
 * end within five seconds. All iterations write to the same file, so they run on one thread.
 */
using CsCheck;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Data;

[Collection(TableCollection.Name)]
public class MutatedTableFileTests : IDisposable
{
    private readonly TableFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    /// <summary>How a downloaded file may be damaged: bytes changed, cut short, or grown.</summary>
    private static readonly Gen<Func<byte[], byte[]>> Damage = Gen.OneOf(
        Gen.Select(Gen.Int[0, 4095], Gen.Byte, (at, value) => (Func<byte[], byte[]>)(b =>
        {
            // The intact bytes serve all iterations, so the change is made on a copy. Setting the
            // lowest bit keeps the mask from being zero, so the XOR really alters the byte, and
            // the remainder keeps the position inside the file.
            var copy = (byte[])b.Clone();
            copy[at % copy.Length] ^= (byte)(value | 1);
            return copy;
        })),
        Gen.Int[0, 4095].Select(length => (Func<byte[], byte[]>)(b => b[..(length % b.Length)])),
        Gen.Byte.Array[1, 64].Select(tail => (Func<byte[], byte[]>)(b => [.. b, .. tail])));

    [Fact]
    public void ADamagedFileReadsOrFailsNamingTheFileAndNeverHangs()
    {
        TableHelper.WriteBinary(Enumerable.Range(1, 12).Select(TableFileTests.Sample).ToList());
        var file = TableHelper.GetFileName_Binary<SampleRow>();
        var intact = File.ReadAllBytes(file);

        Damage.Sample(damage =>
        {
            File.WriteAllBytes(file, damage(intact));
            // The read runs as a task so that an endless loop shows up as a timeout. The exception
            // is returned as a value, since Wait would throw it wrapped in an AggregateException.
            var read = Task.Run(() =>
            {
                try
                {
                    TableHelper.ReadBinary<SampleRow, int>(out _, out _);
                    return null;
                }
                catch (Exception e)
                {
                    return e;
                }
            });
            Assert.True(read.Wait(TimeSpan.FromSeconds(5)), "reading a damaged table file did not end");
            // No error is a valid outcome too: a changed byte can leave a table that still reads.
            if (read.Result is { } error)
                Assert.Contains("TBL_SAMPLE", error.Message);
        }, iter: 300, threads: 1);
    }
}
