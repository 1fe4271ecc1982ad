/*
 * Checks what OperatingSystemInfo makes of a system description and two platform flags: a
 * three-part version, a store and a system type.
 */
using Share;

namespace Ostrel.Tests.Net;

public class OperatingSystemInfoTests
{
    /// <summary>
    /// Missing or non-numeric parts become 0, so 9.0 gives 9.0.0 and 7.x.1 gives 7.0.1; brackets
    /// and a suffix after a dash are left out.
    /// </summary>
    [Theory]
    [InlineData("Android OS 8.1.0 / API-27 (OPM1.171019.011)", "8.1.0")]
    [InlineData("Android OS 9.0 / API-28", "9.0.0")]
    [InlineData("iOS 7.x.1", "7.0.1")]
    [InlineData("Linux 6.1.0-13-amd64.x.y", "6.1.0")]
    [InlineData("Windows (10.0.19045)", "10.0.19045")]
    [InlineData("Some OS without a version", PacketFlow_Connection.OperatingSystemInfo.UNKNOWN_VERSION_TEXT)]
    [InlineData("", PacketFlow_Connection.OperatingSystemInfo.UNKNOWN_VERSION_TEXT)]
    public void TheVersionIsTheFirstDottedPiece(string description, string expected)
    {
        var info = new PacketFlow_Connection.OperatingSystemInfo(description, false, false);
        Assert.Equal(expected, info.VersionText);
    }

    [Fact]
    public void APieceOfDotsAloneIsSkipped()
    {
        // Version(5, 2) would not equal Version(5, 2, 0), so this also proves that the third part
        // is filled in.
        Assert.Equal(new Version(5, 2, 0), PacketFlow_Connection.OperatingSystemInfo.ParseVersion("... 5.2"));
    }

    /// <summary>
    /// The description is the same in each case, so the flags alone decide; with neither set there
    /// is no store.
    /// </summary>
    [Theory]
    [InlineData(true, false, E_MARKET.GOOGLE_STORE, E_OS_TYPE.ANDROID)]
    [InlineData(false, true, E_MARKET.APPLE_STORE, E_OS_TYPE.IOS)]
    [InlineData(false, false, E_MARKET.NONE, E_OS_TYPE.UNKNOWN)]
    public void TheStoreFollowsThePlatform(bool android, bool iphone, E_MARKET market, E_OS_TYPE os)
    {
        var info = new PacketFlow_Connection.OperatingSystemInfo("x 1.2.3", android, iphone);
        Assert.Equal(market, info.MarketType);
        Assert.Equal(os, info.OSType);
    }
}
