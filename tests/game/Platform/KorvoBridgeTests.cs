/*
 * Checks the round trip between KorvoAccount and the native side through a recording bridge.
 * Account() installs the bridge and returns the account; calls made on it are then recorded with
 * their method, argument text and call id. Answer() sends a reply back as a payload, a dollar sign
 * and a call id, and the nested Listener collects what reaches it. A test that skips Account()
 * runs without a bridge and sees the defaults.
 */
using Hearth;
using KorvoA;

namespace Ostrel.Tests.Platform;

public sealed class KorvoBridgeTests : EngineTest
{
    private readonly RecordingBridge m_bridge = new();

    private sealed class Listener : IKorvoListener, IKorvoOnCloseListener, IKorvoBannerListener
    {
        public List<KorvoResult> Results { get; } = [];

        public List<string> Events { get; } = [];

        public void OnResult(KorvoResult result) => Results.Add(result);

        public void OnClose(KorvoCloseResult result) => Results.Add(result);

        public void OnBannerClick(string landInfo) => Events.Add("click " + landInfo);

        public void OnBannerFailed(KorvoResult result) => Results.Add(result);

        public void OnBannerDismiss() => Events.Add("dismiss");
    }

    /// <summary>
    /// Installs the bridge before the first use of the account, so the first call a test makes is
    /// found at index 0.
    /// </summary>
    private KorvoAccount Account()
    {
        NativeBridge.Install(m_bridge);
        return KorvoAccount.Instance;
    }

    private void Answer(string message, string text)
    {
        NativeBridge.Post("KorvoAccount", message, text);
        // The frame gives the posted message its turn, so the listener can be checked as soon as
        // this returns.
        Host.StepFrames(1);
    }

    [Fact]
    public void ListenedCallsCarryFreshIdsAndAnswersFindTheirListener()
    {
        var account = Account();
        var listener = new Listener();
        account.GetUserInfo(listener);
        account.Logout(listener);
        // On a fresh account the first listened call gets Id2 and the next Id3, so the ids written
        // in the answers depend on the order of the calls.
        Assert.Equal(("getUserInfo", "", "Id2"), m_bridge.Calls[0]);
        Assert.Equal("Id3", m_bridge.Calls[1].CallId);

        // The error code is read even when it is a quoted number, and the dollar inside the note
        // does not end the payload.
        Answer("OnResult", "{\"requestTag\":5,\"errorCode\":\"90015\",\"note\":\"a$b\"}$Id2");
        // A second answer to Id2 still reaches the listener, and its missing error code reads as
        // 0. The next two, with an unknown and an empty id, are dropped, which leaves two results.
        Answer("OnResult", "{\"requestTag\":3}$Id2");
        Answer("OnResult", "{\"requestTag\":3}$Id99");
        Answer("OnResult", "{\"requestTag\":3}$");

        Assert.Equal(2, listener.Results.Count);
        Assert.Equal(KorvoRequestTypeTag.KorvoRequestTypeGetUserInfo, listener.Results[0].requestTag);
        Assert.Equal(90015, listener.Results[0].errorCode);
        Assert.Equal(0, listener.Results[1].errorCode);
    }

    [Fact]
    public void APayloadHoldingADollarKeepsItAndTheCallIdIsAfterTheLast()
    {
        var account = Account();
        var listener = new Listener();
        account.ShowBanner("1", listener);
        // The split is at the last dollar: the payload is "a$b" and the id is Id2. Splitting at
        // the first would give "a" and an id that matches no call.
        Answer("OnBannerClick", "a$b$Id2");
        Answer("OnBannerDismiss", "$Id2");
        Assert.Equal(["click a$b", "dismiss"], listener.Events);
    }

    [Fact]
    public void OnlyTheNoticeViewReportsItsClosing()
    {
        var account = Account();
        var listener = new Listener();
        account.ShowNotice(listener);
        Assert.Equal(("showNotice", "useCloseListener", "Id2"), m_bridge.Last);
        // The faq closing is dropped although its id matches; the notice closing that follows with
        // the same id is the single result.
        Answer("OnClose", "{\"screenName\":\"faq\"}$Id2");
        Answer("OnClose", "{\"screenName\":\"notice\"}$Id2");
        Assert.Equal("notice", Assert.IsType<KorvoCloseResult>(Assert.Single(listener.Results)).screenName);
    }

