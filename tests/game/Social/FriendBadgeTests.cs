/*
 * Tests the badge's memory of known friends and requests against lists loaded through
 * FriendModelTests. LoggedIn makes a new badge and takes it through Init, character selection and
 * player creation, in that order; later loads are compared with what the badge knows, and unknown
 * numbers are marked new. Between sessions the known friends live in Preferences, as hexadecimal
 * numbers under FL_ and the character number.
 */
using Hearth;
using Share;

namespace Ostrel.Tests.Social;

/// <summary>Which friends and received requests are new, as the friend badge remembers them per character.</summary>
public class FriendBadgeTests : EngineTest
{
    private const long CHARACTER = 300001;

    private static FriendIndicatorInformation LoggedIn(long character = CHARACTER)
    {
        var badge = new FriendIndicatorInformation();
        badge.Init();
        var data = new CharacterObjectData { CharacterNumber = character };
        badge.OnSelectedCharacterChanged(data);
        badge.OnPlayerCreated(data);
        return badge;
    }

    /// <summary>
    /// The last logout equals the number, and the list puts the latest logout first, so higher
    /// numbers come first.
    /// </summary>
    private static void Friends(params long[] numbers) =>
        FriendModelTests.LoadFriends(numbers, [.. numbers.Select(n => FriendModelTests.Summary(n, "친구" + n, (int)n))]);

    [Theory]
    [InlineData("1A 1A zz 2B", new long[] { 0x1A, 0x2B })]
    [InlineData("", new long[0])]
    [InlineData("FFFFFFFFFFFFFFFF 7", new long[] { -1, 7 })]
    public void AStoredListLoadsEachNumberOnceAndSkipsPiecesThatAreNotHexadecimal(string stored, long[] expected)
    {
        Preferences.SetString("FL_1", stored);
        // The 99 shows that loading clears the list. The result is false when the key was stored
        // and true for FL_2, which was not.
        var list = new List<long> { 99 };
        Assert.False(FriendIndicatorInformation.LoadCharacterNumberList("FL_1", list));
        Assert.Equal(expected, list);
        Assert.True(FriendIndicatorInformation.LoadCharacterNumberList("FL_2", list));
        Assert.Empty(list);
    }

    [Fact]
    public void ANegativeNumberIsStoredAsItsTwosComplementAndComesBackUnchanged()
    {
        FriendIndicatorInformation.SaveCharacterNumberList("FRL_5", [-2, 255]);
        Assert.Equal("FFFFFFFFFFFFFFFE FF", Preferences.GetString("FRL_5"));
        var list = new List<long>();
        FriendIndicatorInformation.LoadCharacterNumberList("FRL_5", list);
        Assert.Equal([-2, 255], list);
    }

    [Fact]
    public void TheFirstLoginOfACharacterMarksNothingAndLaterNewcomersAreNewUntilCleared()
    {
        // With nothing stored for the character, the friends present at login are taken as known.
        Friends(1, 2);
        var badge = LoggedIn();
        Assert.False(badge.HasNewFriend());
        Assert.Equal(IndicatorState.No, badge.IndicatorState);

        int told = 0;
        badge.OnNeedToCheckNewFriend += () => told++;
        Friends(1, 2, 3);
        Assert.True(badge.IsNewFriend(3));
        Assert.False(badge.IsNewFriend(1));
        Assert.Equal(IndicatorState.New, badge.IndicatorState);
        Assert.Equal(1, told);

        // Losing friend 3 takes its mark away, and the listener is told of that as well. A load
        // updates the list twice, yet this event is raised once.
        Friends(1, 2);
        Assert.False(badge.HasNewFriend());
        Assert.Equal(IndicatorState.No, badge.IndicatorState);
        Assert.Equal(2, told);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ListsThatLoadAfterLoginMarkOnlyWhatIsNotKnown(bool storedBefore)
    {
        if (storedBefore)
            Preferences.SetString("FL_" + CHARACTER, "1 2");
        // The lists are loaded but empty at login. When nothing was stored, the first friends to
        // load after it count as known, and only 3, from the next load, is new.
        FriendModelTests.LoadReceived();
        Friends();
        var badge = LoggedIn();
        Friends(1, 2);
        Assert.False(badge.HasNewFriend());
        Assert.Equal(IndicatorState.No, badge.IndicatorState);
        Friends(1, 2, 3);
        Assert.Equal([false, true], new[] { badge.IsNewFriend(1), badge.IsNewFriend(3) });
    }

    [Fact]
    public void ClearingTheFriendMarksKeepsTheBadgeOnWhileARequestIsNew()
    {
        var badge = LoggedIn();
        // The empty loads come first so that 4 and 8 are newcomers; a first list after login would
        // be taken as known.
        FriendModelTests.LoadReceived();
        Friends();
        Friends(4);
        FriendModelTests.LoadReceived(8);
        Assert.True(badge.IsNewFriend(4));
        Assert.True(badge.IsNewFriendRequest(8));

        badge.ClearNewFriendIndicator();
        Assert.False(badge.HasNewFriend());
        Assert.Equal(IndicatorState.New, badge.IndicatorState);
        badge.ClearNewFriendRequestIndicator();
        Assert.Equal(IndicatorState.No, badge.IndicatorState);
    }

    [Fact]
    public void TheKnownListsAreKeptAtLogoutSoTheNextSessionMarksOnlyWhatCameSince()
    {
        Friends(1);
        var badge = LoggedIn();
        Friends(1, 2);
        // Logout stores the list in its own order, 2 before 1, and drops the marks. Friend 2, new
        // in this session, is therefore known in the next.
        badge.OnPlayerLogout(badge.CharacterObjectData!);
        Assert.Equal("2 1", Preferences.GetString("FL_" + CHARACTER));
        Assert.False(badge.HasNewFriend());

        Friends(1, 2, 0x1F);
        var next = LoggedIn();
        Assert.True(next.IsNewFriend(0x1F));
        Assert.False(next.IsNewFriend(2));
        Assert.Equal(IndicatorState.New, next.IndicatorState);
    }
}
