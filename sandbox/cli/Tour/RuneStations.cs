using Ostrel.Driver;
using Share;

namespace Ostrel.Cli.Tour;

/// <summary>
/// The runes: three of them mailed to the character once it reaches the level runes open at, taken from the mailbox,
/// and shown on the rune screen beside the first relic; then the rune shop, reached from the shop page's rune tab.
/// </summary>
internal static class RuneStations
{
    private const int RUNE_LEVEL = 20;
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Menu = "UI_MenuMain";
    private const string Mailbox = "UI_MailSystem";
    private const string MailRows = Mailbox + "/Frame/Column/Row/Mails/Content";
    private const string RewardNotice = "UI_RatingReward";
    private const string FirstRuneCell = "UI_Rune.m_ListViewRune/Content/Slot/Holder/UI_ItemSlot_Cell/Icon";

    /// <summary>A flame, a wind and an earth rune, one to a mail, as the operator sends them, kept for the usual time.</summary>
    private static readonly uint[] MailedRunes = [6101004, 6203003, 6305004];

    /// <summary>Levels the character to the rune level, mails it the runes and opens the mailbox's item tab on them.</summary>
    public static void MailTheRunes(TourRun run)
    {
        run.RaiseTo(RUNE_LEVEL);
        var member = run.UntilOnline();
        long charNo;
        int expireAt;
        lock (run.Realm.Servers.World.Sync)
        {
            charNo = member.Character!.CharNo;
            expireAt = Sandbox.Game.MailRules.EpochSeconds(run.Realm.Servers.World.UtcNow.AddDays(Sandbox.Game.MailRules.KEEP_DAYS));
        }
        foreach (uint rune in MailedRunes)
        {
            run.Realm.Servers.SendMail(charNo, new Sandbox.Game.MailRow
            {
                Type = (byte)E_MAIL_TYPE.ITEM, SenderName = Sandbox.Game.MailRules.OPERATOR_NAME, ExpireAt = expireAt,
                RewardType = (int)E_REWARD_TYPE.ITEM, RewardRefIndex = rune, RewardAmount = 1,
                Message = "룬이 열렸습니다. 유물에 끼워 힘을 더하세요.",
            });
        }
        var player = run.Player;
        player.Click(MenuButton);
        player.Until(screen => screen.Shows(Menu), timeout: 10);
        player.Click("UI_MenuMain//Mail");
        player.Until(screen => screen.Shows(Mailbox), timeout: 10);
        player.Click("Tabs/아이템");
        player.Until(screen => Receivable(screen).Count() >= MailedRunes.Length, timeout: 10);
        player.Linger(1);
    }

    /// <summary>
    /// Takes the three rune mails, the newest at the top, each with its reward notice touched away; a taken mail stays
    /// in its row, dimmed. Then the rune screen opens from the menu.
    /// </summary>
    public static void OpenTheRuneScreen(Player player)
    {
        for (int row = 0; row < MailedRunes.Length; row++)
        {
            int waiting = MailCount(player.Screen) - 1;
            player.Click(Receivable(player.Screen).ElementAt(row));
            player.Until(screen => screen.Shows(RewardNotice), timeout: 10);
            player.Click("화면을 터치하면 닫힙니다.");
            player.Until(screen => !screen.Shows(RewardNotice) && MailCount(screen) == waiting, timeout: 10);
        }
        player.Click(Mailbox + "//CloseButton");
        player.Until(screen => !screen.Shows(Mailbox) && screen.Shows(Menu), timeout: 10);
        player.Click(MenuTile.Face(UI_MenuMain.MenuTypes.Rune));
        player.Until(screen => screen.Shows("UI_RuneRelic.m_SlotPanels[6]/RuneSlot") && screen.Shows(FirstRuneCell), timeout: 10);
        player.Linger(1);
    }

    /// <summary>The top bar's back button closes the rune page, and the back key the menu.</summary>
    public static void CloseTheRuneScreen(Player player)
    {
        player.Click("UI_GameSystemTopBar.m_btnPrevious");
        player.Until(screen => !screen.Shows("UI_Rune") && screen.Shows(Menu), timeout: 10);
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows(Menu) && screen.Shows(MenuButton), timeout: 10);
        player.Linger(0.5);
    }

    /// <summary>From the shop's first tab to its rune tab, once the assortment and its renewal clock are shown.</summary>
    public static void OpenTheRuneShop(Player player)
    {
        player.Click("룬");
        player.Until(screen => screen.Shows("UI_Shop_Rune.m_uiScrollView/Content/Slot/Buy") && screen.Text("UI_Shop_Rune.m_nextRefreshTime").StartsWith("다음 상점 갱신", StringComparison.Ordinal), timeout: 15);
        player.Linger(1);
    }

    private static IEnumerable<ScreenElement> Receivable(Screen screen) =>
        screen.Elements.Where(e => e.Within(MailRows) && e.Name == "Receive");

    private static int MailCount(Screen screen) =>
        int.TryParse(screen.Text(Mailbox + "/Frame/Column/Row/MailCount"), out int count) ? count : 0;
}
