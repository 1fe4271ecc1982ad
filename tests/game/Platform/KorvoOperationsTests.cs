/*
 * Checks what single KorvoAccount operations send, refuse or answer by themselves. The constructor
 * installs the recording bridge and then takes the account, and xUnit builds a new instance for
 * each test, so recorded calls start empty. Sending tests compare the argument text of the last
 * call exactly; the others look at thrown messages, option defaults and enumeration values.
 */
using Hearth;
using Hearth.Assets;
using KorvoA;

namespace Ostrel.Tests.Platform;

public sealed class KorvoOperationsTests : EngineTest
{
    private readonly RecordingBridge m_bridge = new();
    private readonly KorvoAccount m_account;

    public KorvoOperationsTests()
    {
        NativeBridge.Install(m_bridge);
        m_account = KorvoAccount.Instance;
    }

    private sealed class Listener : IKorvoListener
    {
        public List<KorvoResult> Results { get; } = [];

        public void OnResult(KorvoResult result) => Results.Add(result);
    }

    [Fact]
    public void AGuestHearsAtOnceThatItHasNoFriends()
    {
        // With the guest type the answer 91005 comes from the account itself, inside the call, so
        // no frame is stepped before the listener is read.
        m_bridge.Fields["loginType"] = "9999";
        var listener = new Listener();
        m_account.GetFriends(0, KorvoAccount.FRIEND_FILTER_TYPE_ALL, listener);
        var result = Assert.Single(listener.Results);
        Assert.Equal((KorvoRequestTypeTag.KorvoRequestTypeGetFriends, 91005), (result.requestTag, result.errorCode));
        Assert.DoesNotContain(m_bridge.Calls, c => c.Method == "getFriends");

        // The login type is read again on each call, so changing the field is enough to make the
        // request go out. It gets Id2 because the guest's local answer used up no id.
        m_bridge.Fields["loginType"] = "101";
        m_account.GetFriends(2, "friends", listener);
        Assert.Equal(("getFriends", "[ \"101\", \"2\", \"friends\" ]", "Id2"), m_bridge.Last);
    }

    [Fact]
    public void ArgumentsAreWrittenAsTheServiceReadsThem()
    {
        var info = new KorvoCSInfo { ["GameID"] = "g1", ["ChracterName"] = "궁수" };
        m_account.ShowCustomerService(info);
        // The info object travels as one string argument, so its quotes are escaped once more,
        // while the Korean text stays as it is.
        Assert.Equal("[ \"{\\\"GameID\\\":\\\"g1\\\", \\\"ChracterName\\\":\\\"궁수\\\"}\" ]", m_bridge.Last.Args);
        m_account.ShowCustomerService(null);
        Assert.Equal("[ \"\" ]", m_bridge.Last.Args);

        // Without a listener the call id is empty, so no answer is expected; with one the call
        // gets a fresh id.
        m_account.WebShop(7, null);
        Assert.Equal(("webShop", "[ \"7\" ]", ""), m_bridge.Last);
        m_account.WebShop(7, new Listener());
        Assert.Equal("Id2", m_bridge.Last.CallId);

        m_account.BillingPayment("p1", null, new Listener());
        // The one null passed in gives two empty objects, so the argument count stays at three.
        Assert.Equal("[ \"p1\", \"{}\", \"{}\" ]", m_bridge.Last.Args);
        // An empty dictionary is left out altogether, unlike the null above that becomes an empty
        // object.
        m_account.FBLogEvent("e", new Dictionary<string, string?>());
        Assert.Equal("[ \"e\" ]", m_bridge.Last.Args);
        // The quantity 4294967297 is sent as "1", because just its low 32 bits are kept.
        m_account.SendEcommerceItem("t", "n", "s", "c", 1.5, (1L << 32) + 1, "KRW");
        Assert.Equal("[ \"t\", \"n\", \"s\", \"c\", \"1.5\", \"1\", \"KRW\" ]", m_bridge.Last.Args);
        // The time is written as a nested object with plain numbers, so hour 9 is "9" and not
        // "09", and the badge number defaults to 0.
        m_account.dispatchLocalPush(new KorvoNotificationData(3, "hi", "m", new KorvoNotificationTime(2026, 12, 28, 9, 5, 0), KorvoAccount.LOCAL_PUSH_TYPE_AFTER));
        Assert.Equal("{\"notificationID\":\"3\", \"message\":\"hi\", \"meta\":\"m\", \"pushType\":\"1\", \"badgeNumber\":\"0\", "
            + "\"time\":{\"year\":\"2026\", \"month\":\"12\", \"day\":\"28\", \"hour\":\"9\", \"minute\":\"5\", \"sec\":\"0\"}}", m_bridge.Last.Args);
    }

