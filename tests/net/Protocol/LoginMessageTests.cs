/*
 * Pins the layouts used for logging in, choosing a realm or server, cheats, attendance and events.
 * Bodies checks writing by comparing complete hex strings; the two facts check reading, one for a
 * message whose type selects a single record and one for a message with two counted lists. Zeros
 * fills long runs of unset bytes in both places and is also reached from another test class
 * through using static.
 */
using QarnLib;
using Share;

namespace Net.Tests.Protocol;

public class LoginMessageTests
{
    /// <summary>
    /// SC_Cheat ends with the record its cheatType selects, or with none. USER_OPAL sends
    /// cheatUserMoney, CHARACTER_EXP sends cheatCharacterLv and CHARACTER_RPTLV sends
    /// cheatCharacterRptLv, whereas EVENT_ATTENDANCE_MONTH_TYPE stops after the type although
    /// cheatUserMoney is set. isAllowRealmCreate goes out as three bytes without a count; the
    /// attendance and hot-time lists start with a one-byte count.
    /// </summary>
    public static TheoryData<Packet, string> Bodies => new()
    {
        {
            new CS_LoginMipo
            {
                // Unset fields still take up zero bytes, so nothing after them moves. The memType
                // 9999 shows as 0F 27 00 00 and the version 10014 as 1E 27 00 00.
                serviceId = E_LOGIN_SERVICE_ID.DEV, memType = E_LOGIN_MEM_TYPE.KorvoLoginTypeGuest, version = (int)E_LOGIN.VERSION_NO, clientVersion = 1,
                marketType = E_MARKET.GOOGLE_STORE, osType = E_OS_TYPE.ANDROID, isAcceptPush = true,
            },
            "00 00 00 00 B4 04 00 00 0F 27 00 00 00 00 1E 27 00 00 01 00 00 00 00 00 00 00 01 01 00 00 00 00 00 00 00 00 00 00 01"
        },
        {
            new CS_LoginDebug { userID = "AB", memType = E_LOGIN_MEM_TYPE.KorvoLoginTypeNotLogined, version = 10014, osType = E_OS_TYPE.IOS, osVersion = "1" },
            "04 00 41 00 42 00 FF FF FF FF 1E 27 00 00 00 00 00 00 00 00 00 00 00 02 02 00 31 00 00 00 00 00 00 00 00 00 00"
        },
        {
            new SC_Login { eResult = E_RESULT.SUCCESSED, nAuthResult = -1, masterNo = 2, szIP = "1", wPort = 0x1F90, szConnectPass = "", byRestrictionReason = 3, nEpochTimeRestrictionExpire = 4 },
            "01 00 00 00 FF FF FF FF 02 00 00 00 00 00 00 00 02 00 31 00 90 1F 00 00 03 04 00 00 00"
        },
        {
            new CS_InquiryUserInfo { masterNo = 2, eMarket = E_MARKET.APPLE_STORE, ifServerChangeThenTrue = true, ifServerChangeAndJoinTransThenSetJoinKey = 5, osType = E_OS_TYPE.ANDROID },
            "02 00 00 00 00 00 00 00 00 00 02 01 05 00 00 00 00 00 00 00 01 00 00 00 00 00 00"
        },
        { new SC_InquiryUserInfo { eResult = E_RESULT.SUCCESSED, representUserNo = 9, serverTime = 16 }, "01 00 00 00 00 09 00 00 00 00 00 00 00 00 10 00 00 00" },
        {
            new SC_InquiryUserInfo
            {
                // Each list has a count byte in front, and representUserNo sits between the two.
                // The user record is 8 + 1 + 4 + 1 = 14 bytes, with the expiry 0x01020304 going
                // out as 04 03 02 01; serverTime fills the last four bytes of the body.
                userInfo = [new UserInfo { userNo = 5, restrictionReason = 2, restrictionExpireEpochTime = 0x01020304, realm = 1 }],
                userCharacterInfo = [new UserCharacterInfo { userNo = 5, characterIndex = 7 }],
            },
            "00 00 00 00 01 05 00 00 00 00 00 00 00 02 04 03 02 01 01 00 00 00 00 00 00 00 00 01 05 00 00 00 00 00 00 00 07 00 00 00 00 00 00 00"
        },
        { new SC_RealmCreateLimit { isAllowRealmCreate = [true, false, true] }, "01 00 01" },
        { new SC_Cheat { result = E_RESULT.SUCCESSED, cheatType = E_CHEAT_TYPE.EVENT_ATTENDANCE_MONTH_TYPE, cheatUserMoney = new() { userCash = 1 } }, "01 00 00 00 08 00 00 00" },
        {
            new SC_Cheat { result = E_RESULT.SUCCESSED, cheatType = E_CHEAT_TYPE.CHARACTER_RPTLV, cheatCharacterRptLv = new() { charNo = 7, rptlv = 3, rpt = 9 } },
            "01 00 00 00 17 00 00 00 07 00 00 00 00 00 00 00 03 00 00 00 09 00 00 00 00 00 00 00"
        },
        { new SC_Cheat { cheatType = E_CHEAT_TYPE.USER_OPAL, cheatUserMoney = new() { userCash = 1, opal = 2 } }, "00 00 00 00 02 00 00 00 01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00" },
        { new SC_Cheat { cheatType = E_CHEAT_TYPE.CHARACTER_HONOR, cheatCharMoney = new() { honor = 1 } }, "00 00 00 00 05 00 00 00 " + Zeros(24) + " 01 00 00 00 00 00 00 00" },
        { new SC_Cheat { cheatType = E_CHEAT_TYPE.CHARACTER_EXP, cheatCharacterLv = new() { lv = 1 } }, "00 00 00 00 07 00 00 00 " + Zeros(8) + " 01 00 00 00 " + Zeros(8) },
        { new CS_LocalSettingUpdate { setting = new() { onKillTextId = 1, onDeadTextId = 2 } }, "01 00 00 00 02 00 00 00" },
        { new CS_Cheat { cheatType = E_CHEAT_TYPE.ITEM_CREATE, cmd = "A" }, "0D 00 00 00 02 00 41 00" },
        { new SC_DisconnectedFromServer { eReason = E_RESULT.FAILED_LOGIN_DUPLICATE }, "29 FF FF FF" },
        { new CS_SelectUserRealm { userNo = 1, realm = 2 }, "01 00 00 00 00 00 00 00 02" },
        { new SC_ChangeServer { result = E_RESULT.SUCCESSED, connectKey = 3, connectPass = "P", serverPort = 80, serverIp = "" }, "01 00 00 00 03 00 00 00 00 00 00 00 02 00 50 00 50 00 00 00" },
        { new SC_AttendanceSpecial { attendanceArr = [new() { eventIndex = 1, attendanceCount = 2, lastUpdateDate = 3 }] }, "01 01 00 00 00 02 03 00 00 00" },
        { new SC_EventHotTime { eventDataArr = [new() { mapIndex = 1, endTimeHour = 2, endTimeMin = 3, expBonusRate = 1f, isItemBonus = true }] }, "01 01 00 00 00 02 03 00 00 80 3F 00 00 00 00 00 00 00 00 01" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void BodiesTravelInTheirDocumentedOrder(Packet message, string body) => Assert.Equal(body, Wire.Body(message));

    [Fact]
    public void CheatResultReadsOnlyTheRecordOfItsType()
    {
        // Type 06 is CHARACTER_LV, which uses the same record as CHARACTER_EXP: charNo in eight
        // bytes, lv in four, exp in eight.
        var read = Wire.Read<SC_Cheat>("01 00 00 00 06 00 00 00 07 00 00 00 00 00 00 00 03 00 00 00 09 00 00 00 00 00 00 00");
        Assert.Equal(E_CHEAT_TYPE.CHARACTER_LV, read.cheatType);
        Assert.Equal(new CheatCharacterLv { charNo = 7, lv = 3, exp = 9 }, read.cheatCharacterLv);
        // The bytes would fit this record as well, so its default value shows that cheatType chose
        // the target.
        Assert.Equal(default, read.cheatCharacterRptLv);
    }

    [Fact]
    public void AccountListReadsBothCountedSequences()
    {
        // Two 14-byte users, eight zero bytes of representUserNo, a count of 0 for the characters
        // and 16 as the server time.
        var read = Wire.Read<SC_InquiryUserInfo>("01 00 00 00 02 " + Zeros(14) + " " + Zeros(14) + " 00 00 00 00 00 00 00 00 00 10 00 00 00");
        Assert.Equal(2, read.userInfo.Length);
        Assert.Empty(read.userCharacterInfo);
        Assert.Equal(16, read.serverTime);
    }

    /// <summary>
    /// Zeros(3) gives "00 00 00" without a space at either end, so callers add the separators when
    /// joining it to other bytes.
    /// </summary>
    internal static string Zeros(int count) => string.Join(" ", Enumerable.Repeat("00", count));
}
