using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Social;

/// <summary>
/// Two players of one realm meet through the friend page, opened from the field menu: one finds the other by name and
/// asks, the other sees the request among those received and accepts it, then each lists the other as a friend, and
/// the details of a friend open from the list.
/// </summary>
public sealed class FriendScenarios : RealmScenario
{
    private const string Asker = "벗을찾는기사";
    private const string Accepter = "벗이될수호자";
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Menu = "UI_MenuMain";
    private const string FriendPage = "UI_Friend";
    private const string ScreenLock = "UI_ScreenLock/Veil";
    private const string PlayerInfo = "UI_Friend_PlayerInfo";

    private Member Online(string nick) => TwoPlayers.Online(Realm, nick);

    private T Read<T>(Func<GameWorld, T> read)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return read(world);
    }

    private static void OpenFriends(Player player)
    {
        var shown = player.Until(screen => screen.Shows(MenuButton) || screen.Shows(Menu), timeout: 30);
        if (!shown.Shows(Menu))
            Press(player, MenuButton);
        player.Until(screen => screen.Shows(Menu), timeout: 30, expectation: "the menu");
        Press(player, MenuTile.Face(UI_MenuMain.MenuTypes.Friend));
        player.Until(screen => screen.Shows("UI_FriendList.m_countText"), timeout: 30, expectation: "the friend page on its friend list");
    }

    /// <summary>Clicks once the screen lock of a request waiting for its answer is gone.</summary>
    private static void Press(Player player, string target)
    {
        player.Until(screen => !screen.Shows(ScreenLock), timeout: 30, expectation: "the answer to the last request");
        player.Click(target);
    }

    /// <summary>A slot of the list named <paramref name="list"/> that shows <paramref name="nick"/>.</summary>
    private static string? SlotOf(Screen screen, string list, string nick) =>
        screen.Shows(list + "/Slots") && screen.Text(list + "/Slots").Contains(nick, StringComparison.Ordinal) ? list + "/Slots" : null;

    [Fact]
    public void OnePlayerAsksAnotherByNameAndOnceAcceptedEachListsTheOther()
    {
        using var asker = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Asker, Level = 12 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false);
        var askerMember = Online(Asker);
        using var accepter = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Accepter, Level = 9 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, except: [askerMember.Account.MasterNo]);
        var accepterMember = Online(Accepter);

        // Both open the friend page from the field menu.
        OpenFriends(accepter);
        OpenFriends(asker);

        // The asker looks the other up by name in the search and asks; its sent requests come forward with the request.
        asker.Until(screen => screen.HasText("친구 0/50"), timeout: 30, expectation: "the empty friend list");
        Press(asker, "친구 초대");
        Press(asker, "친구 찾기");
        asker.Until(screen => screen.Shows("UI_FriendSearch.m_searchName"), timeout: 10);
        Press(asker, "UI_FriendSearch.m_searchName");
        asker.Type(Accepter);
        // Searches are a second apart at the least: the tab asked for recommendations when it opened.
        asker.Wait(1.5);
        Press(asker, "Search/Row/Search");
        asker.Until(screen => SlotOf(screen, "Search", "Lv 9</color> " + Accepter) is not null, timeout: 30, expectation: "the accepter found by name");
        Press(asker, "Search/Slots/Content/Slot/Add");
        asker.Until(screen => SlotOf(screen, "Sent", Accepter) is not null, timeout: 30, expectation: "the request among the sent requests");
        Assert.Equal([accepterMember.Character!.CharNo], Read(_ => askerMember.Character!.FriendRequests.Select(r => r.CharNo).ToList()));

        // The accepter finds the request among those received and accepts it.
        Press(accepter, "친구 초대");
        accepter.Until(screen => SlotOf(screen, "Received", "Lv 12</color> " + Asker) is not null, timeout: 30, expectation: "the request received");
        Press(accepter, "Received/Slots/Content/Slot/Accept");
        accepter.Until(screen => screen.HasText(Asker + "님과 친구가 되었습니다."), timeout: 30, expectation: "the new friendship told");
        Press(accepter, "확인");
        Assert.Contains(askerMember.Character!.CharNo, Read(_ => accepterMember.Character!.Friends.ToList()));

        // Each lists the other: the friend list loads afresh each time the page opens on it.
        accepter.Press(Hearth.Key.Escape);
        accepter.Until(screen => !screen.Shows(FriendPage), timeout: 30, expectation: "the friend page closed");
        OpenFriends(accepter);
        accepter.Until(screen => SlotOf(screen, "Friends", "Lv 12</color> " + Asker) is not null && screen.HasText("친구 1/50"), timeout: 30,
            expectation: "the asker in the accepter's friend list");

        // A friend's details: its public information opens the page of its equipment and stats, and back returns.
        Press(accepter, "Friends/Slots/Content/Slot/View");
        accepter.Until(screen => screen.Shows(PlayerInfo) && screen.HasText("상세 정보") && !screen.Shows(FriendPage), timeout: 30,
            expectation: "the asker's details page");
        accepter.Press(Hearth.Key.Escape);
        accepter.Until(screen => !screen.Shows(PlayerInfo) && screen.Shows("UI_FriendList.m_countText"), timeout: 30,
            expectation: "back on the friend list");

        asker.Press(Hearth.Key.Escape);
        asker.Until(screen => !screen.Shows(FriendPage), timeout: 30, expectation: "the friend page closed");
        OpenFriends(asker);
        asker.Until(screen => SlotOf(screen, "Friends", "Lv 9</color> " + Accepter) is not null && screen.HasText("친구 1/50"), timeout: 30,
            expectation: "the accepter in the asker's friend list");
    }
}
