/*
 * Plays the opening of card boxes through the interface and checks two sides at each stage: what
 * the screen shows, and what the realm holds for the character. The tests start from
 * EnterWithRubies, which seeds the purse and a single mail, then reach the shop or the mailbox
 * through the field's menu. Cards are turned by screen position, while buttons are clicked by path
 * or caption. Steps wait on a screen condition before the next input, so the order of calls
 * matters: a helper expects the screen that the step before it left showing.
 */
using Hearth;
using System.Numerics;
using Ostrel.Content.Layouts.Shop;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Economy;

/// <summary>
/// An archer buys an eleven-card box in the shop: the cards are dealt, taps turn them one by one, buy-again buys a
/// second box whose rest open-all turns, and closing brings the shop back. A random box in the mailbox deals its one
/// card and offers only the centre close. The back key over either box's cards leaves them standing until their close.
/// </summary>
public sealed class BoxOpenScenarios : RealmScenario
{
    private const uint FIELD = 2001;
    private const uint ELEVEN_BOX = 3003;
    /// <summary>
    /// Has to cover two boxes: 1000 falls to 900 with the first purchase and to 800 with buy-again.
    /// </summary>
    private const long STARTING_RUBIES = 1_000;
    /// <summary>
    /// Serves both as the amount taken from the purse and, written as "100", as the caption that is
    /// clicked to buy the box.
    /// </summary>
    private const long ELEVEN_BOX_PRICE = 100;

    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Shop = "UI_Shop";
    private const string OpenAll = "UI_BoxOpen.m_openAllButton";
    private const string BuyAgain = "UI_BoxOpen.m_buyAgainButton";
    private const string Close = "UI_BoxOpen.m_closeButton";
    private const string CenterClose = "UI_BoxOpen.m_CloseButtonOnCenterPosition";
    private const string Mailbox = "UI_MailSystem";
    /// <summary>
    /// Points at the seeded mail because the mailbox is emptied before that one is added.
    /// </summary>
    private const string FirstRow = Mailbox + ".m_scrollView/Content/Slot";

    /// <summary>
    /// Looks at the character's row in the realm rather than at the screen. The null-forgiving
    /// marks only quiet the compiler, so a missing member or character ends the test with an
    /// exception.
    /// </summary>
    private T Read<T>(Func<CharacterRow, T> read) => FieldEntrance.Read(Realm, member => read(member!.Character!));

