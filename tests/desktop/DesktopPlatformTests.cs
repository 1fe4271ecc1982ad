/*
 * Checks that DesktopPlatform.FolderForProfile gives each profile its own folder and refuses names
 * that are unfit as a single folder name.
 */
namespace Hearth.Desktop.Tests;

public sealed class DesktopPlatformTests
{
    [Fact]
    public void Each_profile_has_a_data_folder_of_its_own()
    {
        var first = DesktopPlatform.FolderForProfile("alice");
        var second = DesktopPlatform.FolderForProfile("bob_2");
        Assert.NotEqual(first, second);
        // Named profiles are siblings under one parent folder.
        Assert.Equal(Path.GetDirectoryName(first), Path.GetDirectoryName(second));
        Assert.NotEqual(first, DesktopPlatform.FolderForProfile(null));
        // An empty name counts as no profile, so it shares the default folder instead of throwing
        // as the bad names below do.
        Assert.Equal(DesktopPlatform.FolderForProfile(null), DesktopPlatform.FolderForProfile(""));
    }

    [Theory]
    [InlineData("..")]
    [InlineData("../other")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("궁수")]
    [InlineData("name-that-is-far-too-long-for-a-profile")]
    public void A_profile_name_cannot_lead_out_of_the_profiles_folder(string name) =>
        Assert.Throws<ArgumentException>(() => DesktopPlatform.FolderForProfile(name));
}
