using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Road;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Lobby;

/// <summary>
/// A guest creates a character: its name refused for length, for being taken and for its letters, a second character
/// refused for its price, and the first one named in Korean, bought with the hair chosen and found again after a restart.
/// </summary>
public sealed class CharacterCreationScenarios : RealmScenario
{
    private const string TakenName = "바람궁수";
    private const string NewName = "새벽별";
    private const string SecondHair = "HAIR2";

    protected override void Seed()
    {
        var other = Realm.Servers.SeedAccount("other");
        Realm.Servers.SeedCharacter(other, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = TakenName });
    }

    // The start-up's version check gives up after 10 s of the client's clock, so the road is played at real pace.
    private Player Join(string? dataFolder = null) => Realm.Join(new PlayerOptions { DataFolder = dataFolder });

    private CharacterRow[] GuestCharacters()
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return [.. world.Accounts.Accounts.Where(a => a.LoginKey != "debug:other").SelectMany(a => a.Users).SelectMany(u => u.Characters)];
    }

    [Fact]
    public void ANameTooShortTakenOrMalformedIsRefusedWithItsTextAndCancelLeadsBackToTheClassChoice()
    {
        using var player = Join();
        ReachTheNameDialog(player);
        Name(player, "가");
        player.Until(screen => screen.HasText(UI_EnterName.LENGTH_MESSAGE));
        player.Click("확인");
        Name(player, TakenName);
        player.Until(screen => screen.HasText("이미 있습니다. (-105)"));
        player.Click("확인");
        Name(player, "별 빛");
        player.Until(screen => screen.HasText("사용할 수 없는 문자가 들어 있습니다. (-164)"));
        player.Click("확인");

        // The back key gives up the name as the cancel button would.
        player.Press(Key.Escape);
        player.Until(screen => !screen.Shows("NameInput") && screen.Shows("CustomCreate"));
        player.Click("CustomCreate");
        player.Until(screen => screen.Shows("NameInput"));
        player.Click("NameCancel");
        player.Until(screen => !screen.Shows("NameInput"));
        player.Click("CustomCancel");
        player.Until(screen => !screen.Shows("CustomCreate") && screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate"));
        Assert.Empty(GuestCharacters());
    }

    [Fact]
    public void ASecondCharacterWithoutTheCashItCostsIsRefusedBeforeCustomisation()
    {
        string folder;
        using (var first = Join())
        {
            MainRoadScenarios.WalkTheFirstStart(first);
            first.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
            first.Until(_ => Guest() is not null, timeout: 30, expectation: "the guest online");
            Realm.Servers.SeedCharacter(Guest()!.Account, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = NewName });
            folder = first.DataFolder;
        }

        using var again = StartAgain(folder);
        again.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect"), timeout: 60);
        again.Click("Realm2/Class2");
        again.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate"));
        ClassEntrance.Wait(again);
        again.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate");
        var refused = again.Until(screen => screen.HasText(UI_CharacterCreate.MSG_NOT_ENOUGH_CURRENCY));
        Assert.False(refused.Shows("CustomCreate"));
        Assert.Single(GuestCharacters());
    }

    [Fact]
    public void AGuestCreatesAnArcherByPointerAndKeysAndFindsItAfterARestart()
    {
        string folder;
        using (var player = Join())
        {
            ReachTheNameDialog(player);
            // The guest has no character in the alliance yet: the dialog says the character opens the realm.
            Assert.Equal("처음 만나는 진영입니다. 이 캐릭터로 진영에 들어섭니다.", player.Screen.Text("UI_EnterName.m_AlertText"));
            Name(player, NewName);
            // The purchase selects the character at once and the field begins to load; the client is closed as soon as
            // the sandbox holds the character.
            player.Until(_ => GuestCharacters().Length == 1, timeout: 30, expectation: "the new archer in the sandbox");
            var bought = GuestCharacters()[0];
            Assert.Equal((NewName, 1000002u, (byte)0, (byte)1), (bought.Nick, bought.CharIndex, bought.Form[0], bought.Form[1]));
            folder = player.DataFolder;
        }

        using var again = StartAgain(folder);
        var listed = again.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect"), timeout: 60);
        Assert.False(listed.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate"));
    }

    [Fact]
    public void AnArcherChosenInTheLobbyEntersItsField()
    {
        using var player = Join();
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
        player.Until(_ => Guest() is not null, timeout: 30, expectation: "the guest online");
        Realm.Servers.SeedCharacter(Guest()!.Account, E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = NewName });
        string folder = player.DataFolder;
        player.Dispose();

        using var again = BackInField(folder, SandboxRules.FIRST_MAP_ALLIANCE);
    }

    /// <summary>From an empty data folder through the road and the realm choice into the name dialog, with the second hair chosen.</summary>
    private static void ReachTheNameDialog(Player player)
    {
        MainRoadScenarios.WalkTheFirstStart(player);
        player.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
        ChooseAllianceArcher(player);
        player.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate");
        player.Until(screen => screen.Shows("CustomCreate"));
        player.Click(SecondHair);
        player.Click("CustomCreate");
        player.Until(screen => screen.Shows("NameInput"));
    }

    private static void ChooseAllianceArcher(Player player)
    {
        player.Until(screen => screen.Shows("Realms/Alliance"), timeout: 30);
        player.Click("Realms/Alliance");
        player.Click("Next");
        player.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate"), timeout: 30);
        // The create button waits while the staged class comes on with its entrance.
        ClassEntrance.Wait(player);
    }

    /// <summary>Clears the name box, types the name and presses OK.</summary>
    private static void Name(Player player, string name)
    {
        player.Click("NameInput");
        player.Press(Key.End);
        for (int i = 0; i < 12; i++)
            player.Press(Key.Backspace);
        player.Type(name);
        player.Click("NameOk");
    }
}
