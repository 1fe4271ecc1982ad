using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Social;

/// <summary>
/// The friends' page opened straight on a character that a player of another account has asked (see
/// <see cref="ScreenSeat"/>): the request as the sandbox holds it, the sandbox's answer to accepting it, and how long
/// ago a friend who is away last played.
/// <see cref="FriendScenarios"/> walks the menu's way in with both players online.
/// </summary>
public sealed class FriendScreens(FriendScreens.Asked seat) : IClassFixture<FriendScreens.Asked>
{
    private const string Asker = "먼저청한벗";
    private const string Away = "떠나있는벗";
    private const string JustGone = "방금떠난벗";

    /// <summary>A character whose friends and requests each test seeds; the friends' page asks for them as it opens.</summary>
    public sealed class Asked : ScreenSeat
    {
        protected override CharacterRow Character() => new() { CharIndex = 1000004, Nick = "청을받은벗", Level = 9 };
    }

    [Fact]
    public void TheSeededRequestIsListedAndAcceptingItMakesTheTwoFriends()
    {
        long asker = 0;
        var player = seat.Open<ScreenStage.Friends>(character =>
        {
            var world = seat.Realm.Servers.World;
            character.Friends.Clear();
            var account = world.Accounts.FindOrCreate("friend-screen-asker");
            var other = seat.Realm.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Asker, Level = 12 });
            other.FriendRequests.Add(new FriendRequestRow { CharNo = character.CharNo, ExpireEpoch = (int)world.EpochNow + 86_400 });
            asker = other.CharNo;
        });
        player.Until(screen => screen.Shows("UI_FriendList.m_countText") && !screen.Shows("UI_ScreenLock/Veil"), timeout: 30,
            expectation: "the friend page on its friend list");
        player.Click("친구 초대");
        player.Until(screen => screen.Shows("Received/Slots") && screen.Text("Received/Slots").Contains("Lv 12</color> " + Asker, StringComparison.Ordinal),
            timeout: 30, expectation: "the seeded request received");
        player.Click("Received/Slots/Content/Slot/Accept");
        player.Until(screen => screen.HasText(Asker + "님과 친구가 되었습니다."), timeout: 30, expectation: "the new friendship told");
        Assert.Contains(asker, seat.Read(c => c.Friends.ToList()));
    }

    [Fact]
    public void AFriendAwayShowsHowLongAgoItLastPlayedInWholeDaysAndHoursAndAFriendJustGoneNone()
    {
        var player = seat.Open<ScreenStage.Friends>(character =>
        {
            var world = seat.Realm.Servers.World;
            character.Friends.Clear();
            int now = (int)world.EpochNow;
            foreach (var (nick, away) in new[] { (Away, 2 * 86_400 + 3 * 3_600 + 40), (JustGone, 30) })
            {
                var other = seat.Realm.Servers.SeedCharacter(world.Accounts.FindOrCreate("friend-screen-" + away), E_REALM.EMPIRE,
                    new CharacterRow { CharIndex = 1000004, Nick = nick, Level = 15, LastLogoutEpoch = now - away });
                other.Friends.Add(character.CharNo);
                character.Friends.Add(other.CharNo);
            }
        });
        // Two days, three hours and forty seconds name the days and hours; half a minute names nothing but the line.
        var list = player.Until(screen => screen.HasText("최종 접속 2일 3시간 전") && screen.HasText("최종 접속 전"), timeout: 30,
            expectation: "both friends away, with how long ago each last played");
        Assert.True(list.HasText("친구 2/50"), list.ToString());
    }
}
