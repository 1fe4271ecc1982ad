using Share;

namespace Ostrel;

public partial class UI_SpecialDungeon_Daily
{
    /// <summary>The page's state: today, the day shown, its open dungeons, the chosen one and the server's tickets and prices.</summary>
    public struct UIData
    {
        /// <summary>Map indices of the dungeons open on the shown day, in rule-table order.</summary>
        public List<int>? openedMapList;

        /// <summary>The chosen dungeon's map index; 0 when none.</summary>
        public int selectedSceneID;

        /// <summary>Today's day index, 0 Monday to 6 Sunday.</summary>
        public int dayOfWeek;

        public int selectOfWeek;

        public SC_WeekDayDungeonInfo? weekDayDungeonInfo;

        public static UIData Create(SC_WeekDayDungeonInfo packet)
        {
            WeekDayDungeonRuleDataTable.instance.GetAll();
            int today = GetDayOfWeekIndex(packet.dayOfWeek);
            var data = new UIData { dayOfWeek = today, selectOfWeek = today, weekDayDungeonInfo = packet };
            data.SearchOpenedMapList();
            return data;
        }

        /// <summary>The server counts 0 Sunday to 6 Saturday.</summary>
        public static int GetDayOfWeekIndex(int dayOfWeekFromServer) => dayOfWeekFromServer == 0 ? 6 : dayOfWeekFromServer - 1;

        public static byte GetServerDayOfWeek(int dayIndex) => (byte)(dayIndex == 6 ? 0 : dayIndex + 1);

        /// <summary>A day without dungeons leaves the chosen dungeon as it was.</summary>
        public void SearchOpenedMapList()
        {
            openedMapList ??= [];
            openedMapList.Clear();
            foreach (var row in WeekDayDungeonRuleDataTable.instance.GetDay(selectOfWeek))
            {
                if (!openedMapList.Contains(row.MapIndex))
                    openedMapList.Add(row.MapIndex);
            }
            if (openedMapList.Count > 0)
                selectedSceneID = openedMapList[0];
        }

        /// <summary>The shown day's tickets: today's on today, the other days' otherwise.</summary>
        public readonly TicketSyncInfo Tickets =>
            weekDayDungeonInfo is null ? default : selectOfWeek == dayOfWeek ? weekDayDungeonInfo.todayTicket : weekDayDungeonInfo.otherDaysTicket;

        public readonly Price[] Prices =>
            weekDayDungeonInfo is null ? [] : (selectOfWeek == dayOfWeek ? weekDayDungeonInfo.entryRule.todayEntryPrices : weekDayDungeonInfo.entryRule.otherDaysEntryPrices) ?? [];

        /// <summary>The price of the next entry: the element at capacity − tickets; none when the list is shorter.</summary>
        public readonly Price? EntryPrice
        {
            get
            {
                var tickets = Tickets;
                int at = tickets.capacity - tickets.tickets;
                var prices = Prices;
                return at >= 0 && at < prices.Length ? prices[at] : null;
            }
        }
    }
}
