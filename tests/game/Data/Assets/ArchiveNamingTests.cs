/*
 * Checks the text and path helpers around the archive folder: readable sizes, the folder name for
 * a platform, and the local path of an archive. IsSafeArchiveName and GetLocalAssetBundleFullPath
 * are tested on the same names, because the path builder must throw for a name the check refuses.
 */
using AssetBundles;

namespace Ostrel.Tests.Data.Assets;

public sealed class ArchiveNamingTests : EngineTest
{
    /// <summary>
    /// Units step by 1000 and not by 1024, so 999 is still in bytes and 1000 is already 1.00 kB. A
    /// negative count is printed in bytes.
    /// </summary>
    [Theory]
    [InlineData(0L, "0 B")]
    [InlineData(999L, "999 B")]
    [InlineData(-5L, "-5 B")]
    [InlineData(1000L, "1.00 kB")]
    [InlineData(1_500_000L, "1.50 MB")]
    [InlineData(2_000_000_000L, "2.00 GB")]
    public void ByteCountsReadInDecimalUnits(long bytes, string text) =>
        Assert.Equal(text, Utility.HumanReadableByteCount(bytes));

    /// <summary>
    /// A platform without a folder gives null, not an empty name or an exception.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.WindowsPlayer, "Windows")]
    [InlineData(RuntimePlatform.OSXPlayer, "OSX")]
    [InlineData(RuntimePlatform.LinuxPlayer, "Linux")]
    [InlineData(RuntimePlatform.WindowsWebPlayer, "WebPlayer")]
    [InlineData(RuntimePlatform.Android, "Android")]
    [InlineData(RuntimePlatform.Unknown, null)]
    public void EachPlatformHasItsFolder(RuntimePlatform platform, string? folder) =>
        Assert.Equal(folder, Utility.GetPlatformForAssetBundles(platform));

    /// <summary>
    /// The backslash and drive rows must be refused on Linux as well, where both are ordinary
    /// characters in a file name.
    /// </summary>
    [Theory]
    [InlineData("../version")]
    [InlineData("..")]
    [InlineData("sub/file")]
    [InlineData("sub\\file")]
    [InlineData("/etc/passwd")]
    [InlineData("C:evil")]
    [InlineData("")]
    [InlineData(" ")]
    public void NamesThatLeaveTheArchiveFolderAreRefused(string name)
    {
        Assert.False(Utility.IsSafeArchiveName(name));
        Assert.Throws<ArgumentException>(() => Utility.GetLocalAssetBundleFullPath(name));
    }

    [Fact]
    public void APlainNameLiesInTheArchiveFolder()
    {
        var path = Utility.GetLocalAssetBundleFullPath("ui_common");
        // Both sides go through GetFullPath, so a relative folder or a different separator cannot
        // make the same place look different.
        Assert.Equal(Path.GetFullPath(Utility.LocalFolder), Path.GetDirectoryName(Path.GetFullPath(path)));
        Assert.EndsWith("ui_common" + Utility.ArchiveFileSuffix, path, StringComparison.Ordinal);
    }
}
