/*
 * Checks that ForProfile follows IsProfileName: an accepted name gives a folder directly under
 * "profiles" in the user folder, and a refused one such as "../other" throws ArgumentException.
 */
using Ostrel.Client;

namespace Ostrel.Scenarios.Entry;

public sealed class ClientOptionsTests
{
    [Theory]
    [InlineData("default", true)]
    [InlineData("player-2_b", true)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData("../other", false)]
    [InlineData("a/b", false)]
    [InlineData("/tmp", false)]
    [InlineData("이름", false)]
    public void AProfileNameNeverLeavesTheProfilesFolder(string name, bool accepted)
    {
        Assert.Equal(accepted, ClientOptions.IsProfileName(name));
        // ForProfile must refuse a bad name by itself, even when its caller never asked
        // IsProfileName.
        if (accepted)
            Assert.Equal(Path.Combine(ClientOptions.UserFolder, "profiles", name), ClientOptions.ForProfile(name).DataFolder);
        else
            Assert.Throws<ArgumentException>(() => ClientOptions.ForProfile(name));
    }
}
