/*
 * Drives the shared PartyMatchingManager by hand, giving it requests, match data, cancels and a
 * success, and checks its state and the panels it opens. The constructor builds a UI root and
 * registers both panels as resources before a test runs, so that they are there when the manager
 * needs them. Manager calls alternate with Host steps, because panels appear, count and close as
 * frames pass. A match runs from RequestPartyMatch through SetPartyMatchInfo to EnterPartyScene,
 * or ends in OnCanceledPartyMatch.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Tests.UI;
using Share;
using Types = Ostrel.PartyMatchingManager.PartyMatchTypes;

namespace Ostrel.Tests.Social.Party;

/// <summary>The one party match: its reservation behind a running one, its waiting panel and its count into the scene.</summary>
public class PartyMatchingTests : EngineTest
{
    private readonly UIManager m_ui;
    /// <summary>
    /// Field initialisers run before the base constructor in C#, so this instance is taken before
    /// the constructor of EngineTest has run.
    /// </summary>
    private readonly PartyMatchingManager m_matching = PartyMatchingManager.instance;

    public PartyMatchingTests()
    {
        m_ui = UIRoot.Make();
        UIRoot.RegisterMessageBox();
        // The callback puts the label made by Panel into the panel's own field; the tests read the
        // shown text through that field.
        BuiltInResources.Register("UI/Prefab/UI_PartyMatchWaiting", Panel<UI_PartyMatchWaiting>("UI_PartyMatchWaiting", (p, l) => p.m_waitingTimeMessage = l));
        BuiltInResources.Register("UI/Prefab/UI_PartyEnterCountDown", Panel<UI_PartyEnterCountDown>("UI_PartyEnterCountDown", (p, l) => p.m_countDownMessage = l));
    }

    /// <summary>
    /// Builds a layout carrying the panel component T, hangs a label object under it and leaves it
    /// to the callback to connect the two, since the label field has a different name in each panel
    /// type.
    /// </summary>
    private static SceneObject Panel<T>(string name, Action<T, Label> wire) where T : UIBase
    {
        var layout = UIRoot.Layout<T>(name);
        var text = new SceneObject("Text", typeof(RectTransform), typeof(Label));
        text.Transform.SetParent(layout.Transform, false);
        wire(layout.GetComponent<T>()!, text.GetComponent<Label>()!);
        return layout;
    }

    [Fact]
    public void ARequestBehindARunningMatchWaitsForItsCancelAndIsSentInsteadOfReportingIt()
    {
        // With nothing running, even map index 0 does not count as requested.
        Assert.False(m_matching.IsAlreadyRequested(Types.Indun, 0));
        m_matching.RequestPartyMatch(Types.Indun, 2001);
        Assert.True(m_matching.IsAlreadyRequested(Types.Indun, 2001));
        var canceled = new List<E_RESULT>();
        m_matching.OnPartyMatchCanceled += (result, _) => canceled.Add(result);

        // A second request during a running match sends nothing yet; it asks through a message box
        // first.
        m_matching.RequestPartyMatch(Types.Infiltration, 3001);
        UI_NMessageBox box = m_ui.Get<UI_NMessageBox>()!;
        Assert.Equal("새로운 파티 도전을 신청할 경우 기존 파티 도전이 취소됩니다.", box.m_uiTextContents!.Text);
        // Confirming stores the new request as a reservation. The running match, 2001, stays the
        // current one until its cancel is reported.
        box.OnClickOK();
        Assert.True(m_matching.HasReservedPartyMatching);
        Assert.True(m_matching.IsAlreadyRequested(Types.Indun, 2001));

        // This cancel is used up by the reservation: 3001 becomes the running request and the
        // listeners hear nothing.
        m_matching.OnCanceledPartyMatch(E_RESULT.FAILED_JOIN_TRANS_CANCELED, E_MATCH_CMD.DUNGEON_JOIN_CANCEL);
        Assert.True(m_matching.IsAlreadyRequested(Types.Infiltration, 3001));
        Assert.False(m_matching.HasReservedPartyMatching);
        Assert.Empty(canceled);

        // No reservation is left now, so the same call reports its result to the listeners and
        // ends the match.
        m_matching.OnCanceledPartyMatch(E_RESULT.FAILED, E_MATCH_CMD.QUEST_JOIN_REQ);
        Assert.Equal([E_RESULT.FAILED], canceled);
        Assert.False(m_matching.IsPartyMatching);
    }

    [Fact]
    public void ClearingTheMatchKeepsTheReservation()
    {
        m_matching.RequestPartyMatch(Types.Indun, 2001);
        m_matching.RequestPartyMatch(Types.Indun, 2002);
        m_ui.Get<UI_NMessageBox>()!.OnClickOK();
        m_matching.SetPartyMatchInfo(Types.Indun, 77, 2001);
        Assert.Equal(77, m_matching.JoinKey);

        // Type, key and map index fall back to None, 0 and 0, but the confirmed request for 2002
        // must survive, or it could not be sent later.
        m_matching.ClearPartyMatchInfo();

        Assert.Equal((Types.None, 0L, 0), (m_matching.PartyMatchType, m_matching.JoinKey, m_matching.JoinMapIndex));
        Assert.True(m_matching.HasReservedPartyMatching);
    }

    [Fact]
    public void TheWaitingPanelCountsRealSecondsFromZero()
    {
        // The clock moves on before the wait begins, so a panel counting from the clock's start
        // instead of its own opening would not show 0.
        Host.Step(1);
        m_matching.WaitForPartyMatching();
        Host.StepFrames(2, 0.01);
        var panel = m_ui.Get<UI_PartyMatchWaiting>()!;
        Assert.Equal("대기 시간 0초", panel.m_waitingTimeMessage!.Text);
        // 24 steps of 0.1 add 2.4 seconds to the 0.02 already passed; the text shows whole
        // seconds, hence 2.
        Host.StepFrames(24, 0.1);
        Assert.Equal("대기 시간 2초", panel.m_waitingTimeMessage.Text);

        m_matching.OnCanceledPartyMatch(E_RESULT.FAILED_JOIN_TRANS_CANCELED, E_MATCH_CMD.DUNGEON_JOIN_CANCEL);
        Host.Step(0.01);
        Assert.False(m_matching.IsWaitingForPartyJoin);
        Assert.Null(m_ui.Get<UI_PartyMatchWaiting>());
    }

    [Fact]
    public void ASuccessWhileWaitingCountsThreeTwoOneAndDropsTheCancelListeners()
    {
        int canceled = 0;
        m_matching.OnPartyMatchCanceled += (_, _) => canceled++;
        m_matching.RequestPartyMatch(Types.Indun, 2001);
        m_matching.WaitForPartyMatching();
        m_matching.SetPartyMatchInfo(Types.Indun, 77, 2001);

        // Success closes the waiting panel and opens the countdown within the next step.
        m_matching.EnterPartyScene(true);
        Host.Step(0.01);
        var countDown = m_ui.Get<UI_PartyEnterCountDown>()!;
        Assert.Null(m_ui.Get<UI_PartyMatchWaiting>());
        var shown = new List<string> { countDown.m_countDownMessage!.Text };
        int finished = 0;
        countDown.OnCountFinished += () => finished++;
        // The limit of 40 steps, about 4 seconds, outlasts a count of three and keeps the loop
        // from running forever if OnCountFinished is not raised.
        for (int i = 0; i < 40 && finished == 0; i++)
        {
            Host.Step(0.1);
            // A text is stored when it differs from the last one, so the list holds the order of
            // the numbers and not one entry per step.
            if (shown[^1] != countDown.m_countDownMessage.Text)
                shown.Add(countDown.m_countDownMessage.Text);
        }
        Assert.Equal(["던전으로 입장합니다. 3", "던전으로 입장합니다. 2", "던전으로 입장합니다. 1"], shown);
        Assert.Equal(1, finished);

        // A cancel arriving after the success must not reach the listener added at the start, so
        // the counter stays at 0.
        m_matching.OnCanceledPartyMatch(E_RESULT.FAILED, E_MATCH_CMD.DUNGEON_JOIN_REQ);
        Assert.Equal(0, canceled);
    }

    [Fact]
    public void ASuccessWithoutTheWaitingPanelEntersNothing()
    {
        // WaitForPartyMatching is not called here, so the success opens no countdown, and the
        // stored join key stays untouched.
        m_matching.SetPartyMatchInfo(Types.Infiltration, 9, 3001);
        m_matching.EnterPartyScene(true);
        Host.Step(0.01);
        Assert.Null(m_ui.Get<UI_PartyEnterCountDown>());
        Assert.Equal(9, m_matching.JoinKey);
    }
}
