/*
 * Checks the choices the client keeps in Preferences and the key each is stored under. Select
 * plays the steps of a character selection, after which Local reads and writes keys prefixed with
 * the character number, with the account's master number, or with nothing. Local is reached
 * through static storage, so a second Select must move it to the new character's keys. The tests
 * also read the store by its literal keys, because a changed key would lose what players have
 * saved.
 */
using Hearth;

namespace Ostrel.Tests.App;

public class AccountLocalDataTests : SessionFixture
{
    private static AccountLocalData Local => UserDataStorage.AccountLocalInfo;

    /// <summary>The character-select answer's two steps for character number of realm.</summary>
    private static void Select(long characterNumber, byte realm = 1)
    {
        // The realm comes first, because the lobby given to a character without a stored one
        // depends on the selected realm.
        Account.SetRealmList(Inquiry(represented: 9, [(realm, 9)]));
        Account.SetLoginInfo(new Share.SC_Login { masterNo = 300 });
        Account.SelectedCharacter = new CharacterInfo { CharacterNumber = characterNumber };
        Local.LoadAll(Account);
        Local.OnSelectCharacter(characterNumber);
    }

    /// <summary>
    /// Realm 1 gives lobby 100 and realm 2 gives 200. The value is written during the selection
    /// itself, so the key exists even if nobody reads the property.
    /// </summary>
    [Theory]
    [InlineData(2, 200)]
    [InlineData(1, 100)]
    public void ACharacterWithoutAStoredLobbyGetsItsRealmsLobbyWrittenAtOnce(byte realm, int lobby)
    {
        Select(5001, realm);
        Assert.Equal(lobby, Local.LastLinkedLobby);
        Assert.Equal(lobby, Preferences.GetInt("5001_DATAKEY_LAST_LINKED_LOBBY"));
    }

    [Fact]
    public void AStoredLobbyIsKept()
    {
        // Stored before the selection, so 111 must win over realm 2's lobby 200.
        Preferences.SetInt("5001_DATAKEY_LAST_LINKED_LOBBY", 111);
        Select(5001, 2);
        Assert.Equal(111, Local.LastLinkedLobby);
    }

    [Fact]
    public void AutomaticBattleMayTargetPlayersUntilSwitchedOff()
    {
        Select(5001);
        Assert.True(Local.AllowAutoPVP);
        // Changing the store directly shows at the next read, so this option is not held in memory
        // after the first one.
        Preferences.SetInt("5001_ALLOW_AUTO_PVP", 0);
        Assert.False(Local.AllowAutoPVP);
        Local.AllowAutoPVP = true;
        Assert.Equal(1, Preferences.GetInt("5001_ALLOW_AUTO_PVP"));
    }

    [Fact]
    public void ASecondCharacterReadsAndWritesOnlyItsOwnKeys()
    {
        Preferences.SetInt("5001_DATAKEY_KILL_MESSAGE", 3);
        Preferences.SetInt("5002_DATAKEY_KILL_MESSAGE", 4);
        Select(5001);
        Assert.Equal(3, Local.KillMessageIndex);
        Assert.Equal(0, Local.AutoSellSlotOption);

        // The 3 just read for 5001 must not linger: selecting 5002 has to bring in that
        // character's own 4.
        Select(5002);
        Assert.Equal(4, Local.KillMessageIndex);
        // Written without reading it first under the new character: the old character's key stays as it was.
        Local.AutoSellSlotOption = 6;
        Local.DeadMessageIndex = 2;
        Assert.Equal((6, 2), (Preferences.GetInt("5002_DATAKEY_AUTO_SELL_SLOT_OPTION"), Preferences.GetInt("5002_DATAKEY_DEAD_MESSAGE")));
        Assert.False(Preferences.HasKey("5001_DATAKEY_AUTO_SELL_SLOT_OPTION"));
    }

    [Fact]
    public void AWriteBeforeAnyReadIsSaved()
    {
        Select(5001);
        Local.AutoSellGradeOption = 2;
        Local.LastPlayCharacterIndex = 1;
        Assert.Equal(2, Preferences.GetInt("5001_DATAKEY_AUTO_SELL_GRADE_OPTION"));
        // This key starts with the master number 300 from Select, not the character number, so it
        // belongs to the account.
        Assert.Equal(1, Preferences.GetInt("300_DATAKEY_LAST_PLAY_CHARACTER_INDEX"));
        Assert.Equal((2, 1), (Local.AutoSellGradeOption, Local.LastPlayCharacterIndex));
    }

    [Fact]
    public void TheMainMenuFoldIsSharedByEveryAccountAndStartsFolded()
    {
        Select(5001);
        Assert.True(Local.MainMenuFold);
        Local.MainMenuFold = false;
        Select(7001);
        Assert.False(Local.MainMenuFold);
        // The default of 1 makes a missing key fail the check; with 0 it would look like a stored
        // false.
        Assert.Equal(0, Preferences.GetInt("DATAKEY_MAIN_MENU_FOLD", 1));
    }

    [Fact]
    public void ShownIntrosAndLastMapsAndSuppressedQuestsBelongToTheCharacter()
    {
        Select(5001);
        Local.SetMovieScenePlay(1201);
        Local.SetLastPlayMapIndexEmpire(1201);
        Local.SetLastPlaySuppressQuest(1201, 77);
        Assert.True(Local.GetMovieScenePlay(1201));
        // The map number follows this key directly, while the suppressed quest's key has an
        // underscore before it.
        Assert.Equal(1, Preferences.GetInt("5001_DATAKEY_MOVIE_PLAY1201"));
        Assert.Equal(1201, Local.LastPlayMapIndexEmpire);
        Assert.Equal(77, Local.GetLastPlaySuppressQuest(1201));
        Assert.Equal(77, Preferences.GetInt("5001_DATAKEY_LASTPLAY_SUPPRESS_1201"));

        Select(5002);
        Assert.False(Local.GetMovieScenePlay(1201));
        Assert.Equal(0, Local.LastPlayMapIndexEmpire);
        Assert.Equal(0, Local.GetLastPlaySuppressQuest(1201));
    }

    [Fact]
    public void ChoicesSurviveARestartOfTheClient()
    {
        Select(5001);
        Local.KillMessageIndex = 5;
        // The store is read anew from the data folder, as a new run of the client would.
        Engine.Reset();
        Engine.Start(Host);
        // The storage object may still hold 5 from before the restart; zeroing it proves the value
        // comes from the store.
        Local.m_killMessageIndex.m_value = 0;
        Select(5001);
        Assert.Equal(5, Local.KillMessageIndex);
    }
}
