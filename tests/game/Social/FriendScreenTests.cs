/*
 * Calls the button handlers of the friend lists, and the slot's update, on components added to
 * otherwise bare scene objects. A handler either sends a request, seen from the PacketLock of its
 * packet type, or puts up a message box, read through Notice. FriendModelTests' helpers fill the
 * shared FriendManager that the handlers look friends up in.
 */
using Hearth;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Social;

/// <summary>What the friend lists' buttons do, when a list shows its empty message, and how a slot words the time since a friend's last logout.</summary>
public class FriendScreenTests : EngineTest
{
    private readonly UIManager m_ui;

    public FriendScreenTests()
    {
        m_ui = UIRoot.Make();
        UIRoot.RegisterMessageBox();
    }

    private string? Notice => m_ui.Get<UI_NMessageBox>() is { } box && box.IsAlive() ? box.m_uiTextContents!.Text : null;

    private static T List<T>() where T : Behaviour => new SceneObject(typeof(T).Name).AddComponent<T>()!;

    /// <summary>
    /// Zero parts are left out and seconds are dropped: 2 days, 3 hours and 5 seconds reads as 2일
    /// 3시간. Under a minute no part remains and only the fixed words stay.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "")]
    [InlineData(2, 3, 0, 5, "최종 접속 2일 3시간 전")]
    [InlineData(0, 0, 0, 59, "최종 접속 전")]
    [InlineData(0, 1, 30, 0, "최종 접속 1시간 30분 전")]
    [InlineData(1, 0, 7, 0, "최종 접속 1일 7분 전")]
    public void TheLastLogoutLineNamesTheWholeDaysHoursAndMinutesAboveNothing(int days, int hours, int minutes, int seconds, string expected)
    {
        var now = new DateTime(2026, 12, 29, 12, 0, 0);
        // The row of zeros passes a logout time of 0, which gives an empty line and is not taken
        // as a logout at this moment.
        int logout = days + hours + minutes + seconds == 0 ? 0
            : (int)(now - new TimeSpan(days, hours, minutes, seconds) - new DateTime(1970, 1, 1)).TotalSeconds;
        Assert.Equal(expected, UI_FriendSlot.LastConnectText(logout, now));
    }

    [Theory]
    [InlineData("Etc/UTC")]
    [InlineData("Asia/Seoul")]
    [InlineData("America/Los_Angeles")]
    public void ASlotMeasuresTheServersUtcLogoutAgainstTheClockInUtcInEveryTimeZone(string zone)
    {
        // Sets the start so that the wall clock reads noon UTC now, whatever engine time has
        // already run.
        Host.WallStart = new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero) - TimeSpan.FromSeconds(Host.RealSeconds);
        int logout = (int)(Time.WallTime - TimeSpan.FromHours(2) - TimeSpan.FromMinutes(5)).ToUnixTimeSeconds();
        var slot = new SceneObject("Slot").AddComponent<UI_FriendSlot>()!;
        slot.m_lastConnectTime = new SceneObject("LastConnect", typeof(Hearth.UI.RectTransform), typeof(Hearth.UI.Label)).GetComponent<Hearth.UI.Label>();
        // A local clock would show up here: in Asia/Seoul, nine hours ahead of UTC, the line would
        // read 11 hours 5 minutes instead of 2 hours 5.
        using (LocalZone.Use(zone))
            slot.UpdateView(new FriendInformation(5) { characterIndex = 1, characterLv = 3, CharacterNick = "셋", lastConnectTime = logout }, UI_FriendScrollViewTemplate.ScrollViewType.FriendList);
        Assert.Equal("최종 접속 2시간 5분 전", slot.m_lastConnectTime!.Text);
    }

    [Fact]
    public void ASlotWhoseEntryHasNoDetailsYetKeepsWhatItShowed()
    {
        var slot = new SceneObject("Slot").AddComponent<UI_FriendSlot>()!;
        slot.m_userName = new SceneObject("Name", typeof(Hearth.UI.RectTransform), typeof(Hearth.UI.Label)).GetComponent<Hearth.UI.Label>();
        slot.UpdateView(new FriendInformation(5) { characterIndex = 1, characterLv = 3, CharacterNick = "셋" }, UI_FriendScrollViewTemplate.ScrollViewType.FriendList);
        // Entry 6 has only its number, so the update leaves the slot alone, its character number
        // included.
        slot.UpdateView(new FriendInformation(6), UI_FriendScrollViewTemplate.ScrollViewType.FriendList);
        Assert.Equal(("<color=#FFCB45FF>Lv 3</color> 셋", 5L), (slot.m_userName!.Text, slot.m_CharacterNumber));
    }

    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void AcceptingIsRefusedOnceTheFriendsAreFull(int friends, bool sent)
    {
        long[] numbers = [.. Enumerable.Range(1, friends).Select(n => (long)n)];
        FriendModelTests.LoadFriends(numbers, [.. numbers.Select(n => FriendModelTests.Summary(n, "친구" + n, 1))]);
        // Character 900 is not among the friends. With 49 there is room for one more and the
        // request goes out; with 50 only the notice appears.
        List<UI_FriendReceivedRequestList>().OnClickAccept(900);
        Assert.Equal(sent, PacketLock<CS_FriendReqAccept>.IsLock);
        Assert.Equal(sent ? null : "친구는 최대 50명까지만 추가할 수 있습니다.", Notice);
    }

    [Fact]
    public void RejectingAsksNothingWhileWithdrawingAndRemovingAskFirst()
    {
        List<UI_FriendReceivedRequestList>().OnClickCancel(7);
        Assert.True(PacketLock<CS_FriendReqReject>.IsLock);
        Assert.Null(Notice);

        List<UI_FriendRequestList>().OnClickCancel(7);
        Assert.Equal("친구 요청을 취소하시겠습니까?", Notice);
        Assert.False(PacketLock<CS_FriendReqCancel>.IsLock);
        // The request waits for this confirmation; the click alone took no lock.
        m_ui.Get<UI_NMessageBox>()!.OnOK!();
        Assert.True(PacketLock<CS_FriendReqCancel>.IsLock);

        FriendModelTests.LoadFriends([3], FriendModelTests.Summary(3, "셋", 1));
        // The earlier box goes first, so that the next notice can only come from the delete
        // button.
        m_ui.Delete(m_ui.Get<UI_NMessageBox>()!.uiFrame);
        List<UI_FriendList>().OnClickDelete(3);
        Assert.Equal("셋를 친구 목록에서 삭제하시겠습니까?", Notice);
    }

    [Fact]
    public void FollowingAFriendWhoIsNotOnlineSaysSo()
    {
        // No live answer has been loaded, so the friend counts as offline. The 1003 below is the
        // user number of character 3.
        FriendModelTests.LoadFriends([3], FriendModelTests.Summary(3, "셋", 1));
        List<UI_FriendList>().OnClickFollowFriend(1003, 3);
        Assert.Equal("접속중이 아닌 사용자입니다.", Notice);
    }

    [Fact]
    public void AnEmptyListShowsItsMessageInPlaceOfTheSlotsUntilSomeoneIsOnIt()
    {
        var list = List<UI_FriendList>();
        list.m_emptyObject = new SceneObject("Empty", typeof(Hearth.UI.RectTransform));
        list.OnUpdateView(true);
        Assert.True(list.m_emptyObject.ActiveSelf);

        FriendModelTests.LoadFriends([3], FriendModelTests.Summary(3, "셋", 1));
        // The same call switches the empty object off once the list has an entry.
        list.OnUpdateView(true);
        Assert.False(list.m_emptyObject.ActiveSelf);
    }
}