    /// <summary>
    /// Only a windowed run is given a frame time; otherwise null is passed. The seeded callback
    /// finishes the character's state, as the mail is added through the world's accounts and not in
    /// the row's initialiser.
    /// </summary>
    private Player EnterWithRubies(bool window) =>
        FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, new CharacterRow
        {
            CharIndex = 1000002,
            Nick = "상자여는궁수",
            CharCash = STARTING_RUBIES,
        }, FIELD, window, frameTime: window ? FieldEntrance.WindowFrameTime : null, seeded: character =>
        {
            // Leaves the random box as the only mail, which the first-row path and the final count
            // of zero mails both rely on.
            character.Mails.Clear();
            Realm.Servers.World.Accounts.AddMail(character, new MailRow
            {
                Type = (byte)E_MAIL_TYPE.ITEM,
                SenderName = MailRules.OPERATOR_NAME,
                ExpireAt = MailRules.EpochSeconds(Realm.Servers.World.UtcNow.AddDays(MailRules.KEEP_DAYS)),
                RewardType = (int)E_REWARD_TYPE.REWARD_RANDOM,
                RewardRefIndex = 3,
                RewardAmount = 1,
                Message = "행운의 카드 한 장을 보내 드립니다.",
            });
        });

    /// <summary>
    /// Converts a card's layout position into a point for the current screen size. It doesn't wait
    /// for the card to turn, so callers check or wait for the outcome themselves.
    /// </summary>
    private static void TapCard(Player player, Vector2 card)
    {
        var point = BoxOpenPieces.CardScreenPoint(card, player.ScreenSize.Width, player.ScreenSize.Height);
        player.ClickAt(point.X, point.Y);
    }

    /// <summary>
    /// Integer division drops the last three digits, so indexes 7000000 to 7000999 and 200000 to
    /// 200999 count. It counts item rows and ignores their stack counts: eleven cards must add
    /// eleven rows.
    /// </summary>
    private int Essences() => Read(c => c.Items.Count(i => i.ItemIndex / 1000 == 7000 || i.ItemIndex / 1000 == 200));

    /// <summary>
    /// Needs the field's HUD on screen or on its way; the longer first timeout leaves room for
    /// entering the field.
    /// </summary>
    private static void OpenFromTheMenu(Player player, string tile)
    {
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows(tile), timeout: 10);
        player.Click(tile);
    }

    /// <summary>
    /// Expects a character that has bought nothing yet, since it compares against absolute totals.
    /// It returns with the cards dealt, none of them turned, 900 rubies left and eleven essences
    /// owned.
    /// </summary>
    private void BuyTheElevenBox(Player player)
    {
        OpenFromTheMenu(player, "Shop/Normal");
        player.Until(s => s.Shows(Shop) && s.HasText("상자"), timeout: 10, expectation: "the shop");
        player.Click("상자");
        player.Until(s => s.HasText("행운의 카드 상자 11회"), timeout: 5, expectation: "the box tab");
        player.Click(ELEVEN_BOX_PRICE.ToString(System.Globalization.CultureInfo.InvariantCulture));
        player.Until(s => s.Shows(OpenAll) && !s.Shows(Shop), timeout: 10, expectation: "the dealt cards and the open-all button");
        Assert.False(player.Screen.Shows(BuyAgain) || player.Screen.Shows(Close) || player.Screen.Shows(CenterClose));
        // The price and the cards' items are already booked here, before any card is turned:
        // turning only reveals them.
        Assert.Equal(STARTING_RUBIES - ELEVEN_BOX_PRICE, Read(c => c.CharCash));
        Assert.Equal(11, Essences());
    }

    /// <summary>
    /// Runs both kinds of box on one character, so the totals build up: essences go from 11 to 22
    /// to 23, the last one from the mailed box.
    /// </summary>
    [Fact]
    public void ABoughtElevenBoxDealsItsCardsAndAMailedBoxDealsOne()
    {
        using var player = EnterWithRubies(window: false);
        BuyTheElevenBox(player);

        // Every card tapped: the end buttons come at once, without open-all.
        for (int i = 0; i < BoxOpenPieces.ElevenCards.Length; i++)
        {
            // Checked before each tap, so even with ten cards turned and one closed the end
            // buttons must be absent.
            Assert.False(player.Screen.Shows(BuyAgain), $"the end buttons before card {i} is turned");
            TapCard(player, BoxOpenPieces.ElevenCards[i]);
        }
        player.Until(s => s.Shows(BuyAgain) && s.Shows(Close) && !s.Shows(OpenAll) && !s.Shows(CenterClose), timeout: 5,
            expectation: "buy again and close once every card is turned");

        player.Click(BuyAgain);
        // Open-all had gone once the first box was fully turned, so its return marks the new deal.
        player.Until(s => s.Shows(OpenAll) && !s.Shows(BuyAgain), timeout: 10, expectation: "the second box dealt");
        Assert.Equal(STARTING_RUBIES - 2 * ELEVEN_BOX_PRICE, Read(c => c.CharCash));
        Assert.Equal(22, Essences());

        // Two cards by hand, then open-all turns the rest.
        TapCard(player, BoxOpenPieces.ElevenCards[0]);
        TapCard(player, BoxOpenPieces.ElevenCards[10]);
        // Eleven cards less the two tapped leaves nine, so open-all must still be offered.
        Assert.True(player.Screen.Shows(OpenAll), "nine cards are still closed");
        player.Click(OpenAll);
        player.Until(s => s.Shows(BuyAgain) && s.Shows(Close) && !s.Shows(OpenAll), timeout: 10, expectation: "the rest turned by open-all");

        player.Click(Close);
        player.Until(s => s.Shows(Shop) && !s.Shows(BuyAgain), timeout: 10, expectation: "the shop again");

        // The mailed random box: one card, and only the centre close. The shop's back button leads to the menu.
        player.Click("UI_GameSystemTopBar.m_btnPrevious");
        player.Until(s => !s.Shows(Shop) && s.Shows("UI_MenuMain//Mail"), timeout: 10, expectation: "the menu again");
        player.Click("UI_MenuMain//Mail");
        player.Until(s => s.Shows(Mailbox), timeout: 10, expectation: "the mailbox");
        player.Click("아이템");
        player.Until(s => s.Shows(FirstRow + "/Receive"), timeout: 10, expectation: "the random box's mail");
        player.Click(FirstRow + "/Receive");
        player.Until(s => s.Shows(OpenAll) && !s.Shows(Mailbox), timeout: 10, expectation: "the mailed box's card");
        Assert.Equal(23, Essences());
        TapCard(player, BoxOpenPieces.OneCard[0]);
        player.Until(s => s.Shows(CenterClose) && !s.Shows(BuyAgain) && !s.Shows(Close), timeout: 5, expectation: "the centre close alone");
        player.Click(CenterClose);
        player.Until(s => s.Shows(Mailbox) && !s.Shows(CenterClose), timeout: 10, expectation: "the mailbox again");
        Assert.Equal(0, Read(c => c.Mails.Count));
    }

    /// <summary>
    /// Turns the single card with open-all instead of a tap, then tries the back key before and
    /// after the presentation is closed.
    /// </summary>
    [Fact]
    public void TheBackKeyOverAMailedBoxLeavesThePresentationToItsCloseAndTheFieldComesBack()
    {
        using var player = EnterWithRubies(window: false);
        OpenFromTheMenu(player, "UI_MenuMain//Mail");
        player.Until(s => s.Shows(Mailbox), timeout: 10, expectation: "the mailbox");
        player.Click("아이템");
        player.Until(s => s.Shows(FirstRow + "/Receive"), timeout: 10, expectation: "the random box's mail");
        player.Click(FirstRow + "/Receive");
        player.Until(s => s.Shows(OpenAll), timeout: 10, expectation: "the mailed box's card");
        player.Click(OpenAll);
        player.Until(s => s.Shows(CenterClose), timeout: 5, expectation: "the centre close");

        // The mailbox stands out of view under the presentation: the back key closes neither it nor the cards.
        player.Press(Key.Escape);
        // Gives the key press time to take effect. Waiting for the centre close instead would
        // succeed at once, as it is already showing.
        player.Frames(10);
        Assert.True(player.Screen.Shows(CenterClose), "the back key took the presentation away:\n" + player.Screen);
        player.Click(CenterClose);
        player.Until(s => s.Shows(Mailbox) && !s.Shows(CenterClose), timeout: 10, expectation: "the mailbox again");

        // With the cards gone the back key works step by step again: mailbox to menu, then menu to
        // field.
        player.Press(Key.Escape);
        player.Until(s => !s.Shows(Mailbox) && s.Shows("UI_MenuMain//Mail"), timeout: 10, expectation: "the menu again");
        player.Press(Key.Escape);
        player.Until(s => s.Shows(MenuShortcut) && !s.Shows("UI_MenuMain//Mail"), timeout: 10, expectation: "the field's HUD again");
    }

    /// <summary>
    /// Repeats the purchase steps instead of calling BuyTheElevenBox, which returns only when
    /// open-all shows and would miss the time while cards are being dealt.
    /// </summary>
    [Fact]
    public void TheBackKeyOverTheShopsCardsLeavesThemToTheirCloseAndAsksNothing()
    {
        using var player = EnterWithRubies(window: false);
        OpenFromTheMenu(player, "Shop/Normal");
        player.Until(s => s.Shows(Shop) && s.HasText("상자"), timeout: 10, expectation: "the shop");
        player.Click("상자");
        player.Until(s => s.HasText("행운의 카드 상자 11회"), timeout: 5, expectation: "the box tab");
        player.Click(ELEVEN_BOX_PRICE.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // The shop page stands hidden under the presentation, while the cards are dealt and once they may be turned.
        player.Until(s => !s.Shows(Shop), timeout: 10, expectation: "the cards being dealt");
        // Guards the timing: if open-all were already up, the next press would not test the deal
        // in progress.
        Assert.False(player.Screen.Shows(OpenAll), "the cards were dealt before the back key could be pressed during the deal");
        PressBackAndKeep(player, "the cards being dealt");
        player.Until(s => s.Shows(OpenAll), timeout: 10, expectation: "the open-all button");
        PressBackAndKeep(player, "the open-all button");
        Assert.True(player.Screen.Shows(OpenAll), "the back key took the open-all button away:\n" + player.Screen);
        player.Click(OpenAll);
        player.Until(s => s.Shows(BuyAgain) && s.Shows(Close), timeout: 10, expectation: "every card turned");
        PressBackAndKeep(player, "every card turned");
        Assert.True(player.Screen.Shows(Close), "the back key took the end buttons away:\n" + player.Screen);

        player.Click(Close);
        player.Until(s => s.Shows(Shop) && !s.Shows(Close), timeout: 10, expectation: "the shop again");
        player.Press(Key.Escape);
        player.Until(s => !s.Shows(Shop) && s.Shows("UI_MenuMain//Mail"), timeout: 10, expectation: "the menu again");
        Assert.False(AsksToQuit(player.Screen));
    }

    // The game's own question, or the account service's ending panel where the service shows one.
    private static bool AsksToQuit(Ostrel.Driver.Screen screen) =>
        screen.HasText("게임을 종료합니다.") || screen.Shows("UI_NMessageBox") || screen.Shows("AccountServicePanel");

    // The back key over the cards is taken: nothing asks to quit, and the shop stays where it was under them.
    private static void PressBackAndKeep(Player player, string when)
    {
        // Presses once, lets ten frames pass, then judges a single screen reading, so both checks
        // and their messages describe the same moment.
        player.Press(Key.Escape);
        player.Frames(10);
        var screen = player.Screen;
        Assert.False(AsksToQuit(screen), $"the back key over {when} asked to quit:\n{screen}");
        Assert.False(screen.Shows(Shop) || screen.Shows("UI_MenuMain//Mail"), $"the back key over {when} showed what lies under the cards:\n{screen}");
    }

    /// <summary>
    /// Takes pictures of three stages without comparing them to anything; it fails only when a step
    /// or a wait fails.
    /// </summary>
    [Fact]
    public void TheWindowShowsTheDealtCardsAndTheTurnedOnes()
    {
        using var player = EnterWithRubies(window: true);
        BuyTheElevenBox(player);
        Capture(player, "box-open-dealt.png");
        TapCard(player, BoxOpenPieces.ElevenCards[0]);
        TapCard(player, BoxOpenPieces.ElevenCards[7]);
        Capture(player, "box-open-two-turned.png");
        player.Click(OpenAll);
        player.Until(s => s.Shows(BuyAgain), timeout: 10, expectation: "every card turned");
        Capture(player, "box-open-all-turned.png");
    }

    private static void Capture(Player player, string name)
    {
        // Lets movement on screen settle before the picture is taken.
        player.Wait(0.8);
        var picture = Path.Combine(Ostrel.Content.ContentBuild.RepositoryRoot(), "artifacts", "scenarios", name);
        // Must come before the delete, which tolerates a missing file but throws when the
        // directory is missing. Deleting first means a failed capture can't leave an earlier run's
        // picture behind.
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.Delete(picture);
        player.Capture(picture);
    }
}
