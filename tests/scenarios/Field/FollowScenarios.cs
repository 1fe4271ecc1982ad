using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Social;
using Share;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// A player on the plain follows a friend who hunts in the snowy pass: the follow button of the friend list leaves
/// the plain and lands the player in the pass, beside the friend, also when the friend plays on another game server.
/// </summary>
public sealed class FollowScenarios : RealmScenario
{
    private const string Leader = "고개사냥꾼";
    private const string Follower = "뒤따르미";
    private const string FriendPage = "UI_Friend";
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Menu = "UI_MenuMain";

    [Fact]
    public void FollowingAFriendLandsBesideTheFriendInItsField() => FollowTheFriend(otherServer: false);

    [Fact]
    public void FollowingAFriendOnAnotherGameServerChangesServerAndLandsBesideTheFriend() => FollowTheFriend(otherServer: true);

    /// <summary>
    /// The leader hunts in the pass, the follower stands on the plain with the leader in its friend list and presses
    /// the follow button. With <paramref name="otherServer"/> the leader logs in while the first game server is down,
    /// so it plays on the second and the follower, on the first, has to change servers before it may follow.
    /// </summary>
    private void FollowTheFriend(bool otherServer)
    {
        if (otherServer)
            Realm.Servers.TakeDown(0);
        using var leader = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Leader, Level = 15 },
            SandboxRules.SECOND_MAP_EMPIRE, window: false, seeded: row => row.LastFieldMapIndex = SandboxRules.SECOND_MAP_EMPIRE);
        var leaderMember = TwoPlayers.Online(Realm, Leader);
        long leaderCharNo = leaderMember.Character!.CharNo;
        if (otherServer)
            Realm.Servers.BringUp(0);
        using var follower = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Follower, Level = 12 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, except: [leaderMember.Account.MasterNo],
            seeded: row => row.Friends.Add(leaderCharNo));
        var followerMember = TwoPlayers.Online(Realm, Follower);
        int leaderServer, followerServer;
        lock (Realm.Servers.World.Sync)
        {
            leaderMember.Character!.Friends.Add(followerMember.Character!.CharNo);
            Realm.Servers.World.Accounts.Save();
            (leaderServer, followerServer) = (leaderMember.Server.GameServer.Index, followerMember.Server.GameServer.Index);
        }
        Assert.Equal(otherServer, leaderServer != followerServer);

        var shown = follower.Until(screen => screen.Shows(MenuButton) || screen.Shows(Menu), timeout: 30);
        if (!shown.Shows(Menu))
            follower.Click(MenuButton);
        follower.Until(screen => screen.Shows(Menu), timeout: 30, expectation: "the menu");
        follower.Click(MenuTile.Face(UI_MenuMain.MenuTypes.Friend));
        follower.Until(screen => screen.Shows("UI_FriendList.m_countText") && screen.Text("Friends/Slots").Contains(Leader, StringComparison.Ordinal),
            timeout: 30, expectation: "the leader in the friend list");
        follower.Click("Friends/Slots/Content/Slot/Follow");

        follower.Until(_ => FieldEntrance.InField(Realm, SandboxRules.SECOND_MAP_EMPIRE, except: [leaderMember.Account.MasterNo]), timeout: 60,
            expectation: "the follower in the pass");
        lock (Realm.Servers.World.Sync)
        {
            var (at, friend) = (followerMember.Position, leaderMember.Position);
            float gap = MathF.Sqrt((at.fX - friend.fX) * (at.fX - friend.fX) + (at.fZ - friend.fZ) * (at.fZ - friend.fZ));
            Assert.True(gap < 3f, $"the follower stands {gap:0.0} m from the friend");
            Assert.Same(leaderMember.Field, followerMember.Field);
            Assert.Equal(leaderServer, followerMember.Server.GameServer.Index);
        }
    }
}
