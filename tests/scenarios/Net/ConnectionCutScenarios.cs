using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Net;

/// <summary>
/// The connection lost at each step of the way into the field (the login among them), of a purchase and of a fight, just
/// after the server has done what was asked and before its answer reaches the client, and servers whose every answer
/// comes late: the client plays on or says clearly why it cannot, and the account holds what the server did, once.
/// </summary>
public sealed class ConnectionCutScenarios : RealmScenario
{
    private const uint FIELD = 2001;
    private const uint POTION = 3000400;
    private const long STARTING_COIN = 1_000;
    private const long POTIONS_PRICE = 200;
    private const string ScreenLock = "UI_ScreenLock";
    private const string MessageBox = "UI_NMessageBox";
    private const string Select = "UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect";
    private const string Login = "Recent/Login";
    private const string FailureNotice = "서버와 다시 연결이 실패하여 로그인 화면으로 이동합니다.";
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Back = "UI_GameSystemTopBar.m_btnPrevious";
    private const string AttackButton = "UI_ActionSlotPad/Attack";
    private const string Gold = "UI_CurrencyCollection.m_currencySlots[0].m_count";

    private static CharacterRow Archer() => new()
    {
        CharIndex = 1000002,
        Nick = "끊긴궁수",
        Coin = STARTING_COIN,
        Items = [new() { ItemIndex = 100301 }],
    };

