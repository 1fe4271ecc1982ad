using Ostrel.Driver;

namespace Ostrel.Scenarios.Entry;

/// <summary>How targets and names match what is on screen: on whole names, front-most first.</summary>
public sealed class ScreenTests
{
    private static readonly Screen s_screen = new([
        new ScreenElement("Canvas/UI_MenuMain/Inventory", "Image Button", null, 0, 0, 10, 10),
        new ScreenElement("Canvas/UI_MenuMain/Inventory/Label", "Label", "가방", 0, 0, 10, 10),
        new ScreenElement("Canvas/UI_MenuMain/MyInventory", "Image", null, 0, 0, 10, 10),
        new ScreenElement("Canvas/Popup/Label", "Label", "가방", 20, 0, 10, 10),
    ]);

    [Theory]
    [InlineData("UI_MenuMain/Inventory", "Canvas/UI_MenuMain/Inventory")]
    [InlineData("Inventory", "Canvas/UI_MenuMain/Inventory")]
    [InlineData("가방", "Canvas/Popup/Label")]
    [InlineData("nventory", null)]
    [InlineData("Menu", null)]
    public void FindMatchesWholeNamesThenTextsFrontMostFirst(string target, string? path) =>
        Assert.Equal(path, s_screen.Find(target)?.Path);

    [Theory]
    [InlineData("UI_MenuMain", true)]
    [InlineData("UI_MenuMain/Inventory", true)]
    [InlineData("Popup", true)]
    [InlineData("UI_Menu", false)]
    [InlineData("UI_CharacterInfo", false)]
    public void ShowsLooksAtEveryObjectOnAVisiblePath(string name, bool shown) => Assert.Equal(shown, s_screen.Shows(name));

    [Fact]
    public void TextJoinsWhatIsShownAtAndUnderAPath()
    {
        Assert.Equal("가방", s_screen.Text("UI_MenuMain/Inventory"));
        Assert.Equal("가방\n가방", s_screen.Text("Canvas"));
        Assert.Equal("", s_screen.Text("UI_CharacterInfo"));
    }
}
