/*
 * Exercises CheatManager's handling of server answers, its scene-load toggles and the cheat
 * panel's pages. Answers go in through OnRecv, and their effects are read from the selected realm,
 * the user data stores and the texts of the message boxes that opened. The fixture's account gets
 * a realm first, because the money tests read balances from it. User data and the panel's last
 * page are static, so tests that touch them take care of what they leave behind.
 */
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.Tests.App;

public class CheatManagerTests : SessionFixture
{
    private readonly ShownBoxes m_boxes;
    private readonly CheatManager m_cheats;

    public CheatManagerTests()
    {
        m_boxes = new ShownBoxes();
        m_cheats = new SceneObject("Cheats").AddComponent<CheatManager>();
        Account.SetRealmList(Inquiry(represented: 5, [(1, 5)]));
    }

    /// <summary>
    /// The texts come in the order in which Open lists the boxes, so a test can check the sequence
    /// of messages as well as their wording.
    /// </summary>
    private List<string> Told() => [.. m_boxes.Open().Select(b => b.Text)];

    [Fact]
    public void EveryCheatTypeButTheEndsHasItsCommand()
    {
        var types = Enum.GetValues<E_CHEAT_TYPE>().Where(t => t is not (E_CHEAT_TYPE.NONE or E_CHEAT_TYPE.USER_OPAL or E_CHEAT_TYPE.MAX));
        Assert.All(types, t => Assert.Equal(t, m_cheats.m_dicCommand[t].CheatType));
        // The count catches entries beyond the enum's own types: a new cheat type needs both a
        // command and a change here.
        Assert.Equal(31 - 1, m_cheats.m_dicCommand.Count);
        Assert.IsType<CheatManager.Command_Rank>(m_cheats.m_dicCommand[E_CHEAT_TYPE.RANK_SCORE_CHANGE]);
    }

    [Fact]
    public void AFailedAnswerChangesNothingAndSaysSo()
    {
        // The answer carries a balance of 9 on purpose: the result must be looked at before the
        // payload, so the cash stays 0.
        m_cheats.OnRecv(new SC_Cheat { result = E_RESULT.FAILED, cheatType = E_CHEAT_TYPE.USER_CASH, cheatUserMoney = new CheatUserMoney { userCash = 9 } });
        Assert.Equal(0, Account.SelectedRealm!.UserCash);
        Assert.Equal([" 입력이 올바르지 않습니다."], Told());
    }

    [Fact]
    public void AMoneyAnswerSetsTheRealmsBalanceAndTellsTheListeners()
    {
        int notices = 0;
        // Two successful answers must give exactly two notices, one per balance change and none
        // from registering.
        void Count(AccountInformation _, ParameterType __) => notices++;
        UserDataStorage.AccountInfo.AddListenerDelegate(Count, false, ParameterType.None);
        try
        {
            m_cheats.OnRecv(new SC_Cheat { result = E_RESULT.SUCCESSED, cheatType = E_CHEAT_TYPE.USER_CASH, cheatUserMoney = new CheatUserMoney { userCash = 900 } });
            m_cheats.OnRecv(new SC_Cheat { result = E_RESULT.SUCCESSED, cheatType = E_CHEAT_TYPE.CHARACTER_COIN, cheatCharMoney = new CheatCharMoney { coin = 70 } });
        }
        finally
        {
            // The store is static and outlives the test, so the listener is removed even when an
            // assertion or call fails.
            UserDataStorage.AccountInfo.RemoveListenerDelegate(Count);
        }
        Assert.Equal((900L, 70L), (Account.SelectedRealm!.UserCash, Account.SelectedRealm.Coin));
        Assert.Equal(2, notices);
        Assert.Equal(["적용 되었습니다.", "적용 되었습니다."], Told());
    }

    /// <summary>
    /// A null first text means that a single box opens; otherwise the reconnect hint comes before
    /// the confirmation. USER_OPAL is exempt from the command check above but is still confirmed
    /// like the others.
    /// </summary>
    [Theory]
    [InlineData(E_CHEAT_TYPE.INVEN_RESET, "게임 재접속을 해야 적용됩니다.", "적용 되었습니다.")]
    [InlineData(E_CHEAT_TYPE.QUEST_CLEAR, "퀘스트 관련은 재접속을 해야 정상적으로 적용됩니다.", "적용 되었습니다.")]
    [InlineData(E_CHEAT_TYPE.CHARACTER_RPT, null, "적용 되었습니다.\n단, 평판 레벨 감소 시 재접속을 해야 정상적으로 적용됩니다.")]
    [InlineData(E_CHEAT_TYPE.USER_OPAL, null, "적용 되었습니다.")]
    public void AnAnsweredCheatSaysWhatItTakesToApply(E_CHEAT_TYPE type, string? first, string last)
    {
        m_cheats.OnRecv(new SC_Cheat { result = E_RESULT.SUCCESSED, cheatType = type });
        Assert.Equal(first is null ? [last] : [first, last], Told());
    }

