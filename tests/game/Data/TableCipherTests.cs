/*
 * Checks how TableCipher loads its key, refuses wrong sizes and pads data to 16-byte blocks.
 */
using Ostrel.DataTypes;

namespace Ostrel.Tests.Data;

[Collection(TableCollection.Name)]
public class TableCipherTests
{
    [Fact]
    public void TheKeyIsReadFromItsSettingFile()
    {
        var file = Path.Combine(Path.GetTempPath(), "ostrel-cipher-" + Guid.NewGuid().ToString("N") + ".json");
        // Two hex digits make one byte: 64 times a gives 32 bytes of 0xAA, and 32 times b gives 16
        // of 0xBB.
        File.WriteAllText(file, $$"""{ "key": "{{new string('a', 64)}}", "iv": "{{new string('b', 32)}}" }""");
        try
        {
            var cipher = TableCipher.Load(file);
            Assert.Equal(Enumerable.Repeat((byte)0xAA, 32), cipher.Key);
            Assert.Equal(Enumerable.Repeat((byte)0xBB, 16), cipher.IV);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void AKeyOfTheWrongSizeIsRefused() => Assert.Throws<ArgumentException>(() => new TableCipher(new byte[16], new byte[16]));

    [Fact]
    public void EncipheringPadsWithZerosToWholeBlocksAndDecipheringKeepsThem()
    {
        var cipher = TableCipher.Current;
        var stored = cipher.Encrypt([1, 2, 3]);
        Assert.Equal(16, stored.Length);
        // Three bytes come back as 16, so the true length has to be known from elsewhere.
        Assert.Equal([1, 2, 3, .. new byte[13]], cipher.Decrypt(stored));
        // Fifteen bytes are no whole block.
        Assert.Throws<InvalidDataException>(() => cipher.Decrypt(stored[..15]));
    }
}
