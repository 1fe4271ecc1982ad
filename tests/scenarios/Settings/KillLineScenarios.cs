/*
 * Enters the field, opens the game page of the settings and picks a kill line, checking the
 * server's side at both stages. Updates gives the number of setting requests seen and Lines the
 * indexes stored on the character; the test reads them before and after the choice.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Settings;

/// <summary>
/// The kill and death lines of the game settings: opening the page tells the server nothing, and a line chosen from
/// either list sends both chosen lines at once, which the server keeps on the character.
/// </summary>
public sealed class KillLineScenarios : RealmScenario
{
    private const string Settings = "UI_OptionSystem";
    private const string KillList = "KillMessage";

    private int Updates() => Realm.Servers.RequestsSeen(CSID.CS_LocalSettingUpdate);

    [Fact]
    public void OpeningTheGamePageSendsNothingAndAChosenKillLineSendsBothLines()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = "결투예고", Level = 15 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false);
        player.Until(screen => screen.Shows("Zoom/IconButton"), timeout: 30, expectation: "the field's control panel");
        // Taken before the settings are opened, so the unchanged count below covers opening both
        // the settings and the game page.
        int atEntry = Updates();

        player.Click("Zoom/IconButton");
        player.Until(screen => screen.Shows(Settings), timeout: 10, expectation: "the settings");
        player.Click("게임");
        var page = player.Until(screen => screen.Shows(KillList), timeout: 10, expectation: "the game page with its kill line list");
        player.Frames(2);
        Assert.Equal(atEntry, Updates());
        Assert.Equal((0, 0), Lines());

        player.Click(KillList);
        var open = player.Until(screen => screen.Elements.Any(e => e.Name.StartsWith("Item 1:", StringComparison.Ordinal)), timeout: 10,
            expectation: "the kill line list open");
        // The name is matched only up to its colon, so the test depends on the item's number and
        // not on the text after it.
        player.Click(open.Elements.First(e => e.Name.StartsWith("Item 1:", StringComparison.Ordinal)));
        player.Until(_ => Updates() > atEntry, timeout: 10, expectation: "the chosen lines sent");
        player.Frames(2);
        Assert.Equal(atEntry + 1, Updates());
        // Item 1 of the kill list is stored as kill index 1, while the death index, sent in the
        // same request, keeps its 0.
        Assert.Equal((1, 0), Lines());
        Assert.NotEqual(page.Text(KillList + "/Caption"), player.Screen.Text(KillList + "/Caption"));
    }

    /// <summary>
    /// The member and its character must exist when this runs, so it is only good once the player
    /// has entered the field.
    /// </summary>
    private (int Kill, int Dead) Lines() =>
        FieldEntrance.Read(Realm, member => (member!.Character!.KillMessageIndex, member.Character.DeadMessageIndex));
}
