/*
 * Follows a wolf's coins from the kill to the purse, and a server's reward offer to its choice
 * window. EnterTheField starts each test with a known balance and with CoinProbe in the client,
 * whose two counters the tests read off the screen through Coins. Read looks at the server's side
 * under the world's lock, so a test can compare the balance there with the text Purse collects
 * from the menu. The last test repeats both courses in a real window and captures pictures instead
 * of checking amounts.
 */
using Ostrel.Content.Layouts.Menus;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Rewards;

/// <summary>
/// A guardian kills a wolf of the empire's first field: its coins burst out and fly to the character, and the menu's
/// purse rises by the wolf's gold. The server's offer of a reward to choose opens the choice over the field.
/// </summary>
public sealed class LootScenarios : RealmScenario
{
    private const string GuardianName = "늑대몰이";
    private const string Attack = "UI_ActionSlotPad/Attack";
    private const string MenuButton = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Choice = "UI_SelectRewardPopup";
    /// <summary>
    /// Together with the wolf's 35 this makes 1,035, so the purse comparison covers the thousands
    /// separator as well.
    /// </summary>
    private const long StartingCoin = 1_000;
    private const int WolfCoin = 35;

    /// <summary>
    /// Finds the guest and runs the callback under the world's lock, so both see one state of the
    /// server. The callback gets null while no guest is online and should return plain values,
    /// since the lock is gone once it returns.
    /// </summary>
    private T Read<T>(Func<Member?, T> read)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return read(FieldEntrance.Guest(Realm));
    }

    private Player EnterTheField(bool window)
    {
        // CoinProbe has to be given at the start, because it builds its counters when the field's
        // scene loads. A frame time is set only for a window; otherwise none is passed.
        var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE,
            new CharacterRow { CharIndex = 1000004, Nick = GuardianName, Level = 30, Coin = StartingCoin },
            SandboxRules.FIRST_MAP_EMPIRE, window, typeof(CoinProbe), frameTime: window ? FieldEntrance.WindowFrameTime : null);
        player.Until(screen => screen.Shows(Attack), timeout: 30);
        // The attack button says nothing about the wolves, so the server is asked as well. A
        // missing guest or field makes the comparison false, and the wait goes on.
        player.Until(_ => Read(m => m?.Field?.Roamers.Count > 0), timeout: 30, expectation: "the wolves of the empire's first field");
        return player;
    }

    /// <summary>
    /// Text that is not a number counts as 0, so a zero alone does not prove that coins have
    /// landed. The tests first wait for at least 3 coins and only then for none.
    /// </summary>
    private static int Coins(Screen screen, string counter) => int.TryParse(screen.Text("CoinProbe/" + counter), out int count) ? count : 0;

    private void KillAWolf(Player player) => WolfHunt.KillAWolf(Realm, player);

    /// <summary>
    /// Opens the menu and returns the amounts of the visible currency slots from left to right in
    /// slot order. Hidden slots are left out, so index 0 is the first one shown. The menu stays
    /// open afterwards.
    /// </summary>
    private List<string> Purse(Player player)
    {
        player.Click(MenuButton);
        var menu = player.Until(screen => screen.Text("UI_GameSystemTopBar.m_txtPageCurrentTitle") == "메뉴", timeout: 10);
        return [.. Enumerable.Range(0, CurrencyBarLayout.SlotCount).Where(i => menu.Shows($"UI_CurrencyCollection.m_currencySlots[{i}].m_root"))
            .Select(i => menu.Text($"UI_CurrencyCollection.m_currencySlots[{i}].m_count"))];
    }

    [Fact]
    public void AKilledWolfsCoinsFlyToTheCharacterAndThePurseRisesByItsGold()
    {
        using var player = EnterTheField(window: false);
        KillAWolf(player);

        // Waits on the highest count and not the current one: it never falls, so the burst is
        // noticed even if some coins have already landed.
        var burst = player.Until(screen => Coins(screen, "Most") >= 3, timeout: 10, expectation: "the wolf's coins bursting out");
        Assert.InRange(Coins(burst, "Most"), 3, 4);
        player.Until(screen => Coins(screen, "Flying") == 0, timeout: 10, expectation: "the coins reaching the character");
        // Checks the server's balance, 1,000 + 35 = 1,035, before the menu is opened to compare
        // what the client shows.
        Assert.Equal(StartingCoin + WolfCoin, Read(m => m!.Character!.Coin));

        Assert.Equal((StartingCoin + WolfCoin).ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), Purse(player)[0]);
    }

    [Fact]
    public void TheServersOfferOfRewardsOpensTheChoiceWithEveryOfferOpened()
    {
        using var player = EnterTheField(window: false);
        // The offer is addressed by the account's number, which is read from the online guest.
        long masterNo = Read(m => m!.Account.MasterNo);
        Assert.True(Realm.Servers.OfferRewardChoice(masterNo, 7,
            new Reward { type = E_REWARD_TYPE.PACKAGE, refIndex = 2, amount = 1 },
            new Reward { type = E_REWARD_TYPE.REWARD_RANDOM, refIndex = 1, amount = 1 }));
        var choice = player.Until(screen => screen.Shows(Choice), timeout: 10, expectation: "the reward choice");
        Assert.True(choice.HasText("보상 선택"));
        // The bundle's gold and rubies and the three outcomes of the random reward, all in one list.
        var offered = player.Until(screen => new[] { "x1,500", "x30", "x100", "x300", "x10" }.All(screen.HasText), timeout: 5,
            expectation: "every offered reward in the list");
        // The amounts are looked for on the whole screen, so this makes sure the choice was open
        // on that same screen.
        Assert.True(offered.Shows(Choice));
        player.Click(Choice + "//CloseButton");
        player.Until(screen => !screen.Shows(Choice), timeout: 5);
    }

    [Fact]
    public void TheWindowShowsTheCoinsFlyingAndTheOfferedRewards()
    {
        using var player = EnterTheField(window: true);
        KillAWolf(player);
        // The picture needs coins in the air, so this waits on the current count; the highest
        // count would stay at 3 after they had landed.
        player.Until(screen => Coins(screen, "Flying") >= 3, timeout: 10, expectation: "the wolf's coins bursting out");
        player.Wait(0.3);
        ScenarioPictures.Capture(player, "wolf-coins-flying.png");
        player.Until(screen => Coins(screen, "Flying") == 0, timeout: 10);
        // Called only to open the menu for the picture; the amounts are not used.
        Purse(player);
        player.Wait(1.2);
        ScenarioPictures.Capture(player, "purse-after-the-wolf.png");
        // Leaves the menu that Purse opened, so that the choice is pictured over the field.
        player.Press(Hearth.Key.Escape);
        player.Wait(1);

        // The result is not asserted here; the wait for the choice window shows that the offer
        // arrived.
        Realm.Servers.OfferRewardChoice(Read(m => m!.Account.MasterNo), 7,
            new Reward { type = E_REWARD_TYPE.PACKAGE, refIndex = 2, amount = 1 },
            new Reward { type = E_REWARD_TYPE.REWARD_RANDOM, refIndex = 1, amount = 1 });
        player.Until(screen => screen.Shows(Choice), timeout: 10);
        player.Wait(0.8);
        ScenarioPictures.Capture(player, "reward-choice.png");
    }
}
