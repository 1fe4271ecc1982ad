/*
 * Gives session tests an emptied account and a builder for the server's user-information answer.
 * The constructor runs before those of derived classes, so whatever they set up lands on the
 * cleared state.
 */
using Share;

namespace Ostrel.Tests.App;

/// <summary>The session's models are single instances: each test starts from an empty account.</summary>
public abstract class SessionFixture : EngineTest
{
    protected SessionFixture()
    {
        Account.ClearLoginInfo();
        Account.ClearRealmInfo();
        Account.ClearCharacterInfo();
        Account.LastMapIndex = 0;
        UserDataStorage.AccountLocalInfo.SetMasterNumber(0);
        World.SceneTables.Write();
    }

    protected static AccountInformation Account => UserDataStorage.AccountInfo.Value;

    /// <summary>A user-information answer with one entry per (realm, user number).</summary>
    protected static SC_InquiryUserInfo Inquiry(long represented, (byte Realm, long UserNo)[] users, (long UserNo, uint Class)[]? bought = null)
    {
        // Without bought characters the list is empty and its count 0. Both counts are cast to a
        // byte, so a list of more than 255 entries would get a wrong count.
        var characters = bought ?? [];
        return new SC_InquiryUserInfo
        {
            userInfoCount = (byte)users.Length,
            userInfo = [.. users.Select(u => new UserInfo { realm = u.Realm, userNo = u.UserNo })],
            representUserNo = represented,
            userCharacterInfoCount = (byte)characters.Length,
            userCharacterInfo = [.. characters.Select(c => new UserCharacterInfo { userNo = c.UserNo, characterIndex = c.Class })],
        };
    }
}
