/*
 * Drives the vigor reset from the popup's button to the server's answer and the stored balances.
 * The constructor loads tiers and prices, selects a realm and a character, subscribes to the
 * answer event and builds the popup by hand. Reports through VigorInfo refresh the popup, and a
 * click ends either in a message box or in a request that holds the packet lock. Answers are
 * passed straight to PacketFlow_Vigor.Recv, which frees the lock, raises the event and may update
 * the balances.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.App;
using Share;

namespace Ostrel.Tests.Economy.Vigor;

/// <summary>The reset popup and the reset's traffic.</summary>
public class VigorResetTests : EngineTest
{
    private const long Character = 7;

    private readonly ShownBoxes m_boxes;
    private readonly UI_VigorReset m_popup;
    /// <summary>
    /// The selected character holds this same object, so a test can set the cash here and read the
    /// new balance back after an answer.
    /// </summary>
    private readonly CharacterObjectData m_data = new() { CharacterNumber = Character, CharacterCash = 100 };
    private readonly List<E_RESULT> m_answers = [];

    public VigorResetTests()
    {
        m_boxes = new ShownBoxes();
        // Capacity is 200 points, and two prices make a daily limit of two resets.
        VigorDataTable.instance.Load(
            [new() { Tier = 1, Min = 0, Max = 0 }, new() { Tier = 2, Min = 1, Max = 100 }, new() { Tier = 3, Min = 101, Max = 200 }],
            [new() { Count = 1, Cost = 40 }, new() { Count = 2, Cost = 100 }]);
        var realm = new RealmInfo { Index = 1, UserCash = 9 };
        UserDataStorage.AccountInfo.Value = new AccountInformation
        {
            SelectedRealm = realm, SelectedCharacter = new CharacterInfo { CharacterNumber = Character, CharacterObjectData = m_data },
        };
        // The event is static and no test here unsubscribes; EngineTest puts the game's settable
        // statics back around each test.
        PacketFlow_Vigor.OnResetCharacterVigor += m_answers.Add;
        m_popup = MakePopup();
    }

    private static UI_VigorReset MakePopup()
    {
        var root = new SceneObject("UI_VigorReset", typeof(RectTransform));
        // The root stays inactive until all the parts are assigned, so the popup is first switched
        // on with its fields filled.
        root.SetActive(false);
        var popup = root.AddComponent<UI_VigorReset>();
        T Part<T>(string name) where T : Component
        {
            var node = new SceneObject(name, typeof(RectTransform));
            node.Transform.SetParent(root.Transform, false);
            return node.AddComponent<T>();
        }
        // Returns the scene object, since the popup's marks are objects to switch on and off, not
        // images.
        SceneObject Mark(string name) => Part<Image>(name).SceneObject;
        popup.m_VigorConditions_Healthy = [Mark("H1"), Mark("H2"), Mark("H3")];
        popup.m_VigorConditions_Weak = [Mark("W1"), Mark("W2"), Mark("W3")];
        popup.m_VigorAmount = Part<Label>("Amount");
        popup.m_VigorAmountMax = Part<Label>("AmountMax");
        popup.m_VigorResetCount = Part<Label>("ResetCount");
        popup.m_VigorResetCountMax = Part<Label>("ResetCountMax");
        popup.m_VigorResetCost = Part<Label>("ResetCost");
        popup.m_VigorReset = Part<Button>("Reset");
        popup.m_VigorResetDisabled = Part<Image>("Disabled");
        popup.m_Close = Part<Button>("Close");
        root.SetActive(true);
        return popup;
    }

    /// <summary>
    /// Gives one digit per mark in array order, so "100" means that only the first of three is
    /// active.
    /// </summary>
    private static string Lit(SceneObject[] marks) => string.Concat(marks.Select(m => m.ActiveSelf ? "1" : "0"));

    [Fact]
    public void ThePopupShowsThePointsTheTierAndTheResetsAsTheyChange()
    {
        UserDataStorage.VigorInfo.UpdateInfo(0, 0);
        Assert.Equal(("0", "/200"), (m_popup.m_VigorAmount!.Text, m_popup.m_VigorAmountMax!.Text));
        Assert.Equal(Color.Red, m_popup.m_VigorAmount.Color);
        // In tier 1 the first healthy mark is on and the first weak one off; the other two pairs
        // are the reverse.
        Assert.Equal(("100", "011"), (Lit(m_popup.m_VigorConditions_Healthy), Lit(m_popup.m_VigorConditions_Weak)));
        Assert.Equal(("0", "/2", "40"), (m_popup.m_VigorResetCount!.Text, m_popup.m_VigorResetCountMax!.Text, m_popup.m_VigorResetCost!.Text));

        // 1,500 lies above every tier, and two used resets reach the limit, which disables the
        // button.
        UserDataStorage.VigorInfo.UpdateInfo(1_500, 2);
        Assert.Equal("1,500", m_popup.m_VigorAmount.Text);
        // Points no tier holds leave every mark dim.
        Assert.Equal(("000", "111"), (Lit(m_popup.m_VigorConditions_Healthy), Lit(m_popup.m_VigorConditions_Weak)));
        Assert.False(m_popup.m_VigorReset!.Interactable);
        Assert.True(m_popup.m_VigorResetDisabled!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each row leaves one obstacle: 200 of 200 points, then 2 of 2 resets used, then 99 rubies
    /// against the second price of 100. The realm's UserCash of 9 does not help in the last row,
    /// though 99 + 9 would cover the price.
    /// </summary>
    [Theory]
    [InlineData(200u, 0u, 100, "알림", "활력 수치가 최대입니다.")]
    [InlineData(50u, 2u, 100, "알림", "초기화 횟수 초과")]
    [InlineData(50u, 1u, 99, "확인", "루비가 부족하여 활력을 초기화 할 수 없습니다.")]
    public void AResetThatCannotBeBoughtSaysWhyAndSendsNothing(uint points, uint resets, long cash, string title, string text)
    {
        UserDataStorage.VigorInfo.UpdateInfo(points, resets);
        m_data.CharacterCash = cash;
        m_popup.OnClick_Reset();
        Assert.Equal([(title, text)], m_boxes.Open());
        // A request takes this lock when sent, so a free lock shows that none went out.
        Assert.False(PacketLock<CS_ResetCharacterVigor>.IsLock);
    }

    [Fact]
    public void RubiesEqualToThePriceAreEnoughAndTheRequestWaitsForItsAnswer()
    {
        // The second reset costs 100, exactly the character's cash.
        UserDataStorage.VigorInfo.UpdateInfo(50, 1);
        m_popup.OnClick_Reset();
        Assert.Empty(m_boxes.Open());
        Assert.True(PacketLock<CS_ResetCharacterVigor>.IsLock);

        PacketFlow_Vigor.Recv(new SC_ResetCharacterVigor { eResult = E_RESULT.SUCCESSED, charNo = Character, remainCharCash = 0, remainUserCash = 3 });
        Assert.False(PacketLock<CS_ResetCharacterVigor>.IsLock);
        Assert.Equal([E_RESULT.SUCCESSED], m_answers);
        // The answer's remaining amounts replace both balances; nothing is subtracted locally.
        Assert.Equal((0L, 3L), (m_data.CharacterCash, UserDataStorage.AccountInfo.Value.SelectedRealm!.UserCash));
    }

    /// <summary>
    /// A balance changes only if the result is a success and the number is the selected
    /// character's. The rows break one condition each, the second with character 8 against 7.
    /// </summary>
    [Theory]
    [InlineData(E_RESULT.FAILED_NOT_ENOUGH_CASH, Character)]
    [InlineData(E_RESULT.SUCCESSED, Character + 1)]
    public void AFailedResetOrOneForAnotherCharacterLeavesTheBalances(E_RESULT result, long character)
    {
        // Sent without the popup, so that the lock is held and its release by the answer can be
        // seen.
        PacketFlow_Vigor.Send_CS_ResetCharacterVigor();
        PacketFlow_Vigor.Recv(new SC_ResetCharacterVigor { eResult = result, charNo = character, remainCharCash = 1, remainUserCash = 1 });
        Assert.False(PacketLock<CS_ResetCharacterVigor>.IsLock);
        // Listeners hear the result even when the balances are left alone.
        Assert.Equal([result], m_answers);
        Assert.Equal((100L, 9L), (m_data.CharacterCash, UserDataStorage.AccountInfo.Value.SelectedRealm!.UserCash));
    }
}
