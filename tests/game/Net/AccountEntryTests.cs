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

    [Fact]
    public void ASelectionHoldsItsLockUntilTheAnswer()
    {
        OpenGameSession();
        PacketFlow_Login.CS_CharacterSelect(5);
        Assert.True(PacketLock<CS_CharacterSelect>.IsLock);
        PacketFlow_Login.SC_CharacterSelect(new SC_CharacterSelect { eResult = E_RESULT.FAILED });
        Assert.False(PacketLock<CS_CharacterSelect>.IsLock);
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
