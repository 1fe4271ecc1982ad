using Share;

namespace Ostrel;

/// <summary>The join request that leaves at the end of the next load; a new reservation replaces the old one.</summary>
public partial class ClientLoading
{
    public void ReserveJoinField(int dwMapIndex, bool isPrivate, int dwStartPosIndex, HostObjective objective, bool isInfilterator) =>
        Reserve(PacketFlow.Create_CQ_JoinField(dwMapIndex, isPrivate, dwStartPosIndex, objective, isInfilterator));

    public void ReserveJoinRvR(int dwMapIndex) =>
        Reserve(PacketFlow.Create_CQ_JoinField(dwMapIndex, false, 0, HostObjective.NOT_SPECIFIED, false));

    public void ReserveJoinField_Follow(int dwMapIndex, long destUserNumber, long destCharacterNumber, E_FIELD_JOIN_TYPE fieldJoinType) =>
        Reserve(PacketFlow.Create_CQ_JoinFieldFollow(dwMapIndex, destUserNumber, destCharacterNumber, fieldJoinType));

    /// <summary>The infiltration start of the matched party; with no character selected the reservation holds nothing.</summary>
    public void ReserveJoinFieldByInfiltration(long joinKey)
    {
        var selected = CharacterManager.GetSelectedCharacterObjectData();
        Reserve(selected is null ? null : PacketFlow_Infiltration.Create_CS_InfiltrationStartForPartyPacket(selected.CharacterNumber, joinKey));
    }

    public void ReserveJoinIndun(int dwMapIndex) => Reserve(PacketFlow_Indun.Create_CS_IndunJoin_Packet(dwMapIndex));

    public void ReserveJoinDayOfWeek(int dwMapIndex, byte dayOfWeek, bool UseUserCash) =>
        Reserve(PacketFlow_SpecialDungeon.Create_CS_WeekDayDungeonStart(dwMapIndex, dayOfWeek, UseUserCash));

    private void Reserve(QarnLib.Packet? packet)
    {
        m_reservePacket = packet;
        m_isReserved = true;
        m_ReadyFadeOut = true;
        m_reservedForNextLoad = true;
    }
}
