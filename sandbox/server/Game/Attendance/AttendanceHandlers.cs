using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The member's attendance: the monthly set checked in by the day's first character selection, and the events
/// whose days are claimed one a day.
/// </summary>
public sealed class AttendanceHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>The days of an attendance event.</summary>
    private const int SPECIAL_ATTENDANCE_DAYS = 7;

    public override void Register() =>
        OnPlayer<CS_AttendanceSpecialCheck>(CSID.CS_AttendanceSpecialCheck, OnAttendanceSpecialCheck);

    private uint Today() => AttendanceTables.DateNumber(World.Clock.GetUtcNow().UtcDateTime);

    /// <summary>
    /// The member's first character selection of a day, on the server's clock, checks it in: the next day of the
    /// period's set is paid to that character. A period whose every day is checked starts again from today. The
    /// answer says whether this selection checked in; a later one the same day is told it already has.
    /// </summary>
    public void CheckInMonthlyAttendance(Player player)
    {
        var account = player.Account;
        uint today = Today();
        var attendance = account.Attendance ??= new AttendanceRow { Type = (byte)E_ATTENDANCE_MONTH_TYPE.NORMAL, StartDate = today };
        var rows = MonthRows(attendance);
        bool checkedIn = false;
        if (attendance.LastUpdateDate != today)
        {
            if (attendance.Count >= rows.Count)
            {
                attendance.StartDate = today;
                attendance.Count = 0;
                rows = MonthRows(attendance);
            }
            var day = rows.Find(row => row.AttendanceCount == attendance.Count + 1);
            if (day is not null)
            {
                attendance.Count++;
                attendance.LastUpdateDate = today;
                PayReward(player, day.RewardType, day.RewardRefIndex, day.RewardAmount);
                checkedIn = true;
            }
            Accounts.Save();
        }
        player.Session.Send(new SC_AttendanceMonth
        {
            result = checkedIn ? E_RESULT.SUCCESSED : E_RESULT.FAILED_ATTENDANCE_ALREADY,
            attendanceType = attendance.Type,
            startDate = attendance.StartDate,
            attendanceCount = (byte)Math.Min(attendance.Count, byte.MaxValue),
            lastUpdateDate = attendance.LastUpdateDate,
        });
        player.Session.Send(SpecialAttendanceList(account, today));
    }

    private static List<AttendanceMonthData> MonthRows(AttendanceRow attendance) =>
        AttendanceMonthDataTable.Select(AttendanceTables.Month, attendance.StartDate, (E_ATTENDANCE_MONTH_TYPE)attendance.Type);

    /// <summary>The member's progress in every event that runs today, an untouched event counting zero days.</summary>
    private static SC_AttendanceSpecial SpecialAttendanceList(AccountRow account, uint today)
    {
        var running = AttendanceTables.Special.Where(row => row.StartDate <= today && today < row.EndDate).Select(row => row.Index).Distinct();
        var records = running.Select(index => account.SpecialAttendance.Find(r => r.EventIndex == index) is { } record
            ? Record(record)
            : new AttendanceSpecial { eventIndex = (uint)index }).ToArray();
        return new SC_AttendanceSpecial { count = (byte)records.Length, attendanceArr = records };
    }

    private static AttendanceSpecial Record(SpecialAttendanceRow record) => new()
    {
        eventIndex = (uint)record.EventIndex,
        attendanceCount = (byte)record.Count,
        lastUpdateDate = record.LastUpdateDate,
    };

    /// <summary>
    /// Pays the next day of an event that runs today, once a day: a second claim the same day, a claim after the last
    /// day or for an event that does not run is refused and changes nothing.
    /// </summary>
    private void OnAttendanceSpecialCheck(Player player, CS_AttendanceSpecialCheck request)
    {
        uint today = Today();
        int index = unchecked((int)request.eventIndex);
        var account = player.Account;
        var record = account.SpecialAttendance.Find(r => r.EventIndex == index);
        var answer = new SC_AttendanceSpecialCheck { attendance = record is null ? new AttendanceSpecial { eventIndex = request.eventIndex } : Record(record) };
        var running = AttendanceTables.Special.FirstOrDefault(row => row.Index == index && row.StartDate <= today && today < row.EndDate);
        if (running is null || player.Character is null)
        {
            answer.eResult = E_RESULT.FAILED;
            player.Session.Send(answer);
            return;
        }
        if (record is not null && record.LastUpdateDate == today)
        {
            answer.eResult = E_RESULT.FAILED_ATTENDANCE_ALREADY;
            player.Session.Send(answer);
            return;
        }
        int claimed = record?.Count ?? 0;
        var day = claimed >= SPECIAL_ATTENDANCE_DAYS ? null
            : AttendanceTables.Special.FirstOrDefault(row => row.StartDate == running.StartDate && row.EndDate == running.EndDate && row.AttendanceCount == claimed + 1);
        if (day is null)
        {
            answer.eResult = E_RESULT.FAILED_ATTENDANCE_ALL_CLEAR;
            player.Session.Send(answer);
            return;
        }
        if (record is null)
            account.SpecialAttendance.Add(record = new SpecialAttendanceRow { EventIndex = index });
        record.Count++;
        record.LastUpdateDate = today;
        PayReward(player, day.RewardType, day.RewardRefIndex, day.RewardAmount);
        Accounts.Save();
        answer.eResult = E_RESULT.SUCCESSED;
        answer.attendance = Record(record);
        player.Session.Send(answer);
    }

    /// <summary>
    /// Pays a reward to the playing character: gold and character cash to its purse, honour to its record, an item to its bag while the bag
    /// has room; the client hears of the purse and the bag at once. Other kinds are not kept by the sandbox and pay nothing.
    /// </summary>
    public void PayReward(Player player, E_REWARD_TYPE type, int refIndex, int amount)
    {
        if (player.Character is not { } character || amount < 1)
            return;
        switch (type)
        {
            case E_REWARD_TYPE.COIN:
                Ledger.Pay(player, Money.Gold, amount);
                player.Session.Send(Ledger.PurseUpdate(player));
                break;
            case E_REWARD_TYPE.CHAR_CASH:
                Ledger.Pay(player, Money.CharCash, amount);
                player.Session.Send(Ledger.PurseUpdate(player));
                break;
            case E_REWARD_TYPE.HONOR:
                // The client learns the new honour with the character's next selection.
                Ledger.Pay(player, Money.Honor, amount);
                break;
            case E_REWARD_TYPE.ITEM when ItemRules.Row((uint)refIndex) is not null:
                var received = Bag.TakeLoot(Accounts, character, new KillLoot.Loot(0, [((uint)refIndex, amount)]));
                if (received.Count > 0)
                {
                    player.Session.Send(new SC_ItemUpdateSlot
                    {
                        rewardWhy = E_REWARD_WHY.NONE,
                        charNo = character.CharNo,
                        invenItemArr = [.. received.Select(taken => CharacterSheet.Item(character, taken.Item))],
                    });
                }
                break;
        }
    }
}
