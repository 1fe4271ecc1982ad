using Ostrel.Network;
using Share;

namespace Ostrel.Tests.Net;

public class AccountEntryTests : ConnectionFixture
{
    [Theory]
    [InlineData("ko-KR", "Korean")]
    [InlineData("en", "English")]
    [InlineData("", "Unknown")]
    public void TheInquirySendsTheSystemLanguageByName(string culture, string expected)
    {
        Assert.Equal(expected, PacketFlow_Login.LanguageName(culture));
    }

    [Fact]
    public void ADuplicateLoginNoticeEjectsThisClientAndOtherReasonsOnlyLog()
    {
        var session = OpenGameSession();
        Handler.CurrentConnectState = ServerConnectState.GameServer_Connected;
        PacketFlow_Login.Recv(new SC_DisconnectedFromServer { eReason = E_RESULT.FAILED });
        Assert.Equal(ServerConnectState.GameServer_Connected, Handler.CurrentConnectState);
        Assert.Contains(Logged, e => e.Message == "연결 끊김\nFAILED");

        PacketFlow_Login.Recv(new SC_DisconnectedFromServer { eReason = E_RESULT.FAILED_LOGIN_DUPLICATE });
        GameActor.OnDisconnect(session);
        Assert.Equal(ServerConnectState.GameServer_LoginDuplIcate, Handler.CurrentConnectState);
        Assert.False(Handler.IsTryingReconnect);
    }

    [Fact]
    public void EachAccountAnswerDropsTheAutomaticRealmRequestOfAnEarlierOne()
    {
        OpenGameSession();
        var (openType, visible) = (UIPage_CreateCharacter.OpenType, UIPage_CreateCharacter.VisibleRealmIndex);
        try
        {
            // The first answer asks for the realm that has characters; its connection ends before the realm's answer.
            PacketFlow_Login.SC_InquiryUserInfo(Inquiry(withCharacter: true));
            PacketLock<CS_SelectUserRealm>.Unlock();
            // The next login's account has no character yet, so nothing waits for a realm's answer.
            PacketFlow_Login.SC_InquiryUserInfo(Inquiry(withCharacter: false));
            UIPage_CreateCharacter.OpenType = UIPage_CreateCharacter.OpenTypes.CharacterManage;
            PacketFlow_Login.SC_SelectRealmInfo(new SC_SelectUserRealm { eResult = E_RESULT.SUCCESSED, realm = 1, userNo = 5 });
            Assert.Equal(UIPage_CreateCharacter.OpenTypes.CharacterManage, UIPage_CreateCharacter.OpenType);
        }
        finally
        {
            UserDataStorage.AccountInfo.Value?.ClearRealmInfo();
            (UIPage_CreateCharacter.OpenType, UIPage_CreateCharacter.VisibleRealmIndex) = (openType, visible);
        }
    }

    private static SC_InquiryUserInfo Inquiry(bool withCharacter) => new()
    {
        eResult = E_RESULT.SUCCESSED,
        userInfoCount = 1,
        userInfo = [new UserInfo { userNo = 5, realm = 1 }],
        representUserNo = 5,
        userCharacterInfoCount = (byte)(withCharacter ? 1 : 0),
        userCharacterInfo = withCharacter ? [new UserCharacterInfo { userNo = 5, characterIndex = 1000110 }] : [],
    };

    /// <summary>
    /// An account answer whose character names a realm entry it does not list says so and leads back to the start-up
    /// scene, where it used to fail with an exception halfway through rebuilding the realms.
    /// </summary>
    [Fact]
    public void AnAccountAnswerWhoseCharacterNamesNoListedRealmSaysSoAndLeadsBackToTheStart()
    {
        OpenGameSession();
        var answer = Inquiry(withCharacter: true);
        answer.userCharacterInfo[0].userNo = 900_000_001;
        try
        {
            Assert.Equal(1, IntroLoads(() =>
            {
                PacketFlow_Login.SC_InquiryUserInfo(answer);
                Host.StepFrames(2);
            }));
            Assert.Contains(Logged, e => e.Message == "not found UserNumber at RealmInfos(form server)");
            Assert.False(PacketLock<CS_InquiryUserInfo>.IsLock);
        }
        finally
        {
            UserDataStorage.AccountInfo.Value?.ClearRealmInfo();
        }
    }

