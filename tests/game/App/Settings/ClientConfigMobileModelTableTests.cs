/*
 * Pins how a device name is matched to a row of the phone model table. Choose receives the rows
 * and the name directly, and each row carries its own index as the percent so that the result
 * tells which row won.
 */
using Ostrel.DataTypes;

namespace Ostrel.Tests.App.Settings;

public sealed class ClientConfigMobileModelTableTests
{
    private static ClientConfigMobileModelData Row(string model, int percent) => new(model, 0, 0, 0, percent, 1, 1, 1);

    /// <summary>
    /// The row at index 1 is passed over, so "sm-a515" falls back to row 0. "samsung SM-G998N"
    /// contains both "sm-g" and "SM-G99", whatever the case, and the earlier row 3 wins.
    /// </summary>
    private static readonly List<ClientConfigMobileModelData> s_rows =
        [Row("fallback", 0), Row("sm-", 1), Row("pixel", 2), Row("sm-g", 3), Row("other", 4), Row("SM-G99", 5)];

    [Theory]
    [InlineData("samsung SM-G998N", 3)]
    [InlineData("Google Pixel 8", 2)]
    [InlineData("LG-H870", 0)]
    [InlineData("sm-a515", 0)]
    public void TheFirstModelRowTheNameContainsWinsAndOtherwiseTheFallback(string device, int percent) =>
        Assert.Equal(percent, ClientConfigMobileModelTable.Choose(s_rows, device).VisiblePlayerPercent);

    [Fact]
    public void AnEmptyModelTextMatchesEveryDevice() =>
        Assert.Equal(7, ClientConfigMobileModelTable.Choose([Row("a", 0), Row("b", 1), Row("", 7)], "anything").VisiblePlayerPercent);

    [Fact]
    public void ATableWithoutAModelRowIsRefused() =>
        Assert.Throws<InvalidDataException>(() => ClientConfigMobileModelTable.Choose([Row("a", 0), Row("b", 1)], "a"));
}