    [Fact]
    public void AnAnswerForAnotherInterfaceOrNotJsonIsDropped()
    {
        var account = Account();
        var listener = new Listener();
        account.GetUserInfo(listener);
        // Listener has no method for this message, so the matching id alone does not deliver it.
        // Text that is not JSON is also dropped, without an error in the log.
        Answer("OnActionPerformedResult", "{}$Id2");
        Answer("OnResult", "not json$Id2");
        Assert.Empty(listener.Results);
        Assert.DoesNotContain(Logged, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void WithoutTheDeviceNothingIsSentAndReadsGiveDefaults()
    {
        var account = KorvoAccount.Instance;
        Assert.Equal(KorvoLoginType.KorvoLoginTypeDefault, account.GetLoginType());
        Assert.Equal(KorvoCountry.UnitedStatesofAmerica, account.getCountry());
        Assert.Equal(KorvoLocale.EN_US, account.getLocale());
        Assert.False(account.IsEnableGamePlatform());
        Assert.Equal("", account.getUUID());
        Assert.Equal("", account.MapGetMovrelDeviceId());
        Assert.Null(account.MapGetGlobalDefaultValues());
        Assert.Equal(KorvoOptions.PushAgreeOption.NOT_INITIALIZED, account.GetOptions().skipPushAgree);
    }

    [Fact]
    public void SynchronousReadsAskThenReadTheField()
    {
        var account = Account();
        // The field stands for what the native side holds. GetLoginType first sends loadLoginType
        // without a call id, then reads the field, and "9999" becomes the guest type.
        m_bridge.Fields["loginType"] = "9999";
        // Unquoted names and single quotes are accepted here, since this text goes through a
        // lenient reader.
        m_bridge.Fields["mapGlobalDefaultValue"] = "{a: 1, b: 'x'}";
        Assert.Equal(KorvoLoginType.KorvoLoginTypeGuest, account.GetLoginType());
        Assert.Equal(("loadLoginType", "", ""), m_bridge.Last);
        Assert.Equal(new Dictionary<string, object?> { ["a"] = 1, ["b"] = "x" }, account.MapGetGlobalDefaultValues());
    }

    [Theory]
    [InlineData(5002, true)]
    [InlineData(90707, true)]
    [InlineData(5004, false)]
    public void AuthCrashErrorsRebuildTheAccount(int code, bool crash)
    {
        var account = Account();
        // Asking the question has a side effect: for 5002 and 90707 the check itself sends one
        // initAccount, and for 5004 none.
        Assert.Equal(crash, account.isAuthCrashError(code));
        Assert.Equal(crash ? 1 : 0, m_bridge.Calls.Count(c => c.Method == "initAccount" && c.CallId == ""));
    }

    [Fact]
    public void TheReceiverSurvivesSceneLoadsAndEveryLineCarriesThePrefix()
    {
        var account = Account();
        // Answer() posts to this object name, so renaming the object would cut off the replies.
        Assert.Equal("KorvoAccount", account.mGameObject.Name);
        Assert.NotNull(account.mGameObject.GetComponent<KorvoAccountGameObject>());
        account.setLocale(KorvoLocale.KO_KR);
        Assert.Equal(("setLocale", "[ \"9\" ]", ""), m_bridge.Last);
        Assert.Contains(Logged, e => e.Message == "MipoDebugLog [ \"9\" ]");
    }

    [Fact]
    public void CredentialsStayOutOfTheLog()
    {
        var account = Account();
        var listener = new Listener();
        account.QvLogin("me", "secret-pw", listener);
        account.LoginForKakao("kid", "kakao-token", listener);
        account.BillingFinish("stamp-token", listener);
        account.GetUserInfo(listener);
        // Id5 belongs to GetUserInfo, because the three listened calls before it took Id2 to Id4.
        Answer("OnResult", "{\"requestTag\":5,\"errorCode\":0,\"result\":{\"korvosn\":\"1\",\"korvoToken\":\"session-token\"}}$Id5");
        Assert.Equal("[ \"me\", \"secret-pw\" ]", m_bridge.Calls[0].Args);
        Assert.Equal("session-token", listener.Results.Single().resultJson!["result"]!["korvoToken"]!.GetValue<string>());
        // The secrets must reach the bridge and the listener whole, as checked above, while no log
        // line may contain them.
        foreach (var secret in new[] { "secret-pw", "kakao-token", "stamp-token", "session-token" })
            Assert.DoesNotContain(Logged, e => e.Message.Contains(secret, StringComparison.Ordinal));
    }
}
