/*
 * Checks how the account's realms, balances and login data follow from the server's answers. A
 * test builds an answer, through Inquiry for the realm list, passes it to Account and reads the
 * result back. Coin, opal and cash belong to SelectedRealm, so the balance tests call SetRealmList
 * first to have one selected. Tests that count change notices attach a listener to
 * UserDataStorage.AccountInfo and remove it in a finally, so that it does not outlive them.
 */
using Share;

namespace Ostrel.Tests.App;

public class AccountInformationTests : SessionFixture
{
    [Fact]
    public void TheRealmListSelectsTheRepresentedUserAndRecordsEachBoughtClassOnce()
    {
        int notices = 0;
        void Count(AccountInformation _, ParameterType __) => notices++;
        UserDataStorage.AccountInfo.AddListenerDelegate(Count, false, ParameterType.None);
        try
        {
            // The first pairs are realm and user number, the second are user number and class.
            // User 2002 belongs to the second realm, which is thus selected, and its class 7 is
            // sent twice but kept once.
            Account.SetRealmList(Inquiry(represented: 2002, [(1, 1001), (2, 2002)], [(2002, 7), (2002, 7), (1001, 3)]));
        }
        finally
        {
            UserDataStorage.AccountInfo.RemoveListenerDelegate(Count);
        }
        Assert.Equal([1, 2], Account.RealmInfos.Select(r => r.Index));
        Assert.Same(Account.RealmInfos[1], Account.SelectedRealm);
        Assert.Equal([7u], Account.RealmInfos[1].BoughtCharacterIndices);
        Assert.Equal([3u], Account.RealmInfos[0].BoughtCharacterIndices);
        // The whole list raises one notice, not one for each realm or class.
        Assert.Equal(1, notices);
    }

    [Fact]
    public void WithoutAMatchTheFirstRealmIsSelectedAndWithoutRealmsNone()
    {
        // User 9 matches neither realm. The list keeps the order of the answer, so the fallback is
        // realm 2, the first sent, not the lowest number.
        Account.SetRealmList(Inquiry(represented: 9, [(2, 5), (1, 6)]));
        Assert.Same(Account.RealmInfos[0], Account.SelectedRealm);

        // A later answer replaces the list, and an empty one also clears the earlier selection.
        Account.SetRealmList(Inquiry(represented: 9, []));
        Assert.Null(Account.SelectedRealm);
        Assert.Empty(Account.RealmInfos);
    }

    [Fact]
    public void ABoughtClassOfAnUnknownUserFailsAndKeepsWhatCameBefore()
    {
        // The classes are taken in order: 10 is stored, user 99 throws, and 12 is never reached.
        // What was stored before the failure is not undone.
        var answer = Inquiry(represented: 1, [(1, 1)], [(1, 10), (99, 11), (1, 12)]);
        var failure = Assert.Throws<InvalidOperationException>(() => Account.SetRealmList(answer));
        Assert.Equal("not found UserNumber at RealmInfos(form server)", failure.Message);
        Assert.Equal([10u], Account.RealmInfos[0].BoughtCharacterIndices);
    }

    /// <summary>
    /// Zeros among the last six digits stay, so 9000000012 gives 000012, but a short number such as
    /// 42 is not filled up. Realm 3 has no word, so its name is the digits alone.
    /// </summary>
    [Theory]
    [InlineData(1, 123456789L, "제국456789")]
    [InlineData(2, 9000000012L, "연합000012")]
    [InlineData(3, 1234567L, "234567")]
    [InlineData(1, 42L, "제국42")]
    public void TheAutomaticNicknameIsTheRealmWordAndTheLastSixDigits(byte realm, long userNumber, string expected)
    {
        Account.SetRealmList(Inquiry(represented: userNumber, [(realm, userNumber)]));
        Assert.Equal(expected, Account.SelectedRealm!.NickName);
        // A second selection of the same realm names it the same way.
        Account.SetSelectedRealm(new SC_SelectUserRealm { realm = realm, userNo = userNumber });
        Assert.Equal(expected, Account.SelectedRealm!.NickName);
    }

    [Fact]
    public void SelectingARealmTakesItsBalancesAndAnUnknownRealmFails()
    {
        Account.SetRealmList(Inquiry(represented: 5, [(1, 5), (2, 6)]));
        // The realm is found by its number 2 alone; the user number 60 then overwrites the 6 from
        // the list.
        Account.SetSelectedRealm(new SC_SelectUserRealm { realm = 2, userNo = 60, userCash = 300, opal = 4 });
        var realm = Account.SelectedRealm!;
        Assert.Equal((2, 60L, 300L, 4L), (realm.Index, realm.UserNumber, realm.UserCash, realm.Opal));

        var failure = Assert.Throws<InvalidOperationException>(() => Account.SetSelectedRealm(new SC_SelectUserRealm { realm = 3 }));
        Assert.Equal("not found realm by index : 3", failure.Message);
    }

