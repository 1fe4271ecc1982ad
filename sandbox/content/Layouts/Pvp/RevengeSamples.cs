using Hearth;
using Share;

namespace Ostrel.Content.Layouts.Pvp;

/// <summary>
/// The revenge lists handed to the sample copy as the server would send them: three recent killers, two of them
/// remembered, one in a field that allows revenge, one in a field that does not and one gone.
/// </summary>
public static class RevengeSamples
{
    private static readonly (string Nick, int Level, uint Class, int Map)[] Killers =
        [("가장긴이름의검객", 42, 1000002, 1001), ("은빛바람", 17, 1000005, 4001), ("하늘바람", 8, 1000006, 0)];

    public static void Fill(SceneObject copy)
    {
        var members = Killers.Select((_, i) => new RevengeMemberInfo { userNo = 200001 + i, charNo = 300001 + i, regEpochTime = 1_700_000_000 - i * 600 }).ToArray();
        PacketFlow_PVP.SC_RevengeInfo(new SC_RevengeInfo
        {
            result = E_RESULT.SUCCESSED,
            attackerCount = (byte)members.Length,
            attackerMemberArr = members,
            memoryCount = 2,
            memoryMemberArr = members[..2],
        });
        PacketFlow_PVP.SC_RevengeListSummary(new SC_RevengeListSummary
        {
            result = E_RESULT.SUCCESSED,
            count = (byte)members.Length,
            charInfoSummaryArr = [.. Killers.Select((killer, i) => new CharacterInfoSummary
            {
                charNo = members[i].charNo,
                userNo = members[i].userNo,
                charNick = killer.Nick,
                charIndex = killer.Class,
                charLv = killer.Level,
            })],
        });
        PacketFlow_PVP.SC_RevengeListLive(new SC_RevengeListLive
        {
            result = E_RESULT.SUCCESSED,
            userInfoLiveArr = [.. Killers.Select((killer, i) => (killer, i)).Where(p => p.killer.Map != 0)
                .Select(p => new UserInfoSummaryLive { userNo = members[p.i].userNo, charNo = members[p.i].charNo, mapIndex = p.killer.Map, summaryState = E_USER_SUMMARY_STATE.FIELD })],
        });
        copy.GetComponent<UI_Revenge>()!.OnClick_ListItem(members[0].charNo);
    }
}
