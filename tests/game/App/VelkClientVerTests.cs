/*
 * Pins how a dotted version text is split into four parts and packed into one number, and how two
 * such numbers are compared. Gen reports whether the text was accepted, while CreateVer gives a
 * value that packs to 0 for refused text. InstalledVersionPasses meets that 0 when the installed
 * version is unreadable and lets it through.
 */
namespace Ostrel.Tests.App;

public sealed class VelkClientVerTests
{
    [Theory]
    [InlineData("1.0.2.3", true, 1023)]
    [InlineData("12.3.4.5", true, 12345)]
    [InlineData("1.0.2.3.7", true, 1023)]
    [InlineData("1..0.2.3", true, 1023)]
    [InlineData("65535.9.9.9", true, 65535999)]
    [InlineData("1.0.10.0", false, 0)]
    [InlineData("1.0.2", false, 0)]
    [InlineData("65536.0.0.0", false, 0)]
    [InlineData("1.-1.0.0", false, 0)]
    [InlineData("1.a.0.0", false, 0)]
    [InlineData("", false, 0)]
    public void PacksFourPartsAndRefusesTheRest(string text, bool valid, long packed)
    {
        var version = default(VelkClientVer);
        Assert.Equal(valid, version.Gen(text));
        Assert.Equal(packed, VelkClientVer.CreateVer(text).ToInt64());
    }

    [Fact]
    public void AFailedPartLeavesThePartsBeforeIt()
    {
        // Gen stores parts as it reads them: 12 fails in third place, after 7 and 3 are written.
        var version = default(VelkClientVer);
        Assert.False(version.Gen("7.3.12.1"));
        Assert.Equal((7, 3), (version.m_ver1000, version.m_ver100));
    }

    [Theory]
    [InlineData("1.0.2.3", "1.0.2.3", true)]
    [InlineData("1.0.2.3", "1.0.2.4", false)]
    [InlineData("1.0.2.3", "1.0.2.2", false)]
    [InlineData("not a version", "1.0.2.4", true)]
    public void OnlyTheRequiredVersionRunsAndAnUnreadableInstalledOneAlwaysDoes(string installed, string required, bool passes) =>
        Assert.Equal(passes, Main_Intro.InstalledVersionPasses(VelkClientVer.CreateVer(installed).ToInt64(), VelkClientVer.CreateVer(required).ToInt64()));

    [Fact]
    public void TheBuildsOwnVersionIsAClientVersion() =>
        Assert.Equal(VelkClientVer.CreateVer(VelkClientVer.ApplicationVersion).ToInt64(), VelkClientVer.GetVerForPacket());
}
