/*
 * Sends the revenge list requests and applies the server's answers to the shared
 * RevengeInformation. A CS_ method takes a PacketLock and then sends; the SC_ method for its
 * answer releases that lock before it looks at the result. After a success the lists are changed
 * in place, sorted where an entry was added, and listeners are notified once at the end.
 */
using Hearth;
using QarnLib;
using Share;

namespace Ostrel;

/// <summary>
/// The revenge lists' traffic: each applied answer changes <see cref="RevengeInformation"/> and then notifies
/// <see cref="UserDataStorage.RevengeInfo"/>. Answers other than a success change nothing; the add, remove and list
/// answers still release their request locks.
/// </summary>
public static partial class PacketFlow_PVP
{
    /// <summary>
    /// The handlers edit the object held here without assigning a new one, so listeners learn of a
    /// change only through NotifyValueChange.
    /// </summary>
    private static SourceValue<RevengeInformation> Revenge => UserDataStorage.RevengeInfo;

    private static void Send(Packet packet) => NetworkManager.instance?.SendToGameServer(packet);

    public static void CS_RevengeList()
    {
        // Released by SC_RevengeListSummary; SC_RevengeListLive leaves this lock alone.
        PacketLock<CS_RevengeList>.Lock();
        Send(new CS_RevengeList());
    }

    public static void CS_RevengeMemoryAdd(long characterNumber)
    {
        PacketLock<CS_RevengeMemoryAdd>.Lock();
        Send(new CS_RevengeMemoryAdd { attackerCharNo = characterNumber });
    }

    public static void CS_RevengeMemoryRemove(long characterNumber)
    {
        // This lock is keyed by the answer's type, unlike the other two. Lock and Unlock must name
        // the same type, or the request stays locked.
        PacketLock<SC_RevengeMemoryRemove>.Lock();
        Send(new CS_RevengeMemoryRemove { targetCharNo = characterNumber });
    }

    /// <summary>
    /// The whole of both lists, sent as a character enters the game: they replace what was listed, so that another
    /// character's killers do not stay and nothing is listed twice.
    /// </summary>
    public static void SC_RevengeInfo(SC_RevengeInfo packet)
    {
        if (packet.result != E_RESULT.SUCCESSED)
            return;
        var revenge = Revenge.Value;
        revenge.ReplaceLists(
            packet.attackerMemberArr.Select(static m => new RevengeInformation.KillerID(m.charNo, m.regEpochTime)),
            packet.memoryMemberArr.Select(static m => new RevengeInformation.KillerID(m.charNo, m.regEpochTime)));
        revenge.Sort();
        Revenge.NotifyValueChange(ParameterType.None);
    }

    public static void SC_RevengeAdd(SC_RevengeAdd packet)
    {
        if (packet.result != E_RESULT.SUCCESSED)
            return;
        var revenge = Revenge.Value;
        // Remove before adding: if the server names the same character in both fields, say 7 and
        // 7, the reverse order would delete the entry just added.
        revenge.RemoveRecentKiller(packet.removeAttackerCharNo);
        revenge.AddRecentKiller(packet.attackerMember.charNo, packet.attackerMember.regEpochTime);
        revenge.Sort();
        Revenge.NotifyValueChange(ParameterType.None);
    }

    public static void SC_RevengeMemoryAdd(SC_RevengeMemoryAdd packet)
    {
        // Unlocking comes before the result check so that a refused request can be sent again.
        PacketLock<CS_RevengeMemoryAdd>.Unlock();
        if (packet.result != E_RESULT.SUCCESSED)
            return;
        var revenge = Revenge.Value;
        revenge.AddMemoryKiller(packet.memoryMember.charNo, packet.memoryMember.regEpochTime);
        revenge.Sort();
        Revenge.NotifyValueChange(ParameterType.None);
    }

    public static void SC_RevengeMemoryRemove(SC_RevengeMemoryRemove packet)
    {
        PacketLock<SC_RevengeMemoryRemove>.Unlock();
        if (packet.result != E_RESULT.SUCCESSED)
            return;
        var revenge = Revenge.Value;
        revenge.RemoveMemoryKiller(packet.targetCharNo);
        // With isKilled set, the target leaves the recent list as well as the memory list. Removal
        // needs no new sort.
        if (packet.isKilled)
            revenge.RemoveRecentKiller(packet.targetCharNo);
        Revenge.NotifyValueChange(ParameterType.None);
    }

    public static void SC_RevengeListSummary(SC_RevengeListSummary packet)
    {
        PacketLock<CS_RevengeList>.Unlock();
        if (packet.result != E_RESULT.SUCCESSED)
            return;
        var revenge = Revenge.Value;
        // Summaries only fill in details of killers, so the order is left as it is.
        foreach (var summary in packet.charInfoSummaryArr)
            revenge.UpdateKillerInfo(summary);
        Revenge.NotifyValueChange(ParameterType.None);
    }

    public static void SC_RevengeListLive(SC_RevengeListLive packet)
    {
        if (packet.result != E_RESULT.SUCCESSED)
            return;
        var revenge = Revenge.Value;
        // Clearing first keeps live details from an earlier answer from staying on characters this
        // one does not mention.
        revenge.ClearLiveInfo();
        foreach (var live in packet.userInfoLiveArr)
            revenge.UpdateKillerInfoLive(live);
        Revenge.NotifyValueChange(ParameterType.None);
    }
}
