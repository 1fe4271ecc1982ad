using Hearth;
using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>
/// The meadow's gathering: taken from the quest page's repeat board, then followed from the quest list, which walks the
/// character to the nearest of the field's nodes and gathers it until its yield is in the bag and the quest pays.
/// </summary>
internal static class HarvestStations
{
    private const string Page = "UI_QuestPage";
    private const string RepeatBoard = Page + "/Column/Boards/Repeat";
    private const string List = "UI_QuestPartyList";
    private const string Reward = "UI_Quest_Reward";
    private const string Gathering = "초원의 채집";

    /// <summary>The herb, the ore and the wood the field's nodes yield.</summary>
    private static readonly uint[] Yields = [4000031, 4000032, 4000033];

    /// <summary>The quest button opens the page, whose repeat board offers the gathering; taking it puts it on the quest list.</summary>
    public static void TakeTheGathering(Player player)
    {
        player.Click("QuestList/IconButton");
        player.Until(screen => screen.Shows(Page), timeout: 10);
        player.Click("반복");
        player.Until(screen => screen.Text(RepeatBoard).Contains(Gathering), timeout: 10);
        player.Click(RepeatBoard + "/List/Content/QuestItem/State/Accept");
        player.Until(screen => !screen.Shows(Page) && screen.Text(List).Contains(Gathering), timeout: 30);
        player.Linger(1);
    }

    /// <summary>
    /// The quest just taken is followed at once: the character walks to a node and gathers it, the yield goes into the
    /// bag and the one-node quest is done. A hand on the stick then keeps the character from walking on.
    /// </summary>
    public static void GatherANode(TourRun run)
    {
        var player = run.Player;
        player.Until(_ => HoldsAYield(run), timeout: 120, frameTime: TourRun.WaitingFrameTime);
        player.Until(screen => screen.Text(Reward).Contains(Gathering), timeout: 30, frameTime: TourRun.WaitingFrameTime);
        player.Hold(Key.S, 0.3);
        player.Linger(1);
    }

    /// <summary>The gathering's reward screen is closed with its OK, and the quest has left the list.</summary>
    public static void TakeTheReward(Player player)
    {
        player.Click("확인");
        player.Until(screen => !screen.Shows(Reward) && !screen.Text(List).Contains(Gathering), timeout: 20);
        player.Linger(0.5);
    }

    private static bool HoldsAYield(TourRun run)
    {
        if (run.Online() is not { } member)
            return false;
        lock (run.Realm.Servers.World.Sync)
            return member.Character?.Items.Any(item => Yields.Contains(item.ItemIndex)) ?? false;
    }
}