    private static string Coins(long coin) => coin.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture);

    private T Read<T>(Func<CharacterRow, T> read) => FieldEntrance.Read(Realm, member => read(member!.Character!));

    public static TheoryData<CSID> WayIn => new() { CSID.CS_LoginMipo, CSID.CS_InquiryUserInfo, CSID.CS_SelectUserRealm, CSID.CS_CharacterSelect, CSID.CS_JoinField };

    /// <summary>
    /// Lost before the login server's answer, the start-up comes back with its login, as after a login server that
    /// could not be reached, and the player logs in again. Lost while the main scene still logs in, the connection is
    /// not resumed: the notice says so and leads back to the login, from which the player gets in. Lost once a
    /// character is chosen, it is resumed in place; a choice whose answer was lost is made again once its lock has lifted.
    /// </summary>
    [Theory]
    [MemberData(nameof(WayIn))]
    public void AConnectionLostJustAfterAStepOfTheWayInStillEndsInTheField(CSID step)
    {
        var (folder, _) = FirstStart(E_REALM.ALLIANCE, Archer());
        Realm.Servers.CutAfterAnswering(step);
        using var player = Realm.Join(new PlayerOptions { DataFolder = folder });
        void LogIn()
        {
            player.Until(screen => screen.Shows(Login) && !screen.Shows(ScreenLock), timeout: 90, expectation: "the login");
            player.Click(Login);
            player.Until(screen => !screen.Shows(Login), timeout: 30, expectation: "the login under way");
        }
        LogIn();
        bool noticed = false, loginAgain = false;
        for (int tries = 0; !FieldEntrance.InField(Realm, FIELD) || player.Screen.Shows(ScreenLock); tries++)
        {
            Assert.True(tries < 4, "the way in went round too often");
            var screen = player.Until(s => s.Shows(Select) && !s.Shows(ScreenLock) || s.HasText(FailureNotice) || s.Shows(Login) && !s.Shows(ScreenLock)
                    || FieldEntrance.InField(Realm, FIELD) && !s.Shows(ScreenLock),
                timeout: 120, expectation: "the character select, the field, the login or the notice");
            if (screen.HasText(FailureNotice))
            {
                noticed = true;
                player.Until(s => !s.Shows(ScreenLock), timeout: 10, expectation: "the screen lock gone");
                player.Click("확인");
                LogIn();
            }
            else if (screen.Shows(Login))
            {
                loginAgain = true;
                LogIn();
            }
            else if (!FieldEntrance.InField(Realm, FIELD))
            {
                // A choice whose answer was lost holds its lock for a few seconds.
                player.Wait(6);
                if (player.Screen.Shows(Select) && !FieldEntrance.InField(Realm, FIELD))
                    player.Click(Select);
            }
        }
        Assert.True(Realm.Servers.RequestsSeen(step) > 0, $"{step} was never asked");
        Assert.Equal(step is CSID.CS_InquiryUserInfo or CSID.CS_SelectUserRealm, noticed);
        Assert.Equal(step is CSID.CS_LoginMipo, loginAgain);
        player.Wait(3);
        Assert.False(player.Screen.Shows(ScreenLock));
        Assert.False(player.Screen.Shows(MessageBox));
        Assert.Equal(STARTING_COIN, Read(c => c.Coin));
    }

    [Fact]
    public void APurchaseWhoseAnswerIsLostIsMadeOnceAndThePurseShowsIt()
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, Archer(), FIELD, window: false);
        player.Until(s => s.Shows(MenuShortcut), timeout: 30);
        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Shop/Normal"), timeout: 10);
        player.Click("Shop/Normal");
        player.Until(s => s.HasText("체력 물약 10개"), timeout: 10, expectation: "the shop's potions tab");
        Realm.Servers.CutAfterAnswering(CSID.CS_ShopBuyProduct);
        player.Click(Coins(POTIONS_PRICE));
        player.Until(_ => Realm.Servers.RequestsSeen(CSID.CS_ShopBuyProduct) > 0, timeout: 10, expectation: "the purchase");
        var end = player.Until(s => s.Text(Gold) == Coins(STARTING_COIN - POTIONS_PRICE) && !s.Shows(ScreenLock) || s.Shows(MessageBox), timeout: 60,
            expectation: "the purse fallen by the price");
        Assert.False(end.Shows(MessageBox), string.Join(" | ", end.Elements.Select(e => e.Text).Where(t => !string.IsNullOrEmpty(t))));
        Assert.Equal(STARTING_COIN - POTIONS_PRICE, Read(c => c.Coin));
        Assert.Equal(10, Read(c => c.Items.Where(i => i.ItemIndex == POTION).Sum(i => i.StackCount)));
        // The shop still sells: the lock of the lost answer has lifted.
        player.Click(Coins(POTIONS_PRICE));
        player.Until(s => s.Text(Gold) == Coins(STARTING_COIN - 2 * POTIONS_PRICE), timeout: 10, expectation: "a second purchase");
        Assert.Equal(20, Read(c => c.Items.Where(i => i.ItemIndex == POTION).Sum(i => i.StackCount)));
    }

    private Member Online() => FieldEntrance.Read(Realm, m => m!);

    /// <summary>
    /// A connection lost in the field, before the fight or just after the first blow, is resumed in place, and the
    /// character fights on: its blows land and a wolf falls. The character enters below the wolves' grounds, as the
    /// walk there from the camp is not what is tried.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AConnectionLostInTheFieldIsResumedAndTheFightGoesOn(bool afterTheFirstBlow)
    {
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000002, Nick = "끊긴사냥꾼", Level = 20 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, seeded: FieldWalk.JoinBelowTheWolves(SandboxRules.FIRST_MAP_EMPIRE));
        player.Until(_ => FieldEntrance.Read(Realm, m => m?.Field?.Roamers.Count > 0), timeout: 30,
            expectation: "the wolves of the empire's first field");
        var before = Online().Session;
        if (afterTheFirstBlow)
            Realm.Servers.CutAfterAnswering(CSID.CS_ActorAttackSkill);
        else
            Realm.Servers.CutSocket(Online().Account.MasterNo);
        if (!afterTheFirstBlow)
        {
            player.Until(_ => FieldEntrance.Read(Realm, m => m is not null && m.Session != before && m.Session.IsConnect() && m.Field is not null),
                timeout: 30, expectation: "the character back in its field on a new connection");
            player.Until(s => !s.Shows(ScreenLock), timeout: 10, expectation: "the screen lock gone");
        }
        WolfHunt.KillAWolf(Realm, player, FieldWalk.UpToTheWolves);
        Assert.NotSame(before, Online().Session);
        // The blows after the resumed connection were reported too, not only the one the loss followed.
        Assert.True(Realm.Servers.RequestsSeen(CSID.CS_ActorAttackSkill) > (afterTheFirstBlow ? 1 : 0), "no blow reached the server");
        Assert.False(player.Screen.Shows(MessageBox));
    }

    /// <summary>
    /// A server whose every answer comes 300 ms late takes each move that late as well, and a walk by the keys still
    /// keeps to its way: out of the alliance's camp past the gate post and round the east end of the wall, not astray
    /// for a minute and through the aqueduct's portal west of the camp.
    /// </summary>
    [Fact]
    public void WithEveryAnswerLateAWalkByTheKeysKeepsToItsWay()
    {
        Realm.Servers.DelayAnswers(TimeSpan.FromMilliseconds(300));
        using var player = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, Archer(), FIELD, window: false);
        player.Until(s => s.Shows(AttackButton) && !s.Shows(ScreenLock), timeout: 30, expectation: "the field");
        FieldWalk.Walk(Realm, player, FieldWalk.PathToTheWolves(Realm)[..3], () => !FieldEntrance.InField(Realm, FIELD), timeout: 40);
        Assert.True(FieldEntrance.InField(Realm, FIELD), $"the walk left field {FIELD} for map {FieldEntrance.Read(Realm, m => m?.Field?.MapIndex)}");
    }

    /// <summary>
    /// Every answer of the login and game servers comes 300 ms late, from the login on: the player still gets into the
    /// field, buys once what it paid for once, and fells a wolf.
    /// </summary>
    [Fact]
    public void WithEveryAnswerLateTheWayInAPurchaseAndAFightStillPlay()
    {
        Realm.Servers.DelayAnswers(TimeSpan.FromMilliseconds(300));
        var archer = Archer();
        archer.Level = 20;
        using var player = FieldEntrance.Enter(Realm, E_REALM.ALLIANCE, archer, FIELD, window: false);
        player.Until(s => s.Shows(MenuShortcut) && !s.Shows(ScreenLock), timeout: 30, expectation: "the field's menu");
        player.Click(MenuShortcut);
        player.Until(s => s.Shows("Shop/Normal"), timeout: 10);
        player.Click("Shop/Normal");
        player.Until(s => s.HasText("체력 물약 10개"), timeout: 10, expectation: "the shop's potions tab");
        player.Click(Coins(POTIONS_PRICE));
        var end = player.Until(s => s.Text(Gold) == Coins(STARTING_COIN - POTIONS_PRICE) && !s.Shows(ScreenLock) || s.Shows(MessageBox), timeout: 30,
            expectation: "the purse fallen by the price");
        Assert.False(end.Shows(MessageBox), string.Join(" | ", end.Elements.Select(e => e.Text).Where(t => !string.IsNullOrEmpty(t))));
        Assert.Equal(10, Read(c => c.Items.Where(i => i.ItemIndex == POTION).Sum(i => i.StackCount)));
        Assert.Equal(STARTING_COIN - POTIONS_PRICE, Read(c => c.Coin));
        // Back from the shop to the menu, and from the menu to the field.
        for (int back = 0; back < 3 && player.Screen.Shows(Back); back++)
        {
            player.Click(Back);
            player.Wait(1);
        }
        player.Until(s => s.Shows(AttackButton) && !s.Shows(ScreenLock), timeout: 10, expectation: "the field again");

        WolfHunt.KillAWolf(Realm, player);
        Assert.False(player.Screen.Shows(MessageBox));
    }
}
