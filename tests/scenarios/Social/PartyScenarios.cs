/*
 * Checks that a party formed on the realm's servers appears on the screens of two game clients and
 * goes away again. Each test enters the host, looks up its server-side player through Online, and
 * only then enters the guest, because the guest's entry is told to leave out the host's account.
 * Inviting, accepting and deleting are called on Realm.Servers rather than clicked, and the
 * outcome is awaited on each client's screen with Until. Lists reads the party member list, while
 * ShowsHealth reads the party frame in the field.
 */
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Social;

/// <summary>
/// Two players of one realm stand in the same field: one invites the other, which accepts; both see the party tab
/// with the other's name, and when one quits the game the other's list lets it go.
/// </summary>
public sealed class PartyScenarios : RealmScenario
{
    /// <summary>
    /// The second test searches the party frame for this nick's first three syllables as literals,
    /// so a new name here has to be carried over there.
    /// </summary>
    private const string Host = "초대하는기사";
    private const string GuestNick = "합류하는궁수";
    private const string MemberList = "UI_PartyMemberList/Members";

    private Member Online(string nick) => TwoPlayers.Online(Realm, nick);

    /// <summary>
    /// A hidden list counts as not naming anyone, so a false result alone does not prove that the
    /// list is still open without the nick.
    /// </summary>
    private static bool Lists(Screen screen, string nick) => screen.Shows(MemberList) && screen.Text(MemberList).Contains(nick, StringComparison.Ordinal);

    [Fact]
    public void AnInvitedPlayerJoinsAndBothSeeEachOtherUntilOneLeaves()
    {
        using var host = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Host, Level = 10 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, frameTime: FieldEntrance.WindowFrameTime);
        var hostMember = Online(Host);
        // The first test disposes the guest midway to make it quit, and the using declaration
        // disposes it again at the end, so Dispose has to bear a second call.
        using var guest = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000002, Nick = GuestNick, Level = 10 },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, except: [hostMember.Account.MasterNo], frameTime: FieldEntrance.WindowFrameTime);
        var guestMember = Online(GuestNick);

        // The invitation names both characters but the acceptance only the guest, so it must come
        // after the invitation it answers.
        Assert.True(Realm.Servers.InviteToParty(hostMember.Character!.CharNo, guestMember.Character!.CharNo));
        Assert.True(Realm.Servers.AcceptPartyInvite(guestMember.Character.CharNo));

        guest.Until(screen => Lists(screen, Host), timeout: 60, expectation: "the host in the guest's party tab");
        guest.Until(screen => screen.HasText("파티에 합류하였습니다."), timeout: 10, expectation: "the joining notice");
        host.Until(screen => Lists(screen, GuestNick), timeout: 60, expectation: "the guest in the host's party tab");
        // Neither nick holds a Latin m, so the letter cannot come from a name. The checks below
        // read this same returned screen.
        var shown = guest.Until(screen => screen.Text(MemberList).Contains('m'), timeout: 10, expectation: "the distance to the host");
        Assert.False(shown.Text(MemberList).Contains(GuestNick, StringComparison.Ordinal), "the player is not listed in its own party");
        Assert.True(shown.Shows("UI_PartyMemberList/Exit"), "a quest party can be left from its list");
        ScenarioPictures.Capture(guest, "party-members.png");

        // The guest quits the game: its character leaves the field, and with it the host's party.
        guest.Dispose();
        host.Until(screen => !Lists(screen, GuestNick), timeout: 60, expectation: "the guest gone from the host's list");
        // The exit button shows that the list is still up, which the wait above would also pass
        // without.
        host.Until(screen => screen.Shows("UI_PartyMemberList/Exit"), timeout: 10, expectation: "the host still in its party");
    }

    private const string FieldPanel = "UI_PartyStatus.m_partyStatusGrid";

    // A slot draws the member's health as a bar alone, without its points.
    private static bool ShowsHealth(Screen screen) =>
        screen.Shows(FieldPanel + "/Slot") && screen.Elements.Any(e => e.Under("PartyStatus") && e.Name == "Fill");

    [Fact]
    public void EachMemberOfAPartyOfTwoSeesTheOthersHealthUntilThePartyIsDeleted()
    {
        using var host = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Host, Level = 10 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, frameTime: FieldEntrance.WindowFrameTime);
        var hostMember = Online(Host);
        using var guest = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000002, Nick = GuestNick, Level = 10 },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, except: [hostMember.Account.MasterNo], frameTime: FieldEntrance.WindowFrameTime);
        var guestMember = Online(GuestNick);
        // Without this starting check, a slot already on screen could satisfy the wait for the
        // host's health.
        Assert.False(guest.Screen.Shows(FieldPanel + "/Slot"), "no party, no slot");

        Assert.True(Realm.Servers.InviteToParty(hostMember.Character!.CharNo, guestMember.Character!.CharNo));
        Assert.True(Realm.Servers.AcceptPartyInvite(guestMember.Character.CharNo));
        guest.Until(ShowsHealth, timeout: 60, expectation: "the host's health in the guest's party frame");
        host.Until(ShowsHealth, timeout: 60, expectation: "the guest's health in the host's party frame");
        // Two members give one slot, as a player gets none for itself.
        Assert.Single(guest.Screen.Elements, e => e.IsAt("PartyStatus/Slots/Slot"));
        ScenarioPictures.Capture(guest, "party-status.png");

        // Pressing a slot shows the members' names, cut to three syllables, which hide themselves again.
        guest.Click(FieldPanel + "/Slot");
        // The dots prove the cut: the full nick does not contain them after its third syllable.
        guest.Until(screen => screen.Text(FieldPanel).Contains("초대하...", StringComparison.Ordinal), timeout: 10, expectation: "the host's name shown");
        // Searching without the dots rules out the full name as well as the cut one.
        guest.Until(screen => !screen.Text(FieldPanel).Contains("초대하", StringComparison.Ordinal), timeout: 10, expectation: "the name hidden again");

        Assert.True(Realm.Servers.DeleteParty(hostMember.Character.CharNo));
        // The deletion was asked with the host's number, so the guest's frame shows that it
        // reaches the other member too.
        guest.Until(screen => !screen.Shows(FieldPanel + "/Slot"), timeout: 30, expectation: "the guest's party frame emptied");
        host.Until(screen => !screen.Shows(FieldPanel + "/Slot"), timeout: 30, expectation: "the host's party frame emptied");
    }
}
