/*
 * Checks how Screen resolves a target through Find, Shows and Text, using two fixed element lists
 * and no running client. The first list covers plain paths, names and texts. The second adds
 * "(Clone)" marks and a lookup from a screen's type to its authored field names, which the
 * "Type.field" and "Type//names" targets need. The tests only read the two shared screens, so they
 * can run in any order.
 */
using Ostrel.Driver;

namespace Ostrel.Scenarios.Entry;

/// <summary>How targets and names match what is on screen: on whole names, front-most first.</summary>
public sealed class ScreenTests
{
    /// <summary>
    /// The order of the elements matters: the later one counts as nearer the front. Both labels
    /// read "가방", so that text finds the popup's label, listed last. MyInventory comes after
    /// Inventory to show that a name ending in the same letters does not win.
    /// </summary>
    private static readonly Screen s_screen = new([
        new ScreenElement("Canvas/UI_MenuMain/Inventory", "Image Button", null, 0, 0, 10, 10),
        new ScreenElement("Canvas/UI_MenuMain/Inventory/Label", "Label", "가방", 0, 0, 10, 10),
        new ScreenElement("Canvas/UI_MenuMain/MyInventory", "Image", null, 0, 0, 10, 10),
        new ScreenElement("Canvas/Popup/Label", "Label", "가방", 20, 0, 10, 10),
    ]);

    /// <summary>
    /// A target must cover whole path segments up to the end of the path: "Inventory" finds the
    /// button but neither its label nor MyInventory, and "nventory" finds nothing.
    /// </summary>
    [Theory]
    [InlineData("UI_MenuMain/Inventory", "Canvas/UI_MenuMain/Inventory")]
    [InlineData("Inventory", "Canvas/UI_MenuMain/Inventory")]
    [InlineData("가방", "Canvas/Popup/Label")]
    [InlineData("nventory", null)]
    [InlineData("Menu", null)]
    public void FindMatchesWholeNamesThenTextsFrontMostFirst(string target, string? path) =>
        Assert.Equal(path, s_screen.Find(target)?.Path);