    [Fact]
    public void BalancesChangeTheSelectedRealmAndNotifyWhileHonourIsSilent()
    {
        Account.SetRealmList(Inquiry(represented: 5, [(1, 5)]));
        int notices = 0;
        void Count(AccountInformation _, ParameterType __) => notices++;
        UserDataStorage.AccountInfo.AddListenerDelegate(Count, false, ParameterType.None);
        try
        {
            Account.UpdateCoin(100);
            // The Add methods take a signed change, the Update methods the new total: 100 - 30
            // leaves 70 coins, and 50 + 5 leaves 55 cash.
            Account.AddCoin(-30);
            Account.UpdateOpal(7);
            Account.UpdateUserCash(50);
            Account.AddCash(5);
            Assert.Equal(5, notices);
            // The honour calls change no count, so code that shows honour cannot rely on this
            // notice.
            Account.UpdateHonor(9);
            Account.AddHonor(1);
            // No character is selected: its cash stays and nobody is told.
            Account.UpdateCharacterCash(40);
            Assert.Equal(5, notices);
        }
        finally
        {
            UserDataStorage.AccountInfo.RemoveListenerDelegate(Count);
        }
        var realm = Account.SelectedRealm!;
        Assert.Equal((70L, 7L, 55L), (realm.Coin, realm.Opal, realm.UserCash));
        // Without a selected character both properties answer 0 instead of failing.
        Assert.Equal(0, Account.SelectedCharacterCash);
        Assert.Equal(0, Account.SelectedCharacterNumber);
    }

    [Fact]
    public void ARewardLeavesEveryBalanceItReportsAsZeroAsItWas()
    {
        Account.SetRealmList(Inquiry(represented: 5, [(1, 5)]));
        Account.UpdateCoin(500);
        Account.UpdateUserCash(40);
        Account.UpdateOpal(3);
        // A zero in a reward means the balance is not reported, not that it is empty: cash goes
        // from 40 to 70, while coin 500 and opal 3 stay.
        PacketFlow.UpdateRewardInvenResult(new RewardToInvenResult { remainCoin = 0, remainUserCash = 70, remainOpal = 0, rewardInvenItemArr = [], rewardInvenWithoutItemArr = [] });
        var realm = Account.SelectedRealm!;
        Assert.Equal((500L, 70L, 3L), (realm.Coin, realm.UserCash, realm.Opal));
    }

    [Fact]
    public void ACharacterMissingFromTheAccountsListFailsTheSelection()
    {
        // No character list was loaded, so 5001 cannot be found; the call throws and the selection
        // stays null.
        var failure = Assert.Throws<InvalidOperationException>(() => Account.SetSelectedCharacter(new SC_CharacterSelect { charNo = 5001 }));
        Assert.Equal("not found selected character (SetSelectedCharacter)", failure.Message);
        Assert.Null(Account.SelectedCharacter);
    }

    [Fact]
    public void TheLoginAnswerFillsTheAccountAndClearingEmptiesIt()
    {
        // The login id is set separately, as SetLoginInfo is given only the number and pass;
        // clearing resets all three, the texts to empty rather than null.
        Account.LoginID = "tester";
        Account.SetLoginInfo(new SC_Login { masterNo = 77, szConnectPass = "pass" });
        Assert.Equal((77L, "pass"), (Account.MasterNumber, Account.ConnectPass));
        Account.ClearLoginInfo();
        Assert.Equal(("", 0L, ""), (Account.LoginID, Account.MasterNumber, Account.ConnectPass));
    }

    [Fact]
    public void RealmsAreFoundByIndexAndByUserNumber()
    {
        Account.SetRealmList(Inquiry(represented: 5, [(2, 5), (1, 6)]));
        // The result is a position in the list, not a realm number: realm 1 stands at 1, user 5 at
        // 0, and a missing realm gives -1.
        Assert.Equal((1, 0, -1), (Account.RealmInfos.IndexAtRealmIndex(1), Account.RealmInfos.IndexAtRealmUserNumber(5), Account.RealmInfos.IndexAtRealmIndex(3)));
    }
}