    /// <summary>
    /// A realm choice answered with a realm the account answer never listed says so and leads back to the start-up
    /// scene, where it used to fail with an exception before the choice's listeners heard of it.
    /// </summary>
    [Fact]
    public void ARealmChoiceOfARealmNeverListedSaysSoAndLeadsBackToTheStart()
    {
        OpenGameSession();
        try
        {
            PacketFlow_Login.SC_InquiryUserInfo(Inquiry(withCharacter: false));
            Assert.Equal(1, IntroLoads(() =>
            {
                PacketFlow_Login.SC_SelectRealmInfo(new SC_SelectUserRealm { eResult = E_RESULT.SUCCESSED, realm = 2, userNo = 900_000_001 });
                Host.StepFrames(2);
            }));
            Assert.Contains(Logged, e => e.Message == "not found realm by index : 2");
            Assert.False(PacketLock<CS_SelectUserRealm>.IsLock);
        }
        finally
        {
            UserDataStorage.AccountInfo.Value?.ClearRealmInfo();
        }
    }

    private static int IntroLoads(Action run)
    {
        int loads = 0;
        void Count(Hearth.Scene scene) => loads += scene.Name == "Intro" ? 1 : 0;
        Hearth.Scenes.Register("Intro", () => { });
        Hearth.Scenes.SceneLoaded += Count;
        try
        {
            run();
        }
        finally
        {
            Hearth.Scenes.SceneLoaded -= Count;
            Hearth.Scenes.Unregister("Intro");
        }
        return loads;
    }

    [Fact]
    public void ASelectionHoldsItsLockUntilTheAnswer()
    {
        OpenGameSession();
        PacketFlow_Login.CS_CharacterSelect(5);
        Assert.True(PacketLock<CS_CharacterSelect>.IsLock);
        PacketFlow_Login.SC_CharacterSelect(new SC_CharacterSelect { eResult = E_RESULT.FAILED });
        Assert.False(PacketLock<CS_CharacterSelect>.IsLock);
    }

    /// <summary>
    /// A selection answered with a character the client was never told of says so and leads back to the start-up
    /// scene, where it used to fail halfway through the handler with an exception and leave the player where it was.
    /// </summary>
    [Fact]
    public void ASelectionOfACharacterNeverListedSaysSoAndLeadsBackToTheStart()
    {
        OpenGameSession();
        CharacterManager.ClearCharacterList();
        PacketFlow_Login.CS_CharacterSelect(900_000_001);
        Assert.Equal(1, IntroLoads(() =>
        {
            PacketFlow_Login.SC_CharacterSelect(new SC_CharacterSelect { eResult = E_RESULT.SUCCESSED, charNo = 900_000_001 });
            Host.StepFrames(2);
        }));
        Assert.False(PacketLock<CS_CharacterSelect>.IsLock);
        Assert.Contains(Logged, e => e.Message == PacketFlow_Login.UNKNOWN_SELECTION_LOG);
    }

    [Fact]
    public void ANickCheckAnswerReachesItsSubscriberWithTheCode()
    {
        E_RESULT? heard = null;
        void Hear(E_RESULT r) => heard = r;
        PacketFlow_Login.OnSCCharacterNickChecked += Hear;
        PacketFlow_Login.SC_CharacterNickCheck(new SC_CharacterNickCheck { result = E_RESULT.FAILED_RESTRICTION_BLOCK });
        PacketFlow_Login.OnSCCharacterNickChecked -= Hear;
        Assert.Equal(E_RESULT.FAILED_RESTRICTION_BLOCK, heard);
    }
}
