/*
 * Drives two daily rewards through a real client connection: the monthly check-in, which the
 * server performs by itself when a character is selected, and the special event, which pays only
 * when the client claims it. Each test seeds one account with one warrior, runs Select to reach
 * the point after selection, and reads the results both from the messages sent and from the
 * warrior's row in the world. The fake clock decides what day it is, so a new day comes only when
 * a test advances it. Row reads take the world's lock, because the server works on the same data.
 */
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Game;
using QarnLib;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// The daily check-in at character selection and the attendance event's claims, once a day on the sandbox's clock,
/// paid to the playing character and kept with the member across a restart.
/// </summary>
public sealed class AttendanceTests : IAsyncLifetime
{
    private const uint WARRIOR = 1000001;
    private const uint POTION = 3000400;

    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
    private SandboxFixture _sandbox = null!;
    /// <summary>
    /// The world's own row, not a copy made for the test, so payments show up in it; it has to be
    /// looked up again after a restart.
    /// </summary>
    private CharacterRow _warrior = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start(clock: _clock);
        var account = _sandbox.Servers.SeedAccount("daily");
        _warrior = _sandbox.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow { CharIndex = WARRIOR, Nick = "개근상", Coin = 100 });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Logs in and selects the account's only character, returning the messages that follow the
    /// selection, where the check-in's result is found. The Next calls follow the order in which
    /// the server answers, so a change in that order breaks them. The caller disposes the client.
    /// </summary>
    private (WireClient Client, List<Packet> News) Select()
    {
        var (client, answer, _) = Entry.Inquire(_sandbox.Servers, "daily");
        var user = answer.userInfo.Single(u => u.userNo == answer.representUserNo);
        client.Send(new CS_SelectUserRealm { userNo = user.userNo, realm = user.realm });
        client.Next<SC_SelectUserRealm>();
        client.Next<SC_InvenItem>();
        var character = client.Next<SC_InvenCharacter>().pInvenCharacter[0];
        client.Send(new CS_CharacterSelect { charNo = character.charNo });
        client.Next<SC_TutorialList>();
        client.Next<SC_CharacterSelect>();
        return (client, Entry.TakeSelectionNews(client));
    }

    private long Coin()
    {
        lock (_sandbox.Servers.World.Sync)
            return _warrior.Coin;
    }

    [Fact]
    public async Task TheFirstSelectionOfADayChecksInOnceAndTheNextDayPaysTheNextDay()
    {
        var (first, news) = Select();
        using (first)
        {
            var month = news.OfType<SC_AttendanceMonth>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, (byte)1, 20261228u, 20261228u), (month.result, month.attendanceCount, month.startDate, month.lastUpdateDate));
            // Day 1 is 50 honour.
            lock (_sandbox.Servers.World.Sync)
                Assert.Equal(50, _warrior.Honor);
            var hot = news.OfType<SC_EventHotTime>().Single();
            Assert.Equal(SandboxRules.FIRST_MAP_EMPIRE, hot.eventDataArr.Single().mapIndex);
        }
        // A second selection on the same date still gets a month message, but with the count left
        // at 1 and honour at 50 rather than 100.
        var (again, sameDay) = Select();
        using (again)
        {
            var month = sameDay.OfType<SC_AttendanceMonth>().Single();
            Assert.Equal((E_RESULT.FAILED_ATTENDANCE_ALREADY, (byte)1), (month.result, month.attendanceCount));
            lock (_sandbox.Servers.World.Sync)
                Assert.Equal(50, _warrior.Honor);
        }

        // Noon on the 28th becomes noon on the 29th, so the count goes to 2 while startDate stays
        // 20261228.
        _clock.Advance(TimeSpan.FromDays(1));
        await _sandbox.Restart();
        // The lookup uses the login with its "debug:" prefix, although the account was seeded as
        // plain "daily".
        lock (_sandbox.Servers.World.Sync)
            _warrior = _sandbox.Servers.World.Accounts.FindByLogin("debug:daily")!.Users.Single().Characters.Single();
        var (next, nextDay) = Select();
        using (next)
        {
            var month = nextDay.OfType<SC_AttendanceMonth>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, (byte)2, 20261228u, 20261229u), (month.result, month.attendanceCount, month.startDate, month.lastUpdateDate));
            // Day 2 is five potions, into the bag.
            var slot = nextDay.OfType<SC_ItemUpdateSlot>().Single().invenItemArr.Single();
            Assert.Equal((POTION, (ushort)5), (slot.dwItemIndex, slot.wStackCnt));
        }
    }

    [Fact]
    public void TheEventPaysItsNextDayOnceADayAndRefusesTheRest()
    {
        var (client, news) = Select();
        using (client)
        {
            var listed = news.OfType<SC_AttendanceSpecial>().Single().attendanceArr.Single();
            Assert.Equal((1u, (byte)0), (listed.eventIndex, listed.attendanceCount));
            // Read after the selection, so that the difference measured below is the claim's
            // alone.
            long before = Coin();

            client.Send(new CS_AttendanceSpecialCheck { eventIndex = 1 });
            // Gathers whatever arrives up to the answer, since the payment may send messages of
            // its own first.
            var claimed = client.TakeThrough<SC_AttendanceSpecialCheck>().OfType<SC_AttendanceSpecialCheck>().Single();
            Assert.Equal((E_RESULT.SUCCESSED, (byte)1, 20261228u), (claimed.eResult, claimed.attendance.attendanceCount, claimed.attendance.lastUpdateDate));
            Assert.Equal(before + 3000, Coin());

            client.Send(new CS_AttendanceSpecialCheck { eventIndex = 1 });
            var refused = client.Next<SC_AttendanceSpecialCheck>();
            Assert.Equal((E_RESULT.FAILED_ATTENDANCE_ALREADY, (byte)1), (refused.eResult, refused.attendance.attendanceCount));
            Assert.Equal(before + 3000, Coin());

            // An event that is not listed gets the plain failure, distinct from the answer for one
            // already claimed today.
            client.Send(new CS_AttendanceSpecialCheck { eventIndex = 99 });
            Assert.Equal(E_RESULT.FAILED, client.Next<SC_AttendanceSpecialCheck>().eResult);
        }
    }
}
