/*
 * Checks how contents stay locked until a level or quest is reached, and which text the player
 * then sees. The constructor writes a three-row limit table and loads it into the singleton data
 * table, after the base constructor has emptied the account. Tests then choose a realm through
 * Account.SetRealmList and read the lock state from UserDataStorage.ContentLimitInfo, or ask
 * ContentLimitManager for a guide and look at the boxes or the alert window it reached.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.App;

public class ContentLimitTests : SessionFixture, IDisposable
{
    private readonly TableFolder m_tables = new();

    public ContentLimitTests()
    {
        // Arena has two rows so a test can show that the first one counts, and Shop has none. A
        // slash separates the texts of realm 1 and realm 2; Guild's guide text has no slash on
        // purpose.
        TableHelper.WriteBinary(new List<ContentLimitData>
        {
            new() { ContentType = ContentType.Arena, Type = ContentLimitData.LimitType.Level, Value = "20", Description = "20레벨에 열립니다.", ContentGuideText = "제국 안내/연합 안내" },
            new() { ContentType = ContentType.Guild, Type = ContentLimitData.LimitType.Quest, Value = "101/201", Description = "제국 퀘스트/연합 퀘스트", ContentGuideText = "하나뿐" },
            new() { ContentType = ContentType.Arena, Type = ContentLimitData.LimitType.Quest, Value = "1", Description = "두 번째 줄" },
        });
        Singleton<ContentLimitDataTable>.instance.LoadPool();
    }

    /// <summary>
    /// Hides the base method, and because the class lists IDisposable again, the test runner's call
    /// lands here. The base clean-up therefore runs only through the explicit call below.
    /// </summary>
    public new void Dispose()
    {
        m_tables.Dispose();
        base.Dispose();
    }

    private static ContentLimitInformation Limits => UserDataStorage.ContentLimitInfo.Value;

    [Fact]
    public void TheFirstRowOfAContentCountsAndAContentWithoutOneIsLockedWithoutText()
    {
        Assert.Equal(ContentLimitData.LimitType.Level, Singleton<ContentLimitDataTable>.instance.GetData(ContentType.Arena)!.Type);
        Assert.True(Limits.IsContentLock(ContentType.Shop));
        Assert.Equal("", Limits.GetLockText(ContentType.Shop));
    }

    [Fact]
    public void ALevelLimitLocksWhileNoCharacterIsSelectedAndShowsItsWholeText()
    {
        Assert.True(Limits.IsContentLock(ContentType.Arena));
        Assert.Equal("20레벨에 열립니다.", Limits.GetLockText(ContentType.Arena));
    }

    [Theory]
    [InlineData(1, "제국 퀘스트")]
    [InlineData(2, "연합 퀘스트")]
    [InlineData(3, "")]
    public void AQuestLimitShowsThePlayersRealmPart(byte realm, string text)
    {
        // One user, number 5, who is also the represented one, makes the given realm the selected
        // one. Realm 1 gets the part before the slash and realm 2 the part after; realm 3 has no
        // part, so its text is empty while the lock stays.
        Account.SetRealmList(Inquiry(represented: 5, [(realm, 5)]));
        Assert.Equal(text, Limits.GetLockText(ContentType.Guild));
        Assert.True(Limits.IsContentLock(ContentType.Guild));
    }

    [Fact]
    public void AQuestLimitWithoutASelectedRealmIsLockedWithoutText()
    {
        // No realm list is set here, so there is no realm to pick a part of the quest text for.
        Assert.True(Limits.IsContentLock(ContentType.Guild));
        Assert.Equal("", Limits.GetLockText(ContentType.Guild));
    }

    [Theory]
    [InlineData(1, ContentType.Arena, "제국 안내")]
    [InlineData(2, ContentType.Arena, "연합 안내")]
    [InlineData(2, ContentType.Guild, null)]
    [InlineData(1, ContentType.Shop, null)]
    public void TheGuideShowsTheRealmsPartInANoticeBox(byte realm, ContentType type, string? guide)
    {
        var boxes = new ShownBoxes();
        Account.SetRealmList(Inquiry(represented: 5, [(realm, 5)]));
        // With false the guide goes to a message box. No box opens for Guild, whose text has no
        // part for realm 2, nor for Shop, which has no row.
        Singleton<ContentLimitManager>.instance.ShowContentGuide(type, false);
        Assert.Equal(guide is null ? [] : [("알림", guide)], boxes.Open());
    }

    [Fact]
    public void TheGuideCanShowInTheAlertWindowForASecond()
    {
        var boxes = new ShownBoxes();
        // Built by hand and hung into the UI manager, which exists because ShownBoxes made the UI
        // root first.
        var window = new SceneObject("Alert", typeof(RectTransform), typeof(CanvasGroup));
        var alert = new SceneObject("Text", typeof(RectTransform)).AddComponent<UI_Alert>();
        alert.Transform.SetParent(window.Transform, false);
        alert.m_messageText = alert.SceneObject.AddComponent<Label>();
        var alerts = window.AddComponent<UI_AlertWindow>();
        alerts.alert = alert;
        UIManager.instance!.m_staticUIs.m_uiAlertWindow = alerts;
        Account.SetRealmList(Inquiry(represented: 5, [(2, 5)]));

        Singleton<ContentLimitManager>.instance.ShowContentGuide(ContentType.Arena, true);

        Assert.Equal(("연합 안내", 1f), (alert.m_messageText.Text, alerts.remainTime));
        Assert.Empty(boxes.Open());
    }

    [Fact]
    public void LevelAndQuestChangesTellTheListenersToAskAgain()
    {
        int notices = 0;
        void Count(ContentLimitInformation _, ParameterType __) => notices++;
        // The storage outlives the test, so the listener is removed in the finally block. The
        // exact count of 3 also shows that registering gives no notice by itself.
        UserDataStorage.ContentLimitInfo.AddListenerDelegate(Count, false, ParameterType.None);
        try
        {
            ContentLimitManager.OnLevelChange(20);
            ContentLimitManager.OnCompletedMainQuestGroupIndexChanged(3, ParameterType.None);
            ContentLimitManager.OnCompleteQuestComplete(new QuestProcess(null!, new QuestData()));
        }
        finally
        {
            UserDataStorage.ContentLimitInfo.RemoveListenerDelegate(Count);
        }
        Assert.Equal(3, notices);
    }
}