    [Fact]
    public void MeasurementObjectsSkipUnsupportedValues()
    {
        // The unsupported object is skipped with a log line and the rest is still written. Numbers
        // go without quotes here, unlike in KorvoArgs, and a null value throws instead of being
        // skipped.
        var text = KorvoAccount.dicToString(new Dictionary<string, object?> { ["odd"] = new object(), ["b"] = 5, ["q"] = "say \"x\"" });
        Assert.Equal("{ \"b\" :5, \"q\" :\"say \\\"x\\\"\"}", text);
        Assert.Contains(Logged, e => e.Message.StartsWith("MipoDebugLog raw type is not support. raw:", StringComparison.Ordinal));
        Assert.Throws<ArgumentNullException>(() => KorvoAccount.dicToString(new Dictionary<string, object?> { ["a"] = null }));
    }

    [Fact]
    public void MeasurementReportsRefuseMissingArgumentsInOrder()
    {
        // The fifth and sixth arguments are both empty, and the error names the fifth, storeId,
        // since the check stops at the first missing one.
        var error = Assert.Throws<ArgumentException>(() => m_account.MapReportRevenueEvent("p", "1", "ko", "r", "", "", null));
        Assert.Equal("[MapReportRevenueEvent] storeId param is null or empty.", error.Message);
        Assert.Equal("[MapReportCustomEvent] fields param is null or empty.",
            Assert.Throws<ArgumentException>(() => m_account.MapReportCustomEvent("e", null)).Message);
        // The checks run before anything is sent, so a refused report leaves no call behind.
        Assert.DoesNotContain(m_bridge.Calls, c => c.Method.StartsWith("map", StringComparison.Ordinal));
        m_account.MapReportRevenueEvent("p", "1", "ko", "r", "s", "card", null);
        Assert.Equal("[ \"p\", \"1\", \"ko\", \"r\", \"s\", \"card\", \"{}\" ]", m_bridge.Last.Args);
    }

    [Fact]
    public void MapInitSendsTheConfigurationAsOneEscapedText()
    {
        // This must run before the asset is registered below: with no configuration, a valid
        // environment name still fails.
        Assert.StartsWith("[MapInit] Assets/Resources/map_config.txt file not exist",
            Assert.Throws<InvalidOperationException>(() => m_account.MapInit("dev")).Message);
        // The text holds an escaped backslash, a line break and an escaped quote, the characters
        // that need care when it is put inside another string.
        BuiltInResources.Register("map_config", BytesAsset.FromText("map_config", "{\"k\": \"a\\\\b\",\n \"q\": \"\\\"\"}"));
        Assert.Equal("[MapInit] env param is null or empty.", Assert.Throws<ArgumentException>(() => m_account.MapInit("")).Message);
        m_account.MapInit("dev");
        Assert.Equal("[ \"{\\\"k\\\": \\\"a\\\\\\\\b\\\",\\n \\\"q\\\": \\\"\\\\\\\"\\\"}\",\"dev\" ]", m_bridge.Last.Args);
        // Parsing the sent text with a strict reader proves that the escaping can be undone: the
        // first element equals the file text again.
        var sent = System.Text.Json.JsonSerializer.Deserialize<string[]>(m_bridge.Last.Args)!;
        Assert.Equal("{\"k\": \"a\\\\b\",\n \"q\": \"\\\"\"}", sent[0]);
    }

    [Fact]
    public void OptionsRoundTripAndFallBackToDefaults()
    {
        var options = new KorvoOptions { DefaultLoginTypeList = [KorvoLoginType.KorvoLoginTypeGuest] };
        options.setSkipPushAgree(true);
        var back = KorvoOptions.FromJson(options.ToString());
        Assert.True(back.isSkipPushAgree());
        Assert.Equal([KorvoLoginType.KorvoLoginTypeGuest], back.DefaultLoginTypeList!);
        Assert.False(new KorvoOptions().isSkipPushAgree());
        // Text that cannot be parsed gives default options instead of an exception.
        Assert.Equal(KorvoOptions.PushAgreeOption.NOT_INITIALIZED, KorvoOptions.FromJson("{broken").skipPushAgree);
        // A null is ignored without a call. The empty list also shows that creating the account
        // sent nothing.
        m_account.SetOptions(null);
        Assert.Empty(m_bridge.Calls);
    }

    [Fact]
    public void EnumerationsKeepTheServiceValues()
    {
        Assert.Equal(-1, KorvoEnum.AsInt(KorvoLoginType.KorvoLoginTypeNotLogined));
        Assert.Equal(20003, KorvoEnum.AsInt(KorvoRequestTypeTag.KorvoRequestTypeBillingRequestProducts));
        // Two names share one number here, and again below, so code that receives the value cannot
        // tell them apart.
        Assert.Equal(KorvoErrorCode.CODE_GGAME_LOAD_ACHEIVE_FAIL, KorvoErrorCode.CODE_TWITTER_AUTH_FAIL);
        Assert.Equal(KorvoLeaderboardVariant.TIME_SPAN_DAILY, KorvoLeaderboardVariant.COLLECTION_PUBLIC);
        Assert.Equal(410, (int)KorvoCountry.Korea);
        Assert.Equal(9, (int)KorvoLocale.KO_KR);
        Assert.Equal(152, (int)KorvoLocale.AR_AE);
    }
}
