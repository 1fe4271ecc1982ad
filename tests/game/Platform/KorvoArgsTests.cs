/*
 * Pins the exact text that KorvoArgs writes for bridge arguments; whole strings are compared, so a
 * change in spacing fails here too.
 */
using KorvoA;

namespace Ostrel.Tests.Platform;

public sealed class KorvoArgsTests
{
    [Fact]
    public void ScalarsTravelAsStrings()
    {
        Assert.Equal("[ \"103\" ]", KorvoArgs.Array(KorvoLoginType.KorvoLoginTypeGooglePlus));
        // A null becomes an empty string instead of being dropped, which leaves later arguments in
        // their places.
        Assert.Equal("[ \"a\", \"5\", \"true\", \"1.5\", \"\" ]", KorvoArgs.Array("a", 5, true, 1.5, null));
        Assert.Equal("[ [ \"x\", \"y\" ], \"1\" ]", KorvoArgs.Array(new List<string> { "x", "y" }, 1));
    }

    [Fact]
    public void ObjectsKeepTheirOrderAndSpacing() =>
        Assert.Equal("{\"b\":\"2\", \"a\":{\"y\":\"1\"}}", KorvoArgs.Object([new("b", 2), new("a", new KorvoArgs.Obj([new("y", 1)]))]));

    [Fact]
    public void TextsAreEscaped()
    {
        Assert.Equal("[ \"say \\\"hi\\\" \\\\ \\n\" ]", KorvoArgs.Array("say \"hi\" \\ \n"));
        Assert.Equal("{\"k\\\"ey\":\"\", \"l\":[ \"\" ]}", KorvoArgs.Object([new("k\"ey", null), new("l", new List<string?> { null })]));
    }
}
