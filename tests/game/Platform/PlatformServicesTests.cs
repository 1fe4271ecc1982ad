/*
 * Checks what the platform handlers send to the device and what they read back from it. The
 * constructor installs a recording bridge, the handlers call through NativeBridge, and the tests
 * compare the recorded method, argument and call-id strings. The offerwall and ad handlers stay
 * quiet until InitHandler has run, so most of their tests call it first. Preferences, the consent
 * flag and the handler instances are state outside the test object, and the last test checks that
 * an engine reset replaces the handlers.
 */
using Hearth;
using KorvoA;
using Ostrel.Platform;

namespace Ostrel.Tests.Platform;

public sealed class PlatformServicesTests : EngineTest
{
    private readonly RecordingBridge m_bridge = new();

    /// <summary>
    /// The test framework builds a new object for each test case, so each starts with an empty call
    /// list on a freshly installed bridge.
    /// </summary>
    public PlatformServicesTests() => NativeBridge.Install(m_bridge);

    [Fact]
    public void AFunnelEventIsSentOncePerDevice()
    {
        var offerwall = new OfferwallHandler();
        // Sent before InitHandler, so nothing is recorded. It must not use up the once-per-device
        // mark either, or the same event after InitHandler would not appear below.
        offerwall.SendFunnelEvent(OfferwallDefine.FUNNEL_EVENT_APPLAUNCH);
        Assert.Empty(m_bridge.Calls);
        offerwall.InitHandler();
        Assert.Equal(("Offerwall.requestContent", "[ \"AppLaunch1\" ]", ""), m_bridge.Last);
        offerwall.SendFunnelEvent(OfferwallDefine.FUNNEL_EVENT_APPLAUNCH);
        offerwall.SendFunnelEvent(OfferwallDefine.FUNNEL_EVENT_APPLAUNCH);
        // The repeat and the empty name add no call. The number 3 does not reach the arguments: it
        // goes into the preference key, 3_OW_Quest, where the mark is stored as 1.
        offerwall.SendFunnelEvent("");
        offerwall.SendFunnelEventWithNumber(3, "Quest");
        Assert.Equal(["[ \"Funnel\", \"01_AppLaunch\", \"0\" ]", "[ \"Funnel\", \"Quest\", \"0\" ]"],
            m_bridge.Calls.Where(c => c.Method == "Offerwall.trackEvent").Select(c => c.Args));
        Assert.Equal(1, Preferences.GetInt("OW_01_AppLaunch"));
        Assert.Equal(1, Preferences.GetInt("3_OW_Quest"));
        offerwall.ClearHandler();
    }

    [Fact]
    public void ADismissedPlacementRequestsItsFollowUpOnly()
    {
        var offerwall = new OfferwallHandler();
        offerwall.InitHandler();
        // Drops what InitHandler sent, so that the comparison sees the dismissals' requests alone.
        m_bridge.Calls.Clear();
        foreach (var name in new[] { "AppLaunch1", "AppLaunch3", "SelectCharacter1", "SelectCharacter2", "EnterDungeon" })
            offerwall.HandlePlacementContentDismiss(new OfferwallPlacement(name));
        // Five dismissals give two requests: AppLaunch1 leads to AppLaunch2 and SelectCharacter1
        // to SelectCharacter2, while the other three names have no follow-up.
        Assert.Equal(["[ \"AppLaunch2\" ]", "[ \"SelectCharacter2\" ]"], m_bridge.Calls.Select(c => c.Args));
        offerwall.ClearHandler();
    }

    [Fact]
    public void OnlySuccessfulPushAnswersChangeTheConsent()
    {
        var offerwall = new OfferwallHandler();
        PlatformMipo.instance.PushAgree = true;
        // A refused answer carries code 1 in both the result and its JSON, and the consent stays
        // as it was.
        offerwall.OnResult(new KorvoResult { requestTag = KorvoRequestTypeTag.KorvoRequestTypeOffPush, errorCode = 1, resultJson = System.Text.Json.Nodes.JsonNode.Parse("{\"errorCode\":1}") });
        Assert.True(PlatformMipo.instance.PushAgree);
        offerwall.OnResult(new KorvoResult { requestTag = KorvoRequestTypeTag.KorvoRequestTypeOffPush, resultJson = System.Text.Json.Nodes.JsonNode.Parse("{\"errorCode\":0}") });
        Assert.False(PlatformMipo.instance.PushAgree);
        Assert.Equal("[ \"1\", \"disagree\" ]", m_bridge.Last.Args);
    }

