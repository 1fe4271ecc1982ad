using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Scenarios.Lobby;

/// <summary>
/// A guest plays an archer of the alliance, then the account gets a guardian of the empire and the empire becomes
/// the realm it starts in: the next start's class screen shows the empire's guardian, ready to play, and not the
/// archer of the other realm.
/// </summary>
public sealed class TwoRealmsScenarios : RealmScenario
{
    private const string ArcherNick = "숲그늘";
    private const string GuardianNick = "고개지기";

    [Fact]
    public void AfterPlayingAnArcherOfTheAllianceTheEmpiresClassScreenOffersItsOwnGuardian()
    {
        var (folder, account) = FirstStart(E_REALM.ALLIANCE, new CharacterRow { CharIndex = 1000002, Nick = ArcherNick, Level = 5 });

        // The archer is played: the device keeps the archer as the class played last.
        using (var archer = StartAgain(folder))
        {
            archer.Until(screen => screen.Text("OpenTag/Owned/Nick") == ArcherNick && screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect"), timeout: 60,
                expectation: "the alliance's archer ready to play");
            archer.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect");
            archer.Until(_ => Guest() is { Character: not null }, timeout: 30, expectation: "the archer chosen on the server");
        }

        var world = Realm.Servers.World;
        Realm.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = GuardianNick, Level = 30 });
        lock (world.Sync)
        {
            account.RepresentUserNo = account.Users.First(u => u.Realm == (byte)E_REALM.EMPIRE).UserNo;
            world.Accounts.Save();
        }

        using var player = StartAgain(folder);
        var shown = player.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect") || screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate"), timeout: 60,
            expectation: "the empire's class screen");
        Assert.Equal(GuardianNick, shown.Text("OpenTag/Owned/Nick"));
        Assert.True(shown.Shows("Realm1/Class2/Hot"));
        Assert.False(shown.Shows("Realm2"));
        Assert.False(shown.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonCreate"));
    }
}