    [Fact]
    public void ARankAnswerEmptiesBothRankingCaches()
    {
        var heard = new List<string>();
        UserDataStorage.RankInfo.Board.AddListenerDelegate((_, _) => heard.Add("board"), false, ParameterType.None);
        UserDataStorage.RankInfo.Detail.AddListenerDelegate((_, _) => heard.Add("detail"), false, ParameterType.None);
        var board = UserDataStorage.RankInfo.Board.Value;
        m_cheats.OnRecv(new SC_Cheat { result = E_RESULT.SUCCESSED, cheatType = E_CHEAT_TYPE.RANK_BOARD_DELETE });
        // The cache is replaced by a new object rather than emptied in place, so a reference taken
        // earlier goes on showing the old board.
        Assert.NotSame(board, UserDataStorage.RankInfo.Board.Value);
        Assert.Equal(["board", "detail"], heard);
    }

    [Fact]
    public void SceneLoadActionsRunForSwitchedOnTogglesInTheOrderSwitchedOn()
    {
        var ran = new List<string>();
        m_cheats.RegisterEvent(E_CHEAT_TYPE.CONFLICT_EVENT_CTRL, () => ran.Add("conflict"));
        // Only the first action registered for a type is kept, so this one must not run.
        m_cheats.RegisterEvent(E_CHEAT_TYPE.CONFLICT_EVENT_CTRL, () => ran.Add("second registration"));
        m_cheats.RegisterEvent(E_CHEAT_TYPE.PARTY_BOT_TEST, () => ran.Add("bots"));
        m_cheats.RegeisterToggleOn(E_CHEAT_TYPE.PARTY_BOT_TEST);
        m_cheats.RegeisterToggleOn(E_CHEAT_TYPE.CONFLICT_EVENT_CTRL);
        // Switching on a toggle that is already on neither runs its action twice nor moves it
        // behind the other one.
        m_cheats.RegeisterToggleOn(E_CHEAT_TYPE.PARTY_BOT_TEST);
        // This toggle has no registered action, and the scene load has to pass over it without
        // failing.
        m_cheats.RegeisterToggleOn(E_CHEAT_TYPE.DUNGEON_CLEAR);
        m_cheats.OnCheatSceneLoad_FromSceneManager();
        Assert.Equal(["bots", "conflict"], ran);

        m_cheats.RegeisterToggleOff(E_CHEAT_TYPE.PARTY_BOT_TEST);
        Assert.False(m_cheats.IsCheckToggle(E_CHEAT_TYPE.PARTY_BOT_TEST));
        Assert.True(m_cheats.IsCheckToggle(E_CHEAT_TYPE.CONFLICT_EVENT_CTRL));
    }

    [Fact]
    public void ThePanelHidesWhenMadeAndKeepsTheLastChosenPage()
    {
        // The last page is static and is read when the panel wakes, so it is set before the object
        // is activated.
        UI_Cheat.m_lastConfigType = UI_Cheat.ConfigType.Event;
        var node = new SceneObject("UI_Cheat", typeof(RectTransform));
        // The object stays inactive while the page and highlight arrays are filled, because the
        // panel's set-up on activation uses them and then hides the panel.
        node.SetActive(false);
        var panel = node.AddComponent<UI_Cheat>();
        for (int i = 0; i < (int)UI_Cheat.ConfigType.Count; i++)
        {
            panel.m_uiConfigurations[i] = new SceneObject("Page" + i);
            panel.m_uiHighlights[i] = new SceneObject("Highlight" + i);
        }
        node.SetActive(true);
        Assert.False(node.ActiveSelf);
        // Event is page 4, and its page is made active although the panel itself is hidden.
        Assert.Equal(4, Array.FindIndex(panel.m_uiConfigurations, p => p!.ActiveSelf));

        panel.OnClick_ConfigButton(UI_Cheat.ConfigType.Contents);
        // Choosing Contents leaves highlight 5 as the only active one of the eight.
        Assert.Equal([5], Enumerable.Range(0, 8).Where(i => panel.m_uiHighlights[i]!.ActiveSelf));
        Assert.Equal(UI_Cheat.ConfigType.Contents, UI_Cheat.m_lastConfigType);
        // Puts the static page back to Character so that later tests do not inherit Contents.
        UI_Cheat.m_lastConfigType = UI_Cheat.ConfigType.Character;
    }
}