    /// <summary>
    /// Unlike Find, a name may stand anywhere in a path: UI_MenuMain and Popup have no element of
    /// their own here, yet count as shown because elements lie below them.
    /// </summary>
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
        // Texts are joined by line breaks, and elements with null text add no empty line: four
        // elements give two lines.
        Assert.Equal("가방\n가방", s_screen.Text("Canvas"));
        // A name that is not on screen reads as an empty string, not null.
        Assert.Equal("", s_screen.Text("UI_CharacterInfo"));
    }

    /// <summary>
    /// The second argument maps a screen's type to its fields and the path each one stands for; the
    /// empty field name is the screen's root. m_hidden points to a path that no element has, and an
    /// unknown type gives an empty list.
    /// </summary>
    private static readonly Screen s_copies = new([
        new ScreenElement("Canvas/UI_CharacterInfo(Clone)/Row/Panel/Equipment", "Image", null, 0, 0, 10, 10),
        new ScreenElement("Canvas/UI_CharacterInfo(Clone)/Row/Panel/Equipment/Slot(Clone)/Icon", "Image", null, 0, 0, 10, 10),
        new ScreenElement("Canvas/UI_CharacterInfo(Clone)/Row/Panel/Equipment/Slot(Clone)/Count", "Label", "3", 0, 0, 10, 10),
        new ScreenElement("Canvas/UI_NMessageBox(Clone)/Panel/Column/Title", "Label", "알림", 0, 0, 10, 10),
        new ScreenElement("Canvas/UI_NMessageBox(Clone)/Panel/Column/Row/Ok", "Image Button", null, 0, 0, 10, 10),
        new ScreenElement("Canvas/UI_NMessageBox(Clone)/Panel/Column/Row/Ok/Label", "Label", "확인", 0, 0, 10, 10),
    ], type => type switch
    {
        "UI_NMessageBox" => [
            new AuthoredName("", "Canvas/UI_NMessageBox(Clone)"),
            new AuthoredName("m_uiTextTitle", "Canvas/UI_NMessageBox(Clone)/Panel/Column/Title"),
            new AuthoredName("m_buttons[0]", "Canvas/UI_NMessageBox(Clone)/Panel/Column/Row/Ok"),
            new AuthoredName("m_hidden", "Canvas/Elsewhere/Hidden"),
        ],
        "UI_CharacterInfo" => [
            new AuthoredName("", "Canvas/UI_CharacterInfo(Clone)"),
            new AuthoredName("m_equipment", "Canvas/UI_CharacterInfo(Clone)/Row/Panel/Equipment"),
        ],
        _ => [],
    });

    /// <summary>
    /// Copy marks may be written or left out. A field is first replaced by its path and the rest is
    /// then followed below it: "m_buttons[0]/Label" becomes ".../Row/Ok/Label". The three null
    /// cases differ: a field whose object is not on screen, a field the type lacks, and a type
    /// without any names.
    /// </summary>
    [Theory]
    [InlineData("UI_CharacterInfo/Row/Panel/Equipment", "Canvas/UI_CharacterInfo(Clone)/Row/Panel/Equipment")]
    [InlineData("UI_CharacterInfo(Clone)/Row/Panel/Equipment", "Canvas/UI_CharacterInfo(Clone)/Row/Panel/Equipment")]
    [InlineData("Equipment/Slot/Icon", "Canvas/UI_CharacterInfo(Clone)/Row/Panel/Equipment/Slot(Clone)/Icon")]
    [InlineData("UI_NMessageBox.m_uiTextTitle", "Canvas/UI_NMessageBox(Clone)/Panel/Column/Title")]
    [InlineData("UI_NMessageBox.m_buttons[0]", "Canvas/UI_NMessageBox(Clone)/Panel/Column/Row/Ok")]
    [InlineData("UI_NMessageBox.m_buttons[0]/Label", "Canvas/UI_NMessageBox(Clone)/Panel/Column/Row/Ok/Label")]
    [InlineData("UI_CharacterInfo.m_equipment/Slot/Count", "Canvas/UI_CharacterInfo(Clone)/Row/Panel/Equipment/Slot(Clone)/Count")]
    [InlineData("UI_NMessageBox.m_hidden", null)]
    [InlineData("UI_NMessageBox.m_none", null)]
    [InlineData("UI_Friend.m_list", null)]
    public void TargetsNameAScreensFieldsOrAPathWithoutCopyMarks(string target, string? path) =>
        Assert.Equal(path, s_copies.Find(target)?.Path);

    [Fact]
    public void AnAuthoredNameShowsAndReadsWhatLiesBelowIt()
    {
        Assert.True(s_copies.Shows("UI_NMessageBox"));
        Assert.True(s_copies.Shows("UI_CharacterInfo"));
        // Having an authored name is not enough: an element must be on screen at or below its
        // path.
        Assert.False(s_copies.Shows("UI_NMessageBox.m_hidden"));
        // The title comes before the button's label because the texts follow the order of the
        // list.
        Assert.Equal("알림\n확인", s_copies.Text("UI_NMessageBox"));
        Assert.Equal("확인", s_copies.Text("UI_NMessageBox.m_buttons[0]"));
        Assert.Equal("3", s_copies.Text("UI_CharacterInfo.m_equipment"));
    }

    /// <summary>
    /// "//" skips any number of levels below the screen, but the names after it must follow one
    /// another directly: "Row/Ok/Label" matches, while "Column/Ok" fails because Row lies between.
    /// Count exists only in the other screen, "anel" is only part of a name, and nothing after "//"
    /// finds nothing.
    /// </summary>
    [Theory]
    [InlineData("UI_NMessageBox//Ok", "Canvas/UI_NMessageBox(Clone)/Panel/Column/Row/Ok")]
    [InlineData("UI_NMessageBox//Row/Ok/Label", "Canvas/UI_NMessageBox(Clone)/Panel/Column/Row/Ok/Label")]
    [InlineData("UI_NMessageBox//Title", "Canvas/UI_NMessageBox(Clone)/Panel/Column/Title")]
    [InlineData("UI_CharacterInfo//Slot(Clone)/Count", "Canvas/UI_CharacterInfo(Clone)/Row/Panel/Equipment/Slot(Clone)/Count")]
    [InlineData("UI_NMessageBox//Column/Ok", null)]
    [InlineData("UI_NMessageBox//Count", null)]
    [InlineData("UI_NMessageBox//anel", null)]
    [InlineData("UI_Friend//Ok", null)]
    [InlineData("UI_NMessageBox//", null)]
    public void AScreensTypeAndNamesBelowItFindTheObjectWhateverLiesBetween(string target, string? path) =>
        Assert.Equal(path, s_copies.Find(target)?.Path);

    [Fact]
    public void NamesBelowAScreenShowAndReadOnlyWhatLiesInThatScreen()
    {
        Assert.True(s_copies.Shows("UI_NMessageBox//Ok"));
        Assert.False(s_copies.Shows("UI_CharacterInfo//Ok"));
        // Row has no element of its own; its text comes from the label two levels below it.
        Assert.Equal("확인", s_copies.Text("UI_NMessageBox//Row"));
        Assert.Equal("3", s_copies.Text("UI_CharacterInfo//Equipment"));
    }
}