    [Theory]
    [InlineData(101010505, "03_1-5Main_Complete")]
    [InlineData(103010104, "04_3-1Main_Complete")]
    [InlineData(203010105, "04_3-1Main_Complete")]
    [InlineData(203010104, "")]
    public void QuestsNameTheirTrackingEvents(int quest, string name)
    {
        var ads = new QvAdsHandler();
        // The lookup answers with an empty name until InitHandler has run, even for a quest that
        // has an event.
        Assert.Equal("", ads.EventNameFromQuestIndex(quest));
        ads.InitHandler();
        Assert.Equal(name, ads.EventNameFromQuestIndex(quest));
    }

    [Fact]
    public void TrackingWithoutThePluginObjectIsSilentAndWithItReachesThePlugin()
    {
        var ads = new QvAdsHandler();
        ads.InitHandler();
        ads.TrackingEvent("01_KorvoSNComplete");
        // The handler is ready, but no QvAds component exists yet, so the event is dropped without
        // a call.
        Assert.Empty(m_bridge.Calls);
        var plugin = new SceneObject("QvAds").AddComponent<QvAds>();
        // A second component neither takes over the instance nor reports its creation again: the
        // bridge sees one onCreate.
        new SceneObject("QvAds copy").AddComponent<QvAds>();
        Assert.Same(plugin, QvAds.instance);
        ads.TrackingEvent("01_KorvoSNComplete");
        ads.TrackingEvent("");
        Assert.Equal(("QvAds.trackingEvent", "[ \"01_KorvoSNComplete\" ]", ""), m_bridge.Last);
        Assert.Single(m_bridge.Calls, c => c.Method == "QvAds.onCreate");
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(35, 3)]
    [InlineData(75, 6)]
    public void LevelsEarnTheirAchievementsHighestFirst(int level, int count)
    {
        var ids = new GoogleAchievement().GetAchievement_AboutLevelUp(level);
        // Level 35 earns three ids and level 75 six, with the level-60 one at the head.
        Assert.Equal(count, ids.Count);
        if (level >= 60)
            Assert.Equal(new GoogleAchievement().ID_LEVEL_60_DONE(), ids[0]);
        Assert.All(ids, id => Assert.Equal(18, id.Length));
    }

    [Fact]
    public void AppleIdsDropTheFirstFiveCharacters()
    {
        // The quest achievements look the quest up in the quest table: an empty one here.
        Ostrel.DataTypes.TableHelper.WriteBinary(new List<QuestData>());
        Assert.Equal(new GoogleAchievement().ID_CLEAR_MAPQUEST_4()[5..], new AppleAchievement().ID_CLEAR_MAPQUEST_4());
        Assert.Empty(new GoogleAchievement().GetAchievements_AboutQuestDone(102011207));
    }

    [Fact]
    public void TheStandaloneDeviceNeverLimitsADownload()
    {
        var device = new StandaloneConfiguration();
        Assert.Equal(long.MaxValue, device.GetFreeSpace());
        Assert.Equal(1f, device.GetBatteryLevel(out var charging));
        Assert.False(charging);
        Assert.Equal(1f, device.GetBrightness());
        Assert.IsType<StandaloneConfiguration>(PlatformConfiguration.Create());
    }

    [Theory]
    [InlineData("45", "100", "5", 0.45f, true)]
    [InlineData("45", null, "2", 1f, true)]
    [InlineData("30", "60", "3", 0.5f, false)]
    public void ThePhoneBatteryReadsLevelOverScale(string level, string? scale, string status, float expected, bool charging)
    {
        m_bridge.Fields["level"] = level;
        if (scale is not null)
            m_bridge.Fields["scale"] = scale;
        m_bridge.Fields["status"] = status;
        // The level is divided by the scale: 45 of 100 gives 0.45 and 30 of 60 gives 0.5. With no
        // scale field the answer is a full 1.
        Assert.Equal(expected, new AndroidConfiguration().GetBatteryLevel(out var isCharging), 3);
        Assert.Equal(charging, isCharging);
    }

    [Fact]
    public void AnEngineResetLetsGoOfTheAdHandlers()
    {
        var offerwall = OfferwallHandler.instance;
        offerwall.InitHandler();
        QvAdsHandler.instance.InitHandler();

        Engine.Reset();
        Engine.Start(new HeadlessHost());

        // The old reference is kept across the reset to show two things: the old handler was
        // cleared, and the instance property now yields another, uninitialised one.
        Assert.False(offerwall.IsInitialised);
        Assert.NotSame(offerwall, OfferwallHandler.instance);
        Assert.False(OfferwallHandler.instance.IsInitialised);
        Assert.Equal("", QvAdsHandler.instance.EventNameFromQuestIndex(101010505));
    }
}
