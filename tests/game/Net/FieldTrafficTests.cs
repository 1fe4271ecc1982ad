using QarnLib;
using Share;

namespace Ostrel.Tests.Net;

public class FieldTrafficTests : TrafficFixture
{
    [Theory]
    [InlineData(E_RESULT.FAILED, E_FIELD_JOIN_TYPE.REVENGE, PacketFlow.REVENGE_JOIN_FAILED_TEXT)]
    [InlineData(E_RESULT.FAILED, E_FIELD_JOIN_TYPE.REALM, PacketFlow.JOIN_FAILED_TEXT)]
    [InlineData(E_RESULT.FAILED_NOT_CURRENT_CHARACTER, E_FIELD_JOIN_TYPE.FRIEND, PacketFlow.JOIN_FAILED_TEXT)]
    // A successful answer for a character that is not on screen fails the join all the same.
    [InlineData(E_RESULT.SUCCESSED, E_FIELD_JOIN_TYPE.REALM, PacketFlow.JOIN_FAILED_TEXT)]
    public void AFailedJoinLeavesTheFieldAndSaysWhy(E_RESULT result, E_FIELD_JOIN_TYPE joinType, string text)
    {
        var session = OpenGameSession();
        PacketLock<CS_JoinField>.Lock();
        Receive(session, new SC_JoinField { eResult = result, charNo = 404, fieldJoinType = joinType });
        Assert.False(PacketLock<CS_JoinField>.IsLock);
        Assert.True(PacketLock<CS_DisconnectHost>.IsLock);
        var box = Ui.Get<UI_NMessageBox>();
        Assert.NotNull(box);
        Assert.Equal((PacketFlow.NOTICE_TITLE, text), (box.m_uiTextTitle!.Text, box.m_uiTextContents!.Text));
        Assert.NotNull(box.OnOK);
        Assert.Same(box.OnOK, box.OnCancel);
        Assert.Same(box.OnOK, box.OnClose);
    }

    /// <summary>
    /// When the way back to the last field fails as well, going back once more would fail the same way for ever: the
    /// player is told why and taken to the start-up scene; a join that succeeds ends the way back.
    /// </summary>
    [Fact]
    public void AFailedWayBackAfterAFailedJoinSaysWhyAndLeadsToTheStart()
    {
        var session = OpenGameSession();
        Receive(session, new SC_JoinField { eResult = E_RESULT.FAILED_NOT_CURRENT_CHARACTER, charNo = 404 });
        Assert.Equal(PacketFlow.JOIN_FAILED_TEXT, ShownBox?.Text);
        // The headless test has no tables to find the realm's first field by: the way back starts and stops there.
        Assert.Throws<KeyNotFoundException>(Ui.Get<UI_NMessageBox>()!.OnClickOK);
        Ui.Delete<UI_NMessageBox>();
        Receive(session, new SC_JoinField { eResult = E_RESULT.FAILED_NOT_CURRENT_CHARACTER, charNo = 404 });
        var reason = Ostrel.DataTypes.ErrorMessageTable.instance.GetFullDescription(E_RESULT.FAILED_NOT_CURRENT_CHARACTER);
        Assert.Equal(reason, ShownBox?.Text);
        // The next failed join, on a new way in, leads back to the last field again.
        Ui.Delete<UI_NMessageBox>();
        Receive(session, new SC_JoinField { eResult = E_RESULT.FAILED, charNo = 404 });
        Assert.Equal(PacketFlow.JOIN_FAILED_TEXT, ShownBox?.Text);
    }

    [Fact]
    public void TheLeaveAnswerRunsEachContinuationOnceAndFreesTheRequest()
    {
        var session = OpenGameSession();
        int runs = 0;
        PacketFlow.OnLeaveFieldComplete += () => runs++;
        PacketFlow.Send_PN_DisconnectHost();
        Assert.True(PacketLock<CS_DisconnectHost>.IsLock);
        Receive(session, new SC_LeaveField { eResult = E_RESULT.SUCCESSED });
        Assert.False(PacketLock<CS_DisconnectHost>.IsLock);
        Assert.Equal(1, runs);
        // A leave answer with nothing appended raises only the empty handler.
        Receive(session, new SC_LeaveField());
        Assert.Equal(1, runs);
    }

    [Theory]
    [InlineData(30012L, 12)]
    [InlineData(12L, 12)]
    [InlineData(1000000L, 0)]
    [InlineData(4_294_967_295L, 7295)]
    public void TheLocalRegionIndexIsTheServerIndexWithoutItsScenePart(long serverIndex, int localIndex) =>
        Assert.Equal(localIndex, PacketFlow.ClientRegionIndex(serverIndex));

    [Fact]
    public void OutsideAnySceneTheRegionIndexIsTheLocalOne() => Assert.Equal(12u, PacketFlow.ServerRegionIndex(12));

    [Theory]
    [InlineData(E_RESULT.FAILED_NOT_ENOUGH_TICKET, true)]
    [InlineData((E_RESULT)(-100), false)]
    public void OnlyATicketShortageOfAQuestAcceptIsShown(E_RESULT reason, bool shown)
    {
        var session = OpenGameSession();
        PacketFlow.Send_CS_QuestAccept(12);
        Assert.True(PacketLock<CS_QuestAccept>.IsLock);
        Receive(session, new SC_QuestAccept { ifFailThenTheReason = reason, stFieldQuestInfo = new QuestInfo { dwQuestIndex = 12 } });
        Assert.False(PacketLock<CS_QuestAccept>.IsLock);
        var box = Ui.Get<UI_NMessageBox>();
        Assert.Equal(shown, box is not null);
        if (box is not null)
            Assert.Equal(PacketFlow.NOT_ENOUGH_TICKET_TEXT, box.m_uiTextContents!.Text);
    }

    [Fact]
    public void AFailedMailSendNamesItsResult()
    {
        var session = OpenGameSession();
        Receive(session, new SC_MailSend { result = E_RESULT.FAILED });
        Assert.Equal("메일을 보내지 못했습니다.\nFAILED", Ui.Get<UI_NMessageBox>()!.m_uiTextContents!.Text);
    }

    [Theory]
    [InlineData(E_RESULT.FAILED, false)]
    [InlineData(E_RESULT.SUCCESSED, true)]
    public void TheRewardChooserOpensOnlyOnAGrantedRewardList(E_RESULT result, bool opens)
    {
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/UI_SelectRewardPopup", Ostrel.Tests.UI.UIRoot.Layout<Ostrel.UI.UI_SelectRewardPopup>("UI_SelectRewardPopup"));
        var session = OpenGameSession();
        Receive(session, new SC_MailRewardList { mailId = 3, result = result });
        Assert.Equal(opens, Ui.Get<Ostrel.UI.UI_SelectRewardPopup>() is not null);
    }
}
